using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "Level1" (ForkLift 1, build index 2), a morning at the depot: the delivery truck waits in the
/// depot yard; the player drives it out through the open gate, up the lane and left into the
/// high street, to the green stop in front of the shop, a straight run after the corner with road
/// to spare beyond it, so a first stop need not be exact. <see cref="Level1"/> clears the
/// level on arrival. The first lesson: gas, brake, steering and the camera button, all named in
/// the opening message. No countdown; the truck's five hits apply (the gate is wide).
/// </summary>
public static class Level1Scene
{
    public const string SceneName = "Level1";

    /// <summary>The truck's start in the depot yard, facing the gate (+Z).</summary>
    public static readonly Vector2 TruckStart = new(0f, -30f);

    /// <summary>The gate in the depot fence: its middle and its clear width.</summary>
    public static readonly Vector2 Gate = new(0f, -6f);
    public const float GateWidth = 11f;

    /// <summary>The stop in front of the shop, 24 m along the street from the lane; the truck arrives heading east (+X).</summary>
    public static readonly Vector2 Stop = new(24f, 28f);
    public const float StopDiameter = 8f;

    public static readonly Vector2 AreaCentre = new(6f, 1f);
    public static readonly Vector2 AreaHalf = new(30f, 41f);

    public static readonly StageMessage Opening = new(0, "level1.stage0");

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var kit = LevelKit.Begin(engine, LevelSky.MorningYard);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf);
        var boundary = kit.Boundary(AreaCentre, AreaHalf);
        BuildDepot(kit, look);
        BuildRoads(kit, look);
        BuildStreet(kit, look);

        // ---- vehicles ------------------------------------------------------------------------
        var truck = DeliveryTruckPrefab.Build(engine, LevelKit.At(TruckStart.X, TruckStart.Y, DeliveryTruckPrefab.RestHeight + 0.03f));
        var parked = DeliveryTruckPrefab.BuildParked(engine, LevelKit.At(TruckStart.X, TruckStart.Y));

        // ---- zones and markers ---------------------------------------------------------------
        StopMarker.Build(engine, StopKind.Truck, LevelKit.At(Stop.X, Stop.Y), StopDiameter, name: "Shop Stop");
        kit.MapDot(Stop, 6f, look.StopGlow);

        // ---- camera, HUD and mission ---------------------------------------------------------
        var camera = kit.ChaseCamera(truck.Root);
        var hud = kit.BuildHud(new LevelHudOptions
        {
            NextLevelName = LevelNames.NextOf(SceneName),
            ShowHitsPanel = true,
            MapViewSize = 32f,
            ObjectiveIcon = UiIcons.SteeringWheel,
        }, camera);
        var mission = DeliveryTruckMission.Build(engine, truck, parked, hud, boundary);
        var script = engine.CreateObject("Level1 Mission").AddComponent<Level1>();
        script.tController = mission.Truck;
        script.stageMessages = [Opening];

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(Level1Solution.Create());
    }

    /// <summary>The depot yard: concrete, the fence with its open gate and booth, containers, pallets, the office.</summary>
    private static void BuildDepot(LevelKit kit, SceneLook look)
    {
        kit.Pad("Depot yard", new Vector2(0f, -23f), new Vector2(48f, 34f), look.Concrete, tile: 8f);
        for (int i = 0; i < 5; i++)
            kit.Pad("Bay line", new Vector2(-14f + i * 4f, -36f), new Vector2(0.14f, 7f), look.Paint, lift: 0.02f);
        foreach (float side in new[] { -1.6f, 1.6f })
            kit.Pad("Start box", TruckStart + new Vector2(side, 0f), new Vector2(0.15f, 8.6f), look.YellowPaint, lift: 0.02f);
        kit.Pad("Start box", TruckStart - new Vector2(0f, 4.3f), new Vector2(3.35f, 0.15f), look.YellowPaint, lift: 0.02f);

        // The fence across the yard, solid on both sides of the gate.
        float half = GateWidth * 0.5f;
        float westLength = AreaHalf.X - AreaCentre.X - half, eastLength = AreaHalf.X + AreaCentre.X - half;
        DepotFence(kit, look, new Vector2(-(half + westLength * 0.5f), Gate.Y), westLength);
        DepotFence(kit, look, new Vector2(half + eastLength * 0.5f, Gate.Y), eastLength);
        foreach (float side in new[] { -1f, 1f })
        {
            kit.Solid("Gate post", null, look.BarrierRed, LevelKit.At(side * (half + 0.3f), Gate.Y, 1.3f), new Vector3(0.6f, 2.6f, 0.6f));
            kit.Part("Gate lamp", null, Mesh.Box, look.LampAmber, LevelKit.At(side * (half + 0.3f), Gate.Y, 2.7f), new Vector3(0.3f, 0.2f, 0.3f), shadows: false);
        }
        // The barrier arm stands raised beside the east post.
        kit.Part("Barrier arm", null, Mesh.Box, look.BarrierWhite, LevelKit.At(half + 0.3f, Gate.Y - 0.5f, 4.6f), new Vector3(0.16f, 4.2f, 0.16f));
        for (int i = 0; i < 3; i++)
            kit.Part("Barrier stripe", null, Mesh.Box, look.BarrierRed, LevelKit.At(half + 0.3f, Gate.Y - 0.5f, 3.2f + i * 1.2f), new Vector3(0.17f, 0.4f, 0.17f));
        kit.Solid("Gate booth", null, look.Plaster, LevelKit.At(half + 3.2f, Gate.Y - 3f, 1.3f), new Vector3(2.4f, 2.6f, 2.4f));
        kit.Part("Booth roof", null, Mesh.Box, look.SignBlue, LevelKit.At(half + 3.2f, Gate.Y - 3f, 2.7f), new Vector3(2.8f, 0.2f, 2.8f));
        kit.Part("Booth window", null, Mesh.Box, look.Window, LevelKit.At(half + 1.98f, Gate.Y - 3f, 1.6f), new Vector3(0.04f, 0.9f, 1.6f), shadows: false);
        // Cones show the way to the gate.
        for (int i = 0; i < 4; i++)
        {
            kit.Cone(-half + 0.6f, Gate.Y - 4f - i * 4f);
            kit.Cone(half - 0.6f, Gate.Y - 4f - i * 4f);
        }

        // Containers along the west side, pallets and the office on the east.
        kit.Container(-19f, -32f, 0f, 0);
        kit.Container(-19f, -24f, 0f, 1);
        kit.Container(-19f, -28f, 0f, 2, stack: 1);
        kit.Container(-19f, -15f, 0f, 3);
        kit.PalletStack(12f, -20f, 2);
        kit.PalletStack(13.5f, -20f, 1, 12f);
        kit.PalletStack(12.7f, -18.4f, 2, -8f);
        kit.Building(16f, -34f, new Vector3(12f, 4.2f, 6f), look.Cladding);
        kit.Sign(8f, -30f, 0f, look.SignBlue);
        kit.LampPost(-10f, -12f, 90f);
        kit.LampPost(10f, -28f, -90f);
    }

    private static void DepotFence(LevelKit kit, SceneLook look, Vector2 centre, float length)
    {
        kit.Solid("Depot fence", null, look.FenceMesh, LevelKit.At(centre.X, centre.Y, 1.1f), new Vector3(length, 2.2f, 0.12f));
        kit.Part("Fence rail", null, Mesh.Box, look.Steel, LevelKit.At(centre.X, centre.Y, 2.2f), new Vector3(length, 0.07f, 0.07f));
        kit.Part("Fence kerb", null, Mesh.Box, look.Kerb, LevelKit.At(centre.X, centre.Y, 0.1f), new Vector3(length, 0.2f, 0.3f));
        int posts = (int)MathF.Ceiling(length / 3f);
        for (int i = 0; i <= posts; i++)
            kit.Part("Fence post", null, Mesh.Box, look.Steel, LevelKit.At(centre.X - length * 0.5f + i * length / posts, centre.Y, 1.1f), new Vector3(0.09f, 2.2f, 0.09f));
    }

    /// <summary>The lane from the gate north and the high street east, with their markings.</summary>
    private static void BuildRoads(LevelKit kit, SceneLook look)
    {
        kit.Pad("Lane", new Vector2(0f, 13f), new Vector2(11f, 38f), look.Asphalt, lift: 0.015f, tile: 6f);
        kit.Pad("High street", new Vector2(15.5f, 28f), new Vector2(41f, 12f), look.Asphalt, lift: 0.016f, tile: 6f);
        for (int i = 0; i < 7; i++)
            kit.Pad("Lane mark", new Vector2(0f, -3f + i * 3.4f), new Vector2(0.16f, 1.8f), look.Paint, lift: 0.022f);
        for (int i = 0; i < 7; i++)
            kit.Pad("Street mark", new Vector2(8f + i * 4f, 28f), new Vector2(1.8f, 0.16f), look.Paint, lift: 0.022f);
        foreach (float x in new[] { -5.8f, 5.8f })
            kit.Pad("Kerb line", new Vector2(x, 9f), new Vector2(0.3f, 30f), look.Kerb, lift: 0.03f);
        // Arrows on the lane point the way.
        Arrow(kit, look, new Vector2(0f, 6f), 0f);
        Arrow(kit, look, new Vector2(0f, 18f), 0f);
        Arrow(kit, look, new Vector2(6f, 26.5f), 90f);
    }

    /// <summary>A painted arrow on the road, pointing along <paramref name="yaw"/> (0: +Z, 90: +X).</summary>
    private static void Arrow(LevelKit kit, SceneLook look, Vector2 at, float yaw)
    {
        var root = kit.Engine.CreateObject("Road arrow");
        root.Transform.Position = LevelKit.At(at.X, at.Y, 0.024f);
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        kit.Part("Arrow shaft", root.Transform, Mesh.Box, look.Paint, new Vector3(0f, 0f, -0.5f), new Vector3(0.4f, 0.01f, 2f), shadows: false);
        kit.Part("Arrow head", root.Transform, Mesh.Box, look.Paint, new Vector3(0.3f, 0f, 0.7f), new Vector3(0.3f, 0.01f, 1.1f), new Vector3(0f, -40f, 0f), shadows: false);
        kit.Part("Arrow head", root.Transform, Mesh.Box, look.Paint, new Vector3(-0.3f, 0f, 0.7f), new Vector3(0.3f, 0.01f, 1.1f), new Vector3(0f, 40f, 0f), shadows: false);
    }

    /// <summary>The high street: the corner shop behind the stop, houses, trees and lamps.</summary>
    private static void BuildStreet(LevelKit kit, SceneLook look)
    {
        kit.Pad("Pavement", new Vector2(15.5f, 35.5f), new Vector2(41f, 3f), look.Concrete, lift: 0.03f, tile: 3f);
        kit.Building(Stop.X, 39.5f, new Vector3(11f, 5.5f, 5f), look.PlasterWarm);
        kit.Part("Shop awning", null, Mesh.Box, look.TruckRed, LevelKit.At(Stop.X, 36.6f, 3.2f), new Vector3(9f, 0.15f, 1.4f), new Vector3(-12f, 0f, 0f));
        kit.Part("Shop sign", null, Mesh.Box, look.SignGreen, LevelKit.At(Stop.X, 36.95f, 4.4f), new Vector3(6f, 0.8f, 0.1f));
        kit.Building(12f, 39.5f, new Vector3(8f, 4.5f, 5f), look.Brick);
        kit.Building(2f, 39.5f, new Vector3(9f, 7f, 5f), look.Plaster);
        kit.Building(-12f, 38.5f, new Vector3(16f, 4f, 7f), look.PlasterBlue);
        kit.Building(-16f, 14f, new Vector3(10f, 6f, 12f), look.Brick);
        kit.Building(17f, 12f, new Vector3(10f, 5f, 10f), look.Plaster);
        kit.TreeRow(new Vector2(-8.5f, -2f), new Vector2(-8.5f, 18f));
        kit.TreeRow(new Vector2(8.5f, -2f), new Vector2(8.5f, 4f), size: 0.9f);
        kit.Tree(32f, 19f, 1.2f);
        kit.Tree(-20f, 26f);
        kit.Tree(-21f, 2f, 1.3f);
        kit.LampPost(6.5f, 14f, -90f);
        kit.LampPost(-6.5f, 2f, 90f);
        kit.LampPost(31f, 33.5f, 180f);
        kit.LampPost(14f, 33.5f, 180f);
    }
}
