using System.Numerics;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Driving;

/// <summary>
/// Drives a vehicle: sits on the object of its <see cref="Rigidbody"/> and works the
/// <see cref="WheelCollider"/>s of its <see cref="axles"/> every physics step — an engine with a
/// torque curve and automatic gears, a reverse gear taken after the vehicle stopped with the brake
/// held, brakes, a handbrake, steering whose lock narrows with speed, and limits on the forward and
/// reverse speed. The live controller (<see cref="instance"/>, the one enabled last) takes its inputs
/// from its on-screen panel (<see cref="VehicleTouchControls"/>), whose buttons the pointer, the
/// bound keys and pad inputs, and the autopilot all press; the others stand parked. It also plays
/// the engine hum, plays a crash sound on a hard contact (with a short camera shake when
/// "vibration" is on), and puts an overturned or stuck vehicle back on its wheels at its last safe
/// place when the "reset" action is pressed. This file holds the fields, the life cycle and the
/// steering scheme; the drive model and the events are in the other VehicleDriveController files.
/// </summary>
public sealed partial class VehicleDriveController : Component
{
    /// <summary>The settings key of the steering scheme (0 buttons, 1 wheel, 2 tilt).</summary>
    public const string ControlsKey = "controls";

    /// <summary>The settings key of the vibration option (1 on).</summary>
    public const string VibrationKey = "vibration";

    /// <summary>The live controller of the current engine: the one enabled last that is still enabled.</summary>
    public static VehicleDriveController? instance => LiveList<VehicleDriveController>.OfCurrent;

    // ---- wiring ----------------------------------------------------------------------------------

    /// <summary>The axles, front to back.</summary>
    public VehicleAxle[] axles = [];

    /// <summary>The panel this vehicle reads; null takes the scene's live panel (<see cref="VehicleTouchControls.instance"/>).</summary>
    public VehicleTouchControls? touchControls;

    /// <summary>The engine hum (a looping "engine" clip), pitched by the engine speed.</summary>
    public AudioSource? engineSound;

    /// <summary>Played on a hard contact ("crash").</summary>
    public AudioSource? crashSound;

    // ---- engine and gears ------------------------------------------------------------------------

    /// <summary>Peak engine torque in N·m (at the top of <see cref="TorqueCurve"/>).</summary>
    public float maxEngineTorque = 320f;

    public float idleRpm = 850f;
    public float maxRpm = 3200f;

    /// <summary>Forward gear ratios, first gear first.</summary>
    public float[] gearRatios = [3.3f, 2.1f, 1.45f, 1f];

    public float reverseRatio = 3.3f;

    /// <summary>Axle ratio; 0 or less works it out so that top gear reaches <see cref="topSpeed"/> just below the rev limit.</summary>
    public float finalDrive;

    public float drivetrainEfficiency = 0.88f;

    /// <summary>Engine speeds that shift up and down, as fractions of <see cref="maxRpm"/>.</summary>
    public float shiftUpAt = 0.88f;
    public float shiftDownAt = 0.42f;

    /// <summary>Seconds without drive during a shift.</summary>
    public float shiftTime = 0.2f;

    /// <summary>Top speed forward in km/h.</summary>
    public float topSpeed = 50f;

    /// <summary>Top speed in reverse in km/h.</summary>
    public float maxReverseSpeed = 15f;

    // ---- brakes ----------------------------------------------------------------------------------

    /// <summary>Brake torque of each wheel at a full pedal, N·m.</summary>
    public float brakeTorque = 3000f;

    /// <summary>Brake torque of each handbrake wheel, N·m.</summary>
    public float handbrakeTorque = 9000f;

    /// <summary>How fast the vehicle slows when rolling with no pedal pressed (engine braking), m/s².</summary>
    public float coastDeceleration = 1f;

    /// <summary>Seconds the brake must be held at a standstill before reverse is taken.</summary>
    public float reverseDelay = 0.3f;

    // ---- steering --------------------------------------------------------------------------------

    /// <summary>Steering lock at a standstill, degrees of the outermost steered wheel.</summary>
    public float lowSpeedSteerAngle = 35f;

    /// <summary>Steering lock at top speed, degrees.</summary>
    public float highSpeedSteerAngle = 12f;

    /// <summary>How fast the road wheels turn, degrees a second.</summary>
    public float steerSpeed = 160f;

    // ---- scheme, crash, camera -------------------------------------------------------------------

    /// <summary>Steer with the on-screen wheel (set from "controls" when enabled; see <see cref="checkControl"/>).</summary>
    public bool steeringWheelControl;

    /// <summary>Steer by tilt (set from "controls" when enabled).</summary>
    public bool useAccelerometerForSteer;

    /// <summary>Closing speed in m/s from which a contact is a crash.</summary>
    public float crashThreshold = 4f;

    /// <summary>The driver's eye, in the vehicle's local space (the cab view).</summary>
    public Vector3 cabCameraPoint = new(0f, 1.6f, 0.3f);

    /// <summary>Over the front of the vehicle, in its local space (the bonnet view).</summary>
    public Vector3 bonnetCameraPoint = new(0f, 1.3f, 1.8f);

    /// <summary>Scales the chase views' distances to the vehicle's size (1 suits a vehicle about 4 m long).</summary>
    public float cameraScale = 1f;

    /// <summary>Seconds between the safe places remembered for a reset.</summary>
    public float safePoseInterval = 1f;

    private Rigidbody? body;
    private IActionInput? actions;

    /// <summary>The vehicle's body (on this object).</summary>
    public Rigidbody? Body => body is { IsDestroyed: false } ? body : body = SceneObject.GetComponent<Rigidbody>();

    /// <summary>The steering scheme the flags select.</summary>
    public VehicleSteeringScheme Scheme =>
        steeringWheelControl ? VehicleSteeringScheme.Wheel : useAccelerometerForSteer ? VehicleSteeringScheme.Tilt : VehicleSteeringScheme.Buttons;

    /// <summary>The panel this vehicle reads now.</summary>
    public VehicleTouchControls? Panel => touchControls.Exists() ? touchControls : LiveList<VehicleTouchControls>.Of(Engine).Live;

    /// <summary>This is the live controller and takes the player's inputs.</summary>
    public bool IsLive => IsActiveAndEnabled && ReferenceEquals(Live.Live, this);

    private LiveList<VehicleDriveController> Live => LiveList<VehicleDriveController>.Of(Engine);

    /// <summary>Makes this controller the live one (as enabling it last would).</summary>
    public void TakeControl()
    {
        if (!IsActiveAndEnabled) return;
        Live.TakeOver(this);
        checkControl();
    }

#pragma warning disable IDE1006 // the game calls it by this name
    /// <summary>Applies the scheme flags to the on-screen controls: the wheel, tilt, or the left and right buttons.</summary>
    public void checkControl() => Panel?.ApplyScheme(Scheme);
#pragma warning restore IDE1006

    /// <summary>Sets the scheme flags from the stored "controls": 1 the wheel, 2 tilt, anything else the buttons.</summary>
    public void ReadStoredScheme()
    {
        int controls = Engine.Settings.GetIntInRange(ControlsKey, 0, 2);
        steeringWheelControl = controls == 1;
        useAccelerometerForSteer = controls == 2;
    }

    private IActionInput? Actions => actions ??= Engine.GetService<IActionInput>();

    protected internal override void OnCreated()
    {
        body = null;
        actions = null;
        geometryReady = false;
    }

    protected internal override void OnEnabled()
    {
        Live.TakeOver(this);
        ReadStoredScheme();
        checkControl();
        if (engineSound is { } hum && !hum.IsPlaying) hum.Play();
    }

    protected internal override void OnStarted()
    {
        BuildGeometry();
        RememberSafePose(force: true);
        // The panel may have come to life after this vehicle: show the scheme on it now.
        if (IsLive) checkControl();
    }

    protected internal override void OnDisabled()
    {
        Live.Forget(this);
        engineSound?.Stop();
        Park();
    }

    protected internal override void OnDestroyed() => Live.Forget(this);
}
