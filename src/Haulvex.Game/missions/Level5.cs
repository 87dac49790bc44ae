using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Missions;

/// <summary>
/// Two levels in one script, told apart by the scene name. In the scene "Level5" it is a plain
/// truck delivery. Anywhere else the truck's arrival hands the level to the forklift riding on it:
/// the trailer goes down, the truck is parked as its static copy, the forklift carries a road block
/// to one side (which removes the other side's road blocks) and then passes two fork stages.
/// The height tests here are inclusive (at least 1.5).
/// </summary>
public sealed class Level5 : MissionScript
{
    public const string PlainDeliverySceneName = "Level5";
    public const float LiftHeight = 1.5f;

    public truckController tController = null!;
    public VehicleTouchControls mobileButtons = null!;

    // The forklift path's references: optional in the scene "Level5", required in any other
    // (checked when the script starts there).
    public LifterController? ltController;
    public VehicleChaseCamera? cam;
    public SceneObject? tempLifter;
    public SceneObject? lifterStop2;
    public SceneObject? forkCamera;
    public SceneObject? forkCameraBorder;

    public SceneObject[] roadBlocksSide1 = [];
    public SceneObject[] roadBlocksSide2 = [];
    public SceneObject[] palletHandlers = [];
    public SceneObject[] blockArrow = [];
    public int stepsDone;

    protected override int Stage => stepsDone;

    protected override void StartMission()
    {
        audioAtStart();
        mobileButtons.enableSlider = false;
        foreach (var handler in palletHandlers) handler.SetActive(false);
        foreach (var arrow in blockArrow) arrow.SetActive(false);
        if (!IsPlainDelivery) RequireForkliftPath();
    }

    private bool IsPlainDelivery => Engine.ActiveSceneName == PlainDeliverySceneName;

    protected override void RunFrame()
    {
        if (IsPlainDelivery)
        {
            if (stepsDone == 0) RunPlainDelivery();
            return;
        }

        var lifter = ltController!;
        switch (stepsDone)
        {
            case 0:
                if (!tController.stepDone) return;
                HandOverToForklift();
                break;
            case 1:
                if (!lifter.stepDone) return;
                SetForkCamera(false);
                lifter.stepDone = false;
                stepsDone = 2;
                tController.removeRoadBlockDetector();
                if (lifter.roadBlockSideNo == 1) DestroyAll(roadBlocksSide2);
                else if (lifter.roadBlockSideNo == 2) DestroyAll(roadBlocksSide1);
                lockForLift(lifter);
                break;
            case 2:
                lifter.hideVehicleMoveButtons();
                if (!(lifter.forkHeight() >= LiftHeight)) return;
                lifter.stepDone = false;
                stepsDone = 3;
                releaseForklift(lifter);
                break;
            case 3:
                if (!lifter.stepDone) return;
                SetForkCamera(true);
                lifter.stepDone = false;
                stepsDone = 4;
                break;
            case 4:
                if (!lifter.stepDone) return;
                SetForkCamera(false);
                lifter.stepDone = false;
                stepsDone = 5;
                lockForLift(lifter);
                break;
            case 5:
                if (!(lifter.forkHeight() >= LiftHeight)) return;
                lifter.stepDone = false;
                stepsDone = 6;
                releaseForklift(lifter);
                break;
            case 6:
                if (!lifter.stepDone) return;
                stepsDone = 7;
                lifter.stepDone = false;
                lifterStop2!.SetActive(true);
                lifter.hideForkControlls();
                clearLevel(LevelClear.BannerBeforePanel);
                hideDrivingButtons();
                break;
        }
    }

    private void RunPlainDelivery()
    {
        if (!tController.stepDone) return;
        stepsDone = 1;
        removeReachedStop(tController);
        tController.stepDone = false;
        clearLevel(LevelClear.AllSteps);
    }

    private void HandOverToForklift()
    {
        mobileButtons.enableSlider = true;
        stepsDone = 1;
        var lifter = ltController!;
        tempLifter!.SetActive(false);
        lifter.enableLifterObject();
        MissionCameras.Follow(cam!, lifter.SceneObject);
        removeReachedStop(tController);
        tController.trailDown();
        tController.disableDriveController();

        // The forklift rode on the truck inactive, so its controller may not have started and
        // taken its body yet: fall back to the body on its object.
        var body = lifter.rgbody ?? lifter.GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.Constraints = RigidbodyConstraints.FreezeAll;
            body.Constraints = RigidbodyConstraints.None;
        }
        tController.stepDone = false;
        forkCameraBorder!.SetActive(true);
        foreach (var arrow in blockArrow) arrow.SetActive(true);

        // A fresh driving-buttons collector picks up the forklift's buttons that are present now.
        if (GetComponent<DrivingButtons>() is { } old) Destroy(old);
        SceneObject.AddComponent<DrivingButtons>();

        Manager.hideHitsPanel();
        Manager.showtimerPanel();
    }

    private void SetForkCamera(bool active)
    {
        forkCamera!.SetActive(active);
        forkCameraBorder!.SetActive(active);
    }

    private void RequireForkliftPath()
    {
        var missing = new List<string>();
        if (!ltController.Exists()) missing.Add(nameof(ltController));
        if (!cam.Exists()) missing.Add(nameof(cam));
        if (!tempLifter.Exists()) missing.Add(nameof(tempLifter));
        if (!lifterStop2.Exists()) missing.Add(nameof(lifterStop2));
        if (!forkCamera.Exists()) missing.Add(nameof(forkCamera));
        if (!forkCameraBorder.Exists()) missing.Add(nameof(forkCameraBorder));
        if (missing.Count > 0)
            throw new SceneError($"Level5 on '{SceneObject.Path}' in scene '{Engine.ActiveSceneName}': the forklift path needs {string.Join(", ", missing)}");
    }

    private void DestroyAll(SceneObject[] blocks)
    {
        foreach (var block in blocks)
            if (block.Exists()) Destroy(block);
    }
}
