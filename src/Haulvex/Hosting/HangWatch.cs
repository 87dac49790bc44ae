namespace Haulvex.Hosting;

/// <summary>
/// Watches a run from a thread of its own: when the frame count has not moved for
/// <paramref name="limitSeconds"/> of real time (counted in one-second waits, no clock), the frame
/// hangs and <paramref name="onHang"/> runs on the watch thread; it is expected to end the process.
/// </summary>
internal sealed class HangWatch : IDisposable
{
    private readonly ManualResetEventSlim stop = new();
    private readonly Thread thread;

    public HangWatch(Func<long> frames, int limitSeconds, Action onHang)
    {
        thread = new Thread(() =>
        {
            long last = frames();
            int still = 0;
            while (!stop.Wait(TimeSpan.FromSeconds(1)))
            {
                long now = frames();
                still = now == last ? still + 1 : 0;
                last = now;
                if (still < limitSeconds) continue;
                onHang();
                return;
            }
        }) { IsBackground = true, Name = "hang watch" };
        thread.Start();
    }

    public void Dispose()
    {
        stop.Set();
        thread.Join();
        stop.Dispose();
    }
}
