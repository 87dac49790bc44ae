namespace Haulvex.Bench.Levels;

/// <summary>
/// The budgets the level benchmark judges, by the figure each sits beside. Timings may miss by their
/// margin (machines are noisy); bytes, collections and memory get none. Figures without a budget are
/// printed for reading only.
/// </summary>
internal static class LevelBudgets
{
    /// <summary>Two 60 Hz frames: the worst frame a level may show after its first second.</summary>
    public const double WorstFrameMs = 2 * 1000.0 / 60;

    /// <summary>
    /// Frames after the warm-up that may allocate: those with events (a goal reached, a panel shown,
    /// the countdown's second changing), a few in a hundred; a source in every few frames is far above.
    /// </summary>
    public const double AllocatingFramesPct = 5;

    /// <summary>Headless, each level in a fresh process: start included and the loop alone.</summary>
    public static IReadOnlyList<Budget> Fresh { get; } =
    [
        Budget.Floor("start_x", "speed, start included", "x real time", 50, 0.1),
        Budget.Floor("loop_x", "speed, loop only", "x real time", 50, 0.1),
        Budget.Ceiling("load_ms", "first scene load", "ms", 100, 0.2),
        Budget.Ceiling("worst_after_1s_ms", "worst frame after 1 s", "ms", WorstFrameMs, 0.2),
        Budget.Ceiling("steady_bytes_per_frame", "bytes per steady frame", "B", 0),
        Budget.Ceiling("allocating_frames_pct", "frames that allocated (events)", "%", AllocatingFramesPct),
        Budget.Ceiling("steady_gc0", "gen-0 GCs in steady frames", "", 0),
        Budget.Ceiling("rss_peak_mb", "resident memory peak", "MB", 300),
    ];

    /// <summary>Headless, every level once more in one process that has played them all.</summary>
    public static IReadOnlyList<Budget> Warm { get; } =
    [
        Budget.Floor("loop_x", "speed, warm loop", "x real time", 50, 0.1),
        Budget.Ceiling("load_ms", "warm scene load", "ms", 100, 0.2),
        Budget.Ceiling("steady_bytes_per_frame", "bytes per steady frame, warm", "B", 0),
        Budget.Ceiling("allocating_frames_pct", "frames that allocated (events), warm", "%", AllocatingFramesPct),
        Budget.Ceiling("steady_gc0", "gen-0 GCs in steady frames, warm", "", 0),
    ];

    /// <summary>The figures of the quick form: allocation and speed only.</summary>
    public static bool InQuickForm(Budget budget) =>
        budget.Figure is "start_x" or "loop_x" or "steady_bytes_per_frame" or "allocating_frames_pct" or "steady_gc0";

    /// <summary>The window at 1280×720 on one preset, the level in a process of its own.</summary>
    public static IReadOnlyList<Budget> Window(bool low) =>
    [
        Budget.Floor("fps", "frame rate, capped at 60", "fps", low ? 60 : 30, 0.05),
        .. low ? [Budget.Ceiling("cpu_p99_ms", "CPU per frame p99", "ms", 4, 0.25)] : Array.Empty<Budget>(),
        Budget.Ceiling("start_ms", "start to first splash frame", "ms", 1000, 0.1),
        Budget.Ceiling("load_ms", "first scene load", "ms", 100, 0.2),
        Budget.Ceiling("steady_bytes_per_frame", "bytes per steady frame", "B", 0),
        Budget.Ceiling("allocating_frames_pct", "frames that allocated (events)", "%", AllocatingFramesPct),
        Budget.Ceiling("rss_peak_mb", "resident memory peak", "MB", 300),
    ];
}
