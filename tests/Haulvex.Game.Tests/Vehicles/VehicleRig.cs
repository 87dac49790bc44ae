using System.Numerics;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Input;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Storage;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Vehicles;

/// <summary>
/// A headless engine with physics, bindings and UI, a wide flat ground and the driving panel, and
/// one vehicle from a prefab builder, facing +Z at the origin. Frames are 1/60 s; keys are fed as a
/// host feeds them.
/// </summary>
internal sealed class VehicleRig : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly HashSet<Key> held = new();

    public VehicleRig(string kind, Action<Engine>? extra = null)
    {
        Log = new MemoryLog();
        Settings = new MemorySettingsStore(Log);
        Engine = new Engine(log: Log, settings: Settings) { RethrowErrors = true };
        ActionInput.Install(Engine);
        UiSystem.Install(Engine);
        Physics = PhysicsSystem.Install(Engine);
        Engine.LoadSceneNow("Vehicle", e =>
        {
            var ground = e.CreateObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(1000f, 1f, 1000f);
            VehicleTouchControls.Build(UiFactory.Canvas(e));
            Vehicle = Kinds[kind](e);
            extra?.Invoke(e);
        });
    }

    public static readonly Dictionary<string, Func<Engine, VehiclePrefab>> Kinds = new()
    {
        ["forklift"] = e => ForkliftPrefab.Build(e, Vector3.Zero),
        ["truck"] = e => DeliveryTruckPrefab.Build(e, new Vector3(0f, DeliveryTruckPrefab.RestHeight, 0f)),
        ["dump"] = e => DumpTruckPrefab.Build(e, Vector3.Zero),
        ["excavator"] = e => ExcavatorPrefab.Build(e, Vector3.Zero),
    };

    public Engine Engine { get; }
    public MemoryLog Log { get; }
    public MemorySettingsStore Settings { get; }
    public PhysicsSystem Physics { get; }
    public VehiclePrefab Vehicle { get; private set; } = null!;
    public VehicleDriveController Drive => Vehicle.Drive;
    public Transform Transform => Vehicle.Root.Transform;
    public Vector3 Position => Transform.Position;

    /// <summary>Unloads the scene (the driving package's live instances let go of it), then drops the physics world.</summary>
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

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            var input = Engine.Input;
            input.BeginFrame();
            foreach (Key k in Enum.GetValues<Key>())
                if (k != Key.None) input.SetKey(k, held.Contains(k));
            Engine.Frame(Frame);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Frames until <paramref name="done"/> holds, or −1 after <paramref name="limit"/>.</summary>
    public int StepUntil(Func<bool> done, int limit = 6000)
    {
        for (int i = 1; i <= limit; i++)
        {
            Step();
            if (done()) return i;
        }
        return -1;
    }
}
