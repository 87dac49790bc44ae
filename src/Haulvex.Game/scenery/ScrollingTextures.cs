namespace Haulvex.Game.Scenery;

/// <summary>A scrolling surface (conveyor, sign): the texture moves with time.</summary>
public sealed class ScrollingTextures : TimeOffsetScroller;
