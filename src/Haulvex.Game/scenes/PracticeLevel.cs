using System.Numerics;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes;

/// <summary>
/// "PracticeLevel": a small walled yard with a few props, the delivery truck and a green parking
/// bay, made with the level kit (the yard's ground at <see cref="LevelKit.GroundY"/>). The level HUD
/// runs a 90 s countdown and leads to the menu; the kit's driving panel and chase camera drive and
/// follow the truck; <see cref="PracticeMission"/> shows the objective and clears the level once the
/// truck has stood in the bay for 30 physics steps. Its solution for --autopilot is
/// <see cref="CreateSolution"/>.
/// </summary>
public static class PracticeLevel
{
    public const string SceneName = "PracticeLevel";
    public const float CountdownSeconds = 90f;

    /// <summary>The truck's start, facing the yard's far end (+Z).</summary>
    public static readonly Vector3 TruckStart = LevelKit.At(0f, -10f, DeliveryTruckPrefab.RestHeight + 0.03f);

    /// <summary>The parking bay: centre on the ground and size (long along X, room for the truck).</summary>
    public static readonly Vector3 BayCentre = LevelKit.At(-12f, 8f);
    public static readonly Vector3 BaySize = new(8.4f, 2.4f, 3.6f);

    private static readonly Vector2 YardHalf = new(24f, 20f);

    /// <summary>The yard's light: a clear sky, a soft haze and a high sun from behind the start.</summary>
    private static readonly LevelSky Sky = ClearDaySky.With(0.008f, new Color(0.34f, 0.38f, 0.46f), new Color(0.24f, 0.22f, 0.19f),
        new Vector3(-0.5f, -0.9f, 0.4f), new Color(1f, 0.95f, 0.85f), 0.95f, 45f);

    public static void Build(Engine engine)
    {
        // ---- ground and set
        var kit = LevelKit.Begin(engine, Sky);
        var look = kit.Look;
        var yard = engine.CreateObject("Practice Yard").Transform;
        yard.Position = LevelKit.At(0f, 0f);
        BuildGround(kit, yard, look);
        BuildWalls(kit, yard, look);
        BuildProps(kit, yard, look);

        // ---- vehicle
        var truck = DeliveryTruckPrefab.Build(engine, TruckStart, name: "Practice Truck");

        // ---- zone and markers
        var bay = BuildBay(kit, yard, look);

        // ---- camera, HUD and mission
        var camera = kit.ChaseCamera(truck.Root);
        kit.BuildHud(new LevelHudOptions
        {
            NextLevelName = "Menu",
            UseTimer = true,
            CountdownSeconds = CountdownSeconds,
            MapViewSize = 24f,
            ObjectiveIcon = UiIcons.SteeringWheel,
        }, camera);
        var mission = bay.SceneObject.AddComponent<PracticeMission>();
        mission.vehicle = truck.Body;
        mission.zone = bay;

        // ---- solution
        kit.Solution(CreateSolution());
    }

    /// <summary>The level played as a player would: OK on the objective, into the bay, and the clear.</summary>
    public static Solution CreateSolution() => DriveIntoBay(new Solution().ReadObjective()).WaitForLevelCleared();

    /// <summary>
    /// Adds the drive from the start into the bay to <paramref name="solution"/>: up the yard, round
    /// to the west and straight into the bay, stopping with the truck's middle on it (its rear axle,
    /// which the drive steers, then stands <see cref="DeliveryTruckPrefab.RearAxleZ"/> behind).
    /// </summary>
    public static Solution DriveIntoBay(Solution solution)
    {
        var stop = BayCentre + new Vector3(-DeliveryTruckPrefab.RearAxleZ, 0f, 0f);
        return solution.Add(new DriveToGoal(
            LevelKit.At(0f, -4f), LevelKit.At(0f, 0.5f), LevelKit.At(-2f, 5.5f), LevelKit.At(-5.5f, BayCentre.Z), stop)
        {
            ArriveRadius = 0.6f,
            Speed = 14f,
            TimeoutSeconds = 40f,
        });
    }

    // ---- set --------------------------------------------------------------------------------------

    private static void BuildGround(LevelKit kit, Transform yard, SceneLook look)
    {
        kit.Ground(Vector2.Zero, YardHalf, look.Grass, margin: 96f);
        kit.Part("Yard", yard, Mesh.Plane, look.Tiled(look.Asphalt, new Vector2(8f, 6f)), new Vector3(0f, 0.01f, 0f), new Vector3(YardHalf.X * 2f, 1f, YardHalf.Y * 2f), shadows: false);
        for (int i = 0; i < 6; i++)
            kit.Part("Lane mark", yard, Mesh.Box, look.YellowPaint, new Vector3(0f, 0.02f, -13f + i * 3.6f), new Vector3(0.16f, 0.01f, 1.8f), shadows: false);
    }

    /// <summary>The yard's walls are drawn; what holds the truck in is the kit's boundary ring along them.</summary>
    private static void BuildWalls(LevelKit kit, Transform yard, SceneLook look)
    {
        const float height = 1.2f, thick = 0.6f;
        (string Name, Vector3 At, Vector3 Size)[] walls =
        [
            ("Wall north", new(0f, height / 2f, YardHalf.Y), new(YardHalf.X * 2f + thick, height, thick)),
            ("Wall south", new(0f, height / 2f, -YardHalf.Y), new(YardHalf.X * 2f + thick, height, thick)),
            ("Wall east", new(YardHalf.X, height / 2f, 0f), new(thick, height, YardHalf.Y * 2f)),
            ("Wall west", new(-YardHalf.X, height / 2f, 0f), new(thick, height, YardHalf.Y * 2f)),
        ];
        foreach (var (name, at, size) in walls)
        {
            kit.Part(name, yard, Mesh.Box, look.Tiled(look.Concrete, new Vector2(6f, 1f)), at, size);
            kit.Part(name + " stripe", yard, Mesh.Box, look.Tiled(look.Hazard, new Vector2(20f / 6f, 1f)), at + new Vector3(0f, height / 2f + 0.04f, 0f), size with { Y = 0.08f } + new Vector3(0.02f, 0f, 0.02f));
        }
        kit.Boundary(Vector2.Zero, YardHalf, BoundaryFence.None);
    }

    private static void BuildProps(LevelKit kit, Transform yard, SceneLook look)
    {
        var container = new Vector3(2.45f, 2.6f, 6.1f);
        kit.Solid("Container", yard, look.ContainerBlue, new Vector3(16.5f, 1.3f, 10f), container);
        kit.Solid("Container", yard, look.ContainerOrange, new Vector3(16.5f, 1.3f, 2.5f), container, new Vector3(0f, 4f, 0f));
        kit.Solid("Container", yard, look.ContainerGreen, new Vector3(16.6f, 3.9f, 6.2f), container, new Vector3(0f, -3f, 0f));
        for (int i = 0; i < 3; i++)
        {
            var spot = new Vector3(-17.5f, 0f, -12f + i * 1.7f);
            kit.Part("Pallet", yard, Mesh.Box, look.Wood, spot + new Vector3(0f, 0.08f, 0f), new Vector3(1.2f, 0.15f, 1.0f));
            int layers = 1 + i % 2;
            for (int k = 0; k < layers; k++)
                kit.Solid("Crate", yard, k % 2 == 0 ? look.Cardboard : look.CardboardDark,
                    spot + new Vector3(0f, 0.6f + k * 0.9f, 0f), new Vector3(1.1f, 0.88f, 0.9f), new Vector3(0f, (i * 7 + k * 5) % 9 - 4f, 0f));
        }
        // Cones line the left of the approach and the way into the bay.
        foreach (var at in new[] { new Vector3(3.2f, 0f, -8f), new Vector3(3.2f, 0f, -3f), new Vector3(3.2f, 0f, 2f), new Vector3(-6.5f, 0f, 11f), new Vector3(-6.5f, 0f, 5f) })
        {
            kit.Part("Cone base", yard, Mesh.Box, look.Rubber, at + new Vector3(0f, 0.025f, 0f), new Vector3(0.5f, 0.05f, 0.5f));
            kit.Part("Cone", yard, Mesh.Cone, look.Cone, at + new Vector3(0f, 0.4f, 0f), new Vector3(0.42f, 0.7f, 0.42f));
            kit.Part("Cone band", yard, Mesh.Cylinder, look.White, at + new Vector3(0f, 0.42f, 0f), new Vector3(0.25f, 0.1f, 0.25f)).CastShadows = false;
        }
        foreach (var at in new[] { new Vector3(-20.5f, 0f, 15.5f), new Vector3(20.5f, 0f, -15.5f) })
        {
            kit.Part("Lamp pole", yard, Mesh.Cylinder, look.DarkMetal, at + new Vector3(0f, 3.5f, 0f), new Vector3(0.2f, 7f, 0.2f));
            kit.Part("Lamp", yard, Mesh.Box, look.LampGlow, at + new Vector3(0f, 6.9f, 0f), new Vector3(0.6f, 0.16f, 0.6f));
        }
        // A site office behind the bays.
        kit.Solid("Site office", yard, look.White, new Vector3(-16f, 1.4f, 13.8f), new Vector3(7f, 2.8f, 3f));
        kit.Part("Office roof", yard, Mesh.Box, look.DarkMetal, new Vector3(-16f, 2.9f, 13.8f), new Vector3(7.4f, 0.2f, 3.4f));
        for (int i = 0; i < 3; i++)
            kit.Part("Office window", yard, Mesh.Box, look.Glass, new Vector3(-18.4f + i * 2.4f, 1.7f, 12.28f), new Vector3(1.3f, 0.9f, 0.05f)).CastShadows = false;
    }


    /// <summary>The parking bay: painted bays with the target in green, a hovering arrow, a map dot and the trigger box.</summary>
    private static BoxCollider BuildBay(LevelKit kit, Transform yard, SceneLook look)
    {
        var centre = yard.InverseTransformPoint(BayCentre);
        float halfX = BaySize.X / 2f, halfZ = BaySize.Z / 2f;
        // Three bays side by side along Z; the middle one is the target.
        for (int i = -1; i <= 2; i++)
        {
            float z = centre.Z + (i - 0.5f) * BaySize.Z;
            kit.Part("Bay line", yard, Mesh.Box, look.Paint, new Vector3(centre.X, 0.02f, z), new Vector3(BaySize.X, 0.01f, 0.14f), shadows: false);
        }
        kit.Part("Bay end", yard, Mesh.Box, look.Paint, new Vector3(centre.X - halfX, 0.02f, centre.Z), new Vector3(0.14f, 0.01f, BaySize.Z * 3f), shadows: false);
        kit.Part("Bay fill", yard, Mesh.Box, look.StopFill, new Vector3(centre.X, 0.025f, centre.Z), new Vector3(BaySize.X - 0.2f, 0.01f, BaySize.Z - 0.2f), shadows: false);
        foreach (var (dx, dz, sx, sz) in new[] { (0f, halfZ - 0.12f, BaySize.X - 0.2f, 0.12f), (0f, -halfZ + 0.12f, BaySize.X - 0.2f, 0.12f), (-halfX + 0.16f, 0f, 0.12f, BaySize.Z - 0.2f), (halfX - 0.16f, 0f, 0.12f, BaySize.Z - 0.2f) })
            kit.Part("Bay edge", yard, Mesh.Box, look.StopGlow, new Vector3(centre.X + dx, 0.03f, centre.Z + dz), new Vector3(sx, 0.015f, sz), shadows: false);
        kit.Part("Bay stopper", yard, Mesh.Box, look.Tiled(look.Hazard, new Vector2(20f / 6f, 1f)), new Vector3(centre.X - halfX + 0.5f, 0.07f, centre.Z), new Vector3(0.25f, 0.14f, 1.8f), shadows: false);

        var arrow = kit.Engine.CreateObject("Bay arrow");
        arrow.Transform.Position = BayCentre + new Vector3(0f, 3.2f, 0f);
        arrow.AddComponent<HoverSpin>().Bob = 0.3f;
        kit.Part("Arrow head", arrow.Transform, Mesh.Cone, look.StopGlow, Vector3.Zero, new Vector3(0.9f, 0.9f, 0.9f), new Vector3(180f, 0f, 0f));
        kit.Part("Arrow shaft", arrow.Transform, Mesh.Box, look.StopGlow, new Vector3(0f, 0.75f, 0f), new Vector3(0.35f, 0.7f, 0.35f));
        // Seen only by the map camera: a big green dot on the map.
        kit.MapDot(new Vector2(BayCentre.X, BayCentre.Z), 4f, look.StopGlow);

        var zone = kit.Engine.CreateObject("Parking Bay");
        zone.Transform.Position = BayCentre + new Vector3(0f, BaySize.Y / 2f, 0f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = BaySize;
        trigger.IsTrigger = true;
        return trigger;
    }
}

