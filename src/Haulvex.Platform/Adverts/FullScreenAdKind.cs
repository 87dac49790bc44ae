namespace Haulvex.Platform.Adverts;

public enum FullScreenAdKind
{
    /// <summary>A full-screen advert with a close button.</summary>
    Interstitial,

    /// <summary>A rewarded video: a countdown the player may sit through or close early.</summary>
    Rewarded,
}
