using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "Level4" (ForkLift 4, build index 5), the loading lesson on a morning at the builders' merchant:
/// the delivery truck stands parked in the middle of the yard with its ramp down; a cement pallet
/// waits south of it and a gravel pallet north of it, each with a yellow tutorial box in front
/// (<see cref="forktutr"/>: driven into, it lines the forklift up, steps the camera and points a
/// hand at the fork-down and camera buttons). The player loads the cement pallet from the south
/// side and the gravel pallet from the north side, the palletHandler's <c>lvl4</c> hook pointing a
/// hand at fork-up after each pick; a worker rolls a trolley along the store front meanwhile.
/// Then the forklift backs off and parks on the truck, up its ramp. <see cref="Level4"/> runs it;
/// no countdown.
/// </summary>
public static class Level4Scene
{
    public const string SceneName = "Level4";

    public static readonly Vector2 AreaCentre = new(-3f, 6f);
    public static readonly Vector2 AreaHalf = new(19f, 23f);

    /// <summary>The truck, cab towards +X: its left slot faces −Z (the cement pallet's side), its right slot +Z.</summary>
    public static readonly Vector2 TruckAt = new(0f, 8f);
    public const float TruckYaw = 90f;

    /// <summary>The lane both pallets come in on: the world x of the bed's row of slots (its local z, 0.7, along the truck turned to +X).</summary>
    public const float LaneX = TruckLoadingZones.FrontRowZ;

    public static readonly Vector2 ForkliftStart = new(LaneX, -14f);
    public static readonly Vector2 CementAt = new(LaneX, -1f);
    public static readonly Vector2 GravelAt = new(LaneX, 17f);

    /// <summary>The tutorial boxes: the forklift is placed here, facing the pallet, its blade tips this far short of it.</summary>
    public const float SpotGap = 1.2f;

    public static Vector2 CementSpot => CementAt - new Vector2(0f, SpotDistance);
    public static Vector2 GravelSpot => GravelAt + new Vector2(0f, SpotDistance);

    /// <summary>From a pallet's middle back to where the forklift's origin stands in its tutorial box.</summary>
    public static float SpotDistance => LevelKit.StandOff(SpotGap);

    /// <summary>The fork's top: a pallet raised past the script's 2.0 rides no more than 0.15 over the 1.32 m bed.</summary>
    public const float MaxFork = 2.1f;

    /// <summary>The trolley's round along the store front.</summary>
    public static readonly Vector3[] TrolleyPath = [LevelKit.At(12.5f, -12f), LevelKit.At(12.5f, 22f)];

    public static readonly StageMessage[] Messages =
    [
        new(0, "level4.stage0"),
        new(1, "level4.stage1"),
        new(4, "level4.stage4"),
        new(7, "level4.stage7"),
    ];

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var kit = LevelKit.Begin(engine, LevelSky.MorningYard);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Concrete);
        var boundary = kit.Boundary(AreaCentre, AreaHalf);
        BuildYard(kit, look);
        BuildSurroundings(kit, look);

        // ---- vehicles ------------------------------------------------------------------------
        var chassis = ForkliftPrefab.Build(engine, LevelKit.At(ForkliftStart.X, ForkliftStart.Y, 0.02f));
        var truck = DeliveryTruckPrefab.Build(engine, LevelKit.At(TruckAt.X, TruckAt.Y, DeliveryTruckPrefab.RestHeight), TruckYaw, player: false);
        var parked = DeliveryTruckPrefab.BuildParked(engine, LevelKit.At(TruckAt.X, TruckAt.Y), TruckYaw);
        var camera = kit.ChaseCamera(chassis.Root);
        camera.Chase.height = 3.8f;
        camera.Chase.distance = 7.4f;
        // The forklift starts with its back to the boundary: look over it at the start.
        OpeningView.Hold(camera.Chase, 5f, 5.5f);
        var hud = kit.BuildHud(LevelKit.ForkliftHud(SceneName, 24f), camera);
        var gear = ForkliftGearPrefab.Build(engine, chassis, kit.Controls, kit.ControlsCanvas,
            new ForkliftGearOptions { StopHeight = LevelKit.GroundY + 0.8f, MaxUpLimit = MaxFork });
        var lifter = gear.Lifter;
        // The truck stands parked for the whole level: its copy in place, the ramp down.
        var mission = DeliveryTruckMission.Build(engine, truck, parked, hud, boundary);
        mission.Truck.disableDriveController();
        mission.Truck.trailDown();
        var zones = mission.ParkedZones;

        // ---- zones and markers ---------------------------------------------------------------
        var carriage = gear.Carriage.SceneObject;
        var cement = kit.PalletWithCopy(PalletKind.Cement, LevelKit.At(CementAt.X, CementAt.Y), 0f, lifter, carriage, zones.DropMarkers[0], "Cement pallet");
        var gravel = kit.PalletWithCopy(PalletKind.Gravel, LevelKit.At(GravelAt.X, GravelAt.Y), 180f, lifter, carriage, zones.DropMarkers[1], "Gravel pallet");
        LevelKit.Hold(gravel);
        mission.Truck.pallets = [cement.Root, gravel.Root];
        kit.MapDot(CementAt, 2.5f, look.DropGlow);
        kit.MapDot(GravelAt, 2.5f, look.DropGlow);

        var buttons = gear.ForkButtons;
        var upHand = LevelKit.HintHand(buttons[0], "Fork Up Hand", new Vector2(-86f, -6f), -90f);
        var downHand = LevelKit.HintHand(buttons[1], "Fork Down Hand", new Vector2(-86f, -6f), -90f);
        var cameraHand = LevelKit.HintHand(hud.CameraButton, "Camera Hand", new Vector2(-86f, -4f), -90f);
        var firstSpot = TutorialBox(kit, "Cement Tutorial Spot", CementSpot, 0f, chassis.Root, upHand, downHand, cameraHand);
        var secondSpot = TutorialBox(kit, "Gravel Tutorial Spot", GravelSpot, 180f, chassis.Root, upHand, downHand, cameraHand);
        secondSpot.SceneObject.SetActive(false);
        cement.Handler.lvl4 = true;
        cement.Handler.frktutr = firstSpot.SceneObject;
        gravel.Handler.lvl4 = true;
        gravel.Handler.frktutr = secondSpot.SceneObject;

        var lifterStop = zones.LifterStop!.Root;
        lifterStop.SetActive(false);
        var trolley = BuildTrolley(kit, look);

        // ---- mission -------------------------------------------------------------------------
        var script = engine.CreateObject("Level4 Mission").AddComponent<Level4>();
        script.ltController = lifter;
        script.forkPalletTrigger = gear.ForkTrigger.Transform;
        script.cementPallet = cement.Model;
        script.tempCementPallet = cement.StaticCopy;
        script.gravelPallet = gravel.Model;
        script.tempGravelPallet = gravel.StaticCopy;
        script.secondPallet = gravel.PickUp;
        script.secndpallet_trig = secondSpot.SceneObject;
        script.gobtrali = trolley;
        script.LifterStop = lifterStop;
        script.stageMessages = Messages;

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(Level4Solution.Create(lifter, script, firstSpot, secondSpot));
    }

    /// <summary>A yellow tutorial box (<see cref="LevelKit.TutorialBox"/>) carrying a <see cref="forktutr"/> spot facing <paramref name="yaw"/>.</summary>
    private static forktutr TutorialBox(LevelKit kit, string name, Vector2 at, float yaw, SceneObject forklift,
        SceneObject upHand, SceneObject downHand, SceneObject cameraHand)
    {
        var tutorial = kit.TutorialBox(name, at, yaw).AddComponent<forktutr>();
        tutorial.forrklift = forklift;
        tutorial.camraobj = kit.Controls.SceneObject;
        tutorial.frk_uphand = upHand;
        tutorial.frk_dwnhand = downHand;
        tutorial.camerahand = cameraHand;
        return tutorial;
    }

    /// <summary>A worker pushing a hand pallet truck with boxes along the store front (looks only), its round disabled.</summary>
    private static SceneObject BuildTrolley(LevelKit kit, SceneLook look)
    {
        var engine = kit.Engine;
        var trolley = engine.CreateObject("Trolley");
        trolley.Transform.Position = TrolleyPath[0];
        var t = trolley.Transform;
        var steel = look.DarkMetal;
        kit.Part("Forks", t, Mesh.Box, look.BarrierRed, new Vector3(0f, 0.1f, 0.35f), new Vector3(0.6f, 0.08f, 1.2f));
        kit.Part("Pump", t, Mesh.Box, look.BarrierRed, new Vector3(0f, 0.3f, -0.3f), new Vector3(0.3f, 0.35f, 0.2f));
        kit.Part("Handle", t, Mesh.Box, steel, new Vector3(0f, 0.75f, -0.55f), new Vector3(0.05f, 0.9f, 0.05f), new Vector3(-25f, 0f, 0f));
        kit.Part("Grip", t, Mesh.Box, steel, new Vector3(0f, 1.15f, -0.75f), new Vector3(0.4f, 0.05f, 0.05f));
        kit.Part("Pallet", t, Mesh.Box, look.Wood, new Vector3(0f, 0.2f, 0.4f), new Vector3(0.8f, 0.12f, 1.1f));
        kit.Part("Boxes", t, Mesh.Box, look.PlasterWarm, new Vector3(0f, 0.55f, 0.4f), new Vector3(0.75f, 0.6f, 1.0f));
        kit.Part("Boxes top", t, Mesh.Box, look.PlasterWarm, new Vector3(0.05f, 1.0f, 0.45f), new Vector3(0.6f, 0.3f, 0.7f), new Vector3(0f, 8f, 0f));
        // The worker behind the handle, in hi-vis.
        kit.Part("Legs", t, Mesh.Box, look.DarkMetal, new Vector3(0f, 0.45f, -1.05f), new Vector3(0.34f, 0.9f, 0.22f));
        kit.Part("Vest", t, Mesh.Box, look.LampAmber, new Vector3(0f, 1.2f, -1.0f), new Vector3(0.44f, 0.62f, 0.26f));
        kit.Part("Head", t, Mesh.Sphere, look.PlasterWarm, new Vector3(0f, 1.68f, -1.0f), new Vector3(0.24f, 0.26f, 0.24f));
        kit.Part("Hard hat", t, Mesh.Sphere, look.YellowPaint, new Vector3(0f, 1.78f, -1.0f), new Vector3(0.28f, 0.16f, 0.28f));
        var round = trolley.AddComponent<TrolleyAnimation>();
        round.localPath = TrolleyPath;
        round.speed = 1.3f;
        round.Enabled = false;
        return trolley;
    }

    /// <summary>The merchant's yard: paving, the truck's bay, the pallets' lanes, the store front and its stock.</summary>
    private static void BuildYard(LevelKit kit, SceneLook look)
    {
        var yard = look;
        kit.Pad("Yard paving", AreaCentre, AreaHalf * 2f, yard.Asphalt, tile: 8f);
        kit.Pad("Truck bay", new Vector2(TruckAt.X - 3f, TruckAt.Y), new Vector2(20f, 5.4f), look.ConcreteFloor, lift: 0.016f, tile: 4f);
        foreach (float z in new[] { TruckAt.Y - 2.7f, TruckAt.Y + 2.7f })
            kit.Pad("Bay line", new Vector2(TruckAt.X - 3f, z), new Vector2(20f, 0.14f), yard.YellowPaint, lift: 0.02f);
        // The lanes the pallets come in on, with chevrons towards the truck.
        foreach (float x in new[] { LaneX - 1.05f, LaneX + 1.05f })
        {
            kit.Pad("Lane line", new Vector2(x, -7f), new Vector2(0.12f, 12f), yard.Paint, lift: 0.02f);
            kit.Pad("Lane line", new Vector2(x, 19.5f), new Vector2(0.12f, 11f), yard.Paint, lift: 0.02f);
        }
        foreach (float z in new[] { 2f, 4.2f })
            Chevron(kit, yard.Paint, new Vector2(LaneX, z), 0f);
        foreach (float z in new[] { 14f, 11.8f })
            Chevron(kit, yard.Paint, new Vector2(LaneX, z), 180f);
        kit.Pad("Pallet bay", CementAt, new Vector2(1.8f, 1.6f), yard.Hazard, lift: 0.016f, tile: 1.6f);
        kit.Pad("Pallet bay", GravelAt, new Vector2(1.8f, 1.6f), yard.Hazard, lift: 0.016f, tile: 1.6f);
        kit.Pad("Start box", ForkliftStart, new Vector2(2.2f, 3.8f), yard.YellowPaint, lift: 0.018f);
        kit.Pad("Start box inner", ForkliftStart, new Vector2(1.9f, 3.5f), yard.Asphalt, lift: 0.02f, tile: 8f);
        // The trolley's walkway along the store front.
        kit.Pad("Walkway", new Vector2(12.5f, 5f), new Vector2(2.4f, 40f), yard.Concrete, lift: 0.017f, tile: 3f);
        foreach (float x in new[] { 11.2f, 13.8f })
            kit.Pad("Walkway line", new Vector2(x, 5f), new Vector2(0.12f, 40f), yard.YellowPaint, lift: 0.021f);
    }

    private static void Chevron(LevelKit kit, Material paint, Vector2 at, float yaw)
    {
        float s = MathF.Cos(yaw * EulerMath.Deg2Rad);
        kit.Pad("Chevron", at + new Vector2(0.32f, 0f), new Vector2(0.18f, 0.9f), paint, yaw: -45f * s, lift: 0.022f);
        kit.Pad("Chevron", at + new Vector2(-0.32f, 0f), new Vector2(0.18f, 0.9f), paint, yaw: 45f * s, lift: 0.022f);
    }

    /// <summary>The store along the east, the office, stock, containers, lamps and trees round the yard.</summary>
    private static void BuildSurroundings(LevelKit kit, SceneLook look)
    {
        float east = AreaCentre.X + AreaHalf.X;
        kit.Building(east + 7f, 4f, new Vector3(12f, 7f, 34f), look.Cladding, litWindows: false);
        for (int i = 0; i < 3; i++)
        {
            float z = -8f + i * 11f;
            kit.Part("Store door", null, Mesh.Box, look.Shutter, LevelKit.At(east + 0.97f, z, 2.1f), new Vector3(0.06f, 4.2f, 4f), shadows: false);
            kit.Part("Store lamp", null, Mesh.Box, look.LampGlow, LevelKit.At(east + 0.9f, z, 4.6f), new Vector3(0.3f, 0.2f, 0.9f), shadows: false);
        }
        kit.Part("Store sign", null, Mesh.Box, look.SignGreen, LevelKit.At(east + 0.95f, 14f, 5.6f), new Vector3(0.1f, 1f, 8f));
        // Stock along the walkway's far side and in the corners.
        foreach (var (x, z, layers) in new[] { (14.6f, -14f, 2), (14.6f, -10.5f, 3), (14.6f, -3f, 2), (14.6f, 9f, 1), (14.6f, 12f, 2), (14.6f, 25f, 3) })
            kit.PalletStack(x, z, layers, 90f);
        foreach (var (x, z, layers) in new[] { (-9f, -14f, 2), (-7.4f, -14f, 1), (-9f, -12.4f, 3), (7f, 25.5f, 2), (8.6f, 25.5f, 1) })
            kit.PalletStack(x, z, layers);
        kit.Container(-19f, -9f, 0f, 1);
        kit.Container(-19f, -2f, 0f, 4);
        kit.Container(-19f, -5.5f, 0f, 0, stack: 1);
        kit.Container(-12f, 26.5f, 90f, 2);
        kit.Container(-12f, 26.5f, 90f, 3, stack: 1);
        kit.Building(-14f, -22f, new Vector3(10f, 4f, 6f), look.PlasterBlue, litWindows: false);
        kit.Sign(-10f, -18.5f, 0f, look.SignBlue);
        kit.LampPost(-20f, 14f, 90f);
        kit.LampPost(-4f, -15.5f, 0f);
        kit.LampPost(6f, 28f, 180f);
        kit.TreeRow(new Vector2(-26f, -16f), new Vector2(-26f, 28f), 7f);
        kit.TreeRow(new Vector2(-20f, 33f), new Vector2(12f, 33f), 8f, 1.2f);
        kit.TreeRow(new Vector2(-6f, -21f), new Vector2(14f, -21f), 6f, 0.9f);
    }
}
