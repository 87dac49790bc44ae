/*
 * Feeds short input sequences to an engine while an InputRecorder watches, writes the recording
 * out as text, reads it back and plays it into an input state that saw none of the original calls.
 * Describe reduces both sides to one string a frame, and the strings must match frame by frame.
 * The order within a frame matters on both sides: the input state begins its frame first, then the
 * recorder or player does its part.
 */
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.Scenes;
using Haulvex.Replays;
using Haulvex.Scripting;

namespace Haulvex.Tests.Replays;

/// <summary>
/// What a recorder captures, played into a fresh input state, must leave it as the devices left the
/// original on every frame: held keys and their edges, the pointer and its edges, axes and the wheel.
/// </summary>
public sealed class InputRecorderTests
{
    /// <summary>One frame's feeding, as a device layer or a script would do it.</summary>
    public delegate void Feed(InputState input);

    /// <summary>
    /// Each row is a label for the failure message and one feed a frame; an empty feed is a frame
    /// in which nothing is touched, so edges must clear while held state stays.
    /// </summary>
    public static TheoryData<string, Feed[]> Sequences => new()
    {
        { "a key held over frames, then released", [i => i.SetKey(Key.W, true), _ => { }, i => i.SetKey(Key.W, false)] },
        { "a key tapped within one frame", [i => { i.SetKey(Key.Space, true); i.SetKey(Key.Space, false); }, _ => { }] },
        { "a held key released and pressed again within one frame", [i => i.SetKey(Key.A, true), i => { i.SetKey(Key.A, false); i.SetKey(Key.A, true); }] },
        { "a drag: press, moves while held, release elsewhere",
            [i => i.SetPointer(new(100, 200), true), i => i.SetPointer(new(140, 210), true), i => i.SetPointer(new(300, 250), false)] },
        { "a tap within one frame, then a hover", [i => { i.SetPointer(new(640, 360), true); i.SetPointer(new(640, 360), false); }, i => i.SetPointer(new(10, 5), false)] },
        { "a held pointer lifted and pressed elsewhere within one frame",
            [i => i.SetPointer(new(50, 50), true), i => { i.SetPointer(new(50, 50), false); i.SetPointer(new(900, 600), true); }] },
        { "a pointer outside the window", [i => i.SetPointer(new(-40, 800), false)] },
        { "axes set, changed and cleared, and the wheel",
            [i => { i.SetAxis("Mouse X", 6.4f); i.SetAxis(BindingTable.PadLeftX, -0.25f); i.Wheel = 2f; }, i => i.SetAxis("Mouse X", 0f), i => i.SetAxis(BindingTable.PadLeftX, 0f)] },
        { "a window of another size", [i => { i.ScreenSize = new Vector2(1920, 1080); i.SetPointer(new(1919, 1079), true); }, i => i.SetPointer(new(960, 540), false)] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Playing_the_recording_feeds_the_engine_the_same_input_on_every_frame(string what, Feed[] frames)
    {
        var original = new Engine(new SceneList());
        var recorder = new InputRecorder(new ReplaySetup { Scene = "Test" }, []);
        var recorded = new List<string>();
        for (int f = 0; f < frames.Length; f++)
        {
            original.Input.BeginFrame();
            // Comes between the input's own BeginFrame and the feed, so the recorder starts from
            // the state before this frame's changes.
            recorder.BeginFrame(original.Input);
            frames[f](original.Input);
            // Frames count from 1, and the time passed is that of the frame's end: f = 2 is
            // captured as frame 3 at 0.05 s.
            recorder.Capture(original, f + 1, (f + 1) / 60.0, 1f / 60f);
            recorded.Add(Describe(original.Input));
        }

        // Through the file, as a playback reads it.
        var text = new StringWriter();
        ReplayFile.Write(recorder.Replay, text);
        var replay = ReplayFile.Read(text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var player = new ReplayPlayer(replay);
        // Starts empty, so a held key or a set axis found here can only have come from the replay.
        var played = new InputState();
        for (int f = 0; f < frames.Length; f++)
        {
            played.BeginFrame();
            player.Apply(played, f + 1);
            Assert.True(recorded[f] == Describe(played), $"{what}, frame {f + 1}:\nrecorded {recorded[f]}\nplayed   {Describe(played)}");
        }
    }

    /// <summary>
    /// A key shows d while held, p on its press edge and r on its release edge, and is left out
    /// when none is true, so a W newly pressed and still held reads W:dp.
    /// </summary>
    private static string Describe(InputState i)
    {
        var keys = Enum.GetValues<Key>().Where(k => i.GetKey(k) || i.GetKeyDown(k) || i.GetKeyUp(k))
            .Select(k => $"{k}:{(i.GetKey(k) ? "d" : "")}{(i.GetKeyDown(k) ? "p" : "")}{(i.GetKeyUp(k) ? "r" : "")}");
        var axes = new[] { "Mouse X", "Mouse Y" }.Concat(BindingTable.PadAxes).Select(a => $"{a}={i.GetAxis(a)}");
        var touches = i.Touches.Select(t => $"{t.FingerId}@{t.Position}/{t.DeltaPosition}/{t.Phase}");
        return $"keys[{string.Join(' ', keys)}] pointer {i.PointerPosition} held={i.PointerHeld} p={i.PointerPressed} r={i.PointerReleased} "
            + $"touches[{string.Join(' ', touches)}] wheel={i.Wheel} screen={i.ScreenSize} {string.Join(' ', axes)}";
    }
}
