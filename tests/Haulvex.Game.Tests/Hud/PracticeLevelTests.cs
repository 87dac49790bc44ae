/*
 * Plays the practice level from load to outcome in four ways: steered by the autopilot, left
 * untouched until it fails, played by button taps, and driven by holding the gas pedal. Each test
 * loads a fresh rig through LoadPractice, steps the engine until a condition holds, and then reads
 * the run's report, the level manager and the truck's rigidbody. In the two played tests the
 * objective panel has to close before any driving starts.
 */
using System.Numerics;
using Haulvex.Game.Scenes;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Hud;

public sealed class PracticeLevelTests
{
    /// <summary>
    /// The flag decides whether the run request's autopilot option gets handled. Even with false
    /// the scene holds an AutopilotRunner, which the tap test starts by hand.
    /// </summary>
    private static GameRig LoadPractice(bool autopilot)
    {
        var rig = new GameRig(autopilot: autopilot);
        rig.Load(PracticeLevel.SceneName, PracticeLevel.Build, buildIndex: 3);
        return rig;
    }

    private static Rigidbody Truck(GameRig rig) => rig.Get("Practice Truck").GetComponent<Rigidbody>()!;

    [Fact]
    public void The_autopilot_reads_the_objective_drives_into_the_bay_and_clears_the_level()
    {
        var rig = LoadPractice(autopilot: true);
        Assert.True(rig.Request.IsHandled(RunRequest.AutopilotOption));
        var start = Truck(rig).Transform.Position;

        // Waiting for either outcome ends the wait on a failed run too, so the next assertion
        // names the wrong outcome instead of the wait reaching its limit.
        rig.StepUntil(() => rig.Report.Outcome != RunOutcome.None, limit: 60 * 60, what: "an outcome");

        Assert.Equal(RunOutcome.Cleared, rig.Report.Outcome);
        var mission = rig.Get("Parking Bay").GetComponent<PracticeMission>()!;
        Assert.True(mission.cleared);
        Assert.True(mission.Inside(Truck(rig).Transform.Position));
        // The start position was copied before the first step; more than 15 m from it rules out a
        // truck that was in the bay from the start.
        Assert.True(Vector3.Distance(start, Truck(rig).Transform.Position) > 15f, "the truck drove there");
        Assert.False(rig.Manager.lvlFail.isPanelDisplayed);
    }

    [Fact]
    public void Left_alone_the_objective_closes_by_itself_and_the_countdown_fails_the_level()
    {
        var rig = LoadPractice(autopilot: false);
        Assert.False(rig.Request.IsHandled(RunRequest.AutopilotOption));

        rig.StepSeconds(15f);
        Assert.False(rig.Manager.objectivePaneldisplaying);
        Assert.True(rig.Manager.useTimer);
        rig.StepUntil(() => rig.Report.Outcome != RunOutcome.None, limit: 100 * 60, what: "an outcome");

        Assert.Equal(RunOutcome.Failed, rig.Report.Outcome);
        // Engine time includes the 15 s already stepped, so the bound covers the reading time as
        // well as the countdown.
        Assert.True(rig.Engine.Time.Time < 100.0, $"failed at {rig.Engine.Time.Time:0.0} s, later than a 100 s run");
        rig.StepSeconds(3f);
        Assert.True(rig.CanTap("Restart"));
        Assert.False(rig.CanTap("Next"));
    }

    [Fact]
    public void A_player_taps_OK_pauses_resumes_and_after_the_clear_goes_on_with_next()
    {
        var rig = LoadPractice(autopilot: false);
        var gm = rig.Manager;
        rig.StepUntil(() => rig.CanTap("OK"), what: "the objective's OK");
        rig.Tap("OK");
        rig.StepUntil(() => !gm.objectivePaneldisplaying, what: "the objective closing");

        // The autopilot's route driven through the same controls a player uses, by the scene's own solution.
        var autopilot = rig.Engine.FindObjectOfType<AutopilotRunner>()!;
        autopilot.solution = PracticeLevel.DriveIntoBay(new Solution());
        autopilot.Begin();
        // Two seconds of driving put the truck in motion, so that standing still during the pause
        // proves something.
        rig.StepSeconds(2f);
        rig.Tap("Pause");
        Assert.True(gm.IsAlreadyPaused);
        Assert.Equal(0f, rig.Engine.Time.TimeScale);
        var truck = Truck(rig);
        var held = truck.Transform.Position;
        float clock = gm.CarBustedtimer;
        // With a time scale of 0, frames still run, but position and countdown must stay exactly
        // equal, with no tolerance.
        rig.Step(30);
        Assert.Equal(held, truck.Transform.Position);
        Assert.Equal(clock, gm.CarBustedtimer);

        rig.Tap("Resume");
        Assert.False(gm.IsAlreadyPaused);
        Assert.False(gm.pausePanel.ActiveSelf);
        rig.StepUntil(() => rig.Report.Outcome == RunOutcome.Cleared, limit: 60 * 60, what: "the clear");
        rig.StepUntil(() => rig.CanTap("Next"), what: "the complete panel");
        // The flag turns false while Next is still on screen, so here it marks the end of the
        // slide, not of the panel.
        rig.StepUntil(() => !gm.lvlComplete.isPanelDisplayed, what: "the slide to end");
        rig.Tap("Next");

        Assert.Equal("Menu", rig.Engine.ActiveSceneName);
    }

    [Fact]
    public void The_on_screen_gas_pedal_drives_once_the_objective_has_closed()
    {
        var rig = LoadPractice(autopilot: false);
        var gm = rig.Manager;
        var truck = Truck(rig);
        // The pedal's point is looked up once and used for both holds, which leaves the objective
        // panel as the difference between them.
        Assert.True(Haulvex.Platform.UI.UiSystem.Of(rig.Engine).TryLocate(VehicleTouchControls.GasName, out var gas));
        float Along() => Vector3.Dot(truck.Transform.Position, Vector3.UnitZ);

        // Hidden with the other driving buttons while the objective is up: a press there does nothing.
        rig.StepUntil(() => gm.okBtn.SceneObject.ActiveSelf, what: "the objective");
        float before = Along();
        Hold(rig, gas, 60);
        Assert.Equal(before, Along(), 0.05f);

        rig.Tap("OK");
        rig.StepUntil(() => !gm.objectivePaneldisplaying, what: "the objective closing");
        before = Along();
        Hold(rig, gas, 90);
        Assert.True(Along() - before > 2f, $"moved {Along() - before:0.00} m");
    }

    /// <summary>
    /// Presses for the given frames, then runs one more frame with the pointer up, so 90 takes 91
    /// frames. Without the release the press would carry over into the next tap.
    /// </summary>
    private static void Hold(GameRig rig, Vector2 point, int frames)
    {
        rig.Engine.Step(frames, feed: input => input.SetPointer(point, true));
        rig.Engine.Step(feed: input => input.SetPointer(point, false));
    }
}
