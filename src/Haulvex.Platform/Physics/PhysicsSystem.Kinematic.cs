using System.Numerics;
using Haulvex.Platform.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Haulvex.Platform.Physics;

// Kinematic bodies follow their objects as moving solids. The pose that frame code gives a kinematic
// object is sampled at the end of every frame into a path; before each step the body gets the linear
// and angular velocity that carry it to the path's pose for the end of the step, and after the step it
// is set exactly on that pose. The path is read one frame late, so the speed stays even though steps
// (50 per second) and frames (60) do not line up, and a stop does not overshoot. A pose set between
// frames (a physics hook, a handler, Rigidbody.Position) is reached by the end of the next step.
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

    /// <summary>A kinematic body this close to its pose (metres, radians) is on it.</summary>
    private const float StillDistance = 1e-5f, StillAngle = 1e-5f;

    private bool linksDirty = true;

    /// <summary>Works out again which body each body hangs below, after bodies came or went or objects moved in the tree.</summary>
    private void RelinkBodies()
    {
        linksDirty = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var entry = bodies[i];
            entry.ParentBody = BodyAbove(entry);
            entry.PathCount = 0;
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

    private double lastFrameEnd;

    void IEngineSystem.FrameEnd()
    {
        if (linksDirty) RelinkBodies();
        double now = engine.Time.Time;
        for (int i = 0; i < bodies.Count; i++)
        {
            var entry = bodies[i];
            if (entry.Body.MotionType != MotionType.Kinematic) continue;
            PathPose(entry, out var position, out var rotation);
            Sample(entry, position, rotation, now);
        }
        lastFrameEnd = now;
    }

    /// <summary>Adds a pose of a kinematic object at a game time to its path (a later pose of the same frame replaces it).</summary>
    private static void Sample(BodyEntry entry, Vector3 position, Quaternion rotation, double time)
    {
        int n = entry.PathCount;
        if (n > 0 && time <= entry.PathTimes[n - 1]) n--;
        else if (n == BodyEntry.PathLength)
        {
            Array.Copy(entry.PathPositions, 1, entry.PathPositions, 0, n - 1);
            Array.Copy(entry.PathRotations, 1, entry.PathRotations, 0, n - 1);
            Array.Copy(entry.PathTimes, 1, entry.PathTimes, 0, n - 1);
            n--;
        }
        entry.PathPositions[n] = position;
        entry.PathRotations[n] = rotation;
        entry.PathTimes[n] = time;
        entry.PathCount = n + 1;
    }

    /// <summary>The pose on a kinematic object's path at a game time, held at its ends.</summary>
    private static void PoseAt(BodyEntry entry, double time, out Vector3 position, out Quaternion rotation)
    {
        int last = entry.PathCount - 1;
        int i = 0;
        while (i < last && entry.PathTimes[i + 1] <= time) i++;
        if (i == last || time <= entry.PathTimes[i])
        {
            position = entry.PathPositions[i];
            rotation = entry.PathRotations[i];
            return;
        }
        float u = (float)((time - entry.PathTimes[i]) / (entry.PathTimes[i + 1] - entry.PathTimes[i]));
        position = Vector3.Lerp(entry.PathPositions[i], entry.PathPositions[i + 1], u);
        rotation = Quaternion.Slerp(entry.PathRotations[i], entry.PathRotations[i + 1], u);
    }

    /// <summary>Gives a kinematic body the velocities that take it along its object's path to the end of the step.</summary>
    private void FollowTransform(BodyEntry entry, float dt)
    {
        var body = entry.Body;
        var t = entry.Owner!.Transform;
        entry.SeenVersion = t.Version;
        PathPose(entry, out var position, out var rotation);
        int n = entry.PathCount;
        double stepEnd = engine.Time.Time - engine.Time.PhysicsAccumulator;
        if (n == 0 || position != entry.PathPositions[n - 1] || rotation != entry.PathRotations[n - 1])
        {
            // Moved since the last frame ended (by a physics hook, a handler, a placement): be there
            // by the end of this step, and read the path on from here.
            entry.PathCount = 0;
            Sample(entry, position, rotation, stepEnd);
        }
        else
        {
            // One frame behind the end of the step: a stretch of the path that the frames have drawn.
            double frame = Math.Max(0.0, engine.Time.Time - lastFrameEnd);
            PoseAt(entry, stepEnd - frame, out position, out rotation);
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
            entry.PathCount = 0;
            return;
        }
        // Rounding in the transforms' products leaves a resting part a hair off its pose; that is no
        // move (it would keep waking what lies on it).
        bool moving = move.LengthSquared() > StillDistance * StillDistance || angle > StillAngle;
        entry.Following = moving;
        if (!moving)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }
        body.Velocity = (move / dt).ToJ();
        body.AngularVelocity = sin > 0f ? (axis * (angle / (sin * dt))).ToJ() : JVector.Zero;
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
