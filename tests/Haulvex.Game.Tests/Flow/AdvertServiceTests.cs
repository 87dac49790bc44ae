/*
 * Tests the advert path from request to answer. Game code asks for an advert by writing 1 to a
 * settings key; the service picks requests up as frames pass, clears the key and shows the advert
 * on the installed network, and a rewarded request gets its result through a second key, 1 for
 * watched and 2 for not. Other tests cover the device check that switches the service on and the
 * house network, whose loading, showing and closing take effect on later frames. Tests that use
 * the fake network install it before starting the service.
 */
using Haulvex.Game.Flow;
using Haulvex.Platform.Adverts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.Hosting;

namespace Haulvex.Game.Tests.Flow;

public class AdvertServiceTests
{
    [Fact]
    public void Two_requests_raised_in_one_frame_are_served_in_two_frames_in_the_tabled_order()
    {
        var rig = new GameRig(systems: false);
        var network = rig.UseFakeNetwork();
        rig.StartAdService();
        // Written in the opposite order to the serving order: the pause request goes first
        // although it was raised last, so the order comes from the service.
        rig.Settings.SetInt(SettingsKeys.LvlCompleteAdCallDB, 1);
        rig.Settings.SetInt(SettingsKeys.PauseAdCallDB, 1);

        rig.Step();
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.PauseAdCallDB));
        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.LvlCompleteAdCallDB));
        Assert.Equal(1, network.InterstitialsShown);

        rig.Step();
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.LvlCompleteAdCallDB));
        Assert.Equal(2, network.InterstitialsShown);
    }

    /// <summary>
    /// A request that finds nothing ready is dropped, not queued. An advert that becomes ready
    /// later is not shown for it, even after three more frames.
    /// </summary>
    [Fact]
    public void A_request_is_cleared_even_when_no_advert_is_ready()
    {
        var rig = new GameRig(systems: false);
        var network = rig.UseFakeNetwork();
        network.InterstitialReady = false;
        rig.StartAdService();
        rig.Settings.SetInt(SettingsKeys.LoadAdCallDB, 1);

        rig.Step();

        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.LoadAdCallDB));
        Assert.Equal(0, network.InterstitialsShown);
        network.InterstitialReady = true;
        rig.Step(3);
        Assert.Equal(0, network.InterstitialsShown);
    }

    /// <summary>
    /// The two kinds differ offline. A pause request keeps its 1 and is served once the network is
    /// back, whereas a rewarded request is closed with a 2 in the same frame, so whoever waits for
    /// the answer is not left hanging.
    /// </summary>
    [Fact]
    public void Offline_full_screen_requests_wait_and_a_rewarded_request_is_answered_2_at_once()
    {
        var rig = new GameRig(systems: false);
        var network = rig.UseFakeNetwork();
        rig.Device.IsNetworkReachable = false;
        rig.StartAdService();
        rig.Settings.SetInt(SettingsKeys.PauseAdCallDB, 1);
        rig.Settings.SetInt(SettingsKeys.RewardAdCallDB, 1);

        rig.Step();

        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.PauseAdCallDB));
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.RewardAdCallDB));
        Assert.Equal(2, rig.Settings.GetInt(SettingsKeys.RewardWacthed));
        Assert.Equal(0, network.RewardedShown);

        rig.Device.IsNetworkReachable = true;
        rig.Step();
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.PauseAdCallDB));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 2)]
    [InlineData(false, false, 2)]
    public void A_rewarded_request_is_answered_1_only_for_a_video_watched_to_the_end(bool ready, bool watched, int answer)
    {
        var rig = new GameRig(systems: false);
        var network = rig.UseFakeNetwork();
        network.RewardedReady = ready;
        rig.StartAdService();
        rig.Settings.SetInt(SettingsKeys.RewardAdCallDB, 1);

        rig.Step();
        // Only the rows with a ready video get here. With none ready the step itself has already
        // written the 2.
        if (network.IsRewardedPlaying)
        {
            Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.RewardWacthed));
            network.FinishRewarded(watched);
        }

        Assert.Equal(answer, rig.Settings.GetInt(SettingsKeys.RewardWacthed));
    }

    [Fact]
    public void One_service_lives_across_scene_loads_and_a_later_copy_removes_itself()
    {
        var rig = new GameRig(systems: false);
        rig.UseFakeNetwork();
        var first = rig.StartAdService();
        // Written after the service exists, because creating it resets this key to 0.
        rig.Settings.SetInt(SettingsKeys.RewardWacthed, 1);
        // The menu scene brings a service of its own, so loading it puts a second copy beside the
        // surviving one.
        rig.Scenes.Add("Menu", e => e.CreateObject("MenuAds").AddComponent<AdsCallerManager>());
        rig.Engine.LoadSceneNow(0);
        rig.Step();

        Assert.False(first.IsDestroyed);
        Assert.Single(rig.Engine.FindObjectsOfType<AdsCallerManager>());
        Assert.Same(first, rig.Engine.FindObjectOfType<AdsCallerManager>());
        // The copy went before it could reset the pending answer.
        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.RewardWacthed));
    }

    [Fact]
    public void The_service_writes_0_to_the_rewarded_answer_when_created()
    {
        var rig = new GameRig(systems: false);
        // A leftover answer from an earlier run must not be taken for the reply to a new request.
        rig.Settings.SetInt(SettingsKeys.RewardWacthed, 2);
        rig.StartAdService();
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.RewardWacthed));
    }

    /// <summary>
    /// Three conditions must hold together: Android, the store app installed and more than 512 MB
    /// of memory. The rows at 513 and 512 pin that limit from both sides.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, true, 3072, true)]
    [InlineData(DevicePlatform.Android, true, 513, true)]
    [InlineData(DevicePlatform.Android, true, 512, false)]
    [InlineData(DevicePlatform.Android, false, 3072, false)]
    [InlineData(DevicePlatform.IPhone, true, 3072, false)]
    [InlineData(DevicePlatform.Other, true, 3072, false)]
    public void The_availability_check_turns_adverts_on_only_on_an_android_with_the_store_and_memory(
        DevicePlatform platform, bool storeInstalled, int memory, bool enabled)
    {
        var rig = new GameRig(systems: false);
        rig.Device.Platform = platform;
        rig.Device.SystemMemoryMegabytes = memory;
        if (storeInstalled) rig.Device.InstalledApps.Add(BuildLinks.StoreAppPackage);
        SceneObject service = null!;
        rig.Scenes.Add("Menu", e =>
        {
            service = e.CreateObject("AdService");
            // The service object starts inactive, and the checker is what activates it when the
            // conditions hold.
            service.SetActive(false);
            e.CreateObject("Checker").AddComponent<PlayservicesChecker>().adServiceObject = service;
        });
        rig.Engine.LoadSceneNow(0);
        rig.Step();

        Assert.Equal(enabled ? 1 : 0, rig.Settings.GetInt(SettingsKeys.CheckAds));
        Assert.Equal(enabled ? "True" : "", rig.Settings.GetString(SettingsKeys.HasPlaystore));
        Assert.Equal(enabled, service.ActiveSelf);
    }

    [Fact]
    public void A_house_full_screen_advert_pauses_the_app_while_it_is_up()
    {
        var rig = new GameRig(systems: false);
        var network = HouseAdNetwork.Install(rig.Engine);
        // Loading takes three frames: after two the show call is still refused, after the third it
        // is accepted.
        network.LoadFrames = 3;
        var probe = rig.Engine.CreateObject("Probe").AddComponent<PauseProbe>();
        network.LoadInterstitial();
        rig.Step(2);
        Assert.False(network.ShowInterstitial());
        rig.Step();
        Assert.True(network.ShowInterstitial());
        // An accepted show call only schedules the advert; it comes up, and the app pauses, on the
        // next frame.
        Assert.Null(network.FullScreen);

        rig.Step();
        Assert.Equal(FullScreenAdKind.Interstitial, network.FullScreen!.Kind);
        Assert.Equal([true], probe.Calls);
        rig.Step(5);
        Assert.NotNull(network.FullScreen);

        // Closing also takes effect on the next step. The advert is then used up, and another
        // needs its own load.
        network.FullScreen.Close();
        rig.Step();
        Assert.Null(network.FullScreen);
        Assert.Equal([true, false], probe.Calls);
        Assert.False(network.IsInterstitialReady);
    }

    /// <summary>
    /// About 3 s remain after 2 s, so the countdown runs for roughly 5 s. Sitting through 2 + 3.1 =
    /// 5.1 s reports true, and closing at 2 s reports false.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_house_rewarded_video_is_watched_by_sitting_through_its_countdown(bool closeEarly, bool expected)
    {
        var rig = new GameRig(systems: false);
        var network = HouseAdNetwork.Install(rig.Engine);
        network.LoadFrames = 1;
        network.LoadRewarded();
        rig.Step();
        // Starts as null so that a callback that never came matches neither expected value.
        bool? result = null;
        Assert.True(network.ShowRewarded(w => result = w));
        rig.Step();
        var ad = network.FullScreen!;

        rig.StepSeconds(2f);
        Assert.InRange(ad.RemainingSeconds, 2.9f, 3.1f);
        if (closeEarly) ad.Close();
        rig.StepSeconds(3.1f);

        Assert.Equal(expected, result);
        Assert.Null(network.FullScreen);
    }

    [Fact]
    public void Offline_house_adverts_fail_to_load_and_unattended_adverts_close_by_themselves()
    {
        var rig = new GameRig(systems: false);
        // With an ending passed in, nobody has to close the advert: it is gone two frames after
        // being shown.
        var network = HouseAdNetwork.Install(rig.Engine, RewardedEnding.Closed);
        network.LoadFrames = 1;
        rig.Device.IsNetworkReachable = false;
        network.LoadInterstitial();
        network.ShowBanner();
        rig.Step();
        Assert.False(network.IsInterstitialReady);
        Assert.False(network.IsBannerShowing);

        rig.Device.IsNetworkReachable = true;
        network.LoadInterstitial();
        rig.Step();
        Assert.True(network.ShowInterstitial());
        rig.Step(2);
        Assert.Null(network.FullScreen);
    }

    /// <summary>
    /// Keeps each pause call in order, so a repeated or missing call shows up as well as a wrong
    /// value.
    /// </summary>
    private sealed class PauseProbe : Component
    {
        public readonly List<bool> Calls = new();

        protected override void OnAppPaused(bool paused) => Calls.Add(paused);
    }
}
