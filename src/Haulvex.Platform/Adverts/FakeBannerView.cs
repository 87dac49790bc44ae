namespace Haulvex.Platform.Adverts;

/// <summary>A banner view for tests: loads only when the test raises its events; every call is recorded.</summary>
public sealed class FakeBannerView(string? adUnitId, AdSize size, AdPosition position) : IBannerView
{
    private bool hidden;

    public event Action? AdLoaded;
    public event Action<string>? AdFailedToLoad;
    public event Action? AdOpening;
    public event Action? AdClosed;
    public event Action? AdLeavingApplication;

    public string? AdUnitId { get; } = adUnitId;
    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;

    public List<AdRequest> Requests { get; } = new();
    public int ShowCalls { get; private set; }
    public int HideCalls { get; private set; }

    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool IsShowing => IsLoaded && !hidden && !IsDestroyed;

    public void LoadAd(AdRequest request) => Requests.Add(request);

    public void Show()
    {
        ShowCalls++;
        hidden = false;
    }

    public void Hide()
    {
        HideCalls++;
        hidden = true;
    }

    public void Destroy() => IsDestroyed = true;

    /// <summary>The load finished: the banner is loaded and, like a phone's, shown unless hidden.</summary>
    public void RaiseLoaded()
    {
        IsLoaded = true;
        AdLoaded?.Invoke();
    }

    public void RaiseFailedToLoad(string message) => AdFailedToLoad?.Invoke(message);

    public void RaiseOpening() => AdOpening?.Invoke();

    public void RaiseClosed() => AdClosed?.Invoke();

    public void RaiseLeavingApplication() => AdLeavingApplication?.Invoke();
}
