using System.Numerics;

namespace Haulvex.Platform.Autopilot;

/// <summary>
/// A level's solution: goals played in order by an <see cref="AutopilotRunner"/> through the player's
/// controls. Built fluently: <c>new Solution().DriveTo(a, b).Wait(1).PressButton("Next")</c>.
/// </summary>
public sealed class Solution
{
    private readonly List<AutopilotGoal> goals = new();

    public IReadOnlyList<AutopilotGoal> Goals => goals;

    public Solution Add(AutopilotGoal goal)
    {
        goals.Add(goal);
        return this;
    }

    /// <summary>Drives the live vehicle along the waypoints (ground positions) and stops at the last.</summary>
    public Solution DriveTo(params Vector3[] waypoints) => Add(new DriveToGoal(waypoints));

    public Solution Wait(float seconds) => Add(new WaitGoal(seconds));

    public Solution PressButton(string nameOrLabel) => Add(new PressButtonGoal(nameOrLabel));

    public Solution HoldButton(string nameOrLabel, Func<bool> until, string what) => Add(new HoldButtonGoal(nameOrLabel, until, what));

    public Solution WaitUntil(Func<bool> condition, string what, float timeoutSeconds = 120f) =>
        Add(new WaitUntilGoal(condition, what) { TimeoutSeconds = timeoutSeconds });

    public Solution Do(Action action, string what) => Add(new ActionGoal(action, what));
}
