namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>The scene values of a forklift's lifting gear (see <see cref="ForkliftGearPrefab.Build"/>).</summary>
public sealed class ForkliftGearOptions
{
    public float MaxUpLimit { get; init; } = ForkliftGeometry.DefaultMaxUp;
    public float MinDownLimit { get; init; } = ForkliftGeometry.DefaultMinDown;

    /// <summary>The forklift must stand above this world height to park in a "LifterStop" (0: anywhere).</summary>
    public float StopHeight { get; init; }

    /// <summary>Show the fork camera's picture in the corner of the screen.</summary>
    public bool ForkCamera { get; init; } = true;

    /// <summary>Build the on-screen fork buttons (off for joystick-only scenes, which pass their joystick).</summary>
    public bool ForkButtons { get; init; } = true;
}
