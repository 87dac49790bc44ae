/*
 * Plays the sand level through SandRig: the bucket is placed in the dig zone to scoop, or tipped
 * over a hole to pour, and frames are stepped until SandPick reacts. Progress is one counter, read
 * as rig.Stage, which goes from 0 to 6 over three loads; reaching 6 clears the level. The full run
 * comes first, and the later tests isolate single rules by setting the counter, hiding objects or
 * leaving out the drop points.
 */
using Haulvex.Game.Excavator;
using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;

namespace Haulvex.Game.Tests.Excavator;

/// <summary>The sand level: scoops, dumps, the rising fills and the clear.</summary>
public sealed class SandPickTests
{
    /// <summary>
    /// Tips the bucket over a hole and steps until the counter moves, with a limit of 60. The stage
    /// is read before the move because MoveBucket already steps two frames, in which pouring can
    /// begin.
    /// </summary>
    private static void DumpUntilStageChanges(SandRig rig, int hole)
    {
        int stage = rig.Stage;
        rig.MoveBucket(SandRig.HoleAt[hole], SandRig.TipDegrees);
        rig.Flow.StepUntil(() => rig.Stage != stage, 60);
    }

    /// <summary>
    /// Both rows load the same scene and report the clear under Excuvator; only the level number
    /// differs, 1 or 15. The mode is selected after the load, so the number must be worked out
    /// later than that.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Excuvator, 1)]
    [InlineData(GameMode.ForkLift, 15)]
    public void Three_scoops_poured_into_their_holes_clear_the_level_in_Excuvator_mode(GameMode selected, int level)
    {
        var rig = SandRig.Build();
        GameModes.Select(selected);
        var s = rig.Sand;
        Assert.Equal(0, rig.Stage);
        Assert.True(s.StaticSandDumb1.ActiveSelf && s.ExcuvatorPickControls.ActiveSelf);
        Assert.False(s.ExcuvatorCarControls.ActiveSelf || s.SwitchToBtn.ActiveSelf || s.EcuvatorSandPickFillHandSand.ActiveSelf);
        Assert.All(rig.Areas, a => Assert.False(a.ActiveSelf));
        // Raised by hand so that finding it false after the first pour proves that the pour
        // lowered it.
        ExcavatorController.helpOpen = true;

        rig.MoveBucket(SandRig.DigAt, 0f);
        Assert.Equal(1, rig.Stage);
        Assert.True(s.StaticSandDumb2.ActiveSelf && !s.StaticSandDumb1.ActiveSelf);
        Assert.True(s.EcuvatorSandPickFillHandSand.ActiveSelf && s.SwitchToBtn.ActiveSelf);
        Assert.True(rig.Areas[0].ActiveSelf);
        // The drop point is used up by opening its hole: the dump area is now active and the point
        // no longer exists.
        Assert.False(s.SandDropCollider.Exists());

        DumpUntilStageChanges(rig, 0);
        Assert.Equal(2, rig.Stage);
        // The fill starts at −1 and must end exactly on its target, 0.1 higher, before the stage
        // counts as poured.
        Assert.Equal(-0.9f, rig.Fills[0].Transform.Position.Y);
        Assert.False(ExcavatorController.helpOpen);
        Assert.False(s.EcuvatorSandPickFillHandSand.ActiveSelf);
        Assert.False(rig.Areas[0].ActiveSelf);

        rig.MoveBucket(SandRig.DigAt, 0f);
        Assert.Equal(3, rig.Stage);
        Assert.True(s.StaticSandDumb3.ActiveSelf && !s.StaticSandDumb2.ActiveSelf);
        Assert.True(rig.Areas[1].ActiveSelf);
        DumpUntilStageChanges(rig, 1);
        Assert.Equal(4, rig.Stage);
        Assert.Equal(-0.9f, rig.Fills[1].Transform.Position.Y);
        Assert.False(rig.Areas[1].ActiveSelf);

        rig.MoveBucket(SandRig.DigAt, 0f);
        // The third scoop differs from the first two: it hides the last pile and opens the third
        // hole but leaves the counter at 4. The first two scoops moved it from 0 to 1 and from 2
        // to 3.
        Assert.Equal(4, rig.Stage);
        Assert.False(s.StaticSandDumb1.ActiveSelf || s.StaticSandDumb2.ActiveSelf || s.StaticSandDumb3.ActiveSelf);
        Assert.True(rig.Areas[2].ActiveSelf);
        Assert.DoesNotContain(rig.Flow.DesignEvents, n => n.StartsWith("clear_"));
        // DumpUntilStageChanges would stop too early here. The last pour moves the counter twice,
        // to 5 within the two frames of MoveBucket and to 6 once the fill has risen, and only 6
        // clears.
        rig.MoveBucket(SandRig.HoleAt[2], SandRig.TipDegrees);
        Assert.Equal(5, rig.Stage);
        rig.Flow.StepUntil(() => rig.Stage == 6, 60);

        Assert.Equal(-0.9f, rig.Fills[2].Transform.Position.Y);
        Assert.Equal(
            ["clear_Excuvator_" + level + "_overall", "clear_Excuvator_" + level + "_1stAttempt"],
            rig.Flow.DesignEvents.Where(n => n.StartsWith("clear_")));
        Assert.Equal(1, rig.Flow.Settings.GetInt("firsttimeExc" + level));
    }

    [Fact]
    public void A_scoop_needs_the_bucket_level_in_world_space()
    {
        var rig = SandRig.Build();
        // The bucket is inside the dig zone, as SandPick_Bool shows, yet at 14 degrees it is too
        // far from level to scoop.
        rig.MoveBucket(SandRig.DigAt, 14f); // x ≈ 0.122
        Assert.True(rig.Sand.SandPick_Bool);
        Assert.Equal(0, rig.Stage);
        Assert.False(rig.Sand.EcuvatorSandPickFillHandSand.ActiveSelf);

        // Level on its own axis but carried by a tilted parent: still no scoop.
        var arm = rig.Flow.Engine.CreateObject("Tilted arm");
        arm.Transform.LocalRotation = ArmRig.TurnX(-30f);
        // With keepWorld false the bucket is carried round by the parent's −30 degree turn, about
        // 5 units off the dig zone in height. Its world position therefore has to be set again
        // after the parenting, or the test would pass merely because the bucket was elsewhere.
        rig.Bucket.Transform.SetParent(arm.Transform, keepWorld: false);
        rig.Bucket.Transform.LocalRotation = ArmRig.TurnX(0f);
        rig.Bucket.Transform.Position = SandRig.DigAt;
        rig.Flow.Step(3);
        Assert.Equal(0, rig.Stage);

        // The local 30 degrees cancel the parent's −30, so the bucket is level in the world though
        // not on its own axis, and now it scoops.
        rig.Bucket.Transform.LocalRotation = ArmRig.TurnX(30f);
        rig.Flow.Step();
        Assert.Equal(1, rig.Stage);
    }

    [Fact]
    public void Scooping_with_a_load_in_the_bucket_only_shows_the_sand_and_the_button_again()
    {
        var rig = SandRig.Build();
        rig.MoveBucket(SandRig.DigAt, 0f);
        var s = rig.Sand;
        // Undo by hand what the first scoop changed while the bucket stays in the dig zone. The
        // next frame must bring back the sand and the button, but must neither swap the piles
        // again nor advance the counter.
        s.EcuvatorSandPickFillHandSand.SetActive(false);
        s.SwitchToBtn.SetActive(false);
        s.StaticSandDumb1.SetActive(true);
        rig.Flow.Step();
        Assert.Equal(1, rig.Stage);
        Assert.True(s.EcuvatorSandPickFillHandSand.ActiveSelf && s.SwitchToBtn.ActiveSelf);
        Assert.True(s.StaticSandDumb1.ActiveSelf);
    }

    [Fact]
    public void At_stage_4_every_frame_of_scooping_opens_the_third_hole_again_and_a_tipped_bucket_at_stage_2_pours_nothing()
    {
        var rig = SandRig.Build();
        var s = rig.Sand;
        // Setting the counter directly skips the first load. No scoop has opened the hole, so its
        // area is activated by hand once the bucket is there.
        s.EcuvatorCarFillHandSandCounter = 2;
        rig.MoveBucket(SandRig.HoleAt[0], SandRig.TipDegrees);
        rig.Areas[0].SetActive(true);
        rig.Flow.Step(2);
        Assert.True(s.SandDrop_Bool);
        Assert.Equal(2, rig.Stage);
        // The dump flag alone does not pour: at stage 2 the fill stays at its starting height of
        // −1.
        Assert.Equal(-1f, rig.Fills[0].Transform.Position.Y);

        s.EcuvatorCarFillHandSandCounter = 4;
        rig.MoveBucket(SandRig.DigAt, 0f);
        for (int i = 0; i < 3; i++)
        {
            // Closing the area before each frame shows that the scoop opens it again every time,
            // not just once on arrival.
            rig.Areas[2].SetActive(false);
            rig.Flow.Step();
            Assert.True(rig.Areas[2].ActiveSelf);
            Assert.Equal(4, rig.Stage);
        }
    }

    [Fact]
    public void Without_the_drop_point_a_scoop_neither_opens_a_hole_nor_advances()
    {
        // The pile swap and the bucket sand do not depend on the drop point, while opening the
        // hole and advancing the counter do.
        var rig = SandRig.Build(withDropPoints: false);
        rig.MoveBucket(SandRig.DigAt, 0f);
        Assert.Equal(0, rig.Stage);
        Assert.True(rig.Sand.StaticSandDumb2.ActiveSelf);
        Assert.True(rig.Sand.EcuvatorSandPickFillHandSand.ActiveSelf);
        Assert.False(rig.Areas[0].ActiveSelf);
    }

    [Fact]
    public void Counting_past_6_does_not_clear_the_level_again()
    {
        var rig = SandRig.Build();
        GameModes.Select(GameMode.Excuvator);
        // Each click adds one, so the three clicks give 6, 7 and 8, and only the step to 6 may
        // report a clear.
        rig.Sand.EcuvatorCarFillHandSandCounter = 5;
        rig.Sand.CarControlsBtnClick();
        rig.Sand.CarControlsBtnClick();
        rig.Sand.CarControlsBtnClick();
        Assert.Equal(8, rig.Stage);
        Assert.Single(rig.Flow.DesignEvents, n => n.StartsWith("clear_Excuvator_1_overall"));
    }

    /// <summary>Live pieces (plain, near, far) after one dump frame, at frames after it: 0.05 s, 0.1 s and 0.3 s lifetimes.</summary>
    [Theory]
    [InlineData(false, 0, 1, 0)]
    [InlineData(false, 2, 1, 0)]
    [InlineData(false, 4, 0, 0)]
    [InlineData(true, 0, 0, 2)]
    [InlineData(true, 4, 0, 2)]
    [InlineData(true, 8, 0, 1)]
    [InlineData(true, 16, 0, 1)]
    [InlineData(true, 20, 0, 0)]
    public void A_dump_frame_drops_sand_pieces_that_live_for_their_time(bool nearDropPosition, int framesAfter, int plain, int twoPieceKind)
    {
        // The rows bracket each lifetime: the 0.05 s piece is there after 2 frames and gone after
        // 4, the 0.1 s piece goes between 4 and 8, and the 0.3 s piece between 16 and 20.
        var rig = SandRig.Build(nearDropPosition: nearDropPosition);
        rig.MoveBucket(SandRig.DigAt, 0f);
        // Placed directly because MoveBucket steps two frames and could pour in more than one.
        // StepUntil stops at the first frame in which the dump flag is up.
        rig.Bucket.Transform.SetPositionAndRotation(SandRig.HoleAt[0], ArmRig.TurnX(SandRig.TipDegrees));
        rig.Flow.StepUntil(() => rig.Sand.SandDrop_Bool, 5);
        rig.Bucket.Transform.LocalRotation = ArmRig.TurnX(0f); // out of the dump window: one dump frame only
        Assert.True(rig.Fills[0].Transform.Position.Y > -1f);
        rig.Flow.Step(framesAfter);
        Assert.Equal((plain, twoPieceKind), (rig.LiveCopies(rig.EffectTemplate), rig.LiveCopies(rig.Effect3Template)));
    }

    [Fact]
    public void The_diagnostics_the_bucket_and_the_first_drop_point_write()
    {
        var rig = SandRig.Build();
        var point = rig.Sand.SandDropCollider!;
        point.SetActive(true);
        // The rig gives its drop points no collider, so one is added here for the bucket to touch.
        point.AddComponent<Platform.Physics.BoxCollider>().IsTrigger = true;
        rig.MoveBucket(point.Transform.Position, SandRig.TipDegrees);
        var engine = rig.Flow.Engine;
        // The key is held for one frame and let go in the next, and the pair must write a single
        // rotation line.
        engine.Step(feed: input => input.SetKey(Key.P, true));
        engine.Step(feed: input => input.SetKey(Key.P, false));
        var lines = rig.Flow.Log.Lines;
        Assert.Contains("(other.tag : Untagged", lines);
        Assert.Contains("(other.naame : Bucket", lines);
        Assert.Single(lines, l => l.StartsWith(SandPick.BucketRotationLabel));
        // The logged number is the quaternion's X component, about −0.174 for −20 degrees, and not
        // an angle. Formatting with the invariant culture keeps the decimal point the same on
        // every machine.
        Assert.Contains(SandPick.BucketRotationLabel + rig.Bucket.Transform.LocalRotation.X.ToString(System.Globalization.CultureInfo.InvariantCulture), lines);
    }
}
