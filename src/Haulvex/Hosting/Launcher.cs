using Haulvex.CommandLine;
using Haulvex.Game.Scenes;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.Storage;
using Haulvex.Rendering;
using Haulvex.Scripting;
using Raylib_cs;

namespace Haulvex.Hosting;

/// <summary>
/// Runs the game as the parsed options ask: checks what the parser cannot (the scene, the input
/// script, the display, the data folder), wires the engine, runs the headless or the window host,
/// and returns the exit code.
/// </summary>
internal static class Launcher
{
    /// <summary>A headless run that nothing else stops ends after this much game time.</summary>
    public const double HeadlessSafetyLimitSeconds = 600;

    public static int Run(LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        var scenes = GameScenes.Create();
        if (options.Verify)
        {
            foreach (var note in LaunchNotes.IgnoredByVerify(options)) stderr.WriteLine(note);
            return VerifyRunner.Run(options, scenes, stdout, stderr);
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
        // A folder that cannot be written (read-only, full) still starts the game, read-only, as a second copy runs.
        if (!DataFolder.TryPrepareForReading(options.DataDir, out var dataFolder, out var folderError, out var readOnlyReason))
            return Refuse(stderr, folderError, ExitCodes.Error);
        if (readOnlyReason is not null) stderr.WriteLine("haulvex: " + folderError + "; starting read-only");

        bool endsByItself = options.Frames is not null || options.Seconds is not null || options.Autopilot;
        double? safetyLimit = options.Headless && options.Frames is null && options.Seconds is null ? HeadlessSafetyLimitSeconds : null;
        foreach (var note in LaunchNotes.BeforeStart(options, endsByItself ? null : safetyLimit)) stderr.WriteLine(note);
        if (options.Headless && script is not null && script.Events.Any(e => e.Kind == ScriptEventKind.Screenshot))
            stderr.WriteLine("note: the input script's screenshot lines need the window; a headless run saves no pictures");

        using var session = EngineFactory.Create(options, scenes, dataFolder, stdout, stderr, readOnlyReason);
        var rules = new StopRules(options.Frames, options.Seconds, safetyLimit);
        var loop = new GameLoop(session, options, rules, script is null ? null : new InputScriptPlayer(script), stderr);
        if (loop.Start(sceneIndex))
        {
            if (options.Headless) HeadlessHost.Run(loop, options.FrameRate ?? HeadlessHost.DefaultFrameRate);
            else RunWindow(loop, options, dataFolder, stderr);
        }
        return loop.Finish(stdout);
    }

    private static void RunWindow(GameLoop loop, LaunchOptions options, string dataFolder, TextWriter stderr)
    {
        try
        {
            var graphics = GraphicsSetting.Requested(options.Graphics, loop.Engine.Settings);
            new WindowHost(loop, DesktopLayers.Create(loop.Engine, options, dataFolder), WindowSettingsFor(options, graphics), stderr).Run();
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

    private static int Refuse(TextWriter stderr, string message, int exitCode)
    {
        stderr.WriteLine("haulvex: " + message);
        return exitCode;
    }
}
