/*
 * Checks that pushing a lever slider away from its centre of 0.5 drives the matching part of the
 * excavator, and that releasing it stops that part and recentres the slider. Build loads a scene
 * and wires four sliders to the handlers of one ExcavatoMobileButtons, and Pick pairs a slider
 * with the joint it moves. The tests then set Value or invoke OnRelease themselves and read the
 * result from the joint flags, the controller's rotation values, the hint and the log.
 */
using Haulvex.Game.Excavator;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Excavator;

/// <summary>The four spring-centred lever sliders of the guided lesson, wired as the scene wires them.</summary>
public sealed class LeverSliderTests
{
    private sealed record Levers(ExcavatorControllerTests.Scene Scene, ExcavatoMobileButtons Buttons, ArmRig Rig);

    private static Levers Build()
    {
        var rig = new ArmRig();
        // Filled inside the Load callback, which has to run before Load returns: the Levers record
        // below takes whatever this variable holds by then.
        ExcavatoMobileButtons buttons = null!;
        var scene = ExcavatorControllerTests.Scene.Load(rig, "LevelExca_2", 17, (e, _) =>
        {
            buttons = e.CreateObject("Levers").AddComponent<ExcavatoMobileButtons>();
            buttons.excavatorBodyRotate = Lever(e, "Body lever", buttons.ExcavatorBodyRotate, buttons.ExcavatorBodyRotateStop);
            buttons.excavatorBoomRotate = Lever(e, "Boom lever", buttons.ExcavatorBoomRotate, buttons.ExcavatorBoomRotateStop);
            buttons.excavatorArmRotate = Lever(e, "Arm lever", buttons.ExcavatorArmRotate, buttons.ExcavatorArmRotateStop);
            buttons.excavatorBucketRotate = Lever(e, "Bucket lever", buttons.ExcavatorBucketRotate, buttons.ExcavatorBucketRotateStop);
        });
        return new Levers(scene, buttons, rig);
    }

    /// <summary>
    /// The listener drops the new value and the handlers take no argument, so a handler can only
    /// learn the push direction from the slider itself. That is why Build stores each slider in its
    /// field on the buttons component.
    /// </summary>
    private static Slider Lever(Platform.Core.Engine e, string name, Action changed, Action released)
    {
        var slider = e.CreateObject(name).AddComponent<Slider>();
        slider.OnValueChanged.AddListener(_ => changed());
        slider.OnRelease.AddListener(released);
        return slider;
    }

    /// <summary>
    /// Any name other than "boom" or "arm" picks the bucket. The body lever has no entry because it
    /// turns the controller and not an ArmJoint.
    /// </summary>
    private static (Slider Slider, ArmJoint Joint) Pick(Levers l, string lever) => lever switch
    {
        "boom" => (l.Buttons.excavatorBoomRotate, l.Scene.Boom),
        "arm" => (l.Buttons.excavatorArmRotate, l.Scene.Arm),
        _ => (l.Buttons.excavatorBucketRotate, l.Scene.Bucket),
    };

    /// <summary>
    /// Drive flags (negative, positive) and the hint shown (−1 none) after the lever is pushed to a
    /// value, then after it is released there. The lesson starts on hint 0.
    /// </summary>
    [Theory]
    [InlineData("boom", 0.8f, false, true, 2, 2)]
    [InlineData("boom", 0.2f, true, false, 0, 2)]
    [InlineData("arm", 0.8f, false, true, 1, 1)]
    [InlineData("arm", 0.2f, true, false, 0, 1)]
    [InlineData("bucket", 0.8f, false, true, -1, -1)]
    [InlineData("bucket", 0.2f, true, false, 0, -1)]
    public void A_lever_drives_its_joint_through_the_joint_handlers_and_its_release_stops_it(
        string lever, float value, bool negative, bool positive, int hintWhilePushed, int hintAfterRelease)
    {
        var l = Build();
        var (slider, joint) = Pick(l, lever);
        Assert.Equal(0.5f, slider.Value);
        slider.Value = value;
        Assert.Equal((negative, positive), (joint.ActiobBool, joint.ActiobBool2));
        Assert.Equal(hintWhilePushed, l.Scene.Hint);
        l.Rig.Step(3);
        // Summing both speeds lets one assertion serve either push direction.
        Assert.True(joint.speed + joint.speed2 > 0f);

        slider.OnRelease.Invoke();
        Assert.Equal(0.5f, slider.Value);
        Assert.Equal((false, false), (joint.ActiobBool, joint.ActiobBool2));
        Assert.Equal(hintAfterRelease, l.Scene.Hint);
        Assert.Equal(lever == "bucket", ExcuvatorSandPart1Move.arrowHelp);
    }

    [Fact]
    public void Pushing_the_boom_lever_logs_and_requests_help_on_every_change_of_a_drag()
    {
        var l = Build();
        var boom = l.Buttons.excavatorBoomRotate;
        boom.Value = 0.3f;
        boom.Value = 0.2f;
        Assert.Equal(["here", "here"], l.Rig.Log.Lines);
        // Releasing the bucket's button first changes the hint an upward boom push gives: 6 here,
        // against 2 in the theory above.
        l.Scene.Bucket.UPBtnClickUp();
        boom.Value = 0.7f;
        Assert.Equal(6, l.Scene.Hint);
    }

    [Fact]
    public void The_body_lever_swings_and_its_release_stops_the_swing_at_once()
    {
        var l = Build();
        var c = l.Scene.Controller;
        l.Buttons.excavatorBodyRotate.Value = 0.9f;
        Assert.Equal(1f, c.TempRotationVal);
        l.Rig.Step(5);
        // A push of 0.9 asks for the full 1, but the rotation only climbs towards it: 0.15 after
        // five steps, or 0.03 a step on average.
        Assert.Equal(0.15f, c.rotationVal, 4);
        l.Buttons.excavatorBodyRotate.Value = 0.1f;
        Assert.Equal(-1f, c.TempRotationVal);

        l.Buttons.excavatorBodyRotate.OnRelease.Invoke();
        // No step runs between the release and this check, so the handler itself must zero both
        // values instead of letting the swing run down.
        Assert.Equal((0f, 0f), (c.rotationVal, c.TempRotationVal));
        Assert.Equal(0.5f, l.Buttons.excavatorBodyRotate.Value);
        Assert.Equal(["here"], l.Rig.Log.Lines);
    }

    [Theory]
    [InlineData("boom")]
    [InlineData("arm")]
    [InlineData("bucket")]
    public void A_lever_at_exactly_centre_does_nothing_and_its_release_there_only_recentres_it(string lever)
    {
        var l = Build();
        var (slider, joint) = Pick(l, lever);
        // Push first, so the positive flag is up when the snapshot is taken. With both flags down,
        // a centre value that wrongly cleared them would go unnoticed.
        slider.Value = 0.9f;
        var flags = (joint.ActiobBool, joint.ActiobBool2);
        int hint = l.Scene.Hint;
        int lines = l.Rig.Log.Lines.Count;

        slider.Value = 0.5f;
        slider.OnRelease.Invoke();
        Assert.Equal(flags, (joint.ActiobBool, joint.ActiobBool2));
        Assert.Equal(hint, l.Scene.Hint);
        Assert.Equal(lines, l.Rig.Log.Lines.Count);
        Assert.Equal(0.5f, slider.Value);
    }
}
