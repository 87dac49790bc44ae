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
            var runner = new WindowFrameRunner(engine, layers);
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
}
