/*
 * Checks that a ring of 100 frame times averages and ranks only what it still holds, by pushing a
 * half-second stall out of it.
 */
using Haulvex.Rendering;

namespace Haulvex.Tests.Rendering;

public sealed class FrameTimeHistoryTests
{
    [Fact]
    public void The_rate_and_the_p99_cover_only_the_frames_held()
    {
        var history = new FrameTimeHistory(100);
        Assert.Equal(0f, history.Fps);
        Assert.Equal(0f, history.Percentile(0.99f));

        // A stall, then 100 frames of 1/60 s push it out of the ring.
        history.Add(0.5f);
        Assert.Equal(0.5f, history.Percentile(0.99f));
        for (int i = 0; i < 98; i++) history.Add(1f / 60f);
        history.Add(0.05f);
        Assert.Equal(0.5f, history.Percentile(1f));
        history.Add(1f / 60f);

        Assert.Equal(100, history.Count);
        Assert.Equal(0.05f, history.Percentile(1f));
        Assert.Equal(0.05f, history.Percentile(0.995f));
        Assert.Equal(1f / 60f, history.Percentile(0.99f));
        // 99 frames of 1/60 s and one of 0.05 s last 1.7 s, so 100 frames give about 58.8 a
        // second.
        Assert.InRange(history.Fps, 58f, 59f);
    }
}
