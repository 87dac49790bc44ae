namespace Haulvex.Hosting;

/// <summary>How one level's run ended under --verify; only <see cref="Cleared"/> passes.</summary>
internal enum VerifyOutcome
{
    /// <summary>The solution cleared the level.</summary>
    Cleared,

    /// <summary>The level failed (the truck wrecked, the countdown ran out).</summary>
    Failed,

    /// <summary>The scene is a stand-in: the level is not built yet.</summary>
    NotBuilt,

    /// <summary>The scene has no solution for the autopilot.</summary>
    NoSolution,

    /// <summary>A goal of the solution was not reached in its time.</summary>
    Stuck,

    /// <summary>No outcome within the level's time limit.</summary>
    TimedOut,

    /// <summary>A broken scene or an exception out of a frame or a component.</summary>
    Error,
}
