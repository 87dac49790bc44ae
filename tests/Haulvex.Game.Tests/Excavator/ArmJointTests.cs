/*
 * Drives the excavator arm's hinged joints by calling their button handlers directly and stepping
 * a headless engine at 60 frames a second. The table of joint cases carries handlers, turning
 * direction, limits and ramp figures, so one theory can put several joint types through the same
 * script. A test builds a fresh rig, presses and releases buttons, steps frames, and then compares
 * the part's angle about X, its two speeds and its lever picture. The expected numbers rest on one
 * order within a frame: the part first turns by the speed already reached, and then the speed
 * rises.
 */
using System.Globalization;
using Haulvex.Game.Excavator;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;

namespace Haulvex.Game.Tests.Excavator;

/// <summary>The five hinged joints: directions, lever pictures, per-frame ramps and limits.</summary>
public sealed class ArmJointTests
{
    private const float Dt = ArmRig.FrameSeconds;

    /// <summary>One joint class: how to make it, its four handlers, and what the Part fixes for it.</summary>
    private sealed record JointCase(
        Func<Engine, float, ArmJoint> Make,
        Action<ArmJoint> UpPress, Action<ArmJoint> UpRelease, Action<ArmJoint> DownPress, Action<ArmJoint> DownRelease,
        bool UpTurnsPositive, float Lower, float Upper, float Step, float SpeedAfter40Frames);

    /// <summary>
    /// Lower and Upper are quaternion x values, not degrees: the boom's -0.46 stands for 2 *
    /// asin(-0.46), about -54.8°. Step is what one held frame adds to the speed, in degrees per
    /// second. The boom and arm add 0.5 and have levelled off at 15 after 40 frames, the bucket
    /// adds 3.5 and has levelled off at 52.5, while the container joints reach exactly 40 * 2 = 80.
    /// </summary>
    private static readonly Dictionary<string, JointCase> Cases = new()
    {
        ["boom"] = new((e, deg) => ArmRig.AddJoint<ExcuvatorSandPart1Move>(e, "Boom", deg),
            j => ((ExcuvatorSandPart1Move)j).UPBtnClickDown(), j => ((ExcuvatorSandPart1Move)j).UPBtnClickUp(),
            j => ((ExcuvatorSandPart1Move)j).DOWNBtnClickDown(), j => ((ExcuvatorSandPart1Move)j).DOWNBtnClickUp(),
            false, -0.46f, 0.09733339f, 0.5f, 15f),
        ["arm"] = new((e, deg) => ArmRig.AddJoint<ExcuvatorPartMove2>(e, "Arm", deg),
            j => ((ExcuvatorPartMove2)j).UPBtnClickDown(), j => ((ExcuvatorPartMove2)j).UPBtnClickUp(),
            j => ((ExcuvatorPartMove2)j).DOWNBtnClickDown(), j => ((ExcuvatorPartMove2)j).DOWNBtnClickUp(),
            false, -0.29f, 0.0344f, 0.5f, 15f),
        ["bucket"] = new((e, deg) => ArmRig.AddJoint<ExcuvatorSandPart3>(e, "Bucket", deg),
            j => ((ExcuvatorSandPart3)j).UPBtnClickDown(), j => ((ExcuvatorSandPart3)j).UPBtnClickUp(),
            j => ((ExcuvatorSandPart3)j).DownBtnClickDown(), j => ((ExcuvatorSandPart3)j).DownBtnClickUp(),
            true, -0.26f, 0.55f, 3.5f, 52.5f),
        ["container boom"] = new((e, deg) => WithHands(ArmRig.AddJoint<ExcuvatorPart1Move>(e, "Boom", deg)),
            j => ((HandHintJoint)j).UPBtnClickDown(), j => ((HandHintJoint)j).UPBtnClickUp(),
            j => ((HandHintJoint)j).DOWNBtnClickDown(), j => ((HandHintJoint)j).DOWNBtnClickUp(),
            false, -0.26f, -0.08733339f, 2f, 80f),
        ["container bucket"] = new((e, deg) => WithHands(ArmRig.AddJoint<ExcuvatorPartMove3>(e, "Bucket", deg)),
            j => ((HandHintJoint)j).UPBtnClickDown(), j => ((HandHintJoint)j).UPBtnClickUp(),
            j => ((HandHintJoint)j).DOWNBtnClickDown(), j => ((HandHintJoint)j).DOWNBtnClickUp(),
            false, -0.37f, 0.5062159f, 2f, 80f),
    };

    /// <summary>
    /// The theories receive the key and look the case up themselves, which keeps delegates out of
    /// the test data. A new entry in the table joins these theories without further wiring.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// Runs inside the scene builder, so the hand objects are assigned before the joint sees its
    /// first frame. Hand1 is common to both container joints; the second hand sits in a different
    /// field on each type, hence the type tests.
    /// </summary>
    private static ArmJoint WithHands(HandHintJoint joint)
    {
        var e = joint.Engine;
        joint.Hand1 = e.CreateObject("Hand 1");
        if (joint is ExcuvatorPart1Move boom) boom.RightHand1 = e.CreateObject("Right hand");
        if (joint is ExcuvatorPartMove3 bucket) bucket.hand2 = e.CreateObject("Hand 2");
        return joint;
    }

    /// <summary>The angle whose pure turn about X has <paramref name="x"/> as its quaternion x.</summary>
    private static float DegreesAtX(float x) => 2f * MathF.Asin(x) * EulerMath.Rad2Deg;

    /// <summary>
    /// The joint is created inside the builder callback, so the local is filled by the time Load
    /// returns.
    /// </summary>
    private static (ArmRig Rig, ArmJoint Joint) Build(JointCase c, float degrees, int buildIndex = 16)
    {
        var rig = new ArmRig();
        ArmJoint joint = null!;
        rig.Load("LevelExca_1", buildIndex, e => joint = c.Make(e, degrees));
        // Load runs no frame, so this one lets the joint start up before a test reads its lever
        // picture or presses a button.
        rig.Step();
        return (rig, joint);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_button_drives_its_direction_with_its_lever_picture_and_a_ramp_that_starts_from_zero(string name)
    {
        var c = Cases[name];
        // Halfway between the limits, in quaternion x, leaves room to turn in both directions, so
        // no limit can interfere with the ramp figures.
        var (rig, joint) = Build(c, DegreesAtX((c.Lower + c.Upper) / 2f));
        Assert.Equal("neutral", ArmRig.Lever(joint));
        // The up button shows the forward picture on every joint in the table, but its turning
        // direction differs: only the sand bucket turns positive on up.
        float upSign = c.UpTurnsPositive ? 1f : -1f;

        foreach (var (press, release, sign, picture) in new[]
                 {
                     (c.UpPress, c.UpRelease, upSign, "forward"),
                     (c.DownPress, c.DownRelease, -upSign, "reverse"),
                 })
        {
            // The second round proves that a release clears the ramp: a leftover speed would
            // already turn the part in the first frame after the new press.
            for (int round = 0; round < 2; round++)
            {
                press(joint);
                float before = ArmRig.AngleX(joint);
                rig.Step();
                // The first frame turns by a speed of zero and only then raises it, so the angle
                // has not moved yet.
                Assert.Equal(before, ArmRig.AngleX(joint), 4);
                Assert.Equal(picture, ArmRig.Lever(joint));
                // With one button held the other speed is zero, so the sum reads the active one
                // without knowing which field it is.
                Assert.Equal(c.Step, joint.speed + joint.speed2, 5);
                rig.Step();
                // The second frame turns by the first frame's speed: for the boom 0.5 / 60, about
                // 0.008°, which is why three decimals are compared.
                Assert.Equal(before + sign * c.Step * Dt, ArmRig.AngleX(joint), 3);
                release(joint);
                rig.Step();
                Assert.Equal((0f, 0f), (joint.speed, joint.speed2));
                Assert.Equal("neutral", ArmRig.Lever(joint));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Beyond_a_limit_the_part_keeps_still_while_the_speed_ramps_and_still_turns_back(string name)
    {
        var c = Cases[name];
        // Up and down are translated into negative and positive turns here, so that the loop below
        // can push towards either limit with the same code.
        var negativePress = c.UpTurnsPositive ? c.DownPress : c.UpPress;
        var negativeRelease = c.UpTurnsPositive ? c.DownRelease : c.UpRelease;
        var positivePress = c.UpTurnsPositive ? c.UpPress : c.DownPress;
        var positiveRelease = c.UpTurnsPositive ? c.UpRelease : c.DownRelease;

        // Both starting poses lie 4° outside the allowed range. The push goes further out and has
        // to be refused; the way back has to stay open.
        foreach (var (degrees, push, pushRelease, back, backSign) in new[]
                 {
                     (DegreesAtX(c.Lower) - 4f, negativePress, negativeRelease, positivePress, 1f),
                     (DegreesAtX(c.Upper) + 4f, positivePress, positiveRelease, negativePress, -1f),
                 })
        {
            var (rig, joint) = Build(c, degrees);
            push(joint);
            rig.Step(40);
            Assert.Equal(degrees, ArmRig.AngleX(joint), 3);
            Assert.Equal(c.SpeedAfter40Frames, joint.speed + joint.speed2, 3);
            pushRelease(joint);
            back(joint);
            // Three frames are enough for a strict comparison even on the slowest joint: the boom
            // turns back 0, then 0.5 / 60, then 1 / 60, together 0.025°.
            rig.Step(3);
            Assert.True(backSign * (ArmRig.AngleX(joint) - degrees) > 0f, $"{name} did not turn back from {degrees}°");
        }
    }

    [Fact]
    public void A_limit_is_tested_before_the_turn_so_the_part_stops_one_step_past_it()
    {
        var c = Cases["boom"];
        // One degree before the limit is reached while the boom is still ramping: after 16 frames
        // it has turned 0.5 * (0 + 1 + ... + 15) / 60 = 1°. The 60 frames therefore leave plenty
        // of time to show that it stops.
        var (rig, joint) = Build(c, DegreesAtX(c.Lower) + 1f);
        c.UpPress(joint);
        rig.Step(60);
        float stopped = ArmRig.AngleX(joint);
        Assert.True(joint.Transform.LocalRotation.X <= c.Lower);
        // The largest possible overshoot is one frame at the full 15 degrees per second, 0.25°.
        // The small addition absorbs float rounding.
        Assert.True(DegreesAtX(c.Lower) - stopped <= 15f * Dt + 1e-3f, $"overshot to {stopped}°");
        rig.Step(10);
        Assert.Equal(stopped, ArmRig.AngleX(joint), 5);
    }

    [Theory]
    [InlineData("boom")]
    [InlineData("bucket")]
    public void Both_buttons_held_turn_both_ways_in_one_frame_while_only_the_negative_speed_ramps(string name)
    {
        var c = Cases[name];
        var (rig, joint) = Build(c, DegreesAtX((c.Lower + c.Upper) / 2f));
        // The positive button has to go first: its speed is built up alone and then watched while
        // the negative one joins in.
        var (positivePress, negativePress) = c.UpTurnsPositive ? (c.UpPress, c.DownPress) : (c.DownPress, c.UpPress);
        positivePress(joint);
        rig.Step(6);
        float held = joint.speed2;
        // Here speed2 carries the positive turn and speed the negative one. After six frames the
        // boom holds 3 and the bucket 21.
        Assert.Equal(6 * c.Step, held, 4);

        negativePress(joint);
        float before = ArmRig.AngleX(joint);
        rig.Step();
        // The negative speed is still zero when this frame turns the part, so the full positive
        // turn shows.
        Assert.Equal(before + held * Dt, ArmRig.AngleX(joint), 3);
        rig.Step();
        // The second frame turns by held minus one step. For the boom the two frames add up to (3
        // + 2.5) / 60, about 0.092°.
        Assert.Equal(before + (2 * held - c.Step) * Dt, ArmRig.AngleX(joint), 3);
        Assert.Equal((2 * c.Step, held), (joint.speed, joint.speed2));
        Assert.Equal(c.UpTurnsPositive ? "reverse" : "forward", ArmRig.Lever(joint));
    }

    [Fact]
    public void The_container_bucket_refuses_only_its_negative_turn_once_the_pick_pose_is_locked()
    {
        var (rig, joint) = Build(Cases["container bucket"], 20f);
        var bucket = (ExcuvatorPartMove3)joint;
        // Set after the rig exists, because this static belongs to the current engine. At 20° the
        // quaternion x is about 0.17, well inside the bucket's limits, so the lock alone explains
        // the refusal.
        DropController.isRotated = true;
        bucket.UPBtnClickDown();
        rig.Step(10);
        Assert.Equal(20f, ArmRig.AngleX(bucket), 4);
        Assert.Equal(20f, bucket.speed);
        Assert.Equal("forward", ArmRig.Lever(bucket));
        bucket.UPBtnClickUp();
        bucket.DOWNBtnClickDown();
        rig.Step(10);
        // The positive turn covers 2 * (0 + 1 + ... + 9) / 60 = 1.5° in ten frames, so the check
        // leaves a wide margin.
        Assert.True(ArmRig.AngleX(bucket) > 20.5f);
    }

    [Fact]
    public void The_joints_write_their_log_lines()
    {
        var rig = new ArmRig();
        ExcuvatorSandPart1Move boom = null!;
        ExcuvatorPartMove2 arm = null!;
        ExcuvatorSandPart3 bucket = null!;
        rig.Load("LevelExca_1", 16, e =>
        {
            boom = ArmRig.AddJoint<ExcuvatorSandPart1Move>(e, "Boom", 0f);
            arm = ArmRig.AddJoint<ExcuvatorPartMove2>(e, "Arm", 0f);
            bucket = ArmRig.AddJoint<ExcuvatorSandPart3>(e, "Bucket", 30f);
        });
        rig.Step();
        boom.UPBtnClickDown();
        boom.DOWNBtnClickDown();
        arm.UPBtnClickDown();
        rig.Step(2);
        arm.UPBtnClickUp();
        arm.DOWNBtnClickDown();
        rig.Step();
        // No button of the bucket is pressed, so its pose is still the built one when the key
        // makes it log its angle and rotation.
        rig.StepWithKey(Key.A, down: true);
        rig.Step();
        string angle = bucket.Transform.LocalEulerAngles.X.ToString(CultureInfo.InvariantCulture);
        string x = bucket.Transform.LocalRotation.X.ToString(CultureInfo.InvariantCulture);
        Assert.StartsWith("30", angle);
        // The boom's two lines come once although its buttons stay held. The arm logs in each held
        // frame: two with up, then three with down. In the key frame the arm's line precedes the
        // bucket's pair, and the last frame has no second pair because the key went down only
        // once.
        Assert.Equal(["here", "here 2", "1st", "1st", "2nd", "2nd", "Angle : " + angle, "Local Rot : " + x, "2nd"], rig.Log.Lines);
    }
}
