using Haulvex.Platform.Hosting;

namespace Haulvex.Game.Flow;

// The two report procedures every ending of a level goes through.
public sealed partial class gameManager
{
    /// <summary>
    /// Reports a cleared level: the ForkLift custom events, "clear_" W N "_overall", the
    /// "_1stAttempt" event on the level's very first outcome, then the complete panel and the
    /// rectangle banner.
    /// </summary>
    public static void reportLevelCleared(GameMode mode, int N)
    {
        var manager = IntanceGo;
        recordLevelCleared(mode, N);
        manager.lvlComplete.showPanel();
        manager.ShowRectanglBanner();
        manager.Engine.GetService<RunReport>()?.Decide(RunOutcome.Cleared, GameModes.ToPlayMode(mode), N);
    }

    /// <summary>
    /// The analytics and key steps of a clear report, without the panel and the banner: the ForkLift
    /// custom events, "clear_" W N "_overall" and, on the level's very first outcome, "_1stAttempt".
    /// For callers that bring up the panel themselves.
    /// </summary>
    public static void recordLevelCleared(GameMode mode, int N)
    {
        var manager = IntanceGo;
        var info = GameModes.Info(mode);
        if (mode == GameMode.ForkLift)
        {
            CustomAnalytics.SendCustomEvent(EventNames.LevelComplete(N),
                new Dictionary<string, object> { [EventNames.LevelNumParameter] = N });
            CustomAnalytics.SendCustomEvent(EventNames.LevelCompleteScreen);
        }
        CustomAnalytics.logDesignEvent(EventNames.ClearOverall(info, N));
        if (manager.TakeFirstAttempt(info, N)) CustomAnalytics.logDesignEvent(EventNames.ClearFirstAttempt(info, N));
    }

    /// <summary>
    /// Reports a failed level: "fail_" W N "_overall", the "_1stAttempt" event on the level's very
    /// first outcome, then the failed panel and the rectangle banner. With no mode (no GameMode flag
    /// set) only the panel and the banner are shown.
    /// </summary>
    public static void reportLevelFailed(GameMode? mode, int N)
    {
        var manager = IntanceGo;
        manager.recordFailure(mode, N);
        manager.lvlFail.showPanel();
        manager.ShowRectanglBanner();
        manager.Engine.GetService<RunReport>()?.Decide(RunOutcome.Failed, GameModes.ToPlayMode(mode), N);
    }

    /// <summary>
    /// The analytics and key steps of a failure report. <paramref name="afterOverall"/> runs after
    /// the "_overall" event, <paramref name="afterFirstAttempt"/> after a "_1stAttempt" event.
    /// </summary>
    private void recordFailure(GameMode? mode, int n, Action? afterOverall = null, Action? afterFirstAttempt = null)
    {
        if (mode is not { } m) return;
        var info = GameModes.Info(m);
        CustomAnalytics.logDesignEvent(EventNames.FailOverall(info, n));
        afterOverall?.Invoke();
        if (!TakeFirstAttempt(info, n)) return;
        CustomAnalytics.logDesignEvent(EventNames.FailFirstAttempt(info, n));
        afterFirstAttempt?.Invoke();
    }

    /// <summary>True, and the level's first-attempt key set to 1, when no outcome of the level was reported before.</summary>
    private bool TakeFirstAttempt(GameModeInfo info, int n)
    {
        var key = info.FirstAttemptKey(n);
        if (Engine.Settings.GetInt(key) != 0) return false;
        Engine.Settings.SetInt(key, 1);
        return true;
    }
}
