using System.Numerics;
using Haulvex.Input;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Scripting;

namespace Haulvex.Replays;

/// <summary>
/// Records what the hosts fed into <see cref="InputState"/> on each frame, after the window's devices,
/// the input script and the monkey and before the engine frame: key presses and releases, the
/// pointer's presses, releases and moves in canvas coordinates, the values of the axes the hosts
/// feed, the wheel, the screen size, and the frame's time step. Changes the game makes itself
/// during a frame are not input and are not recorded: they come back by themselves on playback.
/// </summary>
public sealed class InputRecorder
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private readonly string[] axes;
    private readonly float[] axesAtBegin;
    private Vector2 pointerAtBegin;
    private Vector2 screen = ReferenceCanvas.Size;

    /// <param name="axisNames">The axes the hosts feed besides the mouse and pad axes (an input script's).</param>
    public InputRecorder(ReplaySetup setup, IEnumerable<string> axisNames)
    {
        Replay = new Replay(setup);
        axes = new[] { "Mouse X", "Mouse Y" }.Concat(BindingTable.PadAxes).Concat(axisNames).Distinct(StringComparer.Ordinal).ToArray();
        axesAtBegin = new float[axes.Length];
    }

    public Replay Replay { get; }

    /// <summary>Notes where the input stands before the hosts feed the next frame.</summary>
    public void BeginFrame(InputState input)
    {
        pointerAtBegin = input.PointerPosition;
        for (int i = 0; i < axes.Length; i++) axesAtBegin[i] = input.GetAxis(axes[i]);
    }

    /// <summary>Records the frame <paramref name="frame"/> (1-based) that is about to run, ending at run time <paramref name="time"/>.</summary>
    public void Capture(Engine engine, long frame, double time, float delta)
    {
        var input = engine.Input;
        if (frame == 1 && engine.GetService<ActionInput>() is { } actions)
            Replay.Setup = Replay.Setup with { Bindings = JsonLine.Of(Bindings.ToJson(actions.Bindings)) };
        Replay.Deltas.Add(delta);
        if (input.ScreenSize != screen)
        {
            screen = input.ScreenSize;
            Replay.Screens.Add(new ReplayScreen(frame, (int)screen.X, (int)screen.Y));
        }

        foreach (var key in Keys)
        {
            bool pressed = input.GetKeyDown(key), released = input.GetKeyUp(key);
            if (!pressed && !released) continue;
            bool down = input.GetKey(key);
            // Both edges in one frame: a quick tap (ends up) or a release and a fresh press (ends down).
            bool upFirst = released && (!pressed || down);
            Add(frame, time, upFirst ? ScriptEventKind.KeyUp : ScriptEventKind.KeyDown, key);
            if (pressed && released) Add(frame, time, upFirst ? ScriptEventKind.KeyDown : ScriptEventKind.KeyUp, key);
        }

        CapturePointer(input, frame, time);
        for (int i = 0; i < axes.Length; i++)
        {
            float value = input.GetAxis(axes[i]);
            if (value != axesAtBegin[i]) Add(new ReplayEvent(frame, new ScriptEvent(time, 0, ScriptEventKind.Axis) { Text = axes[i], Value = value }));
        }
        if (input.Wheel != 0f) Add(new ReplayEvent(frame, new ScriptEvent(time, 0, ScriptEventKind.Wheel) { Value = input.Wheel }));
    }

    private void CapturePointer(InputState input, long frame, double time)
    {
        var at = input.PointerPosition;
        if (input.PointerPressed && input.PointerReleased)
        {
            // Held now: it was lifted where it was, then pressed here. Up now: a press and release within the frame.
            if (input.PointerHeld) AddPointer(frame, time, ScriptEventKind.Release, pointerAtBegin, input);
            AddPointer(frame, time, ScriptEventKind.Press, at, input);
            if (!input.PointerHeld) AddPointer(frame, time, ScriptEventKind.Release, at, input);
        }
        else if (input.PointerPressed) AddPointer(frame, time, ScriptEventKind.Press, at, input);
        else if (input.PointerReleased) AddPointer(frame, time, ScriptEventKind.Release, at, input);
        else if (at != pointerAtBegin) AddPointer(frame, time, ScriptEventKind.Move, at, input);
    }

    private void AddPointer(long frame, double time, ScriptEventKind kind, Vector2 screenPoint, InputState input) =>
        Add(new ReplayEvent(frame, new ScriptEvent(time, 0, kind) { Point = ReferenceCanvas.ToCanvas(screenPoint, input.ScreenSize) }));

    private void Add(long frame, double time, ScriptEventKind kind, Key key) =>
        Add(new ReplayEvent(frame, new ScriptEvent(time, 0, kind) { Key = key }));

    private void Add(ReplayEvent e) => Replay.Events.Add(e);
}
