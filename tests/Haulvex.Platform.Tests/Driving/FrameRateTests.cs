/*
 * Checks that driving and key easing depend on elapsed time and not on the number of frames. The
 * same timed key sequence is run at several frame rates, and the end pose or axis value is
 * compared within a tolerance.
 */
using System.Numerics;
using Haulvex.Platform.Input;

namespace Haulvex.Platform.Tests.Driving;

public class FrameRateTests
{
    /// <summary>Gas for 2 s, gas and right for 1.5 s, gas for 1 s, then brake for 2 s; where the car ends and which way it faces.</summary>
    private static (Vector3 Position, float Heading) DriveAt(int framesPerSecond)
    {
        using var rig = DrivingRig.Car();
        float frame = 1f / framesPerSecond;
        rig.Hold(Key.W);
        rig.StepSeconds(2f, frame);
        // W is still held, since keys stay down until let go, so this adds steering to the gas.
        rig.Hold(Key.D);
        rig.StepSeconds(1.5f, frame);
        rig.Let(Key.D);
        rig.StepSeconds(1f, frame);
        rig.Let(Key.W);
        rig.Hold(Key.S);
        rig.StepSeconds(2f, frame);
        var forward = rig.Transform.Forward;
        // Heading is 0° along +Z and 90° along +X, so a right turn comes out negative.
        return (rig.Position, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI);
    }

    [Fact]
    public void A_key_drive_ends_in_the_same_place_facing_the_same_way_at_30_60_and_144_frames_a_second()
    {
        var reference = DriveAt(60);
        // A car that hardly moved or turned would agree at all frame rates, so the reference must
        // have gone somewhere first.
        Assert.True(reference.Position.Length() > 10f && MathF.Abs(reference.Heading) > 10f, $"the drive went to {reference}");
        foreach (int fps in new[] { 30, 144 })
        {
            var end = DriveAt(fps);
            Assert.True(Vector3.Distance(end.Position, reference.Position) < 0.3f, $"{fps} fps ends at {end.Position}, 60 fps at {reference.Position}");
            Assert.True(MathF.Abs(end.Heading - reference.Heading) < 2f, $"{fps} fps faces {end.Heading}°, 60 fps {reference.Heading}°");
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_key_fed_joystick_axes_ease_by_the_second_not_by_the_frame(int framesPerSecond)
    {
        using var rig = DrivingRig.Car();
        float frame = 1f / framesPerSecond;
        rig.Hold(Key.D, Key.W);
        rig.StepSeconds(0.1f, frame);
        // About 0.4 after 0.1 s means a rise of about 4 per second, however many frames that
        // takes.
        Assert.InRange(rig.Engine.Input.GetAxis(VirtualAxes.Horizontal), 0.35f, 0.45f);
        Assert.InRange(rig.Engine.Input.GetAxis(VirtualAxes.Vertical), 0.35f, 0.45f);

        rig.StepSeconds(0.3f, frame);
        rig.LetAll();
        rig.StepSeconds(0.1f, frame);
        Assert.InRange(rig.Engine.Input.GetAxis(VirtualAxes.Horizontal), 0.35f, 0.45f);
    }
}
