using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Animation;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "ManualExca_5" (ManualExcuvator 5, build index 25), a fill site at dusk: the loaded dump truck
/// waits by the weighbridge; the player drives it along the site road and onto the green unloading
/// stop at the edge of the fill, where <see cref="truckControllerTwo"/> locks it and shows the
/// unload button. The button tips the body; in this mode the level clears 3.1 s later, with no sand.
/// </summary>
public static class ManualExca5Scene
{
    public const string SceneName = "ManualExca_5";

    public static readonly Vector2 TruckStart = new(-16f, -24f);

    /// <summary>The unloading stop; the truck arrives heading east (+X), its tail towards the road.</summary>
    public static readonly Vector2 Stop = new(12f, 16f);
    public const float StopDiameter = 8f;

    public static readonly Vector2 AreaCentre = new(0f, -2f);
    public static readonly Vector2 AreaHalf = new(28f, 32f);

    public static void Build(Engine engine)
    {
        // ---- ground and set ------------------------------------------------------------------
        var kit = LevelKit.Begin(engine, LevelSky.DuskDock);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Dirt);
        kit.Boundary(AreaCentre, AreaHalf);
        BuildRoad(kit, look);
        BuildFill(kit, look);

        // ---- vehicle -------------------------------------------------------------------------
        var truck = DumpTruckPrefab.Build(engine, LevelKit.At(TruckStart.X, TruckStart.Y, 0.05f));
        StopperPad.Probe(engine, truck.Root, new Vector3(0f, 1.0f, 0f));
        var tipping = truck.TippingBody.SceneObject.AddComponent<AnimationPlayer>();
        tipping.Clip = TipClip(truck.TippingBody);
        tipping.Enabled = false;

        // ---- zones and markers ---------------------------------------------------------------
        StopperPad.Build(engine, LevelKit.At(Stop.X, Stop.Y), StopDiameter, name: "Unloading Stop");
        kit.MapDot(Stop, 6f, look.StopGlow);

        // ---- camera, HUD and objectives ------------------------------------------------------
        var camera = kit.ChaseCamera(truck.Root);
        camera.Chase.distance = 10f;
        camera.Chase.height = 4.5f;
        var hud = kit.BuildHud(new LevelHudOptions
        {
            NextLevelName = LevelNames.NextOf(SceneName),
            MapViewSize = 34f,
            ObjectiveIcon = UiIcons.SteeringWheel,
        }, camera);
        var unloader = truck.Root.AddComponent<truckControllerTwo>();
        unloader.stopHeightVal = 1f;
        unloader.unloadingButton = UnloadButton.Build(hud.Canvas, unloader.unloadingButtonFuncition);
        unloader.backBody = truck.TippingBody.SceneObject;
        unloader.SandEffect = SandPiece(kit);
        unloader.SandDropPosition = truck.SandDrop1.SceneObject;
        unloader.SandDropPosition2 = truck.SandDrop2.SceneObject;
        var objectives = engine.CreateObject("Objectives").AddComponent<StageObjectives>();
        objectives.stageMessages = [new StageMessage(0, "manualExca5.stage0")];
        // The arrival hint goes to the objective strip only: closing a message panel shows the driving
        // buttons again, and the truck stays locked once it has arrived.
        var arrived = unloader.unloadingButton.AddComponent<ObjectiveWhenShown>();
        arrived.key = "manualExca5.stage1";
        arrived.stripOnly = true;

        // ---- solution ------------------------------------------------------------------------
        kit.Solution(ManualExca5Solution.Create());
    }

    /// <summary>The body rising on its ram to the full tip over <see cref="TipSeconds"/>, then held up.</summary>
    private static AnimationClip TipClip(Transform body)
    {
        var clip = new AnimationClip("Tip body");
        var up = body.LocalRotation * ExcavatorPose.AboutX(DumpTruckPrefab.FullTipAngle);
        clip.Track()
            .Key(0f, body.LocalPosition, body.LocalRotation, body.LocalScale)
            .Key(TipSeconds, body.LocalPosition, up, body.LocalScale, AnimationEasing.EaseInOut);
        return clip;
    }

    /// <summary>How long the body takes to rise: it is up when the level clears, 3.1 s after the button.</summary>
    public const float TipSeconds = 2.6f;

    /// <summary>The sand piece template (the other modes pour it; this one only wires it), kept hidden.</summary>
    private static SceneObject SandPiece(LevelKit kit)
    {
        var piece = kit.Engine.CreateObject("Sand Piece");
        kit.Part("Clump", piece.Transform, Mesh.Box, kit.Look.Sand, Vector3.Zero, new Vector3(0.3f, 0.2f, 0.3f), shadows: false);
        piece.SetActive(false);
        return piece;
    }

    /// <summary>The site road: north from the weighbridge, then east along the fill's edge; kerbs of cones and lamps.</summary>
    private static void BuildRoad(LevelKit kit, SceneLook look)
    {
        kit.Pad("Site road", new Vector2(TruckStart.X, (TruckStart.Y + Stop.Y) * 0.5f), new Vector2(10f, Stop.Y - TruckStart.Y + 14f), look.Asphalt, tile: 8f);
        kit.Pad("Site road", new Vector2((TruckStart.X + Stop.X) * 0.5f, Stop.Y), new Vector2(Stop.X - TruckStart.X + 6f, 10f), look.Asphalt, lift: 0.014f, tile: 8f);
        kit.Pad("Centre line", new Vector2(TruckStart.X, (TruckStart.Y + Stop.Y) * 0.5f - 3f), new Vector2(0.15f, Stop.Y - TruckStart.Y - 4f), look.YellowPaint, lift: 0.02f);
        kit.Pad("Weighbridge", TruckStart, new Vector2(4f, 9f), look.Steel, lift: 0.03f);
        kit.Solid("Weighbridge hut", null, look.PlasterWarm, LevelKit.At(TruckStart.X - 6.5f, TruckStart.Y, 1.4f), new Vector3(3f, 2.8f, 4f));
        kit.Part("Hut window", null, Mesh.Box, look.WindowLit, LevelKit.At(TruckStart.X - 4.98f, TruckStart.Y, 1.7f), new Vector3(0.04f, 1f, 2.4f), shadows: false);
        for (int i = 0; i < 4; i++)
        {
            kit.LampPost(TruckStart.X + 6f, TruckStart.Y + 6f + i * 9f, -90f);
            kit.Cone(TruckStart.X - 5.5f, TruckStart.Y + 8f + i * 8f);
        }
        kit.Sign(TruckStart.X + 6.5f, Stop.Y - 8f, -90f, look.SignBlue);
    }

    /// <summary>The fill beyond the stop: earth mounds, a compactor, the tipped heaps of earlier loads, a fence of trees.</summary>
    private static void BuildFill(LevelKit kit, SceneLook look)
    {
        kit.Pad("Fill edge", new Vector2(Stop.X + 8f, Stop.Y), new Vector2(10f, 22f), look.Mud, lift: 0.02f, tile: 3f);
        foreach (var (x, z, s) in new[] { (22f, 6f, 3f), (23f, 24f, 3.6f), (19f, 28f, 2.4f), (4f, 26f, 2.8f) })
            kit.Part("Tipped heap", null, Mesh.Cone, look.Sand, LevelKit.At(x, z, s * 0.4f), new Vector3(s * 1.8f, s * 0.8f, s * 1.6f));
        kit.Solid("Stop kerb", null, look.BarrierRed, LevelKit.At(Stop.X + 6.5f, Stop.Y, 0.3f), new Vector3(0.5f, 0.6f, 7f));
        kit.Solid("Compactor", null, look.MachineYellow, LevelKit.At(20f, -10f, 1.3f), new Vector3(2.4f, 2.2f, 4f));
        kit.Part("Compactor drum", null, Mesh.Cylinder, look.Steel, LevelKit.At(20f, -7.4f, 0.8f), new Vector3(1.6f, 2.3f, 1.6f), new Vector3(0f, 0f, 90f));
        kit.Container(0f, -20f, 0f, 2);
        kit.Container(3f, -20f, 0f, 4);
        kit.PalletStack(-2f, -10f, 2, 10f);
        kit.TreeRow(new Vector2(-24f, 28f), new Vector2(14f, 28f), 7f);
        kit.TreeRow(new Vector2(-25f, -26f), new Vector2(-25f, 20f), 8f);
    }
}
