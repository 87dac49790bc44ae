/*
 * Assembles the driving panel in code: a root element, then the controls, then the panel component
 * on the root with references to all of them. Each driving control goes through Press, which gives
 * its button the VehiclePressButton that merges pointer, bound action and autopilot into one
 * value; the pedals reach it through Pedal. The wheel and tilt controls carry a steering component
 * of their own as well. The panel component comes last because the references it is handed must
 * exist by then.
 */
using System.Numerics;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Driving;

// The panel's builder: the layout of a good mobile driving game on the 1280×720 canvas — pedals at
// the bottom right (gas outermost), steering at the bottom left, the handbrake over the brake, the
// speed over the pedals, the camera button and its look-around slider at the top right.
public sealed partial class VehicleTouchControls
{
    /// <summary>Names of the panel's objects (the camera button's name is the one the game looks up).</summary>
    public const string GasName = "Gas Button";
    public const string BrakeName = "Brake Button";
    public const string LeftName = "Left Button";
    public const string RightName = "Right Button";
    public const string HandbrakeName = "Handbrake Button";
    public const string WheelName = "Steering Wheel";
    public const string TiltName = "Tilt Steering";
    public const string CameraButtonName = "Change Camera Button";
    public const string CameraSliderName = "Camera Slider";

    /// <summary>
    /// Builds the panel under <paramref name="parent"/> (a canvas or a stretched element) and returns it.
    /// The camera button advances <paramref name="rig"/> (or the scene's live rig when null).
    /// </summary>
    public static VehicleTouchControls Build(Component parent, VehicleCameraRig? rig = null)
    {
        var root = UiFactory.Element(parent, "Driving Controls");
        var obj = root.SceneObject;

        // Offsets run inward from the bottom right corner, so x is negative. Gas covers 36 to 160
        // units from the right edge and the brake starts at 176, a gap of 16; resizing one pedal
        // means moving its neighbours.
        var gas = Pedal(root, GasName, UiIcons.Gas, UiPalette.Go, new Vector2(124f, 176f), new Vector2(-36f, 36f), BindingTable.Gas);
        var brake = Pedal(root, BrakeName, UiIcons.Brake, UiPalette.Stop, new Vector2(124f, 140f), new Vector2(-176f, 36f), BindingTable.Brake);

        var handbrake = UiFactory.Button(root, HandbrakeName, "P", size: new Vector2(86f, 62f), fill: UiPalette.Warning, fontSize: 34);
        // Centred over the brake: 195 + 86 / 2 = 238 = 176 + 124 / 2. The brake's top is at 36 +
        // 140 = 176, so 192 leaves 16 units between them.
        handbrake.Rect().Place(UiAnchors.BottomRight, new Vector2(-195f, 192f));
        Press(handbrake, BindingTable.Handbrake);

        var left = UiFactory.RoundButton(root, LeftName, UiIcons.ArrowLeft, 128f, UiPalette.PanelLight);
        left.Rect().Place(UiAnchors.BottomLeft, new Vector2(40f, 44f));
        Press(left, BindingTable.Left);
        var right = UiFactory.RoundButton(root, RightName, UiIcons.ArrowRight, 128f, UiPalette.PanelLight);
        right.Rect().Place(UiAnchors.BottomLeft, new Vector2(190f, 44f));
        Press(right, BindingTable.Right);

        // Wheel and tilt turn about their centres.
        var wheelButton = UiFactory.RoundButton(root, WheelName, UiIcons.SteeringWheel, 232f, UiPalette.PanelLight);
        // 116 is half of 232, which puts the lower left corner at (40, 36). The centre pivot
        // matters to the steering too: VehicleSteeringWheel measures the pointer's angle round the
        // rect's local origin.
        wheelButton.Rect().SetAnchored(UiAnchors.BottomLeft, new Vector2(40f + 116f, 36f + 116f), new Vector2(232f, 232f), UiAnchors.Center);
        // The base loses its icon because the child picture below draws it; otherwise a still copy
        // would show behind the turning one.
        wheelButton.Image!.Sprite = wheelButton.Image.Sprite! with { IconName = null };
        var wheel = wheelButton.SceneObject.AddComponent<VehicleSteeringWheel>();
        wheel.picture = UiFactory.Icon(wheelButton, "Wheel Rim", UiIcons.SteeringWheel, new Vector2(196f, 196f));
        // No action is bound, since VehicleSteeringWheel reads the left and right actions itself.
        // The press component is still needed: its IsAvailable stops the steering when the button
        // is hidden.
        Press(wheelButton, null);

        var tiltButton = UiFactory.RoundButton(root, TiltName, UiIcons.Tilt, 128f, UiPalette.PanelLight);
        // Covers the same square as the left button, whose corner is at (40, 44). Overlap is
        // workable because a control with ShownByScheme off is transparent and takes no pointer.
        tiltButton.Rect().SetAnchored(UiAnchors.BottomLeft, new Vector2(40f + 64f, 44f + 64f), new Vector2(128f, 128f), UiAnchors.Center);
        tiltButton.Image!.Sprite = tiltButton.Image.Sprite! with { IconName = null };
        var tilt = tiltButton.SceneObject.AddComponent<VehicleTiltSteering>();
        tilt.picture = UiFactory.Icon(tiltButton, "Tilt Picture", UiIcons.Tilt, new Vector2(80f, 80f));
        Press(tiltButton, null);

        var camera = UiFactory.RoundButton(root, CameraButtonName, UiIcons.Camera, 84f, UiPalette.PanelLight);
        camera.Rect().Place(UiAnchors.TopRight, new Vector2(-28f, -28f));
        // Set here because this button does not go through Press.
        camera.Navigable = false;
        var slider = UiFactory.Slider(root, CameraSliderName, new Vector2(220f, 44f), value: 0.5f);
        slider.Rect().Place(UiAnchors.TopRight, new Vector2(-24f, -124f));

        var readout = UiFactory.Panel(root, "Speed Readout", new Vector2(124f, 70f), Sprite.Rounded(UiPalette.Panel, 14f));
        readout.RaycastTarget = false;
        readout.Rect().Place(UiAnchors.BottomRight, new Vector2(-36f, 228f));
        var speed = UiFactory.Label(readout, "Speed", "0", 34);
        speed.Bold = true;
        // Speed and gear share the upper part of the readout: speed ends 40 units short of the
        // right edge and gear 8 short, which leaves the gear text 32 units.
        speed.Rect().SetStretch(new Vector2(0f, 0.3f), Vector2.One, new Vector2(8f, 0f), new Vector2(-40f, -2f));
        speed.Alignment = TextAlignment.MiddleRight;
        var unit = UiFactory.Label(readout, "Unit", "km/h", 15, UiPalette.TextMuted);
        unit.Rect().SetStretch(Vector2.Zero, new Vector2(1f, 0.34f), new Vector2(8f, 4f), new Vector2(-8f, 0f));
        var gear = UiFactory.Label(readout, "Gear", "D1", 18, UiPalette.Accent, TextAlignment.MiddleRight);
        gear.Rect().SetStretch(new Vector2(0f, 0.3f), Vector2.One, new Vector2(0f, 0f), new Vector2(-8f, -2f));
        gear.Bold = true;

        var click = obj.AddComponent<AudioSource>();
        click.Clip = AudioClipLibrary.Click;

        // The references are assigned only after AddComponent returns, so nothing that runs inside
        // that call can count on them.
        var panel = obj.AddComponent<VehicleTouchControls>();
        panel.gasButton = gas;
        panel.brakeButton = brake;
        // Finds the component Press added above; without that call this would be null.
        panel.handbrakeButton = handbrake.SceneObject.GetComponent<VehiclePressButton>();
        panel.leftButton = left.SceneObject.GetComponent<VehiclePressButton>();
        panel.rightButton = right.SceneObject.GetComponent<VehiclePressButton>();
        panel.steeringWheel = wheel;
        panel.tiltSteering = tilt;
        panel.cameraButton = camera;
        panel.cameraSlider = slider;
        panel.speedText = speed;
        panel.gearText = gear;
        panel.clickSound = click;
        panel.cameraRig = rig;
        return panel;
    }

    private static VehiclePressButton Pedal(RectTransform root, string name, string icon, Color fill, Vector2 size, Vector2 at, string action)
    {
        var image = UiFactory.Element(root, name, size).SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.Button(fill, icon) with { CornerRadius = 26f, IconScale = 0.5f };
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Rect().Place(UiAnchors.BottomRight, at);
        return Press(button, action);
    }

    /// <summary>
    /// The button must already be on the object, as VehiclePressButton looks it up there for its
    /// held state and its image. A null action leaves the pointer and the autopilot as sources.
    /// </summary>
    private static VehiclePressButton Press(Button button, string? action)
    {
        button.Navigable = false;
        var press = button.SceneObject.AddComponent<VehiclePressButton>();
        press.Action = action;
        return press;
    }
}
