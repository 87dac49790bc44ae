using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Scenery;
using Haulvex.Game.Util;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Input;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "LevelExca_3" (Excuvator 3, build index 18), a port yard at dusk: the excavator stands over a
/// skip container with its boom half raised (inside the pick joints' limits, short of the pick
/// window). The player raises the boom and curls the bucket into the pick pose, takes the container
/// (<see cref="DropController"/>), and the drivable excavator, carrying it, is driven to the green
/// destination zone, where <see cref="ExcavatorManager"/> clears the level after it has stood there.
/// The arm works from its lever slider only (<see cref="ExcuvatorPartMove2Drop"/>).
/// </summary>
public static class LevelExca3Scene
{
    public const string SceneName = "LevelExca_3";

    public static readonly Vector2 MachineSpot = new(0f, -14f);

    /// <summary>The destination zone's middle, straight ahead of the machine up the yard lane.</summary>
    public static readonly Vector2 Destination = new(0f, 14f);

    public static readonly Vector2 AreaCentre = new(0f, 2f);
    public static readonly Vector2 AreaHalf = new(20f, 26f);

    /// <summary>The boom at rest lies between the pick window's edge (x −0.16) and the joint's upper limit (x −0.087): x −0.12.</summary>
    public static readonly ExcavatorPose Rest = new(0f, ExcavatorPose.AngleOfX(-0.12f), 0f, 0f);

    /// <summary>Boom x −0.21 and bucket x 0.45: the middle of both pick windows.</summary>
    public static readonly ExcavatorPose PickPose = new(0f, ExcavatorPose.AngleOfX(-0.21f), 0f, ExcavatorPose.AngleOfX(0.45f));

    public const string TakeButtonName = "Take Container Button";

    public static void Build(Engine engine)
    {
        // ---- ground and set
        var kit = LevelKit.Begin(engine, LevelSky.DuskDock);
        var look = kit.Look;
        kit.Ground(AreaCentre, AreaHalf, look.Concrete);
        kit.Boundary(AreaCentre, AreaHalf, BoundaryFence.Barrier);
        kit.Pad("Yard lane", new Vector2(0f, 1f), new Vector2(9f, 40f), look.Asphalt, tile: 8f);
        for (int i = 0; i < 4; i++)
        {
            kit.Container(-14f, -16f + i * 7f, 0f, i % 5);
            kit.Container(-14f, -16f + i * 7f, 0f, (i + 3) % 5, stack: 1);
            kit.Container(15f, -18f + i * 6.5f, 0f, (i + 1) % 5);
        }
        kit.LampPost(-8f, 6f, 90f);
        kit.LampPost(14f, 10f, -90f);

        // ---- the excavator posed for the pick, and the container. Both excavators are the player's
        // (the minimap follows the shown one); this one is built first, so the drivable one, once
        // shown, is the one the driving panel drives.
        var pick = ExcavatorPrefab.Build(engine, LevelKit.At(MachineSpot.X, MachineSpot.Y, 0.05f), name: "Excavator At The Pick", rest: Rest);
        var hook = ExcavatorReach.BucketAt(pick, PickPose);
        var bin = BuildSkip(kit, "Skip Container", null);
        bin.Transform.Position = LevelKit.At(hook.X, hook.Z + 0.4f);
        var pickZone = kit.Engine.CreateObject("Pick Zone");
        pickZone.Transform.Position = LevelKit.At(hook.X, hook.Z + 0.4f);
        kit.Part("Pick ring", pickZone.Transform, Mesh.Cylinder, look.Hazard, new Vector3(0f, 0.03f, 0f), new Vector3(4.2f, 0.03f, 4.2f), shadows: false);
        // The container is the goal until it is taken (the pick hides its zone), then the destination's arrow.
        GoalMarker.Mark(pickZone);

        // ---- the drivable excavator carrying the container (shown at the pick)
        var drive = ExcavatorPrefab.Build(engine, LevelKit.At(MachineSpot.X, MachineSpot.Y, 0.05f), name: "Excavator With Container", rest: PickPose);
        var carried = BuildSkip(kit, "Carried Container", drive.Bucket);
        carried.Transform.LocalPosition = new Vector3(0f, -1.55f, 0.1f);
        carried.SetActive(false);
        var arrival = drive.Root.AddComponent<ExcavatorManager>();
        arrival.stopHeightVal = 1f;
        drive.Root.SetActive(false);

        // ---- destination
        var destination = engine.CreateObject("Destination");
        destination.Transform.Position = LevelKit.At(Destination.X, Destination.Y);
        kit.Part("Destination paint", destination.Transform, Mesh.Plane, look.Hazard, new Vector3(0f, 0.02f, 0f), new Vector3(7.4f, 1f, 7.4f), shadows: false);
        kit.Part("Destination floor", destination.Transform, Mesh.Plane, look.SignGreen, new Vector3(0f, 0.025f, 0f), new Vector3(6.4f, 1f, 6.4f), shadows: false);
        var arrow = kit.Part("Destination arrow", destination.Transform, Mesh.Cone, look.LampGlow, new Vector3(0f, 5f, 0f), new Vector3(0.9f, -1.1f, 0.9f));
        arrow.SceneObject.AddComponent<MarkerHover>();
        PrefabParts.Trigger(engine, "Destination Zone", destination.Transform, new Vector3(0f, 1.3f, 0f), new Vector3(6f, 2.6f, 6f), StopperZone.Tag);
        destination.SetActive(false);
        kit.MapDot(Destination, 6f, look.StopGlow);

        // ---- cameras: the pick view now, the driving camera (switched on at the pick) after
        var camera = kit.ChaseCamera(drive.Root);
        camera.Camera.Enabled = false;
        camera.Camera.Depth = 1f;
        var pickView = engine.CreateObject("Pick Camera", pick.Root.Transform);
        var pickCamera = pickView.AddComponent<Camera>();
        pickCamera.FieldOfView = 55f;
        pickCamera.SetLayerDrawn(Flow.SceneLayers.IgnoreMainCamera, false);
        var pickChase = pickView.AddComponent<VehicleChaseCamera>();
        pickChase.target = pick.UpperBody;
        (pickChase.distance, pickChase.height, pickChase.lookHeight, pickChase.lookAhead) = (8.5f, 9f, -0.5f, 5f);

        // ---- HUD and panels
        kit.BuildHud(new LevelHudOptions
        {
            NextLevelName = LevelNames.NextOf(SceneName),
            MapViewSize = 26f,
            Controls = HudControls.Driving | HudControls.Excavator,
            ObjectiveIcon = UiIcons.Hand,
        }, camera);
        var panel = ExcavatorPanel.Build(kit.ControlsCanvas, bucketUpCurls: false);
        panel.SwingGroup.SetActive(false);
        panel.ArmGroup.SetActive(false);
        BucketSideCamera.Build(engine, pick, kit.ControlsCanvas, pick.Root.Transform);

        var boom = ExcaSandSite.Joint<ExcuvatorPart1Move>(pick.Boom, panel.Boom);
        panel.Boom.Bind(boom.UPBtnClickDown, boom.UPBtnClickUp, boom.DOWNBtnClickDown, boom.DOWNBtnClickUp);
        var bucket = ExcaSandSite.Joint<ExcuvatorPartMove3>(pick.Bucket, panel.Bucket);
        panel.Bucket.Bind(bucket.UPBtnClickDown, bucket.UPBtnClickUp, bucket.DOWNBtnClickDown, bucket.DOWNBtnClickUp);
        // The tutorial hands these joints carry act only in the forklift tutorial's scene; here they stay hidden.
        boom.Hand1 = PointingHand(panel.Boom.Up);
        boom.RightHand1 = PointingHand(panel.Boom.Down);
        bucket.Hand1 = PointingHand(panel.Bucket.Up);
        bucket.hand2 = PointingHand(panel.Bucket.Down);
        var armGroup = BuildArmLever(kit.ControlsCanvas, pick);

        var take = UiFactory.Button(kit.ControlsCanvas, TakeButtonName, "", UiIcons.Check, new Vector2(300f, 84f), UiPalette.Go, fontSize: 26);
        take.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 150f), UiAnchors.Bottom);
        take.Navigable = false;
        ExcavatorPanel.ConfirmKey(take);
        LocalizedText.Attach(take.Label!, "exca.take");
        var message = engine.CreateObject("Container Taken Message");
        message.AddComponent<ObjectiveWhenShown>().key = "exca.container.taken";
        message.SetActive(false);

        var drop = engine.CreateObject("Container Pick").AddComponent<DropController>();
        drop.Part1 = pick.Boom.SceneObject;
        drop.Part2 = pick.Arm.SceneObject;
        drop.Part3 = pick.Bucket.SceneObject;
        drop.ContainerPickBtn = take.SceneObject;
        drop.Gear1DropButton = panel.BoomGroup;
        drop.Gear2DropButton = armGroup;
        drop.Gear3DropButton = panel.BucketGroup;
        drop.controls = kit.Controls.SceneObject;
        drop.ExacuvatorContainerPick = pick.Root;
        drop.ExacuvatorControls = drive.Root;
        drop.DumbinChild = carried;
        drop.SandBinTemp = bin;
        drop.ExcuvatorFinalDestination = destination;
        drop.DropCollider = pickZone;
        drop.DisplayMsg = message;
        drop.MainCam = camera.Camera;
        take.OnClick.AddListener(drop.ContainerDropBtnClick);

        engine.CreateObject("Opening Objective").AddComponent<ObjectiveWhenShown>().key = "exca.container.opening";

        // The driving panel waits for the pick; hidden once the scene has started, after the driving
        // buttons have collected it.
        var hideDriving = engine.CreateObject("Driving Panel Until The Pick").AddComponent<activateMe>();
        hideDriving.activateMeGo = [kit.Controls.SceneObject];
        hideDriving.enableValue = false;
        hideDriving.applyWhenEnabled = true;

        kit.Solution(LevelExca3Solution.Create(pick, arrival));
    }

    /// <summary>The arm's lever slider in the arm column's place, with its keys (H out, Y in) and title.</summary>
    private static SceneObject BuildArmLever(Canvas canvas, ExcavatorParts pick)
    {
        var group = UiFactory.Element(canvas, "Arm Lever Controls");
        group.Stretch();
        float right = ExcavatorPanel.ArmColumn;
        var slider = UiFactory.Slider(group, "Arm Lever", new Vector2(56f, 2f * ExcavatorPanel.ButtonSize + 16f), SliderDirection.TopToBottom, 0.5f);
        slider.Rect().Place(UiAnchors.BottomRight, new Vector2(right - (ExcavatorPanel.ButtonSize - 56f) * 0.5f, 36f));
        ExcavatorPanel.Title(group, "Arm Title", "excavator.panel.arm", UiAnchors.BottomRight, new Vector2(right + 14f, 36f + 2f * ExcavatorPanel.ButtonSize + 30f), ExcavatorPanel.ButtonSize + 28f);
        var arm = pick.Arm.SceneObject.AddComponent<ExcuvatorPartMove2Drop>();
        arm.SliderUPDown = slider;
        slider.OnPress.AddListener(arm.BtnClickDown);
        slider.OnRelease.AddListener(arm.BtnClickUp);
        var keys = group.SceneObject.AddComponent<SliderKeys>();
        keys.slider = slider;
        // Below centre the arm reaches out, above it comes in.
        keys.lowAction = BindingTable.ArmOut;
        keys.highAction = BindingTable.ArmIn;
        return group.SceneObject;
    }

    /// <summary>A pointing hand over a button (a tutorial hint), hidden.</summary>
    private static SceneObject PointingHand(Button over)
    {
        var hand = UiFactory.Icon(over, "Pointing Hand", UiIcons.Hand, new Vector2(64f, 64f), UiPalette.Accent);
        hand.Rect().Place(UiAnchors.Top, new Vector2(0f, 40f), UiAnchors.Bottom);
        hand.SceneObject.SetActive(false);
        return hand.SceneObject;
    }

    /// <summary>A steel skip container (about 2.2 × 1.2 × 1.5 m) with lifting lugs, its origin under its floor.</summary>
    private static SceneObject BuildSkip(LevelKit kit, string name, Transform? parent)
    {
        var skip = kit.Engine.CreateObject(name, parent);
        var t = skip.Transform;
        var look = kit.Look;
        kit.Part("Skip floor", t, Mesh.Box, look.DarkMetal, new Vector3(0f, 0.06f, 0f), new Vector3(1.5f, 0.12f, 1.9f));
        foreach (float side in new[] { 1f, -1f })
        {
            kit.Part("Skip side", t, Mesh.Box, look.Containers[1], new Vector3(side * 0.78f, 0.6f, 0f), new Vector3(0.08f, 1.1f, 2.2f), new Vector3(0f, 0f, side * -6f));
            kit.Part("Skip end", t, Mesh.Box, look.Containers[1], new Vector3(0f, 0.6f, side * 1.08f), new Vector3(1.6f, 1.1f, 0.08f), new Vector3(side * 10f, 0f, 0f));
            kit.Part("Lug", t, Mesh.Box, look.Steel, new Vector3(side * 0.86f, 1.05f, 0f), new Vector3(0.08f, 0.2f, 0.3f));
        }
        kit.Part("Skip load", t, Mesh.Box, look.Sand, new Vector3(0f, 0.8f, 0f), new Vector3(1.45f, 0.3f, 2.0f));
        return skip;
    }
}
