/*
 * Pins down which analytics events, settings keys and run result follow from the end of a level.
 * Each test builds a GameRig, selects a mode through the static GameModes or leaves it unset, and
 * only then loads the level, because loading already sends the start event for the current mode.
 * The outcome then comes from the static gameManager calls, the countdown or a panel, and the
 * recorded event names are compared in order.
 */
using Haulvex.Game.Flow;
using Haulvex.Platform.Analytics;
using Haulvex.Platform.Hosting;

namespace Haulvex.Game.Tests.Flow;

public class OutcomeReportTests
{
    [Fact]
    public void Only_the_very_first_outcome_of_a_level_sends_a_first_attempt_event()
    {
        var rig = new GameRig(systems: false);
        GameModes.Select(GameMode.ForkLift);
        rig.LoadLevel();

        gameManager.reportLevelFailed(GameMode.ForkLift, 3);
        rig.Manager.restartClick();
        // The steps let the restart take effect, so the next start event is in the list before the
        // next outcome is reported.
        rig.Step(2);
        gameManager.reportLevelCleared(GameMode.ForkLift, 3);
        rig.Manager.restartClick();
        rig.Step(2);
        gameManager.reportLevelFailed(GameMode.ForkLift, 3);

        Assert.Equal(
        [
            "start_ForkLift_3", "fail_ForkLift_3_overall", "fail_ForkLift_3_1stAttempt", "restart_ForkLift_3",
            "start_ForkLift_3", "clear_ForkLift_3_overall", "restart_ForkLift_3",
            "start_ForkLift_3", "fail_ForkLift_3_overall",
        ], rig.DesignEvents);
        // Both outcomes share this flag: the first failure sets it, so the later clear sends only
        // its overall event.
        Assert.Equal(1, rig.Settings.GetInt("firsttime3"));
    }

    [Fact]
    public void A_cleared_ForkLift_level_sends_its_custom_events_and_decides_the_run()
    {
        var rig = new GameRig(systems: false);
        GameModes.Select(GameMode.ForkLift);
        rig.LoadLevel();

        gameManager.reportLevelCleared(GameMode.ForkLift, 3);

        var custom = rig.Analytics.Events.Where(e => e.Channel == AnalyticsChannel.Custom).ToList();
        Assert.Equal(["level_complete3", "LevelCompleteScreen"], custom.Select(e => e.Name));
        Assert.Equal(3, custom[0].Parameters["level_num"]);
        Assert.Empty(custom[1].Parameters);
        Assert.Equal(["start_ForkLift_3", "clear_ForkLift_3_overall", "clear_ForkLift_3_1stAttempt"], rig.DesignEvents);
        Assert.True(rig.Hud.Complete.isPanelDisplayed);
        Assert.Equal((RunOutcome.Cleared, PlayMode.Forklift, 3), (rig.Report.Outcome, rig.Report.Mode, rig.Report.Level));
    }

    [Fact]
    public void An_excavator_clear_sends_no_custom_events_and_uses_its_own_key()
    {
        var rig = new GameRig(systems: false);
        GameModes.Select(GameMode.Excuvator);
        rig.LoadLevel("LevelExca_1", 16);

        gameManager.reportLevelCleared(GameMode.Excuvator, 1);

        Assert.Empty(rig.Analytics.CustomEvents);
        Assert.Equal(["start_Excuvator_1", "clear_Excuvator_1_overall", "clear_Excuvator_1_1stAttempt"], rig.DesignEvents);
        Assert.Equal(1, rig.Settings.GetInt("firsttimeExc1"));
        // Level 1 was cleared, so the stored progress is the level after it, 2.
        Assert.Equal(2, rig.Settings.GetInt(SettingsKeys.LevelExcu));
    }

    [Fact]
    public void With_no_mode_set_a_level_runs_but_sends_no_mode_events_and_stores_no_progress()
    {
        var rig = new GameRig(systems: false);
        rig.LoadLevel(configure: h =>
        {
            h.Manager.useTimer = true;
            h.Manager.CarBustedtimer = 0.5f;
        });

        // One second outlasts the 0.5 s countdown, so the failure comes from the timer and not
        // from a report call.
        rig.StepSeconds(1f);
        Assert.True(rig.Hud.Fail.isPanelDisplayed);
        Assert.True(rig.Manager.levelFailed);
        rig.Manager.nextLevelClick();
        rig.Manager.restartClick();
        // Showing the complete panel records progress when a mode is set, so it has to be tried
        // without one too.
        rig.Hud.Complete.showPanel();

        Assert.Empty(rig.DesignEvents);
        Assert.All(GameModes.All, m => Assert.False(rig.Settings.HasKey(m.ProgressKey)));
        Assert.False(rig.Settings.HasKey("firsttime3"));
        Assert.Equal(PlayMode.None, rig.Report.Mode);
    }
}
