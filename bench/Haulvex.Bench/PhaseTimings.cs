using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Haulvex.Rendering;
using Microsoft.Win32.SafeHandles;

namespace Haulvex.Bench;

/// <summary>
/// Diagnostic timings of a window frame by step: the engine frame, each step of the 3D draw (for
/// render-target cameras and screen cameras apart), an optional wait for the driver to draw all
/// of the 3D scene, the UI draw and the other layers. Reports the median and 99th percentile of each
/// step and the steps of the slowest frames, to show where a slow frame spent its time: each step's
/// wall time, the part of it the thread ran (its CPU clock), and the part it stood ready on the run
/// queue (preempted, from the thread's schedstat); the rest it slept (waited for something). Linux only.
/// </summary>
internal sealed class PhaseTimings : IRenderProbe
{
    public const string Engine = "engine", Finish = "finish", Ui = "ui", OtherLayers = "layers";

    private static readonly int PhaseCount = Enum.GetValues<RenderPhase>().Length;
    private readonly List<string> names = new();
    private readonly List<FrameSamples> wall = new(), ran = new(), queued = new();
    private readonly double[] frameWall, frameRan, frameQueued;
    private readonly FrameSamples total;
    private readonly SafeFileHandle schedstat = File.OpenHandle("/proc/thread-self/schedstat");
    private readonly byte[] statBuffer = new byte[128];
    private long last, lastRun, lastQueue;
    private RenderStats targetsOfLastFrame;

    /// <summary>The renderer whose counts so far are kept when its render-target cameras are drawn.</summary>
    public SceneRenderer? Renderer { get; set; }

    public PhaseTimings(int frames)
    {
        foreach (var phase in Enum.GetValues<RenderPhase>()) Add(frames, "target." + phase);
        foreach (var phase in Enum.GetValues<RenderPhase>()) Add(frames, "screen." + phase);
        foreach (var name in new[] { Engine, Finish, Ui, OtherLayers }) Add(frames, name);
        frameWall = new double[names.Count];
        frameRan = new double[names.Count];
        frameQueued = new double[names.Count];
        total = new FrameSamples(frames);
    }

    private void Add(int frames, string name)
    {
        names.Add(name);
        wall.Add(new FrameSamples(frames));
        ran.Add(new FrameSamples(frames));
        queued.Add(new FrameSamples(frames));
    }

    /// <summary>Starts timing from now (the next step's time counts from here).</summary>
    public void Restart()
    {
        last = Stopwatch.GetTimestamp();
        (_, lastQueue) = SchedStat();
        lastRun = ThreadCpuNs();
    }

    private static long ThreadCpuNs() => ClockGetTime(3, out var t) == 0 ? t.Seconds * 1_000_000_000 + t.Nanoseconds : 0;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out Timespec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds, Nanoseconds;
    }

    public void Ended(RenderPhase phase, bool toTarget)
    {
        Charge((toTarget ? 0 : PhaseCount) + (int)phase);
        if (phase == RenderPhase.TargetEnd && Renderer is not null) targetsOfLastFrame = Renderer.LastFrame;
    }

    /// <summary>Charges the time since the last step to the named step.</summary>
    public void Ended(string name) => Charge(names.IndexOf(name));

    private void Charge(int slot)
    {
        long now = Stopwatch.GetTimestamp();
        var (run, queue) = SchedStat();
        run = ThreadCpuNs();
        frameWall[slot] += (now - last) * 1000.0 / Stopwatch.Frequency;
        frameRan[slot] += (run - lastRun) / 1e6;
        frameQueued[slot] += (queue - lastQueue) / 1e6;
        last = now;
        (lastRun, lastQueue) = (run, queue);
    }

    public void EndFrame(double cpuMs)
    {
        for (int i = 0; i < names.Count; i++)
        {
            wall[i].Add(frameWall[i]);
            ran[i].Add(frameRan[i]);
            queued[i].Add(frameQueued[i]);
        }
        total.Add(cpuMs);
        Array.Clear(frameWall);
        Array.Clear(frameRan);
        Array.Clear(frameQueued);
    }

    /// <summary>The thread's time on a CPU and waiting on the run queue so far, in nanoseconds.</summary>
    private (long Run, long Queue) SchedStat()
    {
        int n = RandomAccess.Read(schedstat, statBuffer, 0);
        int at = 0;
        long run = Number(ref at, n), queue = Number(ref at, n);
        return (run, queue);
    }

    private long Number(ref int at, int end)
    {
        long value = 0;
        while (at < end && statBuffer[at] == ' ') at++;
        while (at < end && statBuffer[at] is >= (byte)'0' and <= (byte)'9') value = value * 10 + (statBuffer[at++] - '0');
        return value;
    }

    public string Report(string level)
    {
        var frameRan = new FrameSamples(total.Count);
        var frameQueued = new FrameSamples(total.Count);
        for (int f = 0; f < total.Count; f++)
        {
            double r = 0, q = 0;
            for (int i = 0; i < names.Count; i++) (r, q) = (r + ran[i].At(f), q + queued[i].At(f));
            frameRan.Add(r);
            frameQueued.Add(q);
        }
        var text = new StringBuilder($"phases {level} frame ran={frameRan.Median:F2}/{frameRan.Percentile(0.99):F2} queued={frameQueued.Median:F2}/{frameQueued.Percentile(0.99):F2} (wall p50/p99 and median ran, ms)");
        for (int i = 0; i < names.Count; i++)
        {
            if (wall[i].Sum == 0) continue;
            text.Append($" {names[i]}={wall[i].Median:F2}/{wall[i].Percentile(0.99):F2}(ran {ran[i].Median:F2})");
        }
        // The slowest frames, step by step: wall (ran, queued).
        foreach (int f in Enumerable.Range(0, total.Count).OrderByDescending(total.At).Take(5))
        {
            double r = 0, q = 0;
            for (int i = 0; i < names.Count; i++) (r, q) = (r + ran[i].At(f), q + queued[i].At(f));
            text.Append($"\n  slow frame {f} wall={total.At(f):F2} ran={r:F2} queued={q:F2} slept={total.At(f) - r - q:F2}:");
            for (int i = 0; i < names.Count; i++)
                if (wall[i].At(f) >= 0.3) text.Append($" {names[i]}={wall[i].At(f):F2}({ran[i].At(f):F2},{queued[i].At(f):F2})");
        }
        if (Renderer is not null)
        {
            var all = Renderer.LastFrame;
            text.Append($"\n  last frame: {all.Cameras} cameras, {all.VisibleRenderers} visible and {all.CulledRenderers} culled renderers, "
                + $"{all.DrawCalls} draw calls ({all.InstancedDrawCalls} instanced), {all.Triangles} triangles; "
                + $"of them in render targets: {targetsOfLastFrame.DrawCalls} draw calls ({targetsOfLastFrame.InstancedDrawCalls} instanced), {targetsOfLastFrame.Triangles} triangles");
        }
        return text.ToString();
    }
}
