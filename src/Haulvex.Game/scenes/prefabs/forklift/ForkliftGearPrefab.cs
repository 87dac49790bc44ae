/*
 * Builds the part of a forklift that lifts, as a tree of objects under the chassis' mast. Build
 * makes the carriage first, because the arms, fork trigger, load probe, motor sound, camera and
 * temporary pallets are its children and so rise and fall with it. Heights on the carriage are
 * measured from the blades' underside, BladeDrop below its origin, so a change in ForkliftGeometry
 * moves the parts together. Build then hands the pieces to the LifterController and adds the
 * screen controls. Afterwards MastExtension and ForkCameraFrame follow the carriage and the camera
 * object by checking them in each late update.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The forklift's lifting gear, built onto the chassis of <see cref="ForkliftPrefab"/> at its mast:
/// an inner mast stage, the fork carriage with its load backrest, two fork arms with solid blades,
/// the "Fork" trigger at the blade tips, the probes the stop zones and the truck's loading body see,
/// the fork camera, the fork motor sound, the temporary cement and gravel pallets, the on-screen fork
/// buttons with their keys, and the <see cref="LifterController"/> wired to all of it.
/// </summary>
public static class ForkliftGearPrefab
{
    /// <summary>
    /// Tag of the trigger at the blade tips, and of no other volume built here.
    /// </summary>
    public const string ForkTag = "Fork";

    /// <summary>The fork camera's picture on the screen (fractions, top-left origin) and in canvas units.</summary>
    public static readonly ViewportRect CameraInset = new(16f / 1280f, 232f / 720f, 256f / 1280f, 160f / 720f);

    /// <summary>
    /// Adds the gear to a chassis that already has its root and mast; null options mean a fork
    /// range of 0.71 to 3.6, no stop height, and both camera and buttons on. Call it once per
    /// chassis, since each call adds another controller, carriage and set of probes.
    /// </summary>
    public static ForkliftGearParts Build(Engine e, ForkliftParts chassis, VehicleTouchControls touchControls, Component uiParent, ForkliftGearOptions? options = null)
    {
        var o = options ?? new ForkliftGearOptions();
        var look = SceneLook.Of(e);
        ZoneLayers.Apply(e);
        var root = chassis.Root;
        var lifter = root.AddComponent<LifterController>();
        lifter.touchControls = touchControls;
        lifter.maxUpLimit = o.MaxUpLimit;
        lifter.minDownLimit = o.MinDownLimit;
        lifter.stopHeightVal = o.StopHeight;

        var mast = chassis.Mast;
        // The carriage starts at the top of its travel, not on the ground. It has to exist before
        // the inner mast is built, because MastExtension keeps a reference to it.
        var carriage = PrefabParts.Empty(e, "Fork", mast, new Vector3(0f, o.MaxUpLimit, ForkliftGeometry.CarriageZ));
        BuildInnerMast(e, look, mast, carriage);
        BuildCarriage(e, look, carriage);
        var (left, right) = BuildArms(e, look, carriage);

        float tip = ForkliftGeometry.TipZ;
        float bladeMid = -ForkliftGeometry.BladeDrop + ForkliftGeometry.BladeThickness * 0.5f;
        // A thin slab at blade height: with TipZ at 1.13 it reaches from 0.97 to 1.13 ahead of the
        // carriage, so it covers just the last 16 cm of the blades.
        var forkTrigger = PrefabParts.Trigger(e, "Fork Trigger", carriage, new Vector3(0f, bladeMid, tip - 0.08f), new Vector3(0.8f, 0.06f, 0.16f), ForkTag);
        // Spans the blades' whole length plus 15 cm, from 0.03 to 1.28 ahead of the carriage, and
        // from the blades' underside to 1.1 m above it, so it rises with the load.
        var loadProbe = PrefabParts.Trigger(e, "Load Probe", carriage, new Vector3(0f, -ForkliftGeometry.BladeDrop + 0.55f, (ForkliftGeometry.BladeStart + tip + 0.15f) * 0.5f),
            new Vector3(1.3f, 1.1f, tip + 0.15f - ForkliftGeometry.BladeStart), layer: ZoneLayers.LoadProbe);
        // Hangs on the root rather than the carriage, so raising the fork doesn't move it out of a
        // stop zone.
        var stopProbe = PrefabParts.Trigger(e, "Stop Probe", root.Transform, new Vector3(0f, 0.7f, -0.2f), new Vector3(0.6f, 0.6f, 0.6f), layer: ZoneLayers.StopProbe);
        // The chassis' solids sit on untagged children: this volume lets "Player" zones see the forklift.
        PrefabParts.Trigger(e, "Player Probe", root.Transform, new Vector3(0f, 0.9f, -0.1f), new Vector3(1.1f, 1.2f, 2.4f), VehiclePrefab.PlayerTag);

        // Only set up here, not played; the controller receives it as forkSound.
        var sound = carriage.SceneObject.AddComponent<AudioSource>();
        sound.Clip = AudioClipLibrary.ForkMotor;
        sound.Loop = true;
        sound.Volume = 0.55f;

        var (cameraObject, camera) = BuildForkCamera(e, carriage, o.ForkCamera);
        var cement = TempPallet(e, carriage, PalletKind.Cement);
        var gravel = TempPallet(e, carriage, PalletKind.Gravel);

        lifter.fork = carriage;
        lifter.forkLeftArm = left;
        lifter.forkRightArm = right;
        lifter.forkSound = sound;
        lifter.forkCAmera = cameraObject;
        lifter.tempCementPallet = cement;
        lifter.tempGravelPallet = gravel;
        // The buttons bind straight to the controller's handlers, so it must exist by now. Without
        // buttons the controller gets an empty array, not null, and showForkButtons is turned off
        // as well.
        var buttons = o.ForkButtons ? ForkButtonsPanel.Build(uiParent, lifter) : [];
        lifter.forkControlls = buttons;
        if (!o.ForkButtons) lifter.showForkButtons = false;
        // The frame is left out with the camera option off, though the camera object itself is
        // still built.
        if (o.ForkCamera) BuildCameraFrame(uiParent, cameraObject);

        return new ForkliftGearParts
        {
            Lifter = lifter,
            Carriage = carriage,
            LeftArm = left,
            RightArm = right,
            ForkTrigger = forkTrigger,
            LoadProbe = loadProbe,
            StopProbe = stopProbe,
            ForkCameraObject = cameraObject,
            ForkCamera = camera,
            ForkButtons = buttons,
            TempCementPallet = cement,
            TempGravelPallet = gravel,
        };
    }

    /// <summary>
    /// Builds the sliding rails and chains, and the component that lifts them after the carriage.
    /// </summary>
    private static void BuildInnerMast(Engine e, SceneLook look, Transform mast, Transform carriage)
    {
        // Stays at the mast's origin because MastExtension overwrites its local Y with the rise;
        // the rails' 5 cm foot offset is therefore in the parts, where it survives.
        var inner = PrefabParts.Empty(e, "Inner Mast", mast, Vector3.Zero);
        float h = ForkliftPrefab.MastHeight - 0.1f;
        foreach (float x in new[] { 0.28f, -0.28f })
            PrefabParts.Part(e, "Inner rail", inner, Mesh.Box, look.Steel, new Vector3(x, 0.05f + h * 0.5f, 0.02f), new Vector3(0.07f, h, 0.1f));
        PrefabParts.Part(e, "Inner top", inner, Mesh.Box, look.Steel, new Vector3(0f, 0.05f + h, 0.02f), new Vector3(0.64f, 0.07f, 0.1f));
        PrefabParts.Part(e, "Chain", inner, Mesh.Box, look.Chain, new Vector3(0.12f, 0.05f + h * 0.5f, 0.06f), new Vector3(0.03f, h * 0.95f, 0.02f), shadows: false);
        PrefabParts.Part(e, "Chain", inner, Mesh.Box, look.Chain, new Vector3(-0.12f, 0.05f + h * 0.5f, 0.06f), new Vector3(0.03f, h * 0.95f, 0.02f), shadows: false);
        var extension = mast.SceneObject.AddComponent<MastExtension>();
        extension.carriage = carriage;
        extension.inner = inner;
        // The inner stage starts to rise when the carriage's top reaches the outer rails' top.
        extension.freeLift = ForkliftPrefab.MastHeight - 0.2f;
    }

    /// <summary>
    /// Builds the visible carriage and backrest, with c as the carriage.
    /// </summary>
    private static void BuildCarriage(Engine e, SceneLook look, Transform c)
    {
        float bottom = -ForkliftGeometry.BladeDrop;
        PrefabParts.Part(e, "Carriage bar", c, Mesh.Box, look.ForkSteel, new Vector3(0f, bottom + 0.16f, 0f), new Vector3(1.0f, 0.12f, 0.06f));
        PrefabParts.Part(e, "Carriage bar", c, Mesh.Box, look.ForkSteel, new Vector3(0f, bottom + 0.52f, 0f), new Vector3(1.0f, 0.12f, 0.06f));
        foreach (float x in new[] { 0.46f, -0.46f })
            PrefabParts.Part(e, "Backrest post", c, Mesh.Box, look.ForkSteel, new Vector3(x, bottom + 0.6f, 0f), new Vector3(0.05f, 1.2f, 0.05f));
        for (int i = 0; i < 5; i++)
            PrefabParts.Part(e, "Backrest bar", c, Mesh.Box, look.ForkSteel, new Vector3(-0.3f + i * 0.15f, bottom + 0.88f, 0f), new Vector3(0.03f, 0.6f, 0.03f));
        PrefabParts.Part(e, "Backrest top", c, Mesh.Box, look.ForkSteel, new Vector3(0f, bottom + 1.18f, 0f), new Vector3(0.97f, 0.05f, 0.05f));
        foreach (float x in new[] { 0.33f, -0.33f })
            PrefabParts.Part(e, "Roller", c, Mesh.Cylinder, look.Steel, new Vector3(x, bottom + 0.34f, -0.06f), new Vector3(0.08f, 0.05f, 0.08f), new Vector3(0f, 0f, 90f));
        // One box stands in for the posts and bars, from 5 cm to 1.15 m above the blades'
        // underside, so a load meets a flat face without gaps.
        var backrest = e.CreateObject("Backrest collider", c);
        PrefabParts.Solid(backrest, new Vector3(0f, bottom + 0.6f, 0f), new Vector3(1.0f, 1.1f, 0.06f));
    }

    /// <summary>The two arms under a parent stretched along X and turned half round, so the arm counter's step spreads them outwards.</summary>
    private static (Transform Left, Transform Right) BuildArms(Engine e, SceneLook look, Transform carriage)
    {
        // Turned 180° about Y: the parent's +X is the vehicle's right (-X), so the right arm moving
        // along +X moves outwards; the blades then point along the parent's -Z, the vehicle's front.
        var arms = PrefabParts.Empty(e, "Fork Arms", carriage, Vector3.Zero, new Vector3(0f, 180f, 0f));
        arms.LocalScale = new Vector3(ForkliftGeometry.ArmTravelScale, 1f, 1f);
        var right = Arm(e, look, arms, "Right Arm", 1f);
        var left = Arm(e, look, arms, "Left Arm", -1f);
        return (left, right);
    }

    /// <summary>
    /// Builds one arm under the stretched parent; side is 1 for the right arm and -1 for the left.
    /// </summary>
    private static Transform Arm(Engine e, SceneLook look, Transform arms, string name, float side)
    {
        // Cancels the parent's X stretch, so every X size or offset in the arm must be multiplied
        // by it, while Y and Z stay in metres. With a stretch of 50, k is 0.02: the 0.3 m spacing
        // becomes 0.006 locally and comes out as 0.3 m again.
        float k = 1f / ForkliftGeometry.ArmTravelScale;
        var arm = PrefabParts.Empty(e, name, arms, new Vector3(side * ForkliftGeometry.BladeSpacing * k, 0f, 0f));
        float bottom = -ForkliftGeometry.BladeDrop, t = ForkliftGeometry.BladeThickness, w = ForkliftGeometry.BladeWidth * k;
        float len = ForkliftGeometry.BladeLength, start = ForkliftGeometry.BladeStart;
        // Local Z is negative because the parent is turned round: the centre at -0.58 lies 0.58 m
        // ahead of the carriage, and the blade runs from 0.03 to 1.13.
        var blade = PrefabParts.Part(e, "Blade", arm, Mesh.Box, look.ForkSteel, new Vector3(0f, bottom + t * 0.5f, -(start + len * 0.5f)), new Vector3(w, t, len));
        PrefabParts.Solid(blade.SceneObject, Vector3.Zero, Vector3.One);
        // The wedge begins where the blade ends and adds 8 cm, so the visible point lies beyond
        // TipZ, which the trigger and pallet positions use.
        PrefabParts.Part(e, "Blade tip", arm, Mesh.Wedge, look.ForkSteel, new Vector3(0f, bottom + t * 0.5f, -(start + len + 0.04f)), new Vector3(w, t, 0.08f), new Vector3(0f, 180f, 0f));
        PrefabParts.Part(e, "Heel", arm, Mesh.Box, look.ForkSteel, new Vector3(0f, bottom + 0.28f, -0.01f), new Vector3(w, 0.56f, 0.05f));
        PrefabParts.Part(e, "Hook", arm, Mesh.Box, look.DarkMetal, new Vector3(0f, bottom + 0.52f, 0.02f), new Vector3(w * 1.2f, 0.1f, 0.05f));
        return arm;
    }

    /// <summary>
    /// Creates the camera 32 cm above the blades' underside, tilted by 14 degrees, as a child of
    /// the carriage so its view travels with the fork.
    /// </summary>
    private static (SceneObject Object, Camera Camera) BuildForkCamera(Engine e, Transform carriage, bool shown)
    {
        var obj = e.CreateObject("Fork Camera", carriage);
        obj.Transform.LocalPosition = new Vector3(0f, -ForkliftGeometry.BladeDrop + 0.32f, 0.12f);
        obj.Transform.LocalEulerAngles = new Vector3(14f, 0f, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.NearClip = 0.05f;
        camera.FarClip = 60f;
        camera.Depth = 5f;
        camera.Viewport = CameraInset;
        camera.SetLayerDrawn(SceneLayers.IgnoreMainCamera, false);
        // Hidden by deactivating, not by skipping the build, so the controller and the returned
        // parts hold a real object either way.
        obj.SetActive(shown);
        return (obj, camera);
    }

    /// <summary>
    /// Draws the border and caption round the camera's picture and ties their visibility to the
    /// camera object.
    /// </summary>
    private static void BuildCameraFrame(Component uiParent, SceneObject cameraObject)
    {
        var inset = CameraInset;
        // The fill is clear so the picture shows through. Adding 8 to each side of the 256 by 160
        // picture gives 264 by 168, which leaves room for the 4-unit border all round.
        var frame = UiFactory.Image(uiParent, "Fork Camera Frame", Sprite.Rounded(Color.Clear, 6f) with { Border = UiPalette.Accent, BorderWidth = 4f },
            new Vector2(inset.Width * 1280f + 8f, inset.Height * 720f + 8f));
        // Moves the corner out by the border's width: 16 and 232 become 12 and 228, with Y negated
        // because the offset runs down from the top-left anchor.
        frame.Rect().Place(UiAnchors.TopLeft, new Vector2(inset.X * 1280f - 4f, -(inset.Y * 720f - 4f)));
        frame.SceneObject.AddComponent<PointerKeepOut>();
        var tag = UiFactory.Panel(frame, "Fork Camera Caption", new Vector2(96f, 24f), Sprite.Rounded(UiPalette.Accent, 6f));
        tag.RaycastTarget = false;
        tag.Rect().Place(UiAnchors.TopLeft, new Vector2(8f, -6f));
        var caption = UiFactory.Label(tag, "Caption", "", 13, UiPalette.TextOnAccent);
        LocalizedText.Attach(caption, "hud.forkcam");
        caption.Bold = true;
        // This sits on the frame's own object, so visibility goes through each image's Enabled;
        // deactivating the object would stop the update that shows it again.
        var follow = frame.SceneObject.AddComponent<ForkCameraFrame>();
        follow.forkCamera = cameraObject;
        follow.images = [frame, tag];
        follow.caption = caption;
    }

    /// <summary>A pallet model fixed on the fork where a pallet picked up from the floor rides (hidden).</summary>
    private static SceneObject TempPallet(Engine e, Transform carriage, PalletKind kind)
    {
        var obj = e.CreateObject(kind == PalletKind.Cement ? "Temp Cement Pallet" : "Temp Gravel Pallet", carriage);
        // With the fork fully down at 0.70 the blades are 5 cm up, so this puts the pallet's
        // origin at ground level. Along Z, its near edge lies PickUpDepth behind the blade tips,
        // and half its depth is added to reach its middle.
        obj.Transform.LocalPosition = new Vector3(0f, -ForkliftGeometry.BladeDrop - ForkliftGeometry.PalletBelowBlades,
            ForkliftGeometry.TipZ - PalletPrefab.PickUpDepth + PalletPrefab.Depth * 0.5f);
        PalletPrefab.BuildModel(e, kind, obj.Transform);
        PalletPrefab.AddColliders(obj, kind);
        obj.SetActive(false);
        return obj;
    }
}
