namespace Haulvex.Platform.Autopilot;

/// <summary>Waits until a condition holds (a stage reached, a panel shown).</summary>
public sealed class WaitUntilGoal(Func<bool> condition, string what) : AutopilotGoal
{
    public override string Description => "wait until " + what;

    public override bool Update(AutopilotContext context) => condition();
}
