namespace Haulvex.TestSupport;

/// <summary>
/// Managed bytes a piece of steady work allocates on this thread. The work runs in several rounds
/// and the least round counts: garbage the work makes shows in every round, while the runtime's own
/// one-off bookkeeping on this thread (a method compiled again at a higher tier under load) lands in
/// one round only.
/// </summary>
public static class Allocations
{
    public static long LeastOf(int rounds, Action round)
    {
        long least = long.MaxValue;
        for (int r = 0; r < rounds; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
