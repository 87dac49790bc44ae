namespace Haulvex.Platform.Hosting;

/// <summary>How a house rewarded video ends when nobody is there to watch it (headless runs).</summary>
public enum RewardedEnding
{
    /// <summary>Closed early: the advert answers 2.</summary>
    Closed,

    /// <summary>Sat through: the advert answers 1.</summary>
    Watched,
}
