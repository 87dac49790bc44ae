/*
 * Exercises fork and arm movement in LifterController one physics step at a time. Commands arrive
 * through the rig's buttons, the controller's flags or the keyboard, and each Step call then gives
 * the controller a fixed number of moves. The expected heights and arm offsets are therefore plain
 * multiples of a step size. Every test steps once first, because that frame brings the fork to its
 * top height, from which the later sums start.
 */
using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Forklift;

public class LifterMotionTests
{
    /// <summary>
    /// Height the fork is expected to gain or lose in one physics step, so ten steps from 3 end at
    /// 2.5.
    /// </summary>
    private const float Rate = 0.05f;

    [Fact]
    public void The_fork_starts_at_its_top_and_moves_one_rate_per_physics_step_down_before_up()
    {
        var rig = LifterRig.Build(maxUp: 3f, minDown: 0.5f);
        rig.Step();
        Assert.Equal(3f, rig.ForkY);
        // The rig builds the fork at height 1, so a Y of 3 shows that the first frame raised it,
        // while X and Z stay as built.
        Assert.Equal(new Vector3(0f, 3f, 1f), rig.Fork.LocalPosition);

        rig.Down.SimulatePress();
        rig.Lifter.upButtonClicked = true; // both: down wins
        rig.Step(10);
        Assert.Equal(3f - 10 * Rate, rig.ForkY, 4);
        Assert.Equal(1f, rig.Fork.LocalPosition.Z);
        rig.Down.SimulateRelease();
        Assert.False(rig.Lifter.downButtonClicked);
    }

    /// <summary>
    /// Each limit is tried exactly and slightly passed, since a fork can come to rest beyond its
    /// limit by part of a step.
    /// </summary>
    [Theory]
    [InlineData(true, 3f)]
    [InlineData(true, 3.02f)]
    [InlineData(false, 0.5f)]
    [InlineData(false, 0.47f)]
    public void A_command_at_or_past_its_limit_is_cleared_on_the_next_step_and_moves_nothing(bool up, float height)
    {
        var rig = LifterRig.Build(maxUp: 3f, minDown: 0.5f);
        rig.Step();
        // The height is written directly because stepping in units of 0.05 could not land on
        // values such as 3.02 or 0.47.
        rig.Fork.LocalPosition = rig.Fork.LocalPosition with { Y = height };
        (up ? rig.Up : rig.Down).SimulatePress();
        rig.Step();
        Assert.False(rig.Lifter.upButtonClicked || rig.Lifter.downButtonClicked);
        Assert.Equal(height, rig.ForkY);
    }

    [Fact]
    public void The_limit_is_tested_before_the_move_so_the_fork_overshoots_by_less_than_one_step()
    {
        var rig = LifterRig.Build(maxUp: 3f, minDown: 0.5f);
        rig.Step();
        rig.Fork.LocalPosition = rig.Fork.LocalPosition with { Y = 2.93f };
        rig.Up.SimulatePress();
        rig.Step(5);
        // From 2.93 the fork goes to 2.98, still under 3, then to 3.03; the third step finds the
        // limit passed and clears the command.
        Assert.Equal(3.03f, rig.ForkY, 4);
        Assert.False(rig.Lifter.upButtonClicked);
    }

    [Fact]
    public void The_arms_spread_five_steps_and_close_to_minus_33_then_stop()
    {
        var rig = LifterRig.Build();
        rig.Step();
        // Arm positions are compared with these starting values, so the test does not depend on
        // where the rig puts the arms.
        float left0 = rig.LeftArm.LocalPosition.X, right0 = rig.RightArm.LocalPosition.X;

        rig.Spread.SimulatePress();
        // Eight steps are more than the five moves allowed, so the extra ones show that the arms
        // stop by themselves.
        rig.Step(8);
        Assert.Equal(5, rig.Lifter.x);
        Assert.False(rig.Lifter.ExpandBool);
        Assert.Equal(right0 + 5 * LifterController.ArmStep, rig.RightArm.LocalPosition.X, 6);
        Assert.Equal(left0 - 5 * LifterController.ArmStep, rig.LeftArm.LocalPosition.X, 6);

        // Spreading from 5 moves nothing and resets the counter to 5.
        rig.Lifter.ExpandBool = true;
        rig.Step();
        Assert.Equal((5, false), (rig.Lifter.x, rig.Lifter.ExpandBool));
        Assert.Equal(right0 + 5 * LifterController.ArmStep, rig.RightArm.LocalPosition.X, 6);

        rig.Close.SimulatePress();
        // Going from 5 to -33 takes 38 moves, which leaves seven steps to show that closing ends
        // there.
        rig.Step(45);
        Assert.Equal(-33, rig.Lifter.x);
        Assert.False(rig.Lifter.InwardBool);
        Assert.Equal(right0 - 33 * LifterController.ArmStep, rig.RightArm.LocalPosition.X, 6);
        Assert.Equal(left0 + 33 * LifterController.ArmStep, rig.LeftArm.LocalPosition.X, 6);
    }

    [Fact]
    public void Inside_the_truck_loading_body_fork_commands_are_dropped_and_arm_commands_wait()
    {
        BoxCollider zone = null!;
        var rig = LifterRig.Build(extra: (e, _) => zone = LifterRig.Zone(e, LifterController.TruckLoadingBodyTag, new Vector3(0f, 0f, 20f), new Vector3(4f, 4f, 4f)));
        rig.Step();
        rig.Forklift.Transform.Position = new Vector3(0f, 0f, 20f);
        rig.Step();
        Assert.False(rig.Lifter.forkCanMove);

        rig.Down.SimulatePress();
        rig.Step();
        Assert.False(rig.Lifter.downButtonClicked);
        Assert.Equal(3f, rig.ForkY);

        float right0 = rig.RightArm.LocalPosition.X;
        // Unlike the fork command above, this flag must survive the steps inside the zone with the
        // counter still at 0.
        rig.Lifter.ExpandBool = true;
        rig.Step(3);
        Assert.True(rig.Lifter.ExpandBool);
        Assert.Equal((0, right0), (rig.Lifter.x, rig.RightArm.LocalPosition.X));

        rig.Forklift.Transform.Position = Vector3.Zero;
        // Nothing is pressed again here, so a counter above 0 can only come from the arm command
        // that was left waiting.
        rig.Step(2);
        Assert.True(rig.Lifter.forkCanMove);
        Assert.True(rig.Lifter.x > 0);
    }

    [Fact]
    public void Fork_keys_press_the_fork_buttons_and_stop_when_the_buttons_are_hidden()
    {
        var rig = LifterRig.Build();
        var keys = rig.Forklift.AddComponent<ForkButtonKeys>();
        keys.lifter = rig.Lifter;
        Haulvex.Platform.Input.ActionInput.Install(rig.Engine);
        rig.Step();
        rig.Engine.Input.SetKey(Haulvex.Platform.Input.Key.F, true);
        rig.Step(4);
        Assert.True(rig.Lifter.downButtonClicked);
        Assert.True(rig.ForkY < 3f);

        // The key is still held down at this point, so hiding the buttons has to clear the command
        // itself or the fork would keep sinking.
        rig.Lifter.hideForkControlls();
        Assert.False(rig.Lifter.downButtonClicked);
        float held = rig.ForkY;
        rig.Step(3);
        Assert.Equal(held, rig.ForkY);

        rig.Lifter.showForkControlls();
        rig.Step(3);
        Assert.Equal(held, rig.ForkY); // a key already held does not press a button shown later
        rig.Engine.Input.SetKey(Haulvex.Platform.Input.Key.F, false);
        // This frame lets the key be seen as up; without it the release and the new press would
        // fall between two frames and look like one long hold.
        rig.Step();
        rig.Engine.Input.SetKey(Haulvex.Platform.Input.Key.F, true);
        rig.Step(2);
        Assert.True(rig.ForkY < held);
    }
}
