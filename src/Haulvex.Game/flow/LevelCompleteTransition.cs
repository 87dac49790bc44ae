using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Flow;

/// <summary>
/// A result panel (complete or failed). <see cref="showPanel"/> stops the countdown, hides the
/// driving buttons, records the mode's progress on the complete panel, raises the result-panel
/// advert once, hides the minimap and slides the panel in from the right: its left and right
/// offsets step down by 12 a frame from 1521 (127 steps) or, on a later slide, from 1031 (86 steps).
/// </summary>
public sealed class LevelCompleteTransition : Component
{
    public const int FirstSlideStart = 1521;
    public const int LaterSlideStart = 1031;
    public const int SlideStepSize = 12;

    private static readonly AppStateKey<bool> AllowAdsToOthersKey = new("allowAdsToOthers");

    /// <summary>A result panel with adverts enabled has been shown in the current scene.</summary>
    public static bool allowAdsToOthers { get => AllowAdsToOthersKey.Value; set => AllowAdsToOthersKey.Value = value; }

    /// <summary>True on the complete panel, false on the failed panel (set in the scene).</summary>
    public bool levelComplete;

    /// <summary>Written by the truck; nothing reads it.</summary>
    public bool showAd = true;

    public RectTransform? trans;
    public int num;
    public SceneObject? MiniMap;
    public bool isPanelDisplayed;
    public bool AdDisplay = true;
    public AdsCallerManager? AdCallerScript_LF;

    /// <summary>Raised when <see cref="showPanel"/> does its one-time work (after the progress is recorded).</summary>
    public event Action? Shown;

    protected override void OnCreated() => AdCallerScript_LF = Engine.FindObjectOfType<AdsCallerManager>();

    protected override void OnStarted()
    {
        AudioListenerState.Of(Engine).Paused = true;
        isPanelDisplayed = false;
        trans = GetComponent<RectTransform>();
        num = FirstSlideStart;
        MiniMap = Engine.Find("MiniMapCircle");
        allowAdsToOthers = false;
    }

    public void showPanel()
    {
        var manager = gameManager.IntanceGo;
        manager.levelFailed = true;
        if (trans is not null && !isPanelDisplayed)
        {
            manager.useTimer = false;
            DrivingButtons.hide();
            if (levelComplete) recordProgress();
            if (AdDisplay && manager.boolcheckads == 1)
            {
                allowAdsToOthers = true;
                if (AdCallerScript_LF.Exists()) AdCallerScript_LF!.RequestBanner();
            }
            AdDisplay = false;
            Shown?.Invoke();
        }
        isPanelDisplayed = true;
        if (MiniMap.Exists()) MiniMap!.SetActive(false);
        InvokeRepeating(slideStep, 0f, 0.0002f);

        var mode = GameModes.Current;
        Engine.GetService<RunReport>()?.Decide(levelComplete ? RunOutcome.Cleared : RunOutcome.Failed,
            GameModes.ToPlayMode(mode), GameModes.CurrentLevelNumber(Engine));
    }

    public void slideStep()
    {
        if (trans is not null)
        {
            trans.OffsetMin = new Vector2(num, 30f);
            trans.OffsetMax = new Vector2(num, 0f);
        }
        num -= SlideStepSize;
        if (num >= 0) return;
        CancelInvoke();
        if (trans is not null)
        {
            trans.OffsetMin = Vector2.Zero;
            trans.OffsetMax = Vector2.Zero;
        }
        num = LaterSlideStart;
        isPanelDisplayed = false;
    }

    /// <summary>Stores the mode's highest open level, only upward and never for a mode's last level.</summary>
    private void recordProgress()
    {
        var mode = GameModes.Current;
        if (mode is null) return;
        var info = GameModes.Info(mode.Value);
        var settings = Engine.Settings;
        var log = Engine.Log;
        int buildIndex = Engine.ActiveSceneIndex;
        string scene = Engine.ActiveSceneName;
        int stored = settings.GetIntInRange(info.ProgressKey, 0, info.LevelCount);
        switch (mode.Value)
        {
            case GameMode.ForkLift:
                if (buildIndex != info.LastBuildIndex && stored < buildIndex) settings.SetInt(info.ProgressKey, buildIndex);
                break;
            case GameMode.Excuvator:
                if (buildIndex == info.LastBuildIndex) break;
                int excu = NextLevelOf(info, scene);
                if (stored < excu) settings.SetInt(info.ProgressKey, excu);
                break;
            case GameMode.ManualExcuvator:
                log.Info("JRTRE");
                if (buildIndex == info.LastBuildIndex) break;
                int manual = NextLevelOf(info, scene);
                if (stored >= manual) break;
                log.Info("7777777777");
                log.Info("7777777777");
                if (scene == info.SceneNameOf(1)) log.Info("2222");
                settings.SetInt(info.ProgressKey, manual);
                log.Info("CVALfa : " + EventNames.Digits(settings.GetInt(info.ProgressKey)));
                break;
        }
    }

    /// <summary>k + 1 for the mode's scene of level k (below the last level), else 0.</summary>
    private static int NextLevelOf(GameModeInfo info, string sceneName)
    {
        int k = info.LevelOfSceneName(sceneName, 1, info.LevelCount - 1);
        return k == 0 ? 0 : k + 1;
    }
}
