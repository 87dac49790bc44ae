using Haulvex.Ui;
using Raylib_cs;

namespace Haulvex.Tests.Fonts;

/// <summary>
/// Chinese glyphs made one at a time into glyph pages (CPU side only: no window is needed until a
/// page is uploaded): each must match what raylib rasterizes for the whole charset at once, sit
/// inside its page with clear padding, never overlap another, and only the glyphs asked for are made.
/// </summary>
public sealed unsafe class GlyphPagesTests
{
    private const int Size = 56;

    private static int[] ChineseCodepoints(int count) =>
        UiFonts.Codepoints(Path.Combine(RepositoryFiles.FontsFolder, "charset.txt"), _ => { })
            .Where(c => c >= FontFace.LazyFrom).Take(count).ToArray();

    [Fact]
    public void Glyphs_made_one_by_one_match_the_whole_set_rasterized_at_once_and_do_not_overlap()
    {
        var file = File.ReadAllBytes(Path.Combine(RepositoryFiles.FontsFolder, "HaulvexSans.otf"));
        // Enough glyphs at 56 px to fill more than one 1024-texel page.
        var codepoints = ChineseCodepoints(800);
        var pages = new GlyphPages(file, [28, Size]);
        var made = new List<(int Codepoint, GlyphPages.Glyph Glyph)>();
        foreach (int c in codepoints)
        {
            Assert.True(pages.TryGet(c, 1, out var g), $"U+{c:X4} was not made");
            made.Add((c, g));
        }
        Assert.Equal(0, pages.GlyphCount(0));
        Assert.Equal(codepoints.Length, pages.GlyphCount(1));
        Assert.True(pages.PageCount > 1, "800 glyphs of 56 px fit in one page");
        Assert.True(pages.TryGet(codepoints[0], 1, out var again));
        Assert.Equal(made[0].Glyph, again);

        GlyphInfo* whole;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            whole = Raylib.LoadFontData(data, file.Length, Size, cps, codepoints.Length, FontType.Default);
        try
        {
            for (int i = 0; i < made.Count; i++)
            {
                var (c, g) = made[i];
                var reference = whole[i];
                Assert.Equal((reference.OffsetX, reference.OffsetY, reference.AdvanceX), (g.OffsetX, g.OffsetY, g.AdvanceX));
                Assert.Equal((reference.Image.Width, reference.Image.Height), ((int)g.Rec.Width, (int)g.Rec.Height));
                var image = (byte*)reference.Image.Data;
                int x0 = (int)g.Rec.X, y0 = (int)g.Rec.Y, w = (int)g.Rec.Width, h = (int)g.Rec.Height;
                Assert.True(x0 >= GlyphPage.Padding && y0 >= GlyphPage.Padding && x0 + w + GlyphPage.Padding <= g.Page.Side && y0 + h + GlyphPage.Padding <= g.Page.Side);
                for (int y = 0; y < h; y++)
                    for (int x = 0; x < w; x++)
                        if (g.Page.CoverageAt(x0 + x, y0 + y) != image[y * w + x]) Assert.Fail($"U+{c:X4} differs at {x},{y}");
                // The padding ring and anything beyond belongs to no other glyph.
                for (int j = 0; j < i; j++)
                {
                    var o = made[j].Glyph;
                    if (!ReferenceEquals(o.Page, g.Page)) continue;
                    bool apart = o.Rec.X + o.Rec.Width + 2 * GlyphPage.Padding <= g.Rec.X || g.Rec.X + g.Rec.Width + 2 * GlyphPage.Padding <= o.Rec.X
                        || o.Rec.Y + o.Rec.Height + 2 * GlyphPage.Padding <= g.Rec.Y || g.Rec.Y + g.Rec.Height + 2 * GlyphPage.Padding <= o.Rec.Y;
                    Assert.True(apart, $"U+{c:X4} overlaps U+{made[j].Codepoint:X4} or its padding");
                }
            }
        }
        finally
        {
            Raylib.UnloadFontData(whole, codepoints.Length);
        }
    }
}
