namespace Haulvex.Bench.Levels;

/// <summary>
/// One budget beside one figure: a floor or a ceiling, and a margin that a timing may miss it by
/// before it counts as missed (a noisy machine moves timings; counts of bytes and collections get none).
/// </summary>
internal sealed record Budget(string Figure, string Label, string Unit, double Limit, bool AtLeast, double Margin = 0)
{
    public static Budget Floor(string figure, string label, string unit, double limit, double margin = 0) =>
        new(figure, label, unit, limit, true, margin);

    public static Budget Ceiling(string figure, string label, string unit, double limit, double margin = 0) =>
        new(figure, label, unit, limit, false, margin);

    /// <summary>True when <paramref name="value"/> keeps to the limit, the margin allowed.</summary>
    public bool Holds(double value)
    {
        if (double.IsNaN(value)) return false;
        return AtLeast ? value >= Limit * (1 - Margin) : value <= Limit * (1 + Margin);
    }

    public string Text => (AtLeast ? ">= " : "<= ") + Format(Limit) + (Unit.Length > 0 ? " " + Unit : "")
        + (Margin > 0 ? $" (±{Margin:P0})" : "");

    public static string Format(double value) => double.IsNaN(value) ? "-"
        : value == Math.Floor(value) && Math.Abs(value) < 1e9 ? value.ToString("F0")
        : Math.Abs(value) >= 100 ? value.ToString("F0") : Math.Abs(value) >= 10 ? value.ToString("F1") : value.ToString("F2");
}
