using System.Diagnostics;
using Haulvex.CommandLine;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.Storage;
using Haulvex.Replays;

namespace Haulvex.Hosting;

/// <summary>
/// --verify: plays all 27 levels, the ForkLift levels ("Level1" … "Level14"), the Excuvator levels
/// ("LevelExca_1" … "LevelExca_5") and the ManualExcuvator levels ("ManualExca_1" … "ManualExca_8"),
/// headless from its start with its own solution, each in a fresh engine and session with a data folder of its own
/// (so no level's progress, first-attempt keys or settings reach another's run), with the level's
/// mode set as the menu sets it (as --mode does). Prints the table of <see cref="VerifyTable"/> on
/// stdout and one progress line per level on stderr; the exit code is 1 unless every level was cleared. A stand-in scene counts as
/// "not built", a scene without a solution as "no solution"; a level stops early once its
/// solution is stuck (a goal timed out, or it ended and no outcome followed), and after
/// <see cref="LevelTimeLimitSeconds"/> of game time at most.
/// The data folders are DIR/verify/LEVEL under --data-dir DIR (emptied before each run, kept after),
/// or else a temporary folder that is removed unless a built level was not cleared.
/// </summary>
internal static class VerifyRunner
{
    public const double LevelTimeLimitSeconds = 300;

    /// <summary>Game seconds a level may take to decide its outcome after its solution played its last goal.</summary>
    public const double AfterSolutionSeconds = 10;
    public const string FolderName = "verify";

    public static int Run(LaunchOptions options, SceneList scenes, TextWriter stdout, TextWriter stderr)
    {
        string root;
        bool temporary = options.DataDir is null;
        if (temporary)
        {
            root = Path.Combine(Path.GetTempPath(), "haulvex-verify-" + Guid.NewGuid().ToString("N"));
        }
        else
        {
            if (!DataFolder.TryPrepare(options.DataDir, out var dataFolder, out var folderError))
            {
                stderr.WriteLine("haulvex: " + folderError);
                return ExitCodes.Error;
            }
            root = Path.Combine(dataFolder, FolderName);
        }

        var results = new List<VerifyResult>();
        try
        {
            foreach (var (level, mode) in Levels())
            {
                var result = RunLevel(options, scenes, level, mode, Path.Combine(root, level));
                results.Add(result);
                stderr.WriteLine($"verify: {level} {VerifyTable.Name(result.Outcome)}" + (result.Note.Length > 0 ? " (" + result.Note + ")" : ""));
            }
        }
        finally
        {
            GameModes.Select(null);
        }

        stdout.Write(VerifyTable.Format(results));
        bool keep = !temporary || results.Any(r => r.Outcome != VerifyOutcome.Cleared && r.Outcome != VerifyOutcome.NotBuilt);
        if (keep) stderr.WriteLine($"verify: the runs' data folders (settings, analytics, haulvex.log) are in {root}");
        else TryDelete(root);
        return results.All(r => r.Cleared) ? ExitCodes.Ok : ExitCodes.Error;
    }

    /// <summary>The levels to play with their modes, in build order: the ForkLift, Excuvator and ManualExcuvator levels.</summary>
    public static IEnumerable<(string Level, GameMode Mode)> Levels()
    {
        foreach (var level in LevelNames.ForkLift) yield return (level, GameMode.ForkLift);
        foreach (var level in LevelNames.Excuvator) yield return (level, GameMode.Excuvator);
        foreach (var level in LevelNames.ManualExcuvator) yield return (level, GameMode.ManualExcuvator);
    }

    /// <summary>
    /// Plays one level from its start with its solution in a fresh session and data folder, in
    /// <paramref name="mode"/> as the menu sets it; the soak plays its levels this way too, with a recorder.
    /// </summary>
    internal static VerifyResult RunLevel(LaunchOptions options, SceneList scenes, string level, GameMode mode, string folder,
        InputRecorder? recorder = null)
    {
        int index = scenes.IndexOf(level);
        if (index < 0) return new VerifyResult(level, VerifyOutcome.Error, 0, 0, "not in the build list");
        if (!TryDelete(folder) || !DataFolder.TryPrepare(folder, out folder, out var folderError))
            return new VerifyResult(level, VerifyOutcome.Error, 0, 0, "cannot prepare the data folder " + folder);

        var levelOptions = options with
        {
            Headless = true,
            Autopilot = true,
            Verify = true,
            Mode = GameModes.ToPlayMode(mode),
            Scene = level,
            DataDir = folder,
            Frames = null,
            Seconds = null,
            InputFile = null,
            Screenshot = null,
        };
        using var session = EngineFactory.Create(levelOptions, scenes, folder, TextWriter.Null, TextWriter.Null);
        session.Request.MarkHandled(RunRequest.VerifyOption);
        session.Request.MarkHandled(RunRequest.ModeOption);
        GameModes.Select(mode);
        var loop = new GameLoop(session, levelOptions, new StopRules(null, null, LevelTimeLimitSeconds), null, TextWriter.Null) { Recorder = recorder };
        return Play(loop, session, level);
    }

    private static VerifyResult Play(GameLoop loop, GameSession session, string level)
    {
        if (!loop.Start(session.Engine.SceneList.IndexOf(level)))
            return new VerifyResult(level, VerifyOutcome.Error, 0, 0, loop.Error ?? "the scene did not load");
        var engine = session.Engine;
        if (engine.FindObjectOfType<LevelStandIn>() is { } standIn)
            return new VerifyResult(level, VerifyOutcome.NotBuilt, 0, 0, standIn.note);

        var runner = engine.FindObjectOfType<AutopilotRunner>();
        var clock = Stopwatch.StartNew();
        string note = "";
        var outcome = VerifyOutcome.TimedOut;
        double? finishedAt = null;
        while (!loop.ShouldStop)
        {
            loop.BeginFrame();
            loop.RunFrame(HeadlessHost.FrameSeconds);
            if (loop.Frames == 1 && !session.Request.IsHandled(RunRequest.AutopilotOption))
            {
                outcome = VerifyOutcome.NoSolution;
                break;
            }
            if (runner is { HasFailed: true })
            {
                outcome = VerifyOutcome.Stuck;
                note = runner.FailureReason ?? "";
                break;
            }
            if (runner is { IsFinished: true } && session.Report.Outcome == RunOutcome.None)
            {
                finishedAt ??= loop.Seconds;
                if (loop.Seconds - finishedAt < AfterSolutionSeconds) continue;
                outcome = VerifyOutcome.Stuck;
                note = $"the solution played to its end and no outcome came within {AfterSolutionSeconds:0} s";
                break;
            }
        }

        if (loop.Recorder is { } played) played.Replay.Ending = ReplayRun.EndingOf(loop);
        // Game seconds per second of the machine's clock: how many times faster than real time the level ran headless.
        double speed = loop.Seconds / Math.Max(1e-6, clock.Elapsed.TotalSeconds);
        var logFile = Path.Combine(session.DataFolder, "haulvex.log");
        if (loop.Error is string error) return new VerifyResult(level, VerifyOutcome.Error, loop.Frames, loop.Seconds, error) { Speed = speed };
        if (engine.ErrorCount > 0)
            return new VerifyResult(level, VerifyOutcome.Error, loop.Frames, loop.Seconds, $"{engine.ErrorCount} error(s) in component hooks; see {logFile}") { Speed = speed };
        outcome = session.Report.Outcome switch
        {
            RunOutcome.Cleared => VerifyOutcome.Cleared,
            RunOutcome.Failed => VerifyOutcome.Failed,
            _ => outcome,
        };
        if (outcome == VerifyOutcome.TimedOut) note = $"no outcome within {LevelTimeLimitSeconds:0} s of game time";
        return new VerifyResult(level, outcome, loop.Frames, loop.Seconds, note) { Speed = speed };
    }

    private static bool TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
