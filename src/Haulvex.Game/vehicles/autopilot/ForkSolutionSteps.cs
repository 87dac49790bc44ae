using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Vehicles.Autopilot;

/// <summary>The forklift's steps for a <see cref="Solution"/>: fork heights, arm positions and its progress flag.</summary>
public static class ForkSolutionSteps
{
    /// <summary>Holds fork up or down until the fork's local height is <paramref name="height"/>.</summary>
    public static Solution MoveForkTo(this Solution solution, LifterController lifter, float height, float timeoutSeconds = 60f) =>
        solution.Add(new ForkHeightGoal(lifter, height) { TimeoutSeconds = timeoutSeconds });

    /// <summary>Holds spread or close until the arm counter reads <paramref name="position"/>.</summary>
    public static Solution MoveArmsTo(this Solution solution, LifterController lifter, int position) =>
        solution.Add(new ForkArmsGoal(lifter, position) { TimeoutSeconds = 30f });

    /// <summary>Waits for the forklift's progress flag (a pick-up, a set-down, parked).</summary>
    public static Solution WaitForForkliftReport(this Solution solution, LifterController lifter, string what, float timeoutSeconds = 60f) =>
        solution.WaitUntil(() => lifter.stepDone, what, timeoutSeconds);
}
