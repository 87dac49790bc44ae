/*
 * Checks the analytics events, stored keys and scene changes that come with a level clear. The
 * tests load a mission script in a MissionRig, feed it truck or forklift reports until it clears,
 * and read the design events, custom events, settings and log of the rig's flow. Level numbers in
 * event names and keys come from the scene's build index minus 1, not from the script's name.
 */
using Haulvex.Game.Missions;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Tests.Missions;

/// <summary>What each script's level clear sends and stores, and what it does around the clear.</summary>
public class LevelClearTests
{
    /// <summary>
    /// The steps carry no "&gt;" part, so no stage is checked on the way. Level5 in the last row
    /// runs at build index 15 and therefore reports level 14. An empty array means that the clear
    /// must send nothing of that kind.
    /// </summary>
    public static TheoryData<Type, string, int, string, string[], string[], int> Clears => new()
    {
        // script, scene, build index, steps, design events, custom events, "firsttime" + n afterwards
        { typeof(Level1), "Level1", 2, "T", ["clear_ForkLift_1_overall", "clear_ForkLift_1_1stAttempt"], ["level_complete1", "LevelCompleteScreen"], 1 },
        { typeof(Level12), "Level12", 13, "T L H2.6 L L H2.6 L", [], ["level_complete12", "LevelCompleteScreen"], 0 },
        { typeof(Level9PartTwo), "Level13", 14, "T L H2.6 H0 L L H2.6 H0 L L H2.6 L", ["clear_ForkLift_13_overall", "clear_ForkLift_13_1stAttempt"], [], 1 },
        { typeof(Level5), "Level14", 15, "T L H1.5 H0 L L H1.5 L", ["clear_ForkLift_14_overall", "clear_ForkLift_14_1stAttempt"], ["level_complete14", "LevelCompleteScreen"], 1 },
    };

    [Theory]
    [MemberData(nameof(Clears))]
    public void A_clear_sends_the_events_of_its_steps(Type script, string scene, int buildIndex, string steps, string[] design, string[] custom, int firstAttemptKey)
    {
        var rig = new MissionRig(script, scene, buildIndex, MissionFixtures.Prepare);
        rig.Run(steps);
        Assert.True(rig.Cleared);
        // Arrays are compared in order, so a swapped, missing or extra event fails the test.
        Assert.Equal(design, rig.Flow.DesignEvents);
        Assert.Equal(custom, rig.Flow.Analytics.CustomEvents);
        Assert.Equal(firstAttemptKey, rig.Flow.Settings.GetInt("firsttime" + (buildIndex - 1)));
    }

    [Fact]
    public void Only_the_first_outcome_of_a_level_sends_the_first_attempt_event()
    {
        var rig = new MissionRig<Level1>("Level1", 2);
        // A key already at 1 marks the level's first outcome as spent, so only the overall event
        // may follow.
        rig.Flow.Settings.SetInt("firsttime1", 1);
        rig.TruckReport();
        Assert.Equal(["clear_ForkLift_1_overall"], rig.Flow.DesignEvents);
        var levelComplete = rig.Flow.Analytics.Events.First(e => e.Name == "level_complete1");
        Assert.Equal(1, levelComplete.Parameters["level_num"]);
    }

    /// <summary>
    /// The last two values say whether the script and the stop marker are gone afterwards: Level3
    /// removes its own script, and Level9 leaves the marker standing.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level1), "Level1", 2, false, true)]
    [InlineData(typeof(Level7), "Level7", 8, false, true)]
    [InlineData(typeof(Level3), "Level3", 4, true, true)]
    [InlineData(typeof(Level9), "Level9", 10, false, false)]
    public void A_truck_delivery_clears_on_the_first_arrival(Type script, string scene, int buildIndex, bool scriptGone, bool stopGone)
    {
        var rig = new MissionRig(script, scene, buildIndex);
        // Three frames without a report show that the clear comes from the arrival and not from
        // merely running.
        rig.Step(3);
        Assert.False(rig.Cleared);
        rig.TruckReport();
        Assert.True(rig.Cleared);
        // The script resets the truck's flag, so one report is used once.
        Assert.False(rig.Truck.stepDone);
        Assert.Equal(scriptGone, !rig.Script.Exists());
        Assert.Equal(stopGone, !rig.StopMarker.Exists());
        Assert.False(rig.DrivingButtonsShown);
    }

    [Fact]
    public void Level9_logs_its_stage_every_frame_and_the_arrival_once()
    {
        var rig = new MissionRig<Level9>("Level9", 10);
        rig.Step();
        rig.TruckReport();
        rig.Step();
        var lines = rig.Flow.Log.Lines.Where(l => l.StartsWith("StepDone", StringComparison.Ordinal) || l == "gheree").ToList();
        // Three frames are stepped but four stage lines appear, so loading logs one as well. The
        // arrival frame logs stage 0 before it handles the report, and the new stage shows one
        // frame later.
        Assert.Equal(["StepDone : 0", "StepDone : 0", "StepDone : 0", "gheree", "StepDone : 1"], lines);
        Assert.False(rig.Script.mobileButtons.enableSlider);
    }

    [Fact]
    public void Level3_runs_its_clear_once()
    {
        var rig = new MissionRig<Level3>("Level3", 4);
        rig.TruckReport();
        // The first report removed the script, so the second finds nothing left to clear again.
        rig.TruckReport();
        Assert.Single(rig.Flow.DesignEvents, "clear_ForkLift_3_overall");
    }

    /// <summary>
    /// The stored value works as a mute flag: 1 pauses the audio and 0 lets it play.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_mission_level_starts_with_the_audio_pause_of_the_sound_setting(int sound, bool paused)
    {
        var rig = new MissionRig<Level1>("Level1", 2, r => r.Flow.Settings.SetInt("sound", sound));
        Assert.Equal(paused, rig.Flow.Paused);
    }

    [Fact]
    public void Level2_hides_the_joystick_and_hits_panel_and_clears_on_the_first_forklift_report()
    {
        var rig = new MissionRig<Level2>("Level2", 3);
        Assert.False(rig.Script.joystick.ActiveSelf);
        Assert.False(rig.Flow.Manager.hitsPanel.ActiveSelf);
        rig.LifterReport();
        Assert.True(rig.Cleared);
        // Index 0 is the fork up button, which the clear must hide.
        Assert.False(rig.Lifter.forkControlls[0].SceneObject.ActiveSelf);
        Assert.False(rig.Script.Exists());
    }
}
