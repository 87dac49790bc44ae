using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Tests.Physics;

/// <summary>Moves its object every frame, as game code turning a part does.</summary>
internal sealed class FrameMover : Component
{
    public Action<Transform, float> Move = (_, _) => { };

    protected internal override void OnUpdate() => Move(Transform, Time.DeltaTime);
}

/// <summary>Moves its object in every physics step, as fixed-step game code does.</summary>
internal sealed class StepMover : Component
{
    public Action<Transform, float> Move = (_, _) => { };

    protected internal override void OnPhysicsStep() => Move(Transform, Time.DeltaTime);
}

public class KinematicTests
{
    private const float Frame = 1f / 60f;

    private static void Frames(PhysicsScene s, float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++) s.Engine.Frame(Frame);
    }

    private static Rigidbody Kinematic(SceneObject o)
    {
        var rb = o.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.Mass = 500f;
        return rb;
    }

    /// <summary>A 4 × 0.2 × 4 m kinematic platform at the origin, top at y = 0.1, with a 1 m box of 20 kg settled on it.</summary>
    private static (SceneObject platform, SceneObject box) Platform(PhysicsScene s)
    {
        var platform = s.Box("Platform", Vector3.Zero, new Vector3(4f, 0.2f, 4f));
        Kinematic(platform);
        var box = s.Box("Load", new Vector3(0.5f, 0.61f, 0f), mass: 20f);
        s.Step(30);
        return (platform, box);
    }

    public static TheoryData<string, Func<float, Action<Transform, float>>> Carries => new()
    {
        // name, the platform's move each frame (given the seconds it has been moving); each starts gently
        // enough for friction to take the load along
        { "slid, speeding up to 1.5 m/s", time => (t, dt) => t.Position += new Vector3(MathF.Min(1.5f, 3f * time) * dt, 0f, 0f) },
        { "lifted at 0.5 m/s", _ => (t, dt) => t.Position += new Vector3(0f, 0.5f * dt, 0f) },
        { "turned at 45°/s about its centre", _ => (t, dt) => t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f * dt) },
        { "swung about a point 6 m away, speeding up to 40°/s", time => (t, dt) =>
            {
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 40f / 180f * MathF.Min(1f, time / 1.6f) * dt);
                var pivot = new Vector3(-6f, 0f, 0f);
                t.SetPositionAndRotation(pivot + Vector3.Transform(t.Position - pivot, turn), turn * t.Rotation);
            }
        },
    };

    [Theory]
    [MemberData(nameof(Carries))]
    public void A_platform_moved_by_code_carries_its_load_at_the_frame_rate(string name, Func<float, Action<Transform, float>> move)
    {
        _ = name;
        using var s = new PhysicsScene();
        var (platform, box) = Platform(s);
        var platformBody = platform.GetComponent<Rigidbody>()!;
        var before = OnBody(platformBody, box.Transform.Position);
        float time = 0f;
        platform.AddComponent<FrameMover>().Move = (t, dt) =>
        {
            move(time)(t, dt);
            time += dt;
        };
        Frames(s, 2f);
        // Carried, not left behind or shoved about: it keeps its place on the platform's body and moves
        // with it. (The body follows its object's path a frame late, so at 4 m/s it is some 8 cm behind it.)
        var after = OnBody(platformBody, box.Transform.Position);
        Assert.True(Vector3.Distance(before, after) < 0.04f, $"box moved from {before} to {after} on the platform");
        var rb = box.GetComponent<Rigidbody>()!;
        var carry = platformBody.GetPointVelocity(rb.WorldCenterOfMass);
        Assert.True(Vector3.Distance(rb.Velocity, carry) < 0.1f, $"box {rb.Velocity} vs platform {carry}");
    }

    /// <summary>A world point in a body's frame, as the physics has the body.</summary>
    internal static Vector3 OnBody(Rigidbody body, Vector3 point) =>
        Vector3.Transform(point - body.Position, Quaternion.Conjugate(body.Rotation));

    [Fact]
    public void A_kinematic_body_reports_the_velocity_of_its_move_and_stops_when_the_move_stops()
    {
        using var s = new PhysicsScene();
        var (platform, _) = Platform(s);
        var rb = platform.GetComponent<Rigidbody>()!;
        var mover = platform.AddComponent<FrameMover>();
        mover.Move = (t, dt) => t.Position += new Vector3(0f, 0f, 3f * dt);
        Frames(s, 1f);
        // Steps of 0.02 s see one or two 1/60 s frames of motion, yet the body moves at the speed of the move.
        Assert.InRange(rb.Velocity.Z, 2.95f, 3.05f);
        mover.Enabled = false;
        Frames(s, 0.1f);
        Assert.Equal(Vector3.Zero, rb.Velocity);
        Assert.Equal(rb.Transform.Position, rb.Position);
    }

    [Fact]
    public void A_body_moved_in_physics_steps_is_on_its_pose_after_each_step_with_that_steps_velocity()
    {
        using var s = new PhysicsScene();
        var (platform, box) = Platform(s);
        var rb = platform.GetComponent<Rigidbody>()!;
        platform.AddComponent<StepMover>().Move = (t, dt) => t.Position += new Vector3(2f * dt, 0f, 0f);
        for (int i = 0; i < 50; i++)
        {
            s.Engine.Frame(Frame);
            Assert.True(Vector3.Distance(rb.Position, platform.Transform.Position) < 1e-4f, $"body {rb.Position}, object {platform.Transform.Position}");
        }
        Assert.Equal(2f, rb.Velocity.X, 3);
        Assert.True(Vector3.Distance(box.GetComponent<Rigidbody>()!.Velocity, rb.Velocity) < 0.05f, "the load does not ride along");
    }

    [Fact]
    public void A_fast_paddle_pushes_a_box_instead_of_passing_through_it()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var paddle = s.Box("Paddle", new Vector3(-2f, 0.5f, 0f), new Vector3(0.1f, 1f, 2f));
        Kinematic(paddle);
        var box = s.Box("Box", new Vector3(0f, 0.25f, 0f), new Vector3(0.5f), mass: 5f);
        s.Step(20);
        // 12 m/s: each frame moves the paddle 0.2 m, more than the paddle is thick.
        paddle.AddComponent<FrameMover>().Move = (t, dt) => t.Position += new Vector3(12f * dt, 0f, 0f);
        Frames(s, 0.3f);
        Assert.True(box.Transform.Position.X > paddle.Transform.Position.X, $"box at {box.Transform.Position.X}, paddle at {paddle.Transform.Position.X}");
    }

    [Fact]
    public void A_sleeping_load_wakes_and_rides_when_the_platform_starts_to_move()
    {
        using var s = new PhysicsScene();
        var (platform, box) = Platform(s);
        s.Step(150);
        Assert.True(box.GetComponent<Rigidbody>()!.IsSleeping);
        platform.AddComponent<FrameMover>().Move = (t, dt) => t.Position += new Vector3(0f, 0.5f * dt, 0f);
        Frames(s, 1f);
        Assert.True(box.Transform.Position.Y > 1.05f, $"box at {box.Transform.Position}");
    }

    [Fact]
    public void A_jump_too_far_for_one_step_is_a_placement_that_pushes_nothing()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var block = s.Box("Block", new Vector3(-3f, 0.5f, 0f));
        var rb = Kinematic(block);
        var box = s.Box("Box", new Vector3(0f, 0.25f, 0f), new Vector3(0.5f), mass: 5f);
        s.Step(20);
        block.Transform.Position = new Vector3(3f, 0.5f, 0f);   // across the box in one go
        s.Step(20);
        Assert.Equal(new Vector3(3f, 0.5f, 0f), rb.Position);
        Assert.Equal(Vector3.Zero, rb.Velocity);
        Assert.True(Vector3.Distance(box.Transform.Position, new Vector3(0f, 0.25f, 0f)) < 0.02f, $"box at {box.Transform.Position}");
    }

    /// <summary>
    /// A dynamic cart (2 × 0.5 × 4 m, 1 t) on ice with a kinematic scoop on an arm child: the scoop is a
    /// 1.4 m tray whose floor overlaps the cart's body, and a 0.4 m box lies in it.
    /// </summary>
    private static (SceneObject cart, SceneObject arm, SceneObject scoop, SceneObject box) Machine(PhysicsScene s)
    {
        var ground = s.Ground();
        ground.GetComponent<BoxCollider>()!.Material = new PhysicsMaterial { Friction = 0f };
        var cart = s.Box("Cart", new Vector3(0f, 0.25f, 0f), new Vector3(2f, 0.5f, 4f), mass: 1000f);
        cart.GetComponent<BoxCollider>()!.Material = new PhysicsMaterial { Friction = 0f };
        var arm = s.Engine.CreateObject("Arm", cart.Transform);
        arm.Transform.LocalPosition = new Vector3(0f, 0.5f, 1.5f);
        var scoop = s.Engine.CreateObject("Scoop", arm.Transform);
        Kinematic(scoop);
        foreach (var (name, at, size) in new[]
                 {
                     ("Floor", new Vector3(0f, -0.05f, 0f), new Vector3(1.4f, 0.2f, 1.4f)),
                     ("Left", new Vector3(0.75f, 0.2f, 0f), new Vector3(0.1f, 0.5f, 1.4f)),
                     ("Right", new Vector3(-0.75f, 0.2f, 0f), new Vector3(0.1f, 0.5f, 1.4f)),
                     ("Front", new Vector3(0f, 0.2f, 0.75f), new Vector3(1.6f, 0.5f, 0.1f)),
                     ("Back", new Vector3(0f, 0.2f, -0.75f), new Vector3(1.6f, 0.5f, 0.1f)),
                 })
            s.Box(name, at, size, parent: scoop.Transform);
        var box = s.Box("Stone", new Vector3(0f, 1.26f, 1.5f), new Vector3(0.4f), mass: 30f);
        s.Step(40);
        return (cart, arm, scoop, box);
    }

    [Fact]
    public void A_kinematic_part_of_a_dynamic_vehicle_follows_it_without_pushing_it_and_holds_its_load()
    {
        using var s = new PhysicsScene();
        var (cart, _, scoop, box) = Machine(s);
        var cartBody = cart.GetComponent<Rigidbody>()!;
        // The scoop's floor sinks 0.1 m into the cart: parts of one machine do not push each other.
        Assert.True(cartBody.Velocity.Length() < 0.05f, $"cart pushed to {cartBody.Velocity}");
        Assert.InRange(cart.Transform.Position.Y, 0.24f, 0.26f);

        cartBody.Velocity = new Vector3(0f, 0f, 4f);
        cartBody.AngularVelocity = new Vector3(0f, 0.5f, 0f);
        Frames(s, 1.5f);
        var scoopBody = scoop.GetComponent<Rigidbody>()!;
        // The scoop's body keeps up with its place on the cart (it is led by the cart's motion, not a step behind).
        Assert.True(Vector3.Distance(scoopBody.Position, scoop.Transform.Position) < 0.01f,
            $"scoop body {scoopBody.Position} vs its place {scoop.Transform.Position}");
        Assert.True(Vector3.Distance(scoopBody.GetPointVelocity(scoop.Transform.Position), cartBody.GetPointVelocity(scoop.Transform.Position)) < 0.15f);
        var inScoop = scoop.Transform.InverseTransformPoint(box.Transform.Position);
        Assert.True(MathF.Abs(inScoop.X) < 0.5f && MathF.Abs(inScoop.Z) < 0.5f && inScoop.Y is > 0.15f and < 0.3f, $"stone at {inScoop} in the scoop");
    }

    [Fact]
    public void A_part_turned_by_code_on_a_dynamic_vehicle_tips_its_load_out()
    {
        using var s = new PhysicsScene();
        var (_, arm, _, box) = Machine(s);
        float turned = 0f;
        arm.AddComponent<FrameMover>().Move = (t, dt) =>
        {
            if (turned >= 110f) return;
            turned += 90f * dt;
            t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f * dt);
        };
        Frames(s, 2.5f);
        Assert.True(box.Transform.Position.Y < 0.3f, $"stone still up at {box.Transform.Position}");
    }

    [Fact]
    public void A_vehicle_wheel_does_not_stand_on_a_kinematic_part_of_its_own_vehicle()
    {
        Vector3 Settled(bool blade)
        {
            using var s = new PhysicsScene();
            s.Ground();
            var car = s.Car("Car", new Vector3(0f, 0.9f, 0f));
            if (blade)
            {
                // A kinematic blade hung below the front left wheel, across that wheel's suspension ray.
                var part = s.Box("Blade", new Vector3(0.8f, -0.5f, 1.4f), new Vector3(0.3f, 0.05f, 0.3f), parent: car.Transform);
                Kinematic(part);
            }
            s.Step(150);
            return car.Transform.TransformPoint(new Vector3(0.8f, 0f, 1.4f));
        }
        var plain = Settled(blade: false);
        var bladed = Settled(blade: true);
        Assert.True(Vector3.Distance(plain, bladed) < 0.01f, $"front left corner at {bladed}, without the blade at {plain}");
    }
}
