namespace Haulvex.Platform.Hosting;

/// <summary>How the played level ended, as the outcome line reports it.</summary>
public enum RunOutcome
{
    /// <summary>Nothing decided yet (menus, a level still in play).</summary>
    None,
    Cleared,
    Failed,
}
