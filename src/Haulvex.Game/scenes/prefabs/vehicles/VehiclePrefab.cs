using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// A vehicle a prefab builder made: its root object (the body, tagged "Player" when it is the
/// player's), the drive, the wheels front to back (left before right), the engine and crash sounds.
/// The builders return subclasses that add the parts of each kind.
/// </summary>
public class VehiclePrefab
{
    public const string PlayerTag = "Player";

    public VehiclePrefab(SceneObject root, Rigidbody body, VehicleDriveController drive, WheelCollider[] wheels, AudioSource engineSound, AudioSource crashSound)
    {
        Root = root;
        Body = body;
        Drive = drive;
        Wheels = wheels;
        EngineSound = engineSound;
        CrashSound = crashSound;
    }

    public SceneObject Root { get; }
    public Rigidbody Body { get; }
    public VehicleDriveController Drive { get; }
    public IReadOnlyList<WheelCollider> Wheels { get; }
    public AudioSource EngineSound { get; }
    public AudioSource CrashSound { get; }

    /// <summary>The object the models hang under (not the wheels); extensions add their parts here.</summary>
    public Transform Model => Root.Transform.Find(VehicleKit.ModelName) ?? Root.Transform;
}
