using Haulvex.Game.Vehicles;

namespace Haulvex.Game.Missions;

/// <summary>Truck delivery to one stop, as <see cref="Level1"/>; its clear also hides the driving buttons.</summary>
public sealed class Level7 : MissionScript
{
    public truckController tController = null!;

    protected override void StartMission() => audioAtStart();

    protected override void RunFrame()
    {
        if (!tController.stepDone) return;
        removeReachedStop(tController);
        tController.stepDone = false;
        clearLevel(LevelClear.AllSteps);
        hideDrivingButtons();
    }
}
