using System.Diagnostics;
using System.Numerics;
using Haulvex.CommandLine;
using Haulvex.Game;
using Haulvex.Hosting;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;
using Haulvex.Rendering;
using Raylib_cs;

namespace Haulvex.Bench;

/// <summary>
/// The window at 1280×720 on the Low and the High preset, drawing <see cref="WindowBenchScene"/>
/// with the desktop's own layers in the window host's frame order. After a warm-up it runs 600
/// frames capped at 60 fps (frame rate, CPU time per frame from the start of the engine frame to the
/// end of draw submission, before EndDrawing's swap and wait, and managed bytes allocated per frame),
/// then 600 uncapped frames for the headroom, then uncapped frames with every canvas hidden, for
/// the cost of the UI. Run it under xvfb-run for the software-GL figures.
/// </summary>
internal static class WindowBenchmark
{
    private const int Width = 1280, Height = 720;
    private const int WarmupFrames = 180, MeasuredFrames = 600;
    /// <summary>The window host's frame-time rules: a plain frame for an unknown time, a clamp after a stall.</summary>
    private const float NominalFrameSeconds = 1f / 60f, MaxFrameSeconds = 0.25f;

    public static void Run()
    {
        // raylib's InitWindow crashes the process without a display.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.WriteLine("window: skipped, no display (run it under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return;
        }
        var dataFolder = Path.Combine(Path.GetTempPath(), "haulvex-window-bench");
        Directory.CreateDirectory(dataFolder);
        RunPreset(GraphicsPreset.Low, dataFolder);
        RunPreset(GraphicsPreset.High, dataFolder);
    }

    private static void RunPreset(GraphicsPreset preset, string dataFolder)
    {
        var engine = new Engine();
        GameServices.Install(engine);
        var layers = DesktopLayers.Create(engine, new LaunchOptions(), dataFolder).OrderBy(l => l.Order).ToArray();
        var renderer = layers.OfType<SceneRenderer>().Single();
        renderer.Preset = preset;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow | SceneRenderer.WindowFlags(preset));
        Raylib.InitWindow(Width, Height, "Haulvex window benchmark");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.InitAudioDevice();
        try
        {
            foreach (var layer in layers) layer.Load(engine);
            engine.LoadSceneNow(WindowBenchScene.Name, WindowBenchScene.Build);
            var runner = new FrameRunner(engine, layers);

            Raylib.SetTargetFPS(60);
            runner.Run(WarmupFrames, null);
            var cpu = new FrameSamples(MeasuredFrames);
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            int gcBefore = GC.CollectionCount(0);
            double capped = runner.Run(MeasuredFrames, cpu);
            Console.WriteLine("SCRATCH layer ms: " + string.Join(", ", layers.Select((l, i) => $"{l.GetType().Name} {runner.LayerMs[i] / MeasuredFrames:F2}")));
            double bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)MeasuredFrames;
            int collections = GC.CollectionCount(0) - gcBefore;
            var stats = renderer.LastFrame;

            Raylib.SetTargetFPS(0);
            runner.Run(60, null);
            var uncappedCpu = new FrameSamples(MeasuredFrames);
            double uncapped = runner.Run(MeasuredFrames, uncappedCpu);

            var canvases = engine.FindObjectsOfType<Canvas>();
            foreach (var c in canvases) c.SceneObject.SetActive(false);
            runner.Run(60, null);
            double noUi = runner.Run(MeasuredFrames / 2, null);
            foreach (var c in canvases) c.SceneObject.SetActive(true);

            Console.WriteLine($"window {preset} {Width}x{Height} on {renderer.GpuName}: {engine.FindObjectsOfType<MeshRenderer>().Count} meshes " +
                $"({stats.DrawCalls} draw calls, {stats.InstancedDrawCalls} instanced, {stats.Cameras} cameras), {CountUiElements(engine)} UI elements");
            Console.WriteLine($"window {preset}: capped at 60 {capped:F1} fps, uncapped {uncapped:F1} fps, without the UI {noUi:F1} fps (budget >= {(preset == GraphicsPreset.Low ? 60 : 30)} fps)");
            Console.WriteLine($"window {preset}: CPU per frame median {cpu.Median:F2} ms, p99 {cpu.Percentile(0.99):F2} ms; uncapped median {uncappedCpu.Median:F2} ms, p99 {uncappedCpu.Percentile(0.99):F2} ms (budget p99 <= 4 ms)");
            Console.WriteLine($"window {preset}: {bytesPerFrame:F1} bytes allocated per frame, {collections} gen-0 collections in {MeasuredFrames} frames (budget 0)");
        }
        finally
        {
            foreach (var layer in layers.Reverse()) layer.Unload();
            if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
            Raylib.CloseWindow();
        }
    }

    private static int CountUiElements(Engine engine)
    {
        var ui = engine.Require<UiSystem>();
        var nodes = new List<UiNode>();
        int count = 0;
        foreach (var canvas in ui.Canvases)
        {
            nodes.Clear();
            UiSystem.Flatten(canvas, nodes);
            foreach (var node in nodes)
                if (node.Graphic is { Enabled: true }) count++;
        }
        return count;
    }

    /// <summary>The window host's frame: input edges, screen size, layers' input, the engine frame, then the layers' drawing.</summary>
    private sealed class FrameRunner(Engine engine, IWindowLayer[] layers)
    {
        public readonly double[] LayerMs = new double[8];
        /// <summary>Runs <paramref name="frames"/> frames and returns their rate; records each frame's CPU milliseconds.</summary>
        public double Run(int frames, FrameSamples? cpu)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                float dt = Raylib.GetFrameTime();
                dt = dt <= 0f ? NominalFrameSeconds : MathF.Min(dt, MaxFrameSeconds);
                engine.Input.BeginFrame();
                engine.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                foreach (var layer in layers) layer.BeforeFrame(engine);
                engine.Frame(dt);
                Raylib.BeginDrawing();
                for (int l = 0; l < layers.Length; l++)
                {
                    long l0 = Stopwatch.GetTimestamp();
                    layers[l].Draw(engine);
                    if (cpu is not null) LayerMs[l] += Stopwatch.GetElapsedTime(l0).TotalMilliseconds;
                }
                cpu?.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                Raylib.EndDrawing();
            }
            return frames / Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
    }
}
