using System.Numerics;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Levels;

// The loading levels' solution step for lining up with a pallet's slots or a rack bay.
public sealed partial class LevelKit
{
    /// <summary>
    /// Drives forward along the straight line from <paramref name="from"/> to <paramref name="to"/>
    /// (ground points for the point between the fixed axles) at a crawl until <paramref name="until"/>
    /// holds, then brakes to a standstill. Unlike a waypoint drive it holds the line to a few
    /// centimetres: it aims a short way ahead and taps the steering buttons to keep the wheels at the
    /// small angle that takes, as a careful driver does when the fork has to meet a pallet's slots
    /// (they leave the blades about ±0.13 m).
    /// </summary>
    public sealed class LaneApproachGoal(Vector3 from, Vector3 to, Func<bool> until, string what) : AutopilotGoal
    {
        private bool braking;
        private int stillFrames;

        /// <summary>Crawling speed, km/h.</summary>
        public float Speed { get; init; } = 3.5f;

        /// <summary>How far ahead on the line the steering aims, m.</summary>
        public float Lookahead { get; init; } = 1.8f;

        public override string Description => "line up and drive until " + what;

        public override void Start(AutopilotContext context)
        {
            braking = false;
            stillFrames = 0;
        }

        public override bool Update(AutopilotContext context)
        {
            if (context.Vehicle is not { } car || context.Panel is not { } panel) return false;
            if (!braking && until())
            {
                braking = true;
                context.ReleaseAll();
            }
            float speed = car.ForwardSpeed;
            if (braking)
            {
                bool rolling = MathF.Abs(speed) > 0.3f;
                context.Steer(0);
                context.Hold(panel.gasButton, false);
                context.Hold(panel.brakeButton, rolling);
                context.Hold(panel.handbrakeButton, !rolling);
                stillFrames = MathF.Abs(speed) < 0.15f ? stillFrames + 1 : 0;
                return stillFrames >= 10;
            }

            var start = Flat(from);
            var way = Flat(to) - start;
            var dir = way.LengthSquared() > 1e-6f ? Vector2.Normalize(way) : Vector2.UnitY;
            var axle = Flat(car.FixedAxlePoint);
            float along = Vector2.Dot(axle - start, dir);
            var aim = start + dir * (along + Lookahead);
            var heading = Flat(car.Transform.Forward);
            heading = heading.LengthSquared() > 1e-6f ? Vector2.Normalize(heading) : dir;
            var toAim = aim - axle;
            // Positive when the aim lies to the vehicle's right (+X is its left when it faces +Z).
            float alpha = MathF.Atan2(heading.X * toAim.Y - heading.Y * toAim.X, Vector2.Dot(heading, toAim));
            float reach = MathF.Max(0.5f, toAim.Length());
            float angle = MathF.Atan(2f * MathF.Sin(alpha) / reach * car.Wheelbase) * EulerMath.Rad2Deg;
            float command = Math.Clamp(angle / MathF.Max(1f, car.MaxSteerAngle), -1f, 1f);
            context.Steer(command > car.SteerInput + 0.015f ? 1 : command < car.SteerInput - 0.015f ? -1 : 0);

            float target = Speed / 3.6f;
            bool go = car.IsReversing || speed < target - 0.1f;
            context.Hold(panel.handbrakeButton, false);
            context.Hold(panel.gasButton, go);
            context.Hold(panel.brakeButton, !car.IsReversing && speed > target + 0.5f);
            return false;
        }

        public override void End(AutopilotContext context) => context.ReleaseAll();

        private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
    }
}
