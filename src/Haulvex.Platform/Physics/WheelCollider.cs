using System.Numerics;
using Jitter2.LinearMath;

namespace Haulvex.Platform.Physics;

/// <summary>
/// A ray-cast wheel of the nearest <see cref="Rigidbody"/> up the parent chain. The suspension top is
/// <see cref="Center"/> in the object's local space; the wheel hangs below it along the object's down
/// direction by up to <see cref="SuspensionDistance"/>, and touches the ground when a ray of that length
/// plus <see cref="Radius"/> hits a solid collider of another body (triggers and the own body are skipped).
/// The object's forward (+Z) is the rolling direction before steering; a positive
/// <see cref="SteerAngle"/> turns the wheel to the right. The whole vehicle's wheels are evaluated on the
/// same body state in every sub-step, then their impulses are applied together.
/// </summary>
public sealed class WheelCollider : Collider
{
    /// <summary>Wheel radius in metres.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Suspension travel in metres.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Suspension top, in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Spring rate in N/m.</summary>
    public float Spring { get; set; } = 35000f;

    /// <summary>Damper rate in N·s/m.</summary>
    public float Damper { get; set; } = 4500f;

    /// <summary>Rest point of the spring along the travel: 0 fully extended, 1 fully compressed.</summary>
    public float TargetPosition { get; set; } = 0.5f;

    /// <summary>Wheel mass in kg; with the radius it gives the wheel's inertia (a disc).</summary>
    public float Mass { get; set; } = 20f;

    /// <summary>Drive torque on the axle in N·m; positive drives forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Braking torque in N·m (not negative).</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Steering angle in degrees about the object's up axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Grip along the tyre (friction coefficient).</summary>
    public float ForwardFriction { get; set; } = 1f;

    /// <summary>Grip across the tyre (friction coefficient).</summary>
    public float SidewaysFriction { get; set; } = 1f;

    /// <summary>Damping torque on the wheel's spin in N·m per rad/s.</summary>
    public float WheelDampingRate { get; set; } = 0.25f;

    /// <summary>
    /// How much the tyre forces roll the body: 1 applies them at the contact, 0 at the height of the
    /// centre of mass.
    /// </summary>
    public float RollInfluence { get; set; } = 0.3f;

    /// <summary>The wheel touched the ground in the last physics sub-step.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>Spin in revolutions per minute; positive rolls forward.</summary>
    public float Rpm => SpinSpeed * 60f / (2f * MathF.PI);

    /// <summary>The ground contact of the last physics sub-step.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = LastHit;
        return IsGrounded;
    }

    /// <summary>Where to draw the wheel: its centre on the suspension, and its rotation with steering and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var baseRotation = t.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, baseRotation);
        position = t.TransformPoint(Center) - up * SuspensionLength;
        rotation = baseRotation * SteerRotation() * Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle);
    }

    internal Quaternion SteerRotation() => Quaternion.CreateFromAxisAngle(Vector3.UnitY, -SteerAngle * (MathF.PI / 180f));

    // ---- state kept by the physics system --------------------------------------------------------

    /// <summary>Spin in rad/s.</summary>
    internal float SpinSpeed;

    /// <summary>Accumulated spin angle in radians, for drawing.</summary>
    internal float SpinAngle;

    /// <summary>Current distance from the suspension top to the wheel centre.</summary>
    internal float SuspensionLength;

    internal float Compression;

    internal WheelHit LastHit;

    // Suspension top and wheel frame in the body's frame, refreshed every step.
    internal JVector LocalAnchor;
    internal JQuaternion LocalRotation = JQuaternion.Identity;

    // The ground under the wheel in the current sub-step.
    internal JVector HitPoint, HitNormal;
    internal BodyEntry? Ground;
    internal Collider? LastHitCollider;

    // Worked out for the current sub-step: the suspension impulse, the tyre frame and masses, and the
    // tyre and brake impulses summed over the friction sweeps; applied once every wheel is solved.
    internal JVector Up, SuspensionImpulse, TyreImpulsePoint, ForwardDir, SideDir, GroundVelocity;
    internal float Load, LateralMass, LongitudinalMass, LateralImpulse, LongitudinalImpulse, BrakeImpulse, BrakeLimit;
    internal float ForwardSlip, SidewaysSlip, FrictionLimit;
    internal bool IsSolved;

    internal float Inertia => MathF.Max(1e-3f, 0.5f * Mass * Radius * Radius);
}
