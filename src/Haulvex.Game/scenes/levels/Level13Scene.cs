using System.Numerics;
using Haulvex.Game.Frontend;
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
/// "Level13" (ForkLift 13, build index 14), noon at the builders' merchant: the truck brings the
/// forklift and two pallets; a third pallet waits on the loading deck. The player drives round the
/// merchant's yard and backs the truck up to the deck; <see cref="Level9PartTwo"/> hands over and
/// the steering scheme chosen on the pause panel (buttons, wheel or tilt) then drives the forklift.
/// Three times: pick a pallet (from the bed, fork fully down, or from the deck), lift it above the
/// shelves, carry it to the racks at the back and lower it onto a shelf. No countdown.
/// </summary>
public static class Level13Scene
{
    public const string SceneName = "Level13";

    /// <summary>The truck's start at the yard gate, facing east.</summary>
    public static readonly Vector2 TruckStart = new(-26f, -14f);
    public const float TruckStartYaw = 90f;

    public static readonly Vector2 DockFace = new(0f, 0f);
    public const float DockWidth = 18f;
    public const float DockDepth = 14f;

    /// <summary>The truck's root when backed up against the bumpers, facing south.</summary>
    public static readonly Vector2 DockedTruck = new(0f, DockFace.Y - LevelKit.DockBumperDepth + DeliveryTruckPrefab.BedRearZ);

    /// <summary>The shelf's top above the deck: just under a pallet lifted past the script's 2.5 (its bottom is then 1.85 up).</summary>
    public const float ShelfTop = 1.78f;

    /// <summary>Rack bays across the back of the deck (dock space), their shelves' middle along z.</summary>
    public static readonly float[] RackX = [-3.6f, 0f, 3.6f];
    public const float RackFrontZ = 11f;
    public const float ShelfDepth = 1.1f;

    /// <summary>The pallet waiting on the deck (dock space), its slots towards +X.</summary>
    public static readonly Vector2 DeckPallet = new(-6.6f, 5f);

    public static readonly Vector2 AreaCentre = new(-5f, -12f);
    public static readonly Vector2 AreaHalf = new(28f, 27f);

    public static readonly StageMessage[] Messages =
    [
        new(0, "level13.stage0"),
        new(1, "level13.stage1"),
        new(3, "level13.stage3"),
        new(4, "level13.stage4"),
        new(7, "level13.stage7"),
    ];

    /// <summary>What the solution needs of the built level.</summary>
    public sealed record Parts(Level9PartTwo Script, LifterController Lifter, DockParts Dock);

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var kit = LevelKit.Begin(engine, LevelSky.NoonStreet);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Concrete);
        var boundary = kit.Boundary(AreaCentre, AreaHalf, BoundaryFence.Barrier);
        var dock = kit.EndDock("Loading Deck", DockFace, 0f, DockWidth, DockDepth, LevelKit.GroundY, look.ConcreteFloor);
        BuildDeck(kit, look, dock);
        BuildYard(kit, look);

        // ---- vehicles, camera, HUD and the vehicles' wiring ------------------------------------
        var run = kit.TruckWithForklift(SceneName, TruckStart, TruckStartYaw, boundary, mapViewSize: 30f);
        var (truck, parked, gear, hud) = (run.Truck, run.Parked, run.Gear, run.Hud);
        var lifter = gear.Lifter;
        var selector = ControlSchemeSelector.Build(hud.PausePanel.GetComponent<RectTransform>()!, truck.Root);
        selector.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 6f));
        selector.Rect().LocalScale = new Vector3(0.58f, 0.58f, 1f);

        // ---- zones and markers ---------------------------------------------------------------
        StopMarker.Build(engine, StopKind.Truck, LevelKit.At(DockedTruck.X, DockedTruck.Y - 0.4f), 4.2f,
            triggerSize: new Vector3(1.6f, 2.5f, 0.2f), name: "Deck Stop");
        kit.MapDot(DockedTruck, 6f, look.StopGlow);
        var carriage = gear.Carriage.SceneObject;
        var shelves = new SceneObject[RackX.Length];
        for (int i = 0; i < RackX.Length; i++)
        {
            // Each shelf lights up while its pallet is carried.
            shelves[i] = kit.PalletBay("Shelf " + (i + 1), dock.Root.Transform, new Vector3(RackX[i], ShelfTop, RackFrontZ + ShelfDepth * 0.5f), 0f, 0.15f, paint: false);
            shelves[i].SetActive(false);
        }
        kit.BedPallet(parked, truck, PalletKind.Cement, 0, lifter, carriage, shelves[1], "Cement pallet");
        kit.BedPallet(parked, truck, PalletKind.Gravel, 1, lifter, carriage, shelves[0], "Gravel pallet");
        var waiting = PalletPrefab.Build(engine, PalletKind.Gravel, LevelKit.OnDock(dock, DeckPallet.X, DeckPallet.Y), -90f, lifter, carriage, shelves[2], "Deck pallet");
        LevelKit.OpenSlots(waiting.Root);
        var guidance = BuildRackGuidance(kit, look, dock);

        // ---- mission -------------------------------------------------------------------------
        var script = kit.HandOverMission<Level9PartTwo>("Level13 Mission", run, guidance, Messages);
        script.controlSel = selector;

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(Level13Solution.Create(new Parts(script, lifter, dock)));
    }

    /// <summary>The deck: the racks at the back, the merchant's shed over them, stacks of stock and lamps.</summary>
    private static void BuildDeck(LevelKit kit, SceneLook look, DockParts dock)
    {
        var t = dock.Root.Transform;
        float left = RackX[0] - 1.8f, right = RackX[^1] + 1.8f, width = right - left;
        float shelfZ = RackFrontZ + ShelfDepth * 0.5f;
        kit.Solid("Rack shelf", t, look.Wood, new Vector3(0f, ShelfTop - 0.04f, shelfZ), new Vector3(width, 0.08f, ShelfDepth));
        kit.Solid("Rack beam", t, look.ForkliftOrange, new Vector3(0f, ShelfTop - 0.14f, RackFrontZ + 0.05f), new Vector3(width, 0.14f, 0.1f));
        kit.Solid("Rack top beam", t, look.ForkliftOrange, new Vector3(0f, 3.75f, RackFrontZ + 0.05f), new Vector3(width, 0.14f, 0.1f));
        kit.Part("Rack top deck", t, Mesh.Box, look.Wood, new Vector3(0f, 3.86f, shelfZ), new Vector3(width, 0.08f, ShelfDepth));
        for (int i = 0; i <= RackX.Length; i++)
        {
            float x = left + i * width / RackX.Length;
            foreach (float z in new[] { RackFrontZ + 0.05f, RackFrontZ + ShelfDepth - 0.05f })
                kit.Solid("Rack upright", t, look.SignBlue, new Vector3(x, 1.95f, z), new Vector3(0.1f, 3.9f, 0.1f));
        }
        // Stock on the top level and beside the racks (scenery).
        for (int i = 0; i < RackX.Length; i++)
            kit.Part("Top stock", t, Mesh.Box, i % 2 == 0 ? look.CementBag : look.GravelBag, new Vector3(RackX[i], 4.35f, shelfZ), new Vector3(1.1f, 0.9f, 0.95f));
        kit.Solid("Brick stack", t, look.Brick, new Vector3(7.9f, 0.6f, 2.2f), new Vector3(1.2f, 1.2f, 1.2f));
        kit.Solid("Brick stack", t, look.Brick, new Vector3(7.9f, 0.5f, 3.6f), new Vector3(1.2f, 1.0f, 1.2f));
        kit.Solid("Sand bags", t, look.GravelBag, new Vector3(-7.4f, 0.45f, 9.5f), new Vector3(1.2f, 0.9f, 1.6f));
        // The shed roof on its columns, high above the racks; roof and back wall are solid, so the
        // camera stays under and in front of them.
        foreach (float x in new[] { -DockWidth * 0.5f + 0.4f, DockWidth * 0.5f - 0.4f })
            foreach (float z in new[] { 3f, 13.5f })
                kit.Solid("Shed column", t, look.DarkMetal, new Vector3(x, 4.6f, z), new Vector3(0.3f, 9.2f, 0.3f));
        kit.Solid("Shed roof", t, look.Roof, new Vector3(0f, 9.3f, 8f), new Vector3(DockWidth + 1f, 0.2f, 12f));
        kit.Part("Shed sign", t, Mesh.Box, look.SignGreen, new Vector3(0f, 8.7f, 1.9f), new Vector3(8f, 1.0f, 0.15f));
        kit.Solid("Back wall", t, look.Brick, new Vector3(0f, 3.5f, DockDepth + 0.3f), new Vector3(DockWidth + 1f, 7f, 0.4f));
        kit.LampPost(-DockWidth * 0.5f - 1f, 1f, 90f);
        kit.LampPost(DockWidth * 0.5f + 1f, 1f, -90f);
    }

    /// <summary>Arrows on the deck that point the way to the racks, shown once the forklift takes over (the mission's shutterCube).</summary>
    private static SceneObject BuildRackGuidance(LevelKit kit, SceneLook look, DockParts dock)
    {
        var root = kit.Engine.CreateObject("Rack Guidance", dock.Root.Transform);
        foreach (float x in RackX)
        {
            for (int i = 0; i < 2; i++)
            {
                var at = new Vector3(x, 0.015f, 7.6f + i * 1.3f);
                kit.Part("Floor arrow", root.Transform, Mesh.Box, look.DropGlow, at + new Vector3(0.22f, 0f, 0f), new Vector3(0.16f, 0.01f, 0.7f), new Vector3(0f, -35f, 0f), shadows: false);
                kit.Part("Floor arrow", root.Transform, Mesh.Box, look.DropGlow, at + new Vector3(-0.22f, 0f, 0f), new Vector3(0.16f, 0.01f, 0.7f), new Vector3(0f, 35f, 0f), shadows: false);
            }
        }
        root.SetActive(false);
        return root;
    }

    /// <summary>The merchant's yard: dock lines, the gate road, stacks of timber and pipes, a cabin, trees.</summary>
    private static void BuildYard(LevelKit kit, SceneLook look)
    {
        foreach (float x in new[] { -1.7f, 1.7f })
            kit.Pad("Dock line", new Vector2(x, -7f), new Vector2(0.14f, 13f), look.YellowPaint, lift: 0.02f);
        kit.Pad("Yard road", new Vector2(-12f, -14f), new Vector2(34f, 7f), look.Asphalt, lift: 0.014f, tile: 6f);
        kit.Pad("Dock apron", new Vector2(0f, -12f), new Vector2(9f, 24f), look.Asphalt, lift: 0.015f, tile: 6f);
        for (int i = 0; i < 6; i++)
            kit.Pad("Road mark", new Vector2(-26f + i * 4.5f, -14f), new Vector2(2f, 0.16f), look.Paint, lift: 0.02f);
        // Timber stacks and pipes along the west, a site cabin and sand heaps to the south.
        for (int i = 0; i < 4; i++)
        {
            kit.Solid("Timber stack", null, look.Wood, LevelKit.At(-24f + i * 5f, -27f, 0.6f), new Vector3(4f, 1.2f, 1.6f));
            kit.Solid("Pipe stack", null, look.Concrete, LevelKit.At(-24f + i * 5f, -32f, 0.5f), new Vector3(4f, 1.0f, 1.4f));
        }
        kit.Building(-22f, 4f, new Vector3(7f, 3.2f, 4f), look.PlasterBlue);
        kit.Sign(-17f, -9f, 90f, look.SignGreen);
        kit.Container(15f, -20f, 0f, 2);
        kit.Container(15f, -28f, 0f, 1);
        kit.Container(15f, -24f, 0f, 4, stack: 1);
        kit.PalletStack(10f, -34f, 2);
        kit.PalletStack(11.5f, -34f, 3, 8f);
        kit.TreeRow(new Vector2(-30f, -37f), new Vector2(0f, -37f), 7f, 1.1f);
        kit.LampPost(-8f, -19f, 0f);
        for (int i = 0; i < 4; i++) kit.Cone(-4f, -20f - i * 1.6f);
    }
}
