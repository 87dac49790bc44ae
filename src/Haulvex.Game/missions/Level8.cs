/*
 * Runs the level as a state machine on stepsDone: each RunFrame call tests the current stage's one
 * condition and either returns with nothing changed or applies that stage's scene changes and
 * moves on by one. A pallet takes four stages: a forklift report, a fork height, a second report
 * and a distance, so the three pallets fill stages 0–3, 4–7 and 8–11. Stage 12 waits for the last
 * report and clears the level. Reports arrive through the shared flag ltController.stepDone, which
 * Consume resets so that one report advances one stage.
 */
using System.Numerics;
using Haulvex.Game.Texts;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Missions;

/// <summary>
/// Loads three pallets onto the truck, following ground arrows to each pallet and in-and-out
/// arrows at the truck, then the forklift parks on the truck in reverse. Once a set-down pallet is
/// far enough from the fork's trigger it is swapped for its static copy and the next pallet opens.
/// </summary>
public sealed class Level8 : MissionScript
{
    /// <summary>
    /// The test is strict: a fork at exactly 2.5 keeps the stage waiting.
    /// </summary>
    public const float LiftHeight = 2.5f;
    public const float PalletClearDistance = 7.0f;
    /// <summary>
    /// The third pallet needs one unit more than the other two: at a distance of 7.5 stages 3 and 7
    /// would pass, while stage 11 still waits.
    /// </summary>
    public const float LastPalletClearDistance = 8.0f;

    public LifterController ltController = null!;
    public int stepsDone;
    public Transform forkPalletTrigger = null!;
    public SceneObject LifterStop = null!;
    /// <summary>
    /// Each carried pallet is paired with a temp copy. A swap hides the first and shows the second
    /// in the same call, so the load does not vanish for a frame.
    /// </summary>
    public SceneObject cementPallet = null!;
    public SceneObject tempCementPallet = null!;
    public SceneObject gravelPallet = null!;
    public SceneObject tempGravelPallet = null!;
    public SceneObject gravelPallet2 = null!;
    public SceneObject tempGravel2Pallet = null!;
    public SceneObject secondPalletHandler = null!;
    public SceneObject thirdPalletHandler = null!;
    public SceneObject GroundDirectionArrowCementPallet = null!;
    public SceneObject GroundDirectionArrowGravelPallet = null!;
    public SceneObject GroundDirectionArrowGravelPallet2 = null!;
    public SceneObject arrowin = null!;
    public SceneObject arrowout = null!;

    protected override int Stage => stepsDone;

    protected override void StartMission()
    {
        audioAtStart();
        Manager.hideHitsPanel();
    }

    protected override void RunFrame()
    {
        var lifter = ltController;
        switch (stepsDone)
        {
            case 0:
                if (!Consume()) return;
                stepsDone = 1;
                lockForLift(lifter);
                GroundDirectionArrowCementPallet.SetActive(false);
                break;
            case 1:
                if (!ForkRaised()) return;
                stepsDone = 2;
                releaseForklift(lifter);
                arrowout.SetActive(true);
                break;
            case 2:
                if (!Consume()) return;
                stepsDone = 3;
                secondPalletHandler.SetActive(true);
                GroundDirectionArrowGravelPallet.SetActive(true);
                arrowin.SetActive(true);
                arrowout.SetActive(false);
                break;
            case 3:
                // This stage reads only the distance, so a report raised while the forklift backs
                // away stays pending and is taken by stage 4.
                if (!FarFromFork(cementPallet, PalletClearDistance)) return;
                stepsDone = 4;
                cementPallet.SetActive(false);
                tempCementPallet.SetActive(true);
                lifter.forkCanMove = true;
                break;
            case 4:
                if (!Consume()) return;
                stepsDone = 5;
                lockForLift(lifter);
                GroundDirectionArrowGravelPallet.SetActive(false);
                break;
            case 5:
                if (!ForkRaised()) return;
                stepsDone = 6;
                releaseForklift(lifter);
                arrowin.SetActive(false);
                arrowout.SetActive(true);
                break;
            case 6:
                if (!Consume()) return;
                stepsDone = 7;
                arrowin.SetActive(true);
                arrowout.SetActive(false);
                break;
            case 7:
                if (!FarFromFork(gravelPallet, PalletClearDistance)) return;
                stepsDone = 8;
                gravelPallet.SetActive(false);
                tempGravelPallet.SetActive(true);
                lifter.forkCanMove = true;
                thirdPalletHandler.SetActive(true);
                GroundDirectionArrowGravelPallet2.SetActive(true);
                // Discards a report raised during the drive away; otherwise stage 8 would take it
                // on the next call as the third pallet's pick-up and lock the forklift too early.
                lifter.stepDone = false;
                break;
            case 8:
                if (!Consume()) return;
                stepsDone = 9;
                lockForLift(lifter);
                GroundDirectionArrowGravelPallet2.SetActive(false);
                arrowin.SetActive(false);
                arrowout.SetActive(true);
                break;
            case 9:
                if (!ForkRaised()) return;
                stepsDone = 10;
                releaseForklift(lifter);
                arrowin.SetActive(false);
                arrowout.SetActive(true);
                break;
            case 10:
                if (!Consume()) return;
                stepsDone = 11;
                break;
            case 11:
                if (!FarFromFork(gravelPallet2, LastPalletClearDistance)) return;
                stepsDone = 12;
                gravelPallet2.SetActive(false);
                tempGravel2Pallet.SetActive(true);
                LifterStop.SetActive(true);
                lifter.forkCanMove = true;
                // Drops any report raised before the stop was switched on, since stage 12 would
                // count it as the parking and clear the level at once.
                lifter.stepDone = false;
                arrowin.SetActive(false);
                showMessage(GameText.Of(ChineseTexts, "level8.park"));
                break;
            case 12:
                if (!Consume()) return;
                // No case handles 13, so a further call would do nothing and the level cannot be
                // cleared twice.
                stepsDone = 13;
                clearLevel(LevelClear.AllSteps);
                Destroy(SceneObject);
                break;
        }
    }

    /// <summary>Consumes a pending forklift report; false when there is none.</summary>
    private bool Consume()
    {
        // Callers test this before changing anything, so a false result leaves the stage as it
        // was.
        if (!ltController.stepDone) return false;
        ltController.stepDone = false;
        return true;
    }

    private bool ForkRaised() => ltController.forkHeight() > LiftHeight;

    /// <summary>
    /// Straight-line distance in three dimensions, so height counts too: a pallet 6 away and 3
    /// lower is about 6.7 off and fails a limit of 7, while 6 away and 4 lower is about 7.2 and
    /// passes.
    /// </summary>
    private bool FarFromFork(SceneObject pallet, float distance) =>
        Vector3.Distance(pallet.Transform.Position, forkPalletTrigger.Position) > distance;
}
