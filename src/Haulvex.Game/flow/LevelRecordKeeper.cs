using Haulvex.Platform.Core;

namespace Haulvex.Game.Flow;

/// <summary>
/// Takes the run into the level's records when the complete panel comes up, once per level scene:
/// the run clock's time and hits, and the stars they earn against the level's par. Without a game
/// mode (a level started on its own) the stars are worked out but nothing is stored, as with progress.
/// </summary>
public sealed class LevelRecordKeeper : Component
{
    public gameManager manager = null!;
    public LevelRunClock clock = null!;

    /// <summary>How the clear stood against the records; null until the level is cleared.</summary>
    public ClearResult? result { get; private set; }

    /// <summary>The level's par in seconds (what its stars are measured against); null without one or before the clear.</summary>
    public float? par { get; private set; }

    // The panel lives exactly as long as this keeper: the scene.
    protected override void OnStarted() => manager.lvlComplete.Shown += TakeClear;

    private void TakeClear()
    {
        if (result is not null) return;
        int hits = clock.countsHits ? clock.hitsTaken : 0;
        var mode = GameModes.Current;
        int level = GameModes.CurrentLevelNumber(Engine);
        par = mode is { } m ? LevelStars.Par(m, level) : null;
        int stars = LevelStars.For(par, clock.seconds, hits);
        result = mode is { } known
            ? LevelRecords.Take(Engine.Settings, GameModes.Info(known), level, clock.seconds, hits, stars)
            : new ClearResult(default, false, false, stars);
    }
}
