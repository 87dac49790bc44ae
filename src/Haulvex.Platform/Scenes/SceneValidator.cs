using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.Scenes;

/// <summary>
/// Checks a freshly built scene before it comes to life: every public reference field of a component
/// that is declared non-nullable (a scene object, transform, component or an array or list of them)
/// must be set. Nullable fields are the optional references. A failure names scene, object and field.
/// </summary>
public static class SceneValidator
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RequiredFields = new();

    public static void Check(string sceneName, IEnumerable<Transform> roots)
    {
        var problems = new List<string>();
        foreach (var root in roots) CheckTree(root, problems);
        if (problems.Count > 0)
            throw new SceneError($"scene '{sceneName}': " + string.Join("; ", problems));
    }

    private static void CheckTree(Transform t, List<string> problems)
    {
        foreach (var c in t.SceneObject.Components)
            foreach (var f in RequiredFields.GetOrAdd(c.GetType(), FindRequired))
                if (IsMissing(f.GetValue(c)))
                    problems.Add($"object '{t.SceneObject.Path}': {c.GetType().Name}.{f.Name} is required but not set");
        foreach (var child in t.Children) CheckTree(child, problems);
    }

    private static bool IsMissing(object? value) => value switch
    {
        null => true,
        SceneObject o => o.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    private static FieldInfo[] FindRequired(Type type)
    {
        var ctx = new NullabilityInfoContext();
        return type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => IsSceneReference(f.FieldType) && ctx.Create(f).WriteState == NullabilityState.NotNull)
            .ToArray();
    }

    internal static bool IsSceneReference(Type t)
    {
        if (typeof(SceneObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || t == typeof(Transform)) return true;
        if (t.IsArray) return IsSceneReference(t.GetElementType()!);
        if (t.IsGenericType && typeof(IList).IsAssignableFrom(t)) return IsSceneReference(t.GetGenericArguments()[0]);
        return false;
    }
}
