using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>A parked truck copy: its root (origin on the ground), the bed and the ramp with its placements.</summary>
public sealed class ParkedTruckParts(SceneObject root, Transform bed, Transform ramp, Transform rampUp, Transform rampDown)
{
    public SceneObject Root { get; } = root;
    public Transform Bed { get; } = bed;
    public Transform Ramp { get; } = ramp;
    public Transform RampUp { get; } = rampUp;
    public Transform RampDown { get; } = rampDown;
}
