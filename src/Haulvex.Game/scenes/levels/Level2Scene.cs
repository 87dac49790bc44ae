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
/// "Level2" (ForkLift 2, build index 3), dusk on the dock: the forklift stands on the quay apron
/// facing a pallet of cement at the end of a painted lane. The player lowers the fork and drives
/// straight in; the blades slide into the pallet's slots, the forklift reports the pick-up and
/// <see cref="Level2"/> clears the level. The first fork lesson: the fork buttons and a straight,
/// slow approach. No countdown, no truck.
/// </summary>
public static class Level2Scene
{
    public const string SceneName = "Level2";

    /// <summary>The forklift's start, facing the pallet (+Z).</summary>
    public static readonly Vector2 ForkliftStart = new(0f, -12f);

    /// <summary>The pallet's middle; its fork slots open towards the forklift (−Z).</summary>
    public static readonly Vector2 PalletSpot = new(0f, 9f);

    public static readonly Vector2 AreaCentre = new(0f, 1f);
    public static readonly Vector2 AreaHalf = new(18f, 21f);

    public static readonly StageMessage Opening = new(0, "level2.stage0");

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var kit = LevelKit.Begin(engine, LevelSky.DuskDock);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Concrete);
        kit.Boundary(AreaCentre, AreaHalf, BoundaryFence.Barrier);
        BuildApron(kit, look);
        BuildQuay(kit, look);
        BuildWarehouseSide(kit, look);

        // ---- vehicles ------------------------------------------------------------------------
        // The chase view higher than the default, so the pallet shows over the forklift's mast.
        var gear = kit.ForkliftRun(ForkliftStart, 0f, 3.8f, 7.2f, LevelKit.ForkliftHud(SceneName, 22f, UiIcons.ForkDown)).Gear;

        // ---- zones and markers ---------------------------------------------------------------
        var carried = engine.CreateObject("Carried Marker");
        var pallet = PalletPrefab.Build(engine, PalletKind.Cement, LevelKit.At(PalletSpot.X, PalletSpot.Y), 0f, gear.Lifter, gear.Carriage.SceneObject, carried,
            "Cement pallet");
        kit.MapDot(PalletSpot, 3f, look.DropGlow);

        // ---- HUD wiring and mission ----------------------------------------------------------
        var joystick = UiFactory.Joystick(kit.ControlsCanvas, "Fork Joystick", 200f);
        joystick.Rect().Place(UiAnchors.BottomLeft, new Vector2(360f, 40f));
        var script = engine.CreateObject("Level2 Mission").AddComponent<Level2>();
        script.ltController = gear.Lifter;
        script.joystick = joystick.SceneObject;
        script.stageMessages = [Opening];

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(Level2Solution.Create(gear.Lifter, pallet.Root));
    }

    /// <summary>The apron: the lane painted up to the pallet, the start box, parking lines.</summary>
    private static void BuildApron(LevelKit kit, SceneLook look)
    {
        var lane = new Vector2(0f, (ForkliftStart.Y + PalletSpot.Y) * 0.5f);
        float laneLength = PalletSpot.Y - ForkliftStart.Y + 3f;
        foreach (float x in new[] { -1.05f, 1.05f })
            kit.Pad("Lane line", new Vector2(x, lane.Y), new Vector2(0.12f, laneLength), look.YellowPaint, lift: 0.02f);
        for (int i = 0; i < 4; i++)
            Chevron(kit, look, new Vector2(0f, ForkliftStart.Y + 5f + i * 4.5f));
        kit.Pad("Pallet bay", PalletSpot, new Vector2(1.8f, 1.6f), look.Hazard, lift: 0.016f, tile: 1.6f);
        for (int i = 0; i < 6; i++)
            kit.Pad("Parking line", new Vector2(-13f, -16f + i * 3f), new Vector2(5f, 0.12f), look.Paint, lift: 0.02f);
    }

    /// <summary>A painted chevron pointing along +Z.</summary>
    private static void Chevron(LevelKit kit, SceneLook look, Vector2 at)
    {
        kit.Pad("Chevron", at + new Vector2(0.32f, 0f), new Vector2(0.18f, 0.9f), look.YellowPaint, yaw: -45f, lift: 0.022f);
        kit.Pad("Chevron", at + new Vector2(-0.32f, 0f), new Vector2(0.18f, 0.9f), look.YellowPaint, yaw: 45f, lift: 0.022f);
    }

    /// <summary>The quay on the east: bollards on the edge, the water, a crane and a moored barge with containers.</summary>
    private static void BuildQuay(LevelKit kit, SceneLook look)
    {
        float edge = AreaHalf.X + 0.8f;
        kit.Pad("Water", new Vector2(edge + 60f, 0f), new Vector2(120f, 300f), look.Water, lift: 0.03f, tile: 10f);
        kit.Part("Quay edge", null, Mesh.Box, look.Hazard, LevelKit.At(edge - 0.2f, AreaCentre.Y, 0.1f), new Vector3(0.4f, 0.2f, AreaHalf.Y * 2f), shadows: false);
        for (int i = 0; i < 6; i++)
            kit.Solid("Bollard", null, look.DarkMetal, LevelKit.At(edge - 1f, -16f + i * 7f, 0.35f), new Vector3(0.4f, 0.7f, 0.4f));
        // The barge beyond the edge, loaded with containers.
        kit.Part("Barge", null, Mesh.Box, look.TruckBlue, LevelKit.At(edge + 9f, 2f, 0.6f), new Vector3(12f, 2.2f, 34f));
        for (int i = 0; i < 4; i++)
        {
            kit.Part("Barge container", null, Mesh.Box, look.Containers[i % look.Containers.Length], LevelKit.At(edge + 6.5f, -10f + i * 7f, 3f), new Vector3(2.45f, 2.6f, 6.1f));
            kit.Part("Barge container", null, Mesh.Box, look.Containers[(i + 2) % look.Containers.Length], LevelKit.At(edge + 10f, -8f + i * 7f, 3f), new Vector3(2.45f, 2.6f, 6.1f));
        }
        // A gantry crane over the quay.
        foreach (float z in new[] { -6f, 6f })
        {
            kit.Solid("Crane leg", null, look.ForkliftOrange, LevelKit.At(edge - 3f, z, 9f), new Vector3(0.8f, 18f, 0.8f));
            kit.Part("Crane leg", null, Mesh.Box, look.ForkliftOrange, LevelKit.At(edge + 14f, z, 9f), new Vector3(0.8f, 18f, 0.8f));
        }
        kit.Part("Crane beam", null, Mesh.Box, look.ForkliftOrange, LevelKit.At(edge + 4f, 0f, 18.4f), new Vector3(30f, 1.2f, 13f));
        kit.Part("Crane cab", null, Mesh.Box, look.Plaster, LevelKit.At(edge + 2f, 0f, 16.8f), new Vector3(2.4f, 2f, 2.4f));
        kit.Part("Crane cab light", null, Mesh.Box, look.WindowLit, LevelKit.At(edge + 0.78f, 0f, 16.9f), new Vector3(0.05f, 1f, 1.8f), shadows: false);
    }

    /// <summary>The warehouse on the north and west: its wall with dock doors, containers, pallet stacks and lamps.</summary>
    private static void BuildWarehouseSide(LevelKit kit, SceneLook look)
    {
        kit.Building(0f, AreaHalf.Y + 6.5f, new Vector3(40f, 9f, 12f), look.Cladding, litWindows: true);
        for (int i = 0; i < 3; i++)
        {
            float x = -10f + i * 10f;
            kit.Part("Dock door", null, Mesh.Box, look.Shutter, LevelKit.At(x, AreaHalf.Y + 0.48f, 2.2f), new Vector3(4f, 4.4f, 0.06f), shadows: false);
            kit.Part("Dock lamp", null, Mesh.Box, look.LampGlow, LevelKit.At(x, AreaHalf.Y + 0.4f, 4.9f), new Vector3(0.8f, 0.2f, 0.3f), shadows: false);
        }
        kit.Container(-15f, 12f, 0f, 0);
        kit.Container(-15f, 5f, 0f, 3);
        kit.Container(-15f, 8.5f, 0f, 1, stack: 1);
        kit.PalletStack(-4f, 12f, 2);
        kit.PalletStack(-5.4f, 12f, 3, 6f);
        kit.PalletStack(4.2f, 12.5f, 2, -4f);
        kit.PalletStack(5.6f, 12.2f, 1);
        kit.PalletStack(9f, 4f, 2, 15f);
        DeliveryTruckPrefab.BuildParked(kit.Engine, LevelKit.At(-13f, -9f), 90f, "Parked Lorry");
        kit.LampPost(-8f, -4f, 90f);
        kit.LampPost(8f, -14f, -90f);
        kit.LampPost(14f, 14f, -90f);
        foreach (var (x, z) in new[] { (2.4f, -2f), (-2.4f, -2f), (2.4f, 3f), (-2.4f, 3f) }) kit.Cone(x, z);
    }
}
