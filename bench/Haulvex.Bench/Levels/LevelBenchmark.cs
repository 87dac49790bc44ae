using System.Diagnostics;
using Haulvex.Game.Scenes;
using Haulvex.Hosting;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Platform.Rendering;

namespace Haulvex.Bench.Levels;

/// <summary>
/// Measures the real game and judges it: every built level headless, each in a fresh process (start
/// included) and all in one warm process, then, under a display, each in a window on the Low and the
/// High preset. Prints a table per level with each budget beside its figure and returns 1 when a
/// figure misses its budget. The quick form plays <see cref="QuickLevels"/> headless and judges
/// allocation and speed only. Each measured run is a child process of this program (see
/// <see cref="ChildRuns"/>), so a fresh-process figure is one.
/// </summary>
internal static class LevelBenchmark
{
    public static readonly string[] QuickLevels = ["Level1", "Level5", "Level9"];

    public static int Run(bool quick)
    {
        var folder = Path.Combine(Path.GetTempPath(), "haulvex-bench-" + Environment.ProcessId);
        var levels = quick ? QuickLevels : LevelNames.All.ToArray();
        var results = new LevelResults();
        try
        {
            var built = new List<string>();
            foreach (var level in levels)
            {
                var fresh = ChildRuns.Fresh(level, Path.Combine(folder, level));
                if (fresh is null)
                {
                    Console.WriteLine($"bench: {level} is not built yet (its scene is a stand-in); skipped");
                    continue;
                }
                built.Add(level);
                results.Add(level, "fresh", fresh);
                Console.Error.WriteLine($"bench: {level} fresh {Budget.Format(fresh["start_x"])}x real time, start included");
            }
            foreach (var (level, warm) in ChildRuns.Warm(built, Path.Combine(folder, "warm")))
                results.Add(level, "warm", warm);
            if (!quick)
            {
                if (WindowHost.HasDisplay(out _))
                {
                    foreach (var level in built)
                        foreach (var preset in new[] { GraphicsPreset.Low, GraphicsPreset.High })
                        {
                            results.Add(level, preset.ToString().ToLowerInvariant(), ChildRuns.Window(level, preset, Path.Combine(folder, "window")));
                            Console.Error.WriteLine($"bench: {level} window {preset} done");
                        }
                }
                else Console.WriteLine("bench: no display, the window figures are skipped (run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            }
            return results.Print(Console.Out, quick) ? 0 : 1;
        }
        catch (ChildRunException ex)
        {
            Console.Error.WriteLine("bench: " + ex.Message);
            return 1;
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
