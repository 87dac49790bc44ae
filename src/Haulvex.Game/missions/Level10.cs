using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Missions;

/// <summary>
/// Six pick, raise and place cycles. Each cycle: a pallet picked (the forklift is locked for
/// lifting), the fork raised above 2.8 (a report raised meanwhile is discarded, the forklift is
/// released), the pallet set down. The report after the sixth set-down clears the level.
/// </summary>
public sealed class Level10 : MissionScript
{
    public const float LiftHeight = 2.8f;
    public const int ClearStage = 17;

    public SceneObject shutterCube = null!;
    public LifterController ltController = null!;
    public int stepsDone;

    protected override int Stage => stepsDone;

    protected override void StartMission() => shutterCube.SetActive(true);

    protected override void RunFrame()
    {
        if (stepsDone == ClearStage)
        {
            if (!ltController.stepDone) return;
            ltController.stepDone = false;
            stepsDone = 18;
            ltController.hideForkControlls();
            clearLevel(LevelClear.AllSteps);
            hideDrivingButtons();
            return;
        }
        if (stepsDone > ClearStage) return;

        switch (stepsDone % 3)
        {
            case 0: // pallet picked
                if (!ltController.stepDone) return;
                ltController.stepDone = false;
                stepsDone++;
                lockForLift(ltController);
                ltController.forkCanMove = true;
                break;
            case 1: // fork raised
                if (!(ltController.forkHeight() > LiftHeight)) return;
                ltController.stepDone = false;
                stepsDone++;
                releaseForklift(ltController);
                break;
            case 2: // pallet set down
                if (!ltController.stepDone) return;
                ltController.stepDone = false;
                stepsDone++;
                break;
        }
    }
}
