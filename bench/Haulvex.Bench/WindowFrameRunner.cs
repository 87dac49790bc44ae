/*
 * Plays a requested number of frames through the engine and the window layers, and condenses them
 * into one WindowRunFigures. Run reads the totals for time, allocation, collections and processor
 * time before and after its loop, while the loop fills per-frame samples and sums bytes by part.
 * The window must be open and the layers loaded beforehand, and the frame cap is whatever the
 * caller last set. Each call starts with fresh samples, so a caller can warm up by ignoring one
 * result.
 */
using System.Diagnostics;
using System.Numerics;
using Haulvex.Hosting;
using Haulvex.Platform.Core;
using Haulvex.Rendering;
using Haulvex.Ui;
using Raylib_cs;

namespace Haulvex.Bench;

/// <summary>
/// The window host's frame: input edges, screen size, the layers' input, the engine frame, then the
/// layers' drawing; the CPU time stops before EndDrawing, which swaps and waits for the frame cap.
/// With <see cref="Phases"/> (a diagnostic run) each frame is also timed step by step; with
/// <see cref="FinishScene"/> the driver is made to finish the 3D scene before the UI draws.
/// </summary>
internal sealed class WindowFrameRunner(Engine engine, IWindowLayer[] layers)
{
    public PhaseTimings? Phases { get; set; }
    public bool FinishScene { get; set; }

    public WindowRunFigures Run(int frames)
    {
        // Read once, so a change to Phases takes effect with the next run, whereas FinishScene is
        // read in each frame.
        var phases = Phases;
        var renderer = layers.OfType<SceneRenderer>().FirstOrDefault();
        if (renderer is not null) renderer.Probe = phases;
        var cpu = new FrameSamples(frames);
        var engineTime = new FrameSamples(frames);
        var scene = new FrameSamples(frames);
        var ui = new FrameSamples(frames);
        var frameBytes = new FrameSamples(frames);
        var process = Process.GetCurrentProcess();
        var processorBefore = process.TotalProcessorTime;
        // Allocated in the layers' input, the engine frame, the 3D draw and the UI draw.
        var bytes = new long[4];
        // The sample buffers exist before this baseline, so creating them is not charged to the
        // frames. The counter covers the calling thread only.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int collectionsBefore = GC.CollectionCount(0);
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            phases?.Restart();
            float dt = Raylib.GetFrameTime();
            // A zero or negative time becomes the nominal step, and a long stall is cut to the
            // maximum, so the engine gets a bounded, positive step.
            dt = dt <= 0f ? WindowHost.NominalFrameSeconds : MathF.Min(dt, WindowHost.MaxFrameSeconds);
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            engine.Input.BeginFrame();
            engine.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            foreach (var layer in layers) layer.BeforeFrame(engine);
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            engine.Frame(dt);
            bytes[0] += b1 - b0;
            bytes[1] += GC.GetAllocatedBytesForCurrentThread() - b1;
            // Counted from t0, so this time includes the input and BeforeFrame, which the byte
            // sums keep apart.
            engineTime.Add(Ms(t0, Stopwatch.GetTimestamp()));
            phases?.Ended(PhaseTimings.Engine);
            Raylib.BeginDrawing();
            foreach (var layer in layers)
            {
                long l0 = Stopwatch.GetTimestamp();
                long a0 = GC.GetAllocatedBytesForCurrentThread();
                phases?.Ended(PhaseTimings.OtherLayers);
                layer.Draw(engine);
                if (layer is SceneRenderer)
                {
                    scene.Add(Ms(l0, Stopwatch.GetTimestamp()));
                    bytes[2] += GC.GetAllocatedBytesForCurrentThread() - a0;
                    phases?.Ended(PhaseTimings.OtherLayers);
                    if (FinishScene)
                    {
                        // The scene sample is already taken, so this wait lands in the frame's CPU
                        // time but not in the 3D draw time.
                        GlNative.Finish();
                        phases?.Ended(PhaseTimings.Finish);
                    }
                }
                else if (layer is UiLayer)
                {
                    ui.Add(Ms(l0, Stopwatch.GetTimestamp()));
                    bytes[3] += GC.GetAllocatedBytesForCurrentThread() - a0;
                    phases?.Ended(PhaseTimings.Ui);
                }
                else phases?.Ended(PhaseTimings.OtherLayers);
            }
            cpu.Add(Ms(t0, Stopwatch.GetTimestamp()));
            phases?.EndFrame(Ms(t0, Stopwatch.GetTimestamp()));
            // Stops before EndDrawing, whose allocations only the run's mean includes.
            frameBytes.Add(GC.GetAllocatedBytesForCurrentThread() - b0);
            Raylib.EndDrawing();
        }
        if (renderer is not null) renderer.Probe = null;
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        double allocated = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)frames;
        int collections = GC.CollectionCount(0) - collectionsBefore;
        // Drops the cached process data so that the second reading is current. The time adds up
        // all threads, so four threads busy for 16 ms each count as 64 ms.
        process.Refresh();
        double processor = (process.TotalProcessorTime - processorBefore).TotalMilliseconds / frames;
        return new WindowRunFigures(frames / seconds, cpu, engineTime, scene, ui, processor, allocated, bytes, frameBytes, collections);
    }

    /// <summary>
    /// Multiplying by a double first keeps fractions: at 10,000,000 ticks per second, 25,000 ticks
    /// give 2.5 ms.
    /// </summary>
    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
