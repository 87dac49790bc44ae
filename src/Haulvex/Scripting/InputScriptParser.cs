using System.Globalization;
using System.Numerics;
using Haulvex.Platform.Input;

namespace Haulvex.Scripting;

/// <summary>
/// Reads input scripts: one event per line, <c>#</c> comments and blank lines ignored.
/// <code>
/// &lt;t&gt; key-down KEY | key-up KEY          KEY: a Key name, any case (W, Space, Up, F1, PadA)
/// &lt;t&gt; tap X Y | press X Y | release X Y   canvas coordinates of the 1280×720 reference
/// &lt;t&gt; move X Y                           the pointer moves, held or not
/// &lt;t&gt; wheel V                            mouse wheel movement for one frame
/// &lt;t&gt; tap "LABEL"                         the topmost active button with this label or name
/// &lt;t&gt; axis NAME VALUE                      NAME may hold spaces (Mouse X) or be quoted
/// &lt;t&gt; screenshot FILE                      a PNG of that frame (window runs), FILE quoted if it has spaces
/// </code>
/// The first line that does not parse throws <see cref="InputScriptFormatException"/> naming it.
/// </summary>
public static class InputScriptParser
{
    private const string EventNames = "key-down, key-up, tap, press, release, move, axis, wheel or screenshot";

    public static InputScript ParseFile(string path) => Parse(path, File.ReadAllLines(path));

    public static InputScript Parse(string fileName, IEnumerable<string> lines)
    {
        var events = new List<ScriptEvent>();
        int number = 0;
        foreach (var line in lines)
        {
            number++;
            var tokens = ScriptTokenizer.Split(line, number);
            if (tokens.Count > 0) events.Add(ParseEvent(tokens, number, offCanvas: false));
        }
        // Stable: events at the same time keep the file's order.
        var ordered = events.OrderBy(e => e.Time).ToList();
        return new InputScript(fileName, ordered);
    }

    /// <summary>
    /// One event from its words (time first). <paramref name="offCanvas"/> lets points lie outside
    /// the canvas, as a recorded mouse outside the window does.
    /// </summary>
    internal static ScriptEvent ParseEvent(List<ScriptTokenizer.Token> tokens, int line, bool offCanvas)
    {
        var time = ParseTime(tokens[0], line);
        if (tokens.Count < 2) throw Fail(line, $"expected an event after the time ({EventNames})");
        if (tokens[1].Quoted) throw Fail(line, $"expected an event name, got \"{tokens[1].Text}\"");
        var name = tokens[1].Text.ToLowerInvariant();
        var args = tokens.GetRange(2, tokens.Count - 2);
        return name switch
        {
            "key-down" => KeyEvent(time, line, ScriptEventKind.KeyDown, name, args),
            "key-up" => KeyEvent(time, line, ScriptEventKind.KeyUp, name, args),
            "tap" when args.Count == 1 && args[0].Quoted => LabelEvent(time, line, args[0].Text),
            "tap" => PointEvent(time, line, ScriptEventKind.Tap, name, args, "X Y or \"LABEL\"", offCanvas),
            "press" => PointEvent(time, line, ScriptEventKind.Press, name, args, "X Y", offCanvas),
            "release" => PointEvent(time, line, ScriptEventKind.Release, name, args, "X Y", offCanvas),
            "move" => PointEvent(time, line, ScriptEventKind.Move, name, args, "X Y", offCanvas),
            "axis" => AxisEvent(time, line, args),
            "wheel" => WheelEvent(time, line, args),
            "screenshot" => ScreenshotEvent(time, line, args),
            _ => throw Fail(line, $"unknown event '{tokens[1].Text}' (expected {EventNames})"),
        };
    }

    private static double ParseTime(ScriptTokenizer.Token token, int line)
    {
        // The invariant culture fixes the dot as decimal separator on every machine, and the
        // styles admit no exponent: 1.5 passes, 1e3 does not. NaN and Infinity can parse as
        // doubles, hence the IsFinite test.
        if (!token.Quoted && double.TryParse(token.Text, NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture, out var t) && double.IsFinite(t))
        {
            if (t < 0) throw Fail(line, $"time {token.Text} is before the start of the run");
            return t;
        }
        throw Fail(line, $"expected a time in seconds at the start of the line, got '{token.Text}'");
    }

    private static ScriptEvent KeyEvent(double time, int line, ScriptEventKind kind, string name, List<ScriptTokenizer.Token> args)
    {
        if (args.Count != 1 || args[0].Quoted) throw Fail(line, $"{name} expects one key name, e.g. '{name} W'");
        var text = args[0].Text;
        // Enum.TryParse also takes numbers ("3"); only names count.
        if (text.Length == 0 || !char.IsLetter(text[0]) || !Enum.TryParse<Key>(text, ignoreCase: true, out var key) || key == Key.None)
            throw Fail(line, $"unknown key '{text}'");
        return new ScriptEvent(time, line, kind) { Key = key };
    }

    private static ScriptEvent LabelEvent(double time, int line, string label)
    {
        // Trim serves only this check; the label is stored with its outer spaces.
        if (label.Trim().Length == 0) throw Fail(line, "tap \"\" needs a label or an object name between the quotes");
        return new ScriptEvent(time, line, ScriptEventKind.TapLabel) { Text = label };
    }

    private static ScriptEvent PointEvent(double time, int line, ScriptEventKind kind, string name, List<ScriptTokenizer.Token> args,
        string expected, bool offCanvas)
    {
        if (args.Count != 2 || args[0].Quoted || args[1].Quoted) throw Fail(line, $"{name} expects {expected}");
        float x = Coordinate(args[0].Text, "X", offCanvas ? float.MaxValue : ReferenceCanvas.Size.X, line);
        float y = Coordinate(args[1].Text, "Y", offCanvas ? float.MaxValue : ReferenceCanvas.Size.Y, line);
        return new ScriptEvent(time, line, kind) { Point = new Vector2(x, y) };
    }

    private static float Coordinate(string text, string axis, float max, int line)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            || !float.IsFinite(v))
            throw Fail(line, $"{axis} must be a number, got '{text}'");
        if (max != float.MaxValue && (v < 0 || v > max))
            throw Fail(line, $"{axis} {text} is outside the 1280x720 canvas (0..{max})");
        return v;
    }

    private static ScriptEvent AxisEvent(double time, int line, List<ScriptTokenizer.Token> args)
    {
        if (args.Count < 2) throw Fail(line, "axis expects NAME VALUE, e.g. 'axis Horizontal -1'");
        var nameTokens = args.GetRange(0, args.Count - 1);
        if (nameTokens.Count > 1 && nameTokens.Any(t => t.Quoted)) throw Fail(line, "axis expects one NAME (quoted, or words without quotes) and a VALUE");
        var name = string.Join(' ', nameTokens.Select(t => t.Text));
        if (name.Trim().Length == 0) throw Fail(line, "axis needs a name");
        return new ScriptEvent(time, line, ScriptEventKind.Axis) { Text = name, Value = Number(args[^1], "axis value", line) };
    }

    private static ScriptEvent WheelEvent(double time, int line, List<ScriptTokenizer.Token> args)
    {
        if (args.Count != 1) throw Fail(line, "wheel expects one VALUE, e.g. 'wheel 1'");
        return new ScriptEvent(time, line, ScriptEventKind.Wheel) { Value = Number(args[0], "wheel value", line) };
    }

    private static float Number(ScriptTokenizer.Token token, string what, int line)
    {
        if (token.Quoted || !float.TryParse(token.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            throw Fail(line, $"{what} must be a number, got '{token.Text}'");
        return value;
    }

    private static ScriptEvent ScreenshotEvent(double time, int line, List<ScriptTokenizer.Token> args)
    {
        if (args.Count != 1) throw Fail(line, "screenshot expects one file name ending in .png (quoted if it has spaces)");
        var file = args[0].Text;
        if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || file.Length <= 4)
            throw Fail(line, $"screenshot expects a file name ending in .png, got '{file}'");
        return new ScriptEvent(time, line, ScriptEventKind.Screenshot) { Text = file };
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that call sites read "throw Fail(...)" and
    /// the compiler sees the path end there.
    /// </summary>
    private static InputScriptFormatException Fail(int line, string reason) => new(line, reason);
}
