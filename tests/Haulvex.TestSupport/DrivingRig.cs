using System.Numerics;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Input;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.Storage;
using Haulvex.Platform.UI;

namespace Haulvex.TestSupport;

/// <summary>
/// A headless engine with physics, the action bindings and the UI, a flat ground whose top is at
/// y = 0, the driving panel on a canvas, and one vehicle: the plain test car of <see cref="Car"/>
/// (with a chase camera and its rig) or a game vehicle from its prefab (<see cref="Prefab"/>).
/// Keys and the pointer are fed as a host feeds them: held keys are down every frame, pressed on
/// the first frame they are held.
/// </summary>
public sealed class DrivingRig : IDisposable
{
    private readonly HashSet<Key> held = new();
    private VehicleCameraRig? cameraRig;
    private VehiclePrefab? prefab;
    private Vector2? pointer;
    private bool pointerHeld;

    /// <summary>The prefab builders by kind: "forklift", "truck", "dump", "excavator", each facing +Z at the origin.</summary>
    public static readonly IReadOnlyDictionary<string, Func<Engine, VehiclePrefab>> Kinds = new Dictionary<string, Func<Engine, VehiclePrefab>>
    {
        ["forklift"] = e => ForkliftPrefab.Build(e, Vector3.Zero),
        ["truck"] = e => DeliveryTruckPrefab.Build(e, new Vector3(0f, DeliveryTruckPrefab.RestHeight, 0f)),
        ["dump"] = e => DumpTruckPrefab.Build(e, Vector3.Zero),
        ["excavator"] = e => ExcavatorPrefab.Build(e, Vector3.Zero),
    };

    private DrivingRig(float groundSize, bool camera, int? controls, Func<Engine, (VehicleDriveController Drive, VehiclePrefab? Prefab)> vehicle,
        Action<Engine>? extra = null)
    {
        Log = new MemoryLog();
        Settings = new MemorySettingsStore(Log);
        if (controls is int c) Settings.SetInt(VehicleDriveController.ControlsKey, c);
        Engine = TestEngine.Create(log: Log, settings: Settings);
        ActionInput.Install(Engine);
        UiSystem.Install(Engine);
        Physics = PhysicsSystem.Install(Engine);
        Engine.LoadSceneNow("Drive", e =>
        {
            var ground = e.CreateObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(groundSize, 1f, groundSize);
            VehicleChaseCamera? chase = null;
            if (camera)
            {
                var cameraObj = e.CreateObject("Main Camera");
                cameraObj.AddComponent<Camera>();
                chase = cameraObj.AddComponent<VehicleChaseCamera>();
                cameraRig = cameraObj.AddComponent<VehicleCameraRig>();
            }
            Panel = VehicleTouchControls.Build(UiFactory.Canvas(e), cameraRig);
            (Drive, prefab) = vehicle(e);
            if (chase is not null) chase.target = Drive.Transform;
            extra?.Invoke(e);
        });
    }

    /// <summary>A 1.5 t car (front steering, rear drive) facing +Z, with a chase camera, settled for a second.</summary>
    public static DrivingRig Car(Vector3? start = null, int? controls = null)
    {
        var rig = new DrivingRig(800f, camera: true, controls, e => (TestCar.Build(e, start ?? new Vector3(0f, 0.95f, 0f)), null));
        rig.Step(60);
        return rig;
    }

    /// <summary>A game vehicle of <paramref name="kind"/> (see <see cref="Kinds"/>) on a wide ground, with no camera; <paramref name="extra"/> adds to the scene.</summary>
    public static DrivingRig Prefab(string kind, Action<Engine>? extra = null) =>
        new(1000f, camera: false, null, e =>
        {
            var parts = Kinds[kind](e);
            return (parts.Drive, parts);
        }, extra);

    public Engine Engine { get; }
    public MemoryLog Log { get; }
    public MemorySettingsStore Settings { get; }
    public PhysicsSystem Physics { get; }
    public VehicleDriveController Drive { get; private set; } = null!;
    public VehicleTouchControls Panel { get; private set; } = null!;
    public Rigidbody Body => Drive.Body!;
    public Transform Transform => Drive.Transform;
    public Vector3 Position => Transform.Position;

    /// <summary>The chase camera's rig (the test car has one).</summary>
    public VehicleCameraRig Rig => cameraRig ?? throw new InvalidOperationException("this rig has no camera");

    /// <summary>The vehicle's prefab parts (a rig made by <see cref="Prefab"/>).</summary>
    public VehiclePrefab Vehicle => prefab ?? throw new InvalidOperationException("this rig's vehicle is not a prefab");

    /// <summary>Drops the physics world.</summary>
    public void Dispose() => Physics.Dispose();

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

    public void Step(int frames = 1) => Engine.Step(frames, feed: Feed);

    public void StepSeconds(float seconds, float frameSeconds = TestEngine.FrameSeconds) => Engine.StepSeconds(seconds, frameSeconds, Feed);

    public int StepUntil(Func<bool> done, int limit = 3000, string what = "the condition") => Engine.StepUntil(done, limit, what, feed: Feed);

    private void Feed(InputState input)
    {
        foreach (Key k in Enum.GetValues<Key>())
            if (k != Key.None) input.SetKey(k, held.Contains(k));
        if (pointer is { } p) input.SetPointer(p, pointerHeld);
    }
}
