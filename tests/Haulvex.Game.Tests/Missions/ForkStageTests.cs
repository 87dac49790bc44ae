/*
 * Runs fork missions on a MissionRig and checks the side effects of their stages: fork freedom and
 * height, the fork and driving buttons, the body's constraints and the camera. Each test brings
 * the script to a stage with reports or a step string, changes one input, runs a frame and reads
 * the result. The steps of a string build on each other, and a number after ">" is the stage
 * expected after that frame.
 */
using System.Numerics;
using Haulvex.Game.Missions;

namespace Haulvex.Game.Tests.Missions;

/// <summary>What the fork stages do to the forklift, its buttons and the camera besides advancing.</summary>
public class ForkStageTests
{
    [Fact]
    public void Level12_frees_a_fork_caught_in_the_truck_body_each_time_during_stages_2_and_5()
    {
        var rig = new MissionRig<Level12>("Level12", 13);
        rig.Run("T>1 L>2");
        rig.SetForkHeight(1f);
        // Each frame that finds the fork blocked frees it and lifts it by 0.05: 1.00 to 1.05, then
        // to 1.10.
        for (int i = 1; i <= 2; i++)
        {
            rig.Lifter.forkCanMove = false;
            rig.Step();
            Assert.True(rig.Lifter.forkCanMove);
            Assert.Equal(1f + 0.05f * i, rig.Lifter.forkHeight(), 4);
        }
        // The fork is free now, so this frame must leave the height at 1.10; the lift answers a
        // blocked fork and is not a steady climb.
        rig.Step();
        Assert.Equal(1.1f, rig.Lifter.forkHeight(), 4);
        Assert.False(rig.DrivingButtonsShown);
        Assert.True(rig.Lifter.forkControlls.All(b => b.SceneObject.ActiveSelf));

        rig.Run("H2.6>3 H0>3 L>4 L>5");
        rig.SetForkHeight(2.6f);
        rig.Lifter.forkCanMove = false;
        // This one frame does two things: it lifts the caught fork from 2.6 to 2.65 and moves the
        // script from stage 5 to 6.
        rig.Step();
        Assert.Equal(6, rig.Stage);
        Assert.True(rig.Lifter.forkCanMove);
        Assert.Equal(2.65f, rig.Lifter.forkHeight(), 4);
        Assert.True(rig.DrivingButtonsShown);
    }

    /// <summary>
    /// The strings end at stages 1 and 4, the two points where the script waits for height; in the
    /// first wait, 3.1 is enough to move on.
    /// </summary>
    [Theory]
    [InlineData("L>1")]
    [InlineData("L>1 H3.1>2 H0 L>3 L>4")]
    public void Level6_lets_the_fork_move_while_it_waits_for_the_fork_to_rise(string steps)
    {
        var rig = new MissionRig<Level6>("Level6", 7);
        rig.Run(steps);
        rig.Lifter.forkCanMove = false;
        rig.Step();
        Assert.True(rig.Lifter.forkCanMove);
    }

    [Fact]
    public void Locking_leaves_only_the_fork_up_button_and_releasing_brings_the_driving_view_back()
    {
        var rig = new MissionRig<Level10>("Level10", 11);
        rig.LifterReport();
        Assert.Equal(Haulvex.Platform.Physics.RigidbodyConstraints.FreezeAll, rig.Lifter.rgbody!.Constraints);
        Assert.False(rig.DrivingButtonsShown);
        // The pairs read up button first, then down, in the order MakeForklift creates them.
        Assert.Equal([true, false], rig.Lifter.forkControlls.Select(b => b.SceneObject.ActiveSelf));
        Assert.True(rig.Lifter.forkCanMove);

        rig.ForkAt(2.9f);
        Assert.Equal(Haulvex.Platform.Physics.RigidbodyConstraints.None, rig.Lifter.rgbody.Constraints);
        Assert.True(rig.DrivingButtonsShown);
        Assert.Equal([true, true], rig.Lifter.forkControlls.Select(b => b.SceneObject.ActiveSelf));
        Assert.Equal(4, rig.CameraRig.cameraChangeCount);
    }

    [Theory]
    [InlineData(0, "now park the lifter on the truck.", 4, false)]
    [InlineData(1, "把升降机停靠在卡车上。", 0, true)]
    public void Level4_stage_7_parks_the_trolley_and_asks_for_parking_in_the_level_language(int language, string message, int cameraView, bool forkCameraOn)
    {
        // This callback takes the place of passing Prepare directly, so it calls Prepare itself.
        // The language is stored here because the callback runs before the scene comes to life.
        var rig = new MissionRig<Level4>("Level4", 5, r =>
        {
            MissionFixtures.Prepare(r);
            r.Flow.Settings.SetInt("language", language);
        });
        var trolley = rig.Script.gobtrali.GetComponent<TrolleyAnimation>()!;
        rig.Run("L>1 H2.1>2");
        Assert.True(trolley.Enabled);
        Assert.Equal("Place it over the Truck Now.", rig.Flow.Hud.Message.Content);
        rig.Run("H0 C>3 .>4 L>5 H2.1>6 L>7");
        Assert.True(rig.Script.LifterStop.ActiveSelf);
        // Clearing the counter lets the final check see what stage 7 alone does: 4 for language 0,
        // untouched at 0 for language 1, where the fork camera is on instead.
        rig.CameraRig.cameraChangeCount = 0;

        // Moves the cement pallet 100 m away along X, which the script takes as its cue to go from
        // stage 7 to 8.
        rig.Run("D_cementPallet>8");

        Assert.False(trolley.Enabled);
        Assert.True(Vector3.Distance(new Vector3(0f, 180f, 0f), rig.Script.gobtrali.Transform.LocalEulerAngles) < 1e-3f);
        Assert.False(rig.Script.cementPallet.ActiveSelf);
        Assert.True(rig.Script.tempCementPallet.ActiveSelf);
        Assert.Equal(3.5f, rig.Lifter.forkHeight());
        Assert.Equal(message, rig.Flow.Hud.Message.Content);
        Assert.Equal(cameraView, rig.CameraRig.cameraChangeCount);
        Assert.Equal(forkCameraOn, rig.Lifter.forkCAmera.ActiveSelf);
    }
}
