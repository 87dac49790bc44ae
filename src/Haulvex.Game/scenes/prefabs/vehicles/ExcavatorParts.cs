using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>The excavator's parts: the common ones, the swinging upper body and the arm's chain of joints.</summary>
public sealed class ExcavatorParts(SceneObject root, Rigidbody body, VehicleDriveController drive, WheelCollider[] wheels,
    AudioSource engineSound, AudioSource crashSound, Transform upperBody, Transform boom, Transform arm, Transform bucket, Transform bucketTip)
    : VehiclePrefab(root, body, drive, wheels, engineSound, crashSound)
{
    /// <summary>Cab, house and counterweight; swings about its local Y on the slew ring.</summary>
    public Transform UpperBody { get; } = upperBody;

    /// <summary>The boom, on the upper body; its origin is its foot joint (turns about local X).</summary>
    public Transform Boom { get; } = boom;

    /// <summary>The arm, on the boom's tip.</summary>
    public Transform Arm { get; } = arm;

    /// <summary>The bucket, on the arm's tip.</summary>
    public Transform Bucket { get; } = bucket;

    /// <summary>An empty object at the bucket's teeth.</summary>
    public Transform BucketTip { get; } = bucketTip;

    /// <summary>The trigger volume filling the bucket's shell (untagged; the sand controller sits on its object).</summary>
    public BoxCollider BucketMouth { get; init; } = null!;

    /// <summary>The sand load drawn in the bucket, hidden at first.</summary>
    public SceneObject BucketSand { get; init; } = null!;
}
