/*
 * Drives component hooks from state flags kept on each component, so a hook that was already
 * called is not repeated when activation passes over the component again. Changes to an object's
 * active state, parent or components arrive here and end in Enable or Disable, which keep the
 * three per-frame lists and the start queue in step. The frame methods then walk those lists,
 * skipping components that have not started. RunPendingStarts therefore has to come before a
 * per-frame run for newly enabled components to take part in it.
 */
namespace Haulvex.Platform.Core;

/// <summary>
/// Runs the component hooks: creation and enabling when objects become active, start before the
/// first frame hook, the per-frame lists, and disabling when objects deactivate.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Engine engine;
    private readonly HookList updaters = new();
    private readonly HookList lateUpdaters = new();
    private readonly HookList physicsSteppers = new();
    private List<Component> pendingStart = new();
    /// <summary>
    /// Swapped with pendingStart on each pass, so a start hook can queue more components without
    /// changing the list being iterated.
    /// </summary>
    private List<Component> startBuffer = new();

    public Lifecycle(Engine engine) => this.engine = engine;

    /// <summary>
    /// An object still in staging is not live, so changes to its active state or its components'
    /// enabled flags trigger no hooks yet.
    /// </summary>
    public bool IsLive(SceneObject obj) => !obj.IsDestroyed && obj.Engine == engine && !engine.IsStaging(obj);

    // ---- activation -------------------------------------------------------------------------

    /// <summary>Brings a subtree to life (scene load, activation, instantiation), in hierarchy order.</summary>
    public void Activate(SceneObject root)
    {
        if (!root.ActiveInHierarchy) return;
        ActivateOne(root);
        // Children may be re-arranged by the hooks; walk a snapshot (a rented one: pooled copies come and go every frame).
        var children = Snapshot(root, out int count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var c = children[i];
                // Hooks of the parent or an earlier sibling may have deactivated this child or
                // moved it elsewhere since the snapshot, so both conditions are read again here.
                if (c.SceneObject.ActiveSelf && c.Parent == root.Transform) Activate(c.SceneObject);
            }
        }
        finally
        {
            Release(children, count);
        }
    }

    /// <summary>
    /// The rented array can be longer than the child count, so callers must stop at count and hand
    /// both values to Release.
    /// </summary>
    private static Transform[] Snapshot(SceneObject root, out int count)
    {
        var list = root.Transform.Children;
        count = list.Count;
        if (count == 0) return [];
        var array = System.Buffers.ArrayPool<Transform>.Shared.Rent(count);
        for (int i = 0; i < count; i++) array[i] = list[i];
        return array;
    }

    private static void Release(Transform[] array, int count)
    {
        if (array.Length == 0) return;
        // Clears the used slots so the shared pool does not keep transforms of destroyed objects
        // reachable.
        Array.Clear(array, 0, count);
        System.Buffers.ArrayPool<Transform>.Shared.Return(array);
    }

    private void ActivateOne(SceneObject obj)
    {
        var comps = obj.Components;
        // Count is read on every pass because a hook may add components to this same object.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // An earlier component's hook may have deactivated or destroyed the object; the
            // remaining components then get no hooks from this pass.
            if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
            if (c.IsDestroyed) continue;
            if (!c.IsCreated)
            {
                // Set before the hook runs, so a nested activation started from OnCreated does not
                // call it a second time.
                c.IsCreated = true;
                engine.Guard(c, "created", static x => x.OnCreated());
            }
            if (c.Enabled && !c.IsEnabledCalled && obj.ActiveInHierarchy) Enable(c);
        }
    }

    public void Deactivate(SceneObject root)
    {
        DeactivateOne(root);
        var children = Snapshot(root, out int count);
        try
        {
            for (int i = 0; i < count; i++)
                if (children[i].SceneObject.ActiveSelf) Deactivate(children[i].SceneObject);
        }
        finally
        {
            Release(children, count);
        }
    }

    private void DeactivateOne(SceneObject obj)
    {
        // Stops the object's sequences before any OnDisabled hook runs, even when none of its
        // components is enabled.
        engine.Sequences.StopAllOn(obj);
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i].IsEnabledCalled) Disable(comps[i]);
    }

    public void OnHierarchyActiveChanged(SceneObject obj, bool nowActive)
    {
        if (!IsLive(obj)) return;
        if (nowActive) Activate(obj); else Deactivate(obj);
    }

    public void OnComponentAdded(Component c)
    {
        // On an inactive object creation is put off: IsCreated stays false and ActivateOne calls
        // OnCreated when the object becomes active.
        if (!c.SceneObject.ActiveInHierarchy) return;
        c.IsCreated = true;
        engine.Guard(c, "created", static x => x.OnCreated());
        if (c.Enabled && !c.IsEnabledCalled && c.SceneObject.ActiveInHierarchy && !c.IsDestroyed) Enable(c);
    }

    public void OnComponentEnabledChanged(Component c)
    {
        // A component not yet created is left alone, since activation reads its Enabled flag
        // later.
        if (!IsLive(c.SceneObject) || !c.IsCreated || c.IsDestroyed) return;
        if (c.Enabled && !c.IsEnabledCalled && c.SceneObject.ActiveInHierarchy) Enable(c);
        else if (!c.Enabled && c.IsEnabledCalled) Disable(c);
    }

    private void Enable(Component c)
    {
        // The flag and list entries are set before OnEnabled, so a hook that disables its own
        // component finds them in place and Disable can undo them.
        c.IsEnabledCalled = true;
        var hooks = HookMask.Of(c.GetType());
        if ((hooks & HookMask.Hooks.Update) != 0) updaters.Add(c);
        if ((hooks & HookMask.Hooks.LateUpdate) != 0) lateUpdaters.Add(c);
        if ((hooks & HookMask.Hooks.PhysicsStep) != 0) physicsSteppers.Add(c);
        // IsStartPending prevents a second queue entry when a component is disabled and enabled
        // again before its start.
        if (!c.IsStarted && !c.IsStartPending)
        {
            c.IsStartPending = true;
            pendingStart.Add(c);
        }
        engine.Guard(c, "enabled", static x => x.OnEnabled());
    }

    private void Disable(Component c)
    {
        c.IsEnabledCalled = false;
        updaters.Remove(c);
        lateUpdaters.Remove(c);
        physicsSteppers.Remove(c);
        engine.Guard(c, "disabled", static x => x.OnDisabled());
    }

    /// <summary>Disables and destroys one component (the object's destroy calls this for each).</summary>
    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsEnabledCalled) Disable(c);
        if (c.IsCreated) engine.Guard(c, "destroyed", static x => x.OnDestroyed());
        // Set after both hooks, so they still see IsDestroyed as false. A leftover entry in the
        // start queue is dropped by this flag later.
        c.IsDestroyed = true;
        engine.Scheduler.ForgetOwner(c);
        engine.Sequences.StopAll(c);
        engine.NotifyComponentDestroyed(c);
    }

    // ---- per-frame ----------------------------------------------------------------------------

    public void RunPendingStarts()
    {
        // Repeats until a pass queues nothing new, so components enabled by a start hook are
        // started within the same call.
        while (pendingStart.Count > 0)
        {
            (pendingStart, startBuffer) = (startBuffer, pendingStart);
            pendingStart.Clear();
            foreach (var c in startBuffer)
            {
                if (c.IsDestroyed || c.IsStarted) { c.IsStartPending = false; continue; }
                if (!c.IsEnabledCalled)
                {
                    // Disabled before it could start: start when enabled again.
                    c.IsStartPending = false;
                    continue;
                }
                c.IsStartPending = false;
                c.IsStarted = true;
                engine.Guard(c, "started", static x => x.OnStarted());
            }
            startBuffer.Clear();
        }
    }

    public void RunUpdate() => updaters.Run(engine, static c => c.OnUpdate(), "update");
    public void RunLateUpdate() => lateUpdaters.Run(engine, static c => c.OnLateUpdate(), "late update");
    public void RunPhysicsStep() => physicsSteppers.Run(engine, static c => c.OnPhysicsStep(), "physics step");

    /// <summary>Components that get frame hooks only once started; a disabled start waits for enabling.</summary>
    private sealed class HookList
    {
        private readonly List<Component?> items = new();
        /// <summary>
        /// Maps each component to its slot in items, which lets Remove work without a search; it
        /// must be updated whenever slots move.
        /// </summary>
        private readonly Dictionary<Component, int> index = new(ReferenceEqualityComparer.Instance);
        private int holes;

        public void Add(Component c)
        {
            if (index.ContainsKey(c)) return;
            index[c] = items.Count;
            items.Add(c);
        }

        public void Remove(Component c)
        {
            if (!index.Remove(c, out int i)) return;
            // Leaves a hole instead of shifting the list, so a hook may disable any component
            // during Run without making the loop skip or repeat others.
            items[i] = null;
            holes++;
        }

        public void Run(Engine engine, Action<Component> hook, string phase)
        {
            // The count is fixed up front, so components added by a hook in this run are first
            // called in the next one.
            int count = items.Count;
            for (int i = 0; i < count; i++)
            {
                var c = items[i];
                // IsStarted is checked per call because Enable adds components to the list before
                // their start hook has run.
                if (c is null || !c.IsStarted || !c.IsEnabledCalled) continue;
                try { hook(c); }
                catch (Exception ex) { engine.ReportError(ex, $"{phase} of {c}"); }
            }
            // Compacts only after the loop, when slots may move, and once more than a quarter are
            // holes: with 10 slots, 2 holes give 8 and stay, 3 give 12 and are removed.
            if (holes > 0 && holes * 4 > items.Count) Compact();
        }

        private void Compact()
        {
            int w = 0;
            for (int r = 0; r < items.Count; r++)
            {
                var c = items[r];
                if (c is null) continue;
                // The write position never passes the read position, so no unread entry is
                // overwritten and the order of calls is kept.
                items[w] = c;
                index[c] = w;
                w++;
            }
            items.RemoveRange(w, items.Count - w);
            holes = 0;
        }
    }
}
