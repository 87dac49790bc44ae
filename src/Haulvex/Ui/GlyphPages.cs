using Raylib_cs;

namespace Haulvex.Ui;

/// <summary>
/// Glyphs of one typeface made the first time each is measured or drawn, at each of the face's
/// atlas sizes, into pages of glyphs (<see cref="GlyphPage"/>): a run holds only the glyphs its
/// texts showed, a few pages, where an atlas of the whole set at every size would hold tens of
/// megabytes (and twice that while being made). Each glyph is rasterized alone, exactly as raylib
/// rasterizes it into a whole atlas, so it draws the same at level 0.
/// </summary>
internal sealed unsafe class GlyphPages
{
    /// <summary>Glyphs a page is made wide enough for in a row: a page holds a couple of hundred.</summary>
    private const int GlyphsPerRow = 16;

    private readonly byte[] file;
    private readonly int[] sizes;
    private readonly List<GlyphPage>[] pages;
    private readonly Dictionary<int, Glyph>[] glyphs;

    /// <summary>One glyph at one size: its page, its image's texels there, and raylib's metrics.</summary>
    public readonly record struct Glyph(GlyphPage Page, Rectangle Rec, int OffsetX, int OffsetY, int AdvanceX);

    public GlyphPages(byte[] file, int[] sizes)
    {
        this.file = file;
        this.sizes = sizes;
        pages = new List<GlyphPage>[sizes.Length];
        glyphs = new Dictionary<int, Glyph>[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            pages[i] = new List<GlyphPage>();
            glyphs[i] = new Dictionary<int, Glyph>();
        }
    }

    /// <summary>Pages made so far, over all sizes.</summary>
    public int PageCount => pages.Sum(p => p.Count);

    /// <summary>Glyphs made so far at the size of index <paramref name="sizeIndex"/>.</summary>
    public int GlyphCount(int sizeIndex) => glyphs[sizeIndex].Count;

    /// <summary>The glyph of <paramref name="codepoint"/> at size index <paramref name="sizeIndex"/>, made now if need be; false when the font gives none.</summary>
    public bool TryGet(int codepoint, int sizeIndex, out Glyph glyph)
    {
        if (glyphs[sizeIndex].TryGetValue(codepoint, out glyph)) return true;
        if (!Make(codepoint, sizeIndex, out glyph)) return false;
        glyphs[sizeIndex][codepoint] = glyph;
        return true;
    }

    private bool Make(int codepoint, int sizeIndex, out Glyph glyph)
    {
        glyph = default;
        int size = sizes[sizeIndex];
        GlyphInfo* info;
        fixed (byte* data = file) info = Raylib.LoadFontData(data, file.Length, size, &codepoint, 1, FontType.Default);
        if (info == null) return false;
        try
        {
            var image = info->Image;
            int width = image.Data == null ? 0 : image.Width, height = image.Data == null ? 0 : image.Height;
            var page = Place((byte*)image.Data, width, height, sizeIndex, out int x, out int y);
            if (page is null) return false;
            glyph = new Glyph(page, new Rectangle(x, y, width, height), info->OffsetX, info->OffsetY, info->AdvanceX);
            return true;
        }
        finally
        {
            Raylib.UnloadFontData(info, 1);
        }
    }

    /// <summary>Puts the image in the last page of its size, or in a new page when that one is full.</summary>
    private GlyphPage? Place(byte* pixels, int width, int height, int sizeIndex, out int x, out int y)
    {
        var list = pages[sizeIndex];
        if (list.Count > 0 && list[^1].TryAdd(pixels, width, height, out x, out y)) return list[^1];
        var page = new GlyphPage(PageSide(sizes[sizeIndex]));
        if (!page.TryAdd(pixels, width, height, out x, out y)) return null;
        list.Add(page);
        return page;
    }

    /// <summary>The power of two that fits <see cref="GlyphsPerRow"/> glyphs of <paramref name="size"/> pixels.</summary>
    private static int PageSide(int size) => (int)Math.Min(4096, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(size * GlyphsPerRow)));

    public void Unload()
    {
        foreach (var list in pages)
        {
            foreach (var page in list) page.Unload();
            list.Clear();
        }
        foreach (var map in glyphs) map.Clear();
    }
}
