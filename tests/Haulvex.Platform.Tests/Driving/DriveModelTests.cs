/*
 * Checks how the car moves: resting, accelerating, braking, reversing, steering, sliding, crashing
 * and being reset. Each test builds its own rig, holds keys, steps frames until a time or a
 * condition is reached, and compares the controller, body and wheel readings with limits. The car
 * starts facing +Z with its right side towards −X, which sets the signs of the expected positions
 * and turns. ForwardSpeed is in m/s and negative in reverse, while SpeedKmh and the speed limits
 * are in km/h, hence the factor 3.6.
 */
using System.Numerics;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Input;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Tests.Driving;

public class DriveModelTests
{
    /// <summary>
    /// Gravity in m/s², used to express braking as a multiple of g.
    /// </summary>
    private const float G = 9.81f;

    [Fact]
    public void A_resting_vehicle_settles_on_its_wheels_and_stays_still()
    {
        using var rig = DrivingRig.Car();
        // The rig has already run 60 frames when it is handed over, so this is the settled
        // position and not the drop onto the springs.
        var start = rig.Position;
        rig.StepSeconds(5f);

        Assert.True(Vector3.Distance(start, rig.Position) < 0.01f, $"crept {Vector3.Distance(start, rig.Position)} m");
        Assert.True(rig.Body.Velocity.Length() < 0.03f, $"velocity {rig.Body.Velocity}");
        Assert.Equal(4, rig.Drive.GroundedWheels);
        Assert.True(rig.Drive.IsUpright);
        Assert.Equal(1, rig.Drive.Gear);
        Assert.Equal(rig.Drive.idleRpm, rig.Drive.EngineRpm);
    }

    [Fact]
    public void Full_gas_climbs_the_gears_to_top_speed_and_the_brake_stops_it_firmly_without_reversing()
    {
        using var rig = DrivingRig.Car();
        var car = rig.Drive;
        rig.Hold(Key.W);
        rig.StepUntil(() => car.SpeedKmh >= car.topSpeed - 1f, 60 * 25, what: "top speed");
        float fastest = 0f;
        // Three more seconds of gas after nearly reaching top speed would show any overshoot,
        // which a single reading could miss.
        for (int i = 0; i < 180; i++)
        {
            rig.Step();
            fastest = MathF.Max(fastest, car.SpeedKmh);
        }
        Assert.True(fastest <= car.topSpeed + 0.5f, $"top speed {car.topSpeed}, reached {fastest}");
        Assert.Equal(car.gearRatios.Length, car.Gear);
        Assert.True(MathF.Abs(rig.Position.X) < 0.05f, $"drifted to x = {rig.Position.X}");

        rig.LetAll();
        rig.Hold(Key.S);
        // Speed and position are taken before the first braked frame, so the distance covers the
        // whole stop.
        float v = car.ForwardSpeed;
        float from = rig.Position.Z;
        rig.StepUntil(() => car.SpeedKmh < 0.2f, 600, what: "the stop");
        // Stopping distance is v² / 2a. From 60 km/h (16.7 m/s) the stop must take between about
        // 13.5 m at 1.05 g and 21.8 m at 0.65 g.
        float distance = rig.Position.Z - from;
        // Firm: at least 0.65 g on average, and no better than the tyres' grip allows.
        Assert.InRange(distance, v * v / (2f * 1.05f * G), v * v / (2f * 0.65f * G));
        // Still holding the brake: it waits at a standstill before reverse is taken.
        rig.StepSeconds(car.reverseDelay * 0.5f);
        Assert.False(car.IsReversing);
        Assert.True(car.ForwardSpeed > -0.1f);
    }

    [Theory]
    [InlineData(12f)]
    [InlineData(25f)]
    public void Reverse_follows_a_stop_with_the_brake_held_and_keeps_to_maxReverseSpeed(float limit)
    {
        using var rig = DrivingRig.Car();
        var car = rig.Drive;
        // The second row sets a limit other than the one the rig is built with, which shows that
        // the value is read and not fixed.
        car.maxReverseSpeed = limit;
        rig.Hold(Key.S);
        // The car stands from the start, so this is 60% of the wait and reverse must not be
        // engaged yet.
        rig.StepSeconds(car.reverseDelay * 0.6f);
        Assert.False(car.IsReversing);

        float fastest = 0f;
        for (int i = 0; i < 60 * 12; i++)
        {
            rig.Step();
            // The sign is turned so that reversing gives a positive speed. The peak is kept
            // because the final reading would hide a brief overshoot.
            fastest = MathF.Max(fastest, -car.ForwardSpeed * 3.6f);
        }
        Assert.True(car.IsReversing);
        Assert.Equal(-1, car.Gear);
        Assert.InRange(-car.ForwardSpeed * 3.6f, limit - 1f, limit + 0.3f);
        Assert.True(fastest <= limit + 0.5f, $"reversed at {fastest} km/h, limit {limit}");

        // Gas while reversing brakes, then drives forward once the vehicle stands.
        rig.LetAll();
        rig.Hold(Key.W);
        // Six seconds have to cover both halves: braking to a standstill and then pulling away
        // forwards.
        rig.StepSeconds(6f);
        Assert.False(car.IsReversing);
        Assert.True(car.ForwardSpeed > 2f, $"forward speed {car.ForwardSpeed}");
    }

    [Fact]
    public void Steering_turns_the_pressed_way_with_the_inner_wheel_turned_more_and_less_lock_at_speed()
    {
        using var rig = DrivingRig.Car();
        var car = rig.Drive;
        // Read before any key is held, since the available lock shrinks as speed rises.
        float standingLock = car.MaxSteerAngle;
        rig.Hold(Key.W, Key.D);
        rig.StepSeconds(2f);

        Assert.Equal(car.lowSpeedSteerAngle, standingLock, 0.01f);
        Assert.True(car.MaxSteerAngle < standingLock, $"lock {car.MaxSteerAngle} at {car.SpeedKmh} km/h");
        // Right is −X: the car swings that way, its yaw rate negative about +Y.
        Assert.True(rig.Position.X < -0.5f, $"x {rig.Position.X}");
        Assert.True(rig.Body.AngularVelocity.Y < -0.1f, $"yaw rate {rig.Body.AngularVelocity.Y}");
        var fl = Wheel(rig, "FL");
        var fr = Wheel(rig, "FR");
        // FR sits at x = −0.8, on the inside of a right turn, so it must turn further than FL.
        Assert.True(fr.SteerAngle > fl.SteerAngle && fl.SteerAngle > 0f, $"FL {fl.SteerAngle}, FR {fr.SteerAngle}");
        Assert.Equal(0f, Wheel(rig, "RL").SteerAngle);
    }

    [Fact]
    public void The_handbrake_locks_the_rear_wheels_and_slows_the_vehicle()
    {
        using var rig = DrivingRig.Car();
        var car = rig.Drive;
        rig.Hold(Key.W);
        rig.StepUntil(() => car.SpeedKmh > 30f);
        rig.LetAll();
        rig.Hold(Key.Space);
        rig.StepSeconds(0.5f);

        Assert.True(car.SpeedKmh > 5f, "it should still be sliding");
        // The last argument is a tolerance of 1 rpm: locked rear wheels have to stand still while
        // the car is still moving.
        Assert.Equal(0f, Wheel(rig, "RL").Rpm, 1f);
        Assert.True(MathF.Abs(Wheel(rig, "FL").Rpm) > 30f, "the front wheels keep rolling");
        rig.StepUntil(() => car.SpeedKmh < 0.3f, 600, what: "the stop");
    }

    public static TheoryData<int, bool> Vibration => new() { { 0, false }, { 1, true } };

    [Theory]
    [MemberData(nameof(Vibration))]
    public void A_hard_hit_is_a_crash_with_its_sound_and_a_camera_shake_only_with_vibration_on(int vibration, bool shakes)
    {
        using var rig = DrivingRig.Car();
        // The setting may change only the shake; the crash count and the sound are expected in
        // both rows.
        rig.Settings.SetInt(VehicleDriveController.VibrationKey, vibration);
        var wall = rig.Engine.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 30f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 2f, 1f);
        var crash = rig.Drive.SceneObject.AddComponent<AudioSource>();
        crash.Clip = AudioClipLibrary.Crash;
        rig.Drive.crashSound = crash;
        float speedAtHit = 0f;
        rig.Drive.Crashed += s => speedAtHit = s;

        rig.Hold(Key.W);
        // Stepping ends on the frame that counts the crash, so the sound and the shake are checked
        // while they have only just begun.
        rig.StepUntil(() => rig.Drive.CrashCount > 0, 600, what: "a crash");

        Assert.True(speedAtHit >= rig.Drive.crashThreshold);
        Assert.True(crash.IsPlaying);
        Assert.Equal(shakes, rig.Rig.Camera!.IsShaking);
        // Pushing on against the wall is not another crash.
        rig.StepSeconds(1f);
        Assert.Equal(1, rig.Drive.CrashCount);
    }

    [Fact]
    public void Reset_puts_an_overturned_vehicle_back_on_its_wheels_at_its_last_safe_place()
    {
        using var rig = DrivingRig.Car();
        rig.Hold(Key.W);
        // Driving away first makes the safe place differ from the start, so a reset to the
        // starting point would fail.
        rig.StepSeconds(2.5f);
        rig.LetAll();
        rig.Hold(Key.S);
        rig.StepUntil(() => rig.Drive.SpeedKmh < 0.2f);
        // S is let go as soon as the car stands, because holding it longer would engage reverse.
        rig.LetAll();
        rig.StepSeconds(1.5f);
        var safe = rig.Position;

        // Roll it onto its roof a little further on.
        rig.Body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        // Six metres further on and 1.5 m up: the reset must move the car back as well as turn it
        // over.
        rig.Body.Position = safe + new Vector3(0f, 1.5f, 6f);
        rig.StepSeconds(3f);
        Assert.False(rig.Drive.IsUpright);

        rig.Hold(Key.Backspace);
        rig.Step();
        rig.LetAll();
        rig.StepSeconds(2f);

        Assert.True(rig.Drive.IsUpright);
        Assert.Equal(4, rig.Drive.GroundedWheels);
        // Height is left out, because only the place on the ground is compared.
        Assert.True(Vector2.Distance(Flat(safe), Flat(rig.Position)) < 0.2f, $"reset to {rig.Position}, safe place {safe}");
        Assert.True(rig.Body.Velocity.Length() < 0.05f);
    }

    /// <summary>
    /// Wheels are found by the object names given when the car is built; an unknown name fails with
    /// a null reference.
    /// </summary>
    private static WheelCollider Wheel(DrivingRig rig, string name) => rig.Engine.Find(name)!.GetComponent<WheelCollider>()!;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
