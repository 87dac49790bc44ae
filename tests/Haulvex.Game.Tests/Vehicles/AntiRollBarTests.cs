using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Vehicles;

/// <summary>
/// Two identical axles side by side, one with the bar and one without, each a 100 kg body that may
/// only move up and down, its wheels 1.4 m apart over ledges that can be taken away.
/// Whatever the bar adds shows as the difference of their vertical speeds.
/// </summary>
public class AntiRollBarTests
{
    private const float Mass = 100f;
    private const float Stiffness = 1000f;
    private const float Step = 0.02f;

    private sealed class Axles
    {
        public Engine Engine = null!;
        public Rigidbody With = null!, Without = null!;
        public AntiRollBar Bar = null!;
        public SceneObject[] Ledges = new SceneObject[4]; // with: left, right; without: left, right

        public void StepPhysics() => Engine.Frame(Step);
    }

    private static Axles Build(bool leftGround, bool rightGround, float damper = 0f)
    {
        var a = new Axles { Engine = TestEngine.Create() };
        PhysicsSystem.Install(a.Engine);
        a.Engine.LoadSceneNow("Axles", e =>
        {
            for (int k = 0; k < 2; k++)
            {
                float x0 = k * 10f;
                var body = e.CreateObject(k == 0 ? "With bar" : "Without bar");
                body.Transform.Position = new Vector3(x0, 0.5f, 0f);
                var rb = body.AddComponent<Rigidbody>();
                rb.Mass = Mass;
                rb.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;
                body.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 0.2f, 0.4f);
                var wheels = new WheelCollider[2];
                for (int side = 0; side < 2; side++)
                {
                    float x = side == 0 ? 0.7f : -0.7f; // +X is the left
                    var w = e.CreateObject(side == 0 ? "Left" : "Right", body.Transform);
                    w.Transform.LocalPosition = new Vector3(x, 0f, 0f);
                    var wheel = w.AddComponent<WheelCollider>();
                    wheel.Radius = 0.3f;
                    wheel.SuspensionDistance = 0.3f;
                    wheel.Spring = 20000f;
                    wheel.Damper = damper;
                    wheel.TargetPosition = 0f;
                    wheels[side] = wheel;
                    // Ledge tops at y = 0: the wheel touches with 0.2 m of its 0.3 m travel left (travel 2/3).
                    var ledge = e.CreateObject("Ledge");
                    ledge.Transform.Position = new Vector3(x0 + x, -0.5f, 0f);
                    ledge.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 1f, 1f);
                    ledge.SetActive(side == 0 ? leftGround : rightGround);
                    a.Ledges[k * 2 + side] = ledge;
                }
                if (k == 0)
                {
                    a.With = rb;
                    a.Bar = body.AddComponent<AntiRollBar>();
                    a.Bar.WheelL = wheels[0];
                    a.Bar.WheelR = wheels[1];
                    a.Bar.AntiRoll = Stiffness;
                }
                else a.Without = rb;
            }
        });
        return a;
    }

    public static TheoryData<bool, bool> Contacts => new()
    {
        { true, true },
        { true, false },
        { false, true },
        { false, false },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void The_bar_pushes_only_the_wheels_on_the_ground_by_the_difference_of_the_travels(bool left, bool right)
    {
        var a = Build(left, right);
        // The first step finds the ground; the bar acts on what it found in the next.
        a.StepPhysics();
        a.StepPhysics();

        Assert.Equal(left, a.Bar.groundedL);
        // About two thirds of the travel left where a wheel touches; 1 where it never has.
        Assert.Equal(left ? 2f / 3f : 1f, a.Bar.travelL, 0.05f);
        Assert.Equal(right ? 2f / 3f : 1f, a.Bar.travelR, 0.05f);
        // The left wheel gets −F up, the right +F up, each only on the ground: the body rises by the sum.
        float f = (a.Bar.travelL - a.Bar.travelR) * Stiffness;
        float up = (left ? -f : 0f) + (right ? f : 0f);
        if (left && right) Assert.Equal(0f, f, 1e-3f);
        float dv = a.With.Velocity.Y - a.Without.Velocity.Y;
        Assert.Equal(up * Step / Mass, dv, 0.004f);
        if (left != right) Assert.True(up > 100f, $"one wheel down, pushed by {up} N");
    }

    [Fact]
    public void A_wheel_that_leaves_the_ground_keeps_its_last_travel_rather_than_reading_fully_extended()
    {
        var a = Build(true, true, damper: 2000f);
        // Settle, then compress the right wheel more by raising its ledge 5 cm.
        for (int i = 0; i < 30; i++) a.StepPhysics();
        a.Ledges[1].Transform.Position += new Vector3(0f, 0.05f, 0f);
        for (int i = 0; i < 30; i++) a.StepPhysics();
        Assert.True(a.Bar.travelR < a.Bar.travelL - 0.05f, $"right travel {a.Bar.travelR}, left {a.Bar.travelL}");

        a.Ledges[1].SetActive(false);
        // The bar reads the previous step's contacts: the next step still sees the right wheel down.
        a.StepPhysics();
        float lastRight = a.Bar.travelR;
        for (int i = 0; i < 5; i++) a.StepPhysics();

        Assert.False(a.Bar.WheelR.IsGrounded);
        Assert.True(a.Bar.groundedL);
        Assert.Equal(lastRight, a.Bar.travelR);
        Assert.True(lastRight < 0.9f);
    }
}
