using Haulvex.Platform.Input;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// How the controls summary writes bindings: keyboard keys by their key-cap names (arrows as
/// arrows), pad buttons and axes by their usual short names (A, LB, RT, L stick, D-pad ↑).
/// </summary>
internal static class ControlNames
{
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Up"] = "↑", ["Down"] = "↓", ["Left"] = "←", ["Right"] = "→",
        ["Escape"] = "Esc", ["Enter"] = "Enter", ["Space"] = "Space", ["Backspace"] = "Backspace",
        ["PadA"] = "A", ["PadB"] = "B", ["PadX"] = "X", ["PadY"] = "Y",
        ["PadStart"] = "Start", ["PadSelect"] = "Select",
        ["PadUp"] = "D-pad ↑", ["PadDown"] = "D-pad ↓", ["PadLeft"] = "D-pad ←", ["PadRight"] = "D-pad →",
        ["PadLeftBumper"] = "LB", ["PadRightBumper"] = "RB",
        ["PadLeftStick"] = "L3", ["PadRightStick"] = "R3",
        ["PadLeftTrigger"] = "LT", ["PadRightTrigger"] = "RT",
        ["PadLeftX"] = "L stick", ["PadLeftY"] = "L stick", ["PadRightX"] = "R stick", ["PadRightY"] = "R stick",
    };

    private const string DPad = "D-pad ";

    public static bool IsPad(string binding) => binding.StartsWith("Pad", StringComparison.OrdinalIgnoreCase);

    /// <summary>The display name of one binding ("W", "↑", "RT", "L stick").</summary>
    public static string Name(string binding)
    {
        var bare = binding.TrimEnd('+', '-');
        return Names.TryGetValue(bare, out var name) ? name : bare;
    }

    /// <summary>
    /// The bindings of one or more actions that go together (gas and brake), keyboard or pad:
    /// the first binding of each joined with " / ", then the second of each, and so on, each
    /// alternative once ("W / S, ↑ / ↓"; steering on the stick is just "L stick", the fork on the
    /// D-pad "D-pad ↑ / ↓").
    /// </summary>
    public static string Describe(BindingTable bindings, IReadOnlyList<string> actions, bool pad)
    {
        var perAction = actions.Select(a => bindings.Get(a).Where(b => IsPad(b) == pad).Select(Name).ToList()).ToList();
        int alternatives = perAction.Count == 0 ? 0 : perAction.Max(l => l.Count);
        var parts = new List<string>();
        for (int i = 0; i < alternatives; i++)
        {
            var names = perAction.Select(l => i < l.Count ? l[i] : null).Where(n => n is not null).Cast<string>().ToList();
            var text = names.Distinct().Count() == 1 ? names[0]
                : names.All(n => n.StartsWith(DPad, StringComparison.Ordinal)) ? DPad + string.Join(" / ", names.Select(n => n[DPad.Length..]))
                : string.Join(" / ", names);
            if (!parts.Contains(text)) parts.Add(text);
        }
        return parts.Count == 0 ? "—" : string.Join(", ", parts);
    }
}
