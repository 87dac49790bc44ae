using Haulvex.Game.Frontend;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Driving;

namespace Haulvex.Game.Missions;

/// <summary>
/// The truck brings the forklift to its stop; after the hand-over (the control scheme chosen in
/// the options then applies to the forklift) the forklift handles three pallets, each picked,
/// raised above 2.5 and set down. Clears without the custom events. Logs its stage every frame.
/// </summary>
public sealed class Level9PartTwo : TruckHandOverMission
{
    public controllerSelection controlSel = null!;

    protected override void RunFrame()
    {
        logStepDone(stepsDone);
        var lifter = ltController;
        switch (stepsDone)
        {
            case 0:
                if (!tController.stepDone) return;
                stepsDone = 1;
                Engine.Log.Info("gheree");
                tController.stepDone = false;
                shiftVehicle();
                removeReachedStop(tController);
                shutterCube.SetActive(true);
                Manager.hideHitsPanel();
                break;
            case 1:
            case 4:
            case 7:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                stepsDone++;
                lockForLift(lifter);
                lifter.forkCanMove = true;
                break;
            case 2:
            case 5:
            case 8:
                if (!(lifter.forkHeight() > LiftHeight)) return;
                lifter.stepDone = false;
                stepsDone++;
                releaseForklift(lifter);
                break;
            case 3:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                stepsDone = 4;
                break;
            case 6:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                stepsDone = 7;
                lifter.forkCanMove = true;
                break;
            case 9:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                stepsDone = 10;
                clearHandOverLevel(LevelClear.WithoutCustomEvents);
                break;
        }
    }

    protected override void HandDrivingTo(LifterController lifter)
    {
        controlSel.Player = lifter.SceneObject;
        controlSel.carScript = lifter.GetComponent<VehicleDriveController>();
    }
}
