namespace Haulvex.Platform.Core;

// Lookups. Like the game expects, they see active objects only, in hierarchy order.
public sealed partial class Engine
{
    /// <summary>Every live object that is active in the hierarchy, depth first in hierarchy order.</summary>
    public IEnumerable<SceneObject> ActiveObjects()
    {
        var stack = new Stack<Transform>();
        PushChildren(null, stack);
        while (NextActive(stack) is { } o)
        {
            yield return o;
            PushChildren(o.Transform, stack);
        }
    }

    // One depth-first walk for every lookup: the roots (or a node's children) go on the stack last
    // first, and the next object is the next one popped that is active, live and not being staged.
    private void PushChildren(Transform? parent, Stack<Transform> stack)
    {
        if (parent is null)
            for (int i = Roots.Count - 1; i >= 0; i--) stack.Push(Roots[i]);
        else
            for (int i = parent.ChildCount - 1; i >= 0; i--) stack.Push(parent.GetChild(i));
    }

    private SceneObject? NextActive(Stack<Transform> stack)
    {
        while (stack.Count > 0)
        {
            var o = stack.Pop().SceneObject;
            if (o.ActiveSelf && !o.IsDestroyed && !IsStaging(o)) return o;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in ActiveObjects())
            if (o.Tag == tag) return o;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in ActiveObjects())
            if (o.Tag == tag) list.Add(o);
        return list;
    }

    /// <summary>The first active object with this name; a path "A/B" walks down from a root named A.</summary>
    public SceneObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            var parts = name.Split('/');
            foreach (var root in Roots)
            {
                if (root.SceneObject.Name != parts[0] || !root.SceneObject.ActiveSelf) continue;
                Transform? t = root;
                for (int i = 1; i < parts.Length && t is not null; i++) t = t.Find(parts[i]);
                if (t is not null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
            }
            return null;
        }
        foreach (var o in ActiveObjects())
            if (o.Name == name) return o;
        return null;
    }

    /// <summary>The first component of type T on an active object.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in ActiveObjects())
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list);
        return list;
    }

    /// <summary>
    /// The same components into <paramref name="into"/> (cleared first), walking the hierarchy with a
    /// stack the engine keeps: a caller that keeps its list allocates nothing once both have grown.
    /// </summary>
    public void FindObjectsOfType<T>(List<T> into) where T : class
    {
        into.Clear();
        var stack = findStack;
        stack.Clear();
        PushChildren(null, stack);
        while (NextActive(stack) is { } o)
        {
            o.GetComponents(into);
            PushChildren(o.Transform, stack);
        }
    }

    private readonly Stack<Transform> findStack = new();

    /// <summary>Every object of the scene, active or not (for tools and the scene checks).</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (int i = Roots.Count - 1; i >= 0; i--) stack.Push(Roots[i]);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.SceneObject.IsDestroyed) continue;
            yield return t.SceneObject;
            for (int i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }
}
