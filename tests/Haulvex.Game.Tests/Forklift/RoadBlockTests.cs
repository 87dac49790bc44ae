/*
 * Tests how RoadBlockhandler moves a road block from its resting place to its marked spot, with
 * and without a carrier object. With a carrier the block becomes a child of the fork; without one
 * the pick-up gives it a rigid body, which placement removes again. The volumes are brought
 * together by moving the forklift or the spot's marker, and the handler answers through stepDone
 * and roadBlockSideNo on the LifterController. Placement also destroys the marker and the handler.
 */
using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Forklift;

public class RoadBlockTests
{
    private sealed class Fixture
    {
        public LifterRig Rig = null!;
        public SceneObject Block = null!;
        public RoadBlockhandler Handler = null!;
        public SceneObject Stop = null!;
        public SceneObject Arrow = null!;
        public SceneObject Left = null!, Right = null!;
    }

    /// <summary>
    /// A forklift with a "Fork" trigger 2 m ahead; a road block 10 m ahead; its spot's marker with a
    /// "RoadBlockStop" zone 20 m to the side (on a kinematic body, so the resting block can reach it).
    /// </summary>
    private static Fixture Build(bool carrier)
    {
        var f = new Fixture();
        f.Rig = LifterRig.Build(extra: (e, rig) =>
        {
            rig.ForkTrigger(e, RoadBlockhandler.ForkTag);

            f.Block = e.CreateObject("Road block");
            // Same layout as the fork trigger needs: fork top height 3, and Z 12 for a forklift
            // standing at Z 10.
            f.Block.Transform.Position = new Vector3(0f, 3f, 12f);
            var volume = e.CreateObject("Handler", f.Block.Transform);
            var trigger = volume.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(1f, 0.2f, 0.5f);
            var spot = e.CreateObject("Spot");
            spot.Transform.Position = new Vector3(20f, 3f, 12f);
            spot.AddComponent<Rigidbody>().IsKinematic = true;
            f.Stop = e.CreateObject("Spot marker", spot.Transform);
            // The zone is a child of the marker, so it is switched on and off with it and can be
            // reached only while the marker is shown.
            var zone = e.CreateObject("Zone", f.Stop.Transform);
            zone.Tag = RoadBlockhandler.RoadBlockStopTag;
            var zoneBox = zone.AddComponent<BoxCollider>();
            zoneBox.IsTrigger = true;
            zoneBox.Size = new Vector3(2f, 2f, 2f);
            f.Arrow = e.CreateObject("Arrow");
            f.Left = e.CreateObject("Left glower", f.Block.Transform);
            f.Right = e.CreateObject("Right glower", f.Block.Transform);
            f.Handler = volume.AddComponent<RoadBlockhandler>();
            f.Handler.block = f.Block;
            f.Handler.stop = f.Stop;
            f.Handler.ltController = rig.Lifter;
            f.Handler.sideNo = 2;
            f.Handler.arrow = f.Arrow;
            f.Handler.leftglower = f.Left;
            f.Handler.rightglower = f.Right;
            // A null carrier selects the other way of picking up, where the block gets a body and
            // no parent.
            f.Handler.fork = carrier ? rig.Fork.SceneObject : null;
        });
        f.Rig.Step();
        return f;
    }

    [Fact]
    public void A_block_placed_without_a_pick_up_reports_its_side_and_leaves_the_block()
    {
        var f = Build(carrier: true);
        Assert.False(f.Stop.ActiveSelf);
        // The spot is shown by the scene (as a level script would) and moved onto the resting block.
        f.Stop.SetActive(true);
        f.Stop.Transform.Position = f.Block.Transform.Position;
        // A collider moved on its body's child reaches the world one physics step later.
        f.Rig.Step(2);

        Assert.True(f.Rig.Lifter.stepDone);
        Assert.Equal(2, f.Rig.Lifter.roadBlockSideNo);
        Assert.False(f.Stop.Exists());
        Assert.False(f.Handler.Exists());
        Assert.True(f.Block.Exists());
        // The body belongs to a pick-up without a carrier, so a block placed from rest must have
        // none, in the handler or on the block.
        Assert.Null(f.Handler.rgbody);
        Assert.Null(f.Block.GetComponent<Rigidbody>());
        // Nothing was picked up, and it is the pick-up that hides the arrow.
        Assert.True(f.Arrow.ActiveSelf);
    }

    [Fact]
    public void With_a_carrier_the_block_rides_on_the_fork_to_its_spot()
    {
        var f = Build(carrier: true);
        f.Rig.Forklift.Transform.Position = new Vector3(0f, 0f, 10f);
        f.Rig.Step();
        Assert.True(f.Rig.Lifter.stepDone);
        Assert.Same(f.Rig.Fork, f.Block.Transform.Parent);
        Assert.True(f.Stop.ActiveSelf);
        Assert.False(f.Arrow.ActiveSelf || f.Left.ActiveSelf || f.Right.ActiveSelf);
        // A block riding as a child of the fork follows the fork's transform and gets no body of
        // its own.
        Assert.Null(f.Handler.rgbody);

        // Cleared so that the next check sees the placement and not the earlier pick-up.
        f.Rig.Lifter.stepDone = false;
        f.Rig.Forklift.Transform.Position = new Vector3(20f, 0f, 10f);
        f.Rig.Step();
        Assert.True(f.Rig.Lifter.stepDone);
        Assert.Equal(2, f.Rig.Lifter.roadBlockSideNo);
        Assert.Null(f.Block.Transform.Parent);
        // The forklift moved 20 m along X, and the block moved with it from (0, 3, 12) onto the
        // spot.
        Assert.Equal(new Vector3(20f, 3f, 12f), f.Block.Transform.Position);
        Assert.False(f.Stop.Exists());
    }

    [Fact]
    public void Without_a_carrier_the_picked_block_becomes_a_100_kg_body_that_placement_takes_away()
    {
        var f = Build(carrier: false);
        f.Rig.Forklift.Transform.Position = new Vector3(0f, 0f, 10f);
        f.Rig.Step();
        var body = f.Handler.rgbody;
        Assert.NotNull(body);
        // The handler keeps a reference to the very body it put on the block, and both must be
        // gone after placement.
        Assert.Same(body, f.Block.GetComponent<Rigidbody>());
        Assert.Equal(100f, body!.Mass);
        Assert.Equal(RigidbodyInterpolation.Interpolate, body.Interpolation);
        Assert.Equal(CollisionDetectionMode.ContinuousDynamic, body.CollisionDetection);
        // Having no parent, the block does not follow the forklift, so the test brings the marker
        // to the block instead.
        Assert.Null(f.Block.Transform.Parent);

        f.Stop.Transform.Position = f.Block.Transform.Position;
        // Two steps again, because the zone is moved as a child of the spot's body and its new
        // place counts one step later.
        f.Rig.Step(2);
        Assert.Null(f.Handler.rgbody);
        Assert.Null(f.Block.GetComponent<Rigidbody>());
        Assert.False(f.Handler.Exists());
    }
}
