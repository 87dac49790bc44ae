using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "ManualExca_4" (ManualExcuvator 4, build index 24), a quarry at noon: the excavator stands at the
/// foot of the haul road by the rock face; the player drives it up the road, round the bend past the
/// crusher and onto the green stop at the new trench. <see cref="ExcavatorManager"/> clears the level
/// once the machine has held the stop for 30 physics steps. Driving only: pedals and steering.
/// </summary>
public static class ManualExca4Scene
{
    public const string SceneName = "ManualExca_4";

    public static readonly Vector2 ExcavatorStart = new(-14f, -26f);
    public static readonly Vector2 Bend = new(-14f, 8f);
    public static readonly Vector2 Stop = new(14f, 20f);
    public const float StopDiameter = 7f;

    public static readonly Vector2 AreaCentre = new(0f, -2f);
    public static readonly Vector2 AreaHalf = new(26f, 34f);

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var kit = LevelKit.Begin(engine, LevelSky.NoonStreet);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Gravel);
        kit.Boundary(AreaCentre, AreaHalf, BoundaryFence.Barrier);
        BuildRoad(kit, look);
        BuildQuarry(kit, look);

        // ---- vehicle -------------------------------------------------------------------------
        var excavator = ExcavatorPrefab.Build(engine, LevelKit.At(ExcavatorStart.X, ExcavatorStart.Y, 0.05f));
        var arrival = excavator.Root.AddComponent<ExcavatorManager>();
        arrival.stopHeightVal = 1f;
        StopperPad.Probe(engine, excavator.Root, new Vector3(0f, 0.8f, 0f));

        // ---- zones and markers ---------------------------------------------------------------
        StopperPad.Build(engine, LevelKit.At(Stop.X, Stop.Y), StopDiameter, name: "Trench Stop");
        kit.MapDot(Stop, 5f, look.StopGlow);

        // ---- camera, HUD and objectives ------------------------------------------------------
        var camera = kit.ChaseCamera(excavator.Root);
        camera.Chase.distance = 9f;
        camera.Chase.height = 5f;
        kit.BuildHud(new LevelHudOptions
        {
            NextLevelName = LevelNames.NextOf(SceneName),
            MapViewSize = 34f,
            ObjectiveIcon = UiIcons.SteeringWheel,
        }, camera);
        engine.CreateObject("Objectives").AddComponent<StageObjectives>().stageMessages = [new StageMessage(0, "manualExca4.stage0")];

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(ManualExca4Solution.Create());
    }

    /// <summary>The haul road: north from the start, a bend, east to the trench; its edges marked with cones.</summary>
    private static void BuildRoad(LevelKit kit, SceneLook look)
    {
        float northLength = Bend.Y - ExcavatorStart.Y + 10f;
        kit.Pad("Haul road", new Vector2(ExcavatorStart.X, (ExcavatorStart.Y + Bend.Y) * 0.5f + 2f), new Vector2(9f, northLength), look.Dirt, tile: 4f);
        kit.Pad("Haul road", new Vector2((Bend.X + Stop.X) * 0.5f + 2f, Stop.Y), new Vector2(Stop.X - Bend.X + 12f, 9f), look.Dirt, lift: 0.014f, tile: 4f);
        kit.Pad("Bend", new Vector2(Bend.X + 2f, (Bend.Y + Stop.Y) * 0.5f), new Vector2(13f, Stop.Y - Bend.Y + 9f), look.Dirt, lift: 0.013f, tile: 4f);
        for (int i = 0; i < 6; i++)
        {
            float z = ExcavatorStart.Y + 4f + i * 6f;
            kit.Cone(ExcavatorStart.X - 5f, z);
            kit.Cone(ExcavatorStart.X + 5f, z);
        }
        for (int i = 0; i < 4; i++)
            kit.Cone(-4f + i * 5f, Stop.Y - 5.2f);
        kit.Sign(ExcavatorStart.X + 6.5f, Bend.Y - 4f, -90f, look.SignGreen);
    }

    /// <summary>The quarry: the rock face on the west, boulder heaps, the crusher and its belt, the trench and spoil at the stop, the site cabins.</summary>
    private static void BuildQuarry(LevelKit kit, SceneLook look)
    {
        for (int i = 0; i < 7; i++)
        {
            float z = -30f + i * 10f;
            float h = 7f + (i % 3) * 2.5f;
            kit.Solid("Rock face", null, look.Stone, LevelKit.At(-AreaHalf.X + 1.5f, z, h * 0.5f), new Vector3(4f, h, 10.5f), new Vector3(0f, i * 7f % 11f - 5f, 0f));
        }
        foreach (var (x, z, s) in new[] { (-4f, -20f, 3.2f), (-2f, -8f, 2.4f), (6f, -26f, 4f), (18f, -14f, 3f) })
            kit.Part("Boulder heap", null, Mesh.Cone, look.Stone, LevelKit.At(x, z, s * 0.4f), new Vector3(s * 1.6f, s * 0.8f, s * 1.4f));
        foreach (var (x, z) in new[] { (-3f, -19f), (-5.2f, -20.5f), (-1.5f, -7.2f), (7.4f, -24.8f) })
            kit.Part("Boulder", null, Mesh.Sphere, look.Stone, LevelKit.At(x, z, 0.35f), new Vector3(0.9f, 0.7f, 0.8f));

        // The crusher on its legs, with a belt climbing to it and a gravel heap under the belt's end.
        kit.Solid("Crusher", null, look.MachineYellow, LevelKit.At(8f, -4f, 4f), new Vector3(4f, 3f, 4f));
        kit.Part("Hopper", null, Mesh.Cone, look.DarkMetal, LevelKit.At(8f, -4f, 6.2f), new Vector3(4.4f, -1.6f, 4.4f));
        foreach (var (x, z) in new[] { (6.4f, -5.6f), (9.6f, -5.6f), (6.4f, -2.4f), (9.6f, -2.4f) })
            kit.Solid("Crusher leg", null, look.Steel, LevelKit.At(x, z, 1.25f), new Vector3(0.4f, 2.5f, 0.4f));
        kit.Part("Belt", null, Mesh.Box, look.Belt, LevelKit.At(15f, -4f, 3f), new Vector3(11f, 0.25f, 1.2f), new Vector3(0f, 0f, 18f));
        kit.Part("Gravel heap", null, Mesh.Cone, look.Gravel, LevelKit.At(21f, -4f, 1.3f), new Vector3(6f, 2.6f, 6f));

        // The trench beyond the stop, with its spoil.
        kit.Pad("Trench", new Vector2(Stop.X, Stop.Y + 7.5f), new Vector2(12f, 2.4f), look.Mud, lift: 0.02f, tile: 3f);
        kit.Part("Spoil", null, Mesh.Box, look.Dirt, LevelKit.At(Stop.X, Stop.Y + 10.2f, 0.45f), new Vector3(12f, 0.9f, 1.8f));
        kit.Solid("Trench barrier", null, look.BarrierRed, LevelKit.At(Stop.X, Stop.Y + 5.8f, 0.45f), new Vector3(10f, 0.9f, 0.4f));

        kit.Building(20f, 4f, new Vector3(6f, 2.8f, 3f), look.PlasterBlue, -90f, litWindows: true);
        kit.Building(20f, 10f, new Vector3(6f, 2.8f, 3f), look.Plaster, -90f);
        kit.Container(-6f, 28f, 90f, 0);
        kit.Container(-6f, 28f, 90f, 3, stack: 1);
        kit.LampPost(-8f, 14f, 90f);
        kit.LampPost(6f, 25f, 180f);
        kit.TreeRow(new Vector2(-20f, 30f), new Vector2(20f, 30f), 6f);
    }
}
