namespace Haulvex.Platform.Input;

/// <summary>
/// Which keys, pad buttons and pad half-axes act for each named action ("gas", "forkUp", ...).
/// A binding is written as text, as controls.json holds it: a <see cref="Key"/> name ("W", "Up",
/// "PadA") or a pad axis with the half that counts ("PadRightTrigger+", "PadLeftX-"); a half-axis
/// holds its action while the axis is past <see cref="AxisThreshold"/> that way.
/// </summary>
public sealed class BindingTable
{
    public const string Gas = "gas";
    public const string Brake = "brake";
    public const string Left = "left";
    public const string Right = "right";
    public const string Handbrake = "handbrake";
    public const string Camera = "camera";
    public const string Map = "map";
    public const string Pause = "pause";
    public const string ForkUp = "forkUp";
    public const string ForkDown = "forkDown";
    public const string Spread = "spread";
    public const string Close = "close";
    public const string BoomUp = "boomUp";
    public const string BoomDown = "boomDown";
    public const string ArmIn = "armIn";
    public const string ArmOut = "armOut";
    public const string BucketIn = "bucketIn";
    public const string BucketOut = "bucketOut";
    public const string SwingLeft = "swingLeft";
    public const string SwingRight = "swingRight";
    public const string Reset = "reset";
    public const string Confirm = "confirm";
    public const string Back = "back";
    public const string Fullscreen = "fullscreen";
    public const string Screenshot = "screenshot";

    // Pad axes as the desktop feeds them into InputState: sticks −1…1 (Y down positive, as the
    // device reports), triggers 0 released … 1 fully pulled.
    public const string PadLeftX = "PadLeftX";
    public const string PadLeftY = "PadLeftY";
    public const string PadRightX = "PadRightX";
    public const string PadRightY = "PadRightY";
    public const string PadLeftTrigger = "PadLeftTrigger";
    public const string PadRightTrigger = "PadRightTrigger";

    /// <summary>How far a pad axis must go for a half-axis binding to hold its action.</summary>
    public const float AxisThreshold = 0.5f;

    public static IReadOnlyList<string> PadAxes { get; } =
        [PadLeftX, PadLeftY, PadRightX, PadRightY, PadLeftTrigger, PadRightTrigger];

    /// <summary>
    /// The default controls. Keyboard as the README lists them; on the pad: triggers gas and brake,
    /// left stick steers, A confirm, B back, X handbrake, Y camera, Back/View map, Start pause,
    /// right-stick click reset; the D-pad works the fork (up/down, left spreads, right closes) and
    /// the excavator arm (up out, down in); the right stick the boom (Y) and bucket (X); the bumpers swing.
    /// </summary>
    private static readonly (string Action, string[] Bindings)[] Defaults =
    [
        (Gas, ["W", "Up", "PadRightTrigger+"]),
        (Brake, ["S", "Down", "PadLeftTrigger+"]),
        (Left, ["A", "Left", "PadLeftX-"]),
        (Right, ["D", "Right", "PadLeftX+"]),
        (Handbrake, ["Space", "PadX"]),
        (Camera, ["C", "PadY"]),
        (Map, ["M", "PadSelect"]),
        (Pause, ["Escape", "PadStart"]),
        (ForkUp, ["R", "PadUp"]),
        (ForkDown, ["F", "PadDown"]),
        (Spread, ["Q", "PadLeft"]),
        (Close, ["E", "PadRight"]),
        (BoomUp, ["T", "PadRightY-"]),
        (BoomDown, ["G", "PadRightY+"]),
        (ArmIn, ["Y", "PadDown"]),
        (ArmOut, ["H", "PadUp"]),
        (BucketIn, ["U", "PadRightX-"]),
        (BucketOut, ["J", "PadRightX+"]),
        (SwingLeft, ["Z", "PadLeftBumper"]),
        (SwingRight, ["X", "PadRightBumper"]),
        (Reset, ["Backspace", "PadRightStick"]),
        (Confirm, ["Enter", "PadA"]),
        (Back, ["Escape", "PadB"]),
        (Fullscreen, ["F11"]),
        (Screenshot, ["F12"]),
    ];

    /// <summary>Every action name, in the order the defaults list them.</summary>
    public static IReadOnlyList<string> ActionNames { get; } = Defaults.Select(d => d.Action).ToArray();

    private readonly Dictionary<string, string[]> bindings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Compiled> compiled = new(StringComparer.Ordinal);

    private BindingTable() { }

    public static BindingTable CreateDefault()
    {
        var table = new BindingTable();
        foreach (var (action, list) in Defaults) table.Set(action, list);
        return table;
    }

    /// <summary>Bumped by every <see cref="Set"/>, so readers can cache what they derive.</summary>
    public int Version { get; private set; }

    /// <summary>The bindings of an action as text, in the order given.</summary>
    public IReadOnlyList<string> Get(string action) =>
        bindings.TryGetValue(action, out var list) ? list : throw new ArgumentException($"unknown action \"{action}\"", nameof(action));

    /// <summary>
    /// Replaces an action's bindings (an empty list unbinds it). Throws <see cref="FormatException"/>
    /// naming the action and the binding when one is not a key or pad half-axis, and
    /// <see cref="ArgumentException"/> for an action name that is not in <see cref="ActionNames"/>.
    /// </summary>
    public void Set(string action, IReadOnlyList<string> list)
    {
        if (!ActionNames.Contains(action)) throw new ArgumentException($"unknown action \"{action}\"", nameof(action));
        var keys = new List<Key>();
        var axes = new List<(string, float)>();
        foreach (var text in list)
        {
            if (TryParseKey(text, out var key)) keys.Add(key);
            else if (TryParseHalfAxis(text, out var axis, out float sign)) axes.Add((axis, sign));
            else throw new FormatException($"action \"{action}\": \"{text}\" is neither a key nor a pad axis with + or - (for example \"W\", \"PadA\", \"PadRightTrigger+\")");
        }
        bindings[action] = list.ToArray();
        compiled[action] = new Compiled(keys.Distinct().ToArray(), axes.Distinct().ToArray());
        Version++;
    }

    /// <summary>The keys and pad buttons bound to an action (its half-axes left out).</summary>
    public IReadOnlyList<Key> KeysOf(string action) =>
        compiled.TryGetValue(action, out var c) ? c.Keys : throw new ArgumentException($"unknown action \"{action}\"", nameof(action));

    public BindingTable Clone()
    {
        var copy = new BindingTable();
        foreach (var action in ActionNames) copy.Set(action, Get(action));
        return copy;
    }

    internal bool TryGetCompiled(string action, out Compiled result) => compiled.TryGetValue(action, out result!);

    private static bool TryParseKey(string text, out Key key)
    {
        key = Key.None;
        // Enum parsing also takes numbers and comma lists; only plain names are bindings.
        if (text.Length == 0 || !char.IsLetter(text[0]) || text.Contains(',')) return false;
        return Enum.TryParse(text, ignoreCase: true, out key) && key != Key.None;
    }

    private static bool TryParseHalfAxis(string text, out string axis, out float sign)
    {
        axis = "";
        sign = 0f;
        if (text.Length < 2 || text[^1] is not ('+' or '-')) return false;
        var name = text[..^1];
        var known = PadAxes.FirstOrDefault(a => string.Equals(a, name, StringComparison.OrdinalIgnoreCase));
        if (known is null) return false;
        axis = known;
        sign = text[^1] == '+' ? 1f : -1f;
        return true;
    }

    /// <summary>An action's bindings resolved to keys and (axis, direction) pairs.</summary>
    internal sealed record Compiled(Key[] Keys, (string Axis, float Sign)[] Axes);
}
