using Haulvex.Game.Flow;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Missions;

/// <summary>
/// The level clear of the mission scripts: the steps of the level controller's clear report, run
/// with the ForkLift names whatever GameMode flag is set (also with none). Most scripts run all six
/// in order; a few leave steps out or request the banner before the panel.
/// </summary>
public static class LevelClear
{
    /// <summary>a b c d e f.</summary>
    public static readonly IReadOnlyList<ClearStep> AllSteps =
    [
        ClearStep.LevelCompleteEvent, ClearStep.LevelCompleteScreenEvent, ClearStep.ClearOverallEvent,
        ClearStep.FirstAttempt, ClearStep.CompletePanel, ClearStep.RectangleBanner,
    ];

    /// <summary>a f b c d e: the banner is requested before the complete panel.</summary>
    public static readonly IReadOnlyList<ClearStep> BannerBeforePanel =
    [
        ClearStep.LevelCompleteEvent, ClearStep.RectangleBanner, ClearStep.LevelCompleteScreenEvent,
        ClearStep.ClearOverallEvent, ClearStep.FirstAttempt, ClearStep.CompletePanel,
    ];

    /// <summary>c d e f: no custom events.</summary>
    public static readonly IReadOnlyList<ClearStep> WithoutCustomEvents =
    [
        ClearStep.ClearOverallEvent, ClearStep.FirstAttempt, ClearStep.CompletePanel, ClearStep.RectangleBanner,
    ];

    /// <summary>a b e f: no design events, and the first-attempt key is left alone.</summary>
    public static readonly IReadOnlyList<ClearStep> WithoutDesignEvents =
    [
        ClearStep.LevelCompleteEvent, ClearStep.LevelCompleteScreenEvent, ClearStep.CompletePanel, ClearStep.RectangleBanner,
    ];

    /// <summary>The level number the clear reports: the active scene's build index minus 1.</summary>
    public static int LevelNumber(Engine engine) => engine.ActiveSceneIndex - 1;

    public static void Run(Engine engine, IReadOnlyList<ClearStep> steps)
    {
        int n = LevelNumber(engine);
        foreach (var step in steps) RunStep(engine, step, n);
    }

    private static void RunStep(Engine engine, ClearStep step, int n)
    {
        var manager = gameManager.IntanceGo;
        switch (step)
        {
            case ClearStep.LevelCompleteEvent:
                CustomAnalytics.SendCustomEvent(EventNames.LevelComplete(n),
                    new Dictionary<string, object> { [EventNames.LevelNumParameter] = n });
                break;
            case ClearStep.LevelCompleteScreenEvent:
                CustomAnalytics.SendCustomEvent(EventNames.LevelCompleteScreen);
                break;
            case ClearStep.ClearOverallEvent:
                CustomAnalytics.logDesignEvent(EventNames.ClearOverall(GameModes.ForkLift, n));
                break;
            case ClearStep.FirstAttempt:
                var key = GameModes.ForkLift.FirstAttemptKey(n);
                if (engine.Settings.GetInt(key) != 0) break;
                engine.Settings.SetInt(key, 1);
                CustomAnalytics.logDesignEvent(EventNames.ClearFirstAttempt(GameModes.ForkLift, n));
                break;
            case ClearStep.CompletePanel:
                manager.lvlComplete.showPanel();
                break;
            case ClearStep.RectangleBanner:
                manager.ShowRectanglBanner();
                break;
        }
    }
}
