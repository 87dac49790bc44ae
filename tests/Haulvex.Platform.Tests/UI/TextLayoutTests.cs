/*
 * Checks line breaking, alignment, mixed sizes, shrinking to fit and the reuse of finished text
 * layouts. GridMetrics replaces a real font with fixed widths, so every expected position can be
 * worked out by hand. Lay parses the markup and builds a layout in a rectangle whose lower-left
 * corner is the origin, and Lines turns the placed glyphs back into strings.
 */
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Every Latin glyph and space half the size wide, a Chinese glyph the full size; the baseline at 0.8.</summary>
    private sealed class GridMetrics : IGlyphMetrics
    {
        public float AscentRatio => 0.8f;
        /// <summary>
        /// At the default size of 10 a Latin letter or space is 5 wide and a Chinese character 10.
        /// </summary>
        public float Advance(int codepoint, float size) => TextLayout.IsWide(codepoint) ? size : size * 0.5f;
    }

    private static readonly GridMetrics Metrics = new();

    private static TextLayout Lay(string content, float width, TextAlignment alignment = TextAlignment.UpperLeft, bool wrap = true,
        float height = 200f, float size = 10f, float minSize = 0f) =>
        TextLayout.Build(TextMarkup.Parse(content), size, alignment, wrap, Metrics, new UiRect(0, 0, width, height), minFontSize: minSize);

    /// <summary>The visible characters of each line, from the glyphs' baselines.</summary>
    private static string[] Lines(TextLayout layout) =>
        layout.Glyphs.ToArray().GroupBy(g => g.Baseline).OrderByDescending(g => g.Key)
            .Select(g => string.Concat(g.OrderBy(x => x.X).Select(x => char.ConvertFromUtf32(x.Codepoint)))).ToArray();

    /// <summary>
    /// "drive the truck" is 15 × 5 = 75 wide, so at 60 "truck" moves down. The expected strings
    /// have no spaces and skip the empty line, since neither leaves a glyph. In the last case four
    /// characters would fill the 40, but the comma may not start a line and takes the character
    /// before it along.
    /// </summary>
    [Theory]
    [InlineData("fits on one line", "drive the truck", 100f, new[] { "drivethetruck" })]
    [InlineData("wraps at spaces", "drive the truck", 60f, new[] { "drivethe", "truck" })]
    [InlineData("a word longer than the line breaks inside", "forklifting", 25f, new[] { "forkl", "iftin", "g" })]
    [InlineData("explicit breaks", "a\nb\n\nc", 100f, new[] { "a", "b", "c" })]
    [InlineData("Chinese breaks between characters", "当你驾驶卡车查看地图", 40f, new[] { "当你驾驶", "卡车查看", "地图" })]
    [InlineData("never before closing punctuation", "驾驶卡车，查看", 40f, new[] { "驾驶卡", "车，查看" })]
    public void Lines_break_at_spaces_between_chinese_characters_and_at_line_breaks(string name, string content, float width, string[] expected)
    {
        _ = name;
        Assert.Equal(expected, Lines(Lay(content, width)));
    }

    [Fact]
    public void Without_wrap_a_long_line_runs_past_the_edge()
    {
        var layout = Lay("drive the truck", 20f, wrap: false);
        Assert.Equal(1, layout.LineCount);
        // The spaces count towards the width: 15 characters × 5 = 75, although only 20 is
        // available.
        Assert.Equal(75f, layout.ContentWidth);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 200f)]
    [InlineData(TextAlignment.MiddleCenter, 40f, 105f)]
    [InlineData(TextAlignment.LowerRight, 80f, 10f)]
    public void Alignment_places_the_block_in_the_rectangle(TextAlignment alignment, float left, float top)
    {
        // "abcd" is 20 wide and one line of 10 high in a 100×200 rectangle.
        var layout = Lay("abcd", 100f, alignment);
        // Centred, the left edge is (100 - 20) / 2 = 40 and the top (200 + 10) / 2 = 105. The
        // baseline lies 0.8 × 10 = 8 below the top.
        Assert.Equal(left, layout.Glyphs[0].X, 3);
        Assert.Equal(top - 8f, layout.Glyphs[0].Baseline, 3);
    }

    [Fact]
    public void Pieces_of_different_sizes_share_the_baseline_of_the_largest()
    {
        var layout = Lay("ab<size=20>C</size>d", 100f);
        Assert.Single(layout.Glyphs.ToArray().Select(g => g.Baseline).Distinct());
        // The size 20 piece sets the line's ascent to 0.8 × 20 = 16, and the smaller letters sit
        // on that baseline too. C is 10 wide, so d starts at 20.
        Assert.Equal(200f - 16f, layout.Glyphs[0].Baseline, 3);
        Assert.Equal([0f, 5f, 10f, 20f], layout.Glyphs.ToArray().Select(g => g.X));
        Assert.Equal([10f, 10f, 20f, 10f], layout.Glyphs.ToArray().Select(g => g.Size));
        Assert.Equal(Color.FromBytes(0, 128, 0), Lay("<color=green>x</color>", 100f).Glyphs[0].Color);
        // Text outside a colour tag carries no colour of its own, rather than a default one.
        Assert.Null(layout.Glyphs[0].Color);
    }

    [Fact]
    public void Best_fit_shrinks_until_the_text_fits()
    {
        // 16 glyphs of size 10 need 80 wide; in 40 × 10 they must shrink to a size of 5.
        var layout = Lay("abcdefghijklmnop", 40f, wrap: false, height: 10f, minSize: 2f);
        Assert.Equal(0.5f, layout.FontScale);
        Assert.True(layout.ContentWidth <= 40f);
        // The lower limit of 8 stops the shrinking at 8 / 10 = 0.8, even though the text is then
        // still 64 wide in a space of 40.
        var floor = Lay("abcdefghijklmnop", 40f, wrap: false, height: 10f, minSize: 8f);
        Assert.Equal(0.8f, floor.FontScale);
    }

    [Fact]
    public void A_text_lays_out_again_only_when_it_or_its_rectangle_changes()
    {
        var f = new UiFixture();
        var text = UiFactory.Label(f.Canvas, "T", "hello world", size: new System.Numerics.Vector2(200, 40));
        var first = text.GetLayout(Metrics);
        // Moving and scaling leave the rectangle's own size alone, so the very same layout object
        // must come back.
        text.Rect().AnchoredPosition = new System.Numerics.Vector2(300, 0);
        text.Transform.LocalScale = new System.Numerics.Vector3(2f, 2f, 1f);
        Assert.Same(first, text.GetLayout(Metrics));
        // A narrower rectangle can change the line breaks, so this needs a new layout, as does the
        // font size below.
        text.Rect().SizeDelta = new System.Numerics.Vector2(50, 40);
        var second = text.GetLayout(Metrics);
        Assert.NotSame(first, second);
        text.FontSize = 30;
        Assert.NotSame(second, text.GetLayout(Metrics));
    }
}
