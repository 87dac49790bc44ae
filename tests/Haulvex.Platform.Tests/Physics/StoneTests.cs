using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Tests.Physics;

/// <summary>
/// Stones as the stone levels use them: loose dynamic boxes of 0.35 to 0.5 m and a few tens of kg,
/// scooped by a bucket made of box colliders on a kinematic body, which code turns as the excavator's
/// joints do (the stones are never parented to it).
/// </summary>
public class StoneTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// An upper body swinging about the vertical axis at the origin, a boom at 2 m that lifts by turning
    /// about its X axis, and a 1.6 m bucket 6 m out on the boom with its floor's top at about 2.1 m.
    /// </summary>
    private sealed class Rig
    {
        public required PhysicsScene Scene;
        public required Transform Upper, Boom, Bucket;
        public required Rigidbody BucketBody;
        public readonly List<Rigidbody> Stones = new();

        /// <summary>Runs 60 Hz frames; <paramref name="each"/> runs in every frame's updates, as the joints' code does.</summary>
        public void Frames(float seconds, Action<float>? each = null)
        {
            var mover = Upper.SceneObject.GetComponent<FrameMover>() ?? Upper.SceneObject.AddComponent<FrameMover>();
            mover.Move = (_, dt) => each?.Invoke(dt);
            for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++) Scene.Engine.Frame(Frame);
        }

        /// <summary>A stone's centre in the bucket's frame, as the physics has the bucket.</summary>
        public Vector3 InBucket(Rigidbody stone) => KinematicTests.OnBody(BucketBody, stone.Transform.Position);

        public bool Inside(Rigidbody stone)
        {
            var p = InBucket(stone);
            return MathF.Abs(p.X) < 0.82f && MathF.Abs(p.Z) < 0.82f && p.Y is > 0.05f and < 0.9f;
        }
    }

    private static Rig Excavator(PhysicsScene s)
    {
        s.Ground();
        var upper = s.Engine.CreateObject("Upper").Transform;
        var boom = s.Engine.CreateObject("Boom", upper).Transform;
        boom.LocalPosition = new Vector3(0f, 2f, 0f);
        var bucket = s.Engine.CreateObject("Bucket", boom).Transform;
        bucket.LocalPosition = new Vector3(0f, 0f, 6f);
        var body = bucket.SceneObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 400f;
        foreach (var (name, at, size) in new[]
                 {
                     ("Floor", new Vector3(0f, 0f, 0f), new Vector3(1.7f, 0.15f, 1.7f)),
                     ("Left", new Vector3(0.85f, 0.35f, 0f), new Vector3(0.1f, 0.7f, 1.8f)),
                     ("Right", new Vector3(-0.85f, 0.35f, 0f), new Vector3(0.1f, 0.7f, 1.8f)),
                     ("Back", new Vector3(0f, 0.35f, -0.85f), new Vector3(1.7f, 0.7f, 0.1f)),
                     ("Lip", new Vector3(0f, 0.25f, 0.85f), new Vector3(1.7f, 0.5f, 0.1f)),
                 })
            s.Box(name, at, size, parent: bucket);
        return new Rig { Scene = s, Upper = upper, Boom = boom, Bucket = bucket, BucketBody = body };
    }

    private static Rigidbody Stone(PhysicsScene s, int i, Vector3 at)
    {
        float edge = 0.35f + i * 37 % 16 * 0.01f;
        var stone = s.Box($"Stone{i}", at, new Vector3(edge, edge * 0.9f, edge * 1.05f), mass: 20f + i * 13 % 25);
        stone.Tag = "StonerPlus";
        stone.Transform.EulerAngles = new Vector3(0f, i * 23 % 90, 0f);
        var rb = stone.GetComponent<Rigidbody>()!;
        rb.AngularDrag = 0.05f;
        return rb;
    }

    /// <summary>The rig with three stones settled in the level bucket.</summary>
    private static Rig Loaded(PhysicsScene s)
    {
        var rig = Excavator(s);
        var places = new[] { new Vector3(-0.4f, 2.5f, 5.65f), new Vector3(0.4f, 2.6f, 5.65f), new Vector3(0f, 2.7f, 6.35f) };
        for (int i = 0; i < 3; i++) rig.Stones.Add(Stone(s, i, places[i]));
        rig.Frames(2f);
        return rig;
    }

    /// <summary>A swing held for <paramref name="seconds"/>: ramping to the full rate over 34 frames, stopping at once on release.</summary>
    private static Action<float> Swing(Rig rig, float degreesPerSecond, float seconds)
    {
        float held = 0f, factor = 0f;
        return dt =>
        {
            held += dt;
            factor = held <= seconds ? MathF.Min(1f, factor + 1f / 34f) : 0f;
            rig.Upper.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * factor * dt * MathF.PI / 180f);
        };
    }

    [Fact]
    public void A_level_bucket_keeps_its_stones_through_a_full_rate_swing_and_a_boom_lift()
    {
        using var s = new PhysicsScene();
        var rig = Loaded(s);
        Assert.All(rig.Stones, st => Assert.True(rig.Inside(st), $"{st.SceneObject.Name} at {rig.InBucket(st)} before the swing"));
        int outside = 0, frame = 0;
        float fastest = 0f, bucketFastest = 0f, steadySlip = 0f;
        void Watch(bool steady)
        {
            frame++;
            foreach (var st in rig.Stones)
            {
                if (!rig.Inside(st)) outside++;
                var carry = rig.BucketBody.GetPointVelocity(st.WorldCenterOfMass);
                fastest = MathF.Max(fastest, st.Velocity.Length());
                bucketFastest = MathF.Max(bucketFastest, carry.Length());
                if (steady) steadySlip = MathF.Max(steadySlip, (st.Velocity - carry).Length());
            }
        }

        // Full rate from about 0.6 s into the hold; the stones ride still in the bucket from 1.2 s.
        var swing = Swing(rig, 42f, 2.2f);
        rig.Frames(2.6f, dt => { swing(dt); Watch(frame is > 72 and < 130); });
        // The boom lifts 20° at the joint's 15°/s, the speed reached by its ramp of 0.5 a frame.
        float speed = 0f, lifted = 0f;
        rig.Frames(2f, dt =>
        {
            if (lifted < 20f)
            {
                rig.Boom.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, -speed * dt * MathF.PI / 180f);
                lifted += speed * dt;
                speed = MathF.Min(15f, speed + 0.5f);
            }
            Watch(false);
        });
        var back = Swing(rig, -42f, 2.2f);
        rig.Frames(3f, dt => { back(dt); Watch(false); });

        Assert.Equal(0, outside);
        // No jitter while carried at full rate, and no stone thrown faster than the bucket moves (the
        // sudden stop of a release lets them slide on into the wall, which is as it should be).
        Assert.True(steadySlip < 0.1f, $"a stone slid at {steadySlip} m/s in the bucket at full rate");
        Assert.True(fastest < bucketFastest + 0.5f, $"a stone moved at {fastest} m/s, the bucket at most {bucketFastest}");
        foreach (var st in rig.Stones)
        {
            Assert.True(rig.Inside(st), $"{st.SceneObject.Name} at {rig.InBucket(st)}");
            Assert.True(st.Velocity.Length() < 0.05f, $"{st.SceneObject.Name} still moving at {st.Velocity}");
        }
    }

    [Fact]
    public void A_bucket_tipped_well_past_a_right_angle_lets_its_stones_roll_out()
    {
        using var s = new PhysicsScene();
        var rig = Loaded(s);
        float turned = 0f;
        rig.Frames(4f, dt =>
        {
            if (turned >= 135f) return;
            turned += 60f * dt;
            rig.Bucket.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, 60f * dt * MathF.PI / 180f);
        });
        foreach (var st in rig.Stones)
        {
            Assert.False(rig.Inside(st), $"{st.SceneObject.Name} still in the bucket at {rig.InBucket(st)}");
            Assert.True(st.Transform.Position.Y < 0.5f, $"{st.SceneObject.Name} not on the ground: {st.Transform.Position}");
        }
    }

    /// <summary>Counts each physics step in which a trigger reports a collider inside it.</summary>
    private sealed class Occupancy : Component
    {
        public readonly Dictionary<string, List<long>> Steps = new();

        protected internal override void OnTriggerOccupied(Collider other)
        {
            if (!Steps.TryGetValue(other.SceneObject.Name, out var list)) Steps[other.SceneObject.Name] = list = new List<long>();
            list.Add(Engine.Time.PhysicsStepCount);
        }
    }

    [Fact]
    public void A_pile_of_thirty_stones_comes_to_rest_and_sleeps_and_a_zone_still_sees_a_sleeping_stone_and_a_parked_car_every_step()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var stones = new List<Rigidbody>();
        for (int i = 0; i < 30; i++)
            stones.Add(Stone(s, i, new Vector3(i % 4 * 0.55f - 0.8f, 0.4f + i / 4 * 0.6f, i % 3 * 0.5f - 0.5f + i / 4 % 2 * 0.2f)));
        var zone = s.Box("Zone", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), trigger: true);
        var seen = zone.AddComponent<Occupancy>();
        var stopper = s.Box("Stopper", new Vector3(10f, 1f, 0f), new Vector3(4f, 2f, 6f), trigger: true);
        var parked = stopper.AddComponent<Occupancy>();
        var car = s.Car("Truck", new Vector3(10f, 0.9f, 0f));
        foreach (var w in car.GetComponentsInChildrenList<WheelCollider>()) w.BrakeTorque = 5000f;

        // Stones fall, knock and tumble, but touching adds no energy: none moves faster than a free fall
        // from the top of the drop (4.6 m: 9.5 m/s), and none is thrown up hard.
        float fastest = 0f, upward = 0f;
        for (int step = 0; step < 400; step++)
        {
            s.Step();
            foreach (var st in stones)
            {
                fastest = MathF.Max(fastest, st.Velocity.Length());
                upward = MathF.Max(upward, st.Velocity.Y);
            }
        }
        Assert.True(fastest < 9.5f, $"a stone moved at {fastest} m/s");
        Assert.True(upward < 2.5f, $"a stone was thrown up at {upward} m/s");
        Assert.All(stones, st => Assert.True(st.IsSleeping, $"{st.SceneObject.Name} awake at {st.Velocity}"));
        Assert.All(stones, st => Assert.True(st.Transform.Position.Y is > 0.1f and < 3f, $"{st.SceneObject.Name} at {st.Transform.Position}"));

        var inside = stones.First(st => MathF.Abs(st.Transform.Position.X) < 1f && MathF.Abs(st.Transform.Position.Z) < 1f && st.Transform.Position.Y < 0.9f);
        long from = s.Engine.Time.PhysicsStepCount;
        s.Step(100);
        Assert.True(inside.IsSleeping);
        Assert.Equal(Enumerable.Range(1, 100).Select(k => from + k - 1), seen.Steps[inside.SceneObject.Name].Where(k => k >= from));
        Assert.Equal(Enumerable.Range(1, 100).Select(k => from + k - 1), parked.Steps["Truck"].Where(k => k >= from));
    }

    [Fact]
    public void Stones_resting_in_a_bucket_are_reported_by_its_trigger_every_step()
    {
        using var s = new PhysicsScene();
        var rig = Loaded(s);

        var check = s.Box("BucketCheck", new Vector3(0f, 0.4f, 0f), new Vector3(1.5f, 0.6f, 1.5f), trigger: true, parent: rig.Bucket);
        var seen = check.AddComponent<Occupancy>();
        rig.Frames(3f);
        // A body with a trigger never sleeps, and the stones it holds stay awake with it, at rest.
        Assert.All(rig.Stones, st => Assert.True(st.Velocity.Length() < 0.01f, $"{st.SceneObject.Name} moving at {st.Velocity}"));
        long from = s.Engine.Time.PhysicsStepCount;
        s.Step(50);
        foreach (var st in rig.Stones)
            Assert.Equal(Enumerable.Range(0, 50).Select(k => from + k), seen.Steps[st.SceneObject.Name].Where(k => k >= from));
    }

    /// <summary>Stones dropped into a swinging bucket and onto the ground; a hash of their poses and velocities.</summary>
    private static ulong StoneDrop(int frames)
    {
        using var s = new PhysicsScene();
        var rig = Excavator(s);
        for (int i = 0; i < 12; i++)
        {
            var at = i < 4 ? new Vector3(-0.3f + 0.2f * i, 2.6f + 0.45f * i, 6f) : new Vector3(i % 3 * 0.6f, 0.5f + i * 0.5f, 3f);
            rig.Stones.Add(Stone(s, i, at));
        }
        rig.Frames(frames * Frame, Swing(rig, 40f, 1.5f));
        ulong hash = 14695981039346656037UL;
        void Mix(float f)
        {
            hash ^= BitConverter.SingleToUInt32Bits(f);
            hash *= 1099511628211UL;
        }
        foreach (var st in rig.Stones)
        {
            var p = st.Transform.Position;
            var q = st.Transform.Rotation;
            var v = st.Velocity;
            foreach (var f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, v.X, v.Y, v.Z }) Mix(f);
        }
        return hash;
    }

    [Fact]
    public void A_stone_drop_runs_the_same_in_two_fresh_engines()
    {
        ulong first = StoneDrop(120);
        Assert.Equal(first, StoneDrop(120));
        // The hash does see the stones move: a frame less differs.
        Assert.NotEqual(first, StoneDrop(119));
    }
}
