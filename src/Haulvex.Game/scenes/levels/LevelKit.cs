using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenery;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// The common set of the level scenes. A level builder starts with <see cref="Begin"/> (sky, light
/// and fog, the zone layers, the advert service a level started without the menu needs), lays the
/// ground (<see cref="Ground"/>, <see cref="Pad"/>, props from LevelKit.Props.cs), fences the
/// driving area (<see cref="Boundary"/>), places its vehicles and zones with the prefabs, then adds
/// the chase camera, the HUD with the driving controls (LevelKit.Hud.cs) and its solution
/// (LevelKit.Solution.cs). Every level stands on the same ground height, <see cref="GroundY"/>:
/// a forklift resting on it has its origin at world height 20.0, as the tutorial spots expect.
/// Positions are given on the ground with <see cref="At"/>.
/// </summary>
public sealed partial class LevelKit
{
    /// <summary>World height of the level ground's top: a resting forklift's origin sits here.</summary>
    public const float GroundY = 20f;

    /// <summary>Paint and paving lie this far above the ground, clear of it for the depth buffer.</summary>
    public const float PaintLift = 0.012f;

    private LevelKit(Engine engine, LevelSky sky)
    {
        Engine = engine;
        Look = SceneLook.Of(engine);
        Sky = sky;
    }

    public Engine Engine { get; }

    public SceneLook Look { get; }

    public LevelSky Sky { get; }

    /// <summary>Starts a level scene: its sky, light and fog, the zone layers and the advert service.</summary>
    public static LevelKit Begin(Engine engine, LevelSky sky)
    {
        var kit = new LevelKit(engine, sky);
        sky.Apply(engine);
        ZoneLayers.Apply(engine);
        kit.BuildAdvertService();
        return kit;
    }

    /// <summary>A point on the level ground (<paramref name="up"/> metres above it).</summary>
    public static Vector3 At(float x, float z, float up = 0f) => new(x, GroundY + up, z);

    /// <summary>
    /// The solid ground: a plane of <paramref name="surface"/> (grass by default) covering the area
    /// of <paramref name="halfSize"/> round <paramref name="centre"/> plus a wide margin, its top at
    /// <see cref="GroundY"/>, with a box collider under it.
    /// </summary>
    public MeshRenderer Ground(Vector2 centre, Vector2 halfSize, Material? surface = null, float margin = 150f)
    {
        var size = (halfSize + new Vector2(margin)) * 2f;
        var ground = Part("Ground", null, Mesh.Plane, Look.Tiled(surface ?? Look.Grass, size, 4f),
            new Vector3(centre.X, GroundY, centre.Y), new Vector3(size.X, 1f, size.Y), shadows: false);
        var solid = ground.SceneObject.AddComponent<BoxCollider>();
        // The plane is scaled size × 1 × size; the unit box under it is its ground, top at GroundY.
        solid.Size = Vector3.One;
        solid.Center = new Vector3(0f, -0.5f, 0f);
        return ground;
    }

    /// <summary>
    /// A flat surface on the ground (paving, a road, a painted line or bay): no collider, drawn
    /// <paramref name="lift"/> above the ground; textured materials repeat every <paramref name="tile"/> metres.
    /// </summary>
    public MeshRenderer Pad(string name, Vector2 centre, Vector2 size, Material material, float yaw = 0f, float lift = PaintLift, float tile = 6f)
    {
        var surface = material.Texture is null ? material : Look.Tiled(material, size, tile);
        return Part(name, null, Mesh.Plane, surface, new Vector3(centre.X, GroundY + lift, centre.Y), new Vector3(size.X, 1f, size.Y),
            new Vector3(0f, yaw, 0f), shadows: false);
    }

    /// <summary>
    /// The boundary ring round the rectangle <paramref name="halfSize"/> about <paramref name="centre"/>:
    /// invisible "Boundary" segments "Border1", "Border2", … in ring order (the ring's number after
    /// the name's sixth character), with a fence of <paramref name="fence"/> drawn along it.
    /// </summary>
    public BoundaryWallObjects Boundary(Vector2 centre, Vector2 halfSize, BoundaryFence fence = BoundaryFence.Mesh, float segmentLength = 6f)
    {
        var ring = BoundaryRing.Build(Engine, new Vector3(centre.X, GroundY, centre.Y), halfSize, segmentLength);
        if (fence != BoundaryFence.None) DrawFence(ring.Transform, halfSize, fence);
        return ring;
    }

    /// <summary>A mesh part: a child of <paramref name="parent"/> (or a root) at a local position, size and turn.</summary>
    public MeshRenderer Part(string name, Transform? parent, Mesh mesh, Material material, Vector3 position, Vector3 scale,
        Vector3? euler = null, bool shadows = true) =>
        PrefabParts.Part(Engine, name, parent, mesh, material, position, scale, euler, shadows);

    /// <summary>A box part that is also solid (a static box collider the size of the part).</summary>
    public MeshRenderer Solid(string name, Transform? parent, Material material, Vector3 position, Vector3 scale, Vector3? euler = null)
    {
        var part = Part(name, parent, Mesh.Box, material, position, scale, euler);
        part.SceneObject.AddComponent<BoxCollider>();
        return part;
    }

    /// <summary>A dot seen only by the minimap's camera (a stop, the goal), <paramref name="diameter"/> across.</summary>
    public MeshRenderer MapDot(Vector2 at, float diameter, Material material)
    {
        var dot = Part("Map dot", null, Mesh.Cylinder, material, At(at.X, at.Y, 9f), new Vector3(diameter, 0.1f, diameter), shadows: false);
        dot.SceneObject.Layer = SceneLayers.IgnoreMainCamera;
        return dot;
    }

    private void DrawFence(Transform ring, Vector2 half, BoundaryFence fence)
    {
        var look = Look;
        var sides = new (Vector2 A, Vector2 B)[]
        {
            (new(-half.X, -half.Y), new(half.X, -half.Y)), (new(half.X, -half.Y), new(half.X, half.Y)),
            (new(half.X, half.Y), new(-half.X, half.Y)), (new(-half.X, half.Y), new(-half.X, -half.Y)),
        };
        var visuals = Engine.CreateObject("Fence", ring).Transform;
        foreach (var (a, b) in sides)
        {
            float length = Vector2.Distance(a, b);
            var mid = (a + b) * 0.5f;
            float yaw = MathF.Atan2(b.Y - a.Y, b.X - a.X) * -EulerMath.Rad2Deg;
            var side = Engine.CreateObject("Fence side", visuals).Transform;
            side.LocalPosition = new Vector3(mid.X, 0f, mid.Y);
            side.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            if (fence == BoundaryFence.Barrier)
            {
                int blocks = Math.Max(1, (int)MathF.Round(length / 2f));
                for (int i = 0; i < blocks; i++)
                {
                    float x = -length * 0.5f + (i + 0.5f) * length / blocks;
                    Part("Barrier", side, Mesh.Box, i % 2 == 0 ? look.BarrierRed : look.BarrierWhite, new Vector3(x, 0.45f, 0f), new Vector3(length / blocks - 0.08f, 0.9f, 0.5f));
                }
                continue;
            }
            Part("Fence mesh", side, Mesh.Box, look.FenceMesh, new Vector3(0f, 1.05f, 0f), new Vector3(length, 1.9f, 0.03f), shadows: false);
            Part("Fence rail", side, Mesh.Box, look.Steel, new Vector3(0f, 2.0f, 0f), new Vector3(length, 0.06f, 0.06f));
            Part("Fence kerb", side, Mesh.Box, look.Kerb, new Vector3(0f, 0.1f, 0f), new Vector3(length, 0.2f, 0.25f));
            int posts = Math.Max(2, (int)MathF.Ceiling(length / 3.5f) + 1);
            for (int i = 0; i < posts; i++)
            {
                float x = -length * 0.5f + i * length / (posts - 1);
                Part("Fence post", side, Mesh.Box, look.Steel, new Vector3(x, 1.05f, 0f), new Vector3(0.08f, 2.1f, 0.08f));
            }
        }
    }

    /// <summary>
    /// The advert service and its availability check, as the menu leaves them running; reached from
    /// the menu, the menu's service is already there and this copy goes away.
    /// </summary>
    private void BuildAdvertService()
    {
        var service = Engine.CreateObject("Advert Service");
        service.AddComponent<AdsCallerManager>();
        service.SetActive(false);
        var check = Engine.CreateObject("Advert Check").AddComponent<PlayservicesChecker>();
        check.adServiceObject = service;
    }
}
