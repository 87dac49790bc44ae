namespace Haulvex.Platform.Autopilot;

/// <summary>Runs one action and is done (a scene's own last step, such as reporting the result).</summary>
public sealed class ActionGoal(Action action, string what) : AutopilotGoal
{
    public override string Description => what;

    public override bool Update(AutopilotContext context)
    {
        action();
        return true;
    }
}
