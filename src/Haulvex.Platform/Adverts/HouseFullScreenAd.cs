namespace Haulvex.Platform.Adverts;

/// <summary>
/// A full-screen house advert on screen, as its drawer sees it. <see cref="Close"/> takes effect at
/// the start of the next frame, when the app is resumed and a rewarded video reports its result.
/// </summary>
public sealed class HouseFullScreenAd
{
    internal HouseFullScreenAd(FullScreenAdKind kind, HousePromotion promotion, float seconds, Action<bool>? onFinished)
    {
        Kind = kind;
        Promotion = promotion;
        RemainingSeconds = seconds;
        OnFinished = onFinished;
    }

    public FullScreenAdKind Kind { get; }

    public HousePromotion Promotion { get; }

    /// <summary>Seconds the rewarded countdown still runs (0 for a full-screen advert).</summary>
    public float RemainingSeconds { get; internal set; }

    /// <summary>A rewarded video that ran to the end (closing it now counts as watched).</summary>
    public bool RewardEarned => Kind == FullScreenAdKind.Rewarded && RemainingSeconds <= 0f;

    public bool CloseRequested { get; private set; }

    /// <summary>Frames the advert has been on screen.</summary>
    public int FramesShown { get; internal set; }

    internal Action<bool>? OnFinished { get; }

    /// <summary>The close button: a rewarded video closed before its countdown ends earns nothing.</summary>
    public void Close() => CloseRequested = true;
}
