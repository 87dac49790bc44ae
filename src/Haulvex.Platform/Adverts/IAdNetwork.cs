namespace Haulvex.Platform.Adverts;

/// <summary>
/// The advert network behind the game's advertising service: full-screen adverts, rewarded videos
/// and a banner strip. Loads finish and callbacks run on the main thread, in a later frame than
/// the call. While a full-screen advert is up the app is paused (the engine's app-pause hooks run
/// when it opens and when it closes).
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts loading a full-screen advert; nothing happens while one is loading or ready.</summary>
    void LoadInterstitial();

    bool IsInterstitialReady { get; }

    /// <summary>Shows the loaded full-screen advert; false, and nothing shown, when none is ready.</summary>
    bool ShowInterstitial();

    /// <summary>Starts loading a rewarded video; nothing happens while one is loading or ready.</summary>
    void LoadRewarded();

    bool IsRewardedReady { get; }

    /// <summary>
    /// Plays the loaded rewarded video. <paramref name="onFinished"/> is called once, in a later
    /// frame: true when it was watched to the end, false when it was closed early or failed. Returns
    /// false, and calls nothing, when no video is ready.
    /// </summary>
    bool ShowRewarded(Action<bool> onFinished);

    /// <summary>Shows the network's banner strip (loading it first when needed).</summary>
    void ShowBanner();

    void HideBanner();

    /// <summary>The strip is on screen: asked for and loaded.</summary>
    bool IsBannerShowing { get; }
}
