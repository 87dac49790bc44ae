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
/// "Level11" (ForkLift 11, build index 12), early morning at the harbour. At the depot the truck
/// stands parked with its ramp down and two pallets on its bed: the player first drives the
/// forklift up the ramp and parks it behind them (the forklift's task; <see cref="Level11"/> then
/// swaps it for a look-alike riding on the truck). Then the truck: out of the depot, up the long
/// ramp road to the raised quay, and backed up to the quay's loading dock, where the truck's copy
/// stands with its local height at 23.09. There a second forklift takes over where the first one
/// parked: it backs off the bed onto the dock, lowers its fork, lifts each pallet off the bed and
/// lowers it into a green bay. No countdown; the truck's five hits apply on the road.
/// </summary>
public static class Level11Scene
{
    public const string SceneName = "Level11";

    /// <summary>The quay's surface (world height): the parked copy, under a frame 0.7395 down, then has its local height at 23.09.</summary>
    public const float QuayY = Level11.DockedTruckHeight - DeliveryTruckPrefab.RestHeight;

    /// <summary>Where the truck stands parked at the depot, facing north, its ramp down to the south.</summary>
    public static readonly Vector2 DepotTruck = new(8f, -25f);

    public static readonly Vector2 ForkliftStart = new(2f, -47f);

    /// <summary>Where the first forklift parks on the bed (along the truck), facing the cab behind the pallets.</summary>
    public const float ParkZ = -2.2f;

    /// <summary>The ramp road up to the quay: its middle (x), its foot and top (z), its width.</summary>
    public const float RoadX = 8f;
    public const float RampFootZ = 0f;
    public const float RampTopZ = 28f;
    public const float RampWidth = 10f;

    /// <summary>The quay: its south edge at <see cref="RampTopZ"/>, out to these x and z.</summary>
    public const float QuayWest = -20f;
    public const float QuayEast = 26f;
    public const float QuayNorth = 56f;

    /// <summary>The loading dock on the quay: its face looks east at this point, the deck runs west.</summary>
    public static readonly Vector2 DockFace = new(0f, 40f);
    public const float DockFacing = -90f;
    public const float DockWidth = 16f;
    public const float DockDepth = 14f;

    /// <summary>The two bays on the deck (dock space: x across, z into the deck).</summary>
    public static readonly Vector2[] Bays = [new(-5.5f, 5.5f), new(5.5f, 5.5f)];

    public static readonly Vector2 AreaCentre = new(3f, 5f);
    public static readonly Vector2 AreaHalf = new(27f, 55f);

    public static readonly StageMessage[] Messages =
    [
        new(0, "level11.stage0"),
        new(1, "level11.stage1"),
        new(2, "level11.stage2"),
        new(3, "level11.stage3"),
        new(4, "level11.stage4"),
        new(5, "level11.stage5"),
        new(6, "level11.stage6"),
        new(7, "level11.stage7"),
    ];

    /// <summary>What the solution needs of the built level.</summary>
    public sealed record Parts(Level11 Script, LifterController FirstLifter, LifterController SecondLifter, DockParts Dock);

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var sky = LevelSky.MorningYard with { FogDensity = 0.0055f };
        var kit = LevelKit.Begin(engine, sky);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Asphalt);
        var boundary = kit.Boundary(AreaCentre, AreaHalf);
        BuildQuay(kit, look);
        var dock = kit.EndDock("Quay Dock", DockFace, DockFacing, DockWidth, DockDepth, QuayY, look.ConcreteFloor);
        BuildDepot(kit, look);
        BuildHarbour(kit, look, dock);

        // ---- vehicles ------------------------------------------------------------------------
        var truck = DeliveryTruckPrefab.Build(engine, LevelKit.At(DepotTruck.X, DepotTruck.Y, DeliveryTruckPrefab.RestHeight + 0.03f));
        // The parked copy stands under a frame 0.7395 down, so the copy and the truck share their
        // local placement where they stand (the mission copies one onto the other).
        var frame = engine.CreateObject("Parked Truck Frame");
        frame.Transform.Position = new Vector3(0f, -DeliveryTruckPrefab.RestHeight, 0f);
        var parked = DeliveryTruckPrefab.BuildParked(engine, LevelKit.At(DepotTruck.X, DepotTruck.Y));
        parked.Root.Transform.SetParent(frame.Transform, keepWorld: true);
        var first = ForkliftPrefab.Build(engine, LevelKit.At(ForkliftStart.X, ForkliftStart.Y, 0.02f), 0f, name: "Forklift");
        var second = ForkliftPrefab.Build(engine, new Vector3(-6f, QuayY + 0.02f, 46f), 0f, name: "Dock Forklift");

        // ---- camera, HUD and the vehicles' wiring ----------------------------------------------
        var camera = kit.ChaseCamera(first.Root);
        camera.Chase.height = 3.8f;
        // The forklift starts with its back to the boundary: look over it at the start.
        OpeningView.Hold(camera.Chase, 5f, 5.5f);
        var hud = kit.BuildHud(LevelKit.ForkliftHud(SceneName, 30f), camera);
        var firstGear = ForkliftGearPrefab.Build(engine, first, kit.Controls, kit.ControlsCanvas,
            new ForkliftGearOptions { StopHeight = LevelKit.GroundY + 0.8f });
        var secondGear = ForkliftGearPrefab.Build(engine, second, kit.Controls, kit.ControlsCanvas);
        LevelKit.HideForkButtons(secondGear);
        var mission = DeliveryTruckMission.Build(engine, truck, parked, hud, boundary, new DeliveryTruckMissionOptions { LifterStop = false });
        LevelKit.ClearBedSlots(mission.ParkedZones);
        LevelKit.FreeForkOverBed(mission.ParkedZones);
        LevelKit.RampDown(parked);
        kit.WidenRamp(parked);
        // The copy stands at the depot from the start; the drivable truck comes in its place later.
        parked.Root.SetActive(true);
        truck.Root.SetActive(false);
        hud.HitsPanel.SetActive(false);

        // The dock forklift's look-alike rides where the first one parks; the dock forklift waits switched off.
        var riding = kit.StaticCopy(second.Root, "Riding Forklift", truck.Root.Transform);
        riding.Transform.LocalPosition = new Vector3(0f, LevelKit.BedLocalTop + 0.02f, ParkZ);
        riding.Transform.LocalRotation = Quaternion.Identity;
        riding.SetActive(false);
        second.Root.SetActive(false);

        // ---- zones and markers ---------------------------------------------------------------
        var parkedModel = parked.Root.Transform.Find(VehicleKit.ModelName)!;
        StopMarker.Build(engine, StopKind.Lifter, new Vector3(0f, LevelKit.BedLocalTop, ParkZ - 0.2f), 2.0f, parkedModel,
            new Vector3(1.4f, 1.6f, 1.0f), name: "Lifter Stop Marker");
        var dockedRoot = LevelKit.OnDock(dock, 0f, -LevelKit.DockBumperDepth + DeliveryTruckPrefab.BedRearZ);
        var stopAt = LevelKit.OnDock(dock, 0f, -LevelKit.DockBumperDepth + DeliveryTruckPrefab.BedRearZ - 0.4f) with { Y = QuayY };
        var destination = StopMarker.Build(engine, StopKind.Truck, stopAt, 4.2f, triggerSize: new Vector3(1.6f, 2.5f, 0.2f), yaw: DockFacing, name: "Dock Stop").Root;
        destination.SetActive(false);
        kit.MapDot(new Vector2(dockedRoot.X, dockedRoot.Z), 6f, look.StopGlow);

        var carriage = secondGear.Carriage.SceneObject;
        var bays = kit.DockBays(dock, Bays);
        var back = kit.BedPallet(parked, truck, PalletKind.Gravel, 1, secondGear.Lifter, carriage, bays[0], "Gravel pallet");
        var front = kit.BedPallet(parked, truck, PalletKind.Cement, 0, secondGear.Lifter, carriage, bays[1], "Cement pallet");
        // The dock forklift's pallets are out of the first forklift's reach until it comes.
        back.Arrow.SetActive(false);
        front.Arrow.SetActive(false);
        kit.WakeWith(second.Root, back.Handler.SceneObject, front.Handler.SceneObject);

        // ---- mission -------------------------------------------------------------------------
        var script = engine.CreateObject("Level11 Mission").AddComponent<Level11>();
        script.ltController = firstGear.Lifter;
        script.tController = mission.Truck;
        script.tempTruck = parked.Root;
        script.tempLifter = riding;
        script.secondForkLift = second.Root;
        script.hitsHealthImage = hud.HitsPanel;
        script.destinationPoint1 = destination;
        script.cam = camera.Chase;
        script.stageMessages = Messages;

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(Level11Solution.Create(new Parts(script, firstGear.Lifter, secondGear.Lifter, dock)));
    }

    /// <summary>The raised quay with its retaining walls and kerbs, and the ramp road up to it.</summary>
    private static void BuildQuay(LevelKit kit, SceneLook look)
    {
        float rise = QuayY - LevelKit.GroundY;
        float width = QuayEast - QuayWest, depth = QuayNorth - RampTopZ;
        var centre = new Vector3((QuayWest + QuayEast) * 0.5f, LevelKit.GroundY + (rise - 1f) * 0.5f, (RampTopZ + QuayNorth) * 0.5f);
        kit.Solid("Quay", null, look.ConcreteFloor, centre, new Vector3(width, rise + 1f, depth));
        kit.Part("Quay paving", null, Mesh.Plane, look.Tiled(look.Asphalt, new Vector2(width, depth), 8f), new Vector3(centre.X, QuayY + 0.004f, centre.Z),
            new Vector3(width, 1f, depth), shadows: false);
        kit.Part("Quay wall", null, Mesh.Box, look.Brick, new Vector3(centre.X, LevelKit.GroundY + rise * 0.5f, RampTopZ - 0.03f), new Vector3(width, rise, 0.06f), shadows: false);
        // Kerbs round the quay's edges, open at the ramp road.
        const float kerb = 0.6f;
        float west = RoadX - RampWidth * 0.5f, east = RoadX + RampWidth * 0.5f;
        kit.Solid("Quay kerb", null, look.Kerb, new Vector3((QuayWest + west) * 0.5f, QuayY + kerb * 0.5f, RampTopZ + 0.2f), new Vector3(west - QuayWest, kerb, 0.4f));
        kit.Solid("Quay kerb", null, look.Kerb, new Vector3((east + QuayEast) * 0.5f, QuayY + kerb * 0.5f, RampTopZ + 0.2f), new Vector3(QuayEast - east, kerb, 0.4f));
        kit.Solid("Quay kerb", null, look.Kerb, new Vector3(QuayEast - 0.2f, QuayY + kerb * 0.5f, centre.Z), new Vector3(0.4f, kerb, depth));
        kit.Solid("Quay kerb", null, look.Kerb, new Vector3(QuayWest + 0.2f, QuayY + kerb * 0.5f, centre.Z), new Vector3(0.4f, kerb, depth));
        kit.Solid("Quay kerb", null, look.Kerb, new Vector3(centre.X, QuayY + kerb * 0.5f, QuayNorth - 0.2f), new Vector3(width, kerb, 0.4f));

        // The ramp road: a slab whose top runs from the ground at its foot to the quay at its top.
        float run = RampTopZ - RampFootZ, length = MathF.Sqrt(run * run + rise * rise), pitch = MathF.Atan2(rise, run);
        var up = new Vector3(0f, MathF.Cos(pitch), -MathF.Sin(pitch));
        var top = new Vector3(RoadX, LevelKit.GroundY + rise * 0.5f, (RampFootZ + RampTopZ) * 0.5f);
        var euler = new Vector3(-pitch * EulerMath.Rad2Deg, 0f, 0f);
        kit.Solid("Ramp road", null, look.Asphalt, top - up * 0.3f, new Vector3(RampWidth, 0.6f, length), euler);
        foreach (float side in new[] { -1f, 1f })
        {
            var rail = top + new Vector3(side * (RampWidth * 0.5f + 0.2f), 0f, 0f) + up * 0.45f;
            kit.Solid("Ramp rail", null, look.Kerb, rail, new Vector3(0.4f, 0.9f, length), euler);
        }
        kit.Part("Ramp line", null, Mesh.Box, look.YellowPaint, top + up * 0.012f, new Vector3(0.16f, 0.01f, length), euler, shadows: false);
    }

    /// <summary>The depot at the foot of the ramp road: paving, the truck's bay, containers and a shed.</summary>
    private static void BuildDepot(LevelKit kit, SceneLook look)
    {
        kit.Pad("Depot", new Vector2(3f, -34f), new Vector2(40f, 32f), look.Concrete, tile: 8f);
        kit.Pad("Road", new Vector2(RoadX, -8f), new Vector2(RampWidth, 18f), look.Asphalt, lift: 0.015f);
        kit.Pad("Truck bay", DepotTruck, new Vector2(3.4f, 9f), look.YellowPaint, lift: 0.016f);
        kit.Pad("Truck bay inner", DepotTruck, new Vector2(3.1f, 8.7f), look.Concrete, lift: 0.018f, tile: 8f);
        kit.Pad("Ramp lane", new Vector2(DepotTruck.X, DepotTruck.Y - 10f), new Vector2(1.6f, 3f), look.Hazard, lift: 0.018f, tile: 1.6f);
        kit.Container(-12f, -36f, 0f, 1);
        kit.Container(-12f, -28f, 0f, 3);
        kit.Container(-12f, -32f, 0f, 0, stack: 1);
        kit.Building(-13f, -14f, new Vector3(12f, 5f, 8f), look.Cladding);
        kit.PalletStack(18f, -38f, 2);
        kit.PalletStack(19.5f, -38f, 1, 12f);
        kit.PalletStack(18.5f, -36.4f, 3, -6f);
        kit.LampPost(14f, -30f, -90f);
        kit.LampPost(-4f, -20f, 90f);
        for (int i = 0; i < 4; i++) kit.Cone(RoadX - RampWidth * 0.5f - 0.6f, -6f + i * 1.8f);
    }

    /// <summary>The harbour round the quay: the dock's warehouse and canopy, containers, bollards, a crane and the water.</summary>
    private static void BuildHarbour(LevelKit kit, SceneLook look, DockParts dock)
    {
        var t = dock.Root.Transform;
        float hw = DockWidth * 0.5f;
        foreach (float x in new[] { -hw + 0.4f, hw - 0.4f })
            foreach (float z in new[] { 0.5f, 13.5f })
                kit.Solid("Canopy column", t, look.Steel, new Vector3(x, 4.5f, z), new Vector3(0.35f, 9f, 0.35f));
        // The canopy and the back wall are solid, so the camera stays under and in front of them.
        kit.Solid("Canopy", t, look.Roof, new Vector3(0f, 9.1f, 7f), new Vector3(DockWidth + 1f, 0.25f, DockDepth + 1f));
        kit.Part("Canopy fascia", t, Mesh.Box, look.SignBlue, new Vector3(0f, 8.8f, -0.5f), new Vector3(DockWidth + 1f, 0.7f, 0.2f));
        kit.Solid("Back wall", t, look.Cladding, new Vector3(0f, 4.5f, DockDepth + 0.2f), new Vector3(DockWidth, 9f, 0.3f));
        for (int i = 0; i < 2; i++)
            kit.Part("Wall door", t, Mesh.Box, look.Shutter, new Vector3(-3.5f + i * 7f, 2.2f, DockDepth + 0.03f), new Vector3(3.6f, 4.2f, 0.05f), shadows: false);
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(-hw + 1.4f, 0f, 9f + i * 1.6f);
            kit.Solid("Stock", t, i % 2 == 0 ? look.CementBag : look.GravelBag, at + new Vector3(0f, 0.5f, 0f), new Vector3(1.0f, 1.0f, 1.2f));
        }
        // Containers and bollards on the quay, a crane over its north edge, the water beyond.
        kit.Solid("Quay container", null, look.Containers[1], new Vector3(18f, QuayY + 1.3f, 52f), new Vector3(6.1f, 2.6f, 2.45f));
        kit.Solid("Quay container", null, look.Containers[2], new Vector3(18f, QuayY + 3.9f, 52f), new Vector3(6.1f, 2.6f, 2.45f));
        kit.Solid("Quay container", null, look.Containers[4], new Vector3(10f, QuayY + 1.3f, 52f), new Vector3(6.1f, 2.6f, 2.45f));
        for (int i = 0; i < 5; i++)
            kit.Solid("Bollard", null, look.DarkMetal, new Vector3(-12f + i * 8f, QuayY + 0.35f, QuayNorth - 1f), new Vector3(0.4f, 0.7f, 0.4f));
        foreach (float x in new[] { -4f, 6f })
            kit.Part("Crane leg", null, Mesh.Box, look.ForkliftOrange, new Vector3(x, QuayY + 9f, QuayNorth + 2f), new Vector3(0.8f, 18f, 0.8f));
        kit.Part("Crane beam", null, Mesh.Box, look.ForkliftOrange, new Vector3(1f, QuayY + 18.4f, QuayNorth + 8f), new Vector3(13f, 1.2f, 30f));
        kit.Pad("Water", new Vector2(AreaCentre.X, QuayNorth + 70f), new Vector2(300f, 130f), look.Water, lift: 0.03f, tile: 10f);
        kit.LampPost(22f, 34f, -90f);
        kit.LampPost(-16f, 30f, 90f);
    }
}
