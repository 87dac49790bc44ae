using System.Globalization;
using System.Numerics;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Input;

namespace Haulvex.Scripting;

/// <summary>
/// Plays an input script into <see cref="InputState"/>, once per frame after the devices were read,
/// so the script wins over the real keyboard and mouse. It acts like a device of its own: keys it
/// holds, a pointer it holds and axes it set are fed again every frame, so a scene load (which
/// releases everything) sees them pressed again on the next frame, as held real keys would be.
/// Registered with the engine so the desktop input layer can leave alone what the script holds.
/// </summary>
public sealed class InputScriptPlayer
{
    /// <summary>How long a labelled tap waits for its button to show (a panel still fading in, a scene still loading).</summary>
    public const double LabelWaitSeconds = 3;

    /// <summary>Slack for frame times summed in floating point (60 × 1/60 may fall short of 1).</summary>
    private const double TimeEpsilon = 1e-6;

    private readonly InputScript script;
    private readonly HashSet<Key> heldKeys = new();
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private readonly Queue<string> screenshots = new();
    private int next;
    private Vector2 pointer;
    private bool pointerHeld;
    private bool releaseTapNextFrame;

    public InputScriptPlayer(InputScript script) => this.script = script;

    public InputScript Script => script;

    /// <summary>True while the script holds the pointer down (a press, or a tap's one frame).</summary>
    public bool HoldsPointer => pointerHeld;

    public bool HoldsKey(Key key) => heldKeys.Contains(key);

    /// <summary>The next picture the script asks for, to be saved from the frame just run (the window's screenshot layer takes them).</summary>
    public bool TryTakeScreenshot(out string path) => screenshots.TryDequeue(out path!);

    /// <summary>True once every event has been applied.</summary>
    public bool Finished => next >= script.Events.Count && !releaseTapNextFrame;

    /// <summary>
    /// Feeds the frame whose time will read <paramref name="frameTime"/> seconds of run time: every
    /// event at or before it, in order. A labelled tap whose button cannot be reached yet (not there,
    /// covered, not pressable) holds itself and the events after it for up to
    /// <see cref="LabelWaitSeconds"/>; then it taps the button where it is, or, with none there at
    /// all, returns an error line.
    /// </summary>
    public string? Apply(InputState input, double frameTime, IUiButtonLocator? buttons)
    {
        foreach (var key in heldKeys) input.SetKey(key, true);
        foreach (var (name, value) in axes) input.SetAxis(name, value);
        if (releaseTapNextFrame)
        {
            releaseTapNextFrame = false;
            pointerHeld = false;
            input.SetPointer(pointer, false);
        }
        else if (pointerHeld) input.SetPointer(pointer, true);

        var events = script.Events;
        while (next < events.Count && events[next].Time <= frameTime + TimeEpsilon)
        {
            var e = events[next];
            if (e.Kind == ScriptEventKind.TapLabel && buttons is not null && !buttons.TryLocateReachable(e.Text, out _)
                && frameTime < e.Time + LabelWaitSeconds - TimeEpsilon)
                return null; // try again next frame
            next++;
            if (ApplyEvent(e, input, buttons) is string error) return error;
        }
        return null;
    }

    private string? ApplyEvent(ScriptEvent e, InputState input, IUiButtonLocator? buttons)
    {
        switch (e.Kind)
        {
            case ScriptEventKind.KeyDown:
                heldKeys.Add(e.Key);
                input.SetKey(e.Key, true);
                break;
            case ScriptEventKind.KeyUp:
                heldKeys.Remove(e.Key);
                input.SetKey(e.Key, false);
                break;
            case ScriptEventKind.Press:
                SetPointer(input, ReferenceCanvas.ToScreen(e.Point, input.ScreenSize), true);
                break;
            case ScriptEventKind.Release:
                SetPointer(input, ReferenceCanvas.ToScreen(e.Point, input.ScreenSize), false);
                break;
            case ScriptEventKind.Move:
                // A move keeps a tap's release due next frame.
                pointer = ReferenceCanvas.ToScreen(e.Point, input.ScreenSize);
                input.SetPointer(pointer, pointerHeld);
                break;
            case ScriptEventKind.Tap:
                Tap(input, ReferenceCanvas.ToScreen(e.Point, input.ScreenSize));
                break;
            case ScriptEventKind.TapLabel:
                if (buttons is null)
                    return LineError(e, $"tap \"{e.Text}\": no button can be found by label in this run (the UI has not registered a button locator)");
                if (!buttons.TryLocateReachable(e.Text, out var point) && !buttons.TryLocate(e.Text, out point))
                    return LineError(e, $"no active button matches \"{e.Text}\" within {LabelWaitSeconds.ToString("0", CultureInfo.InvariantCulture)} s of {e.Time.ToString("0.00", CultureInfo.InvariantCulture)} s");
                Tap(input, point);
                break;
            case ScriptEventKind.Axis:
                if (e.Value == 0f) axes.Remove(e.Text); else axes[e.Text] = e.Value;
                input.SetAxis(e.Text, e.Value);
                break;
            case ScriptEventKind.Wheel:
                input.Wheel += e.Value;
                break;
            case ScriptEventKind.Screenshot:
                screenshots.Enqueue(e.Text);
                break;
        }
        return null;
    }

    private void SetPointer(InputState input, Vector2 screen, bool held)
    {
        // A release in the same frame as a tap's press takes the place of the tap's own release.
        releaseTapNextFrame = false;
        pointer = screen;
        pointerHeld = held;
        input.SetPointer(screen, held);
    }

    private void Tap(InputState input, Vector2 screen)
    {
        // A tap on a pointer already down lifts it first, so the tap is a fresh press.
        if (input.PointerHeld) input.SetPointer(input.PointerPosition, false);
        SetPointer(input, screen, true);
        releaseTapNextFrame = true;
    }

    private string LineError(ScriptEvent e, string reason) => $"input script {script.FileName} line {e.Line}: {reason}";
}
