/*
 * Picks the kind of run the options ask for and carries it through to an exit code. Verify, scene
 * listing and soak runs are handed off first, in that order; otherwise the replay, scene, script
 * and display are checked before the data folder is prepared. Play then wires a GameSession and a
 * GameLoop, lets HeadlessHost or WindowHost step the loop, and asks it for the outcome. A normal
 * run carries an InputRecorder, whose frames feed the replay, crash and hang reports; a playback
 * has none and is judged against its recorded ending instead.
 */
using Haulvex.CommandLine;
using Haulvex.Game.Scenes;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.Storage;
using Haulvex.Rendering;
using Haulvex.Replays;
using Haulvex.Scripting;
using Raylib_cs;

namespace Haulvex.Hosting;

/// <summary>
/// Runs the game as the parsed options ask: checks what the parser cannot (the scene, the input
/// script or replay, the display, the data folder), wires the engine, runs the headless or the
/// window host, records the run's replay (and a crash report when it ended on an exception), and
/// returns the exit code.
/// </summary>
internal static class Launcher
{
    /// <summary>A headless run that nothing else stops ends after this much game time.</summary>
    public const double HeadlessSafetyLimitSeconds = 600;

    /// <summary>Real seconds a monkey run's frame may take before the run counts as hung.</summary>
    public const int MonkeyHangSeconds = 60;

    public static int Run(LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        var scenes = GameScenes.Create();
        if (options.Verify)
        {
            foreach (var note in LaunchNotes.IgnoredByVerify(options)) stderr.WriteLine(note);
            return VerifyRunner.Run(options, scenes, stdout, stderr);
        }
        if (options.ListScenes) return SceneCatalog.Print(scenes, stdout);
        if (options.SoakHours is double hours) return SoakRunner.Run(options, scenes, hours, stdout, stderr);

        Replay? replay = null;
        if (options.ReplayFile is string replayFile)
        {
            if (!TryReadReplay(replayFile, out replay, out var replayError)) return Refuse(stderr, replayError, ExitCodes.BadArguments);
            // Must come before the scene, script and headless checks below, which read the merged
            // options and not the ones from the command line.
            options = ReplayRun.OptionsFor(replay, options);
        }
        if (!StartScene.TryResolve(scenes, options.Scene, out int sceneIndex, out var sceneError))
            return Refuse(stderr, sceneError, ExitCodes.BadArguments);

        InputScript? script = null;
        if (options.InputFile is string inputFile)
        {
            try { script = InputScriptParser.ParseFile(inputFile); }
            catch (InputScriptFormatException ex)
            {
                return Refuse(stderr, $"input script {inputFile} line {ex.Line}: {ex.Reason}", ExitCodes.BadArguments);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return Refuse(stderr, $"cannot read input script '{inputFile}': {ex.Message}", ExitCodes.BadArguments);
            }
        }

        if (!options.Headless && !WindowHost.HasDisplay(out var displayError))
            return Refuse(stderr, displayError, ExitCodes.Error);
        if (replay is not null)
        {
            // A playback logs and keeps its settings in a folder of its own, so it leaves the
            // player's data folder alone.
            var playFolder = ReplayRun.PrepareFolder(replay);
            // No script is passed, since ReplayInput supplies the playback's input. Play disposes
            // its session before it returns, so the log in the folder is closed by the time the
            // folder is deleted.
            try { return Play(options, scenes, sceneIndex, null, replay, playFolder, null, stdout, stderr); }
            finally { TryDelete(playFolder); }
        }
        // A folder that cannot be written (read-only, full) still starts the game, read-only, as a second copy runs.
        if (!DataFolder.TryPrepareForReading(options.DataDir, out var dataFolder, out var folderError, out var readOnlyReason))
            return Refuse(stderr, folderError, ExitCodes.Error);
        // Preparation succeeded here, yet folderError still holds the message to show. The reason
        // travels on to the settings store, which then reads and does not save.
        if (readOnlyReason is not null) stderr.WriteLine("haulvex: " + folderError + "; starting read-only");
        // Asked before Play, while this run cannot yet have written a crash report of its own.
        if (CrashReport.TakeUnseenNotice(dataFolder) is string crashNotice) stderr.WriteLine(crashNotice);
        return Play(options, scenes, sceneIndex, script, null, dataFolder, readOnlyReason, stdout, stderr);
    }

    /// <summary>Runs the session: a recorded run when <paramref name="replay"/> is null, else the playback of it.</summary>
    private static int Play(LaunchOptions options, SceneList scenes, int sceneIndex, InputScript? script, Replay? replay, string dataFolder,
        string? readOnlyReason, TextWriter stdout, TextWriter stderr)
    {
        bool endsByItself = options.Frames is not null || options.Seconds is not null || options.Autopilot || replay is not null;
        // An autopilot run gets this limit too, as its level may never be decided. With --headless
        // --autopilot the run stops at 600 s of game time at the latest, but endsByItself keeps
        // the note about it from being printed.
        double? safetyLimit = options.Headless && options.Frames is null && options.Seconds is null && replay is null ? HeadlessSafetyLimitSeconds : null;
        foreach (var note in LaunchNotes.BeforeStart(options, endsByItself ? null : safetyLimit)) stderr.WriteLine(note);
        if (options.Headless && script is not null && script.Events.Any(e => e.Kind == ScriptEventKind.Screenshot))
            stderr.WriteLine("note: the input script's screenshot lines need the window; a headless run saves no pictures");

        // A playback wires the engine as the recorded run did (window or headless rules), whichever host plays it.
        var engineOptions = replay is null ? options : ReplayRun.EngineOptions(replay, options);
        // The console choice follows the host that really plays: a window run's replay played
        // headless has window rules in engineOptions, so passing stderr as its stdout keeps
        // verbose log lines away from the outcome line. The session lives until Play returns, so
        // the log is still open while the replay is saved.
        using var session = EngineFactory.Create(engineOptions, scenes, dataFolder, options.Headless ? stderr : stdout, stderr, readOnlyReason);
        if (replay is not null) ReplayRun.ApplyBindings(replay, session.Engine);
        // Armed after the factory subscribed the settings flush to FrameEnded, so the settings of
        // the faulting frame are flushed before the throw.
        if (options.FaultAt is int faultAt) ForcedFault.Arm(session.Engine, faultAt);
        // Wiring may have set values, such as the language for --language; they are flushed before
        // SetupOf is handed the data folder below.
        session.Engine.Settings.Flush();

        var monkey = options.MonkeySeed is int seed ? new MonkeyInput(seed) : null;
        var recorder = replay is null
            ? new InputRecorder(ReplayRun.SetupOf(options, scenes.NameOf(sceneIndex), dataFolder), ScriptAxes(script))
            : null;
        // A playback stops on the recorded frame count alone: a run recorded over 742 frames is
        // stopped by the rules once 742 have run, whatever --frames or --seconds say.
        var rules = replay?.Ending is { } recorded ? new StopRules(recorded.Frames, null) : new StopRules(options.Frames, options.Seconds, safetyLimit);
        var loop = new GameLoop(session, options, rules, script is null ? null : new InputScriptPlayer(script), stderr)
        {
            Input = replay is not null ? new ReplayInput(replay) : monkey,
            Recorder = recorder,
            Watch = monkey is null ? null : new SoftLockWatch(),
        };

        // An exception that escapes everything still leaves its report before the process ends.
        UnhandledExceptionEventHandler onUnhandled = (_, e) =>
        {
            if (recorder is not null && e.ExceptionObject is Exception ex) WriteCrash(loop, recorder, ex, stderr);
        };
        AppDomain.CurrentDomain.UnhandledException += onUnhandled;
        try
        {
            // Starts before the scene is loaded, so a load that blocks for 60 s counts as a hang
            // as well. Leaving the try block joins the watch thread, so it cannot fire while the
            // results are being saved.
            using var hang = monkey is null || recorder is null ? null
                : new HangWatch(() => loop.Frames, MonkeyHangSeconds, () => OnHang(loop, recorder, monkey, stderr));
            // When the scene fails to load, no frame runs and the loop holds the error, which
            // Finish prints and turns into the error exit code.
            if (loop.Start(sceneIndex))
            {
                if (options.Headless) HeadlessHost.Run(loop, options.FrameRate ?? HeadlessHost.DefaultFrameRate, replay?.Deltas);
                else RunWindow(loop, options, dataFolder, stderr, replay);
            }
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= onUnhandled;
        }

        int code = loop.Finish(stdout);
        // The playback's exit code comes from comparing the two endings, not from the loop's own
        // code, since the recorded run may itself have ended in an error.
        if (replay is not null)
            return replay.Ending is { } ending ? ReplayRun.Check(ending, ReplayRun.EndingOf(loop), stdout, stderr) : code;
        // Without a finished frame there is nothing to play back, so no replay or crash report is
        // written here.
        if (recorder is null || loop.Frames == 0) return code;
        string? replayPath = SaveReplay(loop, recorder, dataFolder, stderr);
        // Crash is set for unexpected exceptions in a frame or the window; a SceneError or an
        // input error stops the run without a crash report.
        if (loop.Crash is Exception crash) WriteCrash(loop, recorder, crash, stderr);
        if (monkey is not null) ReportMonkey(loop, monkey, code, replayPath, stderr);
        return code;
    }

    /// <summary>
    /// Returns null when the file cannot be written. That leaves the exit code as it was, and the
    /// monkey's line then drops its rerun command.
    /// </summary>
    private static string? SaveReplay(GameLoop loop, InputRecorder recorder, string dataFolder, TextWriter stderr)
    {
        recorder.Replay.Ending = ReplayRun.EndingOf(loop);
        try
        {
            var path = ReplayFolder.Save(dataFolder, recorder.Replay);
            loop.Engine.Log.Info($"replay: saved {path}");
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"haulvex: the replay could not be saved: {ex.Message}");
            return null;
        }
    }

    private static void WriteCrash(GameLoop loop, InputRecorder recorder, Exception exception, TextWriter stderr)
    {
        var session = loop.Session;
        try
        {
            // RunFrame counts a frame even when it threw, so the number names the failing frame:
            // with --fault-at 120 it is 120.
            var facts = new CrashReport.Facts(exception, loop.Engine.ActiveSceneName, loop.Frames, loop.Seconds,
                recorder.Replay.Setup.MonkeySeed, Path.Combine(session.DataFolder, "haulvex.log"));
            var path = CrashReport.Write(session.DataFolder, facts, recorder.Replay.Snapshot(ReplayRun.EndingOf(loop)));
            stderr.WriteLine($"haulvex: crash report: {path}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"haulvex: the crash report could not be written: {ex.Message}");
        }
    }

    private static void ReportMonkey(GameLoop loop, MonkeyInput monkey, int code, string? replayPath, TextWriter stderr)
    {
        string rerun = replayPath is null ? "" : $"; rerun: haulvex --replay {replayPath} --headless";
        // The code is also an error when component hooks logged errors without stopping the run,
        // so such a run is reported as failed.
        stderr.WriteLine(code == ExitCodes.Ok
            ? $"monkey: seed {monkey.Seed}: no exception, hang or soft-lock in {loop.Frames} frames"
            : $"monkey: FAILED with seed {monkey.Seed} in scene '{loop.Engine.ActiveSceneName}' at frame {loop.Frames}{rerun}");
    }

    /// <summary>On the watch thread: the frame is stuck, so save what was recorded and end the process.</summary>
    private static void OnHang(GameLoop loop, InputRecorder recorder, MonkeyInput monkey, TextWriter stderr)
    {
        // Frames counts finished frames, so the stuck one is the next: after 300 finished frames
        // it is 301. The recorder captures input before the engine frame starts, so a frame stuck
        // in the engine has its input in the replay.
        long frame = loop.Frames + 1;
        string error = $"hang: frame {frame} ran for more than {MonkeyHangSeconds} s";
        // The ending is built by hand, because the game's state is in the middle of a frame on the
        // other thread.
        var replay = recorder.Replay.Snapshot(new ReplayEnding(frame, "", "", error));
        string where;
        try { where = ReplayFolder.Save(loop.Session.DataFolder, replay); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { where = "(not saved: " + ex.Message + ")"; }
        stderr.WriteLine($"monkey: FAILED with seed {monkey.Seed}: {error}; replay: {where}");
        stderr.Flush();
        // Exit does not unwind the stuck main thread, so Play's finally and using blocks do not
        // run; whatever must survive has to be written before this line.
        Environment.Exit(ExitCodes.Error);
    }

    /// <summary>
    /// Gives the axis names of the script's axis events, repeated if an axis is used more than
    /// once, or nothing without a script.
    /// </summary>
    private static IEnumerable<string> ScriptAxes(InputScript? script) =>
        script?.Events.Where(e => e.Kind == ScriptEventKind.Axis).Select(e => e.Text) ?? [];

    private static bool TryReadReplay(string path, out Replay replay, out string error)
    {
        replay = null!;
        error = "";
        try
        {
            replay = ReplayFile.Read(path);
            // A file that parses is still refused without an ending, because Play takes the stop
            // frame and the comparison from it. The caller must not use the replay when this
            // method returns false, even though it may be set.
            if (replay.Ending is null) error = $"replay {path} has no ending (frames, poses and outcome lines); it was cut short";
        }
        catch (InputScriptFormatException ex)
        {
            error = $"replay {path} line {ex.Line}: {ex.Reason}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"cannot read replay '{path}': {ex.Message}";
        }
        return error.Length == 0;
    }

    private static void RunWindow(GameLoop loop, LaunchOptions options, string dataFolder, TextWriter stderr, Replay? replay)
    {
        try
        {
            // Read here as well as in DesktopLayers, because the window's multisampling flag has
            // to be decided before the window opens.
            var graphics = GraphicsSetting.Requested(options.Graphics, loop.Engine.Settings);
            // A playback feeds the recorded input, not the window's devices.
            var layers = DesktopLayers.Create(loop.Engine, replay is null ? options : options with { FixedStep = true }, dataFolder);
            var settings = WindowSettingsFor(options, graphics) with { FrameDeltas = replay?.Deltas };
            new WindowHost(loop, layers, settings, stderr).Run();
        }
        catch (Exception ex)
        {
            // A layer (renderer, UI, audio) that throws ends the run cleanly: the window is closed by now.
            loop.Abort($"the window failed: {ex.GetType().Name}: {ex.Message}", ex);
        }
    }

    private static WindowSettings WindowSettingsFor(LaunchOptions o, GraphicsPreset? graphics) => new(
        o.Width ?? WindowSettings.DefaultWidth,
        o.Height ?? WindowSettings.DefaultHeight,
        o.Fullscreen,
        // Multisampling belongs to the high graphics preset, which must be guessed before the window
        // (and so the GL renderer) exists; the renderer turns it off again if the guess was wrong.
        Msaa: SceneRenderer.WindowFlags(graphics).HasFlag(ConfigFlags.Msaa4xHint),
        o.Screenshot,
        o.FixedStep,
        o.ScreenshotAt);

    private static void TryDelete(string folder)
    {
        // Runs in a finally block, so a folder that is locked or already gone must not replace the
        // playback's exit code with an exception.
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* the system's temp cleaning takes it */ }
    }

    /// <summary>
    /// Hands the exit code back so that a failed check can print its line and return in one
    /// statement.
    /// </summary>
    private static int Refuse(TextWriter stderr, string message, int exitCode)
    {
        stderr.WriteLine("haulvex: " + message);
        return exitCode;
    }
}
