/*
 * Checks how rigid bodies and colliders behave: locks, forces, contacts, sleep, attachment,
 * copying, interpolation and scaling. Each test builds a small scene of boxes, sets up bodies,
 * runs fixed steps of 0.02 s and compares positions and velocities with values worked out by hand,
 * so 50 steps are one second. The interpolation test runs whole frames instead, because it needs a
 * frame rate that differs from the step rate. Boxes get a body only when a mass is given or one is
 * added later; the others are fixed colliders.
 */
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Tests.Physics;

public class BodyTests
{
    public static TheoryData<string, Action<Rigidbody>, Vector3, Vector3> Locks => new()
    {
        // name, set-up of a 2 kg box at (0, 5, 0) moving at (3, 0, 0) and spinning at (0, 0, 2) rad/s,
        // then after 50 steps: expected position (y NaN = "fell"), expected angular velocity
        { "free: falls, drifts and spins", _ => { }, new(3f, float.NaN, 0f), new(0f, 0f, 2f) },
        { "gravity off: drifts at its height", rb => rb.UseGravity = false, new(3f, 5f, 0f), new(0f, 0f, 2f) },
        { "position X frozen: falls straight down", rb => rb.Constraints = RigidbodyConstraints.FreezePositionX, new(0f, float.NaN, 0f), new(0f, 0f, 2f) },
        { "position Y frozen: drifts at its height", rb => rb.Constraints = RigidbodyConstraints.FreezePositionY, new(3f, 5f, 0f), new(0f, 0f, 2f) },
        { "rotation frozen: does not spin", rb => rb.Constraints = RigidbodyConstraints.FreezeRotation, new(3f, float.NaN, 0f), Vector3.Zero },
        { "all frozen: stays put", rb => rb.Constraints = RigidbodyConstraints.FreezeAll, new(0f, 5f, 0f), Vector3.Zero },
        { "kinematic: not moved by gravity or its old velocity", rb => rb.IsKinematic = true, new(0f, 5f, 0f), Vector3.Zero },
        {
            "frozen stone (gravity off, not kinematic, collider off, all frozen): stays put",
            rb =>
            {
                rb.UseGravity = false;
                rb.IsKinematic = false;
                // With its collider off, nothing could hold the body up, so only the locks and the
                // missing gravity keep it in place.
                rb.GetComponent<BoxCollider>()!.Enabled = false;
                rb.Constraints = RigidbodyConstraints.FreezeAll;
            },
            new(0f, 5f, 0f), Vector3.Zero
        },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void Gravity_locks_and_kinematic_decide_how_a_body_moves(string name, Action<Rigidbody> setUp, Vector3 position, Vector3 spin)
    {
        // The name only labels the row in the test results.
        _ = name;
        using var s = new PhysicsScene();
        var rb = s.Box("Box", new Vector3(0f, 5f, 0f), mass: 2f).GetComponent<Rigidbody>()!;
        rb.Velocity = new Vector3(3f, 0f, 0f);
        rb.AngularVelocity = new Vector3(0f, 0f, 2f);
        // The set-up runs after the velocities are given, so a lock or the kinematic flag has to
        // stop motion that already exists.
        setUp(rb);
        s.Step(50);
        var p = rb.Transform.Position;
        Assert.True(Matches(position.X, p.X, 0.06f), $"x {p.X}");
        // NaN stands for "fell": one second of free fall is about 4.9 m, which takes the box from
        // 5 to well below 2. Other rows must keep their height almost exactly.
        Assert.True(float.IsNaN(position.Y) ? p.Y < 2f : MathF.Abs(p.Y - position.Y) < 1e-4f, $"y {p.Y}");
        Assert.Equal(position.Z, p.Z, 1e-4f);
        Assert.Equal(spin.Z, rb.AngularVelocity.Z, 1e-3f);
        Assert.Equal(0f, rb.AngularVelocity.X, 1e-3f);
    }

    // The drift over 50 steps (1 s) at 3 m/s is 3 m, so the expected x is 3 or 0.
    private static bool Matches(float expected, float actual, float tolerance) =>
        expected == 0f ? MathF.Abs(actual) < 1e-4f : MathF.Abs(actual - expected) < tolerance;

    [Fact]
    public void Releasing_the_locks_and_kinematic_lets_the_body_fall_again()
    {
        using var s = new PhysicsScene();
        var rb = s.Box("Box", new Vector3(0f, 5f, 0f), mass: 2f).GetComponent<Rigidbody>()!;
        rb.IsKinematic = true;
        // Two separate holds are put on the body and then taken off one at a time, so each is
        // shown to be enough alone.
        rb.Constraints = RigidbodyConstraints.FreezeAll;
        s.Step(20);
        Assert.Equal(5f, rb.Transform.Position.Y);
        rb.IsKinematic = false;
        s.Step(20);
        // The body is dynamic again but still fully frozen, so its height must not change at all.
        Assert.Equal(5f, rb.Transform.Position.Y);
        rb.Constraints = RigidbodyConstraints.None;
        s.Step(20);
        // Twenty steps are 0.4 s, a fall of about 0.8 m from 5, so 4.5 leaves a clear margin.
        Assert.True(rb.Transform.Position.Y < 4.5f, $"y {rb.Transform.Position.Y}");
    }

    [Fact]
    public void A_kinematic_body_is_not_pushed_but_pushes()
    {
        using var s = new PhysicsScene();
        var wall = s.Box("Wall", new Vector3(0f, 0f, 0f), new Vector3(1f, 4f, 4f), mass: 500f, gravity: false).GetComponent<Rigidbody>()!;
        wall.IsKinematic = true;
        var ball = s.Box("Ball", new Vector3(-3f, 0f, 0f), mass: 100f, gravity: false).GetComponent<Rigidbody>()!;
        ball.Velocity = new Vector3(20f, 0f, 0f);
        // At 20 m/s the ball covers the gap of about 2 m in 0.1 s, so 30 steps leave ample time
        // for the hit.
        s.Step(30);
        // The comparison is exact: even a heavy, fast hit may not shift a kinematic body.
        Assert.Equal(Vector3.Zero, wall.Transform.Position);
        Assert.True(ball.Velocity.X <= 0.01f, $"ball vx {ball.Velocity.X}");
    }

    public static TheoryData<ForceMode, Vector3, Vector3> Forces => new()
    {
        // 4 kg body, gravity off: the vector given, and the velocity one step later
        { ForceMode.Force, new(200f, 0f, 0f), new(1f, 0f, 0f) },          // F·dt/m = 200·0.02/4
        { ForceMode.Acceleration, new(50f, 0f, 0f), new(1f, 0f, 0f) },    // a·dt
        { ForceMode.Impulse, new(0f, 8f, 0f), new(0f, 2f, 0f) },          // J/m
        { ForceMode.VelocityChange, new(0f, 0f, -3f), new(0f, 0f, -3f) }, // Δv
    };

    [Theory]
    [MemberData(nameof(Forces))]
    public void Forces_act_during_the_next_step(ForceMode mode, Vector3 force, Vector3 velocity)
    {
        using var s = new PhysicsScene();
        var rb = s.Box("Box", Vector3.Zero, mass: 4f, gravity: false).GetComponent<Rigidbody>()!;
        // Without drag, the velocity is the force's effect and nothing else, which allows the
        // tight tolerance.
        rb.Drag = 0f;
        rb.AddForce(force, mode);
        // AddForce only stores the push; the velocity may not change until a step runs.
        Assert.Equal(Vector3.Zero, rb.Velocity);
        s.Step();
        AssertNear(velocity, rb.Velocity, 1e-4f);
        // No force is added before this second step, so an unchanged velocity shows that the first
        // one was used up.
        s.Step();
        AssertNear(velocity, rb.Velocity, 1e-4f); // once only
    }

    [Fact]
    public void A_force_off_the_centre_turns_the_body_about_its_centre_of_mass()
    {
        using var s = new PhysicsScene();
        var o = s.Box("Box", Vector3.Zero, mass: 1f, gravity: false);
        var rb = o.GetComponent<Rigidbody>()!;
        // The centre of mass lies half a metre below the object's origin, so turning about the
        // wrong point would show up in the positions checked below.
        rb.CenterOfMass = new Vector3(0f, -0.5f, 0f);
        s.Step();
        // Pushing +X at the top (1 m above the centre of mass) turns the top towards +X: about −Z.
        rb.AddForceAtPosition(new Vector3(10f, 0f, 0f), new Vector3(0f, 0.5f, 0f), ForceMode.Impulse);
        s.Step();
        // The turning impulse is arm × push: (0, 1, 0) × (10, 0, 0) = (0, 0, −10), hence a
        // negative spin about Z.
        Assert.True(rb.AngularVelocity.Z < -1f, $"spin {rb.AngularVelocity}");
        // An impulse of 10 on 1 kg gives 10 m/s wherever it is applied; the offset only adds spin.
        AssertNear(new Vector3(10f, 0f, 0f), rb.Velocity, 1e-3f);
        var com0 = rb.WorldCenterOfMass;
        s.Step(10);
        // The centre of mass travels in a straight line while the box turns round it: 10 m/s · 10
        // steps · 0.02 s = 2 m.
        var expected = com0 + rb.Velocity * 10f * 0.02f;
        AssertNear(expected, rb.WorldCenterOfMass, 1e-3f);
        // The object's origin is the centre of mass less its local offset turned by the current
        // rotation, so this checks that the two stay consistent.
        AssertNear(expected - Vector3.Transform(rb.CenterOfMass, o.Transform.Rotation), o.Transform.Position, 1e-3f);
    }

    public static TheoryData<CollisionDetectionMode> Modes => new() { CollisionDetectionMode.Discrete, CollisionDetectionMode.ContinuousDynamic };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_heavy_fast_box_stops_at_a_thin_wall(CollisionDetectionMode mode)
    {
        using var s = new PhysicsScene();
        s.Ground();
        s.Box("Wall", new Vector3(10f, 2f, 0f), new Vector3(0.5f, 4f, 4f));
        var rb = s.Box("Box", new Vector3(0f, 0.5f, 0f), mass: 2000f).GetComponent<Rigidbody>()!;
        rb.CollisionDetection = mode;
        // At 30 m/s the box moves 0.6 m a step, more than the wall's 0.5 m thickness, so a test at
        // step ends alone could miss the contact.
        rb.Velocity = new Vector3(30f, 0f, 0f);
        float farthest = 0f;
        for (int i = 0; i < 100; i++)
        {
            s.Step();
            // The furthest point is kept because a box that went deep into the wall and was pushed
            // back would end in the right place.
            farthest = MathF.Max(farthest, rb.Transform.Position.X);
        }
        // The wall's near face is at x = 9.75, so the box's centre may not pass 9.25 by more than the allowed overlap.
        float allowed = mode == CollisionDetectionMode.Discrete ? 0.3f : 0.05f;
        // Discrete detection may reach 9.55 before it is pushed out, continuous detection only
        // 9.30.
        Assert.True(farthest < 9.25f + allowed, $"box reached x = {farthest}");
        Assert.InRange(rb.Transform.Position.X, 8.5f, 9.3f);
        Assert.True(MathF.Abs(rb.Velocity.X) < 0.5f, $"vx {rb.Velocity.X}");
    }

    [Fact]
    public void A_resting_stack_stays_put_and_falls_asleep()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var boxes = new List<Rigidbody>();
        // Unit boxes are placed exactly touching, centres at 0.5, 1.5 and so on up to 5.5, so
        // there is no drop to set the stack moving.
        for (int i = 0; i < 6; i++)
            boxes.Add(s.Box($"B{i}", new Vector3(0f, 0.5f + i, 0f), mass: 20f).GetComponent<Rigidbody>()!);
        // Eight seconds give a slow sideways creep time to show and the bodies time to fall
        // asleep.
        s.Step(400);
        for (int i = 0; i < boxes.Count; i++)
        {
            var p = boxes[i].Transform.Position;
            Assert.True(MathF.Abs(p.X) < 0.02f && MathF.Abs(p.Z) < 0.02f, $"box {i} drifted to {p}");
            // The 6 cm allowance leaves room for the small sinking at each contact, which adds up
            // towards the top.
            Assert.Equal(0.5f + i, p.Y, 0.06f);
            Assert.True(boxes[i].IsSleeping, $"box {i} awake");
        }
    }

    [Fact]
    public void A_collider_follows_the_nearest_body_up_its_parents_and_is_fixed_again_once_detached()
    {
        using var s = new PhysicsScene();
        var truck = s.Box("Truck", new Vector3(0f, 1f, 0f), new Vector3(2f, 0.5f, 4f), mass: 1000f, gravity: false);
        // The bed has no body of its own, so the search for the pallet's body has to go past it to
        // the truck.
        var bed = s.Engine.CreateObject("Bed", truck.Transform);
        bed.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var pallet = s.Box("Pallet", new Vector3(10f, 0.5f, 0f));
        var palletCollider = pallet.GetComponent<BoxCollider>()!;
        var rb = truck.GetComponent<Rigidbody>()!;
        rb.Velocity = new Vector3(0f, 0f, 2f);
        s.Step();
        Assert.Null(palletCollider.AttachedRigidbody);

        // Keeping the world pose means the pallet does not jump when attached, and the offset
        // measured next is the one the ride must preserve.
        pallet.Transform.SetParent(bed.Transform, keepWorld: true);
        Assert.Same(rb, palletCollider.AttachedRigidbody);
        var offset = pallet.Transform.Position - truck.Transform.Position;
        // Half a second at 2 m/s moves the truck 1 m, enough to tell a pallet that rides along
        // from one left behind.
        s.Step(25);
        AssertNear(offset, pallet.Transform.Position - truck.Transform.Position, 1e-3f);
        // The pallet's shape rides on the truck's body: a ray finds it where the truck took it.
        Assert.True(s.Physics.Raycast(pallet.Transform.Position + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(palletCollider, hit.Collider);

        pallet.Transform.SetParent(null, keepWorld: true);
        Assert.Null(palletCollider.AttachedRigidbody);
        var left = pallet.Transform.Position;
        s.Step(25);
        // The truck drives on while the pallet must stay exactly where it was let go. The ray
        // below then checks that its shape stayed there too.
        Assert.Equal(left, pallet.Transform.Position);
        Assert.True(s.Physics.Raycast(left + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out hit));
        Assert.Same(palletCollider, hit.Collider);
    }

    [Fact]
    public void Adding_and_removing_a_body_at_run_time_takes_the_colliders_along()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var block = s.Box("Block", new Vector3(0f, 3f, 0f));
        s.Step(10);
        // Without a body the block is fixed, so it hangs at exactly 3 m.
        Assert.Equal(3f, block.Transform.Position.Y);
        var rb = block.AddComponent<Rigidbody>();
        rb.Mass = 100f;
        rb.Interpolation = RigidbodyInterpolation.Interpolate;
        rb.CollisionDetection = CollisionDetectionMode.ContinuousDynamic;
        // The collider was there first, and adding the body must take it over at once, without a
        // step.
        Assert.Same(rb, block.GetComponent<BoxCollider>()!.AttachedRigidbody);
        // The fall of 2.5 m takes about 0.7 s, so two seconds also cover the landing.
        s.Step(100);
        Assert.Equal(0.5f, block.Transform.Position.Y, 0.02f);
        block.Transform.Position = new Vector3(0f, 2f, 0f);
        // The block is lifted off the ground first, so it would fall if any part of the removed
        // body still acted on it.
        s.Engine.Destroy(rb);
        s.Step(20);
        Assert.Null(block.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.Equal(2f, block.Transform.Position.Y);
    }

    [Fact]
    public void A_copy_of_a_live_body_is_a_body_of_its_own()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var journal = new List<string>();
        // The zone is a trigger reaching from the ground to 2 m, so both crates fall through its
        // top from 4 m and are reported without being stopped.
        CallbackProbe.On(s.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(10f, 2f, 10f), trigger: true), journal);
        var original = s.Box("Crate", new Vector3(-2f, 4f, 0f), mass: 10f);
        // A few steps first make the original a body already in motion when it is copied.
        s.Step(5);
        var copy = s.Engine.Instantiate(original);
        copy.Name = "Copy";
        // Four metres to the side keeps the two crates from touching, so each lands by itself.
        copy.Transform.Position = new Vector3(2f, 4f, 0f);
        s.Step(150);
        Assert.Equal(0.5f, original.Transform.Position.Y, 0.02f);
        Assert.Equal(0.5f, copy.Transform.Position.Y, 0.02f);
        Assert.Equal(2f, copy.Transform.Position.X, 0.02f);
        Assert.Same(copy.GetComponent<Rigidbody>(), copy.GetComponent<BoxCollider>()!.AttachedRigidbody);
        // Exactly one entry for each name: the copy must neither repeat the original's event nor
        // lack its own.
        Assert.Single(journal, e => e.StartsWith("Zone:entered:Crate@", StringComparison.Ordinal));
        Assert.Single(journal, e => e.StartsWith("Zone:entered:Copy@", StringComparison.Ordinal));
    }

    [Fact]
    public void An_interpolated_body_is_drawn_between_its_last_two_step_poses()
    {
        using var s = new PhysicsScene();
        var rb = s.Box("Box", Vector3.Zero, mass: 1f, gravity: false).GetComponent<Rigidbody>()!;
        rb.Interpolation = RigidbodyInterpolation.Interpolate;
        // At 6 m/s one frame of 1/60 s should move the drawn box 0.1 m, the middle of the range
        // allowed below.
        rb.Velocity = new Vector3(6f, 0f, 0f);
        var xs = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            s.Engine.Frame(1f / 60f);
            xs.Add(rb.Transform.Position.X);
        }
        // 60 frames a second over 50 steps a second: the drawn x moves every frame, steadily, behind the body.
        for (int i = 1; i < xs.Count; i++) Assert.InRange(xs[i] - xs[i - 1], 0.05f, 0.15f);
        // Transform.Position is the drawn pose and rb.Position the stepped one. The drawn pose may
        // not run ahead, and may lag by less than one step, 6 · 0.02 = 0.12 m.
        Assert.True(xs[^1] <= rb.Position.X + 1e-4f);
        Assert.True(rb.Position.X - xs[^1] < 6f * 0.02f + 1e-4f);
    }

    /// <summary>
    /// The tolerance applies to the straight-line distance, so errors on the three axes count
    /// together.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(false, 0.6f, 1.44f)]   // a dynamic block grows and settles on the ground, 1.2 m tall (resting contacts sink about 1 cm)
    [InlineData(true, 0.5f, 1.35f)]    // a kinematic one grows about its centre, which stays
    public void Scaling_a_bodys_object_at_run_time_resizes_its_collider(bool kinematic, float blockY, float topY)
    {
        using var s = new PhysicsScene();
        s.Ground();
        var block = s.Box("Block", new Vector3(0f, 0.5f, 0f), mass: 50f);
        block.GetComponent<Rigidbody>()!.IsKinematic = kinematic;
        // The top box is 0.5 m high, so its underside starts at 1.01, just above the block's top
        // face at 1.
        var top = s.Box("Top", new Vector3(0f, 1.26f, 0f), new Vector3(0.5f), mass: 2f);
        s.Step(30);
        // Scaled to 1.2 m, the dynamic block's centre rises to 0.6 and the top box rests near 1.2
        // + 0.25 = 1.45, less about 1 cm of sinking. The kinematic block keeps its centre at 0.5,
        // so its top face is at 1.1 and the top box rests at 1.35.
        block.Transform.LocalScale = new Vector3(1.2f);
        s.Step(60);
        Assert.Equal(blockY, block.Transform.Position.Y, 0.015f);
        Assert.Equal(topY, top.Transform.Position.Y, 0.015f);
    }
}
