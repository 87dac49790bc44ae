using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.Hosting;

namespace Haulvex.Platform.Adverts;

/// <summary>
/// The desktop's advert network: house adverts that promote the game's own modes. Loads take
/// <see cref="LoadFrames"/> frames and fail without a network connection (the device service says;
/// --offline makes it say so). A full-screen advert opens at the start of the frame after it was
/// asked for and pauses the app (<see cref="Engine.SetAppPaused"/>) until it closes. Everything
/// happens at the start of a frame, on the main thread, so every callback comes in a later frame
/// than its call. The window's drawer reads <see cref="FullScreen"/>, <see cref="IsBannerShowing"/>
/// and <see cref="BannerViews"/>; with <see cref="Unattended"/> set (headless runs) nobody is there
/// to close an advert, so a full-screen one closes itself after one frame and a rewarded video ends
/// as that setting says.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork, IMobileAds, IEngineSystem
{
    public const int DefaultLoadFrames = 30;
    public const float DefaultRewardedSeconds = 5f;
    public const string NoConnectionMessage = "No network connection";

    private enum LoadState { None, Loading, Ready }

    private readonly Engine engine;
    private readonly List<HouseBannerView> views = new();
    private readonly List<(long Frame, long Order, Action Action)> scheduled = new();
    private readonly List<(long Frame, long Order, Action Action)> due = new();
    private long order;
    private int promotionIndex;
    private LoadState interstitial;
    private LoadState rewarded;
    private LoadState banner;
    private bool bannerWanted;
    private HouseFullScreenAd? opening;

    public HouseAdNetwork(Engine engine, RewardedEnding? unattended = null)
    {
        this.engine = engine;
        Unattended = unattended;
    }

    /// <summary>
    /// Adds a network to the engine as its system and as its <see cref="IAdNetwork"/> and
    /// <see cref="IMobileAds"/> services.
    /// </summary>
    public static HouseAdNetwork Install(Engine engine, RewardedEnding? unattended = null)
    {
        var network = new HouseAdNetwork(engine, unattended);
        engine.AddSystem(network);
        engine.SetService<IAdNetwork>(network);
        engine.SetService<IMobileAds>(network);
        return network;
    }

    /// <summary>Null when a player closes the adverts; otherwise how an unwatched rewarded video ends.</summary>
    public RewardedEnding? Unattended { get; set; }

    public int LoadFrames { get; set; } = DefaultLoadFrames;

    public float RewardedSeconds { get; set; } = DefaultRewardedSeconds;

    /// <summary>The application identifier given to <see cref="Initialize"/>, null before it.</summary>
    public string? AppId { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen advert on screen, if any.</summary>
    public HouseFullScreenAd? FullScreen { get; private set; }

    public HousePromotion BannerPromotion => HousePromotions.All[0];

    public IReadOnlyList<HouseBannerView> BannerViews => views;

    public bool IsInterstitialReady => interstitial == LoadState.Ready;

    public bool IsRewardedReady => rewarded == LoadState.Ready;

    public bool IsBannerShowing => bannerWanted && banner == LoadState.Ready;

    private bool Online => engine.GetService<IDeviceServices>()?.IsNetworkReachable ?? true;

    // ---- full-screen adverts and rewarded videos ---------------------------------------------

    public void LoadInterstitial()
    {
        if (interstitial != LoadState.None) return;
        interstitial = LoadState.Loading;
        Schedule(LoadFrames, () => interstitial = Loaded("full-screen advert"));
    }

    public bool ShowInterstitial()
    {
        if (interstitial != LoadState.Ready || IsBusy) return false;
        interstitial = LoadState.None;
        Open(new HouseFullScreenAd(FullScreenAdKind.Interstitial, NextPromotion(), 0f, null));
        return true;
    }

    public void LoadRewarded()
    {
        if (rewarded != LoadState.None) return;
        rewarded = LoadState.Loading;
        Schedule(LoadFrames, () => rewarded = Loaded("rewarded video"));
    }

    public bool ShowRewarded(Action<bool> onFinished)
    {
        if (rewarded != LoadState.Ready || IsBusy) return false;
        rewarded = LoadState.None;
        Open(new HouseFullScreenAd(FullScreenAdKind.Rewarded, NextPromotion(), RewardedSeconds, onFinished));
        return true;
    }

    private bool IsBusy => FullScreen is not null || opening is not null;

    private void Open(HouseFullScreenAd ad)
    {
        opening = ad;
        Schedule(1, () =>
        {
            opening = null;
            FullScreen = ad;
            engine.SetAppPaused(true);
        });
    }

    private void AdvanceFullScreen()
    {
        var ad = FullScreen;
        if (ad is null) return;
        if (ad.FramesShown > 0 && ad.Kind == FullScreenAdKind.Rewarded)
            ad.RemainingSeconds = MathF.Max(0f, ad.RemainingSeconds - engine.Time.UnscaledDeltaTime);
        bool closeNow = ad.CloseRequested || ad.RewardEarned;
        if (!closeNow && Unattended is { } ending && ad.FramesShown > 0)
            closeNow = ad.Kind == FullScreenAdKind.Interstitial || ending == RewardedEnding.Closed;
        ad.FramesShown++;
        if (!closeNow) return;
        FullScreen = null;
        engine.SetAppPaused(false);
        ad.OnFinished?.Invoke(ad.RewardEarned);
    }

    // ---- the banner strip --------------------------------------------------------------------

    public void ShowBanner()
    {
        bannerWanted = true;
        if (banner != LoadState.None) return;
        banner = LoadState.Loading;
        Schedule(LoadFrames, () => banner = Loaded("banner"));
    }

    public void HideBanner() => bannerWanted = false;

    // ---- the mobile-advert interface ---------------------------------------------------------

    public void Initialize(string? appId)
    {
        AppId = appId;
        IsInitialized = true;
    }

    public IBannerView CreateBannerView(string? adUnitId, AdSize size, AdPosition position)
    {
        var view = new HouseBannerView(this, adUnitId, size, position, NextPromotion());
        views.Add(view);
        return view;
    }

    internal void ScheduleLoad(HouseBannerView view) =>
        Schedule(LoadFrames, () => view.CompleteLoad(Online, NoConnectionMessage));

    internal void Forget(HouseBannerView view) => views.Remove(view);

    // ---- frames ------------------------------------------------------------------------------

    /// <summary>Runs <paramref name="action"/> at the start of the frame <paramref name="frames"/> (at least 1) from now.</summary>
    internal void Schedule(int frames, Action action) =>
        scheduled.Add((engine.Time.FrameCount + Math.Max(1, frames), order++, action));

    void IEngineSystem.FrameBegin()
    {
        long now = engine.Time.FrameCount;
        due.Clear();
        // Moves the due calls out in place: a predicate capturing the frame would allocate every frame.
        int kept = 0;
        for (int i = 0; i < scheduled.Count; i++)
        {
            var s = scheduled[i];
            if (s.Frame <= now) due.Add(s);
            else scheduled[kept++] = s;
        }
        scheduled.RemoveRange(kept, scheduled.Count - kept);
        if (due.Count > 0)
        {
            due.Sort(static (a, b) => a.Frame != b.Frame ? a.Frame.CompareTo(b.Frame) : a.Order.CompareTo(b.Order));
            foreach (var s in due) s.Action();
        }
        AdvanceFullScreen();
    }

    private LoadState Loaded(string what)
    {
        if (Online) return LoadState.Ready;
        engine.Log.Info($"adverts: the house {what} did not load: {NoConnectionMessage}");
        return LoadState.None;
    }

    private HousePromotion NextPromotion()
    {
        var p = HousePromotions.All[promotionIndex % HousePromotions.All.Count];
        promotionIndex++;
        return p;
    }
}
