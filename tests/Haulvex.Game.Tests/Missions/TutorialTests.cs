/*
 * Each test builds a rig with one tutorial spot, drives the forklift or the separate fork collider
 * into it and advances time to check a sequence of timed effects. Those effects are the brief
 * kinematic hold, the placement, the camera steps and the hint hands. Which hints have been shown
 * is kept in static flags that outlive a scene load, so the tests depend on a new rig clearing
 * them. Times add up from the entry, and the two frames run by the drive-in helpers come on top.
 */
using System.Collections;
using System.Numerics;
using Haulvex.Game.Missions;

namespace Haulvex.Game.Tests.Missions;

/// <summary>The guided tutorial spots: snapping the forklift in, the camera steps and the hint hands.</summary>
public class TutorialTests
{
    /// <summary>
    /// Entry lifts the spot to Y 20 before the forklift is placed on it, so the forklift ends at
    /// that height with the spot's own X and Z.
    /// </summary>
    private static readonly Vector3 PlacedAt = TutorialRig.SpotPosition with { Y = 20f };

    [Fact]
    public void A_forktutr_spot_snaps_the_forklift_in_and_shows_the_fork_down_then_the_camera_hand()
    {
        var rig = new TutorialRig(typeof(forktutr));
        rig.DriveIn();
        Assert.True(rig.ForkliftBody.IsKinematic);
        Assert.Equal(20f, rig.Spot.Transform.Position.Y);

        rig.StepSeconds(0.2f);
        Assert.False(rig.ForkliftBody.IsKinematic);
        Assert.True(Vector3.Distance(PlacedAt, rig.Forklift.Transform.Position) < 1e-3f);
        // For unit quaternions a dot product near 1 means the same rotation, which allows for
        // rounding where an exact comparison would not.
        Assert.True(Quaternion.Dot(TutorialRig.SpotTurn, rig.Forklift.Transform.Rotation) > 0.9999f);
        Assert.Equal(1, rig.Panel.camNo);
        Assert.True(rig.DownHand.ActiveSelf);
        Assert.False(rig.CameraHand.ActiveSelf);

        // Counted from the entry, the fork-down hand is up at 0.2 s and gone by 2.7 s, when the
        // camera hand is up. That one is gone by 4.45 s.
        rig.StepSeconds(2.5f);
        Assert.False(rig.DownHand.ActiveSelf);
        Assert.True(rig.CameraHand.ActiveSelf);
        rig.StepSeconds(1.75f);
        Assert.False(rig.CameraHand.ActiveSelf);
        Assert.True(forktutr.downBool && forktutr.cameraImg);

        // A second entry does nothing.
        rig.DriveOut();
        rig.DriveIn();
        rig.StepSeconds(1f);
        Assert.False(rig.ForkliftBody.IsKinematic);
        Assert.Equal(1, rig.Panel.camNo);
        Assert.False(((forktutr)rig.Spot).oncetrig);
    }

    [Fact]
    public void With_thirdcol_the_forklift_keeps_its_placement_but_still_gets_the_kinematic_pulse()
    {
        var rig = new TutorialRig(typeof(forktutr), configure: r => ((forktutr)r.Spot).thirdcol = true);
        rig.DriveIn();
        // The position is read after the entry but before the hold ends, so a placement at the end
        // of the hold would show as a difference.
        var before = rig.Forklift.Transform.Position;
        Assert.True(rig.ForkliftBody.IsKinematic);
        rig.StepSeconds(0.25f);
        Assert.False(rig.ForkliftBody.IsKinematic);
        Assert.Equal(before, rig.Forklift.Transform.Position);
    }

    [Fact]
    public void A_lifetValBool_spot_sets_the_fork_height_and_begins_the_fork_down_hint_once()
    {
        var rig = new TutorialRig(typeof(forktutr), configure: r =>
        {
            var spot = (forktutr)r.Spot;
            spot.lifetValBool = true;
            spot.lifterValue = 1.25f;
        });
        rig.DriveIn();
        // The height is already set within the two frames of the entry, before any wait. The spot
        // then clears its own lifetValBool.
        Assert.Equal(1.25f, rig.Lifter.forkHeight());
        Assert.False(((forktutr)rig.Spot).lifetValBool);
        rig.StepSeconds(0.3f);
        Assert.Equal(1, rig.Panel.camNo);
    }

    [Fact]
    public void The_fork_entering_the_spot_begins_the_fork_down_hint_once()
    {
        // thirdcol: the forklift is not snapped onto the spot, where its own entry would begin the hint again.
        var rig = new TutorialRig(typeof(forktutr), configure: r => ((forktutr)r.Spot).thirdcol = true);
        rig.ForkIn();
        rig.StepSeconds(0.25f);
        Assert.Equal(1, rig.Panel.camNo);
        Assert.True(rig.DownHand.ActiveSelf);
        // The fork must leave, with frames for the physics to notice, or the next move would not
        // count as a new entry. A camNo still at 1 then shows that the hint did not run again.
        rig.ForkCollider.Transform.Position = TutorialRig.Away;
        rig.Step(2);
        rig.ForkIn();
        rig.StepSeconds(0.25f);
        Assert.Equal(1, rig.Panel.camNo);
    }

    [Fact]
    public void The_hint_flags_survive_a_scene_load_and_only_Level4_clears_them()
    {
        var rig = new TutorialRig(typeof(forktutr));
        rig.DriveIn();
        rig.StepSeconds(4.5f);
        // Another level: the waits and the camera change run, no hand is shown.
        rig.Load(typeof(forktutr), "Level6", 7);
        // Loading builds a new panel and new hands, so camNo counts from 0 again and reaches 1,
        // while the static flags still hold the hints back.
        rig.DriveIn();
        rig.StepSeconds(0.25f);
        Assert.Equal(1, rig.Panel.camNo);
        Assert.False(rig.DownHand.ActiveSelf);
        rig.StepSeconds(2.5f);
        Assert.False(rig.CameraHand.ActiveSelf);
        Assert.True(forktutr.downBool && forktutr.upBool == false);

        // "Level4" clears the fork-down and fork-up flags (not the camera hand's) when its spot starts.
        forktutr.upBool = true;
        // Nothing in this test has run the fork-up hint, so its flag was set by hand to make the
        // clearing visible.
        rig.Load(typeof(forktutr), "Level4", 9);
        Assert.False(forktutr.downBool);
        Assert.False(forktutr.upBool);
        Assert.True(forktutr.cameraImg);
        rig.DriveIn();
        rig.StepSeconds(0.25f);
        Assert.True(rig.DownHand.ActiveSelf);
        rig.StepSeconds(4.3f);
        Assert.False(rig.CameraHand.ActiveSelf);

        // The extra camera step of "Level4": once per app run.
        Assert.Equal(2, rig.Panel.camNo);
        Assert.True(forktutr.forlevel4);
        // In "Level4" the fork-down flag ends up false although its hand was shown, unlike in the
        // first level, where it stays set.
        Assert.False(forktutr.downBool);
    }

    [Fact]
    public void The_fork_up_hint_shows_its_hand_once_until_Level4_starts_again()
    {
        var rig = new TutorialRig(typeof(forktutr));
        var spot = (forktutr)rig.Spot;
        // The hand is checked with no frame in between, so the sequence must show it before its
        // first wait.
        spot.StartSequence(spot.frklift_up_tutr());
        Assert.True(rig.UpHand.ActiveSelf);
        rig.StepSeconds(1.75f);
        Assert.False(rig.UpHand.ActiveSelf);

        // This second start still gives the kinematic hold, but the hand stays hidden because the
        // hint has already been shown.
        spot.upforklift();
        Assert.True(rig.ForkliftBody.IsKinematic);
        rig.StepSeconds(0.25f);
        Assert.False(rig.ForkliftBody.IsKinematic);
        Assert.False(rig.UpHand.ActiveSelf);
    }

    [Fact]
    public void A_Level7fork_spot_opens_with_the_fork_up_hint_on_the_third_person_view_and_its_own_flags()
    {
        // The other tutorial's fork-up flag is set: this spot's own flag decides.
        var rig = new TutorialRig(typeof(Level7fork), configure: _ => forktutr.upBool = true);
        // Here it is the fork's entry that places the forklift, at the spot's unraised position,
        // because only the forklift's own entry lifts the spot to Y 20.
        rig.ForkIn();
        Assert.Equal(4, rig.CameraRig.cameraChangeCount);
        Assert.True(rig.UpHand.ActiveSelf);
        Assert.True(Vector3.Distance(TutorialRig.SpotPosition, rig.Forklift.Transform.Position) < 1e-3f);
        rig.StepSeconds(1.75f);
        Assert.False(rig.UpHand.ActiveSelf);
        Assert.True(Level7fork.upBool);

        // The forklift's entry moves the spot away and begins nothing.
        rig.DriveIn();
        rig.StepSeconds(0.5f);
        Assert.Equal(20f, rig.Spot.Transform.Position.Y);
        Assert.False(rig.ForkliftBody.IsKinematic);
        Assert.Equal(0, rig.Panel.camNo);
        Assert.False(rig.DownHand.ActiveSelf);
    }

    [Fact]
    public void A_Level6Script_spot_sets_the_fork_to_2_34_at_once_and_moves_the_forklift_to_its_Z_1_1_s_later()
    {
        var rig = new TutorialRig(typeof(Level6Script), configure: r => ((Level6Script)r.Spot).upbool = true);
        // Starting from 2 makes the 1 read after the entry a value the spot must have set.
        rig.Panel.camNo = 2;
        rig.DriveIn();
        Assert.Equal(2.34f, rig.Lifter.forkHeight());
        Assert.True(rig.ForkliftBody.IsKinematic);
        Assert.Equal(1, rig.Panel.camNo);
        Assert.Equal(20f, rig.Spot.Transform.Position.Y);

        rig.StepSeconds(0.25f);
        Assert.False(rig.ForkliftBody.IsKinematic);
        Assert.True(Vector3.Distance(PlacedAt, rig.Forklift.Transform.Position) < 1e-3f);
        Assert.False(rig.UpHand.ActiveSelf);

        // This brings the time since entry to 1.15 s, just past the 1.1 s move, when the hand is
        // up. At 3.2 s it is gone.
        rig.StepSeconds(0.9f);
        Assert.Equal(-500.7957f, rig.Forklift.Transform.Position.Z, 3);
        Assert.Equal(PlacedAt.X, rig.Forklift.Transform.Position.X, 3);
        Assert.True(rig.UpHand.ActiveSelf);
        rig.StepSeconds(2.05f);
        Assert.False(rig.UpHand.ActiveSelf);
    }
}
