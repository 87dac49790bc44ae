using Haulvex.Game.Vehicles;

namespace Haulvex.Game.Missions;

/// <summary>
/// The truck brings the forklift to a warehouse; after the hand-over two pick, raise and place
/// cycles follow. Only the driving buttons come and go (the fork buttons stay), and a fork caught
/// in the truck's loading body is nudged free. Clears without the design events.
/// </summary>
public sealed class Level12 : TruckHandOverMission
{
    /// <summary>How far <see cref="nudgeForkFree"/> raises a caught fork.</summary>
    public const float ForkNudge = 0.05f;

    protected override void RunFrame()
    {
        var lifter = ltController;
        switch (stepsDone)
        {
            case 0:
                if (!tController.stepDone) return;
                stepsDone = 1;
                tController.stepDone = false;
                shiftVehicle();
                removeReachedStop(tController);
                shutterCube.SetActive(true);
                Manager.hideHitsPanel();
                break;
            case 1:
            case 4:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                stepsDone++;
                lifter.hideVehicleMoveButtons();
                nudgeForkFree();
                break;
            case 2:
                lifter.hideVehicleMoveButtons();
                nudgeForkFree();
                if (!(lifter.forkHeight() > LiftHeight)) return;
                lifter.stepDone = false;
                stepsDone = 3;
                lifter.showVehicleMoveButtons();
                break;
            case 3:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                stepsDone = 4;
                break;
            case 5:
                if (lifter.forkHeight() > LiftHeight)
                {
                    lifter.stepDone = false;
                    stepsDone = 6;
                    lifter.showVehicleMoveButtons();
                }
                nudgeForkFree();
                break;
            case 6:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                stepsDone = 7;
                clearHandOverLevel(LevelClear.WithoutDesignEvents);
                break;
        }
    }

    /// <summary>Frees a fork caught in the truck's loading body: raised by 0.05 and let move again.</summary>
    private void nudgeForkFree()
    {
        if (ltController.forkCanMove) return;
        var fork = ltController.fork;
        fork.LocalPosition = fork.LocalPosition with { Y = fork.LocalPosition.Y + ForkNudge };
        ltController.forkCanMove = true;
    }
}
