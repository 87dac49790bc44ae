using System.Numerics;
using Haulvex.Game.Scenes.Look;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// A steel bin for stones: a solid floor (the object the scene gives its stone counter or drop
/// zone, since a stone that lands on it is frozen and counted there), four low solid walls on
/// their own objects around it, hazard paint on the rim, and (unless it stands on something) a concrete plinth under a raised floor. <see cref="Build"/> places it with its
/// floor's top <paramref name="floorTop"/> above its root.
/// </summary>
public static class StoneBinPrefab
{
    public const float WallHeight = 0.55f;
    public const float Wall = 0.1f;

    /// <summary>What was built: the root and the floor object with its solid box.</summary>
    public sealed record Parts(SceneObject Root, SceneObject Floor);

    public static Parts Build(Engine e, Vector3 position, Vector2 inner, Material paint, float yaw = 0f, float floorTop = 0.2f,
        Transform? parent = null, string name = "Stone Bin", bool plinth = true)
    {
        var look = SceneLook.Of(e);
        var root = e.CreateObject(name, parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var t = root.Transform;

        var floor = e.CreateObject("Bin Floor", t);
        floor.Transform.LocalPosition = new Vector3(0f, floorTop - 0.06f, 0f);
        PrefabParts.Solid(floor, Vector3.Zero, new Vector3(inner.X, 0.12f, inner.Y));
        PrefabParts.Part(e, "Floor plate", floor.Transform, Mesh.Box, look.DarkMetal, Vector3.Zero, new Vector3(inner.X, 0.12f, inner.Y), shadows: false);
        if (plinth && floorTop > 0.1f)
            PrefabParts.Part(e, "Plinth", t, Mesh.Box, look.Concrete, new Vector3(0f, (floorTop - 0.12f) * 0.5f, 0f), new Vector3(inner.X + 2f * Wall, floorTop - 0.12f, inner.Y + 2f * Wall));

        float y = floorTop + WallHeight * 0.5f;
        var sides = new (Vector3 At, Vector3 Size)[]
        {
            (new(0f, y, inner.Y * 0.5f + Wall * 0.5f), new(inner.X + 2f * Wall, WallHeight, Wall)),
            (new(0f, y, -inner.Y * 0.5f - Wall * 0.5f), new(inner.X + 2f * Wall, WallHeight, Wall)),
            (new(inner.X * 0.5f + Wall * 0.5f, y, 0f), new(Wall, WallHeight, inner.Y)),
            (new(-inner.X * 0.5f - Wall * 0.5f, y, 0f), new(Wall, WallHeight, inner.Y)),
        };
        foreach (var (at, size) in sides)
        {
            var wall = PrefabParts.Part(e, "Bin wall", t, Mesh.Box, paint, at, size);
            wall.SceneObject.AddComponent<BoxCollider>();
            PrefabParts.Part(e, "Bin rim", t, Mesh.Box, look.Hazard, at + new Vector3(0f, WallHeight * 0.5f + 0.02f, 0f), new Vector3(size.X + 0.01f, 0.05f, size.Z + 0.01f), shadows: false);
        }
        return new Parts(root, floor);
    }
}
