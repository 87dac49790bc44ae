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
/// "Level7" (ForkLift 7, build index 8), dusk at the harbour: the long delivery from the container
/// port to the building site beyond the fields — up the quay road, right along the docks road,
/// straight over the roundabout (second exit), left out of town, through the S-bend and right to
/// the site gate. About 500 m; turn-indicator zones before each bend and the roundabout.
/// <see cref="Level7"/> clears the level on arrival. Countdown 3:30 (a careful drive takes about
/// two minutes), and no extra-time offer here: a player who runs out of time is offered the
/// automatic control, and once accepted (<see cref="autoControllerDealer"/>), the "autopilot" card
/// (<see cref="AutoDriveOffer"/>) is on screen at every start of this level and lets the autopilot
/// drive the rest of the way.
/// </summary>
public static class Level7Scene
{
    public const string SceneName = "Level7";
    public const float CountdownSeconds = 210f;
    public const float RoadWidth = 11f;
    public const float LaneOffset = 2.5f;

    /// <summary>The truck's start in the port yard, facing north (+Z) up the quay road.</summary>
    public static readonly Vector2 TruckStart = new(-LaneOffset, -60f);

    /// <summary>The roads' centre line from the port yard to the site gate (the roundabout sits on the second leg).</summary>
    public static readonly Vector2[] Roads =
        [new(0f, -74f), new(0f, 90f), new(-150f, 90f), new(-150f, 140f), new(-130f, 160f), new(-130f, 200f), new(-205f, 200f)];

    public static readonly Vector2 Roundabout = new(-70f, 90f);
    public const float RoundaboutRadius = 18f;
    public const float IslandRadius = 7f;

    /// <summary>The stop at the building site, on the right-hand side of the road; the truck arrives heading −X.</summary>
    public static readonly Vector2 Stop = new(-180f, 200f - LaneOffset);
    public const float StopDiameter = 8f;

    /// <summary>The route (centre lines) from the start to the stop.</summary>
    public static readonly Vector2[] Route =
        [new(0f, TruckStart.Y), new(0f, 90f), new(-150f, 90f), new(-150f, 140f), new(-130f, 160f), new(-130f, 200f), new(Stop.X, 200f)];

    public static readonly Vector2 AreaCentre = new(-101.5f, 68.5f);
    public static readonly Vector2 AreaHalf = new(113.5f, 146.5f);

    public static readonly StageMessage Opening = new(0, "level7.stage0");

    private static readonly Material Wheat = LookKit.Plain("Stubble field", Palette.Stubble);
    private static readonly Material HullBlue = LookKit.Plain("Ship hull", Palette.HullBlue);
    private static readonly Material CraneYellow = LookKit.Plain("Crane yellow", Palette.MachineYellow);
    private static readonly Material Tank = LookKit.Plain("Tank white", Palette.TankWhite);

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var kit = LevelKit.Begin(engine, LevelSky.DuskDock);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Grass);
        var boundary = kit.Boundary(AreaCentre, AreaHalf, BoundaryFence.Barrier);
        BuildRoads(kit, look);
        BuildPort(kit, look);
        BuildIndustry(kit, look);
        BuildCountry(kit, look);
        BuildSite(kit, look);

        // ---- zones and markers ---------------------------------------------------------------
        kit.TurnIndicators(Roads, RoadWidth, [32f, 20f], [new Vector2(-60f, 90f)]);
        StopMarker.Build(engine, StopKind.Truck, LevelKit.At(Stop.X, Stop.Y), StopDiameter, name: "Building Site Stop");
        kit.MapDot(Stop, 7f, look.StopGlow);

        // ---- truck, camera, HUD and mission --------------------------------------------------
        var run = kit.DeliveryRun(TruckStart, 0f, boundary, LevelKit.TimedDeliveryHud(SceneName, CountdownSeconds, 48f, UiIcons.Map));
        var script = engine.CreateObject("Level7 Mission").AddComponent<Level7>();
        script.tController = run.Mission.Truck;
        script.stageMessages = [Opening];

        // The automatic control: the helper card, shown by the dealer to players who accepted the offer.
        var helper = AutoDriveOffer.Build(run.Hud, Level7Solution.FromHere);
        var dealer = engine.CreateObject("Auto Controller Dealer").AddComponent<autoControllerDealer>();
        dealer.helperGO = helper.SceneObject;

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(Level7Solution.Create());
    }

    /// <summary>The quay road, the docks road with the roundabout and its closed arms, the country road; their edges.</summary>
    private static void BuildRoads(LevelKit kit, SceneLook look)
    {
        float half = RoadWidth * 0.5f;
        kit.RoadPath([Roads[0], Roads[1], Roundabout + new Vector2(RoundaboutRadius - 1f, 0f)], RoadWidth);
        kit.RoadPath([Roundabout - new Vector2(RoundaboutRadius - 1f, 0f), .. Roads[2..]], RoadWidth);
        kit.Roundabout(Roundabout, RoundaboutRadius, IslandRadius);
        // The north and south arms end at closed yard gates.
        foreach (float side in new[] { 1f, -1f })
        {
            var from = Roundabout + new Vector2(0f, side * (RoundaboutRadius - 1f));
            var to = Roundabout + new Vector2(0f, side * (RoundaboutRadius + 16f));
            kit.Road(from, to, RoadWidth);
            kit.Wall(to + new Vector2(-half - 1.5f, 0f), to + new Vector2(half + 1.5f, 0f), look.BarrierRed, 1.4f, 0.5f);
            for (int i = -2; i <= 2; i++)
                kit.Part("Gate stripe", null, Mesh.Box, look.BarrierWhite, LevelKit.At(to.X + i * 1.8f, to.Y, 0.7f), new Vector3(0.6f, 1.42f, 0.52f));
            foreach (float x in new[] { -1f, 1f })
                kit.Wall(from + new Vector2(x * (half + 1.5f), side * 4f), to + new Vector2(x * (half + 1.5f), 0f), look.Kerb, 1.2f);
        }

        // Edges: yard walls along the docks roads, hedges out in the country; the quay side stays open
        // (the quay's barrier is the boundary), the roundabout has a wall round its corners.
        float edge = half + 1.5f;
        var roundabout = (Roundabout, RoundaboutRadius + 3f);
        foreach (float side in new[] { 1f, -1f })
        {
            LevelKit.EdgeAlong(Roads, side * edge, (a, b) =>
            {
                var mid = (a + b) * 0.5f;
                if (mid.X > 4f || mid.Y < -24f || LevelKit.InGap(a, b, [roundabout])) return;
                // The site's frontage stays open.
                if (mid.Y > 204f && mid.X < -162f) return;
                if (mid.X > -146f && mid.Y < 100f) kit.Wall(a, b, look.Kerb, 1.2f);
                else kit.Hedge(a, b);
            });
        }
        foreach (float start in new[] { 22f, 112f, 202f, 292f })
        {
            var arc = LevelKit.Arc(Roundabout, RoundaboutRadius + 3f, start, start + 46f, 4);
            for (int i = 0; i + 1 < arc.Length; i++) kit.Wall(arc[i], arc[i + 1], look.Kerb, 1.2f);
        }
        kit.Sign(-52f + 4f, 90f + edge - 0.8f, 90f, look.SignBlue);
        kit.Sign(-143f + 0.8f, 97f + 2f, 90f, look.SignGreen);
        kit.Crosswalk(new Vector2(0f, -14f), 0f, RoadWidth);
        kit.Crosswalk(new Vector2(-110f, 90f), 90f, RoadWidth);
    }

    /// <summary>The port: the container yard round the start, the gantry crane, the quay with bollards, cranes and ships beyond.</summary>
    private static void BuildPort(LevelKit kit, SceneLook look)
    {
        kit.Pad("Port yard", new Vector2(-18f, -50f), new Vector2(60f, 56f), look.Concrete, lift: 0.01f, tile: 8f);
        kit.Pad("Quay apron", new Vector2(8.75f, 70f), new Vector2(6.5f, 300f), look.ConcreteFloor, lift: 0.011f, tile: 4f);
        kit.Pad("Start box", TruckStart, new Vector2(3.2f, 8.6f), look.YellowPaint, lift: 0.022f);
        kit.Pad("Start box inner", TruckStart, new Vector2(2.9f, 8.3f), look.Asphalt, lift: 0.024f, tile: 6f);
        for (int row = 0; row < 4; row++)
            for (int k = 0; k < 5; k++)
            {
                float x = -40f + row * 7f, z = -72f + k * 8f;
                kit.Container(x, z, 0f, row + k, 0);
                if ((row + k) % 2 == 0) kit.Container(x, z, 0f, row + k + 2, 1);
                if ((row * 3 + k) % 5 == 0) kit.Container(x, z, 0f, row + 4, 2);
            }
        // Gantry crane over the container rows.
        foreach (float x in new[] { -47f, -15f })
            foreach (float z in new[] { -46f, -38f })
                kit.Solid("Gantry leg", null, CraneYellow, LevelKit.At(x, z, 7f), new Vector3(0.8f, 14f, 0.8f));
        kit.Part("Gantry beam", null, Mesh.Box, CraneYellow, LevelKit.At(-31f, -42f, 14.4f), new Vector3(34f, 1.2f, 9f));
        kit.Part("Gantry cab", null, Mesh.Box, look.BarrierWhite, LevelKit.At(-25f, -42f, 12.8f), new Vector3(3f, 2f, 3f));

        // Beyond the quay's edge: the water, a pier with two ship cranes, ships.
        kit.Pad("Harbour water", new Vector2(70f, 70f), new Vector2(116f, 340f), look.Water, lift: 0.005f, tile: 12f);
        kit.Pad("Pier", new Vector2(22f, 20f), new Vector2(18f, 160f), look.Concrete, lift: 0.01f, tile: 8f);
        for (int i = 0; i < 12; i++)
            kit.Part("Bollard", null, Mesh.Cylinder, look.DarkMetal, LevelKit.At(10.8f, -60f + i * 12f, 0.35f), new Vector3(0.45f, 0.7f, 0.45f));
        foreach (float z in new[] { -20f, 40f })
        {
            foreach (float x in new[] { 16f, 27f })
                foreach (float dz in new[] { -5f, 5f })
                    kit.Part("Crane leg", null, Mesh.Box, CraneYellow, LevelKit.At(x, z + dz, 11f), new Vector3(1f, 22f, 1f));
            kit.Part("Crane boom", null, Mesh.Box, CraneYellow, LevelKit.At(30f, z, 23f), new Vector3(46f, 1.6f, 2f));
            kit.Part("Crane house", null, Mesh.Box, look.BarrierWhite, LevelKit.At(20f, z, 25f), new Vector3(6f, 3f, 8f));
        }
        foreach (var (z, length) in new[] { (-30f, 90f), (80f, 70f) })
        {
            kit.Part("Ship hull", null, Mesh.Box, HullBlue, LevelKit.At(48f, z, 3f), new Vector3(20f, 9f, length));
            kit.Part("Ship deck house", null, Mesh.Box, look.BarrierWhite, LevelKit.At(48f, z - length * 0.38f, 11f), new Vector3(16f, 8f, 9f));
            for (int k = 0; k < 4; k++)
                kit.Part("Deck container", null, Mesh.Box, look.Containers[k % look.Containers.Length], LevelKit.At(48f, z - length * 0.2f + k * 10f, 8.8f), new Vector3(16f, 2.6f, 6.1f));
        }
        kit.LampPost(-7.5f, -40f, 90f);
        kit.LampPost(-7.5f, -10f, 90f);
        kit.LampPost(7.5f, 20f, -90f);
        kit.LampPost(7.5f, 60f, -90f);
    }

    /// <summary>Warehouses along the quay road, the factory and its tanks north of the docks road, the lorry park south of it.</summary>
    private static void BuildIndustry(LevelKit kit, SceneLook look)
    {
        kit.Building(-24f, 6f, new Vector3(26f, 9f, 30f), look.Cladding);
        kit.Building(-24f, 52f, new Vector3(26f, 11f, 40f), look.Cladding, litWindows: true);
        kit.Building(-60f, 25f, new Vector3(30f, 8f, 50f), look.Brick);
        kit.Building(-110f, 40f, new Vector3(50f, 10f, 50f), look.Cladding);
        kit.Pad("Lorry park", new Vector2(-110f, 74f), new Vector2(50f, 14f), look.Asphalt, lift: 0.012f);
        for (int i = 0; i < 5; i++)
            kit.Container(-128f + i * 9f, 74f, 0f, i + 1);

        kit.Building(-110f, 125f, new Vector3(44f, 14f, 36f), look.Brick, litWindows: true);
        foreach (var (x, z) in new[] { (-96f, 132f), (-122f, 132f) })
        {
            kit.Part("Chimney", null, Mesh.Cylinder, look.Brick, LevelKit.At(x, z, 19f), new Vector3(2.4f, 38f, 2.4f));
            kit.Part("Chimney band", null, Mesh.Cylinder, look.BarrierRed, LevelKit.At(x, z, 35f), new Vector3(2.6f, 1.2f, 2.6f));
        }
        for (int i = 0; i < 3; i++)
            for (int k = 0; k < 2; k++)
            {
                var tank = kit.Part("Tank", null, Mesh.Cylinder, Tank, LevelKit.At(-36f + i * 12f, 116f + k * 14f, 4.5f), new Vector3(9f, 9f, 9f));
                tank.SceneObject.AddComponent<Haulvex.Platform.Physics.BoxCollider>().Size = new Vector3(0.7f, 1f, 0.7f);
            }
        kit.Building(-40f, 180f, new Vector3(40f, 8f, 30f), look.Cladding);
        kit.TreeRow(new Vector2(5f, 104f), new Vector2(5f, 200f), 10f, 1.1f);
        kit.LampPost(-30f, 83.5f, 90f);
        kit.LampPost(-110f, 96.5f, -90f);
    }

    /// <summary>The fields west of town, tree rows along the hedges, a farm.</summary>
    private static void BuildCountry(LevelKit kit, SceneLook look)
    {
        kit.Pad("Stubble field", new Vector2(-185f, 120f), new Vector2(50f, 80f), Wheat, lift: 0.008f);
        kit.Pad("Ploughed field", new Vector2(-185f, 40f), new Vector2(50f, 70f), look.Dirt, lift: 0.008f, tile: 5f);
        kit.Pad("Meadow strip", new Vector2(-140f, 178f), new Vector2(8f, 30f), look.Grass, lift: 0.008f, tile: 10f);
        kit.TreeRow(new Vector2(-165f, 20f), new Vector2(-165f, 130f), 9f, 1.1f);
        kit.TreeRow(new Vector2(-118f, 150f), new Vector2(-118f, 192f), 8f, 1f);
        kit.Building(-195f, 70f, new Vector3(10f, 6f, 8f), look.PlasterWarm);
        kit.Solid("Barn", null, look.TruckRed, LevelKit.At(-195f, 52f, 3.5f), new Vector3(12f, 7f, 9f));
        foreach (var (x, z) in new[] { (-175f, 110f), (-190f, 140f), (-200f, 20f), (-140f, 25f), (-205f, 160f), (-160f, 175f) })
            kit.Tree(x, z, 1.3f);
    }

    /// <summary>The building site at the road's end: fenced plot, tower crane, brick stacks, site cabins.</summary>
    private static void BuildSite(LevelKit kit, SceneLook look)
    {
        kit.Pad("Site ground", new Vector2(-182f, 210f), new Vector2(56f, 8f), look.Dirt, lift: 0.012f, tile: 4f);
        kit.Building(-195f, 211f, new Vector3(14f, 4f, 6f), look.Concrete);
        kit.Solid("Site cabin", null, look.SignBlue, LevelKit.At(-170f, 210.5f, 1.3f), new Vector3(6f, 2.6f, 2.6f));
        kit.Solid("Site cabin", null, look.SignBlue, LevelKit.At(-170f, 210.5f, 3.9f), new Vector3(6f, 2.6f, 2.6f));
        for (int i = 0; i < 3; i++) kit.PalletStack(-160f + i * 2f, 210f, 2, i * 11f);
        kit.Solid("Crane mast", null, CraneYellow, LevelKit.At(-185f, 212f, 14f), new Vector3(1.4f, 28f, 1.4f));
        kit.Part("Crane jib", null, Mesh.Box, CraneYellow, LevelKit.At(-178f, 212f, 28f), new Vector3(34f, 1f, 1f));
        kit.Part("Crane weight", null, Mesh.Box, look.Concrete, LevelKit.At(-192f, 212f, 27f), new Vector3(3f, 2f, 2f));
        kit.Wall(new Vector2(-205f, 193f), new Vector2(-205f, 207f), look.BarrierRed, 1.4f, 0.5f);
        for (int i = 0; i < 6; i++) kit.Cone(-198f + i * 3f, 206f);
    }
}
