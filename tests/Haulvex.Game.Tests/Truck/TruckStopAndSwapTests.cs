/*
 * Covers what the truck does besides taking hits: settling in a stop zone, showing turn
 * indicators, changing places with its parked copy and moving its ramp. The stop tests advance the
 * engine in frames of exactly one physics step, because the truck counts steps spent in the zone
 * and the results depend on single steps. The swap test goes through a full round,
 * disableDriveController and then enableDriveController, and compares world positions taken before
 * and after.
 */
using System.Numerics;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Truck;

public class TruckStopAndSwapTests
{
    private static readonly Vector3 StopAt = new(-20f, 1f, -20f);

    /// <summary>The truck and a "TruckStop" marker of the prefab (marker / ring / trigger, on the stop-zone layer).</summary>
    private static TruckRig WithStop(out StopMarkerParts stop)
    {
        StopMarkerParts parts = null!;
        // The marker is built on the ground, at height 0, while the truck's centre is placed 1
        // above it.
        var rig = new TruckRig(extra: (e, _) => parts = StopMarker.Build(e, StopKind.Truck, StopAt with { Y = 0f }, 6f));
        stop = parts;
        return rig;
    }

    /// <summary>Runs <paramref name="steps"/> frames of 0.02 s: one physics step each.</summary>
    private static void PhysicsSteps(TruckRig rig, int steps)
    {
        // The rig's usual 1/60 s frames do not line up with physics steps, so they could not give
        // an exact count.
        for (int i = 0; i < steps; i++) rig.Engine.Frame(0.02f);
    }

    [Fact]
    public void Thirty_steps_in_a_stop_reach_it_and_hide_the_minimap()
    {
        var rig = WithStop(out var stop);
        rig.Body.Transform.Position = StopAt;
        // Entered on the first step, counted from the second: once a step, the truck's body
        // collider does not count (only its stop probe is on the stop zones' layer).
        PhysicsSteps(rig, 30);
        // Step 1 enters and steps 2 to 30 count, which makes 29, one short of the 30 needed.
        Assert.Equal(29, rig.Truck.stopStableValue);
        Assert.False(rig.Truck.stepDone);
        PhysicsSteps(rig, 1);
        Assert.True(rig.Truck.stepDone);
        Assert.Same(stop.Trigger.SceneObject, rig.Truck.currentStop);
        Assert.Same(stop.Root.Transform, rig.Truck.currentStop!.Transform.Parent!.Parent);
        Assert.False(rig.Flow.Hud.MiniMap.ActiveSelf);
        // Staying keeps reporting (the count is not reset on success).
        rig.Truck.stepDone = false;
        PhysicsSteps(rig, 1);
        Assert.True(rig.Truck.stepDone);
        // 29 after the first run, then one for each of the two single steps.
        Assert.Equal(31, rig.Truck.stopStableValue);
    }

    [Fact]
    public void Leaving_a_stop_after_29_steps_resets_the_count()
    {
        var rig = WithStop(out _);
        rig.Body.Transform.Position = StopAt;
        PhysicsSteps(rig, 29);
        Assert.Equal(28, rig.Truck.stopStableValue);
        rig.Body.Transform.Position = Vector3.Zero;
        // A single step outside is enough to clear the count.
        PhysicsSteps(rig, 1);
        Assert.Equal(0, rig.Truck.stopStableValue);
        rig.Body.Transform.Position = StopAt;
        // These 30 steps bring the count to 29 again; had the earlier 28 been kept, the stop would
        // have been reached on the third.
        PhysicsSteps(rig, 30);
        Assert.False(rig.Truck.stepDone);
        PhysicsSteps(rig, 1);
        Assert.True(rig.Truck.stepDone);
    }

    [Theory]
    [InlineData("rightarrow", 1)]
    [InlineData("leftarrow", 0)]
    [InlineData("NOarrow", 2)]
    public void Turn_indicator_zones_show_their_image(string tag, int shown)
    {
        var rig = new TruckRig(extra: (e, _) =>
        {
            var zone = e.CreateObject("Indicator zone");
            zone.Tag = tag;
            zone.Transform.Position = new Vector3(0f, 1f, -30f);
            var box = zone.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(4f, 4f, 4f);
        });
        rig.Body.Transform.Position = new Vector3(0f, 1f, -30f);
        rig.Step(3);
        var arrows = new[] { rig.Truck.LeftArrow, rig.Truck.RightArrow, rig.Truck.NOarrow };
        // The index follows the array above, so the shown image must be on and the two others off.
        for (int i = 0; i < 3; i++) Assert.Equal(i == shown, arrows[i].ActiveSelf);
    }

    [Fact]
    public void The_swap_round_trip_puts_the_truck_where_the_copy_stood_with_the_pallets_on_it()
    {
        var rig = new TruckRig(extra: (e, r) =>
        {
            r.Pallets = [e.CreateObject("Pallet A"), e.CreateObject("Pallet B")];
            r.Pallets[0].Transform.Position = new Vector3(0.5f, 2.2f, -1f);
            r.Pallets[1].Transform.Position = new Vector3(-0.5f, 2.2f, 1f);
            r.Truck.pallets = r.Pallets;
        });
        var truck = rig.Truck;
        rig.Body.Transform.Position = new Vector3(3f, 1f, 2f);
        // The turn makes the pallets' offsets depend on rotation, so a swap that carried over
        // position alone would be noticed.
        rig.Body.Transform.Rotation = EulerMath.FromEuler(0f, 30f, 0f);
        rig.Step();
        var truckAt = rig.Body.Transform.Position;
        // World positions, since the pallets change parent twice below and their local ones change
        // with it.
        var palletAt = rig.Pallets.Select(p => p.Transform.Position).ToArray();

        truck.disableDriveController();
        Assert.False(truck.SceneObject.ActiveSelf);
        Assert.True(rig.Copy.ActiveSelf);
        // The copy stands lower than the live truck by ParkedCopyDrop, and the way back adds the
        // same amount.
        Assert.Equal(truckAt.Y - truckController.ParkedCopyDrop, rig.Copy.Transform.Position.Y, 4);
        Assert.Equal(truckAt.X, rig.Copy.Transform.Position.X, 4);
        Assert.All(rig.Pallets, p => Assert.Same(rig.Copy.Transform, p.Transform.Parent));
        for (int i = 0; i < 2; i++) Assert.True(Vector3.Distance(palletAt[i], rig.Pallets[i].Transform.Position) < 1e-4f);

        // The copy is moved (as a level script may), then the live truck comes back in its place.
        rig.Copy.Transform.Position += new Vector3(10f, 0f, 0f);
        var copyAt = rig.Copy.Transform.Position;
        truck.enableDriveController();
        Assert.True(truck.SceneObject.ActiveSelf);
        Assert.False(rig.Copy.ActiveSelf);
        Assert.Equal(copyAt + new Vector3(0f, truckController.ParkedCopyDrop, 0f), truck.Transform.Position);
        Assert.Equal(rig.Copy.Transform.Rotation, truck.Transform.Rotation);
        Assert.All(rig.Pallets, p => Assert.Same(truck.Transform, p.Transform.Parent));
        for (int i = 0; i < 2; i++)
            Assert.True(Vector3.Distance(palletAt[i] + new Vector3(10f, 0f, 0f), rig.Pallets[i].Transform.Position) < 1e-3f);
        // Coming back also sets the stop number to 100.
        Assert.Equal(100, truck.currentStopNo);
        // The rig froze rotation after loading, so None shows that the return releases the
        // constraints.
        Assert.Equal(RigidbodyConstraints.None, rig.Body.Constraints);
    }

    [Fact]
    public void The_ramp_takes_the_placement_of_its_up_and_down_places()
    {
        var rig = new TruckRig();
        var truck = rig.Truck;
        truck.trailDown();
        // Local values can be compared directly because the ramp and both places share the truck
        // as parent.
        Assert.Equal(truck.downPlace.LocalPosition, truck.trailer.LocalPosition);
        Assert.Equal(truck.downPlace.LocalRotation, truck.trailer.LocalRotation);
        truck.trailUP();
        Assert.Equal(truck.upPlace.LocalPosition, truck.trailer.LocalPosition);
        Assert.Equal(truck.upPlace.LocalRotation, truck.trailer.LocalRotation);
    }
}
