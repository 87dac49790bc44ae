using System.Numerics;
using Haulvex.Platform.Core;
using Jitter2.Dynamics;

namespace Haulvex.Platform.Physics;

/// <summary>
/// A simulated body. The box colliders on its object and on children that have no nearer body of their
/// own make its shape; its mass is <see cref="Mass"/>, spread over those shapes for the inertia, and it
/// turns about <see cref="CenterOfMass"/>. The physics step moves a dynamic body's transform; moving
/// that transform from code teleports the body at the next step. A kinematic body goes the other way:
/// it follows its object's transform as a moving solid, with the velocity of the move (see
/// <see cref="IsKinematic"/>). Forces added between steps act during the next step.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private bool useGravity = true;
    private bool isKinematic;
    private RigidbodyConstraints constraints;
    private float drag;
    private float angularDrag = 0.05f;
    private Vector3 centerOfMass;
    private CollisionDetectionMode collisionDetection;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    // Impulses gathered from AddForce and friends, given out over the sub-steps of the next step.
    internal Vector3 PendingImpulse;
    internal Vector3 PendingAngularImpulse;
    internal bool HasPendingImpulse;

    internal BodyEntry? Entry;

    internal PhysicsSystem? System;

    /// <summary>
    /// This component once registered; a copy made from a live object still points at the original. Typed
    /// object so that copying an object template does not re-point it to the copy.
    /// </summary>
    internal object? Identity;

    internal bool IsIn(PhysicsSystem system) => ReferenceEquals(System, system) && ReferenceEquals(Identity, this);

    /// <summary>Mass in kg (above 0).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive");
            mass = value;
            if (LiveEntry is { } e) e.PropertiesDirty = true;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is { } b) { b.AffectedByGravity = value; b.SetActivationState(true); }
        }
    }

    /// <summary>
    /// A kinematic body is moved only by code (its transform); it pushes dynamic bodies and is not pushed.
    /// It sweeps from pose to pose with the linear and angular velocity of the move (a frame behind the
    /// transform, so the speed is even), which carries loads lying on it; a jump of more than 2 m or 90°
    /// in one step, or setting <see cref="Position"/> / <see cref="Rotation"/>, places it instead. One on
    /// an object below a dynamic body (a bucket on a driven excavator) is a body of its own that keeps up
    /// with the vehicle and does not touch the vehicle's other bodies. Making a body kinematic stops it.
    /// </summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Body is not { } b) return;
            b.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            b.Velocity = Jitter2.LinearMath.JVector.Zero;
            b.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
            b.SetActivationState(true);
            LiveEntry!.PropertiesDirty = true;
            // A kinematic body trails its object by a frame; a dynamic one starts where the object is.
            if (!value) LiveEntry.SeenVersion = int.MinValue;
        }
    }

    /// <summary>Axes along and about which the body may not move (world axes). Frozen velocity components read 0.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Body is { } b) b.AllowedMotion = AllowedMotionOf(value);
        }
    }

    /// <summary>Linear drag in 1/s (0 = none).</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Angular drag in 1/s.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>The point the body turns about, in the object's rotated frame relative to its origin (metres, unscaled).</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            centerOfMass = value;
            if (LiveEntry is not { } e) return;
            // The body's origin is its centre of mass: move it and place the shapes again.
            e.SeenVersion = int.MinValue;
            foreach (var c in e.Colliders) c.GeometryDirty = true;
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Body is { } b ? b.Position.ToN() : Transform.Position + Vector3.Transform(centerOfMass, Transform.Rotation);

    public RigidbodyInterpolation Interpolation { get; set; }

    /// <summary>The continuous modes add swept collision tests for this body (speculative contacts work for all).</summary>
    public CollisionDetectionMode CollisionDetection
    {
        get => collisionDetection;
        set
        {
            collisionDetection = value;
            if (Body is { } b) b.EnableCcd = value != CollisionDetectionMode.Discrete;
        }
    }

    /// <summary>Velocity of the centre of mass in m/s, world space.</summary>
    public Vector3 Velocity
    {
        get => Body is { } b ? b.Velocity.ToN() : velocity;
        set
        {
            velocity = value;
            if (Body is { } b && b.MotionType == MotionType.Dynamic) b.Velocity = value.ToJ();
        }
    }

    /// <summary>Angular velocity in rad/s, world space.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity.ToN() : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is { } b && b.MotionType == MotionType.Dynamic) b.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>The body's placement (the object's origin) as the physics sees it; setting it teleports the body and its object.</summary>
    public Vector3 Position
    {
        get => Body is { } b ? b.Position.ToN() - Vector3.Transform(centerOfMass, b.Orientation.ToN()) : Transform.Position;
        set
        {
            Transform.Position = value;
            if (Body is not { } b) return;
            b.Position = (value + Vector3.Transform(centerOfMass, b.Orientation.ToN())).ToJ();
            LiveEntry!.PathCount = 0;
        }
    }

    public Quaternion Rotation
    {
        get => Body is { } b ? b.Orientation.ToN() : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (Body is not { } b) return;
            var origin = Position;
            b.Orientation = value.ToJ();
            b.Position = (origin + Vector3.Transform(centerOfMass, value)).ToJ();
            LiveEntry!.PathCount = 0;
        }
    }

    /// <summary>True while the body rests asleep (it wakes when touched, moved or pushed).</summary>
    public bool IsSleeping => Body is { } b && !b.IsActive;

    /// <summary>Puts the body to sleep at the next step.</summary>
    public void Sleep() => Body?.SetActivationState(false);

    /// <summary>Wakes the body at the next step.</summary>
    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>The velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Body is not { } b) return velocity + Vector3.Cross(angularVelocity, worldPoint - WorldCenterOfMass);
        return b.Velocity.ToN() + Vector3.Cross(b.AngularVelocity.ToN(), worldPoint - b.Position.ToN());
    }

    /// <summary>Pushes the centre of mass; acts during the next physics step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddImpulse(ImpulseOf(force, mode), Vector3.Zero);

    /// <summary>Pushes at a world point, which also turns the body; acts during the next physics step.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        var j = ImpulseOf(force, mode);
        AddImpulse(j, Vector3.Cross(position - WorldCenterOfMass, j));
    }

    /// <summary>Turns the body (torque in N·m for <see cref="ForceMode.Force"/>, world axes); acts during the next physics step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddImpulse(Vector3.Zero, ImpulseOf(torque, mode));

    private Vector3 ImpulseOf(Vector3 v, ForceMode mode) => mode switch
    {
        ForceMode.Force => v * Timing.GameTime.FixedDeltaTime,
        ForceMode.Acceleration => v * (mass * Timing.GameTime.FixedDeltaTime),
        ForceMode.Impulse => v,
        _ => v * mass,
    };

    private void AddImpulse(Vector3 linear, Vector3 angular)
    {
        PendingImpulse += linear;
        PendingAngularImpulse += angular;
        HasPendingImpulse = true;
    }

    /// <summary>The world body, when this very component is in the world (not a copy that still holds the original's).</summary>
    internal RigidBody? Body => LiveEntry?.Body;

    internal BodyEntry? LiveEntry => ReferenceEquals(Identity, this) ? Entry : null;

    /// <summary>Sets up a fresh world body from this component's values.</summary>
    internal void ConfigureBody(RigidBody b)
    {
        b.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.AffectedByGravity = useGravity;
        b.AllowedMotion = AllowedMotionOf(constraints);
        b.EnableCcd = collisionDetection != CollisionDetectionMode.Discrete;
        ApplyDamping();
        if (!isKinematic)
        {
            b.Velocity = velocity.ToJ();
            b.AngularVelocity = angularVelocity.ToJ();
        }
    }

    /// <summary>Keeps the last velocities when the body leaves the world, so they survive a disable.</summary>
    internal void RememberVelocities()
    {
        if (Body is not { } b) return;
        velocity = b.Velocity.ToN();
        angularVelocity = b.AngularVelocity.ToN();
    }

    private void ApplyDamping()
    {
        if (Body is { } b)
            b.Damping = (PhysicsMath.DampingOf(drag, Timing.GameTime.FixedDeltaTime), PhysicsMath.DampingOf(angularDrag, Timing.GameTime.FixedDeltaTime));
    }

    internal static MotionAxes AllowedMotionOf(RigidbodyConstraints c)
    {
        var m = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) m &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) m &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) m &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) m &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) m &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) m &= ~MotionAxes.AngularZ;
        return m;
    }

    protected internal override void OnEnabled() => PhysicsSystem.Install(Engine).Register(this);

    protected internal override void OnDisabled() => System?.Unregister(this);
}
