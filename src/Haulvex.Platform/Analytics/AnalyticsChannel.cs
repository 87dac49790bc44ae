namespace Haulvex.Platform.Analytics;

/// <summary>The channel names written with each event.</summary>
public static class AnalyticsChannel
{
    public const string Design = "design";
    public const string Custom = "custom";
}
