/*
 * Runs two hang watches side by side, each polling a frame count with a limit of 2 seconds: one
 * count stays at 7 and must trigger its callback, the other keeps moving and must not.
 */
using Haulvex.Hosting;

namespace Haulvex.Tests.Hosting;

public sealed class HangWatchTests
{
    [Fact]
    public async Task A_frame_count_that_stands_still_for_the_limit_is_a_hang_and_one_that_moves_is_not()
    {
        long stuck = 7, moving = 0;
        var hung = new TaskCompletionSource<long>();
        int movingHangs = 0;
        using var stuckWatch = new HangWatch(() => Interlocked.Read(ref stuck), 2, () => hung.TrySetResult(Interlocked.Read(ref stuck)));
        using (new HangWatch(() => Interlocked.Read(ref moving), 2, () => Interlocked.Increment(ref movingHangs)))
        {
            // 4.5 s is more than twice the limit, so a watch that ignored the movement would have
            // fired by then.
            var end = Task.Delay(TimeSpan.FromSeconds(4.5));
            while (!end.IsCompleted)
            {
                Interlocked.Increment(ref moving);
                await Task.Delay(100);
            }
        }

        Assert.Equal(7, await hung.Task.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Equal(0, movingHangs);
    }
}
