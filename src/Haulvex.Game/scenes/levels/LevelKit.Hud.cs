using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

// The camera, the level HUD and the driving controls of a level.
public sealed partial class LevelKit
{
    /// <summary>Top-right corners of the camera button (left of the minimap) and of the look-around slider under it.</summary>
    public static readonly Vector2 CameraButtonPlace = new(-256f, -24f);
    public static readonly Vector2 CameraSliderPlace = new(-256f, -108f);

    /// <summary>The driving panel <see cref="BuildHud"/> made (the forklift's touchControls).</summary>
    public VehicleTouchControls Controls { get; private set; } = null!;

    /// <summary>The canvas of the driving panel, under the HUD's; vehicle controls (fork buttons, joystick) go here.</summary>
    public Canvas ControlsCanvas { get; private set; } = null!;

    /// <summary>
    /// The main camera with its chase camera and view rig, following <paramref name="target"/> and
    /// starting behind it; the minimap's dots (layer "IgnoreMainCamera") are not drawn by it.
    /// </summary>
    public LevelCameraRig ChaseCamera(SceneObject target, float fieldOfView = 55f)
    {
        var obj = Engine.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        var behind = target.Transform.Position - target.Transform.Forward * 8f + new Vector3(0f, 3.5f, 0f);
        obj.Transform.Position = behind;
        obj.Transform.LookAt(target.Transform.Position + new Vector3(0f, 1f, 0f));
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClip = 0.3f;
        camera.FarClip = 450f;
        camera.SetLayerDrawn(SceneLayers.IgnoreMainCamera, false);
        obj.AddComponent<ColorGrading>();
        var chase = obj.AddComponent<VehicleChaseCamera>();
        chase.fieldOfView = fieldOfView;
        chase.target = target.Transform;
        var rig = obj.AddComponent<VehicleCameraRig>();
        rig.chaseCamera = chase;
        return new LevelCameraRig(camera, chase, rig);
    }

    /// <summary>
    /// The level HUD (<see cref="LevelHud.Build"/>: the level controller with every panel, the
    /// "Change Camera Button", the object tagged "Ad", one <see cref="DrivingButtons"/>) and the
    /// on-screen driving panel under it (<see cref="Controls"/>: pedals, steering, handbrake, the
    /// look-around slider). The HUD's camera button is the panel's: it steps
    /// <paramref name="camera"/>'s views (the C key and the pad press it too).
    /// </summary>
    public LevelHud BuildHud(LevelHudOptions options, LevelCameraRig camera)
    {
        var hud = LevelHud.Build(Engine, options);
        var canvas = UiFactory.Canvas(Engine, "Driving Controls Canvas", LevelHud.CanvasSortOrder - 1);
        var controls = VehicleTouchControls.Build(canvas, camera.Rig);
        // One camera button on screen: the HUD's (the level controller and the scripts look it up by
        // name), beside the minimap with the look-around slider under it, clear of the vehicle's
        // buttons down the right side. The panel's own stays inactive.
        controls.cameraButton?.SceneObject.SetActive(false);
        controls.cameraButton = hud.CameraButton;
        hud.CameraButton.Rect().Place(UiAnchors.TopRight, CameraButtonPlace);
        controls.cameraSlider?.Rect().Place(UiAnchors.TopRight, CameraSliderPlace);
        hud.LabelDrivingControls(controls);
        hud.Keys.cameraButton = hud.CameraButton;
        hud.Keys.drivingPanel = controls;
        Controls = controls;
        ControlsCanvas = canvas;
        return hud;
    }
}
