/*
 * Checks what happens when a mission passes the player from one vehicle to the next. Each test
 * raises a vehicle's report through MissionRig, which runs one frame, and then looks at the static
 * copy left behind, the vehicle now active, the chase camera's target and the controls. Positions
 * are set before the report, because the script reads them in that frame.
 */
using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;

namespace Haulvex.Game.Tests.Missions;

/// <summary>The vehicle hand-overs: the vehicle left behind becomes a static copy, the next one is placed and followed.</summary>
public class HandOverTests
{
    /// <summary>
    /// About 34 degrees around the vertical axis; with no turn at all, a copy that ignored rotation
    /// would still pass.
    /// </summary>
    private static readonly Quaternion TruckTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);

    [Theory]
    [InlineData(typeof(Level9PartTwo), "Level13", 14)]
    [InlineData(typeof(Level12), "Level12", 13)]
    public void The_truck_arrival_parks_a_static_copy_0_7395_lower_and_hands_over_to_the_forklift(Type script, string scene, int buildIndex)
    {
        var rig = new MissionRig(script, scene, buildIndex, r =>
        {
            // The forklift rides as a child of the truck, so the hand-over has to detach it and
            // not just activate it.
            r.Lifter.Transform.SetParent(r.Truck.Transform, keepWorld: false);
            r.Lifter.Transform.LocalPosition = new Vector3(0f, 1.2f, -2f);
            ((Transform)script.GetField("tempTruck")!.GetValue(r.Script)!).SceneObject.SetActive(false);
        });
        var handOver = (TruckHandOverMission)rig.Script;
        Assert.False(handOver.mobileButtons.enableSlider);
        rig.Step(2);
        var truck = rig.Truck.Transform;
        truck.LocalPosition = new Vector3(12.5f, 21.3f, -40f);
        truck.LocalRotation = TruckTurn;
        // Taken after the truck was moved, since the child moves along with it; an earlier reading
        // would be out of date.
        var lifterWorld = rig.Lifter.Transform.Position;

        rig.TruckReport();

        var copy = handOver.tempTruck;
        // The height drops from 21.3 to 20.5605, while X and Z stay the same.
        Assert.Equal(new Vector3(12.5f, 21.3f - 0.7395f, -40f), copy.LocalPosition);
        Assert.Equal(TruckTurn, copy.LocalRotation);
        Assert.True(copy.SceneObject.ActiveSelf);
        Assert.False(rig.Truck.SceneObject.ActiveSelf);
        Assert.Null(rig.Lifter.Transform.Parent);
        Assert.True(Vector3.Distance(lifterWorld, rig.Lifter.Transform.Position) < 1e-4f);
        // The truck object is off by now, so a forklift still attached to it would be inactive in
        // the hierarchy.
        Assert.True(rig.Lifter.SceneObject.ActiveInHierarchy);
        Assert.Same(rig.Lifter.Transform, rig.Chase.target);
        Assert.True(handOver.mobileButtons.enableSlider);
        Assert.Equal(0, handOver.mobileButtons.camNo);
        Assert.True(handOver.shutterCube.ActiveSelf);
        Assert.False(rig.Flow.Manager.hitsPanel.ActiveSelf);
        // The truck reported the trigger, which sits two levels below the marker, yet the whole
        // marker has to go.
        Assert.False(rig.StopMarker.Exists());
    }

    [Fact]
    public void After_the_Level9PartTwo_hand_over_the_chosen_control_scheme_applies_to_the_forklift()
    {
        var rig = new MissionRig<Level9PartTwo>("Level13", 14);
        rig.TruckReport();
        var drive = rig.Lifter.GetComponent<VehicleDriveController>();
        Assert.NotNull(drive);
        Assert.Same(rig.Lifter.SceneObject, rig.Script.controlSel.Player);
        Assert.Same(drive, rig.Script.controlSel.carScript);

        // Changing the scheme through the selector must reach the forklift's own drive script, not
        // the truck's.
        rig.Script.controlSel.changeController(2);
        Assert.True(drive!.useAccelerometerForSteer);
        Assert.False(drive.steeringWheelControl);
    }

    /// <summary>
    /// One arrival height lies below 23.09 and one above, so neither a fixed offset nor a one-sided
    /// limit could pass both.
    /// </summary>
    [Theory]
    [InlineData(21.0f)]
    [InlineData(26.4f)]
    public void Level11_parks_the_static_truck_at_local_height_23_09_whatever_its_height_on_arrival(float arrivalHeight)
    {
        var rig = new MissionRig<Level11>("Level11", 12, MissionFixtures.Prepare);
        var script = rig.Script;
        script.tempLifter.SetActive(false);
        // This spot is where the second forklift must appear after the truck's arrival, so it is
        // unlike any default position.
        script.tempLifter.Transform.Position = new Vector3(4f, 23.5f, 8f);
        var first = rig.Lifter;

        rig.LifterReport();
        Assert.True(script.tempLifter.ActiveSelf);
        Assert.False(script.tempTruck.ActiveSelf);
        Assert.True(rig.Truck.SceneObject.ActiveSelf);
        Assert.Same(rig.Truck.Transform, rig.Chase.target);
        Assert.True(script.hitsHealthImage.ActiveSelf);
        Assert.False(first.Exists());

        rig.Truck.Transform.LocalPosition = new Vector3(30f, arrivalHeight, 5f);
        rig.TruckReport();
        Assert.Equal(new Vector3(30f, 23.09f, 5f), script.tempTruck.Transform.LocalPosition);
        Assert.True(script.tempTruck.ActiveSelf);
        Assert.False(rig.Truck.SceneObject.ActiveSelf);
        Assert.False(rig.Truck.miniMap.ActiveSelf);
        // The script's controller reference must move to the second forklift, because
        // CurrentLifter and the later forklift reports follow it.
        Assert.Same(script.secondForkLift.GetComponent<Haulvex.Game.Vehicles.LifterController>(), script.ltController);
        Assert.True(script.secondForkLift.ActiveSelf);
        Assert.Equal(new Vector3(4f, 23.5f, 8f), script.secondForkLift.Transform.Position);
        Assert.Same(script.secondForkLift.Transform, rig.Chase.target);
    }
}
