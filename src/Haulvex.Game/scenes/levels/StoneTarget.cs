using Haulvex.Game.Scenes.Prefabs;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// Where a stone level's bucket tips its stones: a bin laid out under the bucket's mouth in
/// <see cref="Pour"/>, reached by swinging in <see cref="Carry"/>. The goal bin counts the stones
/// that land on its floor; a drop zone (<see cref="Quota"/> above 0) counts the stones falling
/// through the trigger over its bin and passes them on, up to its quota, and when it goes over it
/// with <see cref="SwitchesPath"/> the guidance changes to the second path.
/// </summary>
public sealed record StoneTarget(string Name, ExcavatorPose Carry, ExcavatorPose Pour)
{
    /// <summary>The bin floor's top above the ground (a bin on a truck's bed stands high).</summary>
    public float FloorTop { get; init; } = 0.2f;

    /// <summary>False for a bin that stands on something of the level's own (a truck's bed): no plinth under it.</summary>
    public bool Plinth { get; init; } = true;

    public float Quota { get; init; }

    public bool SwitchesPath { get; init; }

    public bool IsZone => Quota > 0f;

    /// <summary>A target reached in <paramref name="carry"/> and tipped into with the bucket opened all the way there.</summary>
    public static StoneTarget Under(string name, ExcavatorPose carry) => new(name, carry, StoneSite.Tipped(carry));
}
