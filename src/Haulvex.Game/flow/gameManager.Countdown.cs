using System.Globalization;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Flow;

// The per-frame step: rewarded-video results, the countdown and its expiry.
public sealed partial class gameManager
{
    public const float PulseBelowSeconds = 30f;
    public const float ExtraTimeSeconds = 60f;

    /// <summary>The whole seconds the countdown text was last made for, and that text: it is rebuilt only when it changes.</summary>
    private int countdownTextSeconds = -1;
    private string countdownText = "";

    protected override void OnUpdate()
    {
        if (boolcheckads == 1) handleRewardResult();
        if (useTimer && !objectivePaneldisplaying) runCountdown();
    }

    /// <summary>"0M : SS" for the time left, clamped at 0: 125 s is "02 : 05", 600 s is "010 : 00".</summary>
    public static string CountdownText(float secondsLeft)
    {
        var (minutes, seconds) = CountdownParts(secondsLeft);
        var m = minutes.ToString(CultureInfo.InvariantCulture);
        var s = seconds.ToString(CultureInfo.InvariantCulture);
        return "0" + m + (seconds >= 10 ? " : " + s : " : 0" + s);
    }

    private static (int Minutes, int Seconds) CountdownParts(float secondsLeft)
    {
        float t = MathF.Max(0f, secondsLeft);
        return ((int)MathF.Floor(t / 60f), (int)MathF.Floor(t % 60f));
    }

    private string CurrentCountdownText()
    {
        var (minutes, seconds) = CountdownParts(CarBustedtimer);
        int whole = minutes * 60 + seconds;
        if (whole != countdownTextSeconds)
        {
            countdownTextSeconds = whole;
            countdownText = CountdownText(CarBustedtimer);
        }
        return countdownText;
    }

    private void handleRewardResult()
    {
        var settings = Engine.Settings;
        int answer = settings.GetInt(SettingsKeys.RewardWacthed);
        if (answer == SettingsKeys.RewardWatched)
        {
            if (rewardcounter == 2) grantRepair();
            else if (rewardcounter == 1) grantExtraTime();
            settings.SetInt(SettingsKeys.RewardWacthed, SettingsKeys.RewardNone);
        }
        else if (answer == SettingsKeys.RewardNotWatched)
        {
            var mode = GameModes.Current;
            bool forkLift = mode == GameMode.ForkLift;
            if (forkLift) Engine.Log.Info("FAIL HEREEE ");
            recordFailure(mode, GameModes.CurrentLevelNumber(Engine),
                afterOverall: forkLift ? offerAutoControl : null,
                afterFirstAttempt: forkLift ? () => Engine.Log.Info("FAIL HERE ") : null);
            RewardAdTimeDialogue.SetActive(false);
            Truck?.rewardpanel.SetActive(false);
            failBecause(rewardcounter == 2 ? FailReason.Wrecked : FailReason.TimeUp);
            lvlFail.showPanel();
            ShowRectanglBanner();
            settings.SetInt(SettingsKeys.RewardWacthed, SettingsKeys.RewardNone);
        }
    }

    /// <summary>The truck-repair video was watched: two hits left, icons 3 and 4 back, the countdown running again.</summary>
    private void grantRepair()
    {
        Engine.Log.Info("......");
        Time.TimeScale = 1f;
        DrivingButtons.show();
        if (Truck is { } truck)
        {
            truck.rewardpanel.SetActive(false);
            truck.hits = 3;
            var icons = truck.healthHits;
            icons[3].SetActive(true);
            icons[4].SetActive(true);
            for (int i = 2; i <= 4; i++)
            {
                var image = icons[i].GetComponent<Image>();
                if (image is not null) image.Color = Color.Green;
            }
        }
        stoptimer = false;
    }

    /// <summary>The extra-time video was watched: 60 s more on the clock.</summary>
    private void grantExtraTime()
    {
        Time.TimeScale = 1f;
        CarBustedtimer = ExtraTimeSeconds;
        RewardAdTimeDialogue.SetActive(false);
        useTimer = true;
    }

    private void runCountdown()
    {
        if (!stoptimer)
        {
            CarBustedtimer -= Time.DeltaTime;
            bool pulsing = timerPulsing.Exists() && timerPulsing!.isPlaying;
            if (CarBustedtimer < PulseBelowSeconds && !pulsing)
            {
                timerText.Color = Color.Red;
                if (timerPulsing.Exists()) timerPulsing!.Play();
            }
            else if (CarBustedtimer >= PulseBelowSeconds && pulsing)
            {
                timerText.Color = Color.White;
                timerPulsing!.Stop();
            }
            timerText.Content = CurrentCountdownText();
        }
        // The frozen value counts too: a repair offer opened at 0 s still expires.
        if (CarBustedtimer <= 0f) expire();
    }

    /// <summary>Time is up: the extra-time offer the first time (adverts on), otherwise the level is failed.</summary>
    private void expire()
    {
        useTimer = false;
        if (boolcheckads == 1 && rewardonce)
        {
            if (!levelFailed) RewardAdTimeDialogue.SetActive(true);
            rewardonce = false;
            CarBustedtimer = 0f;
            return;
        }
        var mode = GameModes.Current;
        bool forkLift = mode == GameMode.ForkLift;
        if (boolcheckads == 1)
        {
            Engine.Log.Info("00000000000");
            if (forkLift) Engine.Log.Info("yeree");
        }
        int n = GameModes.CurrentLevelNumber(Engine);
        recordFailure(mode, n, afterOverall: forkLift ? offerAutoControl : null);
        failBecause(FailReason.TimeUp);
        lvlFail.showPanel();
        ShowRectanglBanner();
        CarBustedtimer = 0f;
    }

    /// <summary>In "Level7", a player who has not accepted it yet is offered the automatic control.</summary>
    private void offerAutoControl()
    {
        if (Engine.ActiveSceneName == Level7SceneName && Engine.Settings.GetIntInRange(SettingsKeys.AutoControllHelp, 0, 1) != 1)
            autoModeOfferLevel7.SetActive(true);
    }

    /// <summary>The level's truck, when it has one that still exists.</summary>
    private IRepairableTruck? Truck => truckctrlScript is Component c && c.IsDestroyed ? null : truckctrlScript;
}
