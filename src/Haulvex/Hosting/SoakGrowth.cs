namespace Haulvex.Hosting;

/// <summary>
/// How much a soak's resident memory grew after its first pass: the middle sample of the last third
/// of the passes against the middle sample of the first third. A resident figure wanders by a
/// megabyte or so from pass to pass as the allocator keeps and returns pages, which one sample
/// against another reads as growth; a leak raises every later sample, so the middles still show it.
/// </summary>
internal static class SoakGrowth
{
    /// <summary>The growth as a fraction of the first third's middle; 0 with fewer than two samples.</summary>
    public static double Of(IReadOnlyList<long> samples)
    {
        if (samples.Count < 2) return 0;
        int third = Math.Max(1, samples.Count / 3);
        long start = Median(samples, 0, third);
        long end = Median(samples, samples.Count - third, third);
        return (double)(end - start) / start;
    }

    private static long Median(IReadOnlyList<long> samples, int from, int count)
    {
        var part = new long[count];
        for (int i = 0; i < count; i++) part[i] = samples[from + i];
        Array.Sort(part);
        return count % 2 == 1 ? part[count / 2] : (part[count / 2 - 1] + part[count / 2]) / 2;
    }
}
