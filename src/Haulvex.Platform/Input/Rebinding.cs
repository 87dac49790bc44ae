namespace Haulvex.Platform.Input;

/// <summary>
/// The rule for giving an action a new key or pad binding: it replaces the action's first binding
/// of that kind (keyboard or pad); another action that holds the new binding and could be wanted at
/// the same moment swaps, taking the replaced one, and when there is none to give it the change is
/// refused. Menu actions only clash with menu actions, and forklift actions never with excavator
/// ones, so the shared defaults (Esc for pause and back, the D-pad for fork and arm) stay legal.
/// </summary>
public static class Rebinding
{
    public enum Outcome { Bound, Swapped, Refused, Unchanged }

    /// <param name="Other">The action that swapped or refused; null otherwise.</param>
    /// <param name="Given">What <paramref name="Other"/> took in the swap.</param>
    public readonly record struct Result(Outcome Outcome, string? Other = null, string? Given = null);

    private enum Group { Common, Menu, Forklift, Excavator }

    /// <summary>Whether a binding is a pad button or pad half-axis rather than a keyboard key.</summary>
    public static bool IsPad(string binding) => binding.StartsWith("Pad", StringComparison.OrdinalIgnoreCase);

    /// <summary>Applies the rule to <paramref name="table"/> in place.</summary>
    public static Result Rebind(BindingTable table, string action, string binding)
    {
        bool pad = IsPad(binding);
        var list = table.Get(action).ToList();
        int slot = list.FindIndex(b => IsPad(b) == pad);
        string? old = slot >= 0 ? list[slot] : null;
        if (Same(old, binding)) return new Result(Outcome.Unchanged);

        var rivals = BindingTable.ActionNames
            .Where(other => other != action && Clash(action, other) && table.Get(other).Any(b => Same(b, binding)))
            .ToList();
        if (rivals.Count > 0 && old is null) return new Result(Outcome.Refused, rivals[0]);

        if (slot >= 0) list[slot] = binding; else list.Add(binding);
        table.Set(action, Distinct(list));
        foreach (var rival in rivals)
            table.Set(rival, Distinct(table.Get(rival).Select(b => Same(b, binding) ? old! : b)));
        return rivals.Count > 0 ? new Result(Outcome.Swapped, rivals[0], old) : new Result(Outcome.Bound);
    }

    /// <summary>Pairs of actions that must not share a binding.</summary>
    public static bool Clash(string a, string b)
    {
        var (ga, gb) = (GroupOf(a), GroupOf(b));
        if (ga == Group.Menu || gb == Group.Menu) return ga == gb;
        return ga == Group.Common || gb == Group.Common || ga == gb;
    }

    private static Group GroupOf(string action) => action switch
    {
        BindingTable.Confirm or BindingTable.Back => Group.Menu,
        BindingTable.ForkUp or BindingTable.ForkDown or BindingTable.Spread or BindingTable.Close => Group.Forklift,
        BindingTable.BoomUp or BindingTable.BoomDown or BindingTable.ArmIn or BindingTable.ArmOut or BindingTable.BucketIn
            or BindingTable.BucketOut or BindingTable.SwingLeft or BindingTable.SwingRight => Group.Excavator,
        _ => Group.Common,
    };

    private static bool Same(string? a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    private static string[] Distinct(IEnumerable<string> list) => list.Distinct(StringComparer.OrdinalIgnoreCase).ToArray();
}
