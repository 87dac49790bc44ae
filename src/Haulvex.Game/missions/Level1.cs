using Haulvex.Game.Vehicles;

namespace Haulvex.Game.Missions;

/// <summary>Truck delivery to one stop: every truck report removes the reached stop marker and clears the level.</summary>
public sealed class Level1 : MissionScript
{
    public truckController tController = null!;

    protected override void StartMission() => audioAtStart();

    protected override void RunFrame()
    {
        if (!tController.stepDone) return;
        removeReachedStop(tController);
        tController.stepDone = false;
        clearLevel(LevelClear.AllSteps);
    }
}
