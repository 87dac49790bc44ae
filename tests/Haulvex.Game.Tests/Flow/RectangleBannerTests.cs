/*
 * Covers the life of the rectangle banner: choice of identifiers, request contents, the conditions
 * for creating it, hiding during pause, event logging and removal with its scene. Most tests load
 * a one-object scene through LoadBannerScene against a fake network whose events are raised by
 * hand. The pause test uses the house network and a full level instead, because there the load has
 * to finish some frames after the pause. Banner views are read from the network's list, which
 * keeps destroyed views as well.
 */
using Haulvex.Game.Flow;
using Haulvex.Platform.Adverts;
using Haulvex.Platform.Device;

namespace Haulvex.Game.Tests.Flow;

public class RectangleBannerTests
{
    /// <summary>
    /// Registers a scene that holds just the banner, loads it as scene 0 and runs one step. The
    /// identifiers are set while the scene is being built, so they are in place before the banner
    /// makes its request. A test that wants a different platform, connection or memory size must
    /// set it before calling this.
    /// </summary>
    private static RectangleBannerAd LoadBannerScene(GameRig rig)
    {
        // Filled in by the scene callback, which runs during LoadSceneNow; it is null until then.
        RectangleBannerAd banner = null!;
        rig.Scenes.Add("Level", e =>
        {
            banner = e.CreateObject("Banner").AddComponent<RectangleBannerAd>();
            banner.androidAppId = "android-app";
            banner.androidBannerUnitId = "android-unit";
            banner.iosAppId = "ios-app";
            banner.iosBannerUnitId = "ios-unit";
        });
        rig.Engine.LoadSceneNow(0);
        rig.Step();
        return banner;
    }

    [Theory]
    [InlineData(DevicePlatform.Android, "android-app", "android-unit")]
    [InlineData(DevicePlatform.IPhone, "ios-app", "ios-unit")]
    [InlineData(DevicePlatform.Other, null, null)]
    public void The_identifiers_follow_the_platform(DevicePlatform platform, string? appId, string? unitId)
    {
        var rig = new GameRig(systems: false);
        var network = rig.UseFakeNetwork();
        rig.Device.Platform = platform;

        var banner = LoadBannerScene(rig);

        // On an unlisted platform both identifiers stay null, yet the network is still initialised
        // once and a view is still created with a null unit.
        Assert.Equal((appId, unitId), (banner.appId, banner.bannerUnitId));
        Assert.Equal(appId, network.AppId);
        Assert.Equal(1, network.Initializations);
        var view = network.BannerViews.Single();
        Assert.Equal((unitId, AdSize.MediumRectangle, AdPosition.BottomLeft), (view.AdUnitId, view.Size, view.Position));
    }

    [Fact]
    public void The_banner_request_carries_exactly_the_tabled_contents()
    {
        var rig = new GameRig(systems: false);
        var network = rig.UseFakeNetwork();
        LoadBannerScene(rig);

        // Single is used twice on purpose: loading the scene must create one view and send one
        // request on it.
        var request = network.BannerViews.Single().Requests.Single();

        Assert.Equal(["SIMULATOR", "0123456789ABCDEF0123456789ABCDEF"], request.TestDevices);
        Assert.Equal(["game"], request.Keywords);
        Assert.Equal(AdGender.Male, request.Gender);
        Assert.Equal(new DateOnly(1985, 1, 1), request.Birthday);
        Assert.False(request.TagForChildDirectedTreatment);
        Assert.Equal([new KeyValuePair<string, string>("color_bg", "9B30FF")], request.Extras);
    }

    /// <summary>
    /// Each row breaks one condition alone: the first is offline with ample memory, the second is
    /// online with 512 MB.
    /// </summary>
    [Theory]
    [InlineData(false, 4096)]
    [InlineData(true, 512)]
    public void Without_a_connection_or_with_little_memory_no_banner_is_ever_created(bool online, int memory)
    {
        var rig = new GameRig(systems: false);
        var network = rig.UseFakeNetwork();
        rig.Device.IsNetworkReachable = online;
        rig.Device.SystemMemoryMegabytes = memory;

        var banner = LoadBannerScene(rig);
        // Calling these by hand must not create a view either, and HideBanner has to cope with
        // bannerView being null.
        banner.RequestBanner();
        banner.HideBanner();

        Assert.Empty(network.BannerViews);
        Assert.Null(banner.bannerView);
    }

    [Fact]
    public void A_banner_that_arrives_while_the_pause_panel_is_open_is_hidden_until_the_next_request()
    {
        var rig = new GameRig(systems: false).WithAdverts();
        var network = HouseAdNetwork.Install(rig.Engine);
        // The 30-frame load leaves time to open the pause panel before the banner arrives; with an
        // instant load the late arrival would go untested.
        network.LoadFrames = 30;
        rig.LoadLevel(configure: h => h.Manager.Engine.CreateObject("Banner").AddComponent<RectangleBannerAd>());
        var view = network.BannerViews.Single();
        rig.Manager.pauseClick();
        Assert.False(view.IsShowing);

        rig.StepUntil(() => view.IsLoaded);

        Assert.False(view.IsShowing);
        Assert.Equal(2, RectangleBannerAd.BannerAdCounter);
        Assert.Contains("HandleAdLoaded event received", rig.Log.Lines);
        rig.Manager.ShowRectanglBanner();
        Assert.True(view.IsShowing);
        rig.Manager.HideRectangleBanner();
        Assert.False(view.IsShowing);
    }

    [Fact]
    public void Each_banner_event_writes_its_log_line_and_a_failed_load_resets_the_counter()
    {
        var rig = new GameRig(systems: false);
        var network = rig.UseFakeNetwork();
        LoadBannerScene(rig);
        var view = network.BannerViews.Single();

        view.RaiseLoaded();
        // A load counts up to 1 here, so the 0 after the failed load is a real reset and not the
        // starting value.
        Assert.Equal(1, RectangleBannerAd.BannerAdCounter);
        view.RaiseOpening();
        view.RaiseClosed();
        view.RaiseLeavingApplication();
        view.RaiseFailedToLoad("No fill");

        Assert.Equal(0, RectangleBannerAd.BannerAdCounter);
        Assert.Equal(
        [
            "HandleAdLoaded event received",
            "HandleAdOpened event received",
            "HandleAdClosed event received",
            "HandleAdLeftApplication event received",
            "HandleFailedToReceiveAd event received with message: No fill",
        ], rig.Log.Lines.Where(l => l.StartsWith("Handle")));
    }

    [Fact]
    public void InitBanner_replaces_the_banner_and_leaving_the_scene_takes_the_banner_away()
    {
        var rig = new GameRig(systems: false);
        var network = rig.UseFakeNetwork();
        var banner = LoadBannerScene(rig);
        var first = network.BannerViews.Single();

        banner.InitBanner();
        Assert.True(first.IsDestroyed);
        // The replaced view keeps index 0 in the list, so the new one is at index 1.
        var second = network.BannerViews[1];
        // The fake network loads nothing by itself, so the load is raised by hand before the
        // banner is asked to show.
        second.RaiseLoaded();
        banner.RequestBanner();
        Assert.True(second.IsShowing);

        // Loading the same scene again also counts as leaving it, so the old banner must go.
        rig.Engine.LoadSceneNow(0);
        Assert.True(second.IsDestroyed);
        Assert.False(second.IsShowing);
    }
}
