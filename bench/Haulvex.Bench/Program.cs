namespace Haulvex.Bench;

/// <summary>
/// Whole-figure benchmarks against the budgets: `dotnet run -c Release --project bench/Haulvex.Bench -- NAME`.
/// Each prints its figures; none judges them.
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, Action> Benchmarks = new()
    {
        ["core"] = CoreFrameBenchmark.Run,
        ["physics"] = PhysicsStepBenchmark.Run,
        ["window"] = WindowBenchmark.Run,
        ["stones"] = StoneLevelBenchmark.Run,
    };

    public static int Main(string[] args)
    {
        var names = args.Length == 0 ? Benchmarks.Keys.ToArray() : args;
        foreach (var name in names)
        {
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }
            run();
        }
        return 0;
    }
}
