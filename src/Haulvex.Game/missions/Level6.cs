/*
 * Steps a forklift through two identical rounds of report, raise and report, with stepsDone as the
 * only progress state. Stages 0 to 2 form the first round and 3 to 5 the second; RunFrame passes
 * at most one stage per call. Waiting stages use the forklift's stepDone flag, while raising
 * stages poll ForkRaised. The second round ends by clearing the level.
 */
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Missions;

/// <summary>
/// Two pick, raise and place cycles guided by a direction arrow. While the fork is to be raised
/// above 3.0 the fork is let move every frame, even inside the truck's loading body.
/// </summary>
public sealed class Level6 : MissionScript
{
    public const float LiftHeight = 3.0f;

    public LifterController ltController = null!;
    public int stepsDone;
    public SceneObject arrowdirection = null!;
    public SceneObject arrow2 = null!;

    protected override int Stage => stepsDone;

    protected override void StartMission()
    {
        audioAtStart();
        Manager.hideHitsPanel();
    }

    protected override void RunFrame()
    {
        switch (stepsDone)
        {
            case 0:
            case 3:
                if (!ltController.stepDone) return;
                ltController.stepDone = false;
                // Shared by both rounds, so the counter is incremented rather than set: 0 becomes
                // 1 and 3 becomes 4.
                stepsDone++;
                lockForLift(ltController);
                break;
            case 1:
                if (!ForkRaised()) return;
                // Drops a report that came in while the fork was rising, so stage 2 needs a new
                // one.
                ltController.stepDone = false;
                stepsDone = 2;
                releaseForklift(ltController);
                arrowdirection.SetActive(true);
                arrow2.SetActive(false);
                break;
            case 2:
                if (!ltController.stepDone) return;
                ltController.stepDone = false;
                stepsDone = 3;
                arrowdirection.SetActive(false);
                break;
            case 4:
                if (!ForkRaised()) return;
                ltController.stepDone = false;
                stepsDone = 5;
                releaseForklift(ltController);
                arrowdirection.SetActive(true);
                hideFirstForkCamera();
                break;
            case 5:
                if (!ltController.stepDone) return;
                ltController.stepDone = false;
                stepsDone = 6;
                ltController.hideForkControlls();
                clearLevel(LevelClear.AllSteps);
                hideDrivingButtons();
                break;
        }
    }

    private bool ForkRaised()
    {
        // The check also has this side effect, so calling it only once the fork is up would lose
        // the per-frame unlocking.
        ltController.forkCanMove = true;
        return ltController.forkHeight() > LiftHeight;
    }
}
