using System.Diagnostics;
using Haulvex.CommandLine;
using Haulvex.Game.Flow;
using Haulvex.Hosting;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.Scenes;
using Haulvex.Rendering;
using Raylib_cs;

namespace Haulvex.Bench.Levels;

/// <summary>
/// One level in a 1280×720 window on one preset, in a process of its own: the game's session and
/// desktop layers, the splash's first frame (timed from the process start), then the level with its
/// autopilot, warmed up and measured over frames capped at 60 fps as the window host runs them.
/// </summary>
internal static class WindowLevelPlayer
{
    private const int Width = 1280, Height = 720;
    private const int WarmupFrames = 120, MeasuredFrames = 300;

    public static Figures Play(SceneList scenes, string level, GraphicsPreset preset, string folder)
    {
        Directory.CreateDirectory(folder);
        var options = new LaunchOptions { Autopilot = true, Mode = LevelPlayer.ModeOf(level), DataDir = folder, Width = Width, Height = Height };
        using var session = EngineFactory.Create(options, scenes, folder, TextWriter.Null, TextWriter.Null);
        var engine = session.Engine;
        var layers = DesktopLayers.Create(engine, options, folder).OrderBy(l => l.Order).ToArray();
        layers.OfType<SceneRenderer>().Single().Preset = preset;
        var figures = new Figures();

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow | SceneRenderer.WindowFlags(preset));
        Raylib.InitWindow(Width, Height, "Haulvex level benchmark");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Raylib.InitAudioDevice();
        try
        {
            foreach (var layer in layers) layer.Load(engine);
            var runner = new WindowFrameRunner(engine, layers);
            engine.LoadSceneNow(0);
            runner.Run(1);
            figures["start_ms"] = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

            long loadStart = Stopwatch.GetTimestamp();
            engine.LoadSceneNow(scenes.IndexOf(level));
            figures["load_ms"] = Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds;
            runner.Run(WarmupFrames);
            // Diagnostic switches: step timings of the measured frames, and a finished 3D scene before the UI.
            if (Environment.GetEnvironmentVariable("HAULVEX_BENCH_PHASES") == "1")
                runner.Phases = new PhaseTimings(MeasuredFrames) { Renderer = layers.OfType<SceneRenderer>().Single() };
            runner.FinishScene = Environment.GetEnvironmentVariable("HAULVEX_BENCH_FINISH") == "1";
            var run = runner.Run(MeasuredFrames);
            if (runner.Phases is { } phases) Console.Error.WriteLine(phases.Report(level));
            figures["fps"] = run.Fps;
            figures["cpu_p50_ms"] = run.Cpu.Median;
            figures["cpu_p99_ms"] = run.Cpu.Percentile(0.99);
            figures["draw_p50_ms"] = run.Scene.Median;
            figures["process_cpu_ms"] = run.ProcessCpuMs;
            // As headless: a steady frame is the median frame; frames with events show in the share that allocated.
            figures["steady_bytes_per_frame"] = run.FrameBytes.Median;
            figures["allocating_frames_pct"] = 100.0 * run.FrameBytes.CountAbove(0) / run.FrameBytes.Count;
            figures["mean_bytes_per_frame"] = run.BytesPerFrame;
            figures["steady_frames"] = run.FrameBytes.Count;
            figures["steady_gc0"] = run.Collections;
            figures["rss_peak_mb"] = ResidentMemory.PeakMegabytes();
            figures["rss_mb"] = Environment.WorkingSet / (1024.0 * 1024.0);
        }
        finally
        {
            foreach (var layer in layers.Reverse()) layer.Unload();
            if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
            Raylib.CloseWindow();
            GameModes.Select(null);
        }
        return figures;
    }
}
