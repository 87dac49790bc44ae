using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;

namespace Haulvex.Game.Missions;

/// <summary>
/// Truck delivery with the driving panel's camera slider locked: the first truck report clears the
/// level; the reached stop stays. Logs its stage every frame.
/// </summary>
public sealed class Level9 : MissionScript
{
    public truckController tController = null!;
    public VehicleTouchControls mobileButtons = null!;

    /// <summary>A forklift of the level, if it has one: its fork buttons are hidden as the level clears.</summary>
    public LifterController? ltController;
    public int stepsDone;

    protected override int Stage => stepsDone;

    protected override void StartMission()
    {
        audioAtStart();
        mobileButtons.enableSlider = false;
    }

    protected override void RunFrame()
    {
        logStepDone(stepsDone);
        if (stepsDone != 0 || !tController.stepDone) return;
        stepsDone = 1;
        Engine.Log.Info("gheree");
        tController.stepDone = false;
        if (ltController.Exists()) ltController!.hideForkControlls();
        clearLevel(LevelClear.AllSteps);
        hideDrivingButtons();
    }
}
