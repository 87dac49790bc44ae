using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "Level14" (ForkLift 14, build index 15, the mode's last level), a grey afternoon of roadworks in
/// town: the truck carries the forklift from the depot up the avenue, where a block of buildings
/// splits the road in two. The street the player takes ("Trigger1" in the west street, "Trigger2"
/// in the east) is the one to close: its two road-block spots go live and its two road blocks
/// stay. In the square the truck stops; <see cref="Level5"/> lowers the ramp, parks the truck and
/// hands over to the forklift, and the countdown starts. The forklift comes down the ramp, lifts a
/// road block of that street (fork fully down, drive in, lift past 1.5), carries it to its blue spot
/// in the street's mouth and lowers it there; then the second. The final stop lights up as the
/// level clears.
/// </summary>
public static class Level14Scene
{
    public const string SceneName = "Level14";

    /// <summary>The forklift's countdown, from the hand-over.</summary>
    public const float CountdownSeconds = 210f;

    public static readonly Vector2 TruckStart = new(0f, -70f);

    /// <summary>The truck's stop in the square (its root there, facing north).</summary>
    public static readonly Vector2 TruckStop = new(0f, 28f);

    /// <summary>The streets either side of the middle block: west (side 1) and east (side 2).</summary>
    public static readonly float[] StreetX = [-14f, 14f];

    public const float SplitZ = -44f;
    public const float BlockSouthZ = -38f;
    public const float BlockNorthZ = -6f;
    public const float TriggerZ = -30f;

    /// <summary>Where each side's road blocks wait in the square beside the truck's ramp (x; at <see cref="BlockZ"/>), fronts towards the middle.</summary>
    public static readonly float[][] BlockX = [[-6f, -9f], [6f, 9f]];
    public const float BlockZ = 11f;

    /// <summary>The road-block spots in each street's mouth (x; at <see cref="SpotZ"/>), block by block.</summary>
    public static readonly float[][] SpotX = [[-12f, -16f], [12f, 16f]];
    public const float SpotZ = -6f;

    public static readonly Vector2 AreaCentre = new(0f, -22f);
    public static readonly Vector2 AreaHalf = new(26f, 58f);

    public static readonly StageMessage[] Messages =
    [
        new(0, "level14.stage0"),
        new(1, "level14.stage1"),
        new(2, "level14.stage2"),
        new(3, "level14.stage3"),
        new(4, "level14.stage4"),
        new(5, "level14.stage5"),
        new(6, "level14.stage6"),
    ];

    /// <summary>What the solution needs of the built level.</summary>
    public sealed record Parts(Level5 Script, LifterController Lifter);

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var sky = LevelSky.NoonStreet with
        {
            SkyTop = Color.FromHex(0x7E8C9C), SkyHorizon = Color.FromHex(0xC9CFD4), Fog = Color.FromHex(0xBFC5CA), FogDensity = 0.0075f,
            SunColor = new Color(0.92f, 0.92f, 0.9f), SunIntensity = 0.8f, SunDirection = new Vector3(0.35f, -0.8f, 0.45f),
        };
        var kit = LevelKit.Begin(engine, sky);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Concrete);
        var boundary = kit.Boundary(AreaCentre, AreaHalf, BoundaryFence.Barrier);
        BuildTown(kit, look);

        // ---- vehicles, camera, HUD and the vehicles' wiring ------------------------------------
        var run = kit.TruckWithForklift(SceneName, TruckStart, 0f, boundary, mapViewSize: 40f, CountdownSeconds);
        var (truck, gear, camera, hud) = (run.Truck, run.Gear, run.Camera, run.Hud);
        var lifter = gear.Lifter;
        kit.WidenRamp(run.Parked);

        // ---- zones and markers ---------------------------------------------------------------
        StopMarker.Build(engine, StopKind.Truck, LevelKit.At(TruckStop.X, TruckStop.Y + 0.4f), 8f, name: "Square Stop");
        kit.MapDot(TruckStop, 7f, look.StopGlow);
        var carriage = gear.Carriage.SceneObject;
        var sides = new SceneObject[2];
        var blocks = new SceneObject[2][];
        var arrows = new List<SceneObject>();
        for (int side = 0; side < 2; side++)
        {
            var group = engine.CreateObject(side == 0 ? "Side 1 Road Blocks" : "Side 2 Road Blocks");
            sides[side] = group;
            blocks[side] = new SceneObject[2];
            for (int i = 0; i < 2; i++)
            {
                var spot = StopMarker.Build(engine, StopKind.RoadBlock, LevelKit.At(SpotX[side][i], SpotZ), 3f, group.Transform,
                    new Vector3(2.6f, 0.15f, 1.1f), name: $"Road Block Spot {side + 1}.{i + 1}");
                var arrow = engine.CreateObject("Block Arrow");
                var block = RoadBlockPrefab.Build(engine, LevelKit.At(BlockX[side][i], BlockZ), side == 0 ? -90f : 90f, lifter, spot.Root, side + 1, carriage, arrow);
                LevelKit.OpenSlots(block.Block, RoadBlockPrefab.BeamBottom);
                block.Block.Transform.SetParent(group.Transform, keepWorld: true);
                arrow.Transform.SetParent(block.Block.Transform, keepWorld: false);
                arrow.Transform.LocalPosition = new Vector3(0f, RoadBlockPrefab.Height + 1f, 0f);
                BuildArrow(kit, look, arrow.Transform);
                blocks[side][i] = block.Block;
                arrows.Add(arrow);
            }
        }
        var detector = truck.Root.AddComponent<TruckRoadBlockDetection>();
        detector.stop1 = sides[0];
        detector.stop2 = sides[1];
        foreach (var (x, name) in new[] { (StreetX[0], TruckRoadBlockDetection.FirstZoneName), (StreetX[1], TruckRoadBlockDetection.SecondZoneName) })
        {
            var zone = engine.CreateObject(name);
            zone.Transform.Position = LevelKit.At(x, TriggerZ, 1.5f);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(8f, 3f, 2f);
            box.IsTrigger = true;
            kit.Pad(name + " line", new Vector2(x, TriggerZ), new Vector2(7.6f, 0.3f), look.YellowPaint, lift: 0.022f);
        }
        var finalStop = StopMarker.Build(engine, StopKind.Lifter, LevelKit.At(0f, 15f), 2.6f, name: "Final Stop").Root;
        finalStop.SetActive(false);

        // ---- mission (on the object of its own DrivingButtons) --------------------------------
        var script = hud.DrivingButtons.SceneObject.AddComponent<Level5>();
        script.tController = run.Mission.Truck;
        script.ltController = lifter;
        script.cam = camera.Chase;
        script.mobileButtons = kit.Controls;
        script.tempLifter = run.Riding;
        script.lifterStop2 = finalStop;
        script.forkCamera = gear.ForkCameraObject;
        script.forkCameraBorder = kit.ForkCameraFrameOf(gear);
        script.roadBlocksSide1 = blocks[0];
        script.roadBlocksSide2 = blocks[1];
        script.palletHandlers = [];
        script.blockArrow = arrows.ToArray();
        script.stageMessages = Messages;

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(Level14Solution.Create(new Parts(script, lifter)));
    }

    /// <summary>A bobbing blue arrow pointing down at a road block.</summary>
    private static void BuildArrow(LevelKit kit, SceneLook look, Transform arrow)
    {
        arrow.SceneObject.AddComponent<MarkerHover>().bobHeight = 0.2f;
        kit.Part("Arrow head", arrow, Mesh.Cone, look.BlockGlow, Vector3.Zero, new Vector3(0.55f, 0.55f, 0.55f), new Vector3(180f, 0f, 0f), shadows: false);
        kit.Part("Arrow shaft", arrow, Mesh.Box, look.BlockGlow, new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 0.45f, 0.2f), shadows: false);
    }

    /// <summary>The depot, the avenue, the middle block with its two streets, the square and the houses round them.</summary>
    private static void BuildTown(LevelKit kit, SceneLook look)
    {
        var asphalt = look.Asphalt;
        kit.Pad("Depot", new Vector2(0f, -72f), new Vector2(20f, 14f), look.ConcreteFloor, lift: 0.012f, tile: 4f);
        kit.Pad("Avenue", new Vector2(0f, (SplitZ - 66f) * 0.5f + 2f), new Vector2(10f, 66f + SplitZ + 8f), asphalt, lift: 0.014f);
        kit.Pad("Split", new Vector2(0f, SplitZ + 2f), new Vector2(38f, 10f), asphalt, lift: 0.015f);
        foreach (float x in StreetX)
            kit.Pad("Street", new Vector2(x, (SplitZ + BlockNorthZ) * 0.5f), new Vector2(8f, BlockNorthZ - SplitZ), asphalt, lift: 0.016f);
        kit.Pad("Square", new Vector2(0f, 14f), new Vector2(48f, 40f), look.Concrete, lift: 0.013f, tile: 3f);
        kit.Pad("Square road", new Vector2(0f, 8f), new Vector2(36f, 20f), asphalt, lift: 0.017f);
        for (int i = 0; i < 6; i++)
            kit.Pad("Avenue mark", new Vector2(0f, -62f + i * 3.4f), new Vector2(0.16f, 1.8f), look.Paint, lift: 0.022f);
        foreach (float x in StreetX)
            for (int i = 0; i < 5; i++)
                kit.Pad("Street mark", new Vector2(x, -40f + i * 6.5f), new Vector2(0.16f, 2.2f), look.Paint, lift: 0.022f);

        // The middle block between the streets, and the houses outside them.
        kit.Building(0f, -31f, new Vector3(15f, 9f, 13f), look.Brick);
        kit.Building(0f, -13f, new Vector3(15f, 7f, 13f), look.PlasterWarm, litWindows: true);
        foreach (float side in new[] { -1f, 1f })
        {
            kit.Building(side * 22f, -36f, new Vector3(7f, 8f, 14f), look.Plaster);
            kit.Building(side * 22f, -17f, new Vector3(7f, 10f, 18f), side < 0 ? look.PlasterBlue : look.Brick);
            kit.Building(side * 14f, -57f, new Vector3(16f, 6f, 14f), look.Cladding);
            kit.Building(side * 20f, 30f, new Vector3(10f, 8f, 8f), look.PlasterWarm);
            kit.TreeRow(new Vector2(side * 7.5f, -64f), new Vector2(side * 7.5f, -50f), 7f, 0.85f);
            kit.LampPost(side * 9.5f, -24f, side < 0 ? 90f : -90f);
            kit.LampPost(side * 18.5f, -24f, side < 0 ? -90f : 90f);
        }
        kit.Sign(-3f, -46f, 0f, look.SignBlue);
        kit.Sign(3f, -46f, 0f, look.SignBlue);
        // Roadworks in the square: a hole fenced with barriers, cones and a site hut.
        kit.Pad("Dig", new Vector2(-15f, 22f), new Vector2(5f, 4f), look.Dirt, lift: 0.02f, tile: 2f);
        for (int i = 0; i < 5; i++)
        {
            kit.Cone(-17.5f + i * 1.25f, 19.4f);
            kit.Cone(-17.5f + i * 1.25f, 24.6f);
        }
        kit.Solid("Site hut", null, look.ForkliftOrange, LevelKit.At(16f, 22f, 1.3f), new Vector3(4f, 2.6f, 2.5f));
        kit.Container(-20f, 6f, 0f, 3);
    }
}
