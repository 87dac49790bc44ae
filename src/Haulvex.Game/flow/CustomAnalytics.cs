using Haulvex.Platform.Analytics;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Flow;

/// <summary>
/// The game's static analytics wrapper. Design events go to the engine's
/// <see cref="IAnalyticsService"/>, custom events to its <see cref="IUsageStatsService"/>; both are
/// fire and forget and never fail towards the caller. The wrapper sends through the current engine
/// once that engine is attached: the host attaches its engine at start-up and every level controller
/// attaches its own when created. The attachment lives until the app (the engine) ends. With nothing
/// attached, or an engine without the service, events are dropped.
/// </summary>
public static class CustomAnalytics
{
    private static readonly AppStateKey<bool> AttachedKey = new("CustomAnalytics.attached");

    /// <summary>The engine events are sent through: the current one, if it is attached.</summary>
    public static Engine? Attached => Engine.Current is { } engine && engine.AppState.Get(AttachedKey) ? engine : null;

    public static void Attach(Engine engine) => engine.AppState.Set(AttachedKey, true);

    /// <summary>Forgets the engine (an engine being shut down): its events are dropped from then on.</summary>
    public static void Detach(Engine engine) => engine.AppState.Set(AttachedKey, false);

    /// <summary>Records a design event with every space of the name replaced by "_", and logs it.</summary>
    public static void logDesignEvent(string eventName)
    {
        var engine = Attached;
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
        var engine = Attached;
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
