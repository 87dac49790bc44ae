/*
 * Feeds raw key and axis states into a test engine frame by frame and checks what the action layer
 * makes of them: edges, held state, analog value and the effect of a new binding table. Each test
 * goes through Frame, which feeds input and runs one step, and then queries the action service.
 * xUnit builds a new instance per test, so engine, log and input state start fresh.
 */
using Haulvex.Platform.Core;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Input;

namespace Haulvex.Tests.Input;

public class ActionInputTests
{
    /// <summary>
    /// Handed to the engine so that a test can count the lines logged about an unknown action.
    /// </summary>
    private readonly MemoryLog log = new();
    private readonly Engine engine;
    private readonly IActionInput actions;

    public ActionInputTests()
    {
        engine = TestEngine.Create(log: log);
        ActionInput.Install(engine);
        // Fetched once and kept: the rebinding test relies on this same reference seeing a table
        // installed later.
        actions = engine.Require<IActionInput>();
    }

    /// <summary>One frame as a host runs it: clear edges, feed, run.</summary>
    private void Frame(Action<InputState>? feed = null) => engine.Step(feed: feed);

    /// <summary>
    /// All three states are read together, so a test also catches an edge that shows when it should
    /// not.
    /// </summary>
    private (bool Pressed, bool Held, bool Released) Gas => (actions.WasPressed("gas"), actions.IsHeld("gas"), actions.WasReleased("gas"));

    [Fact]
    public void An_action_is_pressed_held_and_released_once_across_its_bindings()
    {
        Frame(i => i.SetKey(Key.W, true));
        Assert.Equal((true, true, false), Gas);
        Frame(i => i.SetKey(Key.Up, true)); // a second binding joins: no second press
        Assert.Equal((false, true, false), Gas);
        Frame(i => i.SetKey(Key.W, false));
        Assert.Equal((false, true, false), Gas);
        // Release comes only when the last held binding goes up; letting go of W above changed
        // nothing because Up was still down.
        Frame(i => i.SetKey(Key.Up, false));
        Assert.Equal((false, false, true), Gas);
        Frame();
        Assert.Equal((false, false, false), Gas);
    }

    [Fact]
    public void A_tap_inside_one_frame_is_pressed_and_released_in_that_frame()
    {
        // Both changes arrive in one feed, so the key is already up when queried; the edges must
        // still be kept.
        Frame(i => { i.SetKey(Key.Space, true); i.SetKey(Key.Space, false); });
        Assert.True(actions.WasPressed("handbrake"));
        Assert.True(actions.WasReleased("handbrake"));
        Assert.False(actions.IsHeld("handbrake"));
    }

    /// <summary>
    /// A trigger at 0.49 counts as not held with value 0, while 0.8 passes through as 0.8. A stick
    /// at -0.9 gives "left" the positive value 0.9 and "right" 0.
    /// </summary>
    [Theory]
    [InlineData("PadRightTrigger", 0.49f, "gas", 0f)]
    [InlineData("PadRightTrigger", 0.8f, "gas", 0.8f)]
    [InlineData("PadLeftX", -0.9f, "left", 0.9f)]
    [InlineData("PadLeftX", -0.9f, "right", 0f)]
    [InlineData("PadRightY", -1f, "boomUp", 1f)]
    public void Pad_half_axes_hold_past_the_threshold_with_their_travel_as_value(string axis, float value, string action, float expected)
    {
        Frame(i => i.SetAxis(axis, value));
        Assert.Equal(expected > 0f, actions.IsHeld(action));
        Assert.Equal(expected, actions.GetValue(action), 4);
    }

    [Fact]
    public void Rebinding_takes_effect_next_frame_and_unknown_actions_are_logged_once()
    {
        var table = BindingTable.CreateDefault();
        table.Set("gas", ["PadA"]);
        ActionInput.Install(engine, table); // the installed one takes the new table
        Frame(i => i.SetKey(Key.W, true));
        // W was a default binding of gas; the new table replaces the list rather than adding to
        // it.
        Assert.False(actions.IsHeld("gas"));
        Frame(i => i.SetKey(Key.PadA, true));
        Assert.True(actions.IsHeld("gas"));

        Assert.False(actions.IsHeld("jump"));
        Assert.False(actions.WasPressed("jump"));
        // Two queries of the unknown action, IsHeld and WasPressed, must leave one line between
        // them.
        Assert.Single(log.Lines, l => l.Contains("\"jump\""));
    }
}
