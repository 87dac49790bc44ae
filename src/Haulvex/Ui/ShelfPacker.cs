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

    public void Clear()
    {
        shelves.Clear();
        top = 0;
    }

    /// <summary>Whether <see cref="TryPlace"/> would succeed, without placing anything.</summary>
    public bool Fits(int w, int h) => Find(w, h, out _);

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (!Find(w, h, out int best)) return false;
        if (best < 0)
        {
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

    /// <summary>The shelf to use, or -1 for a new one at the bottom; false when there is no room.</summary>
    private bool Find(int w, int h, out int best)
    {
        best = -1;
        if (w + Gap > width || h + Gap > height) return false;
        int bestWaste = int.MaxValue;
        for (int i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height < h + Gap || s.Used + w + Gap > width) continue;
            int waste = s.Height - h;
            // A much taller shelf would waste most of its row on a short rectangle.
            if (waste > h / 2 + 4) continue;
            if (waste < bestWaste)
            {
                best = i;
                bestWaste = waste;
            }
        }
        return best >= 0 || top + h + Gap <= height;
    }
}
