namespace Haulvex.Platform.Analytics;

/// <summary>The design-event channel: bare event names, fire and forget.</summary>
public interface IAnalyticsService
{
    /// <summary>Records a design event by name. Never throws towards the caller in the platform's sinks.</summary>
    void RecordDesignEvent(string eventName);
}
