using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Scenery;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "LevelExca_4" (Excuvator 4, build index 19), an afternoon haul road: the dump truck, loaded by
/// the excavator parked at the start, drives straight up the road to the unloading bay (its stopper zone,
/// "ExcavatorStopper"); held there it locks, the UNLOAD button shows, and pressing it tips the
/// body and pours the sand (<see cref="truckControllerTwo"/>), which clears the level.
/// </summary>
public static class LevelExca4Scene
{
    public const string SceneName = "LevelExca_4";

    public static readonly Vector2 TruckStart = new(0f, -30f);

    /// <summary>The unloading bay's middle, at the top of the straight road: the truck stops in it heading +Z.</summary>
    public static readonly Vector2 Bay = new(0f, 24f);

    public static readonly Vector2 AreaCentre = new(0f, 0f);
    public static readonly Vector2 AreaHalf = new(20f, 40f);

    public const string UnloadButtonName = "Unload Button";

    public static void Build(Engine engine)
    {
        // ---- ground and set
        var kit = LevelKit.Begin(engine, LevelSky.NoonStreet);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Dirt);
        kit.Boundary(AreaCentre, AreaHalf, BoundaryFence.Mesh);
        kit.Pad("Haul road", new Vector2(0f, -4f), new Vector2(8f, 62f), look.Asphalt, tile: 8f);
        for (int i = 0; i < 8; i++) kit.Pad("Centre line", new Vector2(0f, -30f + i * 5.5f), new Vector2(0.15f, 2.6f), look.Paint, lift: 0.02f);
        foreach (var (x, z, s) in new[] { (-12f, 30f, 1.4f), (14f, -20f, 1.1f), (-13f, -4f, 0.9f), (14f, 6f, 1.0f) })
            kit.Part("Sand heap", null, Mesh.Cone, look.Sand, LevelKit.At(x, z, 1.4f * s), new Vector3(7f * s, 2.8f * s, 6f * s));
        kit.Building(-14f, -30f, new Vector3(5f, 3f, 2.6f), look.PlasterBlue);
        kit.TreeRow(new Vector2(17f, -36f), new Vector2(17f, 36f), 9f);

        // Scenery first: the last vehicle built is the one the driving panel drives.
        ExcavatorPrefab.Build(engine, LevelKit.At(-6f, TruckStart.Y + 2f, 0.05f), 90f, player: false, name: "Loading Excavator",
            rest: new ExcavatorPose(0f, -12f, -10f, 30f));

        // ---- the loaded dump truck
        var truck = DumpTruckPrefab.Build(engine, LevelKit.At(TruckStart.X, TruckStart.Y, 0.05f));
        truck.Load.SetActive(true);

        // ---- unloading bay
        var bay = engine.CreateObject("Unloading Bay");
        bay.Transform.Position = LevelKit.At(Bay.X, Bay.Y);
        kit.Part("Bay paint", bay.Transform, Mesh.Plane, look.Hazard, new Vector3(0f, 0.02f, 0f), new Vector3(5.6f, 1f, 10.4f), shadows: false);
        kit.Part("Bay floor", bay.Transform, Mesh.Plane, look.SignGreen, new Vector3(0f, 0.025f, 0f), new Vector3(4.6f, 1f, 9.4f), shadows: false);
        kit.Solid("Bay stop block", bay.Transform, look.Concrete, new Vector3(0f, 0.4f, 7.2f), new Vector3(5f, 0.8f, 0.8f));
        PrefabParts.Trigger(engine, "Unloading Zone", bay.Transform, new Vector3(0f, 1.2f, 0f), new Vector3(4.4f, 2.4f, 9f), StopperZone.Tag);
        kit.MapDot(Bay, 6f, look.StopGlow);
        // The bay is the goal throughout: the beacon's column stands in its middle until the truck,
        // stopping there, comes next to it.
        GoalMarker.Mark(bay);

        // ---- camera and HUD
        var camera = kit.ChaseCamera(truck.Root);
        kit.BuildHud(new LevelHudOptions
        {
            NextLevelName = LevelNames.NextOf(SceneName),
            MapViewSize = 34f,
            ObjectiveIcon = UiIcons.SteeringWheel,
        }, camera);

        // ---- the unloading truck
        var unload = UiFactory.Button(kit.ControlsCanvas, UnloadButtonName, "", UiIcons.ArrowDown, new Vector2(260f, 84f), UiPalette.Accent, fontSize: 30);
        unload.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 150f), UiAnchors.Bottom);
        unload.Navigable = false;
        ExcavatorPanel.ConfirmKey(unload);
        LocalizedText.Attach(unload.Label!, "exca.unload");
        var hint = unload.SceneObject.AddComponent<ObjectiveWhenShown>();
        hint.key = "exca.truck.arrived";
        hint.stripOnly = true;
        unload.SceneObject.SetActive(false);

        var piece = ExcaProps.SandPieceTemplate(kit, "Sand Piece", 0.36f);
        var unloader = truck.Root.AddComponent<truckControllerTwo>();
        unloader.stopHeightVal = 1f;
        unloader.unloadingButton = unload.SceneObject;
        unloader.backBody = truck.TippingBody.SceneObject;
        unloader.SandEffect = piece;
        unloader.SandDropPosition = truck.SandDrop1.SceneObject;
        unloader.SandDropPosition2 = truck.SandDrop2.SceneObject;
        unload.OnClick.AddListener(unloader.unloadingButtonFuncition);
        unload.OnClick.AddListener(() => unload.SceneObject.SetActive(false));

        engine.CreateObject("Opening Objective").AddComponent<ObjectiveWhenShown>().key = "exca.truck.opening";

        kit.Solution(LevelExca4Solution.Create(unloader));
    }
}
