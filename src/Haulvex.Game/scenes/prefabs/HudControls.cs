namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>Which groups of controls the pause panel's summary lists.</summary>
[Flags]
public enum HudControls
{
    /// <summary>Gas, brake, steering, handbrake, camera, map, pause and reset.</summary>
    Driving = 1,

    /// <summary>The fork: up and down, spread and close.</summary>
    Forklift = 2,

    /// <summary>The excavator's boom, arm, bucket and swing.</summary>
    Excavator = 4,
}
