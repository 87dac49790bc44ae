namespace Haulvex.Game.Flow;

// Why the level ended: the reason a failure path names before it shows the failed panel.
public sealed partial class gameManager
{
    /// <summary>Why the level was failed; None until a failure names its reason.</summary>
    public FailReason failReason { get; private set; }

    /// <summary>
    /// Names the reason of the failure about to be shown. Only the failure that brings up the first
    /// result panel counts: once a panel is up, later calls change nothing.
    /// </summary>
    public void failBecause(FailReason reason)
    {
        if (levelFailed || failReason != FailReason.None) return;
        failReason = reason;
    }

    /// <summary>The text-table key of a reason's sentence; None has none.</summary>
    public static string? FailReasonKey(FailReason reason) => reason switch
    {
        FailReason.TimeUp => "hud.failed.reason.time",
        FailReason.Wrecked => "hud.failed.reason.wrecked",
        FailReason.LeftArea => "hud.failed.reason.area",
        FailReason.StonesLost => "hud.failed.reason.stones",
        _ => null,
    };
}
