using System.Collections;
using Haulvex.Game.Util;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.Timing;

namespace Haulvex.Game.Missions;

/// <summary>
/// A tutorial spot of the <see cref="forktutr"/> kind without the camera hand: it opens with the
/// fork-up hint, which puts the camera on the third-person view and snaps the forklift into place.
/// Its hint flags are its own statics, apart from <see cref="forktutr"/>'s.
/// </summary>
public sealed class Level7fork : Component, IForkRaiseHint
{
    public const float DefaultValueTemp = 20f;

    private static readonly AppStateKey<bool> DownBoolKey = new("Level7fork.downBool");

    /// <summary>The fork-down hand has been shown.</summary>
    public static bool downBool { get => DownBoolKey.Value; set => DownBoolKey.Value = value; }

    private static readonly AppStateKey<bool> UpBoolKey = new("Level7fork.upBool");

    /// <summary>The fork-up hand has been shown.</summary>
    public static bool upBool { get => UpBoolKey.Value; set => UpBoolKey.Value = value; }

    public SceneObject forrklift = null!;

    /// <summary>Holds the forklift's driving panel; no logic of this spot uses it.</summary>
    public SceneObject? camraobj;

    public SceneObject frk_uphand = null!;
    /// <summary>
    /// The fork-down hand. This kind of spot has a fork-down hint (kinematic pulse, placement, this
    /// hand for 2.5 s) that nothing begins, so it is left out and the hand is never shown.
    /// </summary>
    public SceneObject? frk_dwnhand;
    public bool oncetrig = true;
    public bool oncetrigdown = true;
    public bool thirdcol;
    public bool lifetValBool;
    public float lifterValue;

    /// <summary>The forklift's fork controller; needed with <see cref="lifetValBool"/>.</summary>
    public LifterController? liftConBoj;

    public float valueTemp = DefaultValueTemp;

    protected override void OnCreated()
    {
        oncetrig = true;
        oncetrigdown = true;
        valueTemp = DefaultValueTemp;
    }

    protected override void OnStarted()
    {
        oncetrig = true;
        if (Engine.ActiveSceneName == TutorialSpot.TutorialSceneName)
        {
            downBool = false;
            upBool = false;
        }
    }

    protected override void OnTriggerEntered(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag == TutorialSpot.PlayerTag && oncetrig)
        {
            oncetrig = false;
            if (lifetValBool)
            {
                lifetValBool = false;
                var lifter = liftConBoj ?? throw new SceneError($"Level7fork on '{SceneObject.Path}': lifetValBool is set but liftConBoj is not");
                TutorialSpot.SetForkHeight(lifter.fork, lifterValue);
                StartSequence(frklift_up_tutr());
            }
            if (GetComponent<myManager>() is { } manager) manager.Enabled = true;
            TutorialSpot.MoveToHeight(Transform, valueTemp);
        }
        if (tag == TutorialSpot.ForkTag)
        {
            if (oncetrigdown) StartSequence(frklift_up_tutr());
            oncetrigdown = false;
        }
    }

    /// <summary>
    /// The fork-up hint: third-person camera, the forklift snapped onto the spot (unless
    /// <see cref="thirdcol"/>), the fork-up hand for 1.7 s if it was not shown before.
    /// </summary>
    public IEnumerator frklift_up_tutr()
    {
        SwitchCameraThirdPersonView();
        if (!thirdcol) TutorialSpot.PlaceAt(forrklift, Transform);
        if (!upBool)
        {
            upBool = true;
            frk_uphand.SetActive(true);
        }
        yield return Wait.Seconds(TutorialSpot.HandSeconds);
        TutorialSpot.HideIfActive(frk_uphand);
    }

    /// <summary>The closing fork-up hint, as <see cref="forktutr.frklift_up_End"/>.</summary>
    public IEnumerator frklift_up_End()
    {
        var body = ForkliftBody();
        body.IsKinematic = true;
        yield return Wait.Seconds(TutorialSpot.KinematicPulseSeconds);
        body.IsKinematic = false;
        if (!upBool)
        {
            upBool = true;
            frk_uphand.SetActive(true);
        }
        yield return Wait.Seconds(TutorialSpot.HandSeconds);
        TutorialSpot.HideIfActive(frk_uphand);
    }

    /// <summary>Button handler: starts the closing fork-up hint.</summary>
    public void upforklift() => StartSequence(frklift_up_End());

    /// <summary>Button handler of the camera hint; this spot has none, so it does nothing.</summary>
    public void cmrafunc()
    {
    }

    /// <summary>Puts the live camera rig on its third-person view.</summary>
    public void SwitchCameraThirdPersonView() => MissionCameras.SwitchCameraThirdPersonView();

    private Rigidbody ForkliftBody() => TutorialSpot.BodyOf(this, forrklift);
}
