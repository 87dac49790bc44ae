/*
 * Checks the rules that tie a game mode to its level numbers and analytics events. The mode comes
 * from static menu flags, the level number from the mode, build index and scene name, and the two
 * together make up event names such as start_Excuvator_5. CustomAnalytics sends those events
 * through whichever engine is attached to it, so the tests also cover a failing service, a
 * detached engine and an engine without analytics.
 */
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.Diagnostics;

namespace Haulvex.Game.Tests.Flow;

public class GameModeRulesTests
{
    /// <summary>
    /// A scene name the mode knows supplies the number: LevelExca_5 at index 20 gives 5 in
    /// Excuvator mode. Otherwise it is the index less one: LevelExca_6 at index 17 gives 16, and
    /// with no mode even LevelExca_1 at index 16 gives 15.
    /// </summary>
    [Theory]
    [InlineData(GameMode.ForkLift, 4, "Level3", 3)]
    [InlineData(GameMode.ForkLift, 16, "LevelExca_1", 15)]
    [InlineData(GameMode.Excuvator, 20, "LevelExca_5", 5)]
    [InlineData(GameMode.Excuvator, 3, "LevelExca_2", 2)]
    [InlineData(GameMode.Excuvator, 18, "Quarry", 17)]
    [InlineData(GameMode.Excuvator, 17, "LevelExca_6", 16)]
    [InlineData(GameMode.Excuvator, 17, "LevelExca_12", 16)]
    [InlineData(GameMode.Excuvator, 22, "ManualExca_2", 21)]
    [InlineData(GameMode.ManualExcuvator, 28, "ManualExca_8", 8)]
    [InlineData(GameMode.ManualExcuvator, 21, "ManualExca_9", 20)]
    [InlineData(null, 16, "LevelExca_1", 15)]
    public void currentLevelNumber_is_the_build_index_less_one_unless_the_mode_knows_the_scene_name(GameMode? mode, int buildIndex, string scene, int expected) =>
        Assert.Equal(expected, GameModes.LevelNumberOf(mode, buildIndex, scene));

    [Theory]
    [InlineData("LevelExca_5", 20, 5)]
    [InlineData("Quarry", 18, 17)]
    public void The_level_controller_numbers_an_excavator_level_and_announces_its_start(string scene, int buildIndex, int expected)
    {
        var rig = new GameRig(systems: false);
        // The mode must be chosen before the load, because the start event sent during it carries
        // the mode's name.
        GameModes.Select(GameMode.Excuvator);
        rig.LoadLevel(scene, buildIndex);
        Assert.Equal(expected, rig.Manager.LevelNumber);
        Assert.Equal(["start_Excuvator_" + expected], rig.DesignEvents);
    }

    /// <summary>
    /// The flags are tried in the order forkLift, excuvator, manual. With all three set the answer
    /// is ForkLift, and with none set there is no mode.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, GameMode.ForkLift)]
    [InlineData(false, true, true, GameMode.Excuvator)]
    [InlineData(false, false, true, GameMode.ManualExcuvator)]
    [InlineData(false, false, false, null)]
    public void The_first_set_flag_decides_the_mode(bool forkLift, bool excuvator, bool manual, GameMode? expected)
    {
        _ = new GameRig(systems: false);
        // The flags are written after the rig is built, so nothing its set-up does to them can
        // override the case.
        mainMenu.forkLiftBool = forkLift;
        mainMenu.excuvatorBool = excuvator;
        mainMenu.manualExcuvatorBool = manual;
        Assert.Equal(expected, GameModes.Current);
    }

    [Fact]
    public void A_design_event_is_recorded_with_underscores_for_spaces_and_logged()
    {
        var rig = new GameRig(systems: false);
        CustomAnalytics.logDesignEvent("clear ForkLift 3 overall");
        Assert.Equal(["clear_ForkLift_3_overall"], rig.DesignEvents);
        Assert.Contains("Analytics: clear_ForkLift_3_overall", rig.Log.Lines);
    }

    [Fact]
    public void A_failing_analytics_service_is_logged_and_never_reaches_the_caller()
    {
        var rig = new GameRig(systems: false);
        rig.Analytics.FailWith = new IOException("disk full");
        CustomAnalytics.logDesignEvent("start_ForkLift_1");
        CustomAnalytics.SendCustomEvent("LevelCompleteScreen");
        // Both ways of sending must catch the exception, which gives one error line for each of
        // the two calls.
        Assert.Equal(2, rig.Log.Lines.Count(l => l == "Analytics: Error in Analytics: disk full"));
        // The event's own log line stands for a recorded event, so it must be missing when
        // recording fails.
        Assert.DoesNotContain("Analytics: start_ForkLift_1", rig.Log.Lines);
    }

    [Fact]
    public void Events_sent_with_no_engine_attached_are_dropped_safely()
    {
        var rig = new GameRig(systems: false);
        // With the engine detached, both calls below must return without throwing and reach no
        // service.
        CustomAnalytics.Detach(rig.Engine);
        CustomAnalytics.logDesignEvent("start_ForkLift_1");
        CustomAnalytics.SendCustomEvent("LevelCompleteScreen");
        Assert.Empty(rig.Analytics.Events);

        // An engine without analytics services still logs the design event.
        var bare = TestEngine.Create(log: new MemoryLog());
        // The previous engine was detached, so this one has to be attached before its log can
        // receive the event.
        CustomAnalytics.Attach(bare);
        CustomAnalytics.logDesignEvent("start_ForkLift_1");
        Assert.Contains("Analytics: start_ForkLift_1", ((MemoryLog)bare.Log).Lines);
    }
}
