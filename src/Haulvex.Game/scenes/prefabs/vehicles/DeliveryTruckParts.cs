using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>The delivery truck's parts: the common ones, the bed and the loading ramp with its two placements.</summary>
public sealed class DeliveryTruckParts(SceneObject root, Rigidbody body, VehicleDriveController drive, WheelCollider[] wheels,
    AudioSource engineSound, AudioSource crashSound, Transform bed, Transform ramp, Transform rampUp, Transform rampDown)
    : VehiclePrefab(root, body, drive, wheels, engineSound, crashSound)
{
    /// <summary>The deck: its box collider's top is <see cref="DeliveryTruckPrefab.BedTop"/> above the ground.</summary>
    public Transform Bed { get; } = bed;

    /// <summary>The loading ramp (its origin is the end that rests on the bed's back edge when lowered).</summary>
    public Transform Ramp { get; } = ramp;

    /// <summary>The ramp stowed under the deck (its starting placement).</summary>
    public Transform RampUp { get; } = rampUp;

    /// <summary>The ramp lowered to the ground.</summary>
    public Transform RampDown { get; } = rampDown;
}
