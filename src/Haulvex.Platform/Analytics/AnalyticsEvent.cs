namespace Haulvex.Platform.Analytics;

/// <summary>One recorded event: when (game seconds and wall time), on which channel, what.</summary>
public sealed record AnalyticsEvent(
    double GameTime,
    DateTimeOffset WallTime,
    string Channel,
    string Name,
    IReadOnlyDictionary<string, object> Parameters);
