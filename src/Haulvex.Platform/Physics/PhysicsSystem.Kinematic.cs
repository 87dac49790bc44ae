using System.Numerics;
using Haulvex.Platform.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Haulvex.Platform.Physics;

// Kinematic bodies follow their objects as moving solids. The pose code gives a kinematic object is
// sampled at the end of every frame; before each step the body gets the linear and angular velocity that
// carry it to the sampled path's pose for the end of the step, and after the step it is set exactly on
// that pose. The path is read one frame late (between the last two frames' poses), so the speed stays
// even though steps (50 per second) and frames (60) do not line up, and a stop does not overshoot. A
// pose set outside the frame's updates (a physics hook, a handler) is reached within the next step.
//
// A kinematic body below a dynamic one (a bucket turned by code on a driven excavator) is a body of its
// own: its path is sampled relative to the dynamic body and put back on that body's motion predicted
// over the step, so it keeps up with the vehicle instead of trailing it, and it never touches the bodies
// of its own chain. A jump too large for one step is a placement: the body is put there and pushes nothing.
public sealed partial class PhysicsSystem
{
    /// <summary>A kinematic body moved farther than this in one step is placed, not swept (100 m/s).</summary>
    internal const float PlacementDistance = 2f;

    /// <summary>A kinematic body turned more than this in one step (radians) is placed, not swept.</summary>
    internal const float PlacementAngle = MathF.PI / 2f;

    private bool linksDirty = true;

    /// <summary>Works out again which body each body hangs below, after bodies came or went or objects moved in the tree.</summary>
    private void RelinkBodies()
    {
        linksDirty = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var entry = bodies[i];
            entry.ParentBody = BodyAbove(entry);
            entry.HasSamples = false;
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var entry = bodies[i];
            var top = entry;
            while (top.ParentBody is { } up) top = up;
            entry.Assembly = top;
        }
    }

    private BodyEntry? BodyAbove(BodyEntry entry)
    {
        for (var t = entry.Object.Transform.Parent; t is not null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody { Entry: { } e } rb && rb.IsIn(this) && e != entry) return e;
        }
        return null;
    }

    /// <summary>Two bodies of one chain where one is kinematic: parts of one machine that must not push each other.</summary>
    internal static bool SameMachine(BodyEntry a, BodyEntry b) =>
        a.Assembly is { } top && top == b.Assembly
        && (a.Body.MotionType == MotionType.Kinematic || b.Body.MotionType == MotionType.Kinematic);

    void IEngineSystem.FrameEnd()
    {
        if (linksDirty) RelinkBodies();
        double now = engine.Time.Time;
        for (int i = 0; i < bodies.Count; i++)
        {
            var entry = bodies[i];
            if (entry.Body.MotionType != MotionType.Kinematic) continue;
            PathPose(entry, out var position, out var rotation);
            if (!entry.HasSamples) Restart(entry, position, rotation, now);
            if (now > entry.LastTime)
            {
                entry.EarlierPosition = entry.LastPosition;
                entry.EarlierRotation = entry.LastRotation;
                entry.EarlierTime = entry.LastTime;
            }
            entry.LastPosition = position;
            entry.LastRotation = rotation;
            entry.LastTime = now;
        }
    }

    private static void Restart(BodyEntry entry, Vector3 position, Quaternion rotation, double time)
    {
        entry.HasSamples = true;
        entry.LastPosition = entry.EarlierPosition = position;
        entry.LastRotation = entry.EarlierRotation = rotation;
        entry.LastTime = entry.EarlierTime = time;
    }

    /// <summary>Gives a kinematic body the velocities that take it along its object's path to the end of the step.</summary>
    private void FollowTransform(BodyEntry entry, float dt)
    {
        var body = entry.Body;
        var t = entry.Owner!.Transform;
        entry.SeenVersion = t.Version;
        entry.SeenScale = t.LocalScale;
        PathPose(entry, out var position, out var rotation);
        double stepEnd = engine.Time.Time - engine.Time.PhysicsAccumulator;
        if (!entry.HasSamples || position != entry.LastPosition || rotation != entry.LastRotation)
        {
            // Moved since the frame ended (or new): go straight there, and read the path on from here.
            Restart(entry, position, rotation, stepEnd);
        }
        else
        {
            double span = entry.LastTime - entry.EarlierTime;
            float u = span > 1e-9 ? (float)Math.Clamp((stepEnd - span - entry.EarlierTime) / span, 0.0, 1.0) : 1f;
            position = Vector3.Lerp(entry.EarlierPosition, entry.LastPosition, u);
            rotation = Quaternion.Slerp(entry.EarlierRotation, entry.LastRotation, u);
        }
        var carrier = CarrierOf(entry);
        if (carrier is not null) OntoCarrier(carrier, dt, ref position, ref rotation);

        var move = position - body.Position.ToN();
        var turn = Quaternion.Normalize(rotation * Quaternion.Conjugate(body.Orientation.ToN()));
        if (turn.W < 0f) turn = -turn;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sin = axis.Length();
        float angle = 2f * MathF.Atan2(sin, turn.W);
        if (move.LengthSquared() > PlacementDistance * PlacementDistance || angle > PlacementAngle)
        {
            PlaceBody(entry);
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            entry.Following = false;
            entry.HasSamples = false;
            return;
        }
        bool moving = move != Vector3.Zero || sin > 0f;
        body.Velocity = (move / dt).ToJ();
        body.AngularVelocity = sin > 0f ? (axis * (angle / (sin * dt))).ToJ() : JVector.Zero;
        entry.Following = moving;
        if (!moving) return;
        entry.FollowPosition = position.ToJ();
        entry.FollowOrientation = rotation.ToJ();
        WakeTouching(body);
    }

    /// <summary>The body's pose from its object: relative to the dynamic body it rides on, else in the world.</summary>
    private static void PathPose(BodyEntry entry, out Vector3 position, out Quaternion rotation)
    {
        BodyFrame(entry, out position, out rotation);
        if (CarrierOf(entry) is not { } carrier) return;
        BodyFrame(carrier, out var origin, out var frame);
        var inverse = Quaternion.Conjugate(frame);
        position = Vector3.Transform(position - origin, inverse);
        rotation = Quaternion.Normalize(inverse * rotation);
    }

    /// <summary>The nearest dynamic body up the chain, whose motion a kinematic body below it shares.</summary>
    private static BodyEntry? CarrierOf(BodyEntry entry)
    {
        for (var up = entry.ParentBody; up is not null; up = up.ParentBody)
            if (up.Body.MotionType == MotionType.Dynamic) return up;
        return null;
    }

    /// <summary>
    /// Turns a pose relative to a dynamic body into the world pose it will have at the end of the step,
    /// the body moving on with its velocities.
    /// </summary>
    private static void OntoCarrier(BodyEntry carrier, float dt, ref Vector3 position, ref Quaternion rotation)
    {
        var body = carrier.Body;
        var v = body.Velocity.ToN();
        var w = body.AngularVelocity.ToN();
        float spin = w.Length();
        var step = spin > 1e-9f ? Quaternion.CreateFromAxisAngle(w / spin, spin * dt) : Quaternion.Identity;
        var frame = Quaternion.Normalize(step * body.Orientation.ToN());
        position = body.Position.ToN() + v * dt + Vector3.Transform(position, frame);
        rotation = Quaternion.Normalize(frame * rotation);
    }

    /// <summary>
    /// Wakes the sleeping bodies a kinematic body touches as it starts to move: a resting body would
    /// otherwise keep sleeping while the wall goes through it.
    /// </summary>
    private static void WakeTouching(RigidBody body)
    {
        if (!body.IsActive) body.SetActivationState(true);
        foreach (var arbiter in body.Contacts)
        {
            var other = arbiter.Body1 == body ? arbiter.Body2 : arbiter.Body1;
            if (other.MotionType == MotionType.Dynamic && !other.IsActive) other.SetActivationState(true);
        }
    }

    /// <summary>Sets a kinematic body that moved in the step exactly on the pose it was sent to (no drift from integration).</summary>
    private static void FinishFollow(BodyEntry entry)
    {
        if (!entry.Following) return;
        entry.Following = false;
        entry.Body.Orientation = entry.FollowOrientation;
        entry.Body.Position = entry.FollowPosition;
    }
}
