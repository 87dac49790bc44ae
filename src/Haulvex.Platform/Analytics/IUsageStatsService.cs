namespace Haulvex.Platform.Analytics;

/// <summary>The custom-event channel: a name and, for some events, named parameters.</summary>
public interface IUsageStatsService
{
    /// <summary>Records a custom event. Never throws towards the caller in the platform's sinks.</summary>
    void RecordCustomEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null);
}
