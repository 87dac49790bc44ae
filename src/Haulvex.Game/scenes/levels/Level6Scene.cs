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
/// "Level6" (ForkLift 6, build index 7), noon at the rail freight depot, laid out round world z −500:
/// a flat wagon stands on the siding with a cement pallet on its deck, 1.64 m up. The yellow box
/// beside the wagon is the <see cref="Level6Script"/> spot (at z −500.8): driven into, it lines the
/// forklift up, sets the fork to 2.34 (the blades just over the deck, in line with the pallet's
/// slots) and a moment later settles it at z −500.7957. Inside the wagon's "truckloadingBody" the
/// fork holds still, so the player creeps in as set, picks the pallet and raises it past 3.0
/// (<see cref="Level6"/> frees the fork for that), then follows the big direction arrow to the high
/// rack, whose shelf (2.28 m) sits just under the carried pallet. The second cycle takes a gravel
/// pallet from the ground to the rack's other bay. No countdown.
/// </summary>
public static class Level6Scene
{
    public const string SceneName = "Level6";

    public static readonly Vector2 AreaCentre = new(0f, -501f);
    public static readonly Vector2 AreaHalf = new(16f, 10f);

    /// <summary>The spot beside the wagon: the forklift is placed here facing the wagon (+Z).</summary>
    public static readonly Vector2 Spot = new(4f, -500.8f);

    /// <summary>The wagon's deck top: the blades at the spot's fork height 2.34 ride 5 cm over it.</summary>
    public static float WagonDeckTop => ForkliftGeometry.BladeHeight(Level6Script.ForkHeight) - 0.05f;

    /// <summary>The cement pallet on the wagon, its slots towards the spot, its front edge on the deck's edge.</summary>
    public static Vector2 CementAt => Spot + new Vector2(0f, LevelKit.StandOff(1.2f));

    public static float WagonNearEdge => CementAt.Y - PalletPrefab.Depth * 0.5f;

    public const float WagonDeckWidth = 2.6f;

    public static float WagonZ => WagonNearEdge + WagonDeckWidth * 0.5f;

    /// <summary>The high rack on the west side, its two bays opening east (+X); front face at x −9.</summary>
    public static readonly Vector2 RackAt = new(-9f, -502.5f);

    public const float RackYaw = -90f;
    public const float RackBayWidth = 2.2f;

    /// <summary>The shelf's top: a pallet raised just past 3.0 rides 6 or 7 cm over it (at most 17 at the fork's top).</summary>
    public static float ShelfTop => ForkliftGeometry.BladeHeight(Level6.LiftHeight) - ForkliftGeometry.PalletBelowBlades - 0.02f;

    /// <summary>The lanes along the bays (world z): bay 1 then bay 2.</summary>
    public static float BayLane(int bay) => RackAt.Y + (bay == 0 ? -RackBayWidth * 0.5f : RackBayWidth * 0.5f);

    /// <summary>The gravel pallet on the ground in bay 2's lane, its slots facing east.</summary>
    public static Vector2 GravelAt => new(-1f, BayLane(1));

    public static readonly Vector2 ForkliftStart = new(11f, -507.5f);

    /// <summary>The fork's top: a pallet raised past 3.0 rides at most 0.15 over the shelf.</summary>
    public const float MaxFork = 3.1f;

    public static readonly StageMessage[] Messages =
    [
        new(0, "level6.stage0"),
        new(1, "level6.stage1"),
        new(2, "level6.stage2"),
        new(3, "level6.stage3"),
        new(4, "level6.stage4"),
        new(5, "level6.stage5"),
    ];

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var kit = LevelKit.Begin(engine, LevelSky.NoonStreet);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Concrete);
        kit.Boundary(AreaCentre, AreaHalf, BoundaryFence.Mesh);
        BuildDepot(kit, look);
        BuildWagon(kit, look);

        // ---- vehicles ------------------------------------------------------------------------
        var run = kit.ForkliftRun(ForkliftStart, -90f, 4.2f, 7.8f, LevelKit.ForkliftHud(SceneName, 20f), new ForkliftGearOptions { MaxUpLimit = MaxFork });
        var (chassis, gear, lifter) = (run.Chassis, run.Gear, run.Lifter);

        // ---- zones and markers ---------------------------------------------------------------
        var rack = kit.PalletRack("High Rack", RackAt, RackYaw, 2, RackBayWidth, ShelfTop, ShelfTop + 1.85f, look.TruckBlue);
        kit.StoredPallet(rack, 0, rack.ShelfTop + 1.85f, PalletKind.Cement);
        kit.StoredPallet(rack, 1, rack.ShelfTop + 1.85f, PalletKind.Gravel);
        var carriage = gear.Carriage.SceneObject;
        PalletPrefab.Build(engine, PalletKind.Cement, LevelKit.At(CementAt.X, CementAt.Y, WagonDeckTop), 0f, lifter, carriage, rack.Bays[0].DropMarker,
            "Cement pallet");
        PalletPrefab.Build(engine, PalletKind.Gravel, LevelKit.At(GravelAt.X, GravelAt.Y), -90f, lifter, carriage, rack.Bays[1].DropMarker,
            "Gravel pallet");
        kit.MapDot(CementAt, 2.5f, look.DropGlow);
        kit.MapDot(GravelAt, 2.5f, look.DropGlow);
        kit.MapDot(RackAt + new Vector2(-0.6f, 0f), 3.5f, look.StopGlow);

        var spot = SpotBox(kit, chassis.Root, lifter);
        var toRack = kit.DirectionArrow("Rack Arrow", LevelKit.At(RackAt.X - 0.6f, RackAt.Y, ShelfTop + 4.6f), look.StopGlow);
        toRack.SetActive(false);
        var toSpot = kit.DirectionArrow("Spot Arrow", LevelKit.At(Spot.X, Spot.Y, 4.2f), look.LifterGlow, 0.8f);

        // ---- mission -------------------------------------------------------------------------
        var script = engine.CreateObject("Level6 Mission").AddComponent<Level6>();
        script.ltController = lifter;
        script.arrowdirection = toRack;
        script.arrow2 = toSpot;
        script.stageMessages = Messages;

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(Level6Solution.Create(lifter, script, spot));
    }

    /// <summary>The <see cref="Level6Script"/> spot beside the wagon, a yellow tutorial box (<see cref="LevelKit.TutorialBox"/>) facing the wagon.</summary>
    private static Level6Script SpotBox(LevelKit kit, SceneObject forklift, LifterController lifter)
    {
        var spot = kit.TutorialBox("Wagon Spot", Spot, 0f).AddComponent<Level6Script>();
        spot.forrklift = forklift;
        spot.camraobj = kit.Controls.SceneObject;
        spot.liferControllerObject = lifter;
        return spot;
    }

    /// <summary>The flat wagon on the siding (deck <see cref="WagonDeckTop"/> up, its "truckloadingBody" over the deck), solid.</summary>
    private static void BuildWagon(LevelKit kit, SceneLook look)
    {
        var engine = kit.Engine;
        var wagon = engine.CreateObject("Flat Wagon");
        wagon.Transform.Position = LevelKit.At(Spot.X, WagonZ);
        var t = wagon.Transform;
        float top = WagonDeckTop, length = 9f, width = WagonDeckWidth;
        // Along X: the deck's length runs along the siding.
        kit.Solid("Deck", t, VehicleLook.DeckWood, new Vector3(0f, top - 0.08f, 0f), new Vector3(length, 0.16f, width));
        kit.Part("Sole bar", t, Mesh.Box, look.TruckBlue, new Vector3(0f, top - 0.3f, 0f), new Vector3(length + 0.02f, 0.28f, width + 0.02f));
        kit.Solid("Under frame", t, VehicleLook.Chassis, new Vector3(0f, (top - 0.44f) * 0.5f + 0.45f, 0f), new Vector3(length - 1f, top - 0.9f, 1.6f));
        foreach (float x in new[] { -length * 0.5f + 1.6f, length * 0.5f - 1.6f })
        {
            kit.Solid("Bogie", t, look.DarkMetal, new Vector3(x, 0.55f, 0f), new Vector3(2.4f, 0.5f, 2.0f));
            foreach (float dx in new[] { -0.75f, 0.75f })
            foreach (float z in new[] { -0.72f, 0.72f })
                kit.Part("Wheel", t, Mesh.Cylinder, look.Steel, new Vector3(x + dx, 0.45f, z), new Vector3(0.9f, 0.08f, 0.9f), new Vector3(90f, 0f, 0f));
        }
        foreach (float x in new[] { -length * 0.5f - 0.25f, length * 0.5f + 0.25f })
        foreach (float z in new[] { -0.8f, 0.8f })
            kit.Part("Buffer", t, Mesh.Cylinder, look.Steel, new Vector3(x, top - 0.45f, z), new Vector3(0.35f, 0.5f, 0.35f), new Vector3(0f, 0f, 90f));
        // Stakes along the far side, and more load further along the deck.
        for (int i = 0; i < 6; i++)
            kit.Part("Stake", t, Mesh.Box, look.TruckBlue, new Vector3(-length * 0.5f + 0.4f + i * (length - 0.8f) / 5f, top + 0.45f, width * 0.5f - 0.05f), new Vector3(0.08f, 0.9f, 0.08f));
        var stored = engine.CreateObject("Wagon load", t);
        stored.Transform.LocalPosition = new Vector3(-2.6f, top, 0.2f);
        PalletPrefab.BuildModel(engine, PalletKind.Gravel, stored.Transform);
        PalletPrefab.AddColliders(stored, PalletKind.Gravel);
        var stored2 = engine.CreateObject("Wagon load", t);
        stored2.Transform.LocalPosition = new Vector3(2.7f, top, 0.2f);
        PalletPrefab.BuildModel(engine, PalletKind.Cement, stored2.Transform);
        PalletPrefab.AddColliders(stored2, PalletKind.Cement);
        kit.LoadingBody(t, "Wagon Loading Body", new Vector3(0f, top + 1.2f, 0f), new Vector3(length, 2.4f, width + 0.1f));
    }

    /// <summary>The depot: the siding's track and ballast, the platform edge, the goods shed, containers, lamps.</summary>
    private static void BuildDepot(LevelKit kit, SceneLook look)
    {
        var yard = look;
        float railZ = WagonZ;
        kit.Pad("Yard paving", AreaCentre + new Vector2(0f, -2.5f), new Vector2(AreaHalf.X * 2f, AreaHalf.Y * 2f - 5f), yard.Asphalt, tile: 8f);
        kit.Pad("Ballast", new Vector2(0f, railZ), new Vector2(AreaHalf.X * 2f, 4.2f), yard.Gravel, lift: 0.02f, tile: 2f);
        for (int i = 0; i < 22; i++)
            kit.Part("Sleeper", null, Mesh.Box, yard.WoodDark, LevelKit.At(-15.5f + i * 1.45f, railZ, 0.06f), new Vector3(0.26f, 0.12f, 2.6f), shadows: false);
        foreach (float dz in new[] { -0.72f, 0.72f })
            kit.Part("Rail", null, Mesh.Box, look.Steel, LevelKit.At(0f, railZ + dz, 0.16f), new Vector3(AreaHalf.X * 2f, 0.1f, 0.08f), shadows: false);
        // A second track beyond with a container wagon, out of reach behind the fence.
        float farZ = railZ + 6f;
        kit.Pad("Far ballast", new Vector2(0f, farZ), new Vector2(60f, 4.2f), yard.Gravel, lift: 0.02f, tile: 2f);
        foreach (float dz in new[] { -0.72f, 0.72f })
            kit.Part("Far rail", null, Mesh.Box, look.Steel, LevelKit.At(0f, farZ + dz, 0.16f), new Vector3(60f, 0.1f, 0.08f), shadows: false);
        for (int i = 0; i < 3; i++)
        {
            float x = -14f + i * 14f;
            kit.Part("Container flat", null, Mesh.Box, look.DarkMetal, LevelKit.At(x, farZ, 1.1f), new Vector3(12.5f, 0.3f, 2.5f));
            kit.Part("Container", null, Mesh.Box, look.Containers[i % look.Containers.Length], LevelKit.At(x - 3f, farZ, 2.55f), new Vector3(6.1f, 2.6f, 2.45f));
            kit.Part("Container", null, Mesh.Box, look.Containers[(i + 2) % look.Containers.Length], LevelKit.At(x + 3.2f, farZ, 2.55f), new Vector3(6.1f, 2.6f, 2.45f));
        }
        // The goods shed behind the rack and the signal box in the east.
        kit.Building(AreaCentre.X - AreaHalf.X - 6f, -503f, new Vector3(10f, 8f, 18f), yard.Brick);
        kit.Building(AreaCentre.X + AreaHalf.X + 12f, -506f, new Vector3(7f, 6f, 8f), look.PlasterWarm, litWindows: false);
        kit.Part("Depot sign", null, Mesh.Box, look.SignBlue, LevelKit.At(AreaCentre.X - AreaHalf.X - 0.95f, -503f, 6f), new Vector3(0.1f, 1.1f, 7f));
        kit.Pad("Rack walkway", new Vector2(RackAt.X + 2.5f, RackAt.Y), new Vector2(5f, 5.6f), look.ConcreteFloor, lift: 0.016f, tile: 3f);
        kit.Pad("Gravel bay", GravelAt, new Vector2(1.6f, 1.8f), yard.Hazard, lift: 0.018f, tile: 1.6f);
        foreach (var (x, z) in new[] { (7.5f, -509.6f), (-3f, -510f) })
            kit.PalletStack(x, z, 2);
        kit.Container(-12.2f, -509.4f, 90f, 3);
        kit.Cone(7.5f, -499f);
        kit.Cone(0.5f, -499f);
        kit.LampPost(-14.5f, -509f, 45f);
        kit.LampPost(14.5f, -509f, -45f);
        kit.TreeRow(new Vector2(-20f, -516f), new Vector2(20f, -516f), 6.5f, 1.1f);
    }
}
