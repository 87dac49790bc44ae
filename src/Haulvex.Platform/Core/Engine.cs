using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Input;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.Storage;
using Haulvex.Platform.Timing;

namespace Haulvex.Platform.Core;

/// <summary>
/// The running game: the objects of the loaded scene (and those kept across loads), the clock, the
/// scheduler, the platform systems and the scene list. One <see cref="Frame"/> call is one frame:
/// starts, fixed physics steps, updates, delayed calls, sequences, late updates, then destroys and
/// scene loads at the end of the frame.
/// </summary>
public sealed partial class Engine
{
    private readonly List<IEngineSystem> systems = new();
    private readonly Dictionary<Type, object> services = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly HashSet<SceneObject> staging = new(ReferenceEqualityComparer.Instance);

    [ThreadStatic] private static Engine? current;

    public Engine(SceneList? scenes = null, ILog? log = null, ISettingsStore? settings = null)
    {
        current = this;
        Log = log ?? new MemoryLog();
        Settings = settings ?? new MemorySettingsStore(Log);
        Scheduler = new Scheduler(Time, ReportError);
        Sequences = new SequenceRunner(Time, ReportError);
        Lifecycle = new Lifecycle(this);
        SceneList = scenes ?? new SceneList();
    }

    public GameTime Time { get; } = new();
    public Scheduler Scheduler { get; }
    public SequenceRunner Sequences { get; }
    public InputState Input { get; } = new();
    public ILog Log { get; set; }
    public ISettingsStore Settings { get; set; }
    public SceneList SceneList { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>The values that live until the app restarts (the game's statics).</summary>
    public AppState AppState { get; } = new();

    /// <summary>
    /// The engine running on this thread: the one whose frame runs, else the one made or made
    /// current last here. The game's statics (<see cref="AppStateKey{T}"/>) read and write its
    /// <see cref="AppState"/>, so an engine per thread never sees another's.
    /// </summary>
    public static Engine? Current => current;

    /// <summary>Points this thread's statics at this engine (a host or a test that drives several engines).</summary>
    public void MakeCurrent() => current = this;

    internal static AppState CurrentState =>
        (current ?? throw new InvalidOperationException("no engine on this thread: app-lifetime values need one")).AppState;

    /// <summary>Root transforms in hierarchy order (the scene's and the kept ones).</summary>
    internal List<Transform> Roots { get; } = new();

    /// <summary>Errors thrown by component hooks; each is logged and the frame goes on.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>When set, hook errors are rethrown after logging (tests use this to fail loudly).</summary>
    public bool RethrowErrors { get; set; }

    /// <summary>Raised at the very end of each frame (the settings store flushes here).</summary>
    public event Action? FrameEnded;

    // ---- services and systems ------------------------------------------------------------------

    public void AddSystem(IEngineSystem system)
    {
        systems.Add(system);
        services[system.GetType()] = system;
    }

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Require<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"the engine has no {typeof(T).Name}");

    // ---- objects --------------------------------------------------------------------------------

    /// <summary>Creates an active object, live at once unless a scene is being built.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (building) staging.Add(obj);
        if (parent is null) Roots.Add(obj.Transform);
        else obj.Transform.SetParent(parent, keepWorld: false);
        return obj;
    }

    internal bool IsStaging(SceneObject obj)
    {
        if (staging.Count == 0) return false;
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (staging.Contains(t.SceneObject)) return true;
        return false;
    }

    /// <summary>Marks a root object to survive scene loads.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        if (obj.Transform.Parent is not null) obj.Transform.SetParent(null);
        obj.SurvivesSceneLoad = true;
    }

    /// <summary>Destroys an object (and its children) at the end of this frame, or after a delay.</summary>
    public void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroying) return;
        if (delay > 0f)
        {
            Scheduler.Add(null, () => Destroy(obj), delay, -1f, "destroy " + obj.Name);
            return;
        }
        obj.IsDestroying = true;
        destroyQueue.Add(obj);
    }

    /// <summary>Destroys one component at the end of this frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        componentDestroyQueue.Add(component);
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.ActiveInHierarchy && Lifecycle.IsLive(obj)) Lifecycle.Deactivate(obj);
        DestroySubtree(obj);
        obj.Transform.DetachForDestroy();
        Roots.Remove(obj.Transform);
    }

    private void DestroySubtree(SceneObject obj)
    {
        foreach (var child in obj.Transform.Children.ToArray()) DestroySubtree(child.SceneObject);
        foreach (var c in obj.Components.ToArray()) Lifecycle.DestroyComponent(c);
        obj.MarkDestroyed();
        staging.Remove(obj);
    }

    private void ProcessDestroyQueues()
    {
        for (int i = 0; i < componentDestroyQueue.Count; i++)
        {
            var c = componentDestroyQueue[i];
            Lifecycle.DestroyComponent(c);
            c.SceneObject.RemoveComponentSlot(c);
        }
        componentDestroyQueue.Clear();
        // Destroy hooks may queue more destroys; handle them in the same frame.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    // ---- the frame ------------------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real seconds.</summary>
    public void Frame(float deltaSeconds)
    {
        current = this;
        Time.BeginFrame(deltaSeconds);
        foreach (var s in systems) s.FrameBegin();
        Lifecycle.RunPendingStarts();

        while (Time.PhysicsAccumulator >= GameTime.FixedDeltaTime - 1e-7)
        {
            Time.PhysicsAccumulator -= GameTime.FixedDeltaTime;
            Time.InPhysicsStep = true;
            Lifecycle.RunPhysicsStep();
            foreach (var s in systems) s.PhysicsStep(GameTime.FixedDeltaTime);
            Time.InPhysicsStep = false;
            Time.PhysicsStepCount++;
            Lifecycle.RunPendingStarts();
        }

        Lifecycle.RunUpdate();
        Scheduler.RunDue();
        ExpireTemporaries();
        Sequences.RunFrame();
        Lifecycle.RunLateUpdate();
        foreach (var s in systems) s.FrameEnd();

        ProcessDestroyQueues();
        ProcessPendingLoad();
        FrameEnded?.Invoke();
    }

    /// <summary>
    /// Ends the run: every object, kept ones too, is destroyed (so components release what they hold,
    /// static live instances among them), then the systems that hold unmanaged resources (the physics
    /// world) are released. The host calls it at exit.
    /// </summary>
    public void Shutdown()
    {
        foreach (var root in Roots.ToArray()) DestroyNow(root.SceneObject);
        destroyQueue.Clear();
        componentDestroyQueue.Clear();
        ClearTemporaries();
        foreach (var s in systems)
            if (s is IDisposable d) d.Dispose();
    }

    /// <summary>Tells every live component that the app went to the background or came back.</summary>
    public void SetAppPaused(bool paused)
    {
        var list = new List<Component>();
        foreach (var root in Roots.ToArray()) root.SceneObject.GetComponentsInChildren(list);
        foreach (var c in list)
            if (c.IsEnabledCalled) Guard(c, "app paused", () => c.OnAppPaused(paused));
    }

    // ---- errors ---------------------------------------------------------------------------------

    internal void Guard(Component c, string hook, Action action)
    {
        try { action(); }
        catch (Exception ex) { ReportError(ex, $"{hook} of {c}"); }
    }

    /// <summary>Runs one hook of a component; a static lambda here allocates nothing, where a bound method group would.</summary>
    internal void Guard(Component c, string hook, Action<Component> call)
    {
        try { call(c); }
        catch (Exception ex) { ReportError(ex, $"{hook} of {c}"); }
    }

    internal void ReportError(Exception ex, string where)
    {
        ErrorCount++;
        Log.Error($"{where}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
        if (RethrowErrors) throw new ComponentException(where, ex);
    }

    internal void NotifyParentChanged(SceneObject obj)
    {
        foreach (var s in systems) s.ParentChanged(obj);
    }

    internal void NotifyComponentDestroyed(Component c)
    {
        foreach (var s in systems) s.ComponentDestroyed(c);
    }
}

/// <summary>An error thrown inside a component hook, rethrown when <see cref="Engine.RethrowErrors"/> is set.</summary>
public sealed class ComponentException(string where, Exception inner) : Exception($"{where}: {inner.Message}", inner);
