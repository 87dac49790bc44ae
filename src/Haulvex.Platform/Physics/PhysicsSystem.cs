using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Timing;
using Jitter2;

namespace Haulvex.Platform.Physics;

/// <summary>
/// The physics of one engine: a deterministic rigid-body world stepped at the fixed step, the bodies and
/// colliders of the scene in it, collision layers, trigger and contact callbacks, and ray casts.
/// </summary>
/// <remarks>
/// Each fixed step: transforms moved by code since the last step are pushed into the world (a moved
/// dynamic body is teleported, a kinematic body sweeps after its object with the velocity of the move,
/// a collider without a body follows its transform, child colliders follow their place on the body,
/// a rescaled object resizes its colliders), pending forces are applied, the world steps, the bodies' poses are written back to
/// their transforms, and then the callbacks of that step run on the main thread in creation order of the
/// colliders involved:
/// <list type="bullet">
/// <item>trigger entered on the first step two colliders overlap, occupied on every later step they still
/// overlap (not on the entering step), left on the first step they no longer do — and also at the next step
/// after either is disabled, destroyed or deactivated while inside;</item>
/// <item>contact begun, continuing (each step, except while the bodies sleep), ended, likewise.</item>
/// </list>
/// Each callback goes to the enabled components of both colliders' objects and, when a collider sits on a
/// child of its body's object, of the body's object too; the argument names the other collider. Every
/// overlapping or touching collider pair reports on its own, so two colliders of one vehicle inside a zone
/// make two calls per step. Two colliders that belong to no body never report to each other.
/// </remarks>
public sealed partial class PhysicsSystem : IEngineSystem, IDisposable
{
    /// <summary>Friction of a collider without a material.</summary>
    public const float DefaultFriction = 0.6f;

    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = ~0;

    private readonly Engine engine;
    private readonly LayerMatrix layers = new();
    private readonly PairFilter filter;
    private World world;
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private int substepCount = 4;

    private PhysicsSystem(Engine engine)
    {
        this.engine = engine;
        filter = new PairFilter(layers);
        preRay = AcceptRayProxy;
        postRayAll = CollectRayHit;
        postRayNearest = AcceptRayHit;
        preWheelRay = AcceptWheelProxy;
        world = CreateWorld();
    }

    /// <summary>The engine's physics system, added to it on first use.</summary>
    public static PhysicsSystem Install(Engine engine)
    {
        var existing = engine.GetService<PhysicsSystem>();
        if (existing is not null) return existing;
        var system = new PhysicsSystem(engine);
        engine.AddSystem(system);
        engine.SetService(system);
        return system;
    }

    /// <summary>Gravity in m/s²; (0, −9.81, 0) by default.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            world.Gravity = value.ToJ();
        }
    }

    /// <summary>Sub-steps of each fixed step (4: 5 ms sub-steps, which keeps stacks and suspensions stiff).</summary>
    public int SubstepCount
    {
        get => substepCount;
        set
        {
            substepCount = Math.Max(1, value);
            world.SubstepCount = substepCount;
        }
    }

    /// <summary>Steps the world on worker threads; the results are the same either way.</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Makes two layers pass through each other (or collide again): solid contacts, triggers and wheels.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => layers.Set(layerA, layerB, !ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !layers.Collide(layerA, layerB);

    /// <summary>Number of bodies in the world, proxies of body-less colliders included.</summary>
    public int BodyCount => bodies.Count + proxies.Count;

    private World CreateWorld()
    {
        var w = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = gravity.ToJ(),
            SubstepCount = substepCount,
            AllowDeactivation = true,
            BroadPhaseFilter = filter,
        };
        w.PreSubStep += BeforeSubstep;
        return w;
    }

    void IEngineSystem.FrameBegin()
    {
        // A frame without a physics step still advances the interpolated poses.
        if (anyInterpolated && engine.Time.PhysicsAccumulator < GameTime.FixedDeltaTime - 1e-7)
            WriteInterpolatedPoses();
    }

    void IEngineSystem.PhysicsStep(float dt)
    {
        SyncBeforeStep(dt);
        filter.Overlaps.Clear();
        world.Step(dt, MultiThreaded);
        SyncAfterStep();
        CollectEvents();
        DispatchEvents();
        if (anyInterpolated) WriteInterpolatedPoses();
    }

    void IEngineSystem.ParentChanged(SceneObject obj)
    {
        ReattachSubtree(obj);
        linksDirty = true;
    }

    void IEngineSystem.SceneUnloaded()
    {
        // A scene load ends the old scene's overlaps and contacts without callbacks.
        pending.Clear();
        if (registeredCount > 0) return;
        // Nothing survived: start the next scene on a fresh world, so a level runs the same whatever came before.
        world.Dispose();
        bodies.Clear();
        proxies.Clear();
        vehicles.Clear();
        shapeOwners.Clear();
        triggerPairs.Clear();
        contactPairs.Clear();
        anyInterpolated = false;
        linksDirty = true;
        world = CreateWorld();
    }

    public void Dispose() => world.Dispose();
}
