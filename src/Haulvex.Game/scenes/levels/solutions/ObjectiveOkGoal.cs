using Haulvex.Game.Flow;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Reads the objective message as a player does: waits for the objective panel and its OK button,
/// taps OK, and is done once the panel has faded out (the driving buttons are back then).
/// </summary>
public sealed class ObjectiveOkGoal : AutopilotGoal
{
    private bool tapped;

    public override string Description => "tap OK on the objective panel";

    public override void Start(AutopilotContext context) => tapped = false;

    public override bool Update(AutopilotContext context)
    {
        var manager = gameManager.IntanceGo;
        if (tapped) return !manager.objectivePaneldisplaying;
        if (!manager.objectivePaneldisplaying) return false;
        tapped = context.Click(manager.okBtn);
        return false;
    }
}
