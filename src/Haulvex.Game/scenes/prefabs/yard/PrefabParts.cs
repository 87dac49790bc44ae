using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>Small builders the vehicle and yard prefabs share: a mesh part, a box collider, a trigger volume.</summary>
internal static class PrefabParts
{
    /// <summary>A child object drawing <paramref name="mesh"/> at a local position and size (primitives are unit sized).</summary>
    public static MeshRenderer Part(Engine e, string name, Transform? parent, Mesh mesh, Material material, Vector3 position, Vector3 scale,
        Vector3? euler = null, bool shadows = true)
    {
        var obj = e.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        if (euler is { } angles) obj.Transform.LocalEulerAngles = angles;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.CastShadows = shadows;
        return r;
    }

    /// <summary>A solid box collider on <paramref name="obj"/>, in its local space.</summary>
    public static BoxCollider Solid(SceneObject obj, Vector3 center, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        return box;
    }

    /// <summary>A child object holding a trigger box (unscaled, so the box is its size), with a tag and a layer.</summary>
    public static BoxCollider Trigger(Engine e, string name, Transform parent, Vector3 position, Vector3 size, string tag = "Untagged", int layer = 0)
    {
        var obj = e.CreateObject(name, parent);
        obj.Tag = tag;
        obj.Layer = layer;
        obj.Transform.LocalPosition = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A plain empty child at a local position and rotation.</summary>
    public static Transform Empty(Engine e, string name, Transform? parent, Vector3 position, Vector3? euler = null)
    {
        var t = e.CreateObject(name, parent).Transform;
        t.LocalPosition = position;
        if (euler is { } angles) t.LocalEulerAngles = angles;
        return t;
    }
}
