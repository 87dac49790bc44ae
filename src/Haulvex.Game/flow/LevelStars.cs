namespace Haulvex.Game.Flow;

/// <summary>
/// One to three stars for a cleared level, by its time against the level's par: the seconds its own
/// solution plays it in (on the run clock, which leaves out time spent reading messages). Three
/// stars need a clean run (no hits) within half as long again as the par; two, a run within two and a
/// half times the par; any clear earns one. A level without a par gives one star.
/// </summary>
public static class LevelStars
{
    public const float ThreeStarFactor = 1.5f;
    public const float TwoStarFactor = 2.5f;

    // The solutions' play times, rounded up to the second, by level number.
    private static readonly IReadOnlyDictionary<GameMode, IReadOnlyList<float>> Pars = new Dictionary<GameMode, IReadOnlyList<float>>
    {
        [GameMode.ForkLift] = [17f, 16f, 44f, 94f, 39f, 63f, 69f, 103f, 38f, 110f, 133f, 99f, 155f, 91f],
        [GameMode.Excuvator] = [36f, 37f, 11f, 24f, 56f],
        [GameMode.ManualExcuvator] = [36f, 122f, 99f, 64f, 23f, 100f, 147f, 148f],
    };

    /// <summary>The par of <paramref name="mode"/>'s level <paramref name="level"/> in seconds; null when it has none.</summary>
    public static float? Par(GameMode mode, int level) =>
        Pars.TryGetValue(mode, out var pars) && level >= 1 && level <= pars.Count ? pars[level - 1] : null;

    /// <summary>The stars a clear in <paramref name="seconds"/> with <paramref name="hits"/> hits earns against <paramref name="par"/>.</summary>
    public static int For(float? par, float seconds, int hits)
    {
        if (par is not { } p) return 1;
        if (hits == 0 && seconds <= p * ThreeStarFactor) return 3;
        return seconds <= p * TwoStarFactor ? 2 : 1;
    }
}
