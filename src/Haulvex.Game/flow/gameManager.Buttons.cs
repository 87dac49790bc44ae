using Haulvex.Platform.Core;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Hosting;

namespace Haulvex.Game.Flow;

// The buttons of the result, pause and offer panels.
public sealed partial class gameManager
{
    public const int MenuBuildIndex = 1;

    public void nextLevelClick()
    {
        IsAlreadyPaused = false;
        Time.TimeScale = 1f;
        if (GameModes.Current is { } mode)
            CustomAnalytics.logDesignEvent(EventNames.Next(GameModes.Info(mode), GameModes.CurrentLevelNumber(Engine)));
        levelEndAdvertRequest();
        playClick();
        Engine.Settings.SetInt(SettingsKeys.Next, 1);
        StartSequence(loadingIndicatorSequence());
        destroyAdObject();
        if (AdCallerScript.Exists()) AdCallerScript!.HideBanner();
        HideRectangleBanner();
        leavingLevel();
        Engine.LoadScene(nextLevelName);
    }

    public void restartClick()
    {
        IsAlreadyPaused = false;
        Time.TimeScale = 1f;
        if (GameModes.Current is { } mode)
            CustomAnalytics.logDesignEvent(EventNames.Restart(GameModes.Info(mode), GameModes.CurrentLevelNumber(Engine)));
        playClick();
        Time.TimeScale = 1f;
        levelEndAdvertRequest();
        pausePanel.SetActive(false);
        StartSequence(loadingIndicatorSequence());
        leavingLevel();
        Engine.LoadScene(Engine.ActiveSceneIndex);
        if (soundOn) Listener.Paused = false;
        if (AdCallerScript.Exists()) AdCallerScript!.HideBanner();
    }

    public void mainMenuClick()
    {
        IsAlreadyPaused = false;
        Time.TimeScale = 1f;
        playClick();
        Time.TimeScale = 1f;
        levelEndAdvertRequest();
        pausePanel.SetActive(false);
        StartSequence(loadingIndicatorSequence());
        destroyAdObject();
        leavingLevel();
        Engine.LoadScene(MenuBuildIndex);
        if (soundOn) Listener.Paused = false;
        if (AdCallerScript.Exists()) AdCallerScript!.HideBanner();
        HideRectangleBanner();
    }

    /// <summary>The extra-time offer accepted: a rewarded video is asked for; its answer comes back in "RewardWacthed".</summary>
    public void Yes_Click()
    {
        rewardcounter = 1;
        AdsCallerManager.RequestRewarded(Engine);
    }

    /// <summary>The extra-time offer refused: the level is failed (no automatic-control offer on this path).</summary>
    public void No_Click()
    {
        failBecause(FailReason.TimeUp);
        lvlFail.showPanel();
        ShowRectanglBanner();
        recordFailure(GameModes.Current, GameModes.CurrentLevelNumber(Engine));
        RewardAdTimeDialogue.SetActive(false);
    }

    /// <summary>Opens the game's store page once, when there is a connection (else the player is told there is none); the panel closes either way.</summary>
    public void Rate_Us()
    {
        var device = Device;
        if (Engine.Settings.GetIntInRange(SettingsKeys.RateUsClick, 0, 1) == 0 && device is not null)
        {
            if (device.IsNetworkReachable)
            {
                device.OpenAddress(BuildLinks.GameStorePage);
                Engine.Settings.SetInt(SettingsKeys.RateUsClick, 1);
            }
            else Engine.GetService<PlayerNotices>()?.Post(new PlayerNotice(PlayerNoticeKind.NoConnection, BuildLinks.GameStorePage));
        }
        if (RateUs_PAnel.Exists()) RateUs_PAnel!.SetActive(false);
    }

    /// <summary>The automatic-control offer accepted: from now on levels with the automatic control show it.</summary>
    public void AutoControl()
    {
        autoModeOfferLevel7.SetActive(false);
        Engine.Settings.SetInt(SettingsKeys.AutoControllHelp, 1);
    }

    /// <summary>
    /// Shared by the next, restart and menu buttons: once per scene, after a result panel was shown
    /// with adverts on, the level-end full-screen advert is asked for.
    /// </summary>
    private void levelEndAdvertRequest()
    {
        if (!LevelCompleteTransition.allowAdsToOthers || !AdDisplay) return;
        AdDisplay = false;
        if (boolcheckads != 1) return;
        Engine.Settings.SetInt(SettingsKeys.LvlCompleteAdCallDB, 1);
        Engine.Log.Info("NextBTN Ads");
    }

    private void destroyAdObject()
    {
        if (AdObject.Exists()) Destroy(AdObject);
    }

    /// <summary>The level is being left or restarted: the run's outcome is no longer this level's.</summary>
    private void leavingLevel() => Engine.GetService<RunReport>()?.ClearOutcome();
}
