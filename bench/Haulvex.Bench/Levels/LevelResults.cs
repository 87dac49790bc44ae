/*
 * Collects figures by level and section, then prints them beside their budgets and decides whether
 * the run passed. Sections must be added before Print, which walks the levels, finds each
 * section's budgets through BudgetsOf, asks each budget whether its figure holds and gathers the
 * misses into a closing list. The section string ties this together, as it picks both the title
 * and the budgets.
 */
namespace Haulvex.Bench.Levels;

/// <summary>The figures of every level by section (fresh, warm, low, high), printed as one table per level and judged.</summary>
internal sealed class LevelResults
{
    private readonly Dictionary<string, Dictionary<string, Figures>> levels = new(StringComparer.Ordinal);
    /// <summary>
    /// Levels in the order they were first added, which is the order of the tables.
    /// </summary>
    private readonly List<string> order = new();

    public void Add(string level, string section, Figures figures)
    {
        if (!levels.TryGetValue(level, out var sections))
        {
            levels[level] = sections = new Dictionary<string, Figures>(StringComparer.Ordinal);
            order.Add(level);
        }
        sections[section] = figures;
    }

    /// <summary>Prints the tables and the missed budgets; true when none was missed.</summary>
    public bool Print(TextWriter output, bool quick)
    {
        var missed = new List<string>();
        foreach (var level in order)
        {
            output.WriteLine();
            output.WriteLine($"{level,-42} {"measured",12}   budget");
            foreach (var (section, figures) in levels[level])
            {
                output.WriteLine(SectionTitle(section));
                foreach (var budget in BudgetsOf(section))
                {
                    if (quick && !LevelBudgets.InQuickForm(budget)) continue;
                    // A figure the run did not record reads as NaN, prints as "-" and counts as
                    // missed, since Holds rejects NaN.
                    double value = figures[budget.Figure];
                    bool holds = budget.Holds(value);
                    // With a floor of 50 and a margin of 0.1, 46 holds (the limit becomes 45)
                    // while 44 is listed as missed.
                    if (!holds) missed.Add($"{level} {section}: {budget.Label} {Budget.Format(value)} (budget {budget.Text})");
                    output.WriteLine($"  {budget.Label,-40} {Budget.Format(value),12}   {budget.Text,-28} {(holds ? "ok" : "MISSED")}");
                }
                PrintReadings(output, figures);
            }
        }
        output.WriteLine();
        // With no levels added, this branch is taken too and the result is true.
        if (missed.Count == 0)
        {
            output.WriteLine($"bench: every figure of {order.Count} level(s) within its budget");
            return true;
        }
        output.WriteLine($"bench: {missed.Count} figure(s) missed the budget:");
        foreach (var m in missed) output.WriteLine("  " + m);
        return false;
    }

    private static string SectionTitle(string section) => section switch
    {
        "fresh" => "headless, fresh process",
        "warm" => "headless, one warm process (second pass)",
        _ => $"window 1280x720, {section} preset",
    };

    /// <summary>
    /// Any name but fresh and warm counts as a window preset; only low gets the 60 fps floor and
    /// the CPU ceiling, others a floor of 30 fps.
    /// </summary>
    private static IReadOnlyList<Budget> BudgetsOf(string section) => section switch
    {
        "fresh" => LevelBudgets.Fresh,
        "warm" => LevelBudgets.Warm,
        _ => LevelBudgets.Window(section == "low"),
    };

    /// <summary>The figures that have no budget of their own, printed for reading.</summary>
    private static void PrintReadings(TextWriter output, Figures f)
    {
        // Each group prints only when its key figure was recorded: headless runs set frame_p50_ms,
        // gc0 and game_s, window runs set cpu_p50_ms, and both set mean_bytes_per_frame.
        if (f.Has("frame_p50_ms"))
            output.WriteLine($"  {"frame p50 / p99 / p99.9 / max, ms",-40} {Budget.Format(f["frame_p50_ms"])} / {Budget.Format(f["frame_p99_ms"])} / {Budget.Format(f["frame_p999_ms"])} / {Budget.Format(f["frame_max_ms"])}");
        if (f.Has("gc0"))
            output.WriteLine($"  {"GCs gen 0 / 1 / 2 over the level",-40} {f["gc0"]} / {f["gc1"]} / {f["gc2"]}");
        if (f.Has("mean_bytes_per_frame"))
            output.WriteLine($"  {"mean bytes per frame after warm-up",-40} {Budget.Format(f["mean_bytes_per_frame"])} over {f["steady_frames"]} frames");
        if (f.Has("game_s"))
            output.WriteLine($"  {"frames, game seconds, cleared",-40} {f["frames"]}, {Budget.Format(f["game_s"])} s, {(f["cleared"] == 1 ? "yes" : "no")}");
        if (f.Has("cpu_p50_ms"))
            output.WriteLine($"  {"CPU p50, 3D draw p50, all threads, ms",-40} {Budget.Format(f["cpu_p50_ms"])} / {Budget.Format(f["draw_p50_ms"])} / {Budget.Format(f["process_cpu_ms"])}");
    }
}
