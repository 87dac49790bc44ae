using System.Globalization;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Vehicles.Autopilot;

/// <summary>
/// Spreads or closes the fork arms to a position of the arm counter (5 spread … −33 closed) by
/// holding the spread or close button, and lets go there (or where the arms stop).
/// </summary>
public sealed class ForkArmsGoal(LifterController lifter, int position) : AutopilotGoal
{
    private Button? held;
    private bool spread;
    private bool moving;

    public int Position { get; } = Math.Clamp(position, LifterController.ArmCloseLimit, LifterController.ArmSpreadLimit);

    public override string Description => "move the fork arms to " + Position.ToString(CultureInfo.InvariantCulture);

    public override void Start(AutopilotContext context)
    {
        spread = lifter.x < Position;
        moving = false;
    }

    public override bool Update(AutopilotContext context)
    {
        if (spread ? lifter.x >= Position : lifter.x <= Position) return true;
        bool commanded = spread ? lifter.ExpandBool : lifter.InwardBool;
        if (moving && !commanded) return true;
        if (held is null || !held.IsAvailable || !commanded)
        {
            held = context.FindButton(spread ? ForkButtonKeys.SpreadButtonName : ForkButtonKeys.CloseButtonName);
            context.Hold(held, false);
            context.Hold(held, true);
        }
        moving = spread ? lifter.ExpandBool : lifter.InwardBool;
        return false;
    }

    public override void End(AutopilotContext context)
    {
        context.Hold(held, false);
        held = null;
    }
}
