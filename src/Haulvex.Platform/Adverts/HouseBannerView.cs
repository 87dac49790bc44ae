namespace Haulvex.Platform.Adverts;

/// <summary>A banner view of <see cref="HouseAdNetwork"/>: a house promotion drawn at its position once loaded.</summary>
public sealed class HouseBannerView : IBannerView
{
    private readonly HouseAdNetwork owner;
    private bool hidden;

    internal HouseBannerView(HouseAdNetwork owner, string? adUnitId, AdSize size, AdPosition position, HousePromotion promotion)
    {
        this.owner = owner;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        Promotion = promotion;
    }

    public event Action? AdLoaded;
    public event Action<string>? AdFailedToLoad;
    public event Action? AdOpening;
    public event Action? AdClosed;
    public event Action? AdLeavingApplication;

    public string? AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public HousePromotion Promotion { get; }

    /// <summary>The request of the last load, for checks and the drawer.</summary>
    public AdRequest? LastRequest { get; private set; }

    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool IsShowing => IsLoaded && !hidden && !IsDestroyed;

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed) return;
        LastRequest = request;
        owner.ScheduleLoad(this);
    }

    public void Show() => hidden = false;

    public void Hide() => hidden = true;

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        owner.Forget(this);
    }

    /// <summary>The player tapped the banner: it opens (next frame), and closes again the frame after.</summary>
    public void Click()
    {
        if (!IsShowing) return;
        owner.Schedule(1, () => Raise(AdOpening));
        owner.Schedule(2, () => Raise(AdClosed));
    }

    internal void CompleteLoad(bool succeeded, string message)
    {
        if (IsDestroyed) return;
        if (succeeded)
        {
            IsLoaded = true;
            Raise(AdLoaded);
        }
        else if (!IsDestroyed)
        {
            AdFailedToLoad?.Invoke(message);
        }
    }

    // Banners of this network never leave the app; the event exists for the interface's sake.
    internal void RaiseLeavingApplication() => Raise(AdLeavingApplication);

    private void Raise(Action? handler)
    {
        if (!IsDestroyed) handler?.Invoke();
    }
}
