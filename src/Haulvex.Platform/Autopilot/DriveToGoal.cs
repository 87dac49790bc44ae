using System.Globalization;
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;

namespace Haulvex.Platform.Autopilot;

/// <summary>
/// Drives the live vehicle along waypoints (ground positions; heights are ignored) with its own
/// pedals and steering: pure-pursuit steering of the point between the fixed axles towards a point
/// a speed-dependent distance ahead on the path, speed held with gas and brake (slower in bends and
/// before the end), and reverse when the path lies behind or the vehicle is stuck. With
/// <see cref="Stop"/> it brakes to a standstill within <see cref="ArriveRadius"/> of the last point
/// and holds the handbrake until it stands; without, it is done on entering that radius.
/// </summary>
public sealed class DriveToGoal : AutopilotGoal
{
    private readonly Vector2[] path;
    private float[] along = [];
    private int segment;
    private float stuckTime;
    private float backUpTime;
    private int backUpSteer;
    private int stillFrames;
    private bool arrived;

    public DriveToGoal(params Vector3[] waypoints)
    {
        if (waypoints.Length == 0) throw new ArgumentException("a drive needs at least one waypoint", nameof(waypoints));
        Waypoints = waypoints;
        path = new Vector2[waypoints.Length + 1];
    }

    public IReadOnlyList<Vector3> Waypoints { get; }

    /// <summary>How near the last waypoint counts as there, metres.</summary>
    public float ArriveRadius { get; init; } = 1.5f;

    /// <summary>Cruising speed in km/h; 0 takes 60 % of the vehicle's top speed, at most 25.</summary>
    public float Speed { get; init; }

    /// <summary>Stop at the end (else drive on through it).</summary>
    public bool Stop { get; init; } = true;

    /// <summary>Drive the whole way backwards.</summary>
    public bool Reverse { get; init; }

    /// <summary>Sideways acceleration allowed in bends and braking before the end, m/s².</summary>
    public float Comfort { get; init; } = 2.2f;

    public override string Description
    {
        get
        {
            var end = Waypoints[^1];
            return string.Create(CultureInfo.InvariantCulture, $"drive to ({end.X:0.0}, {end.Z:0.0}){(Reverse ? " in reverse" : "")}");
        }
    }

    public override void Start(AutopilotContext context)
    {
        var start = context.Vehicle?.FixedAxlePoint ?? Waypoints[0];
        path[0] = Flat(start);
        for (int i = 0; i < Waypoints.Count; i++) path[i + 1] = Flat(Waypoints[i]);
        along = new float[path.Length];
        for (int i = 1; i < path.Length; i++) along[i] = along[i - 1] + Vector2.Distance(path[i - 1], path[i]);
        segment = 0;
        stuckTime = backUpTime = 0f;
        stillFrames = 0;
        arrived = false;
    }

    public override bool Update(AutopilotContext context)
    {
        if (context.Vehicle is not { } car || context.Panel is not { } panel) return false;
        float dt = MathF.Max(1e-4f, context.DeltaTime);
        var position = Flat(car.FixedAxlePoint);
        var forward = Flat(car.Transform.Forward);
        forward = forward.LengthSquared() > 1e-6f ? Vector2.Normalize(forward) : Vector2.UnitY;
        float speed = car.ForwardSpeed;

        float remaining = Progress(position, out float reached);
        float toEnd = Vector2.Distance(position, path[^1]);
        if (Stop && (arrived || toEnd <= ArriveRadius || remaining <= 0.05f && toEnd <= ArriveRadius * 2f))
        {
            arrived = true;
            return Halt(context, car, panel, speed);
        }
        if (!Stop && toEnd <= ArriveRadius) return true;

        float cruise = (Speed > 0f ? Speed : MathF.Min(25f, car.topSpeed * 0.6f)) / 3.6f;
        float lookahead = Math.Clamp(1.5f + 0.6f * MathF.Abs(speed), 3f, 10f);
        lookahead = MathF.Max(lookahead, 1.4f * car.Wheelbase);
        var aim = PointAt(reached + lookahead);

        bool backwards = Reverse;
        var heading = backwards ? -forward : forward;
        float alpha = SignedAngle(heading, aim - position);

        // A target behind and near (a tight turn in place) or no progress: back up a little, steering the nose round.
        if (backUpTime > 0f)
        {
            backUpTime -= dt;
            Drive(context, car, panel, backwards: !backwards, target: 1.8f, speed, steer: backUpSteer);
            return false;
        }
        bool pressing = MathF.Abs(speed) < 0.3f && (car.GasInput > 0f || car.BrakeInput > 0f);
        stuckTime = pressing ? stuckTime + dt : 0f;
        float turnRadius = car.Wheelbase / MathF.Max(0.1f, MathF.Tan(car.lowSpeedSteerAngle * EulerMath.Deg2Rad));
        if (stuckTime > 2f || (MathF.Abs(alpha) > 110f * EulerMath.Deg2Rad && Vector2.Distance(aim, position) < 2.2f * turnRadius))
        {
            stuckTime = 0f;
            backUpTime = 2.2f;
            // Reversing with the wheels turned the other way swings the nose towards the target.
            backUpSteer = alpha >= 0f ? -1 : 1;
            if (backwards) backUpSteer = -backUpSteer;
            return false;
        }

        // Pure pursuit: the curvature that reaches the aim point, and the steering angle that gives it.
        float distance = MathF.Max(0.5f, Vector2.Distance(aim, position));
        float curvature = 2f * MathF.Sin(alpha) / distance;
        float angle = MathF.Atan(curvature * car.Wheelbase) * EulerMath.Rad2Deg;
        if (backwards) angle = -angle;
        float command = Math.Clamp(angle / MathF.Max(1f, car.MaxSteerAngle), -1f, 1f);
        int steer = command > car.SteerInput + 0.06f || command > 0.95f ? 1 : command < car.SteerInput - 0.06f || command < -0.95f ? -1 : 0;

        float bend = MathF.Sqrt(Comfort / MathF.Max(1e-3f, MathF.Abs(curvature)));
        float stopping = Stop ? MathF.Sqrt(2f * Comfort * MathF.Max(0f, remaining - ArriveRadius * 0.5f)) + 0.4f : float.MaxValue;
        float target = MathF.Min(cruise, MathF.Min(MathF.Max(1.5f, bend), stopping));
        Drive(context, car, panel, backwards, target, speed, steer);
        return false;
    }

    public override void End(AutopilotContext context) => context.ReleaseAll();

    /// <summary>Holds the pedals and steering for a speed along the travel direction.</summary>
    private static void Drive(AutopilotContext context, VehicleDriveController car, VehicleTouchControls panel, bool backwards, float target, float speed, int steer)
    {
        context.Steer(steer);
        float v = backwards ? -speed : speed;
        bool go = v < target - 0.4f;
        bool slow = v > target + 0.8f;
        bool gasDown, brakeDown;
        if (!backwards)
        {
            // Forward: gas goes, brake slows. A vehicle still in reverse: the gas pedal brakes it and, once it stands, drives on.
            gasDown = car.IsReversing || go;
            brakeDown = !car.IsReversing && !go && slow;
        }
        else
        {
            // Backwards: the brake pedal brakes until reverse is taken, then drives backwards; in reverse the gas pedal brakes.
            brakeDown = !car.IsReversing || go;
            gasDown = car.IsReversing && !go && slow && MathF.Abs(speed) > 0.5f;
        }
        context.Hold(panel.handbrakeButton, false);
        context.Hold(panel.gasButton, gasDown);
        context.Hold(panel.brakeButton, brakeDown);
    }

    private bool Halt(AutopilotContext context, VehicleDriveController car, VehicleTouchControls panel, float speed)
    {
        context.Steer(0);
        if (MathF.Abs(speed) > 0.6f)
        {
            // The pedal that brakes the way it rolls; the handbrake once it is nearly still.
            var pedal = car.IsReversing ? panel.gasButton : panel.brakeButton;
            var other = car.IsReversing ? panel.brakeButton : panel.gasButton;
            context.Hold(other, false);
            context.Hold(pedal, true);
            context.Hold(panel.handbrakeButton, false);
            stillFrames = 0;
            return false;
        }
        context.Hold(panel.gasButton, false);
        context.Hold(panel.brakeButton, false);
        context.Hold(panel.handbrakeButton, true);
        stillFrames = MathF.Abs(speed) < 0.15f ? stillFrames + 1 : 0;
        return stillFrames >= 15;
    }

    /// <summary>Moves along the path past the segments left behind; returns the path left and the distance reached.</summary>
    private float Progress(Vector2 position, out float reached)
    {
        while (segment < path.Length - 2)
        {
            float here = Vector2.DistanceSquared(Closest(segment, position, out _), position);
            float next = Vector2.DistanceSquared(Closest(segment + 1, position, out _), position);
            Closest(segment, position, out float t);
            if (t >= 1f || next < here) segment++;
            else break;
        }
        Closest(segment, position, out float u);
        reached = along[segment] + u * (along[segment + 1] - along[segment]);
        return along[^1] - reached;
    }

    private Vector2 Closest(int k, Vector2 p, out float t)
    {
        var a = path[k];
        var b = path[k + 1];
        var ab = b - a;
        float len2 = ab.LengthSquared();
        t = len2 < 1e-8f ? 1f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The point <paramref name="distance"/> along the path from its start (beyond the end: past the last point, straight on).</summary>
    private Vector2 PointAt(float distance)
    {
        for (int i = 1; i < path.Length; i++)
        {
            if (distance > along[i] && i < path.Length - 1) continue;
            float span = along[i] - along[i - 1];
            float t = span < 1e-6f ? 1f : (distance - along[i - 1]) / span;
            return Vector2.Lerp(path[i - 1], path[i], MathF.Min(t, 1f));
        }
        return path[^1];
    }

    /// <summary>The angle from <paramref name="heading"/> to <paramref name="to"/>, radians, positive to the right.</summary>
    internal static float SignedAngle(Vector2 heading, Vector2 to)
    {
        if (to.LengthSquared() < 1e-8f) return 0f;
        // On the ground plane (x, z), where +X is the left of a vehicle facing +Z: a point to the right gives a positive cross.
        float cross = heading.X * to.Y - heading.Y * to.X;
        float dot = Vector2.Dot(heading, to);
        return MathF.Atan2(cross, dot);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
