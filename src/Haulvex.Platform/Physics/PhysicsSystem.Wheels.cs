using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Haulvex.Platform.Physics;

// Ray-cast wheels, run before every sub-step. For each vehicle: cast every wheel's ray, work out the
// suspension forces from that one body state, then solve the tyre friction of all wheels together on a
// copy of the body's velocities (a few sweeps, alternating the order so no wheel is favoured), and apply
// the sums to the body at once. Impulses change the velocities at once (a force would act a step late),
// and the friction already counts this sub-step's gravity and pushes, so a parked car does not creep.
public sealed partial class PhysicsSystem
{
    /// <summary>Fastest wheel spin in rad/s (a free wheel under full torque stops here).</summary>
    private const float MaxSpin = 250f;

    /// <summary>Friction sweeps over a vehicle's wheels per sub-step.</summary>
    private const int FrictionSweeps = 4;

    private readonly DynamicTree.RayCastFilterPre preWheelRay;
    private BodyEntry? wheelBody;
    private int wheelLayer;

    // A wheel stands on anything solid but its own vehicle and that vehicle's kinematic parts.
    private bool AcceptWheelProxy(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape s && !s.IsTrigger && s.Entry != wheelBody && !SameMachine(s.Entry, wheelBody!)
        && layers.Collide(wheelLayer, s.Owner.SceneObject.Layer);

    private void BeforeSubstep(TimeStep step)
    {
        ApplySubstepImpulses();
        float dt = step.SubstepDt;
        for (int i = 0; i < vehicles.Count; i++) UpdateVehicle(vehicles[i], dt);
    }

    private void UpdateVehicle(BodyEntry entry, float dt)
    {
        var body = entry.Body;
        var wheels = entry.Wheels;
        var q = body.Orientation;
        for (int k = 0; k < wheels.Count; k++) Cast(wheels[k], entry, q);
        bool driven = body.MotionType == MotionType.Dynamic && body.AllowedMotion != MotionAxes.None;
        for (int k = 0; k < wheels.Count; k++) Prepare(wheels[k], body, q, dt, driven);
        if (!driven) return;

        // The body's velocities as they will be after this sub-step's gravity and suspension.
        var v = body.Velocity;
        var w = body.AngularVelocity;
        if (body.AffectedByGravity) v += world.Gravity * dt;
        for (int k = 0; k < wheels.Count; k++)
            if (wheels[k].IsGrounded) Push(body, ref v, ref w, wheels[k].SuspensionImpulse, wheels[k].HitPoint);
        for (int sweep = 0; sweep < FrictionSweeps; sweep++)
        {
            bool forward = (sweep & 1) == 0;
            for (int i = 0; i < wheels.Count; i++)
            {
                var wheel = wheels[forward ? i : wheels.Count - 1 - i];
                if (wheel.IsGrounded) SolveFriction(wheel, body, ref v, ref w);
            }
        }
        for (int k = 0; k < wheels.Count; k++)
        {
            var wheel = wheels[k];
            Finish(wheel, dt);
            if (!wheel.IsGrounded) continue;
            var tyre = wheel.SideDir * wheel.LateralImpulse + wheel.ForwardDir * wheel.LongitudinalImpulse;
            body.ApplyImpulse(wheel.SuspensionImpulse, wheel.HitPoint);
            body.ApplyImpulse(tyre, wheel.TyreImpulsePoint);
            var ground = wheel.Ground!.Body;
            if (ground.MotionType == MotionType.Dynamic)
                ground.ApplyImpulse(-(wheel.SuspensionImpulse + tyre), wheel.HitPoint);
        }
    }

    /// <summary>Finds the ground under a wheel and how far the suspension is compressed.</summary>
    private bool Cast(WheelCollider w, BodyEntry entry, in JQuaternion q)
    {
        var wq = q * w.LocalRotation;
        var up = JVector.Transform(JVector.UnitY, wq);
        var top = entry.Body.Position + JVector.Transform(w.LocalAnchor, q);
        float travel = MathF.Max(0f, w.SuspensionDistance);
        float length = travel + MathF.Max(0.01f, w.Radius);
        var ray = up * -length;
        wheelBody = entry;
        wheelLayer = w.SceneObject.Layer;
        bool hit = world.DynamicTree.RayCast(top, ray, 1f, preWheelRay, null, out var proxy, out var normal, out float lambda);
        wheelBody = null;
        w.Up = up;
        if (!hit || proxy is not ColliderShape shape)
        {
            w.IsGrounded = false;
            w.Ground = null;
            w.SuspensionLength = travel;
            w.Compression = 0f;
            return false;
        }
        float distance = lambda * length - w.Radius;
        w.SuspensionLength = Math.Clamp(distance, 0f, travel);
        w.Compression = travel - distance; // past full travel when the wheel is pushed into the ground
        w.HitPoint = top + ray * lambda;
        w.HitNormal = normal.LengthSquared() > 1e-12f ? JVector.Normalize(normal) : up;
        w.Ground = shape.Entry;
        w.IsGrounded = true;
        w.LastHitCollider = shape.Owner;
        return true;
    }

    /// <summary>Drive and damping on the spin, the suspension impulse, and the tyre frame, from the body state before any wheel acts.</summary>
    private static void Prepare(WheelCollider w, RigidBody body, in JQuaternion q, float dt, bool driven)
    {
        float inertia = w.Inertia;
        w.SuspensionImpulse = JVector.Zero;
        w.LateralImpulse = w.LongitudinalImpulse = w.BrakeImpulse = 0f;
        w.SpinSpeed += w.MotorTorque * dt / inertia;
        w.SpinSpeed -= w.SpinSpeed * MathF.Min(1f, w.WheelDampingRate * dt / inertia);
        w.SpinSpeed = Math.Clamp(w.SpinSpeed, -MaxSpin, MaxSpin);
        w.BrakeLimit = MathF.Max(0f, w.BrakeTorque) * dt;
        if (!w.IsGrounded || !driven)
        {
            // Nothing to push on: the brake just slows the spin.
            float stop = w.BrakeLimit / inertia;
            w.SpinSpeed = MathF.Abs(w.SpinSpeed) <= stop ? 0f : w.SpinSpeed - MathF.Sign(w.SpinSpeed) * stop;
            w.IsSolved = false;
            return;
        }
        w.IsSolved = true;
        var up = w.Up;
        var p = w.HitPoint;
        var n = w.HitNormal;
        var ground = w.Ground!.Body;
        w.GroundVelocity = ground.Velocity + JVector.Cross(ground.AngularVelocity, p - ground.Position);
        var vRel = body.Velocity + JVector.Cross(body.AngularVelocity, p - body.Position) - w.GroundVelocity;

        // Suspension: spring about the target point of the travel, damper on the compression speed.
        float target = Math.Clamp(w.TargetPosition, 0f, 1f) * MathF.Max(0f, w.SuspensionDistance);
        float force = MathF.Max(0f, w.Spring * (w.Compression - target) + w.Damper * -JVector.Dot(vRel, up));
        w.Load = force * MathF.Max(0f, JVector.Dot(n, up));
        w.FrictionLimit = w.Load * dt;
        w.SuspensionImpulse = up * (force * dt);

        // Tyre frame on the contact plane; the side direction is the wheel's right.
        float steer = -w.SteerAngle * (MathF.PI / 180f);
        var wq = q * w.LocalRotation;
        var forward = JVector.Transform(new JVector(MathF.Sin(steer), 0f, MathF.Cos(steer)), wq);
        forward -= n * JVector.Dot(forward, n);
        w.ForwardDir = forward.LengthSquared() > 1e-12f ? JVector.Normalize(forward) : JVector.Transform(JVector.UnitZ, wq);
        w.SideDir = JVector.Cross(w.ForwardDir, n);
        w.ForwardSlip = w.SpinSpeed * MathF.Max(0.01f, w.Radius) - JVector.Dot(vRel, w.ForwardDir);
        w.SidewaysSlip = JVector.Dot(vRel, w.SideDir);
        // Tyre forces act nearer the centre of mass height, so they roll the body less.
        w.TyreImpulsePoint = p + up * (JVector.Dot(body.Position - p, up) * (1f - Math.Clamp(w.RollInfluence, 0f, 1f)));
        w.LateralMass = MixedMass(body, p - body.Position, w.TyreImpulsePoint - body.Position, w.SideDir);
        w.LongitudinalMass = MixedMass(body, p - body.Position, w.TyreImpulsePoint - body.Position, w.ForwardDir);
    }

    /// <summary>1 / (velocity change along d at the contact per unit impulse along d at the application point).</summary>
    private static float MixedMass(RigidBody b, in JVector contact, in JVector at, in JVector d)
    {
        var t = JVector.Transform(JVector.Cross(at, d), b.Data.InverseInertiaWorld);
        float k = 1f / b.Mass + JVector.Dot(JVector.Cross(t, contact), d);
        return k > 1e-9f ? 1f / k : b.Mass;
    }

    private static void Push(RigidBody body, ref JVector v, ref JVector w, in JVector impulse, in JVector at)
    {
        v += impulse * (1f / body.Mass);
        w += JVector.Transform(JVector.Cross(at - body.Position, impulse), body.Data.InverseInertiaWorld);
    }

    /// <summary>
    /// One sweep of one wheel's tyre: the impulses that stop its slip on the current velocities, added to
    /// what it gave so far and held inside its friction ellipse. Along the tyre, wheel and body are solved
    /// together: a brake that can hold the wheel locks it and the contact stops; a weaker one slips at its
    /// torque while the tyre turns the wheel.
    /// </summary>
    private static void SolveFriction(WheelCollider w, RigidBody body, ref JVector v, ref JVector omega)
    {
        if (!w.IsSolved) return;
        float inertia = w.Inertia;
        float radius = MathF.Max(0.01f, w.Radius);
        var vc = v + JVector.Cross(omega, w.HitPoint - body.Position) - w.GroundVelocity;
        float vLat = JVector.Dot(vc, w.SideDir);
        float vLong = JVector.Dot(vc, w.ForwardDir);
        float spin = w.SpinSpeed;
        float mLong = w.LongitudinalMass;

        float dLat = -vLat * w.LateralMass;
        float hold = -inertia * spin - vLong * mLong * radius;
        float dBrake, dLong;
        if (MathF.Abs(w.BrakeImpulse + hold) <= w.BrakeLimit)
        {
            dBrake = hold;
            dLong = -vLong * mLong;
        }
        else
        {
            dBrake = Math.Clamp(w.BrakeImpulse + hold, -w.BrakeLimit, w.BrakeLimit) - w.BrakeImpulse;
            dLong = (spin * radius + dBrake * radius / inertia - vLong) / (1f / mLong + radius * radius / inertia);
        }

        float lat = w.LateralImpulse + dLat;
        float lon = w.LongitudinalImpulse + dLong;
        float muF = MathF.Max(1e-4f, w.ForwardFriction), muS = MathF.Max(1e-4f, w.SidewaysFriction);
        float limit = w.FrictionLimit;
        float demand = MathF.Sqrt(lon / muF * (lon / muF) + lat / muS * (lat / muS));
        if (demand > limit)
        {
            float scale = demand > 0f ? limit / demand : 0f;
            lat *= scale;
            lon *= scale;
            dLat = lat - w.LateralImpulse;
            dLong = lon - w.LongitudinalImpulse;
            // Sliding: the brake only tries to stop the wheel against the tyre's pull.
            dBrake = Math.Clamp(w.BrakeImpulse + dLong * radius - inertia * spin, -w.BrakeLimit, w.BrakeLimit) - w.BrakeImpulse;
        }
        w.LateralImpulse = lat;
        w.LongitudinalImpulse = lon;
        w.BrakeImpulse += dBrake;
        w.SpinSpeed = spin + (dBrake - dLong * radius) / inertia;
        Push(body, ref v, ref omega, w.SideDir * dLat + w.ForwardDir * dLong, w.TyreImpulsePoint);
    }

    private static void Finish(WheelCollider w, float dt)
    {
        w.SpinAngle = WrapAngle(w.SpinAngle + w.SpinSpeed * dt);
        w.LastHit = w.IsGrounded && w.IsSolved
            ? new WheelHit(w.HitPoint.ToN(), w.HitNormal.ToN(), w.LastHitCollider!, w.Load, w.ForwardSlip, w.SidewaysSlip, w.ForwardDir.ToN(), w.SideDir.ToN())
            : w.IsGrounded
                ? new WheelHit(w.HitPoint.ToN(), w.HitNormal.ToN(), w.LastHitCollider!, 0f, 0f, 0f, default, default)
                : default;
    }

    private static float WrapAngle(float a)
    {
        const float Tau = 2f * MathF.PI;
        return a - Tau * MathF.Floor(a / Tau);
    }
}
