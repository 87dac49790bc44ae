using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>The forklift's parts: the common ones and the mast's mount point and rails.</summary>
public sealed class ForkliftParts(SceneObject root, Rigidbody body, VehicleDriveController drive, WheelCollider[] wheels,
    AudioSource engineSound, AudioSource crashSound, Transform mastMount, Transform mast)
    : VehiclePrefab(root, body, drive, wheels, engineSound, crashSound)
{
    /// <summary>An empty object at the mast's foot (<see cref="ForkliftPrefab.MastMountPoint"/>).</summary>
    public Transform MastMount { get; } = mastMount;

    /// <summary>The mast rails (under the mount, their foot at its origin, rising <see cref="ForkliftPrefab.MastHeight"/> along its Y).</summary>
    public Transform Mast { get; } = mast;
}
