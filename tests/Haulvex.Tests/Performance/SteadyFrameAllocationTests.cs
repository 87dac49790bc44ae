using Haulvex.CommandLine;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes;
using Haulvex.Hosting;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Hosting;

namespace Haulvex.Tests.Performance;

/// <summary>
/// Managed allocation of real levels played headless by their solutions, counted per frame on the
/// stepping thread. After the first seconds a frame allocates nothing unless something happens in
/// it (a goal reached, a panel shown, the countdown's shown second changing); a source that allocates
/// every frame or every few frames shows as many allocating frames.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    private const double WarmupSeconds = 2;

    /// <summary>
    /// Frames after the warm-up that may allocate: the level's events and the countdown's second, a
    /// few frames in a hundred; a source in every frame or every few frames is far above it.
    /// </summary>
    private const double AllocatingFramesAllowed = 0.05;

    [Theory]
    // Level4 and Level9 log their stage every frame; Level5 runs the countdown; Level6 has a bobbing arrow.
    [InlineData("Level4")]
    [InlineData("Level5")]
    [InlineData("Level6")]
    [InlineData("Level9")]
    public void After_warm_up_a_level_s_frames_allocate_nothing_but_in_the_frames_of_its_events(string level)
    {
        using var data = new TempFolder();
        var scenes = GameScenes.Create();
        var options = new LaunchOptions { Headless = true, Autopilot = true, Mode = PlayMode.Forklift, Scene = level, DataDir = data.Path };
        using var session = EngineFactory.Create(options, scenes, data.Path, TextWriter.Null, TextWriter.Null);
        var loop = new GameLoop(session, options, new StopRules(null, null, 300), null, TextWriter.Null);
        var bytes = new List<long>(20_000);
        try
        {
            Assert.True(loop.Start(scenes.IndexOf(level)), loop.Error);
            while (!loop.ShouldStop)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                loop.BeginFrame();
                loop.RunFrame(HeadlessHost.FrameSeconds);
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                if (loop.Seconds > WarmupSeconds) bytes.Add(allocated);
            }
        }
        finally
        {
            GameModes.Select(null);
        }

        Assert.Null(loop.Error);
        Assert.Equal(RunOutcome.Cleared, session.Report.Outcome);
        Assert.True(bytes.Count > 600, $"{level} ended after {bytes.Count} steady frames");
        var sorted = bytes.Order().ToArray();
        Assert.Equal(0, sorted[sorted.Length / 2]);
        int allocating = bytes.Count(b => b > 0);
        Assert.True(allocating <= AllocatingFramesAllowed * bytes.Count,
            $"{level}: {allocating} of {bytes.Count} frames after warm-up allocated, {bytes.Sum()} bytes in all");
    }

    [Fact]
    public void The_log_writes_a_line_a_frame_without_allocating()
    {
        using var data = new TempFolder();
        double time = 0;
        using var log = new FileLog(data.Path, () => time, TextWriter.Null, TextWriter.Null);
        ILog asInterface = log;
        Span<char> text = stackalloc char[16];
        "StepDone : 3".CopyTo(text);
        long before = 0;
        for (int frame = 0; frame < 1200; frame++)
        {
            // The first ten seconds warm the writers up; the next ten are counted.
            if (frame == 600) before = GC.GetAllocatedBytesForCurrentThread();
            time += 1.0 / 60;
            asInterface.Info(text[..12]);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        log.Dispose();
        var lines = File.ReadAllLines(Path.Combine(data.Path, FileLog.FileName));
        Assert.Equal(1201, lines.Length);
        Assert.Equal("[20.000] StepDone : 3", lines[^1]);
    }
}
