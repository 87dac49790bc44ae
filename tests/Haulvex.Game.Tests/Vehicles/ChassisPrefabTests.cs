/*
 * Drives the chassis made by the prefab builders and checks how they rest, accelerate, turn, brake
 * and nest their parts. Each test makes its own rig for a kind name, holds or lets go of keys,
 * steps frames and then reads the drive, the body and the transform. A key stays down until it is
 * let go, so the order of Hold, Let and the steps between them is the driving scenario itself.
 */
using System.Numerics;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Input;

namespace Haulvex.Game.Tests.Vehicles;

public class ChassisPrefabTests
{
    public static TheoryData<string, float> RestHeights => new()
    {
        // kind, height of the origin above the ground at rest
        { "forklift", 0f },
        { "truck", DeliveryTruckPrefab.RestHeight },
        { "dump", 0f },
        { "excavator", 0f },
    };

    [Theory]
    [MemberData(nameof(RestHeights))]
    public void Each_chassis_settles_level_on_all_its_wheels_with_its_origin_where_the_levels_expect_it(string kind, float height)
    {
        using var rig = DrivingRig.Prefab(kind);
        // Two seconds let the suspension settle first, so the drop onto the wheels does not count
        // against the 1 cm of creep allowed over the next three.
        rig.StepSeconds(2f);
        var settled = rig.Position;
        rig.StepSeconds(3f);

        Assert.Equal(height, rig.Position.Y, 0.015f);
        Assert.True(Vector3.Distance(settled, rig.Position) < 0.01f, $"crept {Vector3.Distance(settled, rig.Position)} m");
        Assert.Equal(rig.Drive.WheelCount, rig.Drive.GroundedWheels);
        // Up.Y is the cosine of the tilt, so 0.9995 allows about 1.8° in any direction.
        Assert.True(rig.Transform.Up.Y > 0.9995f, $"tilted: up {rig.Transform.Up}");
        Assert.Equal(VehiclePrefab.PlayerTag, rig.Vehicle.Root.Tag);
    }

    public static TheoryData<string> Kinds => new() { "forklift", "truck", "dump", "excavator" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_chassis_gets_up_to_speed_takes_a_full_lock_turn_there_without_tipping_and_brakes_firmly(string kind)
    {
        using var rig = DrivingRig.Prefab(kind);
        var drive = rig.Drive;
        rig.StepSeconds(1f);
        rig.Hold(Key.W);
        // Up to 30 km/h (or its top speed, if lower) within 12 s.
        float target = MathF.Min(30f, drive.topSpeed * 0.95f);
        // A top speed of 20 km/h gives a target of 19, while one of 40 gives 30, since 38 is above
        // the cap.
        rig.StepUntil(() => drive.SpeedKmh >= target, 60 * 12, what: $"the {kind} reaching {target} km/h");

        // W is still held, so the turn is made under power from the speed just reached.
        rig.Hold(Key.D);
        float worstRoll = 0f;
        int fewestGrounded = drive.WheelCount;
        for (int i = 0; i < 60 * 5; i++)
        {
            rig.Step();
            // This is the angle between the body's up and the world's, so pitch counts as well as
            // roll. The clamp keeps a rounded value just above 1 from turning Acos into NaN, and
            // 57.3 converts radians to degrees.
            worstRoll = MathF.Max(worstRoll, MathF.Acos(Math.Clamp(rig.Transform.Up.Y, -1f, 1f)) * 57.3f);
            fewestGrounded = Math.Min(fewestGrounded, drive.GroundedWheels);
        }
        Assert.True(worstRoll < 6f, $"{kind} leaned {worstRoll}° in the turn");
        // The count is the lowest of all the frames: with four wheels, a moment on three passes
        // and a moment on two fails.
        Assert.True(fewestGrounded >= drive.WheelCount - 1, $"{kind} lifted {drive.WheelCount - fewestGrounded} wheels");

        rig.Let(Key.D, Key.W);
        rig.Hold(Key.S);
        // Read before the first braking frame, so v is the speed at which the stop begins.
        float v = drive.ForwardSpeed;
        var from = rig.Position;
        rig.StepUntil(() => drive.SpeedKmh < 0.3f, 600, what: $"the {kind} stopping");
        float distance = Vector3.Distance(from, rig.Position);
        // The limit is v²/(2a) with a at half of gravity: from 30 km/h (8.33 m/s) it is about 7.1
        // m. The distance is the straight line between the two positions, not the path driven.
        Assert.True(distance < v * v / (2f * 0.5f * 9.81f), $"{kind} took {distance} m to stop from {v * 3.6f} km/h");
    }

    [Fact]
    public void The_forklift_is_the_nimble_slow_one_and_the_trucks_are_the_heavy_fast_ones()
    {
        // Full lock at walking pace: the radius of the circle the body turns on.
        static (float Radius, float TopSpeed, float Mass) Measure(string kind)
        {
            using var rig = DrivingRig.Prefab(kind);
            rig.Hold(Key.W, Key.D);
            rig.StepSeconds(1.5f);
            rig.Let(Key.W);
            rig.StepSeconds(1.5f);
            var body = rig.Vehicle.Body;
            // Radius is speed over yaw rate, so 2 m/s at 0.8 rad/s gives 2.5 m. The floor of 1e-3
            // prevents a division by zero, and a moving body that hardly turns comes out with a
            // very large radius.
            return (body.Velocity.Length() / MathF.Max(1e-3f, MathF.Abs(body.AngularVelocity.Y)), rig.Drive.topSpeed, body.Mass);
        }
        var forklift = Measure("forklift");
        var truck = Measure("truck");

        Assert.True(forklift.Radius < 2.5f, $"forklift turns on {forklift.Radius} m");
        Assert.True(truck.Radius > 2f * forklift.Radius, $"truck turns on {truck.Radius} m");
        Assert.True(forklift.TopSpeed < 20f && truck.TopSpeed > 40f);
        Assert.True(truck.Mass > forklift.Mass);
    }

    [Fact]
    public void A_chassis_built_for_another_driver_is_not_the_player_and_the_parts_others_extend_are_there()
    {
        // These are filled by the callback given to Prefab below, so they may be read only after
        // that call.
        ForkliftParts other = null!;
        DumpTruckParts dump = null!;
        ExcavatorParts excavator = null!;
        using var rig = DrivingRig.Prefab("forklift", e =>
        {
            other = ForkliftPrefab.Build(e, new Vector3(10f, 0f, 0f), player: false, name: "Spare forklift");
            dump = DumpTruckPrefab.Build(e, new Vector3(-20f, 0f, 0f), player: false);
            excavator = ExcavatorPrefab.Build(e, new Vector3(0f, 0f, 30f), player: false);
        });
        rig.StepSeconds(1f);

        Assert.Equal("Untagged", other.Root.Tag);
        Assert.Equal(ForkliftPrefab.MastMountPoint, other.MastMount.LocalPosition);
        Assert.Same(other.MastMount, other.Mast.Parent);
        Assert.Equal(DumpTruckPrefab.HingePoint, dump.TippingBody.LocalPosition);
        Assert.Same(excavator.UpperBody, excavator.Boom.Parent);
        Assert.Same(excavator.Boom, excavator.Arm.Parent);
        Assert.Same(excavator.Arm, excavator.Bucket.Parent);
        // Parked where they were built: only the live vehicle answers the keys.
        Assert.True(other.Drive.SpeedKmh < 0.1f && dump.Drive.SpeedKmh < 0.1f && excavator.Drive.SpeedKmh < 0.1f);
    }
}
