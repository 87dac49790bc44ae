using System.Numerics;
using Haulvex.Platform.Input;
using Haulvex.Scripting;

namespace Haulvex.Replays;

/// <summary>
/// Feeds a replay's input into <see cref="InputState"/> frame by frame, in the place of the devices:
/// the recorded screen size every frame, then each event recorded for that frame, in its order.
/// </summary>
public sealed class ReplayPlayer(Replay replay)
{
    private int nextEvent;
    private int nextScreen;
    private Vector2 screen = ReferenceCanvas.Size;

    public Replay Replay => replay;

    /// <summary>Feeds frame <paramref name="frame"/> (1-based).</summary>
    public void Apply(InputState input, long frame)
    {
        var screens = replay.Screens;
        while (nextScreen < screens.Count && screens[nextScreen].Frame <= frame)
        {
            screen = new Vector2(screens[nextScreen].Width, screens[nextScreen].Height);
            nextScreen++;
        }
        // A window playing a replay sets its own size before every frame; the recorded one wins.
        input.ScreenSize = screen;

        var events = replay.Events;
        while (nextEvent < events.Count && events[nextEvent].Frame <= frame) Feed(input, events[nextEvent++].Event);
    }

    private static void Feed(InputState input, ScriptEvent e)
    {
        switch (e.Kind)
        {
            case ScriptEventKind.KeyDown: input.SetKey(e.Key, true); break;
            case ScriptEventKind.KeyUp: input.SetKey(e.Key, false); break;
            case ScriptEventKind.Press: input.SetPointer(ToScreen(e, input), true); break;
            case ScriptEventKind.Release: input.SetPointer(ToScreen(e, input), false); break;
            case ScriptEventKind.Move: input.SetPointer(ToScreen(e, input), input.PointerHeld); break;
            case ScriptEventKind.Axis: input.SetAxis(e.Text, e.Value); break;
            case ScriptEventKind.Wheel: input.Wheel += e.Value; break;
            default: throw new InvalidOperationException($"a replay holds no {e.Kind} events");
        }
    }

    private static Vector2 ToScreen(ScriptEvent e, InputState input) => ReferenceCanvas.ToScreen(e.Point, input.ScreenSize);
}
