using System.Diagnostics;
using Haulvex.CommandLine;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Hosting;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Scenes;

namespace Haulvex.Bench.Levels;

/// <summary>
/// Plays one level headless with its autopilot in this process, as --verify does (a fresh engine and
/// session, a data folder of its own), and measures it: the scene load, every frame's time and
/// managed bytes, the collections, the loop's speed against game time and the resident memory peak.
/// Frames of the first <see cref="WarmupSeconds"/> count towards time and speed but not towards the
/// allocation figures; the worst frame is that after the first second.
/// </summary>
internal static class LevelPlayer
{
    public const double WarmupSeconds = 2;
    public const double TimeLimitSeconds = 300;
    private const int MaxFrames = (int)(TimeLimitSeconds * 60) + 60;

    public static PlayMode ModeOf(string level) =>
        LevelNames.Excuvator.Contains(level) ? PlayMode.Excavator
        : LevelNames.ManualExcuvator.Contains(level) ? PlayMode.Manual
        : PlayMode.Forklift;

    /// <summary>Plays <paramref name="level"/>; null when the scene is a stand-in of a level not built yet.</summary>
    public static Figures? Play(SceneList scenes, string level, string folder)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var options = new LaunchOptions { Headless = true, Autopilot = true, Mode = ModeOf(level), Scene = level, DataDir = folder };
        using var session = EngineFactory.Create(options, scenes, folder, TextWriter.Null, TextWriter.Null);
        var loop = new GameLoop(session, options, new StopRules(null, null, TimeLimitSeconds), null, TextWriter.Null);
        var figures = new Figures();
        try
        {
            long loadStart = Stopwatch.GetTimestamp();
            if (!loop.Start(scenes.IndexOf(level))) throw new InvalidOperationException($"{level}: {loop.Error}");
            figures["load_ms"] = Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds;
            if (session.Engine.FindObjectOfType<LevelStandIn>() is not null) return null;
            PlayFrames(loop, figures);
        }
        finally
        {
            GameModes.Select(null);
        }
        if (loop.Error is string error) throw new InvalidOperationException($"{level}: {error}");
        figures["cleared"] = session.Report.Outcome == RunOutcome.Cleared ? 1 : 0;
        return figures;
    }

    private static void PlayFrames(GameLoop loop, Figures figures)
    {
        var times = new FrameSamples(MaxFrames);
        var bytes = new FrameSamples(MaxFrames);
        double worstAfterFirstSecond = 0;
        int[] collectionsBefore = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        int steadyCollectionsBefore = -1;
        long loopStart = Stopwatch.GetTimestamp();
        while (!loop.ShouldStop)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            loop.BeginFrame();
            loop.RunFrame(HeadlessHost.FrameSeconds);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - b0;
            times.Add(ms);
            if (loop.Seconds > 1) worstAfterFirstSecond = Math.Max(worstAfterFirstSecond, ms);
            if (loop.Seconds > WarmupSeconds)
            {
                if (steadyCollectionsBefore < 0) steadyCollectionsBefore = GC.CollectionCount(0);
                bytes.Add(allocated);
            }
        }
        double loopSeconds = Stopwatch.GetElapsedTime(loopStart).TotalSeconds;
        figures["frames"] = loop.Frames;
        figures["game_s"] = loop.Seconds;
        figures["loop_x"] = loop.Seconds / loopSeconds;
        figures["frame_p50_ms"] = times.Median;
        figures["frame_p99_ms"] = times.Percentile(0.99);
        figures["frame_p999_ms"] = times.Percentile(0.999);
        figures["frame_max_ms"] = times.Percentile(1);
        figures["worst_after_1s_ms"] = worstAfterFirstSecond;
        // A steady frame is one without events: the median frame; events show in the share of frames that allocated.
        figures["steady_bytes_per_frame"] = bytes.Count == 0 ? 0 : bytes.Median;
        figures["mean_bytes_per_frame"] = bytes.Count == 0 ? 0 : bytes.Sum / bytes.Count;
        figures["steady_frames"] = bytes.Count;
        figures["allocating_frames_pct"] = bytes.Count == 0 ? 0 : 100.0 * bytes.CountAbove(0) / bytes.Count;
        figures["steady_gc0"] = steadyCollectionsBefore < 0 ? 0 : GC.CollectionCount(0) - steadyCollectionsBefore;
        figures["gc0"] = GC.CollectionCount(0) - collectionsBefore[0];
        figures["gc1"] = GC.CollectionCount(1) - collectionsBefore[1];
        figures["gc2"] = GC.CollectionCount(2) - collectionsBefore[2];
        figures["rss_peak_mb"] = ResidentMemory.PeakMegabytes();
    }
}
