namespace Haulvex.Platform.Adverts;

/// <summary>The mobile-advert interface: initialise with an application identifier, then create banner views.</summary>
public interface IMobileAds
{
    /// <summary>Initialises the interface for an application (null or empty: no identifier for this platform).</summary>
    void Initialize(string? appId);

    /// <summary>Creates a banner view for an advert unit, of a size, anchored at a screen position. It loads on <see cref="IBannerView.LoadAd"/>.</summary>
    IBannerView CreateBannerView(string? adUnitId, AdSize size, AdPosition position);
}
