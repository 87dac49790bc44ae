using System.Numerics;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

public sealed partial class LevelKit
{
    /// <summary>
    /// An ambient car driving round a closed loop of ground points at a steady speed, on a kinematic
    /// body (it pushes, it is not pushed). Its sensor looks ahead along its lane: with the player's
    /// vehicle there it brakes to a stop, and while it waits it flashes its headlights and sounds its
    /// horn now and then; it drives on once the way is clear. Stopped with its traffic area.
    /// </summary>
    public sealed class TrafficCar : Component
    {
        /// <summary>How far ahead and how far to each side of its middle the sensor looks, metres.</summary>
        public const float SensorLength = 11f;
        public const float SensorHalfWidth = 2.4f;

        private const float Braking = 6f;
        private const float Pickup = 2.2f;
        private const float FlashSeconds = 0.25f;
        private const float HornEvery = 2.5f;

        /// <summary>The loop, ground points in driving order (its corners already rounded).</summary>
        public Vector2[] path = [];

        /// <summary>Cruising speed, m/s.</summary>
        public float speed = 6f;

        /// <summary>Where on the loop the car starts, metres from its first point.</summary>
        public float startDistance;

        public Rigidbody body = null!;
        public MeshRenderer[] headlights = [];
        public Material lampOn = null!;
        public Material lampOff = null!;
        public AudioSource? horn;

        private float[] along = [];
        private float distance;
        private float v;
        private float waited;
        private float yaw;
        private bool placed;

        /// <summary>True while the sensor sees the player's vehicle in the way.</summary>
        public bool Blocked { get; private set; }

        protected override void OnStarted()
        {
            along = new float[path.Length + 1];
            for (int i = 0; i < path.Length; i++) along[i + 1] = along[i] + Vector2.Distance(path[i], path[(i + 1) % path.Length]);
            distance = startDistance % Length;
            v = speed;
            Place(0f);
        }

        private float Length => MathF.Max(1f, along[^1]);

        protected override void OnPhysicsStep()
        {
            if (path.Length < 2) return;
            float dt = Time.DeltaTime;
            Blocked = PlayerAhead();
            float target = Blocked ? 0f : speed;
            v = v > target ? MathF.Max(target, v - Braking * dt) : MathF.Min(target, v + Pickup * dt);
            distance = (distance + v * dt) % Length;
            Place(dt);
            Signal(dt);
        }

        /// <summary>Puts the body on the loop at <see cref="distance"/>, turned smoothly towards the way ahead.</summary>
        private void Place(float dt)
        {
            var here = PointAt(distance);
            var ahead = PointAt((distance + 2.5f) % Length);
            var d = ahead - here;
            float wanted = d.LengthSquared() > 1e-6f ? YawOf(d) : yaw;
            yaw = !placed || dt <= 0f ? wanted : yaw + EulerMath.Wrap180(wanted - yaw) * MathF.Min(1f, 8f * dt);
            placed = true;
            body.Position = At(here.X, here.Y);
            body.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
        }

        private Vector2 PointAt(float s)
        {
            for (int i = 0; i < path.Length; i++)
            {
                if (s > along[i + 1]) continue;
                float span = along[i + 1] - along[i];
                float t = span < 1e-6f ? 0f : (s - along[i]) / span;
                return Vector2.Lerp(path[i], path[(i + 1) % path.Length], t);
            }
            return path[0];
        }

        /// <summary>Any of the player vehicle's front, middle or back inside the sensor's box ahead.</summary>
        private bool PlayerAhead()
        {
            var player = VehicleDriveController.instance;
            if (player is null || !player.SceneObject.ActiveInHierarchy) return false;
            var pt = player.Transform;
            float r = yaw * EulerMath.Deg2Rad;
            var forward = new Vector2(MathF.Sin(r), MathF.Cos(r));
            var right = new Vector2(-forward.Y, forward.X);
            var origin = new Vector2(Transform.Position.X, Transform.Position.Z);
            var pf = new Vector2(pt.Forward.X, pt.Forward.Z);
            var centre = new Vector2(pt.Position.X, pt.Position.Z);
            for (int k = -1; k <= 1; k++)
            {
                var rel = centre + pf * (k * 3.3f) - origin;
                float ahead = Vector2.Dot(rel, forward);
                if (ahead > 1.5f && ahead < SensorLength && MathF.Abs(Vector2.Dot(rel, right)) < SensorHalfWidth) return true;
            }
            return false;
        }

        /// <summary>Headlight flashes and a horn now and then while the car waits; lamps back off once it goes.</summary>
        private void Signal(float dt)
        {
            if (!Blocked)
            {
                if (waited > 0f) SetLamps(false);
                waited = 0f;
                return;
            }
            float before = waited;
            waited += dt;
            if (waited < 0.8f) return;
            bool on = (int)(waited / FlashSeconds) % 2 == 0;
            SetLamps(on);
            if (horn is not null && (int)(before / HornEvery) != (int)(waited / HornEvery)) horn.Play();
        }

        private void SetLamps(bool on)
        {
            foreach (var lamp in headlights) lamp.Material = on ? lampOn : lampOff;
        }
    }
}
