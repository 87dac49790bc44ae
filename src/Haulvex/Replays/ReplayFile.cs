/*
 * Turns a Replay into line-based text and back. Write puts down the marker line, the setup, the
 * time steps, the screens, the events and, for a finished run, the ending; Read requires the
 * marker first, then picks out each line by its first word and gathers the parts into a new
 * Replay. The two sides mirror each other through paired helpers such as WriteDeltas and
 * ReadDeltas, or Word and Choice, so a format change on one side needs its match on the other. No
 * state is kept between calls.
 */
using System.Globalization;
using Haulvex.CommandLine;
using Haulvex.Platform.Hosting;
using Haulvex.Scripting;

namespace Haulvex.Replays;

/// <summary>
/// The replay file: a text file of one fact per line, readable and diffable.
/// <code>
/// haulvex-replay 1
/// scene Level3 | mode forklift | autopilot false | device desktop | offline false | language system
/// rewarded none | window true | monkey SEED | fault-at N | settings {JSON} | bindings {JSON}
/// dt 0.016666668 x120                   frame time steps in order, with a repeat count
/// screen @F W H                         the screen size from frame F on
/// @F T EVENT                            an input script event (T its run time) that took effect on frame F
/// frames F | poses HASH | outcome LINE | error TEXT
/// </code>
/// A line that does not read throws <see cref="InputScriptFormatException"/> naming it.
/// </summary>
public static class ReplayFile
{
    public const string Magic = "haulvex-replay 1";

    /// <summary>
    /// Replaces a file already at the path; the using closes and flushes the writer even if writing
    /// throws midway.
    /// </summary>
    public static void Write(Replay replay, string path)
    {
        using var writer = new StreamWriter(path);
        Write(replay, writer);
    }

    public static void Write(Replay replay, TextWriter w)
    {
        var s = replay.Setup;
        w.WriteLine(Magic);
        w.WriteLine("scene " + s.Scene);
        w.WriteLine("mode " + Word(s.Mode));
        w.WriteLine("autopilot " + Word(s.Autopilot));
        w.WriteLine("device " + Word(s.Device));
        w.WriteLine("offline " + Word(s.Offline));
        w.WriteLine("language " + Word(s.Language));
        // A null ending is spelled "none", which Read turns back into null before it tries the
        // enum names.
        w.WriteLine("rewarded " + (s.Rewarded is RewardedEnding r ? Word(r) : "none"));
        w.WriteLine("window " + Word(s.Window));
        // Null options get no line at all, and Read then leaves the property at its null default.
        if (s.MonkeySeed is int seed) w.WriteLine("monkey " + Int(seed));
        if (s.FaultAt is int fault) w.WriteLine("fault-at " + Int(fault));
        // Written as it stands, so the JSON must already be on one line; a break inside it would
        // make Read take the remainder as a line of its own.
        w.WriteLine("settings " + s.Settings);
        if (s.Bindings is string bindings) w.WriteLine("bindings " + bindings);
        WriteDeltas(replay.Deltas, w);
        foreach (var screen in replay.Screens) w.WriteLine($"screen @{Int(screen.Frame)} {Int(screen.Width)} {Int(screen.Height)}");
        // The "R" format keeps the time exact through the round trip. List order is kept too,
        // since it decides the order of events within a frame.
        foreach (var (frame, e) in replay.Events)
            w.WriteLine($"@{Int(frame)} {e.Time.ToString("R", CultureInfo.InvariantCulture)} {ScriptEventWriter.Words(e)}");
        if (replay.Ending is { } end)
        {
            w.WriteLine("frames " + Int(end.Frames));
            w.WriteLine("poses " + end.Poses);
            w.WriteLine("outcome " + end.Outcome);
            // Line breaks become spaces, so a multi-line error stays one fact on one line.
            if (end.Error is string error) w.WriteLine("error " + error.ReplaceLineEndings(" "));
        }
    }

    /// <summary>
    /// Folds runs of equal steps. For steps a, a, a, b the first pass finds run = 3 and writes "dt
    /// a x3", then i moves to 3 and "dt b" follows without a count. Only exactly equal neighbours
    /// are merged, so unfolding gives back the same sequence.
    /// </summary>
    private static void WriteDeltas(List<float> deltas, TextWriter w)
    {
        for (int i = 0; i < deltas.Count;)
        {
            int run = 1;
            while (i + run < deltas.Count && deltas[i + run] == deltas[i]) run++;
            w.WriteLine(run == 1 ? "dt " + ScriptEventWriter.Number(deltas[i]) : $"dt {ScriptEventWriter.Number(deltas[i])} x{Int(run)}");
            i += run;
        }
    }

    /// <summary>
    /// File.ReadLines is lazy, so a wrong first line is refused without going through the rest of
    /// the file.
    /// </summary>
    public static Replay Read(string path) => Read(File.ReadLines(path));

    public static Replay Read(IEnumerable<string> lines)
    {
        var setup = new ReplaySetup();
        var deltas = new List<float>();
        var events = new List<ReplayEvent>();
        var screens = new List<ReplayScreen>();
        long? frames = null;
        string? poses = null, outcome = null, error = null;
        // Counts blank lines too, so an error names the line as an editor shows it.
        int number = 0;
        foreach (var line in lines)
        {
            number++;
            if (number == 1)
            {
                if (line != Magic) throw Fail(number, $"not a replay file (the first line must be '{Magic}')");
                continue;
            }
            if (line.Length == 0) continue;
            int space = line.IndexOf(' ');
            string key = space < 0 ? line : line[..space];
            string rest = space < 0 ? "" : line[(space + 1)..];
            if (key.StartsWith('@'))
            {
                long frame = Frame(key, number);
                var tokens = ScriptTokenizer.Split(rest, number);
                // Events stay in file order. ReplayPlayer walks them with a single index and stops
                // at the first one of a later frame, so they belong in frame order.
                events.Add(new ReplayEvent(frame, InputScriptParser.ParseEvent(tokens, number, offCanvas: true)));
                continue;
            }
            // A repeated setup or ending line replaces the earlier value, while dt and screen
            // lines add up.
            switch (key)
            {
                case "scene": setup = setup with { Scene = rest }; break;
                case "mode": setup = setup with { Mode = Choice<PlayMode>(rest, number) }; break;
                case "autopilot": setup = setup with { Autopilot = Bool(rest, number) }; break;
                case "device": setup = setup with { Device = Choice<DeviceProfile>(rest, number) }; break;
                case "offline": setup = setup with { Offline = Bool(rest, number) }; break;
                case "language": setup = setup with { Language = Choice<LanguageChoice>(rest, number) }; break;
                case "rewarded": setup = setup with { Rewarded = rest == "none" ? null : Choice<RewardedEnding>(rest, number) }; break;
                case "window": setup = setup with { Window = Bool(rest, number) }; break;
                case "monkey": setup = setup with { MonkeySeed = Seed(rest, number) }; break;
                case "fault-at": setup = setup with { FaultAt = (int)Whole(rest, number) }; break;
                case "settings": setup = setup with { Settings = rest }; break;
                case "bindings": setup = setup with { Bindings = rest }; break;
                case "dt": ReadDeltas(rest, number, deltas); break;
                case "screen": screens.Add(Screen(rest, number)); break;
                case "frames": frames = Whole(rest, number); break;
                case "poses": poses = rest; break;
                case "outcome": outcome = rest; break;
                case "error": error = rest; break;
                default: throw Fail(number, $"unknown line '{key}'");
            }
        }
        if (number == 0) throw Fail(1, "the file is empty");
        if (setup.Scene.Length == 0) throw Fail(number, "the replay names no scene");
        var replay = new Replay(setup);
        replay.Deltas.AddRange(deltas);
        replay.Events.AddRange(events);
        replay.Screens.AddRange(screens);
        // An ending needs frames, poses and outcome together; otherwise Ending stays null, as for
        // a run still being recorded. The error is optional.
        if (frames is long f && poses is not null && outcome is not null)
        {
            // Compares with the unfolded steps: "dt 0.02 x120" alone needs "frames 120".
            if (f != deltas.Count) throw Fail(number, $"the replay ends after {f} frames but holds {deltas.Count} time steps");
            replay.Ending = new ReplayEnding(f, outcome, poses, error);
        }
        return replay;
    }

    /// <summary>
    /// Appends one entry per frame, so that index i remains frame i+1: "0.02 x3" adds 0.02 three
    /// times. Zero, negative, infinite and NaN steps are refused, as is a count below 1.
    /// </summary>
    private static void ReadDeltas(string text, int line, List<float> deltas)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length is < 1 or > 2 || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var dt)
            || !float.IsFinite(dt) || dt <= 0)
            throw Fail(line, $"dt expects a positive time step and an optional repeat count (xN), got '{text}'");
        long count = 1;
        if (parts.Length == 2 && (!parts[1].StartsWith('x') || !long.TryParse(parts[1][1..], NumberStyles.None, CultureInfo.InvariantCulture, out count) || count < 1))
            throw Fail(line, $"dt repeat count must read xN, got '{parts[1]}'");
        for (long i = 0; i < count; i++) deltas.Add(dt);
    }

    private static ReplayScreen Screen(string text, int line)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3) throw Fail(line, $"screen expects @FRAME WIDTH HEIGHT, got '{text}'");
        return new ReplayScreen(Frame(parts[0], line), (int)Whole(parts[1], line), (int)Whole(parts[2], line));
    }

    private static long Frame(string text, int line)
    {
        if (text.StartsWith('@') && long.TryParse(text[1..], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) && frame >= 1) return frame;
        throw Fail(line, $"expected a frame as @N (N from 1), got '{text}'");
    }

    /// <summary>
    /// Takes no sign, and the cap at int.MaxValue is what lets callers cast the result to int
    /// without loss.
    /// </summary>
    private static long Whole(string text, int line) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= int.MaxValue ? n
            : throw Fail(line, $"expected a whole number, got '{text}'");

    /// <summary>
    /// Unlike Whole, accepts a leading sign, since a seed may be negative.
    /// </summary>
    private static int Seed(string text, int line) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n
            : throw Fail(line, $"expected a whole number, got '{text}'");

    private static bool Bool(string text, int line) => text switch
    {
        "true" => true,
        "false" => false,
        _ => throw Fail(line, $"expected true or false, got '{text}'"),
    };

    /// <summary>
    /// The first-letter test is needed because Enum.TryParse also accepts numbers, even ones no
    /// member has. Case is ignored because Word writes the names in lower case.
    /// </summary>
    private static T Choice<T>(string text, int line) where T : struct, Enum =>
        text.Length > 0 && char.IsLetter(text[0]) && Enum.TryParse<T>(text, ignoreCase: true, out var value) ? value
            : throw Fail(line, $"unknown {typeof(T).Name} '{text}'");

    private static string Word<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();

    private static string Word(bool value) => value ? "true" : "false";

    private static string Int(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" inside
    /// expressions and switch arms.
    /// </summary>
    private static InputScriptFormatException Fail(int line, string reason) => new(line, reason);
}
