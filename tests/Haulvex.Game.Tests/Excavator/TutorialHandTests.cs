/*
 * Checks how long an arm button must be held before a container joint hides or shows its pointer
 * hands. Build loads a scene with one joint and its hands, Hold presses a button for a number of
 * frames, and the tests then read the hands, the joint's hold counters and the stored hand key.
 * The boom needs one unbroken hold, while the bucket adds separate holds together.
 */
using Haulvex.Game.Excavator;
using Haulvex.Game.Flow;

namespace Haulvex.Game.Tests.Excavator;

/// <summary>The pointer hands that the container-level joints hide, only in the scene at build index 3.</summary>
public sealed class TutorialHandTests
{
    /// <summary>
    /// The joint is created inside the load callback and handed out through the captured variable,
    /// so Load has to run the callback before this returns. Each joint gets Hand1; the second hand
    /// depends on the concrete type.
    /// </summary>
    private static (ArmRig Rig, T Joint) Build<T>(int buildIndex) where T : HandHintJoint, new()
    {
        var rig = new ArmRig();
        T joint = null!;
        rig.Load("Level2", buildIndex, e =>
        {
            joint = ArmRig.AddJoint<T>(e, "Joint", -10f);
            joint.Hand1 = e.CreateObject("Hand 1");
            if (joint is ExcuvatorPart1Move boom) boom.RightHand1 = e.CreateObject("Right hand");
            if (joint is ExcuvatorPartMove3 bucket) bucket.hand2 = e.CreateObject("Hand 2");
        });
        rig.Step();
        return (rig, joint);
    }

    private static void Hold(ArmRig rig, Action press, Action release, int frames)
    {
        press();
        rig.Step(frames);
        release();
    }

    [Theory]
    [InlineData(16)]
    [InlineData(18)]
    [InlineData(2)]
    public void Outside_build_index_3_no_hand_is_touched(int buildIndex)
    {
        var (rig, boom) = Build<ExcuvatorPart1Move>(buildIndex);
        var (rig2, bucket) = Build<ExcuvatorPartMove3>(buildIndex);
        // The key is set and RightHand1 hidden beforehand, so that a joint wrongly acting here
        // would leave a visible change.
        rig.Settings.SetInt(SettingsKeys.OnceTrueHand, 1);
        boom.RightHand1.SetActive(false);
        foreach (var (r, j) in new (ArmRig, HandHintJoint)[] { (rig, boom), (rig2, bucket) })
        {
            Hold(r, j.UPBtnClickDown, j.UPBtnClickUp, 90);
            Hold(r, j.DOWNBtnClickDown, j.DOWNBtnClickUp, 90);
            Assert.True(j.Hand1.ActiveSelf);
            Assert.Equal((0f, 0f), (j.counter, j.downCounter));
        }
        Assert.False(boom.RightHand1.ActiveSelf);
        Assert.True(bucket.hand2.ActiveSelf);
        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.OnceTrueHand));
    }

    [Fact]
    public void The_container_boom_hides_its_hand_after_a_third_of_a_second_of_continuous_holding()
    {
        var (rig, boom) = Build<ExcuvatorPart1Move>(3);
        // Released after 15 frames, the boom drops its count to 0. Were the count kept, the next
        // 15 frames would make 30 and hide the hand too early.
        Hold(rig, boom.UPBtnClickDown, boom.UPBtnClickUp, 15);
        Assert.Equal(0f, boom.counter);
        boom.UPBtnClickDown();
        rig.Step(15);
        Assert.True(boom.Hand1.ActiveSelf);
        rig.Step(10);
        Assert.False(boom.Hand1.ActiveSelf);
    }

    [Fact]
    public void Holding_the_container_boom_down_shows_the_right_hand_once_and_clears_the_key()
    {
        var (rig, boom) = Build<ExcuvatorPart1Move>(3);
        boom.RightHand1.SetActive(false);
        rig.Settings.SetInt(SettingsKeys.OnceTrueHand, 1);
        boom.DOWNBtnClickDown();
        rig.Step(15);
        Assert.False(boom.RightHand1.ActiveSelf);
        // The loop counts the steps until the hand shows, so 4 to 6 puts it at 19 to 21 held
        // frames. A hand that never shows ends the loop at 11 and fails the range.
        int frames = 0;
        while (!boom.RightHand1.ActiveSelf && frames++ < 10) rig.Step();
        Assert.InRange(frames, 4, 6);
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.OnceTrueHand));
        // Hand1 outlives the right hand's appearance by one frame.
        Assert.True(boom.Hand1.ActiveSelf);
        rig.Step();
        Assert.False(boom.Hand1.ActiveSelf);
    }

    [Fact]
    public void The_container_bucket_adds_up_held_time_and_hides_only_the_first_hand_to_get_there()
    {
        var (rig, bucket) = Build<ExcuvatorPartMove3>(3);
        // 30 frames are too few, but 30 + 12 = 42 are enough although the button was released in
        // between.
        Hold(rig, bucket.UPBtnClickDown, bucket.UPBtnClickUp, 30);
        Assert.True(bucket.Hand1.ActiveSelf);
        Hold(rig, bucket.UPBtnClickDown, bucket.UPBtnClickUp, 12);
        Assert.False(bucket.Hand1.ActiveSelf);
        Assert.True(bucket.Once);
        // Once is already true by now, so hand2 stays up even with the down count past 1.5.
        Hold(rig, bucket.DOWNBtnClickDown, bucket.DOWNBtnClickUp, 60);
        Assert.True(bucket.downCounter > 1.5f);
        Assert.True(bucket.hand2.ActiveSelf);
    }
}
