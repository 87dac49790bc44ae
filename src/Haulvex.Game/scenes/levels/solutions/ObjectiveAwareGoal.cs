using Haulvex.Game.Flow;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Plays another goal as a player does when objective messages may come up in the middle of it:
/// while the objective panel is up, every held button is let go and OK is tapped once the panel
/// offers it; then the goal goes on. A goal of a step the level no longer needs (<see cref="SkipWhen"/>
/// holds when it would start, such as a further scoop once the level is cleared) is done at once.
/// </summary>
public sealed class ObjectiveAwareGoal(AutopilotGoal inner) : AutopilotGoal
{
    private bool skipped;
    private bool paused;

    public AutopilotGoal Inner { get; } = inner;

    public Func<bool>? SkipWhen { get; init; }

    public override string Description => Inner.Description;

    public override void Start(AutopilotContext context)
    {
        skipped = SkipWhen?.Invoke() ?? false;
        paused = false;
        if (!skipped) Inner.Start(context);
    }

    public override bool Update(AutopilotContext context)
    {
        if (skipped) return true;
        var manager = gameManager.IntanceGo;
        if (manager.objectivePaneldisplaying)
        {
            if (!paused) context.ReleaseAll();
            paused = true;
            context.Click(manager.okBtn);
            return false;
        }
        if (paused)
        {
            // Back from the message: the goal picks up from where the joints are now.
            paused = false;
            Inner.Start(context);
        }
        return Inner.Update(context);
    }

    public override void End(AutopilotContext context)
    {
        if (!skipped) Inner.End(context);
    }
}
