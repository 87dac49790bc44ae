using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Missions;

/// <summary>One forklift task: the first forklift report clears the level; the script then destroys itself.</summary>
public sealed class Level2 : MissionScript
{
    public LifterController ltController = null!;
    public SceneObject joystick = null!;

    protected override void StartMission()
    {
        joystick.SetActive(false);
        Manager.hideHitsPanel();
    }

    protected override void RunFrame()
    {
        if (!ltController.stepDone) return;
        ltController.stepDone = false;
        ltController.hideForkControlls();
        clearLevel(LevelClear.AllSteps);
        Destroy(SceneObject);
    }
}
