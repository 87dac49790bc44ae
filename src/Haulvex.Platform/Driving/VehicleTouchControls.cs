using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Driving;

/// <summary>
/// The on-screen driving panel: gas and brake pedals, left and right buttons, the steering wheel and
/// the tilt control (the steering scheme shows one of the three), the handbrake, the camera button
/// and the camera slider, and the speed readout. The live vehicle reads its inputs here
/// (<see cref="Poll"/>). The "camera" action presses the camera button while it is on screen.
/// The panel enabled last is <see cref="instance"/>. <see cref="Build"/> makes one.
/// </summary>
public sealed partial class VehicleTouchControls : Component
{
    /// <summary>The settings key of the sound option (0 on).</summary>
    public const string SoundKey = "sound";

    /// <summary>Steering from the buttons eases in at this rate (full lock in 1/3 s) and back at <see cref="SteerReturnRate"/>.</summary>
    public const float SteerRiseRate = 3f;
    public const float SteerReturnRate = 5f;

    /// <summary>The live panel of the current engine: the one enabled last that is still enabled.</summary>
    public static VehicleTouchControls? instance => LiveList<VehicleTouchControls>.OfCurrent;

    public VehiclePressButton? gasButton;
    public VehiclePressButton? brakeButton;
    public VehiclePressButton? leftButton;
    public VehiclePressButton? rightButton;
    public VehiclePressButton? handbrakeButton;
    public VehicleSteeringWheel? steeringWheel;
    public VehicleTiltSteering? tiltSteering;
    public Button? cameraButton;
    public Slider? cameraSlider;
    public Text? speedText;
    public Text? gearText;
    public AudioSource? clickSound;

    /// <summary>The camera rig the camera button advances; null takes the scene's live rig.</summary>
    public VehicleCameraRig? cameraRig;

    /// <summary>The panel's current view, 0, 1 or 2.</summary>
    public int camNo;

    /// <summary>The camera slider may be used.</summary>
    public bool enableSlider = true;

    private IActionInput? actions;
    private const float ReadoutInterval = 0.2f;
    private float readoutTimer;
    private int shownSpeed = -1;
    private int shownGear = int.MinValue;

    /// <summary>The scheme the panel shows.</summary>
    public VehicleSteeringScheme Scheme { get; private set; }

    /// <summary>The inputs as last polled: pedals 0…1, steering −1 (left) … 1 (right).</summary>
    public float Gas { get; private set; }
    public float Brake { get; private set; }
    public float Steer { get; private set; }
    public bool Handbrake { get; private set; }

    /// <summary>The steering direction the autopilot holds (−1, 0, 1): the same as holding a steering key.</summary>
    public int AutopilotSteer { get; private set; }

    private VehicleCameraRig? Rig => cameraRig.Exists() ? cameraRig : LiveList<VehicleCameraRig>.Of(Engine).Live;

    private IActionInput? Actions => actions ??= Engine.GetService<IActionInput>();

    /// <summary>Shows the controls of one steering scheme; the others stay in place, invisible and inert.</summary>
    public void ApplyScheme(VehicleSteeringScheme scheme)
    {
        Scheme = scheme;
        if (leftButton is { } l) l.ShownByScheme = scheme == VehicleSteeringScheme.Buttons;
        if (rightButton is { } r) r.ShownByScheme = scheme == VehicleSteeringScheme.Buttons;
        if (steeringWheel?.PressButton is { } wheel) wheel.ShownByScheme = scheme == VehicleSteeringScheme.Wheel;
        if (tiltSteering?.PressButton is { } tilt) tilt.ShownByScheme = scheme == VehicleSteeringScheme.Tilt;
    }

    /// <summary>
    /// Steers as a steering key would, whatever the scheme (the autopilot's hand on the controls): in
    /// the buttons scheme it presses the left or right button, else it turns the wheel or the tilt.
    /// </summary>
    public void HoldSteer(int direction)
    {
        AutopilotSteer = Math.Sign(direction);
        if (leftButton is { } l)
        {
            if (AutopilotSteer < 0) l.Press(); else l.Release();
        }
        if (rightButton is { } r)
        {
            if (AutopilotSteer > 0) r.Press(); else r.Release();
        }
    }

    /// <summary>Reads every control into <see cref="Gas"/>, <see cref="Brake"/>, <see cref="Steer"/> and <see cref="Handbrake"/>; <paramref name="dt"/> eases the steering.</summary>
    public void Poll(float dt)
    {
        if (!IsActiveAndEnabled)
        {
            Gas = Brake = Steer = 0f;
            Handbrake = false;
            return;
        }
        Gas = Read(gasButton);
        Brake = Read(brakeButton);
        Handbrake = Read(handbrakeButton) > 0f;
        float right = Read(rightButton), left = Read(leftButton);
        switch (Scheme)
        {
            case VehicleSteeringScheme.Wheel when steeringWheel is { } wheel:
                Steer = wheel.UpdateSteer(dt, AutopilotSteer);
                break;
            case VehicleSteeringScheme.Tilt when tiltSteering is { } tilt:
                Steer = tilt.UpdateSteer(dt, AutopilotSteer);
                break;
            default:
                Steer = EaseSteer(Steer, right - left, dt);
                break;
        }
    }

    /// <summary>One easing step of button steering: out at the rise rate, back (or across) at the return rate.</summary>
    public static float EaseSteer(float value, float target, float dt)
    {
        bool returning = target == 0f || (value != 0f && MathF.Sign(value) != MathF.Sign(target)) || MathF.Abs(target) < MathF.Abs(value);
        float rate = returning ? SteerReturnRate : SteerRiseRate;
        float step = rate * dt;
        return MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
    }

    private static float Read(VehiclePressButton? button)
    {
        if (button is null || button.IsDestroyed) return 0f;
        button.Refresh();
        return button.Value;
    }

#pragma warning disable IDE1006 // the game calls these by the names its design gives them
    /// <summary>
    /// The camera button: a click when "sound" reads 0, the next of the panel's three views (which
    /// re-centres the look-around slider), then the camera rig's next view.
    /// </summary>
    public void ChangeCamera()
    {
        if (Engine.Settings.GetInt(SoundKey) == 0) clickSound?.Play();
        camNo++;
        if (camNo > 2) camNo = 0;
        ApplyView();
        Rig?.ChangeCamera();
    }

    /// <summary>Back to the default view: the panel's view 0 and the rig's chase view.</summary>
    public void setDefaultCamera()
    {
        camNo = 0;
        ApplyView();
        if (Rig is { } rig)
        {
            rig.cameraChangeCount = 0;
            rig.ApplyView();
        }
    }
#pragma warning restore IDE1006

    /// <summary>Applies the panel's view <see cref="camNo"/>: every view starts looking straight ahead.</summary>
    private void ApplyView()
    {
        cameraSlider?.SetValueWithoutNotify(0.5f);
        if (Rig is { } rig) rig.LookYaw = 0f;
    }

    protected internal override void OnCreated()
    {
        actions = null;
        shownSpeed = -1;
        shownGear = int.MinValue;
        if (cameraButton is { } cam) cam.OnClick.AddListener(ChangeCamera);
        cameraSlider?.OnValueChanged.AddListener(OnSliderMoved);
        // A disabled panel takes its buttons with it.
        foreach (var b in new[] { gasButton, brakeButton, leftButton, rightButton, handbrakeButton, steeringWheel?.PressButton, tiltSteering?.PressButton })
            if (b is not null) b.OwnerPanel = this;
    }

    private void OnSliderMoved(float value)
    {
        if (!enableSlider) return;
        if (Rig is { } rig) rig.LookYaw = (value - 0.5f) * 2f * VehicleCameraRig.MaxLookYaw;
    }

    protected internal override void OnEnabled()
    {
        LiveList<VehicleTouchControls>.Of(Engine).TakeOver(this);
        ApplyScheme(Scheme);
    }

    protected internal override void OnDisabled()
    {
        LiveList<VehicleTouchControls>.Of(Engine).Forget(this);
        Gas = Brake = Steer = 0f;
        Handbrake = false;
    }

    protected internal override void OnDestroyed()
    {
        LiveList<VehicleTouchControls>.Of(Engine).Forget(this);
    }

    protected internal override void OnUpdate()
    {
        if (Actions is { } input && input.WasPressed(BindingTable.Camera) && cameraButton is { IsAvailable: true } cam)
            cam.SimulateClick();
        if (cameraSlider is { } slider)
        {
            slider.Interactable = enableSlider;
            if (!enableSlider && slider.Value != 0.5f)
            {
                slider.SetValueWithoutNotify(0.5f);
                if (Rig is { } rig) rig.LookYaw = 0f;
            }
        }
        // A panel that no live vehicle reads still keeps its controls' state current.
        if (LiveList<VehicleDriveController>.Of(Engine).Live is not { IsLive: true } vehicle || !ReferenceEquals(vehicle.Panel, this)) Poll(Time.DeltaTime);
        UpdateReadout();
    }

    private void UpdateReadout()
    {
        // A few times a second is enough to read, and a text that changes is laid out again.
        readoutTimer -= Time.UnscaledDeltaTime;
        if (readoutTimer > 0f) return;
        readoutTimer = ReadoutInterval;
        var vehicle = LiveList<VehicleDriveController>.Of(Engine).Live;
        int speed = vehicle is null ? 0 : Math.Clamp((int)MathF.Round(vehicle.SpeedKmh), 0, SpeedLabels.Length - 1);
        int gear = vehicle?.Gear ?? 1;
        if (speedText is { } st && speed != shownSpeed)
        {
            shownSpeed = speed;
            st.Content = SpeedLabels[speed];
        }
        if (gearText is { } gt && gear != shownGear)
        {
            shownGear = gear;
            gt.Content = gear < 0 ? "R" : gear < GearLabels.Length ? GearLabels[gear] : "D";
        }
    }

    // Made once, so the readout never formats a string while driving.
    private static readonly string[] SpeedLabels = Enumerable.Range(0, 200).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    private static readonly string[] GearLabels = ["N", "D1", "D2", "D3", "D4", "D5", "D6", "D7", "D8"];
}
