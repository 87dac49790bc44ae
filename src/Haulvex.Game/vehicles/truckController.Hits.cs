using Haulvex.Game.Flow;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Vehicles;

// Hard hits: the icons and their red and green flash, the fifth hit, the repair offer and the wreck's failure report.
public sealed partial class truckController
{
    public const int HitLimit = 5;
    public const float HitDelaySeconds = 1f;
    public const float FlashSeconds = 0.5f;
    public const string BoundaryTag = "Boundary";
    public const string FinishTag = "Finish";

    /// <summary>
    /// A collision: a hit when the truck was going at least <see cref="maxHitMag"/> and none was
    /// counted in the last second; then the wall lighting for a "Boundary" segment (at any speed) or
    /// the failed panel for a "Finish" contact.
    /// </summary>
    protected override void OnContactBegun(Contact contact)
    {
        if (mag >= maxHitMag && !hitdelay) CountHit();
        var other = contact.Other.SceneObject;
        if (other.Tag == BoundaryTag)
        {
            LightWalls(other);
        }
        else if (other.Tag == FinishTag)
        {
            DrivingButtons.hide();
            mangerscript.lvlFail.showAd = false;
            mangerscript.failBecause(FailReason.LeftArea);
            mangerscript.lvlFail.showPanel();
        }
    }

    private void CountHit()
    {
        if (!healthOn)
        {
            if (hits <= HitLimit - 1)
            {
                healthHits[hits].SetActive(false);
                TintIcons(hits, Color.Red);
                hit.Color = Color.Red;
                if (!IsInvoking()) Invoke(greenColor, FlashSeconds);
            }
            hits += 1;
        }
        if (hits == HitLimit) FifthHit();
        hitdelay = true;
        Invoke(hitdelayfunc, HitDelaySeconds);
    }

    private void FifthHit()
    {
        var manager = mangerscript;
        if (manager.boolcheckads != 1)
        {
            reportHitFailure(EventNames.FirstAttemptSuffix);
            return;
        }
        if (manager.hitsrewardonce)
        {
            DrivingButtons.hide();
            manager.lvlFail.showAd = false;
            if (!manager.levelFailed) rewardpanel.SetActive(true);
            manager.hitsrewardonce = false;
            manager.stoptimer = true;
            return;
        }
        reportHitFailure(EventNames.TruckFirstAttemptSuffixLower);
        manager.lvlFail.showAd = true;
    }

    public void hitdelayfunc() => hitdelay = false;

    /// <summary>The end of a hit's flash: the label and the remaining icons green again.</summary>
    public void greenColor()
    {
        if (healthOn) return;
        hit.Color = Color.Green;
        TintIcons(hits, Color.Green);
    }

    /// <summary>
    /// The wreck's own failure report, with N the scene's build index − 1: "level_failed"N and
    /// "LevelFailedScreen", "fail_level_"N"_overall", on the level's first outcome
    /// "fail_level_"N + <paramref name="suffix"/>, then the failed panel (no banner).
    /// </summary>
    public void reportHitFailure(string suffix)
    {
        int n = Engine.ActiveSceneIndex - 1;
        CustomAnalytics.SendCustomEvent(EventNames.LevelFailed(n), new Dictionary<string, object> { [EventNames.LevelNumParameter] = n });
        CustomAnalytics.SendCustomEvent(EventNames.LevelFailedScreen);
        CustomAnalytics.logDesignEvent(EventNames.FailLevelOverall(n));
        var key = GameModes.ForkLift.FirstAttemptKey(n);
        if (Engine.Settings.GetInt(key) == 0)
        {
            Engine.Settings.SetInt(key, 1);
            CustomAnalytics.logDesignEvent(EventNames.FailLevelPrefix + EventNames.Digits(n) + suffix);
        }
        mangerscript.failBecause(FailReason.Wrecked);
        mangerscript.lvlFail.showPanel();
    }

    /// <summary>The repair offer accepted: a rewarded video is asked for; the level controller completes the repair.</summary>
    public void Yes_Click()
    {
        mangerscript.rewardcounter = 2;
        AdsCallerManager.RequestRewarded(Engine);
    }

    /// <summary>
    /// The repair offer refused: the failed panel first, then the mode's failure events (none without
    /// a mode), no banner; the offer closes.
    /// </summary>
    public void No_Click()
    {
        var manager = mangerscript;
        manager.failBecause(FailReason.Wrecked);
        manager.lvlFail.showPanel();
        if (GameModes.Current is { } mode)
        {
            var info = GameModes.Info(mode);
            int n = GameModes.CurrentLevelNumber(Engine);
            CustomAnalytics.logDesignEvent(EventNames.FailOverall(info, n));
            var key = info.FirstAttemptKey(n);
            if (Engine.Settings.GetInt(key) == 0)
            {
                Engine.Settings.SetInt(key, 1);
                CustomAnalytics.logDesignEvent(EventNames.FailFirstAttempt(info, n));
            }
        }
        rewardpanel.SetActive(false);
        manager.lvlFail.showAd = true;
    }

    private void TintIcons(int from, Color color)
    {
        for (int i = from; i < HitLimit && i < healthHits.Length; i++)
            if (healthHits[i].GetComponent<Image>() is { } image) image.Color = color;
    }
}
