using System.Diagnostics;
using System.Numerics;
using Haulvex.CommandLine;
using Haulvex.Game;
using Haulvex.Hosting;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;
using Haulvex.Rendering;
using Haulvex.Ui;
using Raylib_cs;

namespace Haulvex.Bench;

/// <summary>
/// The window at 1280×720 on the Low and the High preset, drawing <see cref="WindowBenchScene"/>
/// with the desktop's own layers in the window host's frame order. After a warm-up it runs 600
/// frames capped at 60 fps (frame rate, CPU time per frame from the start of the engine frame to the
/// end of draw submission, before EndDrawing's swap and wait, and managed bytes allocated per frame),
/// then 600 uncapped frames for the headroom, then uncapped frames with every canvas hidden, for
/// the cost of the UI. The processor time of all threads per frame is printed too: a software
/// rasterizer's threads do most of the work, and that figure is steadier than the frame rate when
/// other programs share the machine. Run it under xvfb-run for the software-GL figures.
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
        if (!Raylib.IsWindowReady())
        {
            Console.WriteLine($"window {preset}: skipped, the window did not open");
            return;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.InitAudioDevice();
        try
        {
            foreach (var layer in layers) layer.Load(engine);
            engine.LoadSceneNow(WindowBenchScene.Name, WindowBenchScene.Build);
            var runner = new FrameRunner(engine, layers);
            string name = $"window {preset}";

            Raylib.SetTargetFPS(60);
            runner.Run(WarmupFrames);
            var capped = runner.Run(MeasuredFrames);
            var stats = renderer.LastFrame;
            Raylib.SetTargetFPS(0);
            runner.Run(60);
            var uncapped = runner.Run(MeasuredFrames);

            var canvases = engine.FindObjectsOfType<Canvas>();
            int uiElements = CountUiElements(engine);
            foreach (var c in canvases) c.SceneObject.SetActive(false);
            runner.Run(60);
            var bare = runner.Run(MeasuredFrames / 2);
            foreach (var c in canvases) c.SceneObject.SetActive(true);

            Console.WriteLine($"{name} {Width}x{Height} on {renderer.GpuName}: {engine.FindObjectsOfType<MeshRenderer>().Count} meshes " +
                $"({stats.DrawCalls} draw calls, {stats.InstancedDrawCalls} instanced, {stats.Cameras} cameras), {uiElements} UI elements");
            Console.WriteLine($"{name}: {capped.Fps:F1} fps capped at 60, {uncapped.Fps:F1} fps uncapped, {bare.Fps:F1} fps uncapped without the UI (budget >= {(preset == GraphicsPreset.Low ? 60 : 30)} fps)");
            Console.WriteLine($"{name}: CPU per frame median {capped.Cpu.Median:F2} ms, p99 {capped.Cpu.Percentile(0.99):F2} ms (budget p99 <= 4 ms); " +
                $"uncapped median {uncapped.Cpu.Median:F2} ms, p99 {uncapped.Cpu.Percentile(0.99):F2} ms");
            Console.WriteLine($"{name}: of which engine frame median {capped.Engine.Median:F2} ms (p99 {capped.Engine.Percentile(0.99):F2}), " +
                $"3D draw {capped.Scene.Median:F2} ms (p99 {capped.Scene.Percentile(0.99):F2}), UI draw {capped.Ui.Median:F2} ms (p99 {capped.Ui.Percentile(0.99):F2})");
            Console.WriteLine($"{name}: processor time per uncapped frame, all threads {uncapped.ProcessCpuMs:F1} ms ({bare.ProcessCpuMs:F1} ms without the UI)");
            Console.WriteLine($"{name}: resident memory {Environment.WorkingSet / (1024.0 * 1024.0):F0} MB (budget <= 300 MB)");
            Console.WriteLine($"{name}: {capped.BytesPerFrame:F1} bytes allocated per frame, {capped.Collections} gen-0 collections in {MeasuredFrames} frames (budget 0); " +
                $"of which layers' input {capped.Bytes[0] / (double)MeasuredFrames:F1}, engine frame {capped.Bytes[1] / (double)MeasuredFrames:F1}, " +
                $"3D draw {capped.Bytes[2] / (double)MeasuredFrames:F1}, UI draw {capped.Bytes[3] / (double)MeasuredFrames:F1}");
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

    /// <summary>What a run of frames measured.</summary>
    private sealed record RunFigures(double Fps, FrameSamples Cpu, FrameSamples Engine, FrameSamples Scene, FrameSamples Ui,
        double ProcessCpuMs, double BytesPerFrame, long[] Bytes, int Collections);

    /// <summary>
    /// The window host's frame: input edges, screen size, the layers' input, the engine frame, then the
    /// layers' drawing; the CPU time stops before EndDrawing, which swaps and waits for the frame cap.
    /// </summary>
    private sealed class FrameRunner(Engine engine, IWindowLayer[] layers)
    {
        public RunFigures Run(int frames)
        {
            var cpu = new FrameSamples(frames);
            var engineTime = new FrameSamples(frames);
            var scene = new FrameSamples(frames);
            var ui = new FrameSamples(frames);
            var process = Process.GetCurrentProcess();
            var processorBefore = process.TotalProcessorTime;
            // Allocated in the layers' input, the engine frame, the 3D draw and the UI draw.
            var bytes = new long[4];
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            int collectionsBefore = GC.CollectionCount(0);
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                float dt = Raylib.GetFrameTime();
                dt = dt <= 0f ? NominalFrameSeconds : MathF.Min(dt, MaxFrameSeconds);
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                engine.Input.BeginFrame();
                engine.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                foreach (var layer in layers) layer.BeforeFrame(engine);
                long b1 = GC.GetAllocatedBytesForCurrentThread();
                engine.Frame(dt);
                bytes[0] += b1 - b0;
                bytes[1] += GC.GetAllocatedBytesForCurrentThread() - b1;
                engineTime.Add(Ms(t0, Stopwatch.GetTimestamp()));
                Raylib.BeginDrawing();
                foreach (var layer in layers)
                {
                    long l0 = Stopwatch.GetTimestamp();
                    long a0 = GC.GetAllocatedBytesForCurrentThread();
                    layer.Draw(engine);
                    if (layer is SceneRenderer)
                    {
                        scene.Add(Ms(l0, Stopwatch.GetTimestamp()));
                        bytes[2] += GC.GetAllocatedBytesForCurrentThread() - a0;
                    }
                    else if (layer is UiLayer)
                    {
                        ui.Add(Ms(l0, Stopwatch.GetTimestamp()));
                        bytes[3] += GC.GetAllocatedBytesForCurrentThread() - a0;
                    }
                }
                cpu.Add(Ms(t0, Stopwatch.GetTimestamp()));
                Raylib.EndDrawing();
            }
            double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            double allocated = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)frames;
            int collections = GC.CollectionCount(0) - collectionsBefore;
            process.Refresh();
            double processor = (process.TotalProcessorTime - processorBefore).TotalMilliseconds / frames;
            return new RunFigures(frames / seconds, cpu, engineTime, scene, ui, processor, allocated, bytes, collections);
        }

        private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
    }
}
