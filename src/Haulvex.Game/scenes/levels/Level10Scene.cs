using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "Level10" (ForkLift 10, build index 11), the distribution warehouse on an overcast day: the
/// forklift starts in the yard before the warehouse's roller shutter, which <see cref="Level10"/>
/// arms at the start ("shutterCube") and which rolls up as the forklift comes (<c>openShutter</c>);
/// inside, the walls and roof turn see-through (<c>WareHouseCameraChanger</c>). Six pallets stand on
/// the floor, each lined up with its bay of the long rack along the back wall. Six cycles: fork
/// down, pick a pallet, raise it past 2.8 (the rack's shelf, 2.12 m, sits just under it), drive it
/// into its bay, back out to the next lane. No countdown.
/// </summary>
public static class Level10Scene
{
    public const string SceneName = "Level10";

    public const int PalletCount = 6;

    public static readonly Vector2 AreaCentre = new(0f, 2f);
    public static readonly Vector2 AreaHalf = new(14f, 18f);

    /// <summary>The warehouse (the prefab 1.6 times as wide and long), its door towards −Z.</summary>
    public static readonly Vector2 WarehouseAt = new(0f, 6f);

    public const float WarehouseScale = 1.6f;

    public static float DoorZ => WarehouseAt.Y - WarehousePrefab.Length * 0.5f * WarehouseScale;

    /// <summary>The rack along the back wall: its front face, bays opening towards −Z.</summary>
    public static float RackFrontZ => WarehouseAt.Y + WarehousePrefab.Length * 0.5f * WarehouseScale - WarehousePrefab.WallThickness * WarehouseScale * 0.5f - LevelKit.RackDepth - 0.25f;

    public const float BayWidth = 2.2f;

    /// <summary>The shelf's top: a pallet raised to the fork's first step past 2.8 (2.85) rides 3 cm over it.</summary>
    public static float ShelfTop => ForkliftGeometry.BladeHeight(Level10.LiftHeight + 0.05f) - ForkliftGeometry.PalletBelowBlades - 0.03f;

    public static float UpperLevel => ShelfTop + 1.75f;

    /// <summary>The lane of bay <paramref name="k"/> (0 on the left seen from the door), and its pallet on the floor.</summary>
    public static float Lane(int k) => (k - (PalletCount - 1) * 0.5f) * BayWidth;

    public static Vector2 PalletAt(int k) => new(Lane(k), RackFrontZ - 4.4f);

    public static readonly Vector2 ForkliftStart = new(0f, -14f);

    /// <summary>The fork's top: a pallet carried there rides at most 13 cm over the shelf.</summary>
    public const float MaxFork = 2.9f;

    public static readonly StageMessage[] Messages =
    [
        new(0, "level10.stage0"),
        new(1, "level10.stage1"),
        new(2, "level10.stage2"),
        new(3, "level10.stage3"),
        new(15, "level10.stage15"),
    ];

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var kit = LevelKit.Begin(engine, LevelSky.WarehouseInterior);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Concrete);
        kit.Boundary(AreaCentre, AreaHalf, BoundaryFence.Mesh);
        var warehouse = BuildWarehouse(kit, look);
        BuildYard(kit, look);

        // ---- vehicles ------------------------------------------------------------------------
        var run = kit.ForkliftRun(ForkliftStart, 0f, 4.4f, 7.4f, LevelKit.ForkliftHud(SceneName, 22f), new ForkliftGearOptions { MaxUpLimit = MaxFork });
        var (gear, lifter) = (run.Gear, run.Lifter);

        // ---- zones and markers ---------------------------------------------------------------
        var rack = kit.PalletRack("Back Rack", new Vector2(0f, RackFrontZ), 0f, PalletCount, BayWidth, ShelfTop, UpperLevel, look.TruckBlue);
        for (int k = 0; k < PalletCount; k++)
            kit.StoredPallet(rack, k, UpperLevel, k % 3 == 1 ? PalletKind.Gravel : PalletKind.Cement);
        var carriage = gear.Carriage.SceneObject;
        for (int k = 0; k < PalletCount; k++)
        {
            var at = PalletAt(k);
            var kind = k % 2 == 0 ? PalletKind.Cement : PalletKind.Gravel;
            PalletPrefab.Build(engine, kind, LevelKit.At(at.X, at.Y), 0f, lifter, carriage, rack.Bays[k].DropMarker, (kind == PalletKind.Cement ? "Cement" : "Gravel") + " pallet " + (k + 1));
            kit.Pad("Pallet bay", at, new Vector2(1.5f, 1.4f), look.Hazard, lift: 0.016f, tile: 1.4f);
            kit.MapDot(at, 1.6f, look.DropGlow);
        }
        // The shutter waits for the level script to arm it.
        var shutter = warehouse.Shutter.SceneObject;
        shutter.SetActive(false);

        // ---- mission -------------------------------------------------------------------------
        var script = engine.CreateObject("Level10 Mission").AddComponent<Level10>();
        script.shutterCube = shutter;
        script.ltController = lifter;
        script.stageMessages = Messages;

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(Level10Solution.Create(lifter, script, warehouse));
    }

    /// <summary>The warehouse, stretched to fit the rack and six lanes; its door arrow kept its own size.</summary>
    private static WarehouseParts BuildWarehouse(LevelKit kit, SceneLook look)
    {
        var engine = kit.Engine;
        var warehouse = WarehousePrefab.Build(engine, LevelKit.At(WarehouseAt.X, WarehouseAt.Y), 180f);
        warehouse.Root.Transform.LocalScale = new Vector3(WarehouseScale, 1f, WarehouseScale);
        warehouse.DoorArrow.Transform.LocalScale = new Vector3(1f / WarehouseScale, 1f, 1f / WarehouseScale);
        var yard = look;
        // Inside: lane lines from the door to the pallets, a walkway, stock along the side walls, the office.
        float inside = DoorZ + 0.6f;
        for (int k = 0; k <= PalletCount; k++)
        {
            float x = (k - PalletCount * 0.5f) * BayWidth;
            kit.Pad("Lane line", new Vector2(x, (inside + RackFrontZ) * 0.5f + 2f), new Vector2(0.1f, RackFrontZ - inside - 4f), yard.YellowPaint, lift: 0.025f);
        }
        kit.Pad("Walkway", new Vector2(0f, inside + 1.2f), new Vector2(WarehousePrefab.Width * WarehouseScale - 1.2f, 1.2f), yard.Hazard, lift: 0.025f, tile: 1.2f);
        float hw = WarehousePrefab.Width * WarehouseScale * 0.5f - 0.5f;
        foreach (float side in new[] { -1f, 1f })
        {
            for (int i = 0; i < 4; i++)
                kit.PalletStack(side * (hw - 0.7f), DoorZ + 3f + i * 1.6f, 1 + (i + (side > 0 ? 1 : 0)) % 3, 90f);
            kit.Part("Safety rail", null, Mesh.Box, yard.YellowPaint, LevelKit.At(side * (hw - 1.6f), DoorZ + 5.5f, 0.5f), new Vector3(0.08f, 1f, 7f));
        }
        kit.Solid("Office", null, look.Plaster, LevelKit.At(hw - 1.6f, RackFrontZ - 1.4f, 1.4f), new Vector3(2.6f, 2.8f, 3f));
        kit.Part("Office window", null, Mesh.Box, look.WindowLit, LevelKit.At(hw - 2.92f, RackFrontZ - 1.4f, 1.7f), new Vector3(0.04f, 1f, 2f), shadows: false);
        return warehouse;
    }

    /// <summary>The yard before the door: paving, the approach lines, parked lorries, containers, lamps.</summary>
    private static void BuildYard(LevelKit kit, SceneLook look)
    {
        var yard = look;
        kit.Pad("Yard paving", new Vector2(0f, (AreaCentre.Y - AreaHalf.Y + DoorZ) * 0.5f), new Vector2(AreaHalf.X * 2f, DoorZ - (AreaCentre.Y - AreaHalf.Y)), yard.Asphalt, tile: 8f);
        foreach (float x in new[] { -2.6f, 2.6f })
            kit.Pad("Approach line", new Vector2(x, DoorZ - 6f), new Vector2(0.14f, 11f), yard.YellowPaint, lift: 0.02f);
        kit.Pad("Start box", ForkliftStart, new Vector2(2.2f, 3.8f), yard.YellowPaint, lift: 0.018f);
        kit.Pad("Start box inner", ForkliftStart, new Vector2(1.9f, 3.5f), yard.Asphalt, lift: 0.02f, tile: 8f);
        DeliveryTruckPrefab.BuildParked(kit.Engine, LevelKit.At(-10f, -10f), 0f, "Parked Lorry");
        DeliveryTruckPrefab.BuildParked(kit.Engine, LevelKit.At(10.5f, -11f), 180f, "Parked Lorry");
        kit.Container(-8.5f, -6.2f, 90f, 1);
        kit.PalletStack(6f, -6.5f, 2);
        kit.PalletStack(7.4f, -6.5f, 1, 10f);
        kit.LampPost(-5f, -12f, 90f);
        kit.LampPost(5f, -14f, -90f);
        foreach (var (x, z) in new[] { (-2.6f, -9f), (2.6f, -9f), (-2.6f, -12f), (2.6f, -12f) }) kit.Cone(x, z);
        kit.TreeRow(new Vector2(-18f, -20f), new Vector2(18f, -20f), 6f, 1.1f);
    }
}
