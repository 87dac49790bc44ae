using Haulvex.Platform.Input;

namespace Haulvex.Tests.Input;

public sealed class RebindingTests
{
    public static TheoryData<string, string, Rebinding.Outcome, string?, string, string?> Cases => new()
    {
        // action, new binding, outcome, the other action, the action's bindings after, the other's after
        { "gas", "I", Rebinding.Outcome.Bound, null, "I Up PadRightTrigger+", null },
        { "gas", "S", Rebinding.Outcome.Swapped, "brake", "S Up PadRightTrigger+", "W Down PadLeftTrigger+" },
        { "gas", "W", Rebinding.Outcome.Unchanged, null, "W Up PadRightTrigger+", null },
        // Its own second key moves to the front, once.
        { "gas", "Up", Rebinding.Outcome.Bound, null, "Up PadRightTrigger+", null },
        { "gas", "PadA", Rebinding.Outcome.Bound, null, "W Up PadA", null },
        { "gas", "PadLeftTrigger+", Rebinding.Outcome.Swapped, "brake", "W Up PadLeftTrigger+", "S Down PadRightTrigger+" },
        // The fork and the arm share the D-pad: a fork swap leaves the arm alone.
        { "forkUp", "PadDown", Rebinding.Outcome.Swapped, "forkDown", "R PadDown", "F PadUp" },
        // Menu actions clash only with each other: Esc also pauses, and stays so.
        { "confirm", "Escape", Rebinding.Outcome.Swapped, "back", "Escape PadA", "Enter PadB" },
        // Full screen has no pad binding to hand the handbrake in exchange.
        { "fullscreen", "PadX", Rebinding.Outcome.Refused, "handbrake", "F11", "Space PadX" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_new_binding_replaces_the_first_of_its_kind_and_swaps_or_refuses_a_clash(
        string action, string binding, Rebinding.Outcome outcome, string? other, string after, string? otherAfter)
    {
        var table = BindingTable.CreateDefault();

        var result = Rebinding.Rebind(table, action, binding);

        Assert.Equal(outcome, result.Outcome);
        Assert.Equal(other, result.Other);
        Assert.Equal(after.Split(' '), table.Get(action));
        if (otherAfter is not null) Assert.Equal(otherAfter.Split(' '), table.Get(other!));
        // Nothing else moved, and no two actions that clash share a binding afterwards.
        var defaults = BindingTable.CreateDefault();
        foreach (var name in BindingTable.ActionNames.Where(n => n != action && n != other))
            Assert.Equal(defaults.Get(name), table.Get(name));
        Assert.Empty(Clashes(table));
    }

    [Fact]
    public void The_defaults_hold_no_clash() => Assert.Empty(Clashes(BindingTable.CreateDefault()));

    private static IEnumerable<string> Clashes(BindingTable table) =>
        from a in BindingTable.ActionNames
        from b in BindingTable.ActionNames
        where string.CompareOrdinal(a, b) < 0 && Rebinding.Clash(a, b)
        from binding in table.Get(a).Intersect(table.Get(b), StringComparer.OrdinalIgnoreCase)
        select $"{a} and {b} share {binding}";
}
