using System.Collections;
using Haulvex.Game.Util;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.Timing;

namespace Haulvex.Game.Missions;

/// <summary>
/// A guided tutorial spot (a trigger volume in the level). When the forklift drives in, the spot
/// snaps it into place, steps the driving camera and shows a hand at the fork-down button, then at
/// the camera button; the fork-up hand comes when a pallet is picked up. Each hand shows at most
/// once while its static flag stays set; the flags outlive scene loads and only a spot starting in
/// the scene "Level4" clears the fork-down and fork-up flags.
/// </summary>
#pragma warning disable CS8981 // The tutorial component's all-lower-case name is the game's own.
public sealed class forktutr : Component, IForkRaiseHint
#pragma warning restore CS8981
{
    public const float DefaultValueTemp = 20f;

    private static readonly AppStateKey<bool> CameraImgKey = new("forktutr.cameraImg");

    /// <summary>The camera hand has been shown (never cleared while the app runs).</summary>
    public static bool cameraImg { get => CameraImgKey.Value; set => CameraImgKey.Value = value; }

    private static readonly AppStateKey<bool> DownBoolKey = new("forktutr.downBool");

    /// <summary>The fork-down hand has been shown.</summary>
    public static bool downBool { get => DownBoolKey.Value; set => DownBoolKey.Value = value; }

    private static readonly AppStateKey<bool> UpBoolKey = new("forktutr.upBool");

    /// <summary>The fork-up hand has been shown.</summary>
    public static bool upBool { get => UpBoolKey.Value; set => UpBoolKey.Value = value; }

    /// <summary>The forklift vehicle: its body is made kinematic for a moment and it is placed on the spot.</summary>
    public SceneObject forrklift = null!;

    /// <summary>Holds the forklift's on-screen driving panel; without it the tutorial changes no camera.</summary>
    public SceneObject? camraobj;

    public SceneObject frk_uphand = null!;
    public SceneObject frk_dwnhand = null!;
    public SceneObject camerahand = null!;

    /// <summary>The driving panel on <see cref="camraobj"/>, taken when started.</summary>
    public VehicleTouchControls? cameraRealGo;

    public bool oncetrig = true;
    public bool oncetrigdown = true;

    /// <summary>The forklift keeps its own placement.</summary>
    public bool thirdcol;

    /// <summary>The first forklift entry also sets the fork height to <see cref="lifterValue"/>.</summary>
    public bool lifetValBool;

    public float lifterValue;

    /// <summary>The forklift's fork controller; needed with <see cref="lifetValBool"/>.</summary>
    public LifterController? liftConBoj;

    private static readonly AppStateKey<bool> Forlevel4Key = new("forktutr.forlevel4");

    /// <summary>The extra camera step of "Level4" has been done (never cleared while the app runs).</summary>
    public static bool forlevel4 { get => Forlevel4Key.Value; set => Forlevel4Key.Value = value; }

    /// <summary>World height the spot moves itself to after the forklift's entry; set to 20 when created.</summary>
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
        if (camraobj.Exists()) cameraRealGo = TutorialSpot.TouchControlsOf(this, camraobj!);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag == TutorialSpot.PlayerTag && oncetrig)
        {
            oncetrig = false;
            // The fork height is set here and the fork-down hint begun once, below, for both kinds of spot.
            if (lifetValBool)
            {
                lifetValBool = false;
                TutorialSpot.SetForkHeight(ForkController().fork, lifterValue);
            }
            if (GetComponent<myManager>() is { } manager) manager.Enabled = true;
            StartSequence(frklift_dwn_tutr());
            TutorialSpot.MoveToHeight(Transform, valueTemp);
        }
        if (tag == TutorialSpot.ForkTag)
        {
            if (oncetrigdown) StartSequence(frklift_dwn_tutr());
            oncetrigdown = false;
        }
    }

    /// <summary>The fork-up hint: the hand at the fork-up button for 1.7 s, if it was not shown before.</summary>
    public IEnumerator frklift_up_tutr()
    {
        if (!upBool)
        {
            upBool = true;
            frk_uphand.SetActive(true);
        }
        yield return Wait.Seconds(TutorialSpot.HandSeconds);
        TutorialSpot.HideIfActive(frk_uphand);
    }

    /// <summary>The closing fork-up hint: a kinematic pulse of the forklift, then the fork-up hand if it was not shown before.</summary>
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

    /// <summary>Button handler: steps the driving panel to its next camera view.</summary>
    public void cmrafunc() => ChangeCamera();

    /// <summary>The fork-down hint, begun by the trigger handler.</summary>
    private IEnumerator frklift_dwn_tutr()
    {
        var body = ForkliftBody();
        body.IsKinematic = true;
        yield return Wait.Seconds(TutorialSpot.KinematicPulseSeconds);

        body.IsKinematic = false;
        if (!thirdcol) TutorialSpot.PlaceAt(forrklift, Transform);
        ChangeCamera();
        if (!downBool)
        {
            downBool = true;
            frk_dwnhand.SetActive(true);
        }
        yield return Wait.Seconds(TutorialSpot.DownHandSeconds);

        TutorialSpot.HideIfActive(frk_dwnhand);
        if (!cameraImg)
        {
            cameraImg = true;
            camerahand.SetActive(true);
        }
        yield return Wait.Seconds(TutorialSpot.HandSeconds);

        TutorialSpot.HideIfActive(camerahand);
        if (Engine.ActiveSceneName == TutorialSpot.TutorialSceneName && downBool && !forlevel4)
        {
            forlevel4 = true;
            downBool = false;
            ChangeCamera();
        }
    }

    /// <summary>Steps the driving panel's camera; a spot without a panel changes no camera.</summary>
    private void ChangeCamera()
    {
        if (cameraRealGo.Exists()) cameraRealGo!.ChangeCamera();
    }

    private Rigidbody ForkliftBody() => TutorialSpot.BodyOf(this, forrklift);

    private LifterController ForkController() =>
        liftConBoj ?? throw new SceneError($"forktutr on '{SceneObject.Path}': lifetValBool is set but liftConBoj is not");
}
