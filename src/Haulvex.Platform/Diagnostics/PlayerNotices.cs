namespace Haulvex.Platform.Diagnostics;

/// <summary>
/// Short notices for the player about trouble outside the game itself (no connection, progress that
/// cannot be saved), posted by the platform's services and shown by the game for a few seconds
/// without stopping play. The platform posts kinds and details; the texts, in both languages, are
/// the game's. Notices wait here until the game takes them, so one posted while the engine starts
/// (a settings file restored from its backup) is shown once the first scene runs.
/// </summary>
public sealed class PlayerNotices
{
    private readonly Queue<PlayerNotice> waiting = new();
    private readonly List<PlayerNotice> posted = new();

    /// <summary>Every notice posted in this run, in order.</summary>
    public IReadOnlyList<PlayerNotice> Posted => posted;

    public void Post(PlayerNotice notice)
    {
        waiting.Enqueue(notice);
        posted.Add(notice);
    }

    /// <summary>Takes the oldest notice not shown yet.</summary>
    public bool TryTake(out PlayerNotice notice) => waiting.TryDequeue(out notice);
}
