/*
 * Checks the wheel colliders by driving, braking, steering and pushing a whole car and comparing
 * the outcome with hand-worked physics. Most tests start from SettledCar, which lets the car come
 * to rest on its springs, then set torques or forces and step the scene. A step is 0.02 s, so 50
 * steps make a second. Tolerances leave room for slip and damping, and the slope test builds its
 * own tilted ground instead.
 */
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Tests.Physics;

public class WheelTests
{
    private const float Mass = 1500f;
    private const float Gravity = 9.81f;

    /// <summary>
    /// The car starts at z = −100 to leave a long run ahead on a floor that reaches 200 m each way.
    /// At a height of 0.9 the fully extended wheels just touch the floor (0.9 − 0.2 − 0.3 − 0.4 =
    /// 0), and 2 s let it sink to its rest height. The scene is returned open, so the caller must
    /// dispose of it.
    /// </summary>
    private static (PhysicsScene s, SceneObject car, Rigidbody rb, List<WheelCollider> wheels) SettledCar()
    {
        var s = new PhysicsScene();
        s.Ground(400f);
        var car = s.Car("Car", new Vector3(0f, 0.9f, -100f), Mass);
        s.Step(100);
        var wheels = car.GetComponentsInChildrenList<WheelCollider>();
        return (s, car, car.GetComponent<Rigidbody>()!, wheels);
    }

    /// <summary>
    /// Relies on the names "RL" and "RR" given by PhysicsScene.Car.
    /// </summary>
    private static IEnumerable<WheelCollider> Rear(List<WheelCollider> wheels) => wheels.Where(w => w.SceneObject.Name[0] == 'R');

    [Fact]
    public void A_car_at_rest_sits_on_its_springs_and_stays_put()
    {
        var (s, car, rb, wheels) = SettledCar();
        using var scene = s;
        var start = car.Transform.Position;
        s.Step(250);
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 1e-3f, $"moved {car.Transform.Position - start}");
        Assert.True(rb.Velocity.Length() < 1e-3f, $"velocity {rb.Velocity}");
        foreach (var w in wheels)
        {
            Assert.True(w.GetGroundHit(out var hit), w.SceneObject.Name);
            Assert.Equal("Ground", hit.Collider.SceneObject.Name);
            // Each wheel carries a quarter of the weight, about 3679 N, within 2%.
            Assert.Equal(Mass * Gravity / 4f, hit.Force, Mass * Gravity / 4f * 0.02f);
            Assert.Equal(0f, hit.Point.Y, 1e-3f);
            Assert.Equal(0f, w.Rpm, 0.5f);
            // The drawn wheel stands on the ground: its centre one radius up.
            w.GetWorldPose(out var centre, out _);
            Assert.Equal(w.Radius, centre.Y, 0.01f);
        }
        // Spring law: load = spring × (compression − target × travel), so the body sits at the matching height.
        var fl = wheels[0];
        // 3679 / 40000 + 0.3 × 0.3 is about 0.182 m of compression.
        float compression = Mass * Gravity / 4f / fl.Spring + fl.TargetPosition * fl.SuspensionDistance;
        // The 0.2 undoes the wheel mounts' offset below the car's origin: 0.4 + (0.3 − 0.182) +
        // 0.2 gives about 0.718.
        float expectedY = fl.Radius + (fl.SuspensionDistance - compression) + 0.2f;
        Assert.Equal(expectedY, car.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void Motor_torque_on_the_rear_wheels_drives_the_car_straight_ahead()
    {
        var (s, car, rb, wheels) = SettledCar();
        using var scene = s;
        foreach (var w in Rear(wheels)) w.MotorTorque = 600f;
        s.Step(150);
        // Two wheels × 600 N·m / 0.4 m = 3 kN on 1.5 t: 2 m/s² for 3 s, less a little wheel damping.
        Assert.Equal(6f, rb.Velocity.Z, 0.3f);
        Assert.True(MathF.Abs(car.Transform.Position.X) < 0.01f, $"drifted to x = {car.Transform.Position.X}");
        foreach (var w in wheels)
        {
            // Rolling without slip ties wheel speed to road speed: 6 m/s over a 0.4 m radius is 15
            // rad/s, or about 143 rpm.
            Assert.Equal(rb.Velocity.Z / w.Radius * 60f / (2f * MathF.PI), w.Rpm, 2f);
            w.GetGroundHit(out var hit);
            Assert.True(MathF.Abs(hit.SidewaysSlip) < 0.01f, $"{w.SceneObject.Name} slides sideways at {hit.SidewaysSlip}");
        }
    }

    [Fact]
    public void Full_brakes_stop_the_car_in_about_the_friction_distance_and_hold_it()
    {
        var (s, car, rb, wheels) = SettledCar();
        using var scene = s;
        rb.Velocity = new Vector3(0f, 0f, 12f);
        // The wheels must already turn at road speed, 30 rad/s here, or they would start out
        // sliding and slow the car before the brakes are applied.
        foreach (var w in wheels) w.SpinSpeed = 12f / w.Radius;
        s.Step();
        float start = car.Transform.Position.Z;
        // 4000 N·m at 0.4 m asks for 10 kN per wheel, well above the roughly 3.7 kN its grip can
        // give, so friction and not brake torque sets the distance.
        foreach (var w in wheels) w.BrakeTorque = 4000f;
        // Stopping takes about 1.2 s, so most of these 4 s test that the car then stays still.
        s.Step(200);
        float distance = car.Transform.Position.Z - start;
        // v² / (2 μ g) with μ = 1 is 7.3 m.
        Assert.InRange(distance, 7f, 8.5f);
        Assert.True(rb.Velocity.Length() < 0.01f, $"still moving at {rb.Velocity}");
        Assert.All(wheels, w => Assert.Equal(0f, w.Rpm, 0.1f));
    }

    [Fact]
    public void A_positive_steer_angle_turns_the_car_to_its_right()
    {
        var (s, car, rb, wheels) = SettledCar();
        using var scene = s;
        foreach (var w in Rear(wheels)) w.MotorTorque = 300f;
        foreach (var w in wheels.Where(w => w.SceneObject.Name[0] == 'F')) w.SteerAngle = 20f;
        s.Step(100);
        // The car's right is −X: it swings that way and its forward turns from +Z towards −X.
        Assert.True(car.Transform.Position.X < -0.3f, $"x {car.Transform.Position.X}");
        Assert.True(car.Transform.Forward.X < -0.1f, $"forward {car.Transform.Forward}");
        // Slow and gripping, it turns like the geometry says: yaw rate = speed × tan(steer) / wheelbase.
        float speed = Vector3.Dot(rb.Velocity, car.Transform.Forward);
        // The sign is negative because a positive turn about Y swings +Z towards +X, and this car
        // turns the other way. 2.8 is the distance between axles at z = 1.4 and −1.4.
        float expectedYawRate = -speed * MathF.Tan(20f * MathF.PI / 180f) / 2.8f;
        Assert.Equal(expectedYawRate, rb.AngularVelocity.Y, MathF.Abs(expectedYawRate) * 0.15f);
        // The drawn wheel's axle (its X, which the spin leaves alone) is turned 20° so that it rolls to the right.
        wheels[0].GetWorldPose(out _, out var rotation);
        // Axle × up gives the rolling direction: for an unsteered wheel, X × Y = Z, straight
        // ahead.
        var rolling = Vector3.Cross(Vector3.Transform(Vector3.UnitX, rotation), car.Transform.Up);
        Assert.Equal(MathF.Sin(20f * MathF.PI / 180f), Vector3.Dot(rolling, car.Transform.Right), 0.01f);
    }

    public static TheoryData<float, bool> Pushes => new()
    {
        // sideways force on a car holding its brakes, and whether it slides (grip ≈ μ m g = 14.7 kN)
        { 5000f, false },
        { 30000f, true },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_sideways_push_is_held_by_the_tyres_up_to_their_grip(float force, bool slides)
    {
        var (s, car, rb, wheels) = SettledCar();
        using var scene = s;
        foreach (var w in wheels) w.BrakeTorque = 4000f;
        var start = car.Transform.Position;
        for (int i = 0; i < 100; i++)
        {
            // Applied before each step so that the push lasts the full 2 s. At 30 kN about 15 kN
            // is left over after grip, roughly 10 m/s², which carries the car far past the 5 m
            // limit.
            rb.AddForce(new Vector3(force, 0f, 0f));
            s.Step();
        }
        float moved = Vector3.Distance(start, car.Transform.Position);
        if (slides) Assert.True(moved > 5f, $"moved only {moved} m");
        else Assert.True(moved < 0.05f, $"moved {moved} m");
        Assert.All(wheels, w => Assert.True(w.IsGrounded));
    }

    public static TheoryData<string, bool, bool> Slopes => new()
    {
        // the car on a 10° slope: across it or along it, brakes held, and whether it stays put
        { "across", false, true },
        { "along", true, true },
        { "along", false, false },
    };

    [Theory]
    [MemberData(nameof(Slopes))]
    public void A_car_on_a_slope_holds_on_its_tyres_and_brakes_or_rolls_down_free(string slope, bool braked, bool holds)
    {
        using var s = new PhysicsScene();
        var ground = s.Ground(100f);
        // Tilting about Z makes the ground fall away sideways, so tyre grip alone must hold the
        // unbraked car; tilting about X makes it fall along the car's length, where only brakes
        // can.
        var axis = slope == "across" ? Vector3.UnitZ : Vector3.UnitX;
        ground.Transform.Rotation = Quaternion.CreateFromAxisAngle(axis, 10f * MathF.PI / 180f);
        // Spawned higher than on flat ground because the car starts level: with the slope along
        // it, the ground under the uphill axle is about 0.25 m higher (1.4 × tan 10°).
        var car = s.Car("Car", new Vector3(0f, 1.1f, 0f), Mass);
        var wheels = car.GetComponentsInChildrenList<WheelCollider>();
        foreach (var w in wheels) w.BrakeTorque = braked ? 4000f : 0f;
        // Settling on the slope is left out of the measured movement.
        s.Step(100);
        var start = car.Transform.Position;
        s.Step(250);
        float moved = Vector3.Distance(start, car.Transform.Position);
        if (holds) Assert.True(moved < 0.01f, $"crept {moved} m in 5 s");
        else Assert.True(moved > 1f, $"rolled only {moved} m");
        Assert.All(wheels, w => Assert.True(w.IsGrounded));
    }

    [Fact]
    public void Wheel_rays_pass_through_triggers_while_the_car_body_reports_the_zone()
    {
        var (s, car, _, wheels) = SettledCar();
        using var scene = s;
        var journal = new List<string>();
        // The zone stands on the floor across the car's path, from z = −91.5 to −88.5 and up to y
        // = 2. Wheels that took it for ground would lift the car.
        var zone = s.Box("Zone", new Vector3(0f, 1f, -90f), new Vector3(6f, 2f, 3f), trigger: true);
        CallbackProbe.On(zone, journal);
        float restY = car.Transform.Position.Y;
        foreach (var w in Rear(wheels)) w.MotorTorque = 600f;
        float highest = 0f;
        for (int i = 0; i < 250; i++)
        {
            s.Step();
            highest = MathF.Max(highest, car.Transform.Position.Y);
        }
        Assert.True(car.Transform.Position.Z > -84f, "the car did not pass the zone");
        Assert.True(highest < restY + 0.02f, $"lifted to {highest} (rest {restY})");
        // Step numbers are cut off because the crossing time is not the point. A single entry and
        // exit, both named "Car", show that the chassis box is reported and the wheels are not.
        Assert.Equal(["Zone:entered:Car", "Zone:left:Car"], journal.Where(e => !e.Contains("occupied", StringComparison.Ordinal)).Select(e => e[..e.IndexOf('@')]));
    }
}
