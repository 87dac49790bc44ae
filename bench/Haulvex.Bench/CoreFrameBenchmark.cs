/*
 * Measures what the engine's frame loop costs when a scene holds many objects with one updating
 * component each. Run builds and warms a scene of 1,000 objects and reads the thread's allocation
 * counter around 1,000 frames, then builds and warms one of 10,000 objects and times 600 frames
 * one by one. The figures go to the console.
 */
using System.Diagnostics;
using Haulvex.Platform.Core;

namespace Haulvex.Bench;

/// <summary>Steady frames of scenes whose objects each carry one updating component.</summary>
internal static class CoreFrameBenchmark
{
    private sealed class Spinner : Component
    {
        private float angle;

        protected internal override void OnUpdate()
        {
            // At 1/60 s a frame the angle grows by 1.5, so x changes and the transform is written
            // each frame.
            angle += Time.DeltaTime * 90f;
            Transform.LocalPosition = new System.Numerics.Vector3(angle % 10f, 0f, 0f);
        }
    }

    public static void Run()
    {
        var small = Build(1_000);
        Warm(small);
        long before = GC.GetAllocatedBytesForCurrentThread();
        const int frames = 1_000;
        for (int i = 0; i < frames; i++) small.Frame(1f / 60f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"core: 1,000 objects, steady frame allocates {bytes / (double)frames:F1} bytes per frame (budget 0)");

        var large = Build(10_000);
        Warm(large);
        var samples = new double[600];
        for (int i = 0; i < samples.Length; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            large.Frame(1f / 60f);
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Array.Sort(samples);
        Console.WriteLine($"core: 10,000 objects, frame median {samples[samples.Length / 2]:F3} ms, p99 {samples[(int)(samples.Length * 0.99)]:F3} ms (budget < 1 ms)");
    }

    private static Engine Build(int count)
    {
        var engine = new Engine();
        engine.LoadSceneNow("Bench", e =>
        {
            for (int i = 0; i < count; i++) e.CreateObject("o").AddComponent<Spinner>();
        });
        return engine;
    }

    private static void Warm(Engine engine)
    {
        // First-use costs such as JIT compilation are paid here, before the measurement starts.
        for (int i = 0; i < 300; i++) engine.Frame(1f / 60f);
    }
}
