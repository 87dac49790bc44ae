/*
 * Drives a simulated car through the autopilot and checks the runner that works through a
 * solution's goals. Each test builds a rig, gives a runner its solution and steps the engine, then
 * reads the runner's state and the car. The driving tests look at where the car stops and at the
 * buttons the runner holds. The others cover goal order, timeouts and when a runner starts by
 * itself.
 */
using System.Numerics;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Tests.Driving;

public class AutopilotTests
{
    /// <summary>
    /// Both fields are set before the engine is next stepped. With the option check off, the runner
    /// starts without a RunRequest, which the last test leaves on to try out.
    /// </summary>
    private static AutopilotRunner Runner(DrivingRig rig, Solution solution)
    {
        var runner = rig.Engine.CreateObject("Autopilot").AddComponent<AutopilotRunner>();
        runner.onlyWithAutopilotOption = false;
        runner.solution = solution;
        return runner;
    }

    [Theory]
    [InlineData(15f, 25f)]  // ahead and to the left
    [InlineData(-20f, 5f)]  // out to the right
    [InlineData(0f, -15f)]  // straight behind: it has to turn round
    public void Driving_to_a_point_arrives_within_the_radius_and_stops_there(float x, float z)
    {
        using var rig = DrivingRig.Car();
        var goal = new DriveToGoal(new Vector3(x, 0f, z)) { ArriveRadius = 1.5f };
        var runner = Runner(rig, new Solution().Add(goal));

        // Allows 3600 steps, one minute at 60 steps a second, before the wait counts as failed.
        rig.StepUntil(() => !runner.IsRunning, 60 * 60, what: "the solution's end");
        rig.StepSeconds(1f);

        Assert.True(runner.IsFinished && !runner.HasFailed, runner.FailureReason);
        var at = rig.Drive.FixedAxlePoint;
        // Height is left out. The extra 0.6 on the 1.5 radius leaves room for the final stop, so
        // up to 2.1 from the goal passes.
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(x, z)) <= goal.ArriveRadius + 0.6f, $"stopped at {at}");
        Assert.True(rig.Drive.SpeedKmh < 0.5f, $"still at {rig.Drive.SpeedKmh} km/h");
        // Every hold is let go at the end.
        Assert.All(rig.Engine.FindObjectsOfType<VehiclePressButton>(), b => Assert.False(b.IsHeldByAutopilot, b.SceneObject.Name));
    }

    [Fact]
    public void The_autopilot_drives_only_through_the_controls_so_hidden_buttons_stop_it()
    {
        using var rig = DrivingRig.Car();
        var runner = Runner(rig, new Solution().DriveTo(new Vector3(0f, 0f, 40f)));
        // Only the image is turned off; the buttons stay in the scene, so the runner can still
        // find and hold them.
        foreach (var press in rig.Engine.FindObjectsOfType<VehiclePressButton>())
            press.Button!.Image!.Enabled = false;

        rig.StepSeconds(3f);

        Assert.True(runner.IsRunning);
        Assert.True(rig.Drive.SpeedKmh < 0.1f);
        Assert.True(rig.Panel.gasButton!.IsHeldByAutopilot, "it holds the pedal, which does nothing while hidden");
    }

    [Fact]
    public void Goals_run_in_order_wait_for_a_button_to_appear_and_a_goal_past_its_timeout_fails_the_run()
    {
        using var rig = DrivingRig.Car();
        var log = new List<string>();
        var go = UiFactory.Button(rig.Panel, "Go Button", "GO");
        go.Image!.Enabled = false;
        go.OnClick.AddListener(() => log.Add("go clicked"));
        // The button shows at 1 s but the wait before it ends at 0.5 s, so the press goal has to
        // wait for it.
        rig.Panel.Invoke(() => go.Image.Enabled = true, 1f);
        var runner = Runner(rig, new Solution()
            .Wait(0.5f)
            .Do(() => log.Add("waited"), "note the wait")
            .PressButton("GO")
            .WaitUntil(() => false, "never", timeoutSeconds: 1f)
            .Do(() => log.Add("too far"), "never reached"));

        // The goals need about 2 s: the button at 1 s, then a 1 s timeout. The rest would let a
        // wrongly continued run log "too far".
        rig.StepSeconds(4f);

        Assert.Equal(["waited", "go clicked"], log);
        Assert.True(runner.HasFailed);
        Assert.False(runner.IsRunning);
        // Goals are counted from 1, and the failure names the goal and its description.
        Assert.Contains("goal 4 (wait until never)", runner.FailureReason);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_runner_starts_by_itself_only_for_an_autopilot_run_and_marks_the_option_handled(bool autopilot, bool starts)
    {
        using var rig = DrivingRig.Car();
        var request = new RunRequest { Autopilot = autopilot };
        rig.Engine.SetService(request);
        var runner = rig.Engine.CreateObject("Autopilot").AddComponent<AutopilotRunner>();
        // Far longer than the two steps taken, so IsRunning being false means the runner never
        // started, not that it had finished.
        runner.solution = new Solution().Wait(10f);
        rig.Step(2);

        Assert.Equal(starts, runner.IsRunning);
        Assert.Equal(starts, request.IsHandled(RunRequest.AutopilotOption));
    }
}
