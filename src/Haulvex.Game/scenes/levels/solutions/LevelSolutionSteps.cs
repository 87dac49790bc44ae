using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// The steps every level's solution uses, on top of the platform's (<see cref="Solution.DriveTo"/>,
/// <see cref="Solution.Wait"/>, <see cref="Solution.PressButton"/>, <see cref="Solution.WaitUntil"/>)
/// and the forklift's (ForkSolutionSteps: fork heights, arm positions, its report flag). All of them
/// act through the controls on screen.
/// </summary>
public static class LevelSolutionSteps
{
    /// <summary>Taps OK on the objective panel once it is up, and waits until it has closed.</summary>
    public static Solution ReadObjective(this Solution solution, float timeoutSeconds = 30f) =>
        solution.Add(new ObjectiveOkGoal { TimeoutSeconds = timeoutSeconds });

    /// <summary>Taps the "Change Camera Button" (the next camera view).</summary>
    public static Solution ChangeCamera(this Solution solution) => solution.PressButton(LevelHud.CameraButtonName);

    /// <summary>Waits until the complete panel has come up.</summary>
    public static Solution WaitForLevelCleared(this Solution solution, float timeoutSeconds = 30f) =>
        solution.WaitUntil(() => gameManager.IntanceGo.lvlComplete.isPanelDisplayed, "the level is cleared", timeoutSeconds);
}
