/*
 * Lets the autopilot play Level1 to its outcome and checks what a clear leaves in the stored
 * records, on the result card and in the menu. The single test chains three rigs: a first clear,
 * an identical replay and the menu. A new rig stands for a restart of the game, and CopyRecords
 * hands it the records and progress of the one before, so the stages depend on their order.
 */
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Frontend;

public sealed class LevelRecordsFlowTests
{
    private static GameRig PlayLevel(GameRig? carryFrom = null, string level = "Level1")
    {
        var rig = new GameRig(GameScenes.Create(), autopilot: true);
        // Copied before the scene loads, so that the run is measured against the old record; with
        // no rig to carry from, a clear counts as the first.
        if (carryFrom is not null) CopyRecords(carryFrom, rig);
        // The mode lives in statics and not in the rig, so it has to be chosen before each level
        // load.
        GameModes.Select(GameMode.ForkLift);
        rig.Engine.MakeCurrent();
        rig.Engine.LoadSceneNow(rig.Engine.SceneList.IndexOf(level));
        rig.StepUntil(() => rig.Report.Outcome != RunOutcome.None, 60 * 250, "the level's outcome");
        // Gives the record and the result card time to settle after the outcome, since the callers
        // read both.
        rig.StepSeconds(3f);
        return rig;
    }

    private static readonly string[] RecordKeys =
    [
        LevelRecords.BestTimeKey(GameModes.ForkLift, 1), LevelRecords.FewestHitsKey(GameModes.ForkLift, 1),
        LevelRecords.StarsKey(GameModes.ForkLift, 1), SettingsKeys.Level,
    ];

    /// <summary>The records and progress as a restart finds them in the settings file.</summary>
    private static void CopyRecords(GameRig from, GameRig to)
    {
        // A missing key stays missing, because 0 is a real value: zero hits is the best possible
        // record and not the lack of one.
        foreach (var key in RecordKeys)
            if (from.Settings.HasKey(key)) to.Settings.SetInt(key, from.Settings.GetInt(key));
    }

    [Fact]
    public void A_clear_is_recorded_once_a_replay_that_beats_nothing_writes_nothing_and_the_menu_shows_the_stars()
    {
        var first = PlayLevel();
        Assert.Equal(RunOutcome.Cleared, first.Report.Outcome);
        var keeper = first.Engine.FindObjectOfType<LevelRecordKeeper>()!;
        Assert.NotNull(keeper.result);
        var record = LevelRecords.Read(first.Settings, GameModes.ForkLift, 1);
        Assert.InRange(record.BestSeconds!.Value, 5f, 40f);
        // The best time is stored as an integer setting, so reading it back can differ from the
        // running clock by rounding; 0.01 seconds allows for that.
        Assert.Equal(keeper.clock.seconds, record.BestSeconds.Value, 0.01f);
        Assert.Equal(0, record.FewestHits);
        // The level's own solution is a clean, quick run.
        Assert.Equal(3, record.Stars);
        Assert.Equal("First clear!", first.Get("Record Line").GetComponent<Text>()!.Content);
        Assert.All(CardStars(first), color => Assert.Equal(ClearRecordView.StarOn, color));

        // The same run again after a restart: the same time beats nothing.
        var again = PlayLevel(carryFrom: first);
        // Compares the whole record, so time, hits and stars must each have survived the replay.
        Assert.Equal(record, LevelRecords.Read(again.Settings, GameModes.ForkLift, 1));
        var line = again.Get("Record Line").GetComponent<Text>()!.Content;
        // Level 1 is a truck level: its hits count too.
        Assert.Equal("Best " + LevelRunClock.Clock(record.BestSeconds.Value) + "    Fewest hits 0", line);

        // The menu after another restart: three stars on level 1's button, three on the ForkLift card.
        var menuRig = new GameRig(GameRig.MenuBuildList());
        CopyRecords(again, menuRig);
        var menu = menuRig.OpenMenu();
        menu.playClick();
        menuRig.Step();
        // The mode has 14 levels, level 1 and the 13 in the button arrays, with three stars each:
        // 14 * 3 = 42.
        Assert.Equal("3 / 42", menuRig.Get("Mode selection panel/ForkLift/Picture/Star total/Tally").GetComponent<Text>()!.Content);
        menu.forkLiftModeClick();
        // The star rows refresh at intervals counted in frames, so one frame more than the
        // interval is sure to include a refresh.
        menuRig.Step(LevelButtonStars.RefreshInterval + 1);
        var levelStars = menuRig.Engine.FindObjectsOfType<LevelButtonStars>();
        Assert.Equal(3, levelStars.Single(s => s.level == 1).shown);
        Assert.All(levelStars.Where(s => s.level != 1), s => Assert.Equal(0, s.shown));
    }

    /// <summary>
    /// Evaluated lazily: the colours are read when the assert walks the sequence, not when this is
    /// called.
    /// </summary>
    private static IEnumerable<Color> CardStars(GameRig rig) =>
        Enumerable.Range(1, 3).Select(i => rig.Get("Stars/Star " + i).GetComponent<Image>()!.Color);
}
