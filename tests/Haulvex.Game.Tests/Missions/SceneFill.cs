using System.Reflection;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Tests.Missions;

/// <summary>
/// Wires a component the way a minimal scene would: every required reference still unset gets a
/// fresh object named after the field (for a component reference, a known instance of that type or
/// a fresh object carrying a new one, itself wired the same way).
/// </summary>
internal static class SceneFill
{
    private const int MaxDepth = 3;

    public static void Fill(Engine engine, Component component, IReadOnlyList<Component> known, int depth = 0)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.GetValue(component) is not null) continue;
            if (nullability.Create(field).WriteState != NullabilityState.NotNull) continue;
            var value = Make(engine, field.FieldType, field.Name, known, depth);
            if (value is not null) field.SetValue(component, value);
        }
    }

    private static object? Make(Engine engine, Type type, string name, IReadOnlyList<Component> known, int depth)
    {
        if (type == typeof(SceneObject)) return engine.CreateObject(name);
        if (type == typeof(Transform)) return engine.CreateObject(name).Transform;
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract) return null;
        var existing = known.FirstOrDefault(type.IsInstanceOfType);
        if (existing is not null) return existing;
        if (depth >= MaxDepth || type.GetConstructor(Type.EmptyTypes) is null) return null;
        var made = engine.CreateObject(name).AddComponent((Component)Activator.CreateInstance(type)!);
        Fill(engine, made, known, depth + 1);
        return made;
    }
}
