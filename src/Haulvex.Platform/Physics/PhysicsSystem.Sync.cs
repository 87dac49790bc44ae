using System.Numerics;
using Haulvex.Platform.Timing;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Haulvex.Platform.Physics;

// Transforms into the world before a step, poses back out after it.
public sealed partial class PhysicsSystem
{
    private readonly List<BodyEntry> pushed = new();
    private bool anyInterpolated;

    private void SyncBeforeStep(float dt)
    {
        pushed.Clear();
        if (linksDirty) RelinkBodies();
        for (int i = 0; i < bodies.Count; i++)
        {
            var entry = bodies[i];
            var rb = entry.Owner!;
            var t = rb.Transform;
            var body = entry.Body;
            if (body.MotionType == MotionType.Kinematic) FollowTransform(entry, dt);
            else
            {
                entry.PathCount = 0;
                if (t.Version != entry.SeenVersion) PlaceBody(entry);
            }
            if (t.LocalScale != entry.SeenScale)
            {
                entry.SeenScale = t.LocalScale;
                foreach (var c in entry.Colliders) c.GeometryDirty = true;
            }
            bool reshaped = false;
            var colliders = entry.Colliders;
            for (int k = 0; k < colliders.Count; k++)
            {
                var c = colliders[k];
                // A child collider moved on its body when its version drifted from the body object's.
                if (!c.GeometryDirty && c.Transform.Version - t.Version == c.RelativeVersion) continue;
                if (c.GeometryDirty) entry.PropertiesDirty = true;
                PlaceShape(c, entry);
                reshaped = true;
            }
            // An awake body's bounds are refreshed by the step; a resting one needs a nudge.
            if (reshaped && !body.IsActive) body.Position = body.Position;
            var wheels = entry.Wheels;
            for (int k = 0; k < wheels.Count; k++) PlaceWheel(wheels[k], entry);
            if (entry.PropertiesDirty) ApplyProperties(entry);
            if (rb.HasPendingImpulse) TakePendingImpulse(entry);
            entry.StepVelocity = body.Velocity;
            entry.StepAngularVelocity = body.AngularVelocity;
            entry.StepPosition = body.Position;
            entry.WasActive = body.IsActive;
        }
        for (int i = 0; i < proxies.Count; i++)
        {
            var entry = proxies[i];
            var c = entry.ProxyFor!;
            if (c.GeometryDirty || c.Transform.Version != entry.SeenVersion) PlaceProxy(entry);
            if (entry.PropertiesDirty) ApplyProperties(entry);
        }
    }

    /// <summary>
    /// Turns the forces gathered since the last step into an equal share for each sub-step, so the wheels
    /// and contacts answer them within the sub-step they act in.
    /// </summary>
    private void TakePendingImpulse(BodyEntry entry)
    {
        var rb = entry.Owner!;
        var body = entry.Body;
        float share = 1f / substepCount;
        entry.SubstepImpulse = rb.PendingImpulse.ToJ() * share;
        entry.SubstepAngularImpulse = rb.PendingAngularImpulse.ToJ() * share;
        rb.PendingImpulse = rb.PendingAngularImpulse = Vector3.Zero;
        rb.HasPendingImpulse = false;
        if (body.MotionType != MotionType.Dynamic) return;
        body.SetActivationState(true);
        pushed.Add(entry);
    }

    private void ApplySubstepImpulses()
    {
        for (int i = 0; i < pushed.Count; i++)
        {
            var entry = pushed[i];
            var body = entry.Body;
            if (entry.Owner?.Entry != entry || body.MotionType != MotionType.Dynamic) continue;
            body.Velocity += entry.SubstepImpulse * (1f / body.Mass);
            body.AngularVelocity += JVector.Transform(entry.SubstepAngularImpulse, body.Data.InverseInertiaWorld);
        }
    }

    private void SyncAfterStep()
    {
        bool interpolated = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var entry = bodies[i];
            var rb = entry.Owner!;
            var t = rb.Transform;
            var body = entry.Body;
            bool interpolate = rb.Interpolation == RigidbodyInterpolation.Interpolate;
            interpolated |= interpolate;
            if (body.MotionType == MotionType.Kinematic)
            {
                // The object leads a kinematic body: its transform stays as code left it.
                FinishFollow(entry);
                entry.PreviousPosition = entry.CurrentPosition = t.Position;
                entry.PreviousRotation = entry.CurrentRotation = t.Rotation;
            }
            else if (body.IsActive || entry.WasActive)
            {
                var rotation = body.Orientation.ToN();
                var position = body.Position.ToN() - Vector3.Transform(rb.CenterOfMass, rotation);
                t.SetPositionAndRotation(position, rotation);
                entry.PreviousPosition = entry.CurrentPosition;
                entry.PreviousRotation = entry.CurrentRotation;
                entry.CurrentPosition = position;
                entry.CurrentRotation = rotation;
            }
            else
            {
                entry.PreviousPosition = entry.CurrentPosition;
                entry.PreviousRotation = entry.CurrentRotation;
            }
        }
        // A body nested under another moves when its parent is written; every version is taken afterwards.
        for (int i = 0; i < bodies.Count; i++) bodies[i].SeenVersion = bodies[i].Owner!.Transform.Version;
        anyInterpolated = interpolated;
    }

    /// <summary>Shows interpolating bodies between their last two step poses, by the time left over since the last step.</summary>
    private void WriteInterpolatedPoses()
    {
        float alpha = Math.Clamp((float)(engine.Time.PhysicsAccumulator / GameTime.FixedDeltaTime), 0f, 1f);
        for (int i = 0; i < bodies.Count; i++)
        {
            var entry = bodies[i];
            var rb = entry.Owner!;
            if (rb.Interpolation != RigidbodyInterpolation.Interpolate || entry.Body.MotionType == MotionType.Kinematic) continue;
            var t = rb.Transform;
            if (t.Version != entry.SeenVersion) continue; // moved by code: the move wins
            var position = Vector3.Lerp(entry.PreviousPosition, entry.CurrentPosition, alpha);
            var rotation = Quaternion.Slerp(entry.PreviousRotation, entry.CurrentRotation, alpha);
            t.SetPositionAndRotation(position, rotation);
            entry.SeenVersion = t.Version;
        }
    }
}
