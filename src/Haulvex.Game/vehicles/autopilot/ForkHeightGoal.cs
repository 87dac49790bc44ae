using System.Globalization;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Vehicles.Autopilot;

/// <summary>
/// Brings the fork to a height by holding the fork-up or fork-down button, as a player does, and
/// lets go once the fork has reached it. When the fork stops short (at its limit, or blocked inside
/// the truck's loading body) the goal ends there too: holding longer would move nothing.
/// </summary>
public sealed class ForkHeightGoal(LifterController lifter, float height) : AutopilotGoal
{
    private Button? held;
    private bool up;
    private bool moving;

    public float Height { get; } = height;

    public override string Description => "move the fork to " + Height.ToString("0.00", CultureInfo.InvariantCulture);

    public override void Start(AutopilotContext context)
    {
        up = lifter.forkHeight() < Height;
        moving = false;
    }

    public override bool Update(AutopilotContext context)
    {
        float h = lifter.forkHeight();
        if (up ? h >= Height : h <= Height) return true;
        bool commanded = up ? lifter.upButtonClicked : lifter.downButtonClicked;
        if (moving && !commanded) return true;
        if (held is null || !held.IsAvailable || !commanded)
        {
            held = context.FindButton(up ? LifterController.ForkUpButtonName : ForkButtonKeys.ForkDownButtonName);
            context.Hold(held, false);
            context.Hold(held, true);
        }
        moving = up ? lifter.upButtonClicked : lifter.downButtonClicked;
        return false;
    }

    public override void End(AutopilotContext context)
    {
        context.Hold(held, false);
        held = null;
    }
}
