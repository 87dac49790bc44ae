using System.Diagnostics;
using System.Globalization;
using Haulvex.CommandLine;
using Haulvex.Game.Flow;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.Storage;
using Haulvex.Replays;

namespace Haulvex.Hosting;

/// <summary>
/// --soak H [--shard K/N]: plays the built levels of the build list (every N-th of them from the K-th)
/// by their solutions, back to back in passes, each level in a fresh session as --verify plays them,
/// until H hours of game time have run (two passes at least). After every pass it samples resident
/// memory (after a full collection); pass 0 warms the runtime up, pass 1 sets the baseline. It fails on a level that is not cleared (an exception, a stuck or timed-out
/// solution: a soft-lock), printing the command and the replay that rerun it, and on resident
/// memory that grew by <see cref="MaxGrowth"/> or more after the first pass (<see cref="SoakGrowth"/>:
/// the last third of the passes against the first third).
/// Levels without a solution are left out (and named). Data folders live under DIR/soak with
/// --data-dir DIR, else in a temporary folder kept only when something failed.
/// </summary>
internal static class SoakRunner
{
    public const double MaxGrowth = 0.01;
    public const string FolderName = "soak";

    public static int Run(LaunchOptions options, SceneList scenes, double hours, TextWriter stdout, TextWriter stderr)
    {
        string root;
        bool temporary = options.DataDir is null;
        if (temporary) root = Path.Combine(Path.GetTempPath(), "haulvex-soak-" + Guid.NewGuid().ToString("N"));
        else if (DataFolder.TryPrepare(options.DataDir, out var dataFolder, out var folderError)) root = Path.Combine(dataFolder, FolderName);
        else
        {
            stderr.WriteLine("haulvex: " + folderError);
            return ExitCodes.Error;
        }

        var shard = options.Shard ?? SoakShard.Whole;
        var levels = SceneCatalog.Classify(scenes).Where(e => e.Kind == SceneKind.Level).Where((_, i) => shard.Takes(i)).ToList();
        if (levels.Count == 0)
        {
            stderr.WriteLine($"haulvex: --soak: no built level in shard {shard.Index}/{shard.Count}");
            return ExitCodes.Error;
        }

        int code;
        try
        {
            code = Soak(options, scenes, levels, hours * 3600, root, stdout, stderr);
        }
        finally
        {
            GameModes.Select(null);
        }
        if (code == ExitCodes.Ok && temporary) TryDelete(root);
        else stderr.WriteLine($"soak: the runs' data folders are in {root}");
        return code;
    }

    private static int Soak(LaunchOptions options, SceneList scenes, List<SceneCatalog.Entry> levels, double targetSeconds, string root,
        TextWriter stdout, TextWriter stderr)
    {
        if (Environment.GetEnvironmentVariable("DOTNET_TieredCompilation") != "0")
            stderr.WriteLine("note: with tiered compilation on, code the JIT compiles again adds to resident memory for many passes; "
                + "set DOTNET_TieredCompilation=0 to measure the game's memory alone");
        var modes = VerifyRunner.Levels().ToDictionary(l => l.Level, l => l.Mode);
        double total = 0;
        long frames = 0;
        int pass = 0, runs = 0;
        long? baseline = null;
        var samples = new List<long>();
        double growth = 0;
        // Pass 0 warms up (the JIT, the collector's budgets); the samples from pass 1 on are weighed (SoakGrowth).
        while (total < targetSeconds || pass < 2)
        {
            foreach (var level in levels.ToList())
            {
                var folder = Path.Combine(root, level.Name);
                TryDelete(folder);
                var recorder = new InputRecorder(new ReplaySetup { Scene = level.Name, Mode = level.Mode, Autopilot = true }, []);
                var result = VerifyRunner.RunLevel(options, scenes, level.Name, modes[level.Name], folder, recorder);
                total += result.Seconds;
                frames += result.Frames;
                runs++;
                if (result.Outcome == VerifyOutcome.NoSolution)
                {
                    stderr.WriteLine($"soak: {level.Name} has no solution; left out");
                    levels.Remove(level);
                    continue;
                }
                if (!result.Cleared) return Failed(level, result, recorder, folder, stderr);
                if (total >= targetSeconds && pass >= 1) break;
            }
            if (levels.Count == 0)
            {
                stderr.WriteLine("haulvex: --soak: none of the built levels has a solution");
                return ExitCodes.Error;
            }
            long resident = ResidentBytes();
            if (pass >= 1)
            {
                baseline ??= resident;
                samples.Add(resident);
                growth = SoakGrowth.Of(samples);
            }
            var inv = CultureInfo.InvariantCulture;
            stderr.WriteLine(string.Create(inv, $"soak: pass {pass}{(pass == 0 ? " (warm-up)" : "")}: {total / 3600:0.00} h of game time, ")
                + string.Create(inv, $"resident {resident / 1048576.0:0.0} MB, managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MB")
                + (baseline is long b ? string.Create(inv, $" ({(resident - b) * 100.0 / b:+0.00;-0.00} % over pass 1)") : ""));
            pass++;
        }

        stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: {levels.Count} levels, {runs} runs, {pass} passes, {frames} frames, {total / 3600:0.00} h of game time, 0 exceptions, 0 soft-locks, memory growth {growth * 100:0.00} %"));
        if (growth < MaxGrowth) return ExitCodes.Ok;
        stderr.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"haulvex: --soak: resident memory grew by {growth * 100:0.00} % after the first pass (the limit is {MaxGrowth * 100:0} %)"));
        return ExitCodes.Error;
    }

    private static int Failed(SceneCatalog.Entry level, VerifyResult result, InputRecorder recorder, string folder, TextWriter stderr)
    {
        var kind = result.Outcome is VerifyOutcome.Stuck or VerifyOutcome.TimedOut ? "soft-lock" : result.Outcome == VerifyOutcome.Error ? "exception" : "not cleared";
        string replayPath;
        try { replayPath = ReplayFolder.Save(folder, recorder.Replay); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { replayPath = "(not saved: " + ex.Message + ")"; }
        stderr.WriteLine($"haulvex: --soak: {kind} in {level.Name}: {VerifyTable.Name(result.Outcome)}" + (result.Note.Length > 0 ? $" ({result.Note})" : ""));
        stderr.WriteLine($"soak: rerun: haulvex --headless --scene {level.Name} --mode {level.Mode.ToString().ToLowerInvariant()} --autopilot; replay: {replayPath}");
        return ExitCodes.Error;
    }

    /// <summary>Resident memory after a full, compacting collection, so only what is still held counts.</summary>
    private static long ResidentBytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }

    private static void TryDelete(string folder)
    {
        try { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* left for the next run or the system */ }
    }
}
