using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels;

// The solution hook: the level's own autopilot.
public sealed partial class LevelKit
{
    /// <summary>
    /// Gives the level its solution: an "Autopilot" object whose <see cref="AutopilotRunner"/> plays
    /// <paramref name="solution"/> through the player's controls when the run asked for the
    /// autopilot (--autopilot, --verify; it then marks the option handled), and does nothing
    /// otherwise. Build the goals with <see cref="Solution"/> and the steps in LevelSolutionSteps.
    /// </summary>
    public AutopilotRunner Solution(Solution solution)
    {
        var runner = Engine.CreateObject("Autopilot").AddComponent<AutopilotRunner>();
        runner.solution = solution;
        return runner;
    }
}
