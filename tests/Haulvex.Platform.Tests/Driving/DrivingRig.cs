using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Input;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.Storage;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Tests.Driving;

/// <summary>
/// A headless engine with physics, the action bindings and the UI, a flat ground, the driving panel
/// on a canvas, a chase camera with its rig, and a 1.5 t car (front steering, rear drive) facing +Z.
/// Frames are 1/60 s, as the game runs; keys are fed as a host would.
/// </summary>
internal sealed class DrivingRig : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly HashSet<Key> held = new();
    private Vector2? pointer;
    private bool pointerHeld;

    public DrivingRig(Vector3? start = null, int? controls = null)
    {
        Log = new MemoryLog();
        Settings = new MemorySettingsStore(Log);
        if (controls is int c) Settings.SetInt(VehicleDriveController.ControlsKey, c);
        Engine = new Engine(log: Log, settings: Settings) { RethrowErrors = true };
        ActionInput.Install(Engine);
        UiSystem.Install(Engine);
        Physics = PhysicsSystem.Install(Engine);
        Engine.LoadSceneNow("Drive", e => Build(e, start ?? new Vector3(0f, 0.95f, 0f)));
        Car = Engine.Find("Car")!.GetComponent<VehicleDriveController>()!;
        Panel = Engine.FindObjectOfType<VehicleTouchControls>()!;
        Rig = Engine.FindObjectOfType<VehicleCameraRig>()!;
        Body = Car.Body!;
        Step(60);
    }

    public Engine Engine { get; }
    public MemoryLog Log { get; }
    public MemorySettingsStore Settings { get; }
    public PhysicsSystem Physics { get; }
    public VehicleDriveController Car { get; }
    public Rigidbody Body { get; }
    public VehicleTouchControls Panel { get; }
    public VehicleCameraRig Rig { get; }

    public Vector3 Position => Car.Transform.Position;

    /// <summary>Unloads the scene (so the driving package's live instances let go of it), then drops the physics world.</summary>
    public void Dispose()
    {
        Engine.LoadSceneNow("Empty", _ => { });
        Physics.Dispose();
    }

    public void Hold(params Key[] keys)
    {
        foreach (var k in keys) held.Add(k);
    }

    public void Let(params Key[] keys)
    {
        foreach (var k in keys) held.Remove(k);
    }

    public void LetAll() => held.Clear();

    /// <summary>Puts the pointer at a screen point, held or not, from the next frame on.</summary>
    public void Point(Vector2 screen, bool down)
    {
        pointer = screen;
        pointerHeld = down;
    }

    /// <summary>Runs frames with the held keys down (pressed on the first frame they are held) and the pointer as set.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            var input = Engine.Input;
            input.BeginFrame();
            foreach (Key k in Enum.GetValues<Key>())
                if (k != Key.None) input.SetKey(k, held.Contains(k));
            if (pointer is { } p) input.SetPointer(p, pointerHeld);
            Engine.Frame(Frame);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Steps until <paramref name="done"/> holds; the frames it took, or −1 after <paramref name="limit"/>.</summary>
    public int StepUntil(Func<bool> done, int limit = 3000)
    {
        for (int i = 1; i <= limit; i++)
        {
            Step();
            if (done()) return i;
        }
        return -1;
    }

    private static void Build(Engine e, Vector3 start)
    {
        var ground = e.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(800f, 1f, 800f);

        var cameraObj = e.CreateObject("Main Camera");
        cameraObj.AddComponent<Camera>();
        var chase = cameraObj.AddComponent<VehicleChaseCamera>();
        var rig = cameraObj.AddComponent<VehicleCameraRig>();

        var canvas = UiFactory.Canvas(e);
        VehicleTouchControls.Build(canvas, rig);

        var car = e.CreateObject("Car");
        car.Transform.Position = start;
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 1500f;
        rb.CenterOfMass = new Vector3(0f, -0.25f, 0.1f);
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.6f, 4f);
        var w = new WheelCollider[4];
        (string Name, float X, float Z)[] spots = [("FL", 0.8f, 1.4f), ("FR", -0.8f, 1.4f), ("RL", 0.8f, -1.4f), ("RR", -0.8f, -1.4f)];
        for (int i = 0; i < 4; i++)
        {
            var o = e.CreateObject(spots[i].Name, car.Transform);
            o.Transform.LocalPosition = new Vector3(spots[i].X, -0.15f, spots[i].Z);
            var wheel = o.AddComponent<WheelCollider>();
            wheel.Radius = 0.38f;
            wheel.SuspensionDistance = 0.3f;
            wheel.Spring = 40000f;
            wheel.Damper = 4200f;
            wheel.TargetPosition = 0.3f;
            w[i] = wheel;
        }
        var drive = car.AddComponent<VehicleDriveController>();
        drive.axles = [new VehicleAxle(w[0], w[1], steering: true, motor: false, handbrake: false), new VehicleAxle(w[2], w[3], steering: false, motor: true, handbrake: true)];
        drive.topSpeed = 60f;
        drive.maxReverseSpeed = 12f;
        drive.maxEngineTorque = 110f;
        drive.brakeTorque = 2600f;
        chase.target = car.Transform;
    }
}
