using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>The dump truck's parts: the common ones, the tipping body and the two places where poured sand appears.</summary>
public sealed class DumpTruckParts(SceneObject root, Rigidbody body, VehicleDriveController drive, WheelCollider[] wheels,
    AudioSource engineSound, AudioSource crashSound, Transform tippingBody, Transform sandDrop1, Transform sandDrop2)
    : VehiclePrefab(root, body, drive, wheels, engineSound, crashSound)
{
    /// <summary>The body, its origin on the hinge at the back of the frame; negative turns about its X lift its front.</summary>
    public Transform TippingBody { get; } = tippingBody;

    public Transform SandDrop1 { get; } = sandDrop1;
    public Transform SandDrop2 { get; } = sandDrop2;

    /// <summary>The sand heaped in the body, hidden at first (a level that sends the truck off loaded shows it).</summary>
    public SceneObject Load { get; init; } = null!;
}
