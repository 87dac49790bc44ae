/*
 * Checks how player input reaches a vehicle, its on-screen panel and its cameras. Each test builds
 * a rig, sets held keys, a pointer or a stored setting, steps frames and reads back throttle,
 * steering, speed, scheme or view. Held keys and the pointer reach the engine only while frames
 * run, so a step must follow before their effect can be asserted. The controller, panel and camera
 * rig also have static instance members, and the last tests check which object these name as
 * vehicles are disabled and engines take turns.
 */
using System.Numerics;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Tests.Driving;

public class ControlsTests
{
    /// <summary>The ways the game takes the wheel away from the player.</summary>
    public static TheoryData<string> TakenAway => new() { "button images hidden", "panel disabled", "controller disabled" };

    /// <summary>
    /// W stays held from start to finish, so the speed lost in the middle and regained at the end
    /// comes only from switching the controls off and on.
    /// </summary>
    [Theory]
    [MemberData(nameof(TakenAway))]
    public void Keys_stop_acting_while_the_controls_are_taken_away_and_act_again_when_given_back(string how)
    {
        using var rig = DrivingRig.Car();
        rig.Hold(Key.W);
        rig.StepSeconds(2f);
        Assert.True(rig.Drive.SpeedKmh > 8f);

        SetControls(rig, how, on: false);
        // Eight seconds give the car time to roll to a stop; the throttle, in contrast, must be
        // exactly 0.
        rig.StepSeconds(8f);
        Assert.True(rig.Drive.SpeedKmh < 0.3f, $"still at {rig.Drive.SpeedKmh} km/h with W held");
        Assert.Equal(0f, rig.Drive.Throttle);
        // Hidden or on a disabled panel, the pedal itself no longer reads as held.
        Assert.Equal(how == "controller disabled", rig.Panel.gasButton!.isPressed);

        // No new key press is made here: W is still in the rig's held set, so giving the controls
        // back must be enough to drive again.
        SetControls(rig, how, on: true);
        rig.StepSeconds(2f);
        Assert.True(rig.Panel.gasButton.isPressed);
        Assert.True(rig.Drive.SpeedKmh > 8f, $"only {rig.Drive.SpeedKmh} km/h once given back");
    }

    /// <summary>
    /// The default case takes the controller, so a new name added to TakenAway needs its own case
    /// here or it would only repeat the controller test.
    /// </summary>
    private static void SetControls(DrivingRig rig, string how, bool on)
    {
        switch (how)
        {
            case "button images hidden":
                // As the game's driving-buttons switch does it: only the images go.
                foreach (var press in rig.Engine.FindObjectsOfType<VehiclePressButton>())
                    press.Button!.Image!.Enabled = on;
                break;
            case "panel disabled":
                rig.Panel.Enabled = on;
                break;
            default:
                // Only the controller goes off, and the panel keeps working. That is why the test
                // expects the gas pedal to read as pressed in this case alone.
                rig.Drive.Enabled = on;
                break;
        }
    }

    [Fact]
    public void A_held_pointer_on_the_gas_pedal_drives_until_the_pedal_is_hidden()
    {
        using var rig = DrivingRig.Car();
        var gas = rig.Panel.gasButton!;
        var button = gas.Button!;
        // The pedal's centre is found on the canvas, but the pointer is given in screen
        // coordinates, so it goes through CanvasToScreen first.
        var centre = button.Rect().WorldRect.Center;
        var canvas = button.Rect().Canvas!;
        var screen = canvas.CanvasToScreen(centre);
        rig.Point(screen, true);
        rig.Step(90);
        Assert.True(gas.isPressed);
        Assert.True(rig.Drive.SpeedKmh > 3f);

        // The pointer is still down on the same spot, so hiding the image is the only change, and
        // one frame must be enough to release the pedal.
        button.Image!.Enabled = false;
        rig.Step();
        Assert.False(gas.isPressed);
    }

    public static TheoryData<int?, bool, bool, VehicleSteeringScheme> Schemes => new()
    {
        { null, false, false, VehicleSteeringScheme.Buttons },
        { 0, false, false, VehicleSteeringScheme.Buttons },
        { 1, true, false, VehicleSteeringScheme.Wheel },
        { 2, false, true, VehicleSteeringScheme.Tilt },
        // Out of range reads as missing: the buttons.
        { 7, false, false, VehicleSteeringScheme.Buttons },
    };

    /// <summary>
    /// Each row gives the stored value (null stores nothing), the two flags expected on the
    /// controller, and the scheme expected on the panel.
    /// </summary>
    [Theory]
    [MemberData(nameof(Schemes))]
    public void The_stored_scheme_sets_the_flags_when_enabled_and_shows_only_its_controls(int? controls, bool wheel, bool tilt, VehicleSteeringScheme scheme)
    {
        // The value goes in through the rig's construction because the settings must hold it
        // before the scene loads and the controller is enabled.
        using var rig = DrivingRig.Car(controls: controls);
        var car = rig.Drive;
        var panel = rig.Panel;

        Assert.Equal(wheel, car.steeringWheelControl);
        Assert.Equal(tilt, car.useAccelerometerForSteer);
        Assert.Equal(scheme, panel.Scheme);
        Assert.Equal(scheme == VehicleSteeringScheme.Buttons, panel.leftButton!.ShownByScheme);
        Assert.Equal(scheme == VehicleSteeringScheme.Buttons, panel.rightButton!.ShownByScheme);
        Assert.Equal(scheme == VehicleSteeringScheme.Wheel, panel.steeringWheel!.PressButton!.ShownByScheme);
        Assert.Equal(scheme == VehicleSteeringScheme.Tilt, panel.tiltSteering!.PressButton!.ShownByScheme);
        // The controls a scheme leaves out stay active (the driving buttons keep them) but invisible.
        Assert.True(panel.steeringWheel.SceneObject.ActiveInHierarchy);
        // Invisible here means an image alpha of 0 on an object that is still active, so testing
        // only the active state would not tell the schemes apart.
        Assert.Equal(scheme == VehicleSteeringScheme.Wheel ? 1f : 0f, panel.steeringWheel.PressButton.Button!.Image!.Color.A);
        // Only the out-of-range 7 may leave a log line naming the key; a missing value falls back
        // to the buttons silently.
        Assert.Equal(controls == 7, rig.Log.Lines.Any(l => l.Contains("\"controls\"", StringComparison.Ordinal)));

        // Set directly, as the in-level selector does, then re-read.
        car.steeringWheelControl = false;
        car.useAccelerometerForSteer = true;
        // Both flags are set before this call, so the panel's scheme is worked out from the
        // finished pair and not from a half-made change.
        car.checkControl();
        Assert.Equal(VehicleSteeringScheme.Tilt, panel.Scheme);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_steering_keys_steer_in_every_scheme_and_ease_in(int controls)
    {
        using var rig = DrivingRig.Car(controls: controls);
        rig.Hold(Key.D);
        rig.Step(3);
        // Three frames are 0.05 s: the steering must have started to move but be at most half way,
        // which a jump straight to full lock would fail.
        float early = rig.Drive.SteerInput;
        rig.StepSeconds(1f);

        Assert.InRange(early, 0.01f, 0.5f);
        Assert.True(rig.Drive.SteerInput > 0.95f, $"steer {rig.Drive.SteerInput}");
        // Clockwise angles are negative, so a right turn takes WheelAngle down. Only scheme 1
        // shows the wheel, so it is checked there alone.
        if (controls == 1) Assert.True(rig.Panel.steeringWheel!.WheelAngle < -150f, "the on-screen wheel turns with the keys");

        rig.LetAll();
        rig.StepSeconds(1f);
        Assert.Equal(0f, rig.Drive.SteerInput, 0.01f);
    }

    [Fact]
    public void Dragging_the_wheel_clockwise_steers_right_and_it_springs_back_when_let_go()
    {
        using var rig = DrivingRig.Car(controls: 1);
        var wheel = rig.Panel.steeringWheel!;
        var rect = wheel.SceneObject.GetComponent<RectTransform>()!;
        var canvas = rect.Canvas!;
        var centre = Vector2.Transform(Vector2.Zero, rect.LocalToCanvas);
        // A radius of 0.4 of the width keeps the pointer inside the wheel, whose edge is at 0.5.
        float r = rect.Width * 0.4f;
        // Grab the top and pull round a quarter turn to the right.
        for (int i = 0; i <= 20; i++)
        {
            // The angle runs from π/2 (top) to 0 (right) in 20 moves of 4.5° each. Small moves let
            // the wheel follow the drag round, frame by frame.
            float a = MathF.PI / 2f - i / 20f * MathF.PI / 2f;
            rig.Point(canvas.CanvasToScreen(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r), true);
            rig.Step();
        }
        rig.Step(3);

        // Steering is the wheel's turn as a share of maxWheelAngle: with a maximum of 450, for
        // example, a quarter turn would give 90 / 450 = 0.2.
        Assert.Equal(90f / wheel.maxWheelAngle, rig.Drive.SteerInput, 0.05f);
        Assert.Equal(-90f, wheel.WheelAngle, 4f);

        // The pointer stays where the drag ended and only lets go, so the return to centre comes
        // from the release and not from another move.
        rig.Point(canvas.CanvasToScreen(centre + new Vector2(r, 0f)), false);
        rig.StepSeconds(0.5f);
        Assert.Equal(0f, rig.Drive.SteerInput, 0.01f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_camera_button_steps_the_panel_views_and_the_rig_views_and_clicks_only_with_sound_on(int sound, bool clicks)
    {
        using var rig = DrivingRig.Car();
        rig.Settings.SetInt(VehicleTouchControls.SoundKey, sound);
        var panel = rig.Panel;
        var camNos = new List<int>();
        var counts = new List<int>();
        // Seven presses take both counters past their wrap. The panel's repeats after 3 views and
        // the rig's after 5, so they drift apart: the third press gives 0 and 3, the fifth 2 and
        // 0.
        for (int i = 0; i < 7; i++)
        {
            panel.ChangeCamera();
            camNos.Add(panel.camNo);
            counts.Add(rig.Rig.cameraChangeCount);
        }

        Assert.Equal([1, 2, 0, 1, 2, 0, 1], camNos);
        Assert.Equal([1, 2, 3, 4, 0, 1, 2], counts);
        Assert.Equal(clicks, panel.clickSound!.IsPlaying);

        // The game's way to the third-person view.
        rig.Rig.cameraChangeCount = 3;
        rig.Rig.ChangeCamera();
        Assert.Equal(VehicleCameraView.ThirdPerson, rig.Rig.View);
        Assert.Equal(VehicleCameraView.ThirdPerson, rig.Rig.Camera!.View);

        // The panel was left at view 1 by the seventh press, so the 0 expected next must come from
        // this reset.
        panel.setDefaultCamera();
        Assert.Equal(0, panel.camNo);
        Assert.Equal(0, rig.Rig.cameraChangeCount);
        Assert.Equal(VehicleCameraView.Chase, rig.Rig.Camera.View);
    }

    [Fact]
    public void The_camera_key_presses_the_camera_button_only_while_it_is_on_screen()
    {
        using var rig = DrivingRig.Car();
        Tap(rig, Key.C);
        Assert.Equal(1, rig.Rig.cameraChangeCount);

        // The count must stay at 1 after the second tap: the key works through the button and has
        // no effect while its image is hidden.
        rig.Panel.cameraButton!.Image!.Enabled = false;
        Tap(rig, Key.C);
        Assert.Equal(1, rig.Rig.cameraChangeCount);
    }

    [Fact]
    public void The_live_controller_is_the_one_enabled_last_and_only_it_answers_the_keys()
    {
        using var rig = DrivingRig.Car();
        var first = rig.Drive;
        var other = rig.Engine.CreateObject("Other");
        other.Transform.Position = new Vector3(10f, 0f, 0f);
        // Adding the component is enough to make it the live controller, before any frame has run.
        var second = other.AddComponent<VehicleDriveController>();
        Assert.Same(second, VehicleDriveController.instance);

        rig.Hold(Key.W);
        rig.StepSeconds(1f);
        Assert.True(first.SpeedKmh < 0.1f, "the parked vehicle moved");

        // W is still held, so once the second object is inactive the first vehicle must become
        // live again and drive off without a new press.
        other.SetActive(false);
        Assert.Same(first, VehicleDriveController.instance);
        rig.StepSeconds(1.5f);
        Assert.True(first.SpeedKmh > 3f);
    }

    [Fact]
    public void Two_engines_in_one_process_each_drive_their_own_live_vehicle_panel_and_camera_rig()
    {
        using var a = DrivingRig.Car();
        using var b = DrivingRig.Car();
        Assert.True(a.Drive.IsLive && b.Drive.IsLive);

        // Building b came last, so the static instances have to turn back to a's objects when a is
        // stepped.
        a.Hold(Key.W);
        a.StepSeconds(1f);
        Assert.Same(a.Drive, VehicleDriveController.instance);
        Assert.Same(a.Panel, VehicleTouchControls.instance);
        Assert.Same(a.Rig, VehicleCameraRig.instance);
        Assert.True(a.Drive.SpeedKmh > 3f);

        // Half a second without keys in b shows that the W held in a stays in a.
        b.Step(30);
        Assert.Same(b.Drive, VehicleDriveController.instance);
        Assert.Same(b.Panel, VehicleTouchControls.instance);
        Assert.Same(b.Rig, VehicleCameraRig.instance);
        Assert.True(b.Drive.SpeedKmh < 0.1f, "the other engine's keys reached this car");

        // Leaving one engine's vehicle leaves the other's live.
        b.Drive.SceneObject.SetActive(false);
        // The engine stepped last was b, and its only vehicle is now inactive, so the result is
        // null and not a's car. Stepping a brings its car back.
        Assert.Null(VehicleDriveController.instance);
        a.Step();
        Assert.Same(a.Drive, VehicleDriveController.instance);
    }

    /// <summary>
    /// The second frame, with the key up, is what lets the next tap of the same key count as a new
    /// press.
    /// </summary>
    private static void Tap(DrivingRig rig, Key key)
    {
        rig.Hold(key);
        rig.Step();
        rig.Let(key);
        rig.Step();
    }
}
