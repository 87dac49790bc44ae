using System.Globalization;
using System.Text;

namespace Haulvex.Bench.Levels;

/// <summary>
/// Named figures of one measured run, passed from a child process to the runner as one line of
/// <c>name=value</c> pairs after a tag.
/// </summary>
internal sealed class Figures
{
    public const string LinePrefix = "figures ";

    private readonly Dictionary<string, double> values = new(StringComparer.Ordinal);

    public double this[string name]
    {
        get => values.TryGetValue(name, out var v) ? v : double.NaN;
        set => values[name] = value;
    }

    public bool Has(string name) => values.ContainsKey(name);

    public IEnumerable<KeyValuePair<string, double>> All => values;

    /// <summary>Copies in every figure of <paramref name="other"/>, overwriting those of the same name.</summary>
    public void Add(Figures other)
    {
        foreach (var (name, value) in other.values) values[name] = value;
    }

    public string ToLine(string tag)
    {
        var line = new StringBuilder(LinePrefix).Append(tag);
        foreach (var (name, value) in values) line.Append(' ').Append(name).Append('=').Append(value.ToString("R", CultureInfo.InvariantCulture));
        return line.ToString();
    }

    /// <summary>Reads a line of <see cref="ToLine"/>; false for any other line.</summary>
    public static bool TryParse(string line, out string tag, out Figures figures)
    {
        tag = "";
        figures = new Figures();
        if (!line.StartsWith(LinePrefix, StringComparison.Ordinal)) return false;
        var parts = line[LinePrefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return false;
        tag = parts[0];
        foreach (var part in parts.Skip(1))
        {
            int eq = part.IndexOf('=');
            if (eq <= 0 || !double.TryParse(part[(eq + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return false;
            figures[part[..eq]] = value;
        }
        return true;
    }
}
