using System.Numerics;
using Haulvex.Platform.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Haulvex.Platform.Physics;

/// <summary>
/// One body of the world and what it stands for: a <see cref="Rigidbody"/> with the colliders and wheels
/// of its object and children, or a proxy for a collider that belongs to no body (static when solid,
/// kinematic when a trigger) which follows its transform.
/// </summary>
internal sealed class BodyEntry
{
    public BodyEntry(RigidBody body, Rigidbody? owner, Collider? proxyFor)
    {
        Body = body;
        Owner = owner;
        ProxyFor = proxyFor;
        body.Tag = this;
    }

    public RigidBody Body { get; }

    /// <summary>The component this body simulates; null for a proxy.</summary>
    public Rigidbody? Owner { get; }

    /// <summary>The collider a proxy stands for; null for a rigid body.</summary>
    public Collider? ProxyFor { get; }

    public bool IsProxy => Owner is null;

    public SceneObject Object => Owner?.SceneObject ?? ProxyFor!.SceneObject;

    /// <summary>Box colliders whose shapes are on this body, in the order they were attached.</summary>
    public List<Collider> Colliders { get; } = new();

    public List<WheelCollider> Wheels { get; } = new();

    /// <summary>The object's transform version after the system last wrote or read it; any other value means it was moved.</summary>
    public int SeenVersion;

    /// <summary>The object's local scale when the shapes were last placed.</summary>
    public Vector3 SeenScale = Vector3.One;

    /// <summary>Mass, inertia, friction or the sleep rule must be worked out again.</summary>
    public bool PropertiesDirty = true;

    public bool WasActive;

    // Interpolation: the object's pose after the last two steps.
    public Vector3 PreviousPosition, CurrentPosition;
    public Quaternion PreviousRotation = Quaternion.Identity, CurrentRotation = Quaternion.Identity;

    // Share of the forces added since the last step, given in every sub-step of the current one.
    public JVector SubstepImpulse, SubstepAngularImpulse;

    // Velocities before the current step, for the closing speed of contacts that begin in it.
    public JVector StepVelocity, StepAngularVelocity, StepPosition;

    /// <summary>The nearest body up the object's parent chain (not this one); null at the top.</summary>
    public BodyEntry? ParentBody;

    /// <summary>The outermost body of the chain this one hangs in (itself when it hangs in none).</summary>
    public BodyEntry? Assembly;

    // A kinematic body moving towards its object's pose during the current step: where it must end.
    public bool Following;
    public JVector FollowPosition;
    public JQuaternion FollowOrientation;

    // A kinematic body's path: its pose (relative to the dynamic body it rides on, else in the world)
    // at the last few frames, and their game times, oldest first.
    public const int PathLength = 4;
    public int PathCount;
    public readonly Vector3[] PathPositions = new Vector3[PathLength];
    public readonly Quaternion[] PathRotations = new Quaternion[PathLength];
    public readonly double[] PathTimes = new double[PathLength];
}
