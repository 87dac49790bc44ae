using System.Numerics;
using Haulvex.Game.Texts;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;

namespace Haulvex.Game.Missions;

/// <summary>
/// Loads two pallets onto the truck while a trolley runs in the yard, then the forklift parks on
/// the truck. Once a carried pallet is far enough from the fork's trigger it is swapped for its
/// static copy. Logs its stage every frame.
/// </summary>
public sealed class Level4 : MissionScript
{
    public const float LiftHeight = 2.0f;
    public const float PalletClearDistance = 5.9f;
    public const float ParkForkHeight = 3.5f;
    /// <summary>Shown in English whatever the language, as the level always has.</summary>
    public static string PlaceOnTruckMessage => GameText.Get(GameText.English, "level4.place");

    /// <summary>Shown in English whatever the language, as the level always has.</summary>
    public static string PickSecondPalletMessage => GameText.Get(GameText.English, "level4.pick");

    public LifterController ltController = null!;
    public int stepsDone;
    public Transform forkPalletTrigger = null!;
    public SceneObject cementPallet = null!;
    public SceneObject tempCementPallet = null!;
    public SceneObject gravelPallet = null!;
    public SceneObject tempGravelPallet = null!;
    public SceneObject secondPallet = null!;
    /// <summary>
    /// Switched on once the pallet counter reads 1; secondPallet itself follows one forklift report
    /// later.
    /// </summary>
    public SceneObject secndpallet_trig = null!;

    /// <summary>The trolley; its animation player runs from stage 1 until stage 7.</summary>
    public SceneObject gobtrali = null!;

    public SceneObject LifterStop = null!;

    protected override int Stage => stepsDone;

    /// <summary>Puts the live camera rig on its third-person view (counter 3, then one step on to view 4).</summary>
    public void SwitchCameraThirdPersonView() => MissionCameras.SwitchCameraThirdPersonView();

    protected override void StartMission()
    {
        audioAtStart();
        Manager.hideHitsPanel();
    }

    protected override void RunFrame()
    {
        logStepDone(stepsDone);
        var lifter = ltController;
        switch (stepsDone)
        {
            case 0:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                stepsDone = 1;
                lockForLift(lifter);
                break;
            case 1:
                lifter.hideVehicleMoveButtons();
                if (!(lifter.forkHeight() > LiftHeight)) return;
                stepsDone = 2;
                releaseForklift(lifter);
                lifter.forkCanMove = true;
                showMessage(PlaceOnTruckMessage);
                TrolleyAnimation.Of(gobtrali).Enabled = true;
                break;
            case 2:
                if (lifter.palletcounter != 1) return;
                stepsDone = 3;
                releaseForklift(lifter);
                lifter.forkCanMove = true;
                showMessage(PickSecondPalletMessage);
                secndpallet_trig.SetActive(true);
                break;
            case 3:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                stepsDone = 4;
                secondPallet.SetActive(true);
                break;
            case 4:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                stepsDone = 5;
                gravelPallet.SetActive(false);
                tempGravelPallet.SetActive(true);
                lockForLift(lifter);
                break;
            case 5:
                if (!(lifter.forkHeight() > LiftHeight)) return;
                stepsDone = 6;
                releaseForklift(lifter);
                break;
            case 6:
                if (!lifter.stepDone) return;
                LifterStop.SetActive(true);
                lifter.stepDone = false;
                stepsDone = 7;
                break;
            case 7:
                if (!(Vector3.Distance(cementPallet.Transform.Position, forkPalletTrigger.Position) > PalletClearDistance)) return;
                stepsDone = 8;
                cementPallet.SetActive(false);
                tempCementPallet.SetActive(true);
                TrolleyAnimation.Of(gobtrali).Enabled = false;
                gobtrali.Transform.LocalEulerAngles = new Vector3(0f, -180f, 0f);
                var fork = lifter.fork;
                fork.LocalPosition = fork.LocalPosition with { Y = ParkForkHeight };
                showMessage(GameText.Of(ChineseTexts, "level4.park"));
                if (ChineseTexts) break;
                SwitchCameraThirdPersonView();
                hideFirstForkCamera();
                break;
            case 8:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                stepsDone = 9;
                clearLevel(LevelClear.AllSteps);
                Destroy(SceneObject);
                break;
        }
    }
}
