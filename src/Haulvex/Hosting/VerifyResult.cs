namespace Haulvex.Hosting;

/// <summary>One row of the --verify table: the level, how it ended, frames and game seconds it ran, and a note.</summary>
internal sealed record VerifyResult(string Level, VerifyOutcome Outcome, long Frames, double Seconds, string Note = "")
{
    public bool Cleared => Outcome == VerifyOutcome.Cleared;
}
