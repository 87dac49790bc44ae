using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "Level8" (ForkLift 8, build index 9), dusk on the quay: an articulated flatbed lorry stands along
/// the quay edge, its deck 1.82 m up, three slots marked behind the headboard and a long ramp at its
/// tail. Three pallets wait in the stacking area north of it, slots facing north. Glowing chevrons
/// on the ground lead to the pallet to fetch; the big floor arrow between the stack and the lorry
/// points out to the lorry while a pallet is carried and back in to the stack after a set-down.
/// Each pallet is raised past 2.5 (the deck sits just under it) and carried south onto its slot;
/// the next pallet opens once the forklift has backed away. Last, the forklift reverses up the ramp
/// and parks on the deck. <see cref="Level8"/> runs it; no countdown.
/// </summary>
public static class Level8Scene
{
    public const string SceneName = "Level8";

    public static readonly Vector2 AreaCentre = new(6f, 3f);
    public static readonly Vector2 AreaHalf = new(19f, 16f);

    /// <summary>The lorry: deck middle at (0, −6), cab towards −X, so its left slots face +Z (the stack).</summary>
    public static readonly Vector2 LorryAt = new(0f, -6f);

    public const float LorryYaw = -90f;
    public const float DeckLength = 8.6f;
    public const float RampLength = 12f;

    /// <summary>The deck's top: a pallet raised to the fork's first step past 2.5 (2.55) rides 3 cm over it.</summary>
    public static float DeckTop => ForkliftGeometry.BladeHeight(Level8.LiftHeight + ForkStep) - ForkliftGeometry.PalletBelowBlades - 0.03f;

    /// <summary>The fork's travel per physics step.</summary>
    public const float ForkStep = 0.05f;

    /// <summary>Where the forklift parks, along the deck (local z): its back towards the cab, clear of the third row.</summary>
    public const float LifterStopZ = -2.3f;

    /// <summary>World x of the deck's row <paramref name="row"/> (0 = behind the headboard).</summary>
    public static float RowX(int row) => LorryAt.X - (DeckLength * 0.5f - LevelKit.FlatbedFrontRow - row * LevelKit.FlatbedRowPitch);

    /// <summary>World z of the left slots' middle, and of the deck's back (the ramp's hinge) in x.</summary>
    public static float SlotZ => LorryAt.Y + LevelKit.PalletStopLead;

    public static float DeckBackX => LorryAt.X + DeckLength * 0.5f;

    /// <summary>The pallets in the stack, slots facing +Z, each lined up with its row of the deck.</summary>
    public static Vector2 PalletAt(int row) => new(RowX(row), 5f);

    public static Vector2 ForkliftStart => new(RowX(0), 15.5f);

    /// <summary>The floor arrows between the stack and the lorry.</summary>
    public static Vector2 FloorArrowAt => new(RowX(1), 0f);

    /// <summary>The fork's top: a pallet carried there rides at most 13 cm over the deck.</summary>
    public const float MaxFork = 2.6f;

    public static readonly StageMessage[] Messages =
    [
        new(0, "level8.stage0"),
        new(1, "level8.stage1"),
        new(2, "level8.stage2"),
        new(3, "level8.stage3"),
        new(11, "level8.stage11"),
    ];

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var kit = LevelKit.Begin(engine, LevelSky.DuskDock);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Concrete);
        kit.Boundary(AreaCentre, AreaHalf, BoundaryFence.Barrier);
        BuildQuay(kit, look);

        // ---- vehicles ------------------------------------------------------------------------
        var run = kit.ForkliftRun(ForkliftStart, 180f, 4f, 7.6f, LevelKit.ForkliftHud(SceneName, 24f),
            new ForkliftGearOptions { StopHeight = LevelKit.GroundY + DeckTop - 0.5f, MaxUpLimit = MaxFork });
        var (gear, lifter) = (run.Gear, run.Lifter);
        var lorry = kit.Flatbed("Flatbed Lorry", LorryAt, LorryYaw, DeckTop, DeckLength, rows: 3, bothSides: false, tractor: true,
            RampLength, LifterStopZ, look.TruckBlue);

        // ---- zones and markers ---------------------------------------------------------------
        var carriage = gear.Carriage.SceneObject;
        var pallets = new LevelKit.LoadingPallet[3];
        var kinds = new[] { PalletKind.Cement, PalletKind.Gravel, PalletKind.Gravel };
        var names = new[] { "Cement pallet", "Gravel pallet", "Gravel pallet 2" };
        for (int i = 0; i < 3; i++)
        {
            pallets[i] = kit.PalletWithCopy(kinds[i], LevelKit.At(PalletAt(i).X, PalletAt(i).Y), 180f, lifter, carriage, lorry.Slots[i].DropMarker, names[i]);
            kit.MapDot(PalletAt(i), 2.5f, look.DropGlow);
            kit.Pad("Pallet bay", PalletAt(i), new Vector2(1.5f, 1.4f), look.Hazard, lift: 0.016f, tile: 1.6f);
        }
        LevelKit.Hold(pallets[1]);
        LevelKit.Hold(pallets[2]);
        var toPallet = new SceneObject[3];
        var glow = look.LifterGlow;
        toPallet[0] = kit.GroundArrows("Ground Arrows Cement", ForkliftStart + new Vector2(0f, -2.5f), PalletAt(0) + new Vector2(0f, 3.4f), glow);
        toPallet[1] = kit.GroundArrows("Ground Arrows Gravel", new Vector2(PalletAt(1).X, 14f), PalletAt(1) + new Vector2(0f, 3.4f), glow);
        toPallet[2] = kit.GroundArrows("Ground Arrows Gravel 2", new Vector2(PalletAt(2).X, 14f), PalletAt(2) + new Vector2(0f, 3.4f), glow);
        toPallet[1].SetActive(false);
        toPallet[2].SetActive(false);
        var arrowOut = kit.FloorArrow("Arrow Out", FloorArrowAt, 180f, look.StopGlow, 3.6f);
        var arrowIn = kit.FloorArrow("Arrow In", FloorArrowAt, 0f, look.BlockGlow, 3.6f);
        arrowOut.SetActive(false);
        arrowIn.SetActive(false);
        var lifterStop = lorry.LifterStop!.Root;
        lifterStop.SetActive(false);

        // ---- mission -------------------------------------------------------------------------
        var script = engine.CreateObject("Level8 Mission").AddComponent<Level8>();
        script.ltController = lifter;
        script.forkPalletTrigger = gear.ForkTrigger.Transform;
        script.LifterStop = lifterStop;
        script.cementPallet = pallets[0].Model;
        script.tempCementPallet = pallets[0].StaticCopy;
        script.gravelPallet = pallets[1].Model;
        script.tempGravelPallet = pallets[1].StaticCopy;
        script.gravelPallet2 = pallets[2].Model;
        script.tempGravel2Pallet = pallets[2].StaticCopy;
        script.secondPalletHandler = pallets[1].PickUp;
        script.thirdPalletHandler = pallets[2].PickUp;
        script.GroundDirectionArrowCementPallet = toPallet[0];
        script.GroundDirectionArrowGravelPallet = toPallet[1];
        script.GroundDirectionArrowGravelPallet2 = toPallet[2];
        script.arrowin = arrowIn;
        script.arrowout = arrowOut;
        script.stageMessages = Messages;

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(Level8Solution.Create(lifter, script));
    }

    /// <summary>The quay: the water beyond the lorry, bollards, the stacking area's paint, a warehouse, a crane, containers and lamps.</summary>
    private static void BuildQuay(LevelKit kit, SceneLook look)
    {
        var yard = look;
        float south = AreaCentre.Y - AreaHalf.Y;
        kit.Pad("Quay paving", AreaCentre, AreaHalf * 2f, yard.Asphalt, tile: 8f);
        kit.Pad("Stacking area", new Vector2(-1.75f, 6.5f), new Vector2(11f, 6f), look.ConcreteFloor, lift: 0.015f, tile: 4f);
        foreach (float z in new[] { 3.5f, 9.5f })
            kit.Pad("Stack line", new Vector2(-1.75f, z), new Vector2(11f, 0.14f), yard.YellowPaint, lift: 0.02f);
        kit.Pad("Lorry bay", new Vector2(LorryAt.X + 2f, LorryAt.Y), new Vector2(26f, 4.4f), look.ConcreteFloor, lift: 0.016f, tile: 4f);
        kit.Pad("Quay edge", new Vector2(AreaCentre.X, south - 0.2f), new Vector2(AreaHalf.X * 2f, 0.4f), yard.Hazard, lift: 0.02f, tile: 1f);
        kit.Pad("Water", new Vector2(AreaCentre.X, south - 60.5f), new Vector2(300f, 120f), look.Water, lift: 0.03f, tile: 10f);
        for (int i = 0; i < 7; i++)
            kit.Solid("Bollard", null, look.DarkMetal, LevelKit.At(AreaCentre.X - 17f + i * 5.6f, south + 0.9f, 0.35f), new Vector3(0.4f, 0.7f, 0.4f));
        // A moored coaster beyond the edge.
        kit.Part("Coaster hull", null, Mesh.Box, yard.TruckRed, LevelKit.At(4f, south - 8f, 0.4f), new Vector3(40f, 2.4f, 9f));
        kit.Part("Coaster deck house", null, Mesh.Box, look.Plaster, LevelKit.At(20f, south - 8f, 3.4f), new Vector3(6f, 4f, 7f));
        kit.Part("Bridge windows", null, Mesh.Box, look.WindowLit, LevelKit.At(16.95f, south - 8f, 4.4f), new Vector3(0.05f, 0.9f, 6f), shadows: false);
        for (int i = 0; i < 4; i++)
            kit.Part("Deck container", null, Mesh.Box, look.Containers[i % look.Containers.Length], LevelKit.At(-10f + i * 6.5f, south - 8f, 2.9f), new Vector3(6.1f, 2.6f, 2.45f));

        // The warehouse along the north and the crane in the east.
        float north = AreaCentre.Y + AreaHalf.Y;
        kit.Building(-2f, north + 6f, new Vector3(30f, 8f, 10f), yard.Cladding, litWindows: true);
        for (int i = 0; i < 3; i++)
        {
            float x = -12f + i * 10f;
            kit.Part("Dock door", null, Mesh.Box, yard.Shutter, LevelKit.At(x, north + 0.97f, 2.2f), new Vector3(4f, 4.4f, 0.06f), shadows: false);
            kit.Part("Dock lamp", null, Mesh.Box, look.LampGlow, LevelKit.At(x, north + 0.9f, 4.9f), new Vector3(0.9f, 0.2f, 0.3f), shadows: false);
        }
        float east = AreaCentre.X + AreaHalf.X;
        foreach (float z in new[] { -8f, 4f })
            kit.Solid("Crane leg", null, yard.ForkliftOrange, LevelKit.At(east + 3f, z, 10f), new Vector3(0.9f, 20f, 0.9f));
        kit.Part("Crane boom", null, Mesh.Box, yard.ForkliftOrange, LevelKit.At(east + 3f, -8f, 20.5f), new Vector3(1.2f, 1.2f, 34f));
        kit.Part("Crane cab", null, Mesh.Box, look.Plaster, LevelKit.At(east + 3f, -3f, 18.6f), new Vector3(2.4f, 2f, 2.4f));
        kit.Container(east - 2f, 12f, 0f, 1);
        kit.Container(east - 2f, 12f, 0f, 0, stack: 1);
        kit.Container(east - 5f, 13f, 90f, 2);
        kit.Container(AreaCentre.X - AreaHalf.X + 2f, 12f, 0f, 3);
        kit.PalletStack(-11f, 5f, 2);
        kit.PalletStack(-11f, 6.6f, 3, 4f);
        kit.PalletStack(8.6f, 8f, 2, -6f);
        kit.PalletStack(8.6f, 6.4f, 1);
        foreach (var (x, z) in new[] { (-12.5f, -2f), (12f, 9f), (24f, 14f), (-12.5f, 16f) })
            kit.LampPost(x, z, 90f);
        foreach (var (x, z) in new[] { (10f, -3f), (11f, -3.5f), (13.5f, -9f), (14.5f, -9f) })
            kit.Cone(x, z);
    }
}
