using Haulvex.Platform.Core;

namespace Haulvex.Platform.Input;

/// <summary>
/// Evaluates the actions of a <see cref="BindingTable"/> on <see cref="Engine.Input"/> once per
/// frame, at the start of the frame (after the host fed input), so the window, the headless runner
/// and input scripts all drive actions through plain keys and axes.
/// </summary>
public sealed class ActionInput : IActionInput, IEngineSystem
{
    private readonly Engine engine;
    private readonly Dictionary<string, State> states = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    private readonly VirtualAxes axes;

    private ActionInput(Engine engine, BindingTable bindings)
    {
        this.engine = engine;
        axes = new VirtualAxes(bindings);
        Bindings = bindings;
        foreach (var action in BindingTable.ActionNames) states[action] = new State();
    }

    /// <summary>
    /// Adds the action evaluation to the engine and publishes it as its <see cref="IActionInput"/>;
    /// when the engine has one already, that one takes the given bindings (if any) and is returned.
    /// </summary>
    public static ActionInput Install(Engine engine, BindingTable? bindings = null)
    {
        var existing = engine.GetService<ActionInput>();
        if (existing is not null)
        {
            if (bindings is not null) existing.Bindings = bindings;
            return existing;
        }
        var input = new ActionInput(engine, bindings ?? BindingTable.CreateDefault());
        engine.AddSystem(input);
        engine.SetService<IActionInput>(input);
        return input;
    }

    public BindingTable Bindings
    {
        get => axes.Bindings;
        set => axes.Bindings = value;
    }

    public bool IsHeld(string action) => Lookup(action)?.Held ?? false;

    public bool WasPressed(string action) => Lookup(action)?.Pressed ?? false;

    public bool WasReleased(string action) => Lookup(action)?.Released ?? false;

    public float GetValue(string action) => Lookup(action)?.Value ?? 0f;

    void IEngineSystem.FrameBegin()
    {
        Evaluate();
        // The joystick axes follow the steering and pedal keys (eased) and the left stick, here
        // rather than in a device layer, so headless runs and input scripts steer the same way.
        float dt = engine.Time.UnscaledDeltaTime > 0f ? engine.Time.UnscaledDeltaTime : 1f / 60f;
        var stick = new System.Numerics.Vector2(engine.Input.GetAxis(BindingTable.PadLeftX), -engine.Input.GetAxis(BindingTable.PadLeftY));
        axes.Update(engine.Input, dt, stick);
    }

    /// <summary>Reads this frame's input into the action states (the engine calls it at frame start).</summary>
    public void Evaluate()
    {
        var input = engine.Input;
        foreach (var (action, state) in states)
        {
            if (!Bindings.TryGetCompiled(action, out var c)) continue;
            float value = 0f;
            bool tapped = false;
            foreach (var key in c.Keys)
            {
                if (input.GetKey(key)) value = 1f;
                // Down and up between two frames: the key never reads as held, yet it was pressed.
                else if (input.GetKeyDown(key)) tapped = true;
            }
            foreach (var (axis, sign) in c.Axes)
            {
                float travel = Math.Clamp(input.GetAxis(axis) * sign, 0f, 1f);
                if (travel >= BindingTable.AxisThreshold) value = Math.Max(value, travel);
            }
            bool held = value > 0f;
            state.Pressed = !state.Held && (held || tapped);
            state.Released = (state.Held && !held) || (!state.Held && tapped && !held);
            state.Held = held;
            state.Value = value;
        }
    }

    private State? Lookup(string action)
    {
        if (states.TryGetValue(action, out var state)) return state;
        if (reportedUnknown.Add(action)) engine.Log.Warn($"input: unknown action \"{action}\" (known: {string.Join(", ", BindingTable.ActionNames)})");
        return null;
    }

    private sealed class State
    {
        public bool Held, Pressed, Released;
        public float Value;
    }
}
