using System.Text;

using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.UI;

/// <summary>
/// Text broken into lines and placed in a rectangle: word wrap at spaces and between Chinese
/// characters (never before closing punctuation), explicit line breaks, the nine alignments, and
/// pieces of different sizes sharing each line's baseline. Built once per change of the text or its
/// rectangle and kept by the <see cref="Text"/> component, so drawing a frame measures nothing.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(TextGlyph[] glyphs, int lineCount, float width, float height, float fontScale)
    {
        Glyphs = glyphs;
        LineCount = lineCount;
        ContentWidth = width;
        ContentHeight = height;
        FontScale = fontScale;
    }

    /// <summary>The visible glyphs (spaces and line breaks take room but are not listed).</summary>
    public TextGlyph[] Glyphs { get; }
    public int LineCount { get; }
    /// <summary>Width of the widest line and height of all lines, in canvas units.</summary>
    public float ContentWidth { get; }
    public float ContentHeight { get; }
    /// <summary>1, or the factor best fit shrank the sizes by.</summary>
    public float FontScale { get; }

    // Cache identity, set by the owning Text.
    internal object? Owner;
    internal int Version;
    internal UiRect Rect;
    internal IGlyphMetrics? Metrics;

    /// <summary>
    /// Lays out <paramref name="runs"/> in <paramref name="rect"/>. A run without its own size uses
    /// <paramref name="fontSize"/>; markup sizes are multiplied by <paramref name="markupSizeScale"/>.
    /// With <paramref name="minFontSize"/> above 0, sizes shrink (in whole steps of the base size)
    /// until the text fits the rectangle or the base size reaches that minimum.
    /// </summary>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, float fontSize, TextAlignment alignment, bool wrap,
        IGlyphMetrics metrics, UiRect rect, float lineSpacing = 1f, float markupSizeScale = 1f, float minFontSize = 0f)
    {
        var source = Flatten(runs, fontSize, markupSizeScale);
        float scale = 1f;
        var result = Place(source, scale, alignment, wrap, metrics, rect, lineSpacing);
        if (minFontSize > 0f && fontSize > minFontSize)
        {
            float size = fontSize;
            while (!Fits(result, rect) && size - 1f >= minFontSize)
            {
                size -= 1f;
                scale = size / fontSize;
                result = Place(source, scale, alignment, wrap, metrics, rect, lineSpacing);
            }
        }
        return result;
    }

    private static bool Fits(TextLayout layout, UiRect rect) =>
        layout.ContentHeight <= rect.Height + 0.5f && layout.ContentWidth <= rect.Width + 0.5f;

    private struct SourceGlyph
    {
        public int Codepoint;
        public float Size;
        public Color? Color;
    }

    private static List<SourceGlyph> Flatten(IReadOnlyList<TextRun> runs, float fontSize, float markupSizeScale)
    {
        var list = new List<SourceGlyph>();
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            float size = run.Size is float s ? s * markupSizeScale : fontSize;
            foreach (var rune in run.Text.EnumerateRunes())
            {
                int cp = rune.Value;
                if (cp == '\r') continue;
                list.Add(new SourceGlyph { Codepoint = cp, Size = size, Color = run.Color });
            }
        }
        return list;
    }

    private static TextLayout Place(List<SourceGlyph> src, float scale, TextAlignment alignment, bool wrap,
        IGlyphMetrics metrics, UiRect rect, float lineSpacing)
    {
        int n = src.Count;
        var advance = new float[n];
        for (int i = 0; i < n; i++)
        {
            int cp = src[i].Codepoint;
            advance[i] = cp == '\n' ? 0f : metrics.Advance(cp == '\t' ? ' ' : cp, src[i].Size * scale) * (cp == '\t' ? 4f : 1f);
        }

        // Greedy line breaking: [start, end) per line, the width without trailing spaces.
        var lines = new List<(int Start, int End, float Width, float MaxSize)>();
        int lineStart = 0;
        while (lineStart < n)
        {
            int end = n, next = n, breakAt = -1;
            bool wrapped = false;
            float x = 0f;
            for (int j = lineStart; j < n; j++)
            {
                int cp = src[j].Codepoint;
                if (cp == '\n') { end = j; next = j + 1; break; }
                if (j > lineStart && CanBreakBefore(src, j)) breakAt = j;
                if (wrap && j > lineStart && x + advance[j] > rect.Width + 0.01f && !IsSpace(cp))
                {
                    end = breakAt > lineStart ? breakAt : j;
                    next = end;
                    wrapped = true;
                    break;
                }
                x += advance[j];
            }
            lines.Add(MeasureLine(src, advance, lineStart, end, scale));
            lineStart = next;
            if (wrapped)
                while (lineStart < n && IsSpace(src[lineStart].Codepoint)) lineStart++;
        }
        if (n == 0 || src[n - 1].Codepoint == '\n')
        {
            float size = n == 0 ? 0f : src[n - 1].Size * scale;
            lines.Add((n, n, 0f, size));
        }

        float total = 0f, widest = 0f;
        for (int k = 0; k < lines.Count; k++)
        {
            total += lines[k].MaxSize * (k == lines.Count - 1 ? 1f : lineSpacing);
            widest = MathF.Max(widest, lines[k].Width);
        }
        if (n == 0) total = 0f;

        int vertical = (int)alignment / 3, horizontal = (int)alignment % 3;
        float top = rect.Y + rect.Height;
        float blockTop = vertical switch
        {
            0 => top,
            1 => top - (rect.Height - total) * 0.5f,
            _ => rect.Y + total,
        };

        var glyphs = new List<TextGlyph>(n);
        float lineTop = blockTop;
        for (int k = 0; k < lines.Count; k++)
        {
            var line = lines[k];
            float baseline = lineTop - line.MaxSize * metrics.AscentRatio;
            float x = horizontal switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - line.Width) * 0.5f,
                _ => rect.X + rect.Width - line.Width,
            };
            for (int j = line.Start; j < line.End; j++)
            {
                var g = src[j];
                if (!IsSpace(g.Codepoint) && g.Codepoint != '\n')
                    glyphs.Add(new TextGlyph(g.Codepoint, x, baseline, g.Size * scale, g.Color));
                x += advance[j];
            }
            lineTop -= line.MaxSize * lineSpacing;
        }
        return new TextLayout(glyphs.ToArray(), lines.Count, widest, total, scale);
    }

    private static (int, int, float, float) MeasureLine(List<SourceGlyph> src, float[] advance, int start, int end, float scale)
    {
        int visibleEnd = end;
        while (visibleEnd > start && IsSpace(src[visibleEnd - 1].Codepoint)) visibleEnd--;
        float width = 0f, maxSize = 0f;
        for (int j = start; j < end; j++)
        {
            if (j < visibleEnd) width += advance[j];
            maxSize = MathF.Max(maxSize, src[j].Size * scale);
        }
        if (start == end && start < src.Count) maxSize = src[start].Size * scale;
        return (start, end, width, maxSize);
    }

    private static bool CanBreakBefore(List<SourceGlyph> src, int j)
    {
        int cp = src[j].Codepoint, prev = src[j - 1].Codepoint;
        if (IsSpace(cp)) return false;
        if (IsSpace(prev)) return true;
        if (IsClosingPunctuation(cp)) return false;
        if (IsOpeningPunctuation(prev)) return false;
        return IsWide(cp) || IsWide(prev);
    }

    private static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    /// <summary>Chinese, Japanese and Korean characters and full-width forms: each may start or end a line.</summary>
    public static bool IsWide(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x2FFFF;

    private static bool IsClosingPunctuation(int cp) =>
        cp is '，' or '。' or '、' or '！' or '？' or '；' or '：' or '）' or '》' or '」' or '』' or '】' or '”' or '’'
            or ',' or '.' or '!' or '?' or ';' or ':' or ')' or ']' or '}' or '…';

    private static bool IsOpeningPunctuation(int cp) => cp is '（' or '《' or '「' or '『' or '【' or '“' or '‘' or '(' or '[' or '{';

    /// <summary>The plain text of runs (markup removed), for labels and look-ups.</summary>
    public static string PlainText(IReadOnlyList<TextRun> runs)
    {
        if (runs.Count == 1) return runs[0].Text;
        var sb = new StringBuilder();
        foreach (var r in runs) sb.Append(r.Text);
        return sb.ToString();
    }
}
