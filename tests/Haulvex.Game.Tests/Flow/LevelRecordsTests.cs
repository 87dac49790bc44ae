/*
 * Checks the saved records of each level and the stars a clear earns. LevelRecords.Take compares a
 * run with the stored time, hits and stars and writes the values that are better; Read and
 * TotalStars take them back out. LevelStars.For turns par, time and hits into one to three stars,
 * and ClearRecordView.Target words the same limit for the player. The stores are in memory, with a
 * counting wrapper where the writes themselves matter.
 */
using Haulvex.Game.Flow;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Storage;

namespace Haulvex.Game.Tests.Flow;

public sealed class LevelRecordsTests
{
    /// <summary>A store that counts the writes made to it.</summary>
    private sealed class CountingStore(ISettingsStore inner) : ISettingsStore
    {
        /// <summary>
        /// Keys in the order they were written, repeats included. The test clears the list before
        /// each run.
        /// </summary>
        public readonly List<string> Writes = new();
        public int GetInt(string key) => inner.GetInt(key);
        public void SetInt(string key, int value) { Writes.Add(key); inner.SetInt(key, value); }
        public string GetString(string key) => inner.GetString(key);
        public void SetString(string key, string value) { Writes.Add(key); inner.SetString(key, value); }
        public bool HasKey(string key) => inner.HasKey(key);
        public int GetIntInRange(string key, int min, int max) => inner.GetIntInRange(key, min, max);
        public void Flush() => inner.Flush();
    }

    private static readonly GameModeInfo ForkLift = GameModes.ForkLift;

    [Fact]
    public void Each_clear_writes_only_what_it_beats_and_says_whether_it_is_a_new_best()
    {
        var store = new CountingStore(new MemorySettingsStore(new MemoryLog()));
        // seconds, hits, stars → keys written, "new best"
        (float Seconds, int Hits, int Stars, string[] Written, bool NewBest)[] runs =
        [
            (40f, 2, 2, ["bestTime_ForkLift_3", "fewestHits_ForkLift_3", "stars_ForkLift_3"], false),
            (45f, 3, 1, [], false),
            (38.5f, 4, 2, ["bestTime_ForkLift_3"], true),
            (50f, 0, 3, ["fewestHits_ForkLift_3", "stars_ForkLift_3"], true),
            (38.5f, 0, 3, [], false),
        ];
        // The runs share one store, so their order matters. The first writes all three keys but
        // has nothing to beat, so it is no new best. The third beats 40 s with 38.5 s, while its 4
        // hits and 2 stars improve nothing. The fourth is slower at 50 s, yet counts as a new best
        // for its hits and stars. The last merely equals the record and writes nothing.
        foreach (var run in runs)
        {
            store.Writes.Clear();
            var result = LevelRecords.Take(store, ForkLift, 3, run.Seconds, run.Hits, run.Stars);
            // The comparison includes order: time, then hits, then stars.
            Assert.Equal(run.Written, store.Writes);
            Assert.Equal(run.NewBest, result.NewBest);
        }

        var record = LevelRecords.Read(store, ForkLift, 3);
        // A record mixes the best of several runs: this time comes from the third run, the hits
        // and stars from the fourth.
        Assert.Equal(38.5f, record.BestSeconds);
        Assert.Equal(0, record.FewestHits);
        Assert.Equal(3, record.Stars);
        // Other levels and modes are untouched.
        Assert.False(LevelRecords.Read(store, ForkLift, 4).Cleared);
        Assert.False(LevelRecords.Read(store, GameModes.Excuvator, 3).Cleared);
    }

    [Fact]
    public void The_tally_of_a_mode_counts_the_open_levels_and_follows_the_progress_back()
    {
        var store = new MemorySettingsStore(new MemoryLog());
        LevelRecords.Take(store, ForkLift, 1, 10f, 0, 3);
        LevelRecords.Take(store, ForkLift, 2, 10f, 0, 2);
        LevelRecords.Take(store, ForkLift, 3, 10f, 0, 1);
        store.SetInt(SettingsKeys.Level, 4);
        Assert.Equal(6, LevelRecords.TotalStars(store, ForkLift));

        // With progress set back to 0 just the first level counts, so the total drops from 3 + 2 +
        // 1 = 6 to 3, though the other records are still stored.
        store.SetInt(SettingsKeys.Level, 0);
        Assert.Equal(3, LevelRecords.TotalStars(store, ForkLift));
        Assert.Equal(0, LevelRecords.TotalStars(store, GameModes.Excuvator));
    }

    /// <summary>
    /// With a par of 40 s the limits are 60 s (1.5 times par) for three stars and 100 s (2.5 times)
    /// for two, both inclusive. Any hit costs the third star, so 20 s with one hit earns 2. Without
    /// a par a clear earns 1.
    /// </summary>
    public static TheoryData<float?, float, int, int> StarCases => new()
    {
        // par, seconds, hits, stars
        { 40f, 60f, 0, 3 },
        { 40f, 60.5f, 0, 2 },
        { 40f, 20f, 1, 2 },
        { 40f, 100f, 4, 2 },
        { 40f, 100.5f, 0, 1 },
        { null, 5f, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(StarCases))]
    public void Three_stars_need_a_clean_quick_run(float? par, float seconds, int hits, int stars) =>
        Assert.Equal(stars, LevelStars.For(par, seconds, hits));

    /// <summary>
    /// The time shown is 1.5 times par with the fraction dropped: 17 s gives 25.5 s, shown as 0:25,
    /// so a player who meets it is within the limit. The clause about hits appears when the flag is
    /// true, and the text is empty at three stars or without a par.
    /// </summary>
    [Theory]
    [InlineData("en", 2, 40f, true, "3 stars: 1:00 or faster, with no hits")]
    [InlineData("en", 1, 17f, false, "3 stars: 0:25 or faster")]
    [InlineData("zh", 2, 40f, true, "三星：用时 1:00 以内且无撞击")]
    [InlineData("en", 3, 40f, true, "")]
    [InlineData("en", 1, null, true, "")]
    public void Short_of_three_stars_the_complete_panel_says_what_they_take(string language, int stars, float? par, bool hits, string expected) =>
        Assert.Equal(expected, Scenes.Prefabs.ClearRecordView.Target(language, stars, par, hits));
}
