using System.Diagnostics;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Storage;
using Haulvex.StoreWriter;

namespace Haulvex.Platform.Tests.Storage;

/// <summary>
/// Kills a process that saves settings in a loop at a few hundred random moments; after each
/// kill the store must hold one complete generation, at least the last one the writer reported.
/// Several folders are worked side by side, each by one writer at a time, to keep the run short.
/// </summary>
public class StoreKillTests
{
    private const int Lanes = 6;
    private const int KillsPerLane = 50;

    [Fact]
    public void A_killed_writer_always_leaves_the_old_or_the_new_generation()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Haulvex.StoreWriter.dll");
        Assert.True(File.Exists(writer), $"the writer is built next to the tests: {writer}");

        var failures = new List<string>();
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            var lost = RunLane(writer, seed: 1000 + lane);
            lock (failures) failures.AddRange(lost);
        });
        Assert.Empty(failures);
    }

    private static List<string> RunLane(string writer, int seed)
    {
        var random = new Random(seed);
        var failures = new List<string>();
        using var dir = new TempFolder();
        var committed = 0;
        for (var kill = 0; kill < KillsPerLane && failures.Count == 0; kill++)
        {
            using var process = Start(writer, dir.Path);
            var ready = process.StandardOutput.ReadLine();
            if (ready == null || !ready.StartsWith("ready ", StringComparison.Ordinal))
            {
                failures.Add($"seed {seed} kill {kill}: writer did not start: {ready} {process.StandardError.ReadToEnd()}");
                break;
            }
            // Let it commit a few generations (or none), then kill it somewhere inside a save.
            var waitFor = random.Next(0, 4);
            for (var i = 0; i < waitFor; i++)
                if (process.StandardOutput.ReadLine() is { } line) committed = Parse(line, committed);
            var spin = Stopwatch.StartNew();
            var spinFor = TimeSpan.FromTicks(random.Next(0, 80_000)); // up to 8 ms, about one save
            while (spin.Elapsed < spinFor) Thread.SpinWait(50);
            process.Kill();
            process.WaitForExit();
            while (process.StandardOutput.ReadLine() is { } line) committed = Parse(line, committed);

            var log = new MemoryLog();
            using var store = new FileSettingsStore(dir.Path, log);
            var held = Generation.Read(store);
            if (held < committed || held > committed + 1)
                failures.Add($"seed {seed} kill {kill}: store holds generation {held}, writer had committed {committed}");
            if (store.IsReadOnly || log.Lines.Count > 0)
                failures.Add($"seed {seed} kill {kill}: {string.Join(" | ", log.Lines)}");
            committed = Math.Max(committed, held);
        }
        return failures;
    }

    private static int Parse(string line, int committed) =>
        line.StartsWith("committed ", StringComparison.Ordinal) ? Math.Max(committed, int.Parse(line["committed ".Length..])) : committed;

    private static Process Start(string writer, string folder)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(writer);
        info.ArgumentList.Add(folder);
        return Process.Start(info) ?? throw new InvalidOperationException("cannot start the writer");
    }
}
