namespace Haulvex.Platform.Adverts;

/// <summary>
/// One banner created through <see cref="IMobileAds"/>. Like a phone's banner it appears by itself
/// once loaded (unless hidden), and its events are raised on the main thread, in a later frame than
/// the call that caused them.
/// </summary>
public interface IBannerView
{
    event Action? AdLoaded;

    /// <summary>The load failed; the argument is the network's message.</summary>
    event Action<string>? AdFailedToLoad;

    /// <summary>The player opened the advert.</summary>
    event Action? AdOpening;

    /// <summary>The opened advert was closed.</summary>
    event Action? AdClosed;

    /// <summary>The advert sent the player out of the app.</summary>
    event Action? AdLeavingApplication;

    string? AdUnitId { get; }
    AdSize Size { get; }
    AdPosition Position { get; }

    void LoadAd(AdRequest request);

    /// <summary>Makes the banner visible (at once when loaded, or as soon as it loads).</summary>
    void Show();

    void Hide();

    /// <summary>Removes the banner for good; pending events are dropped.</summary>
    void Destroy();

    bool IsLoaded { get; }

    /// <summary>On screen: loaded, not hidden, not destroyed.</summary>
    bool IsShowing { get; }

    bool IsDestroyed { get; }
}
