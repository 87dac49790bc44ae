/*
 * Checks how held keys and a stick value turn into the Horizontal and Vertical axes of an
 * InputState. A test sets keys, then Run advances the axes in 1/60 s frames and returns
 * Horizontal; Vertical is read from the input directly. The eased value carries over from one Run
 * to the next, so the frame counts within a test add up and their order matters. xUnit makes a new
 * instance for each test, so the axes start at rest.
 */
using System.Numerics;
using Haulvex.Platform.Input;

namespace Haulvex.Platform.Tests.Input;

public class VirtualAxesTests
{
    private const float Dt = 1f / 60f;

    private readonly InputState input = new();
    private readonly VirtualAxes axes = new(BindingTable.CreateDefault());

    private float Run(int frames, Vector2 stick = default)
    {
        for (int i = 0; i < frames; i++) axes.Update(input, Dt, stick);
        return input.GetAxis(VirtualAxes.Horizontal);
    }

    [Fact]
    public void Keys_ease_in_at_four_units_a_second_and_back_at_six()
    {
        input.SetKey(Key.D, true);
        Assert.Equal(4f / 60f, Run(1), 4);
        Assert.Equal(7 * 4f / 60f, Run(6), 4);
        // After 7 frames the axis is at 0.467; 20 more would bring it to 1.8 without the cap.
        Assert.Equal(1f, Run(20), 4);     // capped at full lock
        input.SetKey(Key.D, false);
        Assert.Equal(0.5f, Run(5), 4);    // 6 units/s: 5 frames take off 0.5
        Assert.Equal(0f, Run(5), 4);
    }

    [Fact]
    public void Reversing_first_returns_at_the_return_rate_then_rises()
    {
        input.SetKey(Key.Right, true);
        Run(15);                          // 1.0
        input.SetKey(Key.Right, false);
        input.SetKey(Key.Left, true);
        Assert.Equal(0f, Run(10), 4);     // back to the centre in 1/6 s
        Assert.Equal(-4f / 60f * 5, Run(5), 4);
    }

    [Fact]
    public void Gas_and_brake_keys_feed_vertical_and_both_directions_held_cancel()
    {
        input.SetKey(Key.W, true);
        Run(15);
        Assert.Equal(1f, input.GetAxis(VirtualAxes.Vertical), 4);
        // W stays down, so the two keys aim at 0 and 10 frames at 6 units/s take off the full 1.0.
        input.SetKey(Key.S, true);
        Run(10);
        Assert.Equal(0f, input.GetAxis(VirtualAxes.Vertical), 4);
    }

    /// <summary>
    /// Beyond 0.15 the rest of the travel is rescaled to 0..1, so there is no jump at the edge:
    /// (0.575 − 0.15) / 0.85 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.15f, 0f)]
    [InlineData(-0.575f, -0.5f)]
    [InlineData(1f, 1f)]
    public void The_stick_passes_through_beyond_its_dead_zone(float stick, float expected)
    {
        Assert.Equal(expected, Run(1, new Vector2(stick, 0f)), 4);
        Assert.Equal(expected, VirtualAxes.ApplyDeadZone(stick), 4);
    }

    [Fact]
    public void The_larger_of_keys_and_stick_wins()
    {
        input.SetKey(Key.A, true);
        // Size decides, not sign: three frames of A give −0.2, while the stick gives (0.915 −
        // 0.15) / 0.85 = 0.9. Later the keys reach −1 and beat the stick's 0.41.
        Assert.Equal(0.9f, Run(3, new Vector2(0.915f, 0f)), 3);
        Assert.Equal(-1f, Run(30, new Vector2(0.5f, 0f)), 4);
    }

    [Fact]
    public void An_axis_set_by_something_else_is_left_alone_while_keys_and_stick_are_idle()
    {
        input.SetAxis(VirtualAxes.Vertical, 0.7f); // an on-screen joystick held up
        Run(10);
        Assert.Equal(0.7f, input.GetAxis(VirtualAxes.Vertical));

        input.SetKey(Key.D, true);
        Run(15);
        input.SetKey(Key.D, false);
        Run(10);                                  // written down to 0 once, then left alone
        Assert.Equal(0f, input.GetAxis(VirtualAxes.Horizontal));
        input.SetAxis(VirtualAxes.Horizontal, -0.4f);
        Run(5);
        Assert.Equal(-0.4f, input.GetAxis(VirtualAxes.Horizontal));
    }

    [Fact]
    public void Rebound_steering_keys_drive_the_axis()
    {
        var table = BindingTable.CreateDefault();
        // Set replaces the action's keys, so D must stop steering as well as L start.
        table.Set("right", ["L"]);
        axes.Bindings = table;
        input.SetKey(Key.D, true);
        Assert.Equal(0f, Run(5));
        input.SetKey(Key.L, true);
        Assert.True(Run(1) > 0f);
    }
}
