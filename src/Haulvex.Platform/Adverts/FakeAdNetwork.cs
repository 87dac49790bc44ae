namespace Haulvex.Platform.Adverts;

/// <summary>
/// An advert network for tests: readiness is set by the test, every call is recorded, and a
/// rewarded video ends when the test calls <see cref="FinishRewarded"/>. Nothing happens by itself.
/// </summary>
public sealed class FakeAdNetwork : IAdNetwork, IMobileAds
{
    private Action<bool>? pendingRewarded;

    public bool InterstitialReady { get; set; } = true;
    public bool RewardedReady { get; set; } = true;

    public int InterstitialLoads { get; private set; }
    public int InterstitialsShown { get; private set; }
    public int RewardedLoads { get; private set; }
    public int RewardedShown { get; private set; }
    public int BannerShows { get; private set; }
    public int BannerHides { get; private set; }

    public bool IsBannerShowing { get; private set; }

    /// <summary>A rewarded video is playing and waits for <see cref="FinishRewarded"/>.</summary>
    public bool IsRewardedPlaying => pendingRewarded is not null;

    public string? AppId { get; private set; }
    public int Initializations { get; private set; }

    public List<FakeBannerView> BannerViews { get; } = new();

    public bool IsInterstitialReady => InterstitialReady;
    public bool IsRewardedReady => RewardedReady;

    public void LoadInterstitial() => InterstitialLoads++;

    public bool ShowInterstitial()
    {
        if (!InterstitialReady) return false;
        InterstitialsShown++;
        return true;
    }

    public void LoadRewarded() => RewardedLoads++;

    public bool ShowRewarded(Action<bool> onFinished)
    {
        if (!RewardedReady || pendingRewarded is not null) return false;
        RewardedShown++;
        pendingRewarded = onFinished;
        return true;
    }

    /// <summary>Ends the playing rewarded video: watched to the end or not.</summary>
    public void FinishRewarded(bool watched)
    {
        var callback = pendingRewarded ?? throw new InvalidOperationException("no rewarded video is playing");
        pendingRewarded = null;
        callback(watched);
    }

    public void ShowBanner()
    {
        BannerShows++;
        IsBannerShowing = true;
    }

    public void HideBanner()
    {
        BannerHides++;
        IsBannerShowing = false;
    }

    public void Initialize(string? appId)
    {
        AppId = appId;
        Initializations++;
    }

    public IBannerView CreateBannerView(string? adUnitId, AdSize size, AdPosition position)
    {
        var view = new FakeBannerView(adUnitId, size, position);
        BannerViews.Add(view);
        return view;
    }
}
