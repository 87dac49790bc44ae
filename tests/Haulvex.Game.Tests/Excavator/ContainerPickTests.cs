/*
 * Checks the container level: DropController watches the poses of boom and bucket, unlocks the
 * container button and then hands over to the drivable excavator, while a separate arm is turned
 * by a slider. Build puts both into one scene and runs the first frame, so tests start from the
 * state left by start-up. The watch tests write poses straight into the parts and step frames,
 * because the controller reads rotations and not joint speeds. The slider tests press the lever,
 * set its value and step; pressing comes first, since a lever that is not held glides back to the
 * centre.
 */
using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Excavator;

/// <summary>The container level: the pick-pose watch, the hand-over and the slider-driven arm.</summary>
public sealed class ContainerPickTests
{
    private sealed class Pick
    {
        public DropController Drop = null!;
        public ExcuvatorPartMove2Drop Arm = null!;
        public Slider Lever = null!;
    }

    private static (ArmRig Rig, Pick Pick) Build(float armDegrees = -10f, bool lockedBefore = false)
    {
        var rig = new ArmRig();
        // The static has to be set after the rig is created and before the scene runs, so that a
        // test can see the controller clear it.
        if (lockedBefore) DropController.isRotated = true; // left over from an earlier container scene of the run
        var p = new Pick();
        rig.Load("LevelExca_3", 18, e =>
        {
            SceneObject Obj(string name, bool active = true)
            {
                var o = e.CreateObject(name);
                o.SetActive(active);
                return o;
            }
            var d = p.Drop = e.CreateObject("Drop controller").AddComponent<DropController>();
            // Start-up must change these states itself: the container button begins visible and
            // gets hidden, the gear buttons begin hidden and get shown.
            d.Part1 = Obj("Boom");
            d.Part1.Transform.LocalRotation = ArmRig.TurnX(-12f); // x ≈ −0.105, outside its window
            d.Part2 = Obj("Arm");
            d.Part3 = Obj("Bucket");
            d.ContainerPickBtn = Obj("Container button");
            d.Gear1DropButton = Obj("Gear 1", false);
            d.Gear2DropButton = Obj("Gear 2", false);
            d.Gear3DropButton = Obj("Gear 3", false);
            d.controls = Obj("Driving controls", false);
            d.ExacuvatorContainerPick = Obj("Pick excavator");
            // A position and turn away from the origin make the later copy to the drivable
            // excavator visible.
            d.ExacuvatorContainerPick.Transform.SetPositionAndRotation(new Vector3(3f, 0f, 7f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f));
            d.ExacuvatorControls = Obj("Drivable excavator", false);
            d.DumbinChild = Obj("Carried container", false);
            d.SandBinTemp = Obj("Standing container");
            d.ExcuvatorFinalDestination = Obj("Destination", false);
            d.DropCollider = Obj("Pick zone");
            d.DisplayMsg = Obj("Message", false);
            d.MainCam = Obj("Camera").AddComponent<Camera>();
            d.MainCam.Enabled = false;

            var part = Obj("Slider arm");
            part.Transform.LocalRotation = ArmRig.TurnX(armDegrees);
            p.Arm = part.AddComponent<ExcuvatorPartMove2Drop>();
            p.Lever = p.Arm.SliderUPDown = Obj("Arm lever").AddComponent<Slider>();
            // Off centre on purpose: the slider has to read 0.5 after the first frame, which
            // proves that start-up centres it.
            p.Lever.Value = 0.9f;
        });
        rig.Step();
        return (rig, p);
    }

    /// <summary>
    /// Builds a pure turn about X directly from its quaternion x; w = sqrt(1 - x²) keeps the length
    /// at 1. For x = -0.3, w is about 0.954.
    /// </summary>
    private static void Pose(SceneObject part, float x) =>
        part.Transform.LocalRotation = new Quaternion(x, 0f, 0f, MathF.Sqrt(1f - x * x));

    [Fact]
    public void The_button_shows_once_boom_and_bucket_were_each_in_their_window_even_at_different_times()
    {
        var (rig, p) = Build(lockedBefore: true);
        var d = p.Drop;
        Assert.False(DropController.isRotated);
        Assert.False(d.ContainerPickBtn.ActiveSelf);
        Assert.True(d.Gear1DropButton.ActiveSelf && d.Gear2DropButton.ActiveSelf && d.Gear3DropButton.ActiveSelf);

        Pose(d.Part1, -0.3f);
        rig.Step();
        // The boom leaves its window again before the bucket arrives. Conditionbool1 must stay
        // true, so one frame inside the window is enough. The bucket's 0.3 is still outside its
        // own window.
        Pose(d.Part1, -0.1f);
        Pose(d.Part3, 0.3f);
        rig.Step(5);
        Assert.True(d.Conditionbool1);
        Assert.False(d.ContainerPickBtn.ActiveSelf);
        Assert.False(DropController.isRotated);

        Pose(d.Part3, 0.45f);
        rig.Step();
        Assert.True(d.ContainerPickBtn.ActiveSelf);
        Assert.True(DropController.isRotated);
        // The arm rests at x = 0 throughout and its flag stays false, yet the button has appeared.
        Assert.False(d.Conditionbool2); // the arm's window takes no part
    }

    [Fact]
    public void The_container_button_hands_the_container_to_the_drivable_excavator_and_ends_the_watch()
    {
        var (rig, p) = Build();
        var d = p.Drop;
        Pose(d.Part1, -0.3f);
        Pose(d.Part3, 0.45f);
        rig.Step();
        d.ContainerDropBtnClick();

        // No frame runs between the click and these checks, so the handler itself has to do the
        // whole hand-over.
        Assert.True(d.PickBool);
        Assert.True(d.MainCam.Enabled);
        foreach (var shown in new[] { d.controls, d.ExacuvatorControls, d.DisplayMsg, d.ExcuvatorFinalDestination, d.DumbinChild })
            Assert.True(shown.ActiveSelf, shown.Name);
        foreach (var hidden in new[] { d.SandBinTemp, d.ContainerPickBtn, d.Gear1DropButton, d.Gear2DropButton, d.Gear3DropButton, d.DropCollider, d.ExacuvatorContainerPick })
            Assert.False(hidden.ActiveSelf, hidden.Name);
        var pick = d.ExacuvatorContainerPick.Transform;
        Assert.Equal(pick.Position, d.ExacuvatorControls.Transform.Position);
        Assert.Equal(pick.Rotation, d.ExacuvatorControls.Transform.Rotation);

        // Boom and bucket still hold their picking poses. Without the end of the watch these
        // frames would show the container button again.
        rig.Step(5);
        Assert.False(d.ContainerPickBtn.ActiveSelf);
        Assert.True(DropController.isRotated);
    }

    /// <summary>
    /// The speed depends on the distance from 0.5 and is the same on both sides: 0.25 and 0.75 both
    /// lie 0.25 away and give 11. The exact centre is left out because it keeps the previous speed
    /// instead of choosing one.
    /// </summary>
    [Theory]
    [InlineData(0f, 15f)]
    [InlineData(0.05f, 15f)]
    [InlineData(0.1f, 13f)]
    [InlineData(0.25f, 11f)]
    [InlineData(0.3f, 9f)]
    [InlineData(0.4f, 7f)]
    [InlineData(0.49f, 7f)]
    [InlineData(0.51f, 7f)]
    [InlineData(0.6f, 7f)]
    [InlineData(0.65f, 9f)]
    [InlineData(0.7f, 9f)]
    [InlineData(0.75f, 11f)]
    [InlineData(0.9f, 13f)]
    [InlineData(0.95f, 15f)]
    [InlineData(1f, 15f)]
    public void The_lever_sets_the_arm_speed_by_its_distance_from_centre(float value, float speed)
    {
        var (rig, p) = Build();
        // The press must precede the value: an unheld lever is pulled towards 0.5 during the
        // frame, which would change the distance under test.
        p.Arm.BtnClickDown();
        p.Lever.Value = value;
        rig.Step();
        Assert.Equal(speed, p.Arm.speed);
    }

    [Fact]
    public void A_held_lever_turns_with_last_frame_speed_keeps_it_at_centre_and_a_release_glides_back_and_stops()
    {
        var (rig, p) = Build();
        Assert.Equal(0.5f, p.Lever.Value);
        Assert.Equal(0f, p.Arm.speed);
        p.Arm.BtnClickDown();
        p.Lever.Value = 0.2f;
        float start = ArmRig.AngleX(p.Arm);
        rig.Step();
        Assert.Equal(start, ArmRig.AngleX(p.Arm), 5); // speed was still 0
        rig.Step();
        // The value 0.2 is 0.3 from the centre and gives 11 degrees per second, so one frame turns
        // the arm 11 / 60, about 0.18°, and values below the centre turn it negative.
        Assert.Equal(start - 11f * ArmRig.FrameSeconds, ArmRig.AngleX(p.Arm), 3);

        p.Lever.Value = 0.5f;
        float held = ArmRig.AngleX(p.Arm);
        rig.Step(10);
        // At the centre the arm stands still although its speed remains 11; the direction comes
        // from the lever's side, not from the speed.
        Assert.Equal(held, ArmRig.AngleX(p.Arm), 5);
        Assert.Equal(11f, p.Arm.speed);

        p.Lever.Value = 0.1f;
        rig.Step(3);
        p.Arm.BtnClickUp();
        float released = ArmRig.AngleX(p.Arm);
        rig.Step();
        Assert.Equal(released, ArmRig.AngleX(p.Arm), 5);
        // The first frame after the release closes a sixth of the 0.4 gap, taking the lever from
        // 0.1 to about 0.167. The arm has already stopped by then, so it does not follow the
        // gliding lever.
        Assert.Equal(0.1f + 0.4f / 6f, p.Lever.Value, 4);
        rig.Step(60);
        Assert.Equal(0.5f, p.Lever.Value, 3);
        Assert.Equal(released, ArmRig.AngleX(p.Arm), 5);
    }

    [Fact]
    public void The_slider_arm_stops_past_its_upper_limit_and_turns_back()
    {
        var (rig, p) = Build(armDegrees: 6f); // x ≈ 0.052, above 0.0344
        p.Arm.BtnClickDown();
        p.Lever.Value = 0.95f;
        rig.Step(10);
        // Ten frames at 15 degrees per second would add more than 2°, so an unchanged angle shows
        // that the limit holds the arm.
        Assert.Equal(6f, ArmRig.AngleX(p.Arm), 4);
        p.Lever.Value = 0.05f;
        rig.Step(3);
        // Even two turning frames at 15 degrees per second take off 0.5°, well beyond the 0.1°
        // asked for here.
        Assert.True(ArmRig.AngleX(p.Arm) < 5.9f);
    }
}
