namespace Haulvex.Game.Flow;

/// <summary>A level's records: best time in seconds and fewest hits (null before the first clear) and the most stars.</summary>
public readonly record struct LevelRecord(float? BestSeconds, int? FewestHits, int Stars)
{
    public bool Cleared => BestSeconds is not null;
}
