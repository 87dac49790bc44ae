namespace Haulvex.Platform.Core;

/// <summary>
/// The enabled components of one type in one engine, in the order they took over; the live one is
/// the latest that is still enabled (a vehicle, panel or camera rig the player works now). It is a
/// service of its engine, so two engines in one process each have their own.
/// </summary>
public sealed class LiveList<T> where T : Component
{
    private readonly List<T> entries = new();

    /// <summary>The live component, or null when none is enabled.</summary>
    public T? Live { get; private set; }

    /// <summary>The engine's list for this type, made on first use.</summary>
    public static LiveList<T> Of(Engine engine)
    {
        if (engine.GetService<LiveList<T>>() is { } list) return list;
        list = new LiveList<T>();
        engine.SetService(list);
        return list;
    }

    /// <summary>The current engine's live component (null without an engine).</summary>
    public static T? OfCurrent => Engine.Current is { } engine ? Of(engine).Live : null;

    /// <summary>Makes <paramref name="component"/> the live one (it was enabled, or asked to take over).</summary>
    public void TakeOver(T component)
    {
        entries.Remove(component);
        entries.Add(component);
        Live = component;
    }

    /// <summary>Drops <paramref name="component"/> (disabled or destroyed); if it was live, the latest still enabled takes over.</summary>
    public void Forget(T component)
    {
        entries.Remove(component);
        if (ReferenceEquals(Live, component)) Live = LatestEnabled();
    }

    private T? LatestEnabled()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var c = entries[i];
            if (c.IsActiveAndEnabled && !c.IsDestroyed) return c;
            entries.RemoveAt(i);
        }
        return null;
    }
}
