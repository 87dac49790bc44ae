namespace Haulvex.Bench;

/// <summary>Per-frame timings of one benchmark run, kept in a preallocated array so recording allocates nothing.</summary>
internal sealed class FrameSamples(int capacity)
{
    private readonly double[] values = new double[capacity];

    public int Count { get; private set; }

    public void Add(double value)
    {
        if (Count < values.Length) values[Count++] = value;
    }

    /// <summary>The value below which <paramref name="fraction"/> of the samples lie (nearest rank).</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return double.NaN;
        var sorted = values.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(fraction * Count) - 1;
        return sorted[Math.Clamp(rank, 0, Count - 1)];
    }

    public double Median => Percentile(0.5);

    /// <summary>The sample of frame <paramref name="index"/>.</summary>
    public double At(int index) => values[index];

    public double Sum
    {
        get
        {
            double sum = 0;
            foreach (var v in values.AsSpan(0, Count)) sum += v;
            return sum;
        }
    }

    public int CountAbove(double threshold)
    {
        int n = 0;
        foreach (var v in values.AsSpan(0, Count)) if (v > threshold) n++;
        return n;
    }
}
