namespace Haulvex.Game.Scenery;

/// <summary>Water whose texture drifts with time.</summary>
public sealed class WaterWavesMove : TimeOffsetScroller;
