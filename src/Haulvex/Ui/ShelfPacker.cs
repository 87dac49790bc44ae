namespace Haulvex.Ui;

/// <summary>
/// Places rectangles in one atlas page on shelves: rows filled left to right, each as tall as the
/// first rectangle put on it. A rectangle goes on the lowest-waste shelf it fits, or opens a new one.
/// Nothing is freed one by one; <see cref="Clear"/> empties the page.
/// </summary>
internal sealed class ShelfPacker(int width, int height)
{
    /// <summary>Clear pixels kept between neighbours.</summary>
    private const int Gap = 1;

    private readonly List<(int Y, int Height, int Used)> shelves = new();
    private int top;

    public int Width => width;
    public int Height => height;

    public void Clear()
    {
        shelves.Clear();
        top = 0;
    }

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w + Gap > width || h + Gap > height) return false;
        int best = -1, bestWaste = int.MaxValue;
        for (int i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height < h + Gap || s.Used + w + Gap > width) continue;
            int waste = s.Height - h;
            // A much taller shelf would waste most of its row on a short rectangle.
            if (waste > h + 8) continue;
            if (waste < bestWaste)
            {
                best = i;
                bestWaste = waste;
            }
        }
        if (best < 0)
        {
            if (top + h + Gap > height) return false;
            shelves.Add((top, h + Gap, 0));
            top += h + Gap;
            best = shelves.Count - 1;
        }
        var shelf = shelves[best];
        x = shelf.Used;
        y = shelf.Y;
        shelves[best] = shelf with { Used = shelf.Used + w + Gap };
        return true;
    }
}
