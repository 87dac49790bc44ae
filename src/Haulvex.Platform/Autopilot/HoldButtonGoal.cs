using Haulvex.Platform.UI;

namespace Haulvex.Platform.Autopilot;

/// <summary>
/// Holds a UI button down (by object name or label) until a condition holds, then lets go: a fork
/// raised to a height, a joint turned to an angle. Waits for the button to be on screen first.
/// </summary>
public sealed class HoldButtonGoal(string nameOrLabel, Func<bool> until, string what) : AutopilotGoal
{
    private Button? held;

    public string NameOrLabel { get; } = nameOrLabel;

    public override string Description => "hold \"" + NameOrLabel + "\" until " + what;

    public override bool Update(AutopilotContext context)
    {
        if (until())
        {
            context.Hold(held, false);
            return true;
        }
        if (held is null || !held.IsAvailable)
        {
            held = context.FindButton(NameOrLabel);
            context.Hold(held, true);
        }
        return false;
    }

    public override void End(AutopilotContext context)
    {
        context.Hold(held, false);
        held = null;
    }
}
