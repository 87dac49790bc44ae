using Haulvex.Platform.Analytics;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Flow;

/// <summary>
/// The game's static analytics wrapper. Design events go to the engine's
/// <see cref="IAnalyticsService"/>, custom events to its <see cref="IUsageStatsService"/>; both are
/// fire and forget and never fail towards the caller. The wrapper sends through the engine it was
/// last attached to: the host attaches its engine at start-up and every level controller attaches
/// its own when created. With nothing attached, or an engine without the service, events are dropped.
/// </summary>
public static class CustomAnalytics
{
    private static Engine? attached;

    /// <summary>The engine events are sent through (null before the first <see cref="Attach"/>).</summary>
    public static Engine? Attached => attached;

    public static void Attach(Engine engine) => attached = engine;

    /// <summary>Forgets the engine, if it is the attached one (an engine being shut down).</summary>
    public static void Detach(Engine engine)
    {
        if (ReferenceEquals(attached, engine)) attached = null;
    }

    /// <summary>Records a design event with every space of the name replaced by "_", and logs it.</summary>
    public static void logDesignEvent(string eventName)
    {
        var engine = attached;
        if (engine is null) return;
        var name = eventName.Replace(' ', '_');
        try
        {
            engine.GetService<IAnalyticsService>()?.RecordDesignEvent(name);
            engine.Log.Info("Analytics: " + name);
        }
        catch (Exception ex)
        {
            engine.Log.Info("Analytics: Error in Analytics: " + ex.Message);
        }
    }

    /// <summary>Sends a custom event, with or without parameters; a failure is logged like a design event's.</summary>
    public static void SendCustomEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null)
    {
        var engine = attached;
        if (engine is null) return;
        try
        {
            engine.GetService<IUsageStatsService>()?.RecordCustomEvent(eventName, parameters);
        }
        catch (Exception ex)
        {
            engine.Log.Info("Analytics: Error in Analytics: " + ex.Message);
        }
    }
}
