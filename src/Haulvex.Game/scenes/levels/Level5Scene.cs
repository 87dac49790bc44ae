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
/// "Level5" (ForkLift 5, build index 6), a golden afternoon in town: the truck leaves the depot at
/// the south end of Harbour Avenue and crosses the grid of streets to the market — up the avenue,
/// right along Station Street, left up Mill Road and left into Market Street, where the stop waits
/// in front of the market hall. Cars drive round the blocks in the oncoming lanes and stand parked
/// at the kerbs; the traffic is grouped in four areas and only the area nearest the truck runs
/// (<see cref="Vehicles.TrafficAreaController"/> on the truck). A car that finds the truck in its
/// lane stops, flashes and hoots. <see cref="Level5"/> (its plain path: this scene is "Level5")
/// clears the level on arrival. Countdown 2:40 (a careful drive takes about 75 s); the truck's five hits apply.
/// </summary>
public static class Level5Scene
{
    public const string SceneName = "Level5";
    public const float CountdownSeconds = 160f;
    public const float RoadWidth = 14f;

    /// <summary>The middle of the right-hand lane, from the centre line; parked cars stand at <see cref="ParkingOffset"/>.</summary>
    public const float LaneOffset = 2.25f;
    public const float ParkingOffset = 5.75f;

    /// <summary>The avenues (along Z) and the streets (along X) of the grid.</summary>
    public static readonly float[] AvenueX = [40f, 0f, -40f, -80f];
    public static readonly float[] StreetZ = [0f, 40f, 80f, 120f];

    public static readonly Vector2 AreaCentre = new(-22.5f, 47.5f);
    public static readonly Vector2 AreaHalf = new(77.5f, 92.5f);

    /// <summary>The truck's start on the avenue by the depot, facing north (+Z).</summary>
    public static readonly Vector2 TruckStart = new(-LaneOffset, -28f);

    /// <summary>The stop on Market Street in front of the market hall; the truck arrives heading +X.</summary>
    public static readonly Vector2 Stop = new(-56f, 120f + LaneOffset);
    public const float StopDiameter = 8f;

    /// <summary>The route (centre lines): up the avenue, right, left, right to the stop.</summary>
    public static readonly Vector2[] Route = [new(0f, TruckStart.Y), new(0f, 80f), new(-80f, 80f), new(-80f, 120f), new(Stop.X, 120f)];

    public static readonly LevelSky Afternoon = LevelSky.NoonStreet with
    {
        SkyHorizon = Color.FromHex(0xF3D7AE),
        Fog = Color.FromHex(0xE9D2B0),
        FogDensity = 0.0048f,
        SunDirection = new Vector3(0.55f, -0.48f, -0.62f),
        SunColor = new Color(1f, 0.84f, 0.62f),
        SunIntensity = 1.1f,
    };

    public static readonly StageMessage Opening = new(0, "level5.stage0");

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var kit = LevelKit.Begin(engine, Afternoon);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Concrete);
        var boundary = kit.Boundary(AreaCentre, AreaHalf, BoundaryFence.Barrier);
        var plots = kit.StreetGrid(AvenueX, StreetZ, RoadWidth, AreaCentre - AreaHalf, AreaCentre + AreaHalf);
        BuildMarkings(kit);
        BuildBlocks(kit, look, plots);

        // ---- zones and markers ---------------------------------------------------------------
        StopMarker.Build(engine, StopKind.Truck, LevelKit.At(Stop.X, Stop.Y), StopDiameter, name: "Market Stop");
        kit.MapDot(Stop, 6f, look.StopGlow);

        // ---- truck, camera, HUD and mission --------------------------------------------------
        var run = kit.DeliveryRun(TruckStart, 0f, boundary, LevelKit.TimedDeliveryHud(SceneName, CountdownSeconds, 42f, UiIcons.Map));
        BuildTraffic(kit, run.Truck.Root);
        var script = engine.CreateObject("Level5 Mission").AddComponent<Level5>();
        script.tController = run.Mission.Truck;
        script.mobileButtons = kit.Controls;
        script.stageMessages = [Opening];

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(Level5Solution.Create());
    }

    /// <summary>Turn arrows on the route's lanes, traffic lights on its junctions, the depot's gate lines.</summary>
    private static void BuildMarkings(LevelKit kit)
    {
        kit.RoadArrow(new Vector2(-LaneOffset, 62f), 0f, 1);
        kit.RoadArrow(new Vector2(-62f, 80f - LaneOffset), -90f, -1);
        kit.RoadArrow(new Vector2(-80f - LaneOffset, 104f), 0f, -1);
        kit.RoadArrow(new Vector2(-LaneOffset, 20f), 0f);
        foreach (var (x, z) in new[] { (0f, 0f), (0f, 40f), (0f, 80f), (-40f, 80f), (-80f, 80f), (-80f, 120f) })
            kit.TrafficLights(new Vector2(x, z), RoadWidth);
    }

    /// <summary>
    /// The blocks: each plot filled with two or three houses and shops of varied height and colour,
    /// the depot's sheds south of the first street, and the market hall behind the stop.
    /// </summary>
    private static void BuildBlocks(LevelKit kit, SceneLook look, List<(Vector2 Min, Vector2 Max)> plots)
    {
        Material[] walls = [look.Plaster, look.PlasterWarm, look.PlasterBlue, look.Brick, look.Cladding, look.PlasterWarm];
        int n = 0;
        foreach (var (min, max) in plots)
        {
            var size = max - min;
            var centre = (min + max) * 0.5f;
            if (centre.Y < 0f)
            {
                // South of the first street: the depot's sheds and yards.
                kit.Pad("Depot yard", centre, size, look.Concrete, lift: 0.02f, tile: 8f);
                if (size.X > 12f) kit.Building(centre.X, min.Y + size.Y * 0.4f, new Vector3(size.X - 3f, 7f, size.Y * 0.6f), look.Cladding);
                else kit.TreeRow(new Vector2(centre.X, min.Y + 3f), new Vector2(centre.X, max.Y - 3f), 8f);
                continue;
            }
            if (IsMarketPlot(centre))
            {
                BuildMarket(kit, look, min, max);
                continue;
            }
            if (size.X < 8f || size.Y < 8f)
            {
                // Thin strips at the edges of town: trees.
                bool alongZ = size.Y > size.X;
                var a = alongZ ? new Vector2(centre.X, min.Y + 3f) : new Vector2(min.X + 3f, centre.Y);
                var b = alongZ ? new Vector2(centre.X, max.Y - 3f) : new Vector2(max.X - 3f, centre.Y);
                kit.TreeRow(a, b, 9f, 0.9f);
                continue;
            }
            // Two or three buildings side by side along the plot's longer side, set in from the pavement.
            bool wide = size.X >= size.Y;
            int count = (wide ? size.X : size.Y) > 18f ? 2 + n % 2 : 1;
            float span = (wide ? size.X : size.Y) / count;
            for (int k = 0; k < count; k++, n++)
            {
                float along = (wide ? min.X : min.Y) + span * (k + 0.5f);
                var at = wide ? new Vector2(along, centre.Y) : new Vector2(centre.X, along);
                float height = 6f + (n * 7 % 5) * 2.6f;
                var footprint = wide ? new Vector3(span - 0.6f, height, size.Y - 1f) : new Vector3(size.X - 1f, height, span - 0.6f);
                kit.Building(at.X, at.Y, footprint, walls[n % walls.Length], litWindows: n % 4 == 1);
            }
        }
    }

    private static bool IsMarketPlot(Vector2 centre) => centre.Y > 125f && centre.X > -75f && centre.X < -45f;

    /// <summary>The market hall: a long roof on posts over the stalls, facing the stop.</summary>
    private static void BuildMarket(LevelKit kit, SceneLook look, Vector2 min, Vector2 max)
    {
        var centre = (min + max) * 0.5f;
        var size = max - min;
        kit.Pad("Market floor", centre, size, look.ConcreteFloor, lift: 0.035f, tile: 4f);
        kit.Building(centre.X, max.Y - 2.5f, new Vector3(size.X - 1f, 8f, 4f), look.Brick, litWindows: true);
        kit.Part("Market roof", null, Mesh.Box, look.TruckRed, LevelKit.At(centre.X, centre.Y - 0.5f, 4.2f), new Vector3(size.X - 2f, 0.25f, size.Y - 4f), new Vector3(-6f, 0f, 0f));
        for (int i = 0; i < 4; i++)
        {
            float x = min.X + 2f + i * (size.X - 4f) / 3f;
            kit.Solid("Market post", null, look.DarkMetal, LevelKit.At(x, min.Y + 1.5f, 2f), new Vector3(0.25f, 4f, 0.25f));
        }
        for (int i = 0; i < 5; i++)
        {
            float x = min.X + 3f + i * (size.X - 6f) / 4f;
            kit.Solid("Stall", null, i % 2 == 0 ? look.SignGreen : look.BarrierWhite, LevelKit.At(x, centre.Y + 0.5f, 0.5f), new Vector3(2.2f, 1f, 1.2f));
        }
        kit.Part("Market sign", null, Mesh.Box, look.SignGreen, LevelKit.At(centre.X, min.Y + 1.3f, 5f), new Vector3(8f, 1f, 0.12f));
    }

    /// <summary>
    /// The traffic: four areas (by the first and second blocks of the avenue, and by the two blocks
    /// north of Station Street), each with cars driving round its block in the lanes that meet the
    /// truck head on; parked cars at the kerbs of the route; the area switch on the truck.
    /// </summary>
    private static void BuildTraffic(LevelKit kit, SceneObject truck)
    {
        const float l = LaneOffset;
        var areas = new[]
        {
            (Centre: new Vector2(20f, 20f), Loop: new Vector2[] { new(l, 40f - l), new(l, l), new(40f - l, l), new(40f - l, 40f - l) }),
            (Centre: new Vector2(20f, 60f), Loop: new Vector2[] { new(l, 80f - l), new(l, 40f + l), new(40f - l, 40f + l), new(40f - l, 80f - l) }),
            (Centre: new Vector2(-20f, 100f), Loop: new Vector2[] { new(-40f + l, 80f + l), new(-l, 80f + l), new(-l, 120f - l), new(-40f + l, 120f - l) }),
            (Centre: new Vector2(-60f, 100f), Loop: new Vector2[] { new(-80f + l, 120f - l), new(-80f + l, 80f + l), new(-40f - l, 80f + l), new(-40f - l, 120f - l) }),
        };
        var groups = new SceneObject[areas.Length];
        for (int i = 0; i < areas.Length; i++)
        {
            groups[i] = kit.TrafficArea("Traffic Area " + (i + 1), areas[i].Centre);
            kit.TrafficLoop(groups[i], areas[i].Loop, 3, 22f, i * 2);
        }
        kit.TrafficController(truck, groups);

        const float p = ParkingOffset;
        (float X, float Z, float Yaw)[] parked =
        [
            (-p, 16f, 0f), (-p, 22.5f, 0f), (-p, 56f, 0f), (-p, 62.5f, 0f), (p, -14f, 180f), (p, 18f, 180f), (p, 24.5f, 180f), (p, 60f, 180f),
            (-15f, 80f - p, -90f), (-21.5f, 80f - p, -90f), (-56f, 80f - p, -90f), (-62.5f, 80f - p, -90f), (-18f, 80f + p, 90f), (-60f, 80f + p, 90f),
            (-80f - p, 100f, 0f), (-80f + p, 94f, 180f), (-80f + p, 104f, 180f),
            (40f + p, 20f, 180f), (40f - p, 64f, 0f), (20f, 40f + p, 90f), (-60f, 40f - p, -90f), (-40f - p, 20f, 0f), (-20f, 120f + p, 90f),
        ];
        for (int i = 0; i < parked.Length; i++)
            kit.ParkedCar(parked[i].X, parked[i].Z, parked[i].Yaw, i * 5 + 1);
    }
}
