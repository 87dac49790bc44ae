using System.Collections;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Timing;

namespace Haulvex.Platform.Core;

/// <summary>
/// Base of every behaviour attached to a scene object. The engine calls the hooks below on the main
/// thread; each hook's comment says when. Hooks run only while the object is live in the engine.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public Engine Engine => SceneObject.Engine ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' is not in an engine");
    public GameTime Time => Engine.Time;

    /// <summary>True once destroyed: at the end of the frame of the destroy call.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated;
    internal bool IsStarted;
    internal bool IsEnabledCalled;
    internal bool IsStartPending;

    /// <summary>Enabled flag; an enabled component on an active object gets its frame hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject?.Engine?.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => IsEnabledCalled;

    internal void Attach(SceneObject owner) => SceneObject = owner;

    internal void ResetForClone(SceneObject owner)
    {
        SceneObject = owner;
        IsCreated = IsStarted = IsEnabledCalled = IsStartPending = IsDestroyed = false;
    }

    internal Component CloneShallow() => (Component)MemberwiseClone();

    // ---- hooks -------------------------------------------------------------------------------

    /// <summary>Once, the first time the object is active in the hierarchy (even if this component is disabled).</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Each time the component becomes enabled on an active object, right after <see cref="OnCreated"/> the first time.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Once, before the component's first frame hook, after every creation of the same scene load.</summary>
    protected internal virtual void OnStarted() { }

    /// <summary>Every frame while enabled.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>Every frame after all <see cref="OnUpdate"/> calls, delayed calls and sequences.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Every fixed physics step (0.02 s of scaled time), before the world steps; none while the time scale is 0.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>A collider entered a trigger of this object (or of a child collider of this object's body).</summary>
    protected internal virtual void OnTriggerEntered(Collider other) { }

    /// <summary>Each physics step while a collider stays inside a trigger, from the step after it entered.</summary>
    protected internal virtual void OnTriggerOccupied(Collider other) { }

    /// <summary>A collider left a trigger; also at the next step after it was disabled, destroyed or deactivated inside.</summary>
    protected internal virtual void OnTriggerLeft(Collider other) { }

    /// <summary>A solid contact began; <see cref="Contact.RelativeSpeed"/> is the closing speed.</summary>
    protected internal virtual void OnContactBegun(Contact contact) { }

    /// <summary>Each physics step while a solid contact lasts (not while both bodies sleep).</summary>
    protected internal virtual void OnContactContinuing(Contact contact) { }

    protected internal virtual void OnContactEnded(Contact contact) { }

    /// <summary>When the component is disabled, its object deactivated, or before it is destroyed.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Once, when destroyed (only if <see cref="OnCreated"/> ran).</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>The app was sent to the background (true) or came back (false).</summary>
    protected internal virtual void OnAppPaused(bool paused) { }

    // ---- scheduling --------------------------------------------------------------------------

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(Action action, float delay) => Engine.Scheduler.Add(this, action, delay, -1f);

    /// <summary>
    /// Calls <paramref name="action"/> after <paramref name="delay"/> and then every <paramref name="interval"/>
    /// seconds of scaled time; an interval shorter than a frame runs once per frame.
    /// </summary>
    public void InvokeRepeating(Action action, float delay, float interval) =>
        Engine.Scheduler.Add(this, action, delay, MathF.Max(0f, interval));

    /// <summary>Cancels every delayed and repeating call of this component (not its sequences).</summary>
    public void CancelInvoke() => Engine.Scheduler.Cancel(this, null);

    /// <summary>Cancels this component's pending calls of the method named by <paramref name="action"/>.</summary>
    public void CancelInvoke(Action action) => Engine.Scheduler.Cancel(this, action.Method.Name);

    public bool IsInvoking() => Engine.Scheduler.IsPending(this, null);

    public bool IsInvoking(Action action) => Engine.Scheduler.IsPending(this, action.Method.Name);

    /// <summary>
    /// Starts a timed sequence. It runs at once up to its first wait, then after every frame's updates.
    /// It ends when the object is deactivated or destroyed, or on <see cref="StopSequence"/>.
    /// </summary>
    public Sequence StartSequence(IEnumerator routine) => Engine.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    // ---- object helpers ---------------------------------------------------------------------

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Destroys an object at the end of this frame, or after <paramref name="delay"/> seconds.</summary>
    public void Destroy(SceneObject? target, float delay = 0f) => Engine.Destroy(target, delay);

    public void Destroy(Component? target) => Engine.Destroy(target);

    public override string ToString() => $"{GetType().Name} on '{SceneObject?.Path}'";
}
