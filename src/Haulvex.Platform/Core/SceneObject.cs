namespace Haulvex.Platform.Core;

/// <summary>
/// A named, tagged object in the scene with an active flag, a layer, a transform and components.
/// Created through <see cref="Engine.CreateObject"/> (or a scene builder) and destroyed at the end of
/// the frame in which <see cref="Engine.Destroy(SceneObject, float)"/> is called.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal SceneObject(Engine? engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer index 0..31, used by camera culling masks, physics layers and ray casts.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public Engine? Engine { get; internal set; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>True once the object has been destroyed (at the end of the frame of the destroy call).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True between the destroy call and the end of that frame.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>Survives scene loads (set with <see cref="Engine.KeepAcrossScenes"/>).</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject.activeSelf) return false;
            return true;
        }
    }

    /// <summary>Compares this object's tag.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool before = ActiveInHierarchy;
        activeSelf = value;
        bool after = ActiveInHierarchy;
        if (before != after) Engine?.Lifecycle.OnHierarchyActiveChanged(this, after);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.SceneObject is not null) throw new InvalidOperationException("component already attached");
        component.Attach(this);
        components.Add(component);
        if (Engine is not null && Engine.Lifecycle.IsLive(this)) Engine.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>First component of type T on this object or a descendant, in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        // By index: the children list's interface enumerator would be boxed on every call.
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            t.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal void RemoveComponentSlot(Component c) => components.Remove(c);

    internal void AddComponentForClone(Component c) => components.Add(c);

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void OnParentChanged(bool wasActiveInHierarchy)
    {
        bool now = ActiveInHierarchy;
        if (now != wasActiveInHierarchy) Engine?.Lifecycle.OnHierarchyActiveChanged(this, now);
        Engine?.NotifyParentChanged(this);
    }

    public override string ToString() => Path;

    /// <summary>The object's path from its root, for messages ("Truck/Bed/PalletStop").</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.SceneObject.Path + "/" + Name;
}

/// <summary>Existence tests that read the way the game asks them: "if it still exists".</summary>
public static class SceneObjectExtensions
{
    public static bool Exists(this SceneObject? o) => o is not null && !o.IsDestroyed;
    public static bool Exists(this Component? c) => c is not null && !c.IsDestroyed;
}
