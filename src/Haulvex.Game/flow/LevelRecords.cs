using System.Globalization;
using Haulvex.Platform.Storage;

namespace Haulvex.Game.Flow;

/// <summary>
/// The player's records of each level, kept in the settings store beside the progress: the best time
/// (in hundredths of a second), the fewest hits and the most stars of any clear. A key is written only
/// when a clear beats what it holds, so a run that beats nothing writes nothing.
/// </summary>
public static class LevelRecords
{
    public const string BestTimePrefix = "bestTime_";
    public const string FewestHitsPrefix = "fewestHits_";
    public const string StarsPrefix = "stars_";

    public static string BestTimeKey(GameModeInfo info, int level) => BestTimePrefix + info.Word + Digits(level);

    public static string FewestHitsKey(GameModeInfo info, int level) => FewestHitsPrefix + info.Word + Digits(level);

    public static string StarsKey(GameModeInfo info, int level) => StarsPrefix + info.Word + Digits(level);

    /// <summary>What is on record for a level; nulls and 0 stars when it was never cleared.</summary>
    public static LevelRecord Read(ISettingsStore store, GameModeInfo info, int level)
    {
        var timeKey = BestTimeKey(info, level);
        var hitsKey = FewestHitsKey(info, level);
        float? time = store.HasKey(timeKey) ? store.GetInt(timeKey) / 100f : null;
        int? hits = store.HasKey(hitsKey) ? store.GetInt(hitsKey) : null;
        return new LevelRecord(time, hits, Math.Clamp(store.GetInt(StarsKey(info, level)), 0, 3));
    }

    /// <summary>
    /// Takes a clear of <paramref name="level"/> in <paramref name="seconds"/> with <paramref name="hits"/>
    /// hits and <paramref name="stars"/> stars: writes whatever it beats, and tells what was on record before.
    /// </summary>
    public static ClearResult Take(ISettingsStore store, GameModeInfo info, int level, float seconds, int hits, int stars)
    {
        var before = Read(store, info, level);
        int hundredths = (int)MathF.Round(seconds * 100f);
        bool fasterTime = before.BestSeconds is not { } best || hundredths < (int)MathF.Round(best * 100f);
        bool fewerHits = before.FewestHits is not { } fewest || hits < fewest;
        if (fasterTime) store.SetInt(BestTimeKey(info, level), hundredths);
        if (fewerHits) store.SetInt(FewestHitsKey(info, level), hits);
        if (stars > before.Stars) store.SetInt(StarsKey(info, level), stars);
        return new ClearResult(before, fasterTime, fewerHits, stars);
    }

    /// <summary>
    /// The stars on record over the open levels of a mode (level 1, and every level up to the stored
    /// progress), so the tally goes back with the progress as the level buttons' stars do.
    /// </summary>
    public static int TotalStars(ISettingsStore store, GameModeInfo info)
    {
        int open = Math.Max(1, store.GetIntInRange(info.ProgressKey, 0, info.LevelCount));
        int total = 0;
        for (int level = 1; level <= open; level++) total += Read(store, info, level).Stars;
        return total;
    }

    private static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);
}
