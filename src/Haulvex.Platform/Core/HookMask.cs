/*
 * Finds by reflection which of the three frame hooks a component type overrides and caches the
 * answer per type; Lifecycle.Enable uses it to pick the lists a component joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Haulvex.Platform.Core;

/// <summary>Which frame hooks a component type overrides, so the engine only calls those.</summary>
internal static class HookMask
{
    [Flags]
    public enum Hooks { None = 0, Update = 1, LateUpdate = 2, PhysicsStep = 4 }

    private static readonly ConcurrentDictionary<Type, Hooks> Cache = new();

    public static Hooks Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var h = Hooks.None;
        if (Overrides(t, nameof(Component.OnUpdate))) h |= Hooks.Update;
        if (Overrides(t, nameof(Component.OnLateUpdate))) h |= Hooks.LateUpdate;
        if (Overrides(t, nameof(Component.OnPhysicsStep))) h |= Hooks.PhysicsStep;
        return h;
    });

    /// <summary>
    /// Reflection returns the most derived version, so Component as declaring type means nothing
    /// overrides the hook.
    /// </summary>
    private static bool Overrides(Type t, string method) =>
        t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
