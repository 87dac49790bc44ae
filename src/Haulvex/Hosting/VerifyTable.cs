using System.Globalization;
using System.Text;

namespace Haulvex.Hosting;

/// <summary>
/// The --verify table: a header, one row per level (name, outcome, frames, game seconds with two
/// decimals, headless speed as a multiple of real time, note) in aligned columns, and a closing summary line
/// <c>verify: C of N levels cleared</c>.
/// </summary>
internal static class VerifyTable
{
    public const string Header = "level";

    /// <summary>
    /// Also words VerifyRunner's progress lines; an outcome without its own arm, such as a newly
    /// added one, reads "error".
    /// </summary>
    public static string Name(VerifyOutcome outcome) => outcome switch
    {
        VerifyOutcome.Cleared => "cleared",
        VerifyOutcome.Failed => "failed",
        VerifyOutcome.NotBuilt => "not built",
        VerifyOutcome.NoSolution => "no solution",
        VerifyOutcome.Stuck => "stuck",
        VerifyOutcome.TimedOut => "timed out",
        _ => "error",
    };

    public static string Format(IReadOnlyList<VerifyResult> results)
    {
        int levelWidth = Math.Max(Header.Length, results.Count == 0 ? 0 : results.Max(r => r.Level.Length));
        int outcomeWidth = Enum.GetValues<VerifyOutcome>().Max(o => Name(o).Length);
        var text = new StringBuilder();
        Row(text, Header.PadRight(levelWidth), "outcome".PadRight(outcomeWidth), "frames", "seconds", "speed", "note");
        foreach (var r in results)
        {
            Row(text, r.Level.PadRight(levelWidth), Name(r.Outcome).PadRight(outcomeWidth),
                r.Frames.ToString(CultureInfo.InvariantCulture), r.Seconds.ToString("0.00", CultureInfo.InvariantCulture), Speed(r.Speed), r.Note);
        }
        int cleared = results.Count(r => r.Cleared);
        text.Append(CultureInfo.InvariantCulture, $"verify: {cleared} of {results.Count} levels cleared").Append('\n');
        return text.ToString();
    }

    /// <summary>"83x" for a level that ran 83 times faster than real time; "-" for one that did not run.</summary>
    public static string Speed(double speed) => speed > 0 ? speed.ToString("0", CultureInfo.InvariantCulture) + "x" : "-";

    private static void Row(StringBuilder text, string level, string outcome, string frames, string seconds, string speed, string note)
    {
        text.Append(level).Append("  ").Append(outcome).Append("  ").Append(frames.PadLeft(7)).Append("  ").Append(seconds.PadLeft(8))
            .Append("  ").Append(speed.PadLeft(6));
        if (note.Length > 0) text.Append("  ").Append(note);
        text.Append('\n');
    }
}
