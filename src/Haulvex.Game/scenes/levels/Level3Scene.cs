using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "Level3" (ForkLift 3, build index 4), noon in the country: the truck leaves the depot and takes
/// the hedged lane through the fields to the farm shop — right at the end of the first lane, left
/// along the orchard, straight over the crossroads (its side roads are closed) and left to the
/// shop's stop. Turn-indicator zones before each turn light the arrow badges at the top of the
/// screen ("rightarrow", "leftarrow"), the crossroads lights the red no-turn badge ("NOarrow").
/// <see cref="Level3"/> clears the level on arrival. Countdown 2:30 (a careful drive takes about
/// 80 s); the truck's five hits apply.
/// </summary>
public static class Level3Scene
{
    public const string SceneName = "Level3";
    public const float CountdownSeconds = 150f;
    public const float RoadWidth = 10f;

    /// <summary>The lane's right-hand side: where a truck keeps, from the centre line.</summary>
    public const float LaneOffset = 2.5f;

    /// <summary>The truck's start in the depot, facing the gate (+Z).</summary>
    public static readonly Vector2 TruckStart = new(0f, -24f);

    /// <summary>The first corner of the lane, and how far round its outside the hedge is cut back.</summary>
    public static readonly Vector2 FirstCorner = new(0f, 70f);
    public const float FirstCornerOpening = 10f;

    /// <summary>The centre line of the lane from the depot gate to the farm road's end.</summary>
    public static readonly Vector2[] Roads = [new(0f, -1f), FirstCorner, new(-70f, 70f), new(-70f, 160f), new(12f, 160f)];

    /// <summary>The crossroads the route goes straight over, and the ends of its closed side roads.</summary>
    public static readonly Vector2 Crossroads = new(-70f, 115f);
    public const float SideRoadLength = 26f;

    /// <summary>The stop on the right-hand side of the farm road, in front of the shop; the truck arrives heading +X.</summary>
    public static readonly Vector2 Stop = new(-26f, 162.5f);
    public const float StopDiameter = 8f;

    /// <summary>The route the truck drives (centre line): from its start to the stop.</summary>
    public static readonly Vector2[] Route = [TruckStart, new(0f, 70f), new(-70f, 70f), new(-70f, 160f), new(Stop.X, 160f)];

    public static readonly Vector2 AreaCentre = new(-35f, 70f);
    public static readonly Vector2 AreaHalf = new(66f, 116f);

    public static readonly StageMessage Opening = new(0, "level3.stage0");

    private static readonly Material Wheat = LookKit.Plain("Wheat", Palette.Wheat);
    private static readonly Material WheatDark = LookKit.Plain("Wheat rows", Palette.WheatDark);
    private static readonly Material Straw = LookKit.Plain("Straw", Palette.Straw);
    private static readonly Material BarnRed = LookKit.Plain("Barn red", Palette.BarnRed);

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var kit = LevelKit.Begin(engine, LevelSky.NoonStreet);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf);
        var boundary = kit.Boundary(AreaCentre, AreaHalf);
        BuildDepot(kit, look);
        BuildLanes(kit, look);
        BuildFields(kit, look);
        BuildFarm(kit, look);

        // ---- zones and markers ---------------------------------------------------------------
        kit.TurnIndicators(Roads, RoadWidth, [32f, 20f], [Crossroads]);
        // Each closed side road warns with the red cross too.
        foreach (float side in new[] { -1f, 1f })
            kit.IndicatorZone(truckController.NoArrowTag, Crossroads + new Vector2(side * 11f, 0f), 90f, new Vector2(RoadWidth, 2f));
        StopMarker.Build(engine, StopKind.Truck, LevelKit.At(Stop.X, Stop.Y), StopDiameter, name: "Farm Shop Stop");
        kit.MapDot(Stop, 6f, look.StopGlow);

        // ---- truck, camera, HUD and mission --------------------------------------------------
        var run = kit.DeliveryRun(TruckStart, 0f, boundary, LevelKit.TimedDeliveryHud(SceneName, CountdownSeconds, 40f, UiIcons.SteeringWheel));
        var script = engine.CreateObject("Level3 Mission").AddComponent<Level3>();
        script.tController = run.Mission.Truck;
        script.stageMessages = [Opening];

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(Level3Solution.Create());
    }

    /// <summary>The depot: concrete yard, walls with the open gate, the shed, containers and pallets.</summary>
    private static void BuildDepot(LevelKit kit, SceneLook look)
    {
        kit.Pad("Depot yard", new Vector2(0f, -23f), new Vector2(44f, 44f), look.Concrete, tile: 8f);
        kit.Pad("Start box", TruckStart, new Vector2(3.2f, 8.6f), look.YellowPaint, lift: 0.018f);
        kit.Pad("Start box inner", TruckStart, new Vector2(2.9f, 8.3f), look.Concrete, lift: 0.02f, tile: 8f);
        var wall = look.Kerb;
        kit.Wall(new Vector2(-22f, -1f), new Vector2(-6.5f, -1f), wall, 2.2f);
        kit.Wall(new Vector2(6.5f, -1f), new Vector2(22f, -1f), wall, 2.2f);
        kit.Wall(new Vector2(-22f, -45f), new Vector2(-22f, -1f), wall, 2.2f);
        kit.Wall(new Vector2(22f, -45f), new Vector2(22f, -1f), wall, 2.2f);
        foreach (float side in new[] { -1f, 1f })
            kit.Solid("Gate post", null, look.BarrierRed, LevelKit.At(side * 6.8f, -1f, 1.4f), new Vector3(0.7f, 2.8f, 0.7f));
        kit.Building(-13f, -33f, new Vector3(14f, 6f, 12f), look.Cladding);
        kit.Container(14f, -36f, 0f, 1);
        kit.Container(17f, -36f, 0f, 2);
        kit.Container(15.5f, -36f, 0f, 4, stack: 1);
        kit.Container(16f, -24f, 90f, 0);
        kit.PalletStack(-12f, -18f, 2);
        kit.PalletStack(-13.6f, -18.2f, 1, 15f);
        kit.PalletStack(-12.8f, -16.5f, 2, -10f);
        kit.LampPost(8f, -6f, -90f);
        kit.LampPost(-8f, -26f, 90f);
        kit.Sign(7.5f, -10f, 180f, look.SignBlue);
    }

    /// <summary>The lanes: asphalt with markings, hedges on both sides, the closed crossroads, direction signs.</summary>
    private static void BuildLanes(LevelKit kit, SceneLook look)
    {
        kit.RoadPath(Roads, RoadWidth);
        var sideA = Crossroads - new Vector2(SideRoadLength, 0f);
        var sideB = Crossroads + new Vector2(SideRoadLength, 0f);
        kit.Road(sideA, Crossroads - new Vector2(RoadWidth * 0.5f, 0f), RoadWidth);
        kit.Road(Crossroads + new Vector2(RoadWidth * 0.5f, 0f), sideB, RoadWidth);
        kit.Junction(Crossroads, RoadWidth);

        // Hedges 2 m off each road edge, open at the depot gate and at the crossroads, and cut back
        // round the outside of the first corner, so a first-timer who turns late runs onto the verge
        // rather than into the hedge.
        float hedge = RoadWidth * 0.5f + 2f;
        var gate = (new Vector2(0f, -1f), 4f);
        var cross = (Crossroads, hedge * 1.5f);
        var shop = (new Vector2(-26f, 160f + hedge), 8f);
        var firstCorner = (FirstCorner + new Vector2(hedge, hedge), FirstCornerOpening);
        kit.HedgesAlong(Roads, hedge, gate, cross, shop, firstCorner);
        kit.HedgesAlong(Roads, -hedge, gate, cross, shop, firstCorner);
        foreach (var end in new[] { sideA, sideB })
        {
            var toEnd = Vector2.Normalize(end - Crossroads);
            var from = Crossroads + toEnd * (hedge + 0.6f);
            var side = LevelKit.RightOf(toEnd) * hedge;
            kit.Hedge(from + side, end + side);
            kit.Hedge(from - side, end - side);
            // Closed: a barrier across the side road, with the no-entry boards.
            kit.Wall(end - side * 0.8f, end + side * 0.8f, look.BarrierRed, 1.0f, 0.5f);
            for (int i = -2; i <= 2; i++)
                kit.Part("Barrier stripe", null, Mesh.Box, look.BarrierWhite, LevelKit.At(end.X, end.Y + i * 1.6f, 0.5f), new Vector3(0.52f, 1.02f, 0.6f));
            kit.Sign(end.X - toEnd.X * 1.2f, end.Y + 3.5f, LevelKit.YawOf(-toEnd), look.BarrierRed);
            kit.Hedge(end + toEnd * 1.5f - side, end + toEnd * 1.5f + side, 1.8f, 2f);
        }

        // Direction boards at the corners, turned to face the truck; red boards warn of the first
        // corner well before it.
        foreach (float before in new[] { 30f, 18f })
            kit.Sign(7.5f, FirstCorner.Y - before, 180f, look.BarrierRed);
        kit.Sign(7.5f, 62f, 180f, look.SignGreen);
        kit.Sign(-62.5f, 77.5f, 90f, look.SignGreen);
        kit.Sign(-62.5f, 108f, 180f, look.SignBlue);
        kit.Sign(-77.5f, 152f, 180f, look.SignGreen);
        kit.Crosswalk(new Vector2(0f, 8f), 0f, RoadWidth);
        kit.Crosswalk(new Vector2(-48f, 160f), 90f, RoadWidth);
    }

    /// <summary>Wheat and ploughed fields behind the hedges, an orchard, hay bales, trees on the skyline.</summary>
    private static void BuildFields(LevelKit kit, SceneLook look)
    {
        kit.Pad("Wheat field", new Vector2(-35f, 30f), new Vector2(56f, 52f), Wheat, lift: 0.01f);
        for (int i = 0; i < 9; i++)
            kit.Pad("Wheat row", new Vector2(-35f, 8f + i * 5.5f), new Vector2(54f, 0.6f), WheatDark, lift: 0.013f);
        kit.Pad("Ploughed field", new Vector2(-35f, 125f), new Vector2(50f, 56f), look.Dirt, lift: 0.01f, tile: 5f);
        kit.Pad("East field", new Vector2(17f, 100f), new Vector2(22f, 110f), Wheat, lift: 0.01f);
        kit.Pad("West meadow", new Vector2(-90f, 112f), new Vector2(18f, 90f), look.Grass, lift: 0.008f, tile: 12f);

        // The orchard between the first two lanes.
        for (int row = 0; row < 3; row++)
            for (int k = 0; k < 7; k++)
                kit.Tree(-60f + k * 7.5f, 84f + row * 7f, 0.75f + 0.05f * ((row + k) % 3));
        foreach (var (x, z) in new[] { (-20f, 20f), (-24f, 22f), (-44f, 40f), (-30f, 46f), (-52f, 18f), (14f, 120f), (18f, 85f) })
            HayBale(kit, x, z);
        kit.TreeRow(new Vector2(26f, -40f), new Vector2(26f, 180f), 11f, 1.2f);
        kit.TreeRow(new Vector2(-96f, -40f), new Vector2(-96f, 60f), 10f, 1.1f);
        kit.Tree(-85f, 150f, 1.4f);
        kit.Tree(-90f, 176f, 1.2f);
        kit.Tree(-12f, 60f, 1.1f);
        kit.Tree(10f, 40f, 1.3f);
    }

    /// <summary>The farm at the road's end: shop with its awning behind the stop, barn, silo, fence.</summary>
    private static void BuildFarm(LevelKit kit, SceneLook look)
    {
        kit.Pad("Shop yard", new Vector2(-24f, 172f), new Vector2(34f, 12f), look.Gravel, lift: 0.012f, tile: 4f);
        kit.Building(-26f, 178.5f, new Vector3(16f, 5f, 7f), look.PlasterWarm);
        kit.Part("Shop awning", null, Mesh.Box, look.TruckRed, LevelKit.At(-26f, 174.4f, 3.1f), new Vector3(13f, 0.15f, 1.6f), new Vector3(-12f, 0f, 0f));
        kit.Part("Shop sign", null, Mesh.Box, look.SignGreen, LevelKit.At(-26f, 174.9f, 4.3f), new Vector3(8f, 0.9f, 0.1f));
        for (int i = 0; i < 4; i++)
            kit.Solid("Produce crate", null, look.Wood, LevelKit.At(-32f + i * 2.2f, 173.2f, 0.4f), new Vector3(1.4f, 0.8f, 1f));
        kit.Solid("Barn", null, BarnRed, LevelKit.At(2f, 178f, 4f), new Vector3(14f, 8f, 10f));
        kit.Part("Barn roof", null, Mesh.Box, look.DarkMetal, LevelKit.At(2f, 182.4f, 8.3f), new Vector3(14.6f, 0.3f, 1.4f));
        kit.Part("Barn door", null, Mesh.Box, look.BarrierWhite, LevelKit.At(2f, 172.95f, 2.6f), new Vector3(5f, 5.2f, 0.1f));
        kit.Solid("Silo", null, look.Steel, LevelKit.At(14f, 180f, 6f), new Vector3(4f, 12f, 4f));
        kit.Part("Silo cap", null, Mesh.Sphere, look.Steel, LevelKit.At(14f, 180f, 12f), new Vector3(4f, 2f, 4f));
        // The road ends at the farm gate.
        kit.Wall(new Vector2(12f, 154.5f), new Vector2(12f, 165.5f), look.Wood, 1.3f, 0.3f);
        kit.LampPost(-15f, 167f, 180f);
        kit.LampPost(-40f, 167f, 180f);
        HayBale(kit, -4f, 170f);
        HayBale(kit, -7f, 171f);
    }

    private static void HayBale(LevelKit kit, float x, float z)
    {
        kit.Solid("Hay bale", null, Straw, LevelKit.At(x, z, 0.55f), new Vector3(1.1f, 1.1f, 2.2f), new Vector3(0f, (x * 13f) % 90f, 0f));
    }
}
