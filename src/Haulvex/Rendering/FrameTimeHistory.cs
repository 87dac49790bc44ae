namespace Haulvex.Rendering;

/// <summary>
/// The frame times of the last <see cref="Capacity"/> frames in a ring, with the frame rate and a
/// percentile over them; nothing is allocated after construction.
/// </summary>
public sealed class FrameTimeHistory(int capacity)
{
    private readonly float[] ring = new float[capacity];
    private readonly float[] sorted = new float[capacity];
    private int next;

    public int Capacity => ring.Length;

    public int Count { get; private set; }

    public void Add(float seconds)
    {
        ring[next] = seconds;
        next = (next + 1) % ring.Length;
        Count = Math.Min(Count + 1, ring.Length);
    }

    /// <summary>Frames per second over the frames held; 0 when none is.</summary>
    public float Fps
    {
        get
        {
            float total = 0f;
            for (int i = 0; i < Count; i++) total += ring[i];
            return total > 0f ? Count / total : 0f;
        }
    }

    /// <summary>The frame time below which <paramref name="fraction"/> of the frames held lie (nearest rank); 0 when none is.</summary>
    public float Percentile(float fraction)
    {
        if (Count == 0) return 0f;
        var span = sorted.AsSpan(0, Count);
        ring.AsSpan(0, Count).CopyTo(span);
        span.Sort();
        int rank = (int)MathF.Ceiling(fraction * Count) - 1;
        return span[Math.Clamp(rank, 0, Count - 1)];
    }
}
