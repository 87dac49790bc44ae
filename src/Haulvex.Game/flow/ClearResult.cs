namespace Haulvex.Game.Flow;

/// <summary>How a clear stood against the records: what they held before, which it beat, and the stars it earned.</summary>
public readonly record struct ClearResult(LevelRecord Before, bool NewBestTime, bool NewFewestHits, int Stars)
{
    /// <summary>A record was beaten and the level had been cleared before (a first clear is no "new best").</summary>
    public bool NewBest => Before.Cleared && (NewBestTime || NewFewestHits);
}
