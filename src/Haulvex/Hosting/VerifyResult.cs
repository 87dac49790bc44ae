namespace Haulvex.Hosting;

/// <summary>
/// One row of the --verify table: the level, how it ended, frames and game seconds it ran, how many
/// times faster than real time it ran (0 when it did not run), and a note.
/// </summary>
internal sealed record VerifyResult(string Level, VerifyOutcome Outcome, long Frames, double Seconds, string Note = "")
{
    public double Speed { get; init; }

    public bool Cleared => Outcome == VerifyOutcome.Cleared;
}
