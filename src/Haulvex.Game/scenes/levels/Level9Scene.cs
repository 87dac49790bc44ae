using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenery;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "Level9" (ForkLift 9, build index 10), the blue hour downtown: narrow streets between towers,
/// a staircase of turns from the loading bay to the hotel's service door — right, left, under the
/// arcade and straight over a crossing, right, left. The camera's look-around slider is locked
/// (<see cref="Level9"/>), and the chase camera keeps its distance: the towers it would look
/// through fade out of its way (<see cref="ClearSight"/> on the camera; every tower has its
/// collider on the "PlayerRayCast" layer with its renderer on the same object). The level clears on
/// the truck's first arrival. Countdown 2:20 (a careful drive takes about 70 s); the truck's five hits apply.
/// </summary>
public static class Level9Scene
{
    public const string SceneName = "Level9";
    public const float CountdownSeconds = 140f;
    public const float RoadWidth = 10f;
    public const float LaneOffset = 2.5f;
    public const float Pavement = 2.5f;

    public static readonly float[] AvenueX = [0f, -36f, -72f];
    public static readonly float[] StreetZ = [0f, 36f, 72f, 108f];

    public static readonly Vector2 AreaCentre = new(-36f, 52f);
    public static readonly Vector2 AreaHalf = new(56f, 88f);

    /// <summary>The truck's start in the loading bay lane at the south end of First Avenue, facing north (+Z).</summary>
    public static readonly Vector2 TruckStart = new(-LaneOffset, -26f);

    /// <summary>The stop at the hotel's service door; the truck arrives heading +Z.</summary>
    public static readonly Vector2 Stop = new(-72f - LaneOffset, 128f);
    public const float StopDiameter = 7f;

    /// <summary>The route (centre lines) from the start to the stop.</summary>
    public static readonly Vector2[] Route =
        [new(0f, TruckStart.Y), new(0f, 36f), new(-36f, 36f), new(-36f, 108f), new(-72f, 108f), new(-72f, Stop.Y)];

    /// <summary>
    /// The arcades (buildings bridging the street, their passages <see cref="ArcadeClearance"/> high) and
    /// the skybridges (<see cref="BridgeClearance"/>) over the route, with the direction of the street under them.
    /// </summary>
    public static readonly (Vector2 At, bool AlongZ)[] Arcades = [(new(-36f, 90f), true), (new(-54f, 108f), false)];
    public static readonly (Vector2 At, bool AlongZ)[] Skybridges = [(new(0f, 14f), true), (new(-18f, 36f), false), (new(-36f, 54f), true)];
    public const float ArcadeClearance = 5.6f;
    public const float BridgeClearance = 5.2f;

    /// <summary>The chase view's height over the truck (before the truck's camera scale): higher than usual, looking down the street.</summary>
    public const float ChaseHeight = 4.4f;

    /// <summary>How far along its view the camera looks for towers in the way: past the truck in the chase views, short of the street beyond.</summary>
    public const float ClearSightDistance = 16f;

    public static readonly LevelSky BlueHour = new(
        Color.FromHex(0x1F2B57), Color.FromHex(0xE59C6E), Color.FromHex(0x3B3A4A),
        Color.FromHex(0x8E7F95), 0.0062f,
        new Color(0.4f, 0.41f, 0.52f), new Color(0.25f, 0.22f, 0.24f),
        new Vector3(0.75f, -0.3f, 0.55f), new Color(1f, 0.72f, 0.5f), 0.9f, 45f);

    public static readonly StageMessage Opening = new(0, "level9.stage0");

    private static readonly Material[] Walls = Palette.TowerWalls.Select(c => LookKit.Plain("Tower wall", c)).ToArray();

    /// <summary>Window bands per wall colour: dark glass, and lit glass for the towers with their lights on.</summary>
    private static readonly Material[] DarkWindows = Palette.TowerWalls.Select(c => LevelKit.WindowBands("Tower windows", c, Palette.TowerWindow)).ToArray();
    private static readonly Material[] LitWindows = Palette.TowerWalls.Select(c => LevelKit.WindowBands("Tower windows lit", c, Palette.TowerWindowLit)).ToArray();

    private static readonly Material SkybridgeGlass = LookKit.Plain("Skybridge", Palette.Skybridge);

    private static readonly Material Faded = new("Faded tower", new Color(1f, 1f, 1f, 0.3f)) { RenderMode = RenderMode.Transparent };

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var kit = LevelKit.Begin(engine, BlueHour);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Concrete);
        var boundary = kit.Boundary(AreaCentre, AreaHalf, BoundaryFence.Barrier);
        var plots = kit.StreetGrid(AvenueX, StreetZ, RoadWidth, AreaCentre - AreaHalf, AreaCentre + AreaHalf, Pavement);
        BuildTowers(kit, look, plots);
        BuildStreetLife(kit, look);

        // ---- zones and markers ---------------------------------------------------------------
        kit.TurnIndicators(Route, RoadWidth, [26f, 16f], [new Vector2(-36f, 72f)]);
        StopMarker.Build(engine, StopKind.Truck, LevelKit.At(Stop.X, Stop.Y), StopDiameter, name: "Hotel Stop");
        kit.MapDot(Stop, 6f, look.StopGlow);

        // ---- truck, camera, HUD and mission --------------------------------------------------
        var run = kit.DeliveryRun(TruckStart, 0f, boundary, LevelKit.TimedDeliveryHud(SceneName, CountdownSeconds, 34f, UiIcons.Camera));
        // The camera keeps its place behind the truck and the towers, arcades and skybridges (all on
        // the faded layer) give way, not the other way round; it only keeps from standing inside one.
        run.Camera.Chase.wallLayers = ~(1 << SceneLayers.PlayerRayCast);
        run.Camera.Chase.rotationDamping = 1.8f;
        run.Camera.Chase.height = ChaseHeight;
        var clearSight = run.Camera.Camera.SceneObject.AddComponent<ClearSight>();
        clearSight.TransparentMaterial = Faded;
        clearSight.DistanceToPlayer = ClearSightDistance;
        var script = engine.CreateObject("Level9 Mission").AddComponent<Level9>();
        script.tController = run.Mission.Truck;
        script.mobileButtons = kit.Controls;
        script.stageMessages = [Opening];

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(Level9Solution.Create());
    }

    /// <summary>
    /// A plain block that fades when it stands between the camera and the truck (the arcade, the
    /// footbridge): one box, its renderer and its collider on the same object, on the "PlayerRayCast" layer.
    /// </summary>
    private static MeshRenderer Tower(LevelKit kit, string name, Vector3 centre, Vector3 size, Material material)
    {
        var tower = kit.Solid(name, null, material, centre, size);
        tower.SceneObject.Layer = SceneLayers.PlayerRayCast;
        return tower;
    }

    /// <summary>
    /// Towers filling each plot right up to the pavement, two or three per plot, of varied height and
    /// colour; their walls fade out of the camera's way with their windows and roofs.
    /// </summary>
    private static void BuildTowers(LevelKit kit, SceneLook look, List<(Vector2 Min, Vector2 Max)> plots)
    {
        int n = 0;
        foreach (var (min, max) in plots)
        {
            var size = max - min;
            bool wide = size.X >= size.Y;
            float length = wide ? size.X : size.Y;
            int count = length > 30f ? 3 : length > 14f ? 2 : 1;
            float span = length / count;
            for (int k = 0; k < count; k++, n++)
            {
                float along = (wide ? min.X : min.Y) + span * (k + 0.5f);
                var at = wide ? new Vector2(along, (min.Y + max.Y) * 0.5f) : new Vector2((min.X + max.X) * 0.5f, along);
                float height = 14f + (n * 7 % 6) * 4.5f;
                var footprint = wide ? new Vector3(span - 0.4f, height, size.Y - 0.4f) : new Vector3(size.X - 0.4f, height, span - 0.4f);
                kit.FadingBuilding(at.X, at.Y, footprint, Walls[n % Walls.Length], (n % 3 == 0 ? LitWindows : DarkWindows)[n % Walls.Length]);
            }
        }

        // Arcades and skybridges over the route: the camera, high behind the truck, looks through them.
        float across = RoadWidth + Pavement * 2f + 0.4f;
        foreach (var (at, alongZ) in Arcades)
        {
            var size = alongZ ? new Vector3(across, 9f, 12f) : new Vector3(12f, 9f, across);
            Tower(kit, "Arcade", LevelKit.At(at.X, at.Y, ArcadeClearance + 4.5f), size, Walls[2]);
            foreach (float side in new[] { -1f, 1f })
            {
                var lamp = alongZ ? new Vector2(at.X + side * 3f, at.Y) : new Vector2(at.X, at.Y + side * 3f);
                kit.Part("Arcade lamp", null, Mesh.Box, look.LampGlow, LevelKit.At(lamp.X, lamp.Y, ArcadeClearance - 0.1f),
                    alongZ ? new Vector3(0.8f, 0.1f, 6f) : new Vector3(6f, 0.1f, 0.8f), shadows: false);
            }
        }
        foreach (var (at, alongZ) in Skybridges)
        {
            var size = alongZ ? new Vector3(across, 1.6f, 3.2f) : new Vector3(3.2f, 1.6f, across);
            Tower(kit, "Skybridge", LevelKit.At(at.X, at.Y, BridgeClearance + 0.8f), size, SkybridgeGlass);
        }

        // The hotel at the end, with its lit service door behind the stop.
        float face = -72f - RoadWidth * 0.5f - Pavement;
        kit.Part("Hotel canopy", null, Mesh.Box, look.TruckRed, LevelKit.At(face + 1.1f, Stop.Y, 3.6f), new Vector3(2.2f, 0.2f, 8f));
        kit.Part("Service door", null, Mesh.Box, look.WindowLit, LevelKit.At(face + 0.05f, Stop.Y, 1.5f), new Vector3(0.1f, 3f, 4f), shadows: false);
    }

    /// <summary>Street lamps along the route, planters and signs on the pavements, arrows on the lanes.</summary>
    private static void BuildStreetLife(LevelKit kit, SceneLook look)
    {
        float kerb = RoadWidth * 0.5f + 0.6f;
        // Lamps along the route's legs, clear of the junctions.
        bool nearJunction(float v, float[] lines) => lines.Any(l => MathF.Abs(v - l) < 9f);
        foreach (var (a, b) in new[] { (Route[0], Route[1]), (Route[2], Route[3]), (Route[4], Route[5]) })
            for (float z = a.Y + 8f; z < b.Y - 4f; z += 16f)
            {
                if (!nearJunction(z, StreetZ)) kit.LampPost(a.X - kerb, z, 90f);
                if (!nearJunction(z + 8f, StreetZ) && z + 8f < b.Y) kit.LampPost(a.X + kerb, z + 8f, -90f);
            }
        foreach (var (a, b) in new[] { (Route[1], Route[2]), (Route[3], Route[4]) })
            for (float x = a.X - 10f; x > b.X + 8f; x -= 14f)
                if (!nearJunction(x, AvenueX)) kit.LampPost(x, a.Y - kerb, 0f);
        foreach (var (x, z) in new[] { (0f, 0f), (0f, 36f), (-36f, 36f), (-36f, 72f), (-36f, 108f), (-72f, 108f) })
            kit.TrafficLights(new Vector2(x, z), RoadWidth);
        kit.Pad("Loading bay", new Vector2(TruckStart.X, TruckStart.Y - 6f), new Vector2(4f, 14f), look.YellowPaint, lift: 0.026f);
        kit.Pad("Loading bay inner", new Vector2(TruckStart.X, TruckStart.Y - 6f), new Vector2(3.6f, 13.6f), look.Asphalt, lift: 0.028f, tile: 6f);
    }

}
