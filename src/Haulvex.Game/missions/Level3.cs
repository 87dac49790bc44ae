using Haulvex.Game.Vehicles;

namespace Haulvex.Game.Missions;

/// <summary>
/// Truck delivery without a stage counter: the truck's report destroys the stop marker, hides the
/// driving buttons and clears the level, and the script then destroys itself, so it runs once.
/// </summary>
public sealed class Level3 : MissionScript
{
    public truckController tController = null!;

    protected override void StartMission() => audioAtStart();

    protected override void RunFrame()
    {
        if (!tController.stepDone) return;
        tController.stepDone = false;
        Destroy(ReachedStopMarker(tController));
        hideDrivingButtons();
        clearLevel(LevelClear.AllSteps);
        Destroy(SceneObject);
    }
}
