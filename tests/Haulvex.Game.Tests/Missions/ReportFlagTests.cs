/*
 * These tests drive level scripts with step strings and read the forklift's stepDone flag to see
 * which stages use up a report and which leave it set. The first three bring a script to a stage
 * that waits for something else, set the flag there and step on. The last follows the second
 * pallet through two stages instead.
 */
using Haulvex.Game.Missions;

namespace Haulvex.Game.Tests.Missions;

/// <summary>Reports a stage does not look at stay pending for a later stage, unless a stage discards them.</summary>
public class ReportFlagTests
{
    [Fact]
    public void Level10_discards_a_report_raised_while_the_fork_is_being_raised()
    {
        var rig = new MissionRig<Level10>("Level10", 11);
        rig.Run("L>1 L>1");
        Assert.True(rig.Lifter.stepDone); // pending: stage 1 waits for the fork only

        rig.Run("H2.9>2 H0>2 .>2 .>2");
        Assert.False(rig.Lifter.stepDone);
        rig.Run("L>3");
    }

    [Fact]
    public void Level4_height_stages_leave_a_pending_report_for_the_next_stage()
    {
        var rig = new MissionRig<Level4>("Level4", 5, MissionFixtures.Prepare);
        rig.Run("L>1 H2.1>2 H0 C>3 .>4 L>5");
        rig.Lifter.stepDone = true;
        // Height 2.1 passes stage 5 with the flag untouched. The bare frame then reaches 7 without
        // a new report, so it is the flag set above that passes stage 6.
        rig.Run("H2.1>6 .>7");
        Assert.False(rig.Lifter.stepDone);
    }

    [Fact]
    public void Level8_discards_a_report_raised_while_stage_7_waits_for_the_distance()
    {
        var rig = new MissionRig<Level8>("Level8", 9);
        rig.Run("L>1 H2.6>2 H0 L>3 D_cementPallet>4 L>5 H2.6>6 H0 L>7 L>7");
        Assert.True(rig.Lifter.stepDone);
        rig.Run("D_gravelPallet>8 .>8 .>8");
        Assert.False(rig.Lifter.stepDone);
        Assert.True(rig.Script.thirdPalletHandler.ActiveSelf);
    }

    [Fact]
    public void Level4_moves_through_stages_2_and_3_on_consecutive_frames_when_the_first_pallet_is_set_down()
    {
        var rig = new MissionRig<Level4>("Level4", 5, MissionFixtures.Prepare);
        rig.Script.secondPallet.SetActive(false);
        rig.Run("L>1 H2.1>2 H0");
        rig.Run("C>3");
        Assert.False(rig.Script.secondPallet.ActiveSelf);
        rig.Run(".>4");
        Assert.True(rig.Script.secondPallet.ActiveSelf);
        Assert.True(rig.Script.secndpallet_trig.ActiveSelf);
    }
}
