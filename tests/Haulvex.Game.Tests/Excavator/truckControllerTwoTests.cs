/*
 * Takes the dump truck through its two stages: standing in a stopper zone until it is locked and
 * the unload button appears, then the unloading timeline that tips the body, pours sand and clears
 * the level. Fixture builds the truck and zone on a StoneRig, and most timeline tests call the
 * button's handler directly without parking first. Parking is counted in physics steps of 0.02 s,
 * the timeline in flow frames of 1/60 s. The pouring flag unloadingBool is static, so it is shared
 * by trucks and outlives a single fixture.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Tests.Flow;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Animation;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Excavator;

public class truckControllerTwoTests
{
    /// <summary>
    /// The zone is 8 m long and reaches from z = -24 to -16. The 4 m truck fits wholly inside at
    /// this point, and at Outside it ends at z = -2, 14 m clear of the zone.
    /// </summary>
    private static readonly Vector3 ZoneAt = new(0f, 1f, -20f);
    private static readonly Vector3 Outside = new(0f, 1f, 0f);
    /// <summary>
    /// SandPieces finds the poured copies by this name, which they share with the template, so the
    /// template has to be created under it.
    /// </summary>
    private const string SandName = "Sand piece";

    /// <summary>The dump truck (one box collider, no gravity) outside a stopper zone, its button hidden.</summary>
    private sealed class Fixture
    {
        public readonly StoneRig Rig;
        public truckControllerTwo Truck = null!;
        public Rigidbody Body = null!;
        public AnimationPlayer Tipper = null!;

        /// <summary>
        /// A stopHeight other than zero arms the arrival test; zero leaves it off.
        /// </summary>
        public Fixture(string scene = "LevelExca_4", GameMode? mode = GameMode.Excuvator, float stopHeight = 1f)
        {
            Rig = new StoneRig(scene, mode, e =>
            {
                StoneRig.Box(e, "Unloading zone", StopperZone.Tag, ZoneAt, new Vector3(6f, 4f, 8f), trigger: true);
                Body = StoneRig.Body(e, "Dump truck", "Player", Outside, new Vector3(2f, 2f, 4f), gravity: false);
                Truck = Body.SceneObject.AddComponent<truckControllerTwo>();
                Truck.stopHeightVal = stopHeight;
                Truck.unloadingButton = e.CreateObject("Unload button");
                Truck.unloadingButton.SetActive(false);
                Truck.backBody = e.CreateObject("Tipping body", Body.Transform);
                Tipper = Truck.backBody.AddComponent<AnimationPlayer>();
                // Disabled at first, so that an enabled player proves unloading has begun.
                Tipper.Enabled = false;
                Truck.SandEffect = e.CreateObject(SandName);
                Truck.SandEffect.Transform.Position = new Vector3(50f, 0f, 50f);
                Truck.SandDropPosition = e.CreateObject("Drop left", Body.Transform);
                // The drop points are children of the body and move with it. At z = -2.2 they lie
                // 0.2 m beyond the end of the 4 m box.
                Truck.SandDropPosition.Transform.LocalPosition = new Vector3(-0.5f, 0.5f, -2.2f);
                Truck.SandDropPosition2 = e.CreateObject("Drop right", Body.Transform);
                Truck.SandDropPosition2.Transform.LocalPosition = new Vector3(0.5f, 0.5f, -2.2f);
                // Turned by 90 degrees so that the two drop points differ in rotation as well as
                // position.
                Truck.SandDropPosition2.Transform.LocalRotation = EulerMath.FromEuler(0f, 90f, 0f);
            });
        }

        /// <summary>
        /// Sets the position outright, without velocity; the zone notices the change only when the
        /// next physics step runs.
        /// </summary>
        public void MoveTo(Vector3 at) => Body.Transform.Position = at;

        /// <summary>Sand pieces showing now (the template excluded; copies back in their pool are inactive).</summary>
        public List<SceneObject> SandPieces() => Rig.Engine.AllObjects()
            .Where(o => o.Name == SandName && o != Truck.SandEffect && !o.IsDestroyed && o.ActiveSelf).ToList();
    }

    [Fact]
    public void Thirty_steps_in_the_zone_lock_the_truck_and_show_the_unload_button()
    {
        var f = new Fixture();
        f.MoveTo(ZoneAt);
        // Entered at the first step, counted from the second.
        f.Rig.PhysicsSteps(30);
        // 30 steps give a count of 29 because the entering step is not counted. Step 31 brings it
        // to thirty, which fires the arrival and puts the count back to 0.
        Assert.Equal(29, f.Truck.stopStableValue);
        Assert.False(f.Truck.unloadingButton.ActiveSelf);
        Assert.All(f.Rig.Hud.DrivingButtonImages, i => Assert.True(i.Enabled));
        f.Rig.PhysicsSteps(1);
        Assert.True(f.Truck.unloadingButton.ActiveSelf);
        Assert.Equal(RigidbodyConstraints.FreezeAll, f.Body.Constraints);
        Assert.All(f.Rig.Hud.DrivingButtonImages, i => Assert.False(i.Enabled));
        // Firing writes zero here, and that is what keeps the arrival from firing again.
        Assert.Equal(0f, f.Truck.stopHeightVal);
        Assert.Equal(0, f.Truck.stopStableValue);
        // Arriving only offers the button; the body does not tip until it is pressed.
        Assert.False(f.Tipper.Enabled);
    }

    /// <summary>
    /// The first stay reaches 29, and one step outside wipes it. The second stay therefore needs
    /// its own full 31 steps instead of just one more.
    /// </summary>
    [Fact]
    public void Leaving_before_the_thirtieth_step_restarts_the_count()
    {
        var f = new Fixture();
        f.MoveTo(ZoneAt);
        f.Rig.PhysicsSteps(30);
        f.MoveTo(Outside);
        f.Rig.PhysicsSteps(1);
        Assert.Equal(0, f.Truck.stopStableValue);
        f.MoveTo(ZoneAt);
        f.Rig.PhysicsSteps(30);
        Assert.False(f.Truck.unloadingButton.ActiveSelf);
        f.Rig.PhysicsSteps(1);
        Assert.True(f.Truck.unloadingButton.ActiveSelf);
    }

    [Fact]
    public void The_arrival_fires_once_and_never_with_stop_height_zero()
    {
        var fired = new Fixture();
        fired.MoveTo(ZoneAt);
        fired.Rig.PhysicsSteps(31);
        Assert.True(fired.Truck.unloadingButton.ActiveSelf);
        // Released, driven out and back in: the test stays off.
        fired.Truck.unloadingButton.SetActive(false);
        // Constraints are cleared by hand so that a second lock would show up in the assertion
        // below.
        fired.Body.Constraints = RigidbodyConstraints.None;
        fired.MoveTo(Outside);
        fired.Rig.PhysicsSteps(2);
        fired.MoveTo(ZoneAt);
        // 90 steps are about three times what an armed truck needs.
        fired.Rig.PhysicsSteps(90);
        Assert.False(fired.Truck.unloadingButton.ActiveSelf);
        Assert.Equal(0, fired.Truck.stopStableValue);
        Assert.Equal(RigidbodyConstraints.None, fired.Body.Constraints);

        var unarmed = new Fixture(stopHeight: 0f);
        unarmed.MoveTo(ZoneAt);
        unarmed.Rig.PhysicsSteps(90);
        Assert.False(unarmed.Truck.unloadingButton.ActiveSelf);
        Assert.Equal(0, unarmed.Truck.stopStableValue);
        Assert.Equal(RigidbodyConstraints.None, unarmed.Body.Constraints);
    }

    /// <summary>
    /// Frames of 1/60 s counted from the button press: the Excuvator mode pours sand from 4 s to 4.8 s
    /// (frames 241 to 288) and clears at 4.8 s; the ManualExcuvator mode clears at 3.1 s without sand.
    /// </summary>
    [Theory]
    [InlineData("LevelExca_4", GameMode.Excuvator, 241, 288, 288, "clear_Excuvator_4_overall", "clear_Excuvator_4_1stAttempt")]
    [InlineData("ManualExca_5", GameMode.ManualExcuvator, 0, 0, 186, "clear_ManualExcuvator_5_overall", "clear_ManualExcuvator_5_1stAttempt")]
    [InlineData("LevelExca_4", GameMode.ForkLift, 241, 288, 288, null, null)]
    public void The_unloading_timeline(string scene, GameMode mode, int firstPour, int lastPour, int clearFrame, string? overall, string? firstAttempt)
    {
        var f = new Fixture(scene, mode);
        var rig = f.Rig;
        // Events sent while the level loaded are left out of the comparison at the end.
        int eventsBefore = rig.Flow.Analytics.Events.Count;
        f.Truck.unloadingButtonFuncition();
        Assert.True(f.Tipper.Enabled);

        // A pooled copy comes back for a later pour, so a piece is new on the frame it starts showing.
        var poured = new List<(int Frame, Vector3 Position, Quaternion Rotation)>();
        var showing = new HashSet<SceneObject>();
        int clearedAt = 0, sandStoppedAt = 0;
        // 360 frames are 6 s, enough for the latest clear at frame 288 and for the last sand
        // piece, which is gone about 30 frames later.
        for (int frame = 1; frame <= 360; frame++)
        {
            rig.Flow.Step();
            var now = f.SandPieces();
            foreach (var piece in now)
                if (!showing.Contains(piece)) poured.Add((frame, piece.Transform.Position, piece.Transform.Rotation));
            showing = [.. now];
            if (clearedAt == 0 && rig.Cleared)
            {
                clearedAt = frame;
                Assert.True(f.Truck.completeCheckBool);
                // Stays 0 if sand is still pouring when the level clears, which then fails the
                // comparison with clearFrame.
                sandStoppedAt = truckControllerTwo.unloadingBool ? 0 : frame;
            }
        }

        Assert.Equal(clearFrame, clearedAt);
        Assert.Equal(clearFrame, sandStoppedAt);
        Assert.False(truckControllerTwo.unloadingBool);
        // A firstPour of 0 marks a mode that pours no sand.
        if (firstPour == 0)
        {
            Assert.Empty(poured);
        }
        else
        {
            // 4 s are 240 frames, so the first pour falls on frame 241. Up to frame 288 that makes
            // 48 frames and 96 pieces.
            Assert.Equal(firstPour, poured.Min(p => p.Frame));
            Assert.Equal(lastPour, poured.Max(p => p.Frame));
            // Two pieces a frame, one at each drop position with its rotation.
            Assert.Equal(2 * (lastPour - firstPour + 1), poured.Count);
            var drops = new[] { f.Truck.SandDropPosition.Transform, f.Truck.SandDropPosition2.Transform };
            Assert.All(poured, p => Assert.Contains(drops, d => Vector3.Distance(d.Position, p.Position) < 1e-4f
                && d.Rotation == p.Rotation));
        }
        // Each piece lasts 0.5 s: none is left half a second after the last.
        Assert.Empty(f.SandPieces());

        var sent = rig.Flow.Analytics.Events.Skip(eventsBefore).Select(e => e.Name).ToList();
        // OfType drops the nulls, so the ForkLift row expects no event at all even though its
        // level still clears.
        Assert.Equal(new[] { overall, firstAttempt }.OfType<string>(), sent);
    }

    /// <summary>
    /// The second press comes at frame 100, while the first timeline is running. A timeline
    /// restarted there would clear by frame 388, well within the 500 frames stepped, so a doubled
    /// event would be caught.
    /// </summary>
    [Fact]
    public void Pressing_the_unload_button_again_does_not_clear_the_level_twice()
    {
        var f = new Fixture();
        f.Truck.unloadingButtonFuncition();
        f.Rig.Flow.Step(100);
        f.Truck.unloadingButtonFuncition();
        f.Rig.Flow.Step(400);
        Assert.Equal(["clear_Excuvator_4_overall", "clear_Excuvator_4_1stAttempt"],
            f.Rig.Flow.DesignEvents.Where(n => n.StartsWith("clear_", StringComparison.Ordinal)));
        Assert.False(truckControllerTwo.unloadingBool);
    }

    [Fact]
    public void A_second_clear_of_the_same_level_sends_no_first_attempt_event()
    {
        var f = new Fixture();
        // The stored 1 marks level 4 as cleared before, which leaves only the overall event to
        // send.
        f.Rig.Flow.Settings.SetInt("firsttimeExc4", 1);
        int before = f.Rig.Flow.Analytics.Events.Count;
        // Called directly, this clears the level at once, with no timeline to wait for.
        f.Truck.completeFuncitionClick();
        Assert.Equal(["clear_Excuvator_4_overall"], f.Rig.Flow.Analytics.Events.Skip(before).Select(e => e.Name));
        Assert.True(f.Rig.Cleared);
    }

    [Fact]
    public void Starting_a_truck_stops_sand_left_pouring()
    {
        var f = new Fixture();
        // Set after the fixture has loaded, so only the start of the second truck can be what
        // resets it.
        truckControllerTwo.unloadingBool = true;
        f.Rig.Engine.CreateObject("Second truck").AddComponent<truckControllerTwo>();
        f.Rig.Flow.Step();
        Assert.Empty(f.SandPieces());
        Assert.False(truckControllerTwo.unloadingBool);
    }
}
