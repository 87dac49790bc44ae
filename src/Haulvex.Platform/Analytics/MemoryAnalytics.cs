using Haulvex.Platform.Diagnostics;

namespace Haulvex.Platform.Analytics;

/// <summary>
/// Keeps events in memory, for tests. Set <see cref="FailWith"/> to make recording throw, as a
/// broken analytics back end would, so callers' error paths can be tested.
/// </summary>
public sealed class MemoryAnalytics : IAnalyticsService, IUsageStatsService
{
    private static readonly IReadOnlyDictionary<string, object> NoParameters = new Dictionary<string, object>();

    private readonly Func<double> gameTime;
    private readonly IWallClock clock;

    public MemoryAnalytics(Func<double>? gameTime = null, IWallClock? clock = null)
    {
        this.gameTime = gameTime ?? (() => 0);
        this.clock = clock ?? new FixedWallClock(DateTimeOffset.UnixEpoch);
    }

    public List<AnalyticsEvent> Events { get; } = new();

    /// <summary>When set, every record call throws this exception and records nothing.</summary>
    public Exception? FailWith { get; set; }

    public IEnumerable<string> DesignEvents => Events.Where(e => e.Channel == AnalyticsChannel.Design).Select(e => e.Name);

    public IEnumerable<string> CustomEvents => Events.Where(e => e.Channel == AnalyticsChannel.Custom).Select(e => e.Name);

    public void RecordDesignEvent(string eventName) => Add(AnalyticsChannel.Design, eventName, null);

    public void RecordCustomEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null) =>
        Add(AnalyticsChannel.Custom, eventName, parameters);

    private void Add(string channel, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        if (FailWith != null) throw FailWith;
        // A copy: the caller may reuse its dictionary.
        var copy = parameters == null ? NoParameters : new Dictionary<string, object>(parameters);
        Events.Add(new AnalyticsEvent(gameTime(), clock.UtcNow, channel, name, copy));
    }
}
