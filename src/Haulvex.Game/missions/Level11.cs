using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Missions;

/// <summary>
/// Three phases: the first forklift finishes its task and is replaced by a static copy; the player
/// drives the truck to a raised dock, where the truck is replaced by its static copy; a second
/// forklift takes over at the copy's place and handles two pallets.
/// </summary>
public sealed class Level11 : MissionScript
{
    /// <summary>Local height of the static truck at the dock, whatever the truck's height on arrival.</summary>
    public const float DockedTruckHeight = 23.09f;

    public const float LiftHeight = 2.5f;

    /// <summary>First the forklift of the opening task, from the truck's arrival on the second forklift.</summary>
    public LifterController ltController = null!;

    public truckController tController = null!;
    /// <summary>
    /// Serves twice: its pose first marks where the truck starts, then it is moved to the dock to
    /// stand in for the truck.
    /// </summary>
    public SceneObject tempTruck = null!;
    public SceneObject tempLifter = null!;
    public SceneObject secondForkLift = null!;
    public SceneObject hitsHealthImage = null!;
    public SceneObject destinationPoint1 = null!;
    public VehicleChaseCamera cam = null!;
    public int stepsDone;

    protected override int Stage => stepsDone;

    protected override void RunFrame()
    {
        // Read afresh on each call, because the second hand-over points ltController at another
        // forklift; stages 2 and later therefore act on that one.
        var lifter = ltController;
        switch (stepsDone)
        {
            case 0:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                stepsDone = 1;
                HandOverToTruck();
                break;
            case 1:
                if (!tController.stepDone) return;
                tController.stepDone = false;
                stepsDone = 2;
                HandOverToSecondForklift();
                break;
            case 2:
            case 5:
                // Both pallets share this case, so the stage is incremented: 2 leads to 3, and 5
                // leads to 6.
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                stepsDone++;
                lockForLift(lifter);
                break;
            case 3:
            case 6:
                lifter.hideVehicleMoveButtons();
                // Strictly above the limit: at exactly 2.5 the stage still waits, and the move
                // buttons are hidden again on the next call.
                if (!(lifter.forkHeight() > LiftHeight)) return;
                stepsDone++;
                releaseForklift(lifter);
                lifter.forkCanMove = true;
                break;
            case 4:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                stepsDone = 5;
                break;
            case 7:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                // Stage 8 matches no case, so the clear cannot run a second time.
                stepsDone = 8;
                clearLevel(LevelClear.AllSteps);
                lifter.hideForkControlls();
                hideDrivingButtons();
                Destroy(SceneObject);
                break;
        }
    }

    private void HandOverToTruck()
    {
        hitsHealthImage.SetActive(true);
        destinationPoint1.SetActive(true);
        var truck = tController.Transform;
        // The pose is copied in local terms, so truck and copy only coincide if their parents'
        // frames match. It is set before the truck is activated, which then appears already in
        // place.
        truck.LocalRotation = tempTruck.Transform.LocalRotation;
        truck.LocalPosition = tempTruck.Transform.LocalPosition;
        tempTruck.SetActive(false);
        tController.SceneObject.SetActive(true);
        MissionCameras.Follow(cam, tController.SceneObject);
        ltController.hideForkControlls();
        tempLifter.SetActive(true);
        // Comes last because the fork controls are hidden through this forklift first. Stage 1
        // uses only the truck, and ltController is replaced before a forklift is needed again.
        if (ltController.SceneObject.Exists()) Destroy(ltController.SceneObject);
    }

    private void HandOverToSecondForklift()
    {
        // Looked up before anything else is changed, so a wrongly set up scene stops here with the
        // object's path instead of half-way through the swap.
        ltController = secondForkLift.GetComponent<LifterController>()
            ?? throw new SceneError($"Level11 on '{SceneObject.Path}': secondForkLift '{secondForkLift.Path}' has no LifterController");
        hitsHealthImage.SetActive(false);
        tController.miniMap.SetActive(false);
        destinationPoint1.SetActive(false);
        removeReachedStop(tController);
        var copy = tempTruck.Transform;
        var truck = tController.Transform;
        copy.LocalRotation = truck.LocalRotation;
        // Keeps the truck's X and Z and replaces only the height: a truck at (4, 22, 9) leaves its
        // copy at (4, 23.09, 9).
        copy.LocalPosition = truck.LocalPosition with { Y = DockedTruckHeight };
        tempTruck.SetActive(true);
        tController.SceneObject.SetActive(false);
        MissionCameras.Follow(cam, secondForkLift);
        secondForkLift.SetActive(true);
        secondForkLift.Transform.SetPositionAndRotation(tempLifter.Transform.Position, tempLifter.Transform.Rotation);
    }
}
