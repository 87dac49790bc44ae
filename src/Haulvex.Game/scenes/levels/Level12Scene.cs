using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "Level12" (ForkLift 12, build index 13), evening at the distribution centre: the delivery truck
/// arrives with the forklift and two pallets on its bed. The player drives it across the yard, past
/// the dock, and backs it up to the warehouse's loading dock (the green spot against the bumpers).
/// There <see cref="Level12"/> hands over: the truck is parked as its copy and the forklift drives
/// off the bed onto the dock. The forklift turns round, lowers its fork to the floor (the bed is
/// level with the dock), drives into a pallet on the bed, lifts it clear (a fork caught in the
/// truck's loading body is nudged free), backs off and lowers it into a green bay; then the second.
/// No countdown; the truck's five hits apply on the way.
/// </summary>
public static class Level12Scene
{
    public const string SceneName = "Level12";

    /// <summary>The truck's start on the yard road, facing west.</summary>
    public static readonly Vector2 TruckStart = new(24f, -16f);
    public const float TruckStartYaw = -90f;

    /// <summary>The middle of the dock's face; the dock looks south, the deck runs north.</summary>
    public static readonly Vector2 DockFace = new(0f, 0f);
    public const float DockWidth = 18f;
    public const float DockDepth = 14f;

    /// <summary>The truck's root when backed up against the bumpers, facing south (away from the dock).</summary>
    public static readonly Vector2 DockedTruck = new(0f, DockFace.Y - LevelKit.DockBumperDepth + DeliveryTruckPrefab.BedRearZ);

    /// <summary>The two bays on the deck (dock space: x across, z into the deck).</summary>
    public static readonly Vector2[] Bays = [new(-6f, 5.5f), new(6f, 5.5f)];

    public static readonly Vector2 AreaCentre = new(5f, -12f);
    public static readonly Vector2 AreaHalf = new(28f, 27f);

    public static readonly StageMessage[] Messages =
    [
        new(0, "level12.stage0"),
        new(1, "level12.stage1"),
        new(3, "level12.stage3"),
        new(4, "level12.stage4"),
        new(6, "level12.stage6"),
    ];

    /// <summary>What the solution needs to know of the built level.</summary>
    public sealed record Parts(Level12 Script, LifterController Lifter, DockParts Dock);

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var sky = LevelSky.DuskDock with { FogDensity = 0.006f, SunIntensity = 0.95f };
        var kit = LevelKit.Begin(engine, sky);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Asphalt);
        var boundary = kit.Boundary(AreaCentre, AreaHalf);
        var dock = kit.EndDock("Loading Dock", DockFace, 0f, DockWidth, DockDepth, LevelKit.GroundY);
        BuildDockHall(kit, look, dock);
        BuildYard(kit, look);

        // ---- vehicles, camera, HUD and the vehicles' wiring ------------------------------------
        var run = kit.TruckWithForklift(SceneName, TruckStart, TruckStartYaw, boundary, mapViewSize: 30f);
        var (truck, parked, gear) = (run.Truck, run.Parked, run.Gear);
        var lifter = gear.Lifter;

        // ---- zones and markers ---------------------------------------------------------------
        StopMarker.Build(engine, StopKind.Truck, LevelKit.At(DockedTruck.X, DockedTruck.Y - 0.4f), 4.2f,
            triggerSize: new Vector3(1.6f, 2.5f, 0.2f), name: "Dock Stop");
        kit.MapDot(new Vector2(DockedTruck.X, DockedTruck.Y), 6f, look.StopGlow);
        var carriage = gear.Carriage.SceneObject;
        var bays = kit.DockBays(dock, Bays);
        kit.BedPallet(parked, truck, PalletKind.Gravel, 0, lifter, carriage, bays[1], "Gravel pallet");
        kit.BedPallet(parked, truck, PalletKind.Cement, 1, lifter, carriage, bays[0], "Cement pallet");
        var bayLights = BuildBayLights(kit, look, dock);

        // ---- mission -------------------------------------------------------------------------
        var script = kit.HandOverMission<Level12>("Level12 Mission", run, bayLights, Messages);

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(Level12Solution.Create(new Parts(script, lifter, dock)));
    }

    /// <summary>The hall over the dock: columns, a roof, the warehouse wall with its doors, racks and lamps.</summary>
    private static void BuildDockHall(LevelKit kit, SceneLook look, DockParts dock)
    {
        var t = dock.Root.Transform;
        float hw = DockWidth * 0.5f;
        foreach (float x in new[] { -hw + 0.4f, hw - 0.4f })
            foreach (float z in new[] { 0.5f, 7f, 13.5f })
                kit.Solid("Hall column", t, look.Steel, new Vector3(x, 4.55f, z), new Vector3(0.35f, 9.1f, 0.35f));
        // Solid, so the camera stays under it.
        kit.Solid("Hall roof", t, look.Roof, new Vector3(0f, 9.2f, 6.5f), new Vector3(DockWidth + 1f, 0.25f, DockDepth + 2f));
        kit.Part("Roof fascia", t, Mesh.Box, look.SignBlue, new Vector3(0f, 8.9f, -0.5f), new Vector3(DockWidth + 1f, 0.7f, 0.2f));
        kit.Part("Dock sign", t, Mesh.Box, look.Plaster, new Vector3(0f, 8.9f, -0.62f), new Vector3(4f, 0.45f, 0.05f), shadows: false);
        for (int i = 0; i < 4; i++)
            kit.Part("Hall lamp", t, Mesh.Box, look.LampGlow, new Vector3(-6f + i * 4f, 9.0f, 6f), new Vector3(1.6f, 0.1f, 0.4f), shadows: false);
        // The warehouse behind the deck, with its doors.
        kit.Building(0f, dock.Root.Transform.Position.Z + DockDepth + 6f, new Vector3(30f, 10f, 12f), look.Cladding, litWindows: true);
        for (int i = 0; i < 3; i++)
            kit.Part("Hall door", t, Mesh.Box, look.Shutter, new Vector3(-6f + i * 6f, 2.2f, DockDepth + 0.02f), new Vector3(3.6f, 4.2f, 0.05f), shadows: false);
        // Stock down the sides of the deck (scenery, solid).
        foreach (float x in new[] { -hw + 1.4f, hw - 1.4f })
            for (int i = 0; i < 3; i++)
            {
                var at = new Vector3(x, 0f, 9f + i * 1.6f);
                kit.Solid("Stock pallet", t, look.Wood, at + new Vector3(0f, 0.07f, 0f), new Vector3(1.0f, 0.14f, 1.2f));
                kit.Solid("Stock load", t, i % 2 == 0 ? look.CementBag : look.GravelBag, at + new Vector3(0f, 0.6f, 0f), new Vector3(0.92f, 0.9f, 1.1f));
            }
    }

    /// <summary>Arrows on the deck towards the bays, shown once the forklift takes over (the mission's shutterCube).</summary>
    private static SceneObject BuildBayLights(LevelKit kit, SceneLook look, DockParts dock)
    {
        var root = kit.Engine.CreateObject("Bay Guidance", dock.Root.Transform);
        foreach (var bay in Bays)
        {
            float side = MathF.Sign(bay.X);
            for (int i = 0; i < 2; i++)
            {
                var at = new Vector3(side * (2.6f + i * 1.3f), 0.015f, bay.Y);
                kit.Part("Floor arrow", root.Transform, Mesh.Box, look.DropGlow, at + new Vector3(-side * 0.25f, 0f, 0.2f), new Vector3(0.7f, 0.01f, 0.16f),
                    new Vector3(0f, side * 35f, 0f), shadows: false);
                kit.Part("Floor arrow", root.Transform, Mesh.Box, look.DropGlow, at + new Vector3(-side * 0.25f, 0f, -0.2f), new Vector3(0.7f, 0.01f, 0.16f),
                    new Vector3(0f, -side * 35f, 0f), shadows: false);
            }
        }
        root.SetActive(false);
        return root;
    }

    /// <summary>The yard: dock lines on the road, parked trailers, containers, lamps and trees.</summary>
    private static void BuildYard(LevelKit kit, SceneLook look)
    {
        foreach (float x in new[] { -1.7f, 1.7f })
            kit.Pad("Dock line", new Vector2(x, -7f), new Vector2(0.14f, 13f), look.YellowPaint, lift: 0.02f);
        kit.Pad("Dock apron", new Vector2(0f, -6f), new Vector2(DockWidth, 12f), look.ConcreteFloor, lift: 0.014f, tile: 4f);
        for (int i = 0; i < 6; i++)
            kit.Pad("Road mark", new Vector2(22f - i * 4.5f, -16f), new Vector2(2f, 0.16f), look.Paint, lift: 0.02f);
        DeliveryTruckPrefab.BuildParked(kit.Engine, LevelKit.At(-15f, -6f), 180f, "Parked Lorry");
        DeliveryTruckPrefab.BuildParked(kit.Engine, LevelKit.At(15f, -4f), 180f, "Parked Lorry");
        kit.Container(-20f, -24f, 0f, 1);
        kit.Container(-20f, -31f, 0f, 0);
        kit.Container(-20f, -27.5f, 0f, 4, stack: 1);
        kit.Container(28f, -36f, 90f, 2);
        kit.PalletStack(26f, -28f, 2);
        kit.PalletStack(27.5f, -28f, 1, 10f);
        kit.LampPost(8f, -26f, -90f);
        kit.LampPost(-8f, -26f, 90f);
        kit.LampPost(20f, -8f, 180f);
        kit.TreeRow(new Vector2(-20f, -38f), new Vector2(10f, -38f), 7f, 0.9f);
        for (int i = 0; i < 4; i++) kit.Cone(6f + i * 1.5f, -21f);
    }
}
