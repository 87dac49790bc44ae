
/*
 * Checks how LifterController turns the two joystick axes into fork commands, the command label
 * and the motor sound. Each test builds a LifterRig, runs one frame so the controller has started,
 * sets axis values on the engine's input and steps again before looking at the controller's flags.
 * The expected rule is that one axis must reach 0.5 in size while the other stays below it. Axis
 * values persist between frames, so a test has to set an axis back to zero itself.
 */
namespace Haulvex.Game.Tests.Forklift;

public class LifterJoystickTests
{
    // v, h → down, up, expand, inward, label. The first matching case wins; the centre and the four
    // diagonal zones are no command and clear every flag.
    [Theory]
    [InlineData(-0.5f, 0f, true, false, false, false, "DOWN")]
    [InlineData(-1f, 0.49f, true, false, false, false, "DOWN")]
    [InlineData(0.5f, 0f, false, true, false, false, "UP")]
    [InlineData(1f, -0.49f, false, true, false, false, "UP")]
    [InlineData(0f, -0.5f, false, false, true, false, "EXPAND")]
    [InlineData(0.49f, -1f, false, false, true, false, "EXPAND")]
    [InlineData(0f, 0.5f, false, false, false, true, "CONTRACT")]
    [InlineData(-0.49f, 1f, false, false, false, true, "CONTRACT")]
    [InlineData(0f, 0f, false, false, false, false, "")]
    [InlineData(-0.49f, 0.49f, false, false, false, false, "")]
    [InlineData(0.5f, 0.5f, false, false, false, false, "")]
    [InlineData(-0.5f, -0.5f, false, false, false, false, "")]
    [InlineData(-0.5f, 0.5f, false, false, false, false, "")]
    [InlineData(0.5f, -0.5f, false, false, false, false, "")]
    public void The_joystick_position_picks_one_fork_command(float v, float h, bool down, bool up, bool expand, bool inward, string label)
    {
        var rig = LifterRig.Build(joystick: true);
        rig.Step();
        // Every flag set beforehand, so a command case shows which flags it clears.
        var lifter = rig.Lifter;
        // The centre and diagonal cases expect four false flags, which would pass without any
        // clearing if the flags began false.
        lifter.downButtonClicked = lifter.upButtonClicked = lifter.ExpandBool = lifter.InwardBool = true;
        rig.Label!.Content = "old";
        rig.Engine.Input.SetAxis("Vertical", v);
        rig.Engine.Input.SetAxis("Horizontal", h);
        rig.Step();

        Assert.Equal((down, up, expand, inward), (lifter.downButtonClicked, lifter.upButtonClicked, lifter.ExpandBool, lifter.InwardBool));
        Assert.Equal(label, rig.Label.Content);
    }

    [Fact]
    public void The_joystick_sound_starts_once_per_command_and_stops_at_the_centre()
    {
        var rig = LifterRig.Build(joystick: true);
        rig.Step();
        rig.Engine.Input.SetAxis("Vertical", 1f);
        rig.Step();
        Assert.True(rig.Lifter.forksoundRunning);
        Assert.True(rig.Lifter.forkSound.IsPlaying);
        // Up gives way to expand with no frame between the two axis changes, so the controller
        // never sees the centre and the sound has no reason to stop.
        rig.Engine.Input.SetAxis("Horizontal", -1f);
        rig.Engine.Input.SetAxis("Vertical", 0f);
        rig.Step();
        Assert.True(rig.Lifter.forksoundRunning);
        rig.Engine.Input.SetAxis("Horizontal", 0f);
        rig.Step();
        Assert.False(rig.Lifter.forksoundRunning);
        Assert.False(rig.Lifter.forkSound.IsPlaying);
    }

    [Fact]
    public void Without_a_joystick_the_axes_are_not_read()
    {
        var rig = LifterRig.Build();
        rig.Step();
        rig.Engine.Input.SetAxis("Vertical", -1f);
        // With a joystick this axis value means down, and three steps at 0.05 would bring the fork
        // from 3 to 2.85.
        rig.Step(3);
        Assert.False(rig.Lifter.downButtonClicked);
        Assert.Equal(3f, rig.ForkY);
    }
}
