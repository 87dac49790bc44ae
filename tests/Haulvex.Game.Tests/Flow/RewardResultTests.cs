/*
 * Tests how a level reacts to the result of a rewarded video, which reaches it through the
 * RewardWacthed setting. A 1 means watched, a 2 means no reward, and the manager sets the key back
 * to 0 once it has handled the result, provided adverts are on. The first tests write the key
 * directly and run a step; the later ones open the extra-time offer by letting the countdown
 * expire and accept it with Yes_Click. rewardcounter tells which offer a result belongs to.
 */
using Haulvex.Game.Flow;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Adverts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Flow;

public class RewardResultTests
{
    /// <summary>
    /// Holds only the state that a repair touches and has no behaviour, so changes seen in it come
    /// from the code under test.
    /// </summary>
    private sealed class RepairableTruck : Component, IRepairableTruck
    {
        public int hits { get; set; }
        public SceneObject[] healthHits { get; set; } = [];
        public SceneObject rewardpanel { get; set; } = null!;
    }

    /// <summary>
    /// Must run inside the configure callback of LoadLevel, where the manager exists and can be
    /// given the truck. The icons start red, so a repair that turns them green can be seen.
    /// </summary>
    private static RepairableTruck AddTruck(FixtureHud hud)
    {
        var e = hud.Manager.Engine;
        var truck = e.CreateObject("Truck").AddComponent<RepairableTruck>();
        truck.rewardpanel = e.CreateObject("RepairOffer");
        truck.healthHits = Enumerable.Range(0, 5).Select(i =>
        {
            var icon = e.CreateObject("Hit" + i);
            icon.AddComponent<Image>().Color = Color.Red;
            return icon;
        }).ToArray();
        hud.Manager.truckctrlScript = truck;
        return truck;
    }

    [Fact]
    public void A_watched_repair_video_leaves_the_truck_two_hits_and_restarts_the_countdown()
    {
        var rig = new GameRig(systems: false).WithAdverts();
        RepairableTruck truck = null!;
        rig.LoadLevel(configure: h => truck = AddTruck(h));
        // Sets up a wrecked truck with its offer open: five hits, the icons gone, the buttons
        // hidden, and both the countdown and game time stopped.
        truck.hits = 5;
        foreach (var icon in truck.healthHits) icon.SetActive(false);
        DrivingButtons.hide();
        rig.Manager.stoptimer = true;
        // 2 selects the repair offer, while accepting extra time leaves 1 here.
        rig.Manager.rewardcounter = 2;
        rig.Engine.Time.TimeScale = 0f;

        rig.Settings.SetInt(SettingsKeys.RewardWacthed, 1);
        // One step is enough even with TimeScale at 0, so the result is handled while the game is
        // frozen.
        rig.Step();

        Assert.Equal(3, truck.hits);
        // Going from 5 hits to 3 brings back icons 3 and 4. Icon 2 turns green as well but stays
        // hidden, so activity and colour are checked separately.
        Assert.Equal([false, false, false, true, true], truck.healthHits.Select(h => h.ActiveSelf));
        Assert.Equal([Color.Red, Color.Red, Color.Green, Color.Green, Color.Green],
            truck.healthHits.Select(h => h.GetComponent<Image>()!.Color));
        Assert.False(truck.rewardpanel.ActiveSelf);
        Assert.False(rig.Manager.stoptimer);
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
        Assert.All(rig.Hud.DrivingButtonImages, i => Assert.True(i.Enabled));
        Assert.Contains("......", rig.Log.Lines);
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.RewardWacthed));
    }

    [Fact]
    public void A_watched_result_for_no_offer_is_consumed_without_effect()
    {
        var rig = new GameRig(systems: false).WithAdverts();
        var hud = rig.LoadLevel(configure: h => h.Manager.CarBustedtimer = 5f);

        rig.Settings.SetInt(SettingsKeys.RewardWacthed, 1);
        rig.Step();

        // The result is consumed even though no offer was open, so it cannot be taken as the
        // answer to a later one.
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.RewardWacthed));
        Assert.Equal(5f, rig.Manager.CarBustedtimer);
        Assert.False(rig.Manager.useTimer);
        Assert.False(hud.Fail.isPanelDisplayed);
    }

    [Fact]
    public void No_reward_fails_a_ForkLift_level_with_its_log_lines_and_closes_both_offers()
    {
        var rig = new GameRig(systems: false).WithAdverts();
        GameModes.Select(GameMode.ForkLift);
        RepairableTruck truck = null!;
        var hud = rig.LoadLevel(configure: h => truck = AddTruck(h));
        hud.RewardOffer.SetActive(true);
        // Loading logs its own start event, and Take(4) below needs the failure's lines to come
        // first.
        rig.Log.Lines.Clear();

        rig.Settings.SetInt(SettingsKeys.RewardWacthed, 2);
        rig.Step();

        // The order matters: one line before the failure is reported, then the two analytics
        // events, then one line after it.
        Assert.Equal(["FAIL HEREEE ", "Analytics: fail_ForkLift_3_overall", "Analytics: fail_ForkLift_3_1stAttempt", "FAIL HERE "],
            rig.Log.Lines.Take(4));
        Assert.False(hud.RewardOffer.ActiveSelf);
        Assert.False(truck.rewardpanel.ActiveSelf);
        Assert.True(hud.Fail.isPanelDisplayed);
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.RewardWacthed));
        Assert.Equal(RunOutcome.Failed, rig.Report.Outcome);
    }

    [Fact]
    public void Without_adverts_the_result_key_is_not_looked_at()
    {
        var rig = new GameRig(systems: false);
        var hud = rig.LoadLevel();
        rig.Settings.SetInt(SettingsKeys.RewardWacthed, 2);
        rig.Step(3);
        Assert.False(hud.Fail.isPanelDisplayed);
        // The 2 is still there after three steps, so with adverts off the key is neither acted on
        // nor cleared.
        Assert.Equal(2, rig.Settings.GetInt(SettingsKeys.RewardWacthed));
    }

    /// <summary>
    /// Covers two ways of having no video: a running service without a connection, and a service
    /// whose object is inactive. Both must end in a failed level and not leave the player waiting.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Accepted_extra_time_that_no_video_can_serve_is_answered_2_and_the_level_fails(bool serviceRunning)
    {
        var rig = new GameRig(systems: false).WithAdverts();
        if (serviceRunning)
        {
            // A running service without a connection.
            rig.Device.IsNetworkReachable = false;
            // The network is set to end videos as watched, so a failed level can only come from
            // the missing connection.
            HouseAdNetwork.Install(rig.Engine, RewardedEnding.Watched);
            rig.StartAdService();
        }
        else
        {
            // Adverts left on by an earlier run; here the availability check leaves the service's
            // object inactive, as the level scenes build it.
            var idle = rig.Engine.CreateObject("AdsCaller");
            idle.SetActive(false);
            idle.AddComponent<AdsCallerManager>();
        }
        GameModes.Select(GameMode.ForkLift);
        var hud = rig.LoadLevel(configure: h =>
        {
            h.Manager.useTimer = true;
            h.Manager.CarBustedtimer = 0.5f;
        });
        // 0.6 s outlasts the 0.5 s countdown, so the extra-time offer opens instead of the level
        // failing at once.
        rig.StepSeconds(0.6f);
        Assert.True(hud.RewardOffer.ActiveSelf);

        rig.Manager.Yes_Click();
        rig.Step(2);

        Assert.Equal(1, rig.Manager.rewardcounter);
        Assert.True(hud.Fail.isPanelDisplayed);
        Assert.False(hud.RewardOffer.ActiveSelf);
        Assert.Contains("fail_ForkLift_3_overall", rig.DesignEvents);
        Assert.Equal(RunOutcome.Failed, rig.Report.Outcome);
        // Both keys must read 0 afterwards, so nothing carries over to the next offer.
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.RewardAdCallDB));
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.RewardWacthed));
    }

    [Theory]
    [InlineData(RewardedEnding.Watched, true)]
    [InlineData(RewardedEnding.Closed, false)]
    public void A_house_rewarded_video_pauses_the_level_and_its_ending_decides_the_extra_time(RewardedEnding ending, bool granted)
    {
        var rig = new GameRig(systems: false).WithAdverts();
        var network = HouseAdNetwork.Install(rig.Engine, ending);
        // Two frames of loading are over well before the 0.6 s wait ends, so the video is ready
        // when the offer is accepted.
        network.LoadFrames = 2;
        rig.StartAdService();
        GameModes.Select(GameMode.ForkLift);
        var hud = rig.LoadLevel(configure: h =>
        {
            h.Manager.useTimer = true;
            h.Manager.CarBustedtimer = 0.5f;
        });
        rig.StepSeconds(0.6f);
        Assert.True(network.IsRewardedReady);

        rig.Manager.Yes_Click();
        rig.StepUntil(() => network.FullScreen is not null);
        Assert.Equal(FullScreenAdKind.Rewarded, network.FullScreen!.Kind);
        Assert.Equal(0f, rig.Engine.Time.TimeScale);

        // Game time stands still during the video, so the wait is bounded in steps.
        rig.StepUntil(() => network.FullScreen is null, limit: 600);
        // One more step lets the manager act on the result that the closed video has left.
        rig.Step();

        Assert.Equal(1f, rig.Engine.Time.TimeScale);
        Assert.Equal(granted, rig.Manager.useTimer);
        // The fail panel's slide takes far longer than one step, so isPanelDisplayed is still true
        // here if the level has failed.
        Assert.Equal(granted, !hud.Fail.isPanelDisplayed);
        Assert.False(hud.RewardOffer.ActiveSelf);
    }
}
