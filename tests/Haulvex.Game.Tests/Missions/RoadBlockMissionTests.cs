/*
 * The tests send truck and forklift reports to Level5 and check what the hand-over changes. The
 * scene name given to the rig picks the path: "Level5" clears on the first truck report, while
 * "Level14" moves to stage 1 and waits for the forklift. The last test goes one report further, to
 * stage 2, where the road blocks are removed.
 */
using Haulvex.Game.Missions;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Tests.Missions;

/// <summary>Level5's two paths: a plain delivery in the scene "Level5", the road-block hand-over anywhere else.</summary>
public class RoadBlockMissionTests
{
    [Fact]
    public void In_the_scene_Level5_the_first_arrival_clears_and_no_forklift_stage_follows()
    {
        // The plain path needs none of the forklift path's references.
        var rig = new MissionRig<Level5>("Level5", 6);
        rig.TruckReport();
        Assert.True(rig.Cleared);
        Assert.Equal(1, rig.Stage);
        Assert.False(rig.StopMarker.Exists());
        // The level is already cleared, so further reports and a raised fork must leave the stage
        // at 1 and add no second pair of clear events.
        rig.Run("L>1 L>1 H3>1");
        Assert.Equal(["clear_ForkLift_5_overall", "clear_ForkLift_5_1stAttempt"], rig.Flow.DesignEvents);
    }

    [Fact]
    public void Elsewhere_the_arrival_hands_the_level_to_the_forklift_and_starts_the_timer()
    {
        var rig = new MissionRig<Level5>("Level14", 15, r =>
        {
            MissionFixtures.Prepare(r);
            // The object starts inactive so that finding it active after the report proves the
            // hand-over switched it on.
            r.Truck.tempTruck.SetActive(false);
        });
        var script = rig.Script;
        Assert.False(script.mobileButtons.enableSlider);
        Assert.False(rig.Flow.Manager.useTimer);
        // This reference is taken before the report because the hand-over replaces the component.
        // Afterwards the old one must be gone, and the viewer must be a different one on the
        // object that carries the script.
        var oldButtons = script.GetComponent<DrivingButtons>();

        rig.TruckReport();

        Assert.Equal(1, rig.Stage);
        Assert.True(script.mobileButtons.enableSlider);
        Assert.False(script.tempLifter!.ActiveSelf);
        Assert.Same(rig.Lifter.Transform, rig.Chase.target);
        Assert.False(rig.StopMarker.Exists());
        Assert.Equal(rig.Truck.downPlace.LocalPosition, rig.Truck.trailer.LocalPosition);
        Assert.False(rig.Truck.SceneObject.ActiveSelf);
        Assert.True(rig.Truck.tempTruck.ActiveSelf);
        Assert.Equal(Haulvex.Platform.Physics.RigidbodyConstraints.None, rig.Lifter.rgbody!.Constraints);
        Assert.True(script.forkCameraBorder!.ActiveSelf);
        Assert.False(oldButtons.Exists());
        Assert.NotSame(oldButtons, DrivingButtons.viewer);
        Assert.Same(script, DrivingButtons.viewer!.GetComponent<Level5>());
        Assert.False(rig.Flow.Manager.hitsPanel.ActiveSelf);
        Assert.True(rig.Flow.Manager.useTimer);
        Assert.True(rig.Flow.Manager.timerPanel.ActiveSelf);
    }

    /// <summary>
    /// Side 1 keeps Block1a and removes Block2a, side 2 does the reverse, and 100 removes neither.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(100, true, true)]
    public void The_road_block_side_removes_the_other_sides_blocks(int side, bool side1Stays, bool side2Stays)
    {
        var rig = new MissionRig<Level5>("Level14", 15, r =>
        {
            MissionFixtures.Prepare(r);
            r.Script.roadBlocksSide1 = [r.Engine.CreateObject("Block1a"), r.Engine.CreateObject("Block1b")];
            r.Script.roadBlocksSide2 = [r.Engine.CreateObject("Block2a")];
            // The component has to be on the truck beforehand, or the null check at the end would
            // pass without anything being removed.
            SceneFill.Fill(r.Engine, r.Truck.SceneObject.AddComponent<TruckRoadBlockDetection>(), []);
        });
        rig.TruckReport();
        rig.Engine.Destroy(rig.Script.roadBlocksSide1[1]); // a block already gone is skipped
        rig.Step();
        rig.Lifter.roadBlockSideNo = side;
        rig.LifterReport();

        Assert.Equal(2, rig.Stage);
        Assert.Equal(side1Stays, rig.Script.roadBlocksSide1[0].Exists());
        Assert.Equal(side2Stays, rig.Script.roadBlocksSide2[0].Exists());
        Assert.Null(rig.Truck.GetComponent<TruckRoadBlockDetection>());
        Assert.False(rig.Script.forkCamera!.ActiveSelf);
    }
}
