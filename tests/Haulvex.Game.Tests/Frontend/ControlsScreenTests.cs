/*
 * Drives the options menu's controls screen with simulated keys, gamepad input and taps, and
 * checks which bindings are in force afterwards. The tests start from OpenOptions, reach a binding
 * button by focus or tap, and watch Capturing, which names the action waiting for a new input and
 * is null when none waits. Bindings are read from the engine's input service and not from the
 * button labels, so the asserts see what the game acts on. The last test covers the graphics
 * choice on the same options panel.
 */
using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Frontend;

public sealed class ControlsScreenTests
{
    private static GameRig OpenOptions()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        rig.OpenMenu();
        rig.Tap("Options");
        rig.Step(2);
        return rig;
    }

    /// <summary>
    /// Null while no button has the focus, so FocusOn then keeps pressing instead of failing.
    /// </summary>
    private static string? Focused(GameRig rig) => UiSystem.Of(rig.Engine).FocusedButton?.SceneObject.Name;

    /// <summary>Presses <paramref name="move"/> until the focus is on <paramref name="target"/>.</summary>
    private static void FocusOn(GameRig rig, string target, Key move)
    {
        // Stops after twelve presses, so a target that cannot be reached in this direction ends in
        // a failed assert and not in an endless loop. If the target already has the focus, nothing
        // is pressed.
        for (int i = 0; i < 12 && Focused(rig) != target; i++) rig.Press(move);
        Assert.Equal(target, Focused(rig));
    }

    /// <summary>
    /// Asks the service at each call, so a rebind shows up whether it changes the table or replaces
    /// it.
    /// </summary>
    private static BindingTable InForce(GameRig rig) => rig.Engine.GetService<IActionInput>()!.Bindings;

    [Fact]
    public void With_the_keyboard_alone_the_screen_opens_rebinds_cancels_and_goes_back()
    {
        var rig = OpenOptions();
        var screen = rig.Menu.controlsScreen!;
        FocusOn(rig, "Controls", Key.Down);
        rig.Press(Key.Enter);
        Assert.True(screen.SceneObject.ActiveSelf);
        Assert.False(rig.Menu.optionsPanel.ActiveSelf);

        // The focus starts on the first action's key; Enter waits, and the next key is the new one, Enter included.
        FocusOn(rig, "gas key", Key.Up);
        rig.Press(Key.Enter);
        // Still waiting, so the Enter that began the wait was not itself taken as the new key.
        Assert.Equal(BindingTable.Gas, screen.Capturing);
        rig.Press(Key.Enter);
        Assert.Null(screen.Capturing);
        Assert.Equal(Key.Enter, InForce(rig).KeysOf(BindingTable.Gas)[0]);

        // Esc while waiting cancels and leaves the screen open; the next Esc goes back to the options.
        rig.Press(Key.Enter);
        // Enter is the gas key by now and still activates the focused button, so finding a way
        // around the menu does not depend on the driving bindings.
        Assert.Equal(BindingTable.Gas, screen.Capturing);
        rig.Press(Key.Escape);
        Assert.Null(screen.Capturing);
        Assert.True(screen.SceneObject.ActiveSelf);
        Assert.Equal("Nothing changed.", screen.status.Content);
        Assert.Equal(Key.Enter, InForce(rig).KeysOf(BindingTable.Gas)[0]);
        rig.Press(Key.Escape);
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.True(rig.Menu.optionsPanel.ActiveSelf);
    }

    [Fact]
    public void With_the_gamepad_alone_a_trigger_is_bound_a_clash_swapped_and_b_goes_back_twice()
    {
        var rig = OpenOptions();
        var screen = rig.Menu.controlsScreen!;
        FocusOn(rig, "Controls", Key.PadDown);
        rig.Press(Key.PadA);
        FocusOn(rig, "gas pad", Key.PadRight);
        rig.Press(Key.PadA);
        Assert.Equal(BindingTable.Gas, screen.Capturing);

        // A trigger already pulled when the wait began counts only once it has been let go.
        rig.Engine.Step(feed: input => input.SetAxis(BindingTable.PadLeftTrigger, 1f));
        rig.Step(3);
        Assert.Equal(BindingTable.Gas, screen.Capturing);
        rig.Engine.Step(feed: input => input.SetAxis(BindingTable.PadLeftTrigger, 0f));
        // Release and second pull need a frame each, because the screen has to see the axis at 0
        // before a rise to 1 counts.
        rig.Engine.Step(feed: input => input.SetAxis(BindingTable.PadLeftTrigger, 1f));
        Assert.Null(screen.Capturing);
        // Only the pad entry of gas changes; W and Up stay. The left trigger belonged to the
        // brake, so the brake receives the right trigger that gas gave up, and neither action is
        // left without a pad input.
        Assert.Equal(["W", "Up", "PadLeftTrigger+"], InForce(rig).Get(BindingTable.Gas));
        Assert.Equal(["S", "Down", "PadRightTrigger+"], InForce(rig).Get(BindingTable.Brake));
        Assert.Equal("Gas: LT. Swapped: Brake / reverse now uses RT.", screen.status.Content);
        rig.Engine.Step(feed: input => input.SetAxis(BindingTable.PadLeftTrigger, 0f));

        // Each press of B climbs one level: from the controls screen to the options, then from the
        // options to the main menu.
        rig.Press(Key.PadB);
        Assert.True(rig.Menu.optionsPanel.ActiveSelf);
        rig.Press(Key.PadB);
        Assert.True(rig.Menu.mainMenuPanel.ActiveSelf);
    }

    [Fact]
    public void A_wait_nobody_answers_ends_by_itself_and_a_refusal_says_who_holds_the_key()
    {
        var rig = OpenOptions();
        rig.Tap("Controls");
        var screen = rig.Menu.controlsScreen!;
        rig.Tap("fullscreen pad");
        // Other binding buttons wait their turn.
        rig.Tap("gas key");
        Assert.Equal(BindingTable.Fullscreen, screen.Capturing);
        // Half a second more than the limit, so the wait is over whichever frame the limit falls
        // on.
        rig.StepSeconds(ControlsScreen.CaptureSeconds + 0.5f);
        Assert.Null(screen.Capturing);
        Assert.Equal("Nothing changed.", screen.status.Content);
        Assert.Equal("—", rig.Get("fullscreen pad").GetComponent<Button>()!.Label!.Content);

        rig.Tap("fullscreen pad");
        rig.Press(Key.PadX);
        // A clash is solved by a swap only when the asking action has an input to hand over. Full
        // screen has just F11 and no pad input, so X stays with the handbrake and nothing is
        // written.
        Assert.Equal("Refused: X is used by Handbrake, and Full screen has nothing to give it in exchange.", screen.status.Content);
        Assert.Equal(["F11"], InForce(rig).Get(BindingTable.Fullscreen));
        Assert.Equal("—", rig.Get("fullscreen pad").GetComponent<Button>()!.Label!.Content);
    }

    [Fact]
    public void The_graphics_button_steps_through_automatic_low_and_high_and_stores_each()
    {
        var rig = OpenOptions();
        var label = rig.Get("Graphics choice").GetComponent<Button>()!.Label!;
        Assert.Equal("Automatic", label.Content);
        // The order is that of the taps: from automatic, stored as 0, to 1 and 2 and round to 0
        // again. The same label object is read each time, so it has to be updated in place.
        foreach (var (stored, shown) in new[] { (1, "Low"), (2, "High"), (0, "Automatic") })
        {
            rig.Tap("Graphics choice");
            Assert.Equal(stored, rig.Settings.GetInt(GraphicsOption.Key));
            Assert.Equal(shown, label.Content);
        }
    }
}
