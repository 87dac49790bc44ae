using Haulvex.Platform.Adverts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;

namespace Haulvex.Game.Flow;

/// <summary>
/// The level's medium-rectangle banner, anchored bottom-left. It is loaded in the background when
/// the scene starts, hidden on the frame it arrives, and shown only while the level controller asks
/// for it (pause panel, result panels). <see cref="BannerAdCounter"/> is the load state: 0 nothing
/// loaded (or the last load failed), 1 a banner has just loaded, 2 the loaded banner was hidden.
/// </summary>
public sealed class RectangleBannerAd : Component
{
    public const int MinimumMemoryMegabytes = 512;

    private static readonly AppStateKey<int> BannerAdCounterKey = new("BannerAdCounter");

    public static int BannerAdCounter { get => BannerAdCounterKey.Value; set => BannerAdCounterKey.Value = value; }

    public IBannerView? bannerView;
    public string? appId;
    public string? bannerUnitId;

    public string androidAppId = "";
    public string androidBannerUnitId = "";
    public string iosAppId = "";
    public string iosBannerUnitId = "";

    private IDeviceServices? Device => Engine.GetService<IDeviceServices>();

    protected override void OnCreated()
    {
        switch (Device?.Platform)
        {
            case DevicePlatform.Android:
                appId = androidAppId;
                bannerUnitId = androidBannerUnitId;
                break;
            case DevicePlatform.IPhone:
                appId = iosAppId;
                bannerUnitId = iosBannerUnitId;
                break;
        }
    }

    protected override void OnStarted()
    {
        BannerAdCounter = 0;
        Engine.GetService<IMobileAds>()?.Initialize(appId);
        InitBanner();
    }

    /// <summary>Creates and loads a new banner; without a connection or with 512 MB of memory or less it does nothing.</summary>
    public void InitBanner()
    {
        var device = Device;
        var ads = Engine.GetService<IMobileAds>();
        if (device is null || !device.IsNetworkReachable || device.SystemMemoryMegabytes <= MinimumMemoryMegabytes) return;
        if (ads is null) return;
        DestroyBanner();
        var view = ads.CreateBannerView(bannerUnitId, AdSize.MediumRectangle, AdPosition.BottomLeft);
        view.AdLoaded += HandleOnAdLoaded;
        view.AdFailedToLoad += HandleOnAdFailedToLoad;
        view.AdOpening += HandleOnAdOpened;
        view.AdClosed += HandleOnAdClosed;
        view.AdLeavingApplication += HandleOnAdLeavingApplication;
        bannerView = view;
        view.LoadAd(CreateAdRequest());
    }

    public static AdRequest CreateAdRequest() => new()
    {
        TestDevices = ["SIMULATOR", "0123456789ABCDEF0123456789ABCDEF"],
        Keywords = ["game"],
        Gender = AdGender.Male,
        Birthday = new DateOnly(1985, 1, 1),
        TagForChildDirectedTreatment = false,
        Extras = [new("color_bg", "9B30FF")],
    };

    /// <summary>Shows the banner when one exists.</summary>
    public void RequestBanner() => bannerView?.Show();

    /// <summary>Hides the banner when one exists.</summary>
    public void HideBanner() => bannerView?.Hide();

    protected override void OnLateUpdate()
    {
        if (BannerAdCounter != 1) return;
        bannerView?.Hide();
        BannerAdCounter = 2;
    }

    // The banner belongs to the level scene: leaving the scene takes it off the screen for good.
    protected override void OnDestroyed() => DestroyBanner();

    public void HandleOnAdLoaded()
    {
        Engine.Log.Info("HandleAdLoaded event received");
        BannerAdCounter = 1;
    }

    public void HandleOnAdFailedToLoad(string message)
    {
        Engine.Log.Info("HandleFailedToReceiveAd event received with message: " + message);
        BannerAdCounter = 0;
    }

    public void HandleOnAdOpened() => Engine.Log.Info("HandleAdOpened event received");

    public void HandleOnAdClosed() => Engine.Log.Info("HandleAdClosed event received");

    public void HandleOnAdLeavingApplication() => Engine.Log.Info("HandleAdLeftApplication event received");

    private void DestroyBanner()
    {
        if (bannerView is null) return;
        bannerView.AdLoaded -= HandleOnAdLoaded;
        bannerView.AdFailedToLoad -= HandleOnAdFailedToLoad;
        bannerView.AdOpening -= HandleOnAdOpened;
        bannerView.AdClosed -= HandleOnAdClosed;
        bannerView.AdLeavingApplication -= HandleOnAdLeavingApplication;
        bannerView.Destroy();
        bannerView = null;
    }
}
