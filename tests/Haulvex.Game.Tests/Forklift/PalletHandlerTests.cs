/*
 * Follows a pallet from its resting place onto the fork and into its drop zone. Build lines up a
 * fork trigger, a pallet with a palletHandler volume and a drop zone on a separate body, and the
 * tests move either the forklift or the zone to make those volumes meet. The handler reports
 * through the shared LifterController: stepDone marks a finished pick-up or set-down, and
 * palletcounter counts set-downs. Its own object is gone once the pallet has been set down.
 */
using System.Collections;
using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Forklift;

public class PalletHandlerTests
{
    private sealed class Fixture
    {
        public LifterRig Rig = null!;
        public SceneObject Pallet = null!;
        public palletHandler Handler = null!;
        public SceneObject DropMarker = null!;
        public SceneObject Arrow = null!;
        public Rigidbody DropZone = null!;
    }

    /// <summary>
    /// A forklift whose fork carries a "Fork" trigger 1 m ahead; a pallet 10 m ahead with its handler
    /// volume; a "PalletStop" zone on a kinematic body (as on a truck) 20 m to the side.
    /// </summary>
    private static Fixture Build(Action<Engine, Fixture>? extra = null)
    {
        var f = new Fixture();
        f.Rig = LifterRig.Build(extra: (e, rig) =>
        {
            rig.ForkTrigger(e, palletHandler.ForkTag);

            f.Pallet = e.CreateObject("Pallet");
            // Height 3 matches the fork's top position, and Z 12 is where the fork trigger ends up
            // when the forklift stands at Z 10.
            f.Pallet.Transform.Position = new Vector3(0f, 3f, 12f);
            var volume = e.CreateObject("Pallet handler", f.Pallet.Transform);
            var trigger = volume.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(1f, 0.2f, 0.5f);
            f.DropMarker = e.CreateObject("Drop marker");
            f.Arrow = e.CreateObject("Arrow", f.Pallet.Transform);
            f.Handler = volume.AddComponent<palletHandler>();
            f.Handler.ltController = rig.Lifter;
            f.Handler.pallet = f.Pallet;
            f.Handler.fork = rig.Fork.SceneObject;
            f.Handler.stop = f.DropMarker;
            f.Handler.arrowDirection = f.Arrow;

            var truck = e.CreateObject("Truck");
            truck.Transform.Position = new Vector3(20f, 3f, 12f);
            f.DropZone = truck.AddComponent<Rigidbody>();
            // The zone sits under a body so that a test can also move it onto a pallet that stays
            // still.
            f.DropZone.IsKinematic = true;
            var stop = e.CreateObject("Pallet stop", truck.Transform);
            stop.Tag = palletHandler.PalletStopTag;
            var stopBox = stop.AddComponent<BoxCollider>();
            stopBox.IsTrigger = true;
            stopBox.Size = new Vector3(2f, 2f, 2f);
            extra?.Invoke(e, f);
        });
        // This frame raises the fork to 3 m, without which the thin volumes of fork and pallet
        // would pass at different heights.
        f.Rig.Step();
        return f;
    }

    [Fact]
    public void The_fork_picks_the_pallet_up_where_it_stands_and_carries_it()
    {
        var f = Build();
        // The drop marker was created active, so finding it hidden shows that the handler hides it
        // until there is a pallet to deliver.
        Assert.False(f.DropMarker.ActiveSelf);
        Assert.True(f.Arrow.ActiveSelf);
        var palletAt = f.Pallet.Transform.Position;
        // The fork trigger sits 1 m ahead of the carriage (at z 1 + 1 = 2 m ahead of the forklift).
        f.Rig.Forklift.Transform.Position = new Vector3(0f, 0f, 10f);
        f.Rig.Step();

        Assert.True(f.Rig.Lifter.stepDone);
        Assert.Same(f.Rig.Fork, f.Pallet.Transform.Parent);
        // Changing the parent must keep the world position, otherwise the pallet would jump when
        // picked up.
        Assert.Equal(palletAt, f.Pallet.Transform.Position);
        Assert.True(f.DropMarker.ActiveSelf);
        Assert.False(f.Arrow.Exists());

        f.Rig.Forklift.Transform.Position = new Vector3(5f, 0f, 10f);
        f.Rig.Step();
        Assert.Equal(palletAt + new Vector3(5f, 0f, 0f), f.Pallet.Transform.Position);
    }

    [Fact]
    public void A_carried_pallet_reaching_its_drop_zone_is_set_down_in_place_and_stays_off_the_fork()
    {
        var f = Build();
        f.Rig.Forklift.Transform.Position = new Vector3(0f, 0f, 10f);
        f.Rig.Step();
        // The pick-up has already set this flag, so it is cleared to let the later check prove
        // that the set-down sets it again.
        f.Rig.Lifter.stepDone = false;

        // With the forklift here, fork and pallet are at (20, 3, 12), the centre of the drop zone.
        f.Rig.Forklift.Transform.Position = new Vector3(20f, 0f, 10f);
        // Two physics steps in this frame: the fork under the pallet meets the handler again in the
        // second, before the handler's object is gone at the end of the frame.
        f.Rig.Engine.Step(1, 2 * LifterRig.FrameSeconds);
        var setDownAt = f.Pallet.Transform.Position;
        Assert.Null(f.Pallet.Transform.Parent);
        Assert.True(f.Rig.Lifter.stepDone);
        // One set-down counts once, even though two physics steps ran before the handler's object
        // was removed.
        Assert.Equal(1, f.Rig.Lifter.palletcounter);
        Assert.False(f.DropMarker.ActiveSelf);
        Assert.False(f.Handler.Exists());

        f.Rig.Step(5);
        // The fork backs 10 m away, which would drag the pallet along if it were still attached.
        f.Rig.Forklift.Transform.Position = new Vector3(20f, 0f, 0f);
        f.Rig.Step(2);
        Assert.Null(f.Pallet.Transform.Parent);
        Assert.Equal(setDownAt, f.Pallet.Transform.Position);
    }

    [Fact]
    public void A_pallet_that_reaches_a_drop_zone_without_a_pick_up_is_still_set_down()
    {
        var f = Build();
        f.DropZone.Transform.Position = f.Pallet.Transform.Position;
        f.Rig.Step();

        Assert.Equal(1, f.Rig.Lifter.palletcounter);
        Assert.True(f.Rig.Lifter.stepDone);
        Assert.False(f.Handler.Exists());
        Assert.True(f.Pallet.Exists());
        // Removing the arrow belongs to the pick-up, which never happened here.
        Assert.True(f.Arrow.Exists());
    }

    private sealed class HintProbe : Component, IForkRaiseHint
    {
        public int Runs;

        public IEnumerator frklift_up_tutr()
        {
            // The body of an iterator runs only when it is first advanced, so this counts hints
            // that were really started and not just requested.
            Runs++;
            yield break;
        }
    }

    [Fact]
    public void The_tutorial_pallet_starts_the_fork_raising_hint_on_every_fork_entry()
    {
        HintProbe hint = null!;
        var f = Build((e, fixture) =>
        {
            var tutorial = e.CreateObject("Tutorial");
            hint = tutorial.AddComponent<HintProbe>();
            fixture.Handler.frktutr = tutorial;
            fixture.Handler.lvl4 = true;
        });
        f.Rig.Forklift.Transform.Position = new Vector3(0f, 0f, 10f);
        // The second step keeps the fork inside the volume, and the count of 1 shows that staying
        // there does not start the hint again.
        f.Rig.Step(2);
        Assert.Equal(1, hint.Runs);
    }
}
