using System.Text;

namespace Haulvex.Platform.UI;

/// <summary>
/// Text broken into lines and placed in a rectangle: word wrap at spaces and between Chinese
/// characters (never before closing punctuation), explicit line breaks, the nine alignments, and
/// pieces of different sizes sharing each line's baseline. Built once per change of the text or its
/// rectangle and kept by the <see cref="Text"/> component, so drawing a frame measures nothing.
/// A <see cref="TextLayoutBuilder"/> may lay a new text out into a layout it made before (its
/// <see cref="Revision"/> then changes), so a label whose text keeps changing costs no garbage.
/// </summary>
public sealed class TextLayout
{
    private TextGlyph[] glyphs = [];
    private int glyphCount;

    internal TextLayout() { }

    /// <summary>The visible glyphs (spaces and line breaks take room but are not listed).</summary>
    public ReadOnlySpan<TextGlyph> Glyphs => glyphs.AsSpan(0, glyphCount);
    public int LineCount { get; private set; }
    /// <summary>Width of the widest line and height of all lines, in canvas units.</summary>
    public float ContentWidth { get; private set; }
    public float ContentHeight { get; private set; }
    /// <summary>1, or the factor best fit shrank the sizes by.</summary>
    public float FontScale { get; private set; }
    /// <summary>Changes each time the layout is laid out again: caches that know layouts by identity compare it too.</summary>
    public int Revision { get; private set; }

    // Cache identity, set by the owning Text.
    internal object? Owner;
    internal int Version;
    internal UiRect Rect;
    internal IGlyphMetrics? Metrics;

    /// <summary>
    /// An empty layout with room for <paramref name="glyphs"/> glyphs, for a builder to lay texts out
    /// into later without growing it.
    /// </summary>
    public static TextLayout WithRoom(int glyphs) => new() { glyphs = new TextGlyph[glyphs] };

    /// <summary>Room for <paramref name="count"/> glyphs, written by the builder; a layout that had room grows by doubling.</summary>
    internal Span<TextGlyph> Begin(int count)
    {
        if (glyphs.Length < count) glyphs = new TextGlyph[glyphs.Length == 0 ? count : Math.Max(count, glyphs.Length * 2)];
        Revision++;
        glyphCount = 0;
        return glyphs;
    }

    internal void End(int count, int lineCount, float width, float height, float fontScale)
    {
        glyphCount = count;
        LineCount = lineCount;
        ContentWidth = width;
        ContentHeight = height;
        FontScale = fontScale;
    }

    /// <summary>
    /// Lays out <paramref name="runs"/> in <paramref name="rect"/>. A run without its own size uses
    /// <paramref name="fontSize"/>; markup sizes are multiplied by <paramref name="markupSizeScale"/>.
    /// With <paramref name="minFontSize"/> above 0, sizes shrink (in whole steps of the base size)
    /// until the text fits the rectangle or the base size reaches that minimum.
    /// </summary>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, float fontSize, TextAlignment alignment, bool wrap,
        IGlyphMetrics metrics, UiRect rect, float lineSpacing = 1f, float markupSizeScale = 1f, float minFontSize = 0f) =>
        new TextLayoutBuilder().Build(runs, new TextStyle(fontSize, alignment, wrap, lineSpacing, markupSizeScale, minFontSize), metrics, rect);

    /// <summary>Chinese, Japanese and Korean characters and full-width forms: each may start or end a line.</summary>
    public static bool IsWide(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x2FFFF;

    /// <summary>The plain text of runs (markup removed), for labels and look-ups.</summary>
    public static string PlainText(IReadOnlyList<TextRun> runs)
    {
        if (runs.Count == 1) return runs[0].Text;
        var sb = new StringBuilder();
        foreach (var r in runs) sb.Append(r.Text);
        return sb.ToString();
    }
}
