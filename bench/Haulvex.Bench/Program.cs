using Haulvex.Bench.Levels;

namespace Haulvex.Bench;

/// <summary>
/// Benchmarks against the budgets: `dotnet run -c Release --project bench/Haulvex.Bench -- NAME`.
/// "levels" plays the real levels and judges every figure (exit code 1 on a missed budget),
/// "quick" is its short form for CI; "core", "physics" and "window" print figures of synthetic
/// scenes without judging them.
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, Func<int>> Benchmarks = new()
    {
        ["levels"] = () => LevelBenchmark.Run(quick: false),
        ["quick"] = () => LevelBenchmark.Run(quick: true),
        ["core"] = () => { CoreFrameBenchmark.Run(); return 0; },
        ["physics"] = () => { PhysicsStepBenchmark.Run(); return 0; },
        ["window"] = () => { WindowBenchmark.Run(); return 0; },
        ["stones"] = () => { StoneLevelBenchmark.Run(); return 0; },
    };

    public static int Main(string[] args)
    {
        if (args.Length > 0 && ChildRuns.IsChildCommand(args[0])) return ChildRuns.RunChild(args[0], args[1..]);
        var names = args.Length == 0 ? ["levels"] : args;
        int exit = 0;
        foreach (var name in names)
        {
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }
            exit = Math.Max(exit, run());
        }
        return exit;
    }
}
