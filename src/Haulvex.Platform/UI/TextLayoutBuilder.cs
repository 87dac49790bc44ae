/*
 * Places a text's glyphs in a rectangle in two stages: the Build overloads have Append flatten the
 * text into one entry per code point, then Lay runs Place, again at smaller scales if best fit
 * asks for it. The arrays source and advance run in parallel, and only their first count entries
 * belong to the current text. Each line is an index range into them. Build resets count and Place
 * resets lineCount, so entries left from an earlier text are overwritten rather than cleared.
 */
using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.UI;

/// <summary>
/// Lays text out (<see cref="TextLayout"/> says how) in working buffers it keeps between texts, into a
/// new layout or into one it made before, so laying out a new text allocates nothing once the
/// buffers and the layout's glyph room have grown to the longest text. Not shared between threads.
/// </summary>
public sealed class TextLayoutBuilder
{
    private struct SourceGlyph
    {
        public int Codepoint;
        /// <summary>
        /// Size before best fit; Place multiplies it by the scale of each pass, so shrinking never
        /// compounds.
        /// </summary>
        public float Size;
        public Color? Color;
    }

    private struct Line
    {
        /// <summary>
        /// Half-open range: End is the index after the last glyph, so an empty line has Start equal
        /// to End.
        /// </summary>
        public int Start, End;
        public float Width, MaxSize;
    }

    private SourceGlyph[] source = new SourceGlyph[32];
    private float[] advance = new float[32];
    private int count;
    private Line[] lines = new Line[4];
    private int lineCount;

    /// <summary>Lays out <paramref name="runs"/> into <paramref name="into"/> (or a new layout).</summary>
    public TextLayout Build(IReadOnlyList<TextRun> runs, in TextStyle style, IGlyphMetrics metrics, UiRect rect, TextLayout? into = null)
    {
        count = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            // Only sizes set by markup take the factor: 30 with a factor of 1.5 becomes 45, while
            // a run without a size keeps the base size.
            Append(run.Text, run.Size is float s ? s * style.MarkupSizeScale : style.FontSize, run.Color);
        }
        return Lay(style, metrics, rect, into ?? new TextLayout());
    }

    /// <summary>
    /// Lays out a label's content with its settings: a content without markup straight from its
    /// string (no runs are made for it), one with markup from the label's parsed runs.
    /// </summary>
    public TextLayout Build(Text text, IGlyphMetrics metrics, UiRect rect, TextLayout? into = null)
    {
        var style = TextStyle.Of(text);
        if (text.RichText && text.Content.Contains('<')) return Build(text.Runs, style, metrics, rect, into);
        count = 0;
        Append(text.Content, style.FontSize, null);
        return Lay(style, metrics, rect, into ?? new TextLayout());
    }

    private void Append(string text, float size, Color? color)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            // Dropping the carriage return makes CR LF count as one line break.
            if (cp == '\r') continue;
            if (count == source.Length)
            {
                // Both arrays must grow together, because Place writes an advance for every source
                // index.
                Array.Resize(ref source, count * 2);
                Array.Resize(ref advance, count * 2);
            }
            source[count++] = new SourceGlyph { Codepoint = cp, Size = size, Color = color };
        }
    }

    private TextLayout Lay(in TextStyle style, IGlyphMetrics metrics, UiRect rect, TextLayout layout)
    {
        float scale = 1f;
        Place(scale, style, metrics, rect, layout);
        if (style.MinFontSize > 0f && style.FontSize > style.MinFontSize)
        {
            float size = style.FontSize;
            // With base 24 and minimum 20 this tries 23, 22, 21 and 20, then keeps the last result
            // even if it still overflows. Every step places the whole text again, since smaller
            // glyphs can change the line breaks.
            while (!Fits(layout, rect) && size - 1f >= style.MinFontSize)
            {
                size -= 1f;
                scale = size / style.FontSize;
                Place(scale, style, metrics, rect, layout);
            }
        }
        return layout;
    }

    private static bool Fits(TextLayout layout, UiRect rect) =>
        layout.ContentHeight <= rect.Height + 0.5f && layout.ContentWidth <= rect.Width + 0.5f;

    private void Place(float scale, in TextStyle style, IGlyphMetrics metrics, UiRect rect, TextLayout layout)
    {
        int n = count;
        var src = source;
        for (int i = 0; i < n; i++)
        {
            int cp = src[i].Codepoint;
            advance[i] = cp == '\n' ? 0f : metrics.Advance(cp == '\t' ? ' ' : cp, src[i].Size * scale) * (cp == '\t' ? 4f : 1f);
        }

        // Greedy line breaking: [start, end) per line, the width without trailing spaces.
        lineCount = 0;
        int lineStart = 0;
        while (lineStart < n)
        {
            // These defaults give the rest of the text to this line when no break is found.
            int end = n, next = n, breakAt = -1;
            bool wrapped = false;
            float x = 0f;
            for (int j = lineStart; j < n; j++)
            {
                int cp = src[j].Codepoint;
                if (cp == '\n') { end = j; next = j + 1; break; }
                if (j > lineStart && CanBreakBefore(j)) breakAt = j;
                // Requiring j > lineStart leaves at least one glyph on each line, so the loop
                // advances even in a rectangle narrower than a glyph. Spaces never trigger a wrap.
                // With advances of 10 and a width of 40, "ab cd" overflows at d and breaks before
                // c; a word without a break point is cut at j.
                if (style.Wrap && j > lineStart && x + advance[j] > rect.Width + 0.01f && !IsSpace(cp))
                {
                    end = breakAt > lineStart ? breakAt : j;
                    next = end;
                    wrapped = true;
                    break;
                }
                x += advance[j];
            }
            AddLine(MeasureLine(lineStart, end, scale));
            lineStart = next;
            if (wrapped)
                while (lineStart < n && IsSpace(src[lineStart].Codepoint)) lineStart++;
        }
        // The loop ends without a line for the position after a final line break, so "a\n" gets
        // its second line here. Empty text gets one line of zero height.
        if (n == 0 || src[n - 1].Codepoint == '\n')
            AddLine(new Line { Start = n, End = n, MaxSize = n == 0 ? 0f : src[n - 1].Size * scale });

        float total = 0f, widest = 0f;
        for (int k = 0; k < lineCount; k++)
        {
            // Spacing applies between lines only: two lines of size 20 at spacing 1.5 make 30 + 20
            // = 50.
            total += lines[k].MaxSize * (k == lineCount - 1 ? 1f : style.LineSpacing);
            widest = MathF.Max(widest, lines[k].Width);
        }
        if (n == 0) total = 0f;

        // Relies on the order of TextAlignment: LowerCenter is 7, giving row 2 and column 1.
        int vertical = (int)style.Alignment / 3, horizontal = (int)style.Alignment % 3;
        float top = rect.Y + rect.Height;
        float blockTop = vertical switch
        {
            0 => top,
            1 => top - (rect.Height - total) * 0.5f,
            _ => rect.Y + total,
        };

        // Room for n glyphs is always enough, as spaces are skipped. Each best-fit pass comes
        // through here, so Revision can rise by several in one Build.
        var glyphs = layout.Begin(n);
        int placed = 0;
        float lineTop = blockTop;
        for (int k = 0; k < lineCount; k++)
        {
            var line = lines[k];
            // The largest size on the line sets the baseline for all its glyphs.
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
                    glyphs[placed++] = new TextGlyph(g.Codepoint, x, baseline, g.Size * scale, g.Color);
                x += advance[j];
            }
            lineTop -= line.MaxSize * style.LineSpacing;
        }
        layout.End(placed, lineCount, widest, total, scale);
    }

    private void AddLine(Line line)
    {
        if (lineCount == lines.Length) Array.Resize(ref lines, lineCount * 2);
        lines[lineCount++] = line;
    }

    private Line MeasureLine(int start, int end, float scale)
    {
        // Trailing spaces are left out of the width so that centred and right-aligned lines follow
        // their visible glyphs, yet they still count towards the line's height.
        int visibleEnd = end;
        while (visibleEnd > start && IsSpace(source[visibleEnd - 1].Codepoint)) visibleEnd--;
        float width = 0f, maxSize = 0f;
        for (int j = start; j < end; j++)
        {
            if (j < visibleEnd) width += advance[j];
            maxSize = MathF.Max(maxSize, source[j].Size * scale);
        }
        // A blank line takes its height from the line break that ends it.
        if (start == end && start < count) maxSize = source[start].Size * scale;
        return new Line { Start = start, End = end, Width = width, MaxSize = maxSize };
    }

    /// <summary>
    /// Needs j of at least 1. The order of the tests matters: a preceding space allows a break even
    /// before closing punctuation, while "好，" stays together and a break may follow the comma.
    /// </summary>
    private bool CanBreakBefore(int j)
    {
        int cp = source[j].Codepoint, prev = source[j - 1].Codepoint;
        if (IsSpace(cp)) return false;
        if (IsSpace(prev)) return true;
        if (IsClosingPunctuation(cp)) return false;
        if (IsOpeningPunctuation(prev)) return false;
        return TextLayout.IsWide(cp) || TextLayout.IsWide(prev);
    }

    private static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    private static bool IsClosingPunctuation(int cp) =>
        cp is '，' or '。' or '、' or '！' or '？' or '；' or '：' or '）' or '》' or '」' or '』' or '】' or '”' or '’'
            or ',' or '.' or '!' or '?' or ';' or ':' or ')' or ']' or '}' or '…';

    private static bool IsOpeningPunctuation(int cp) => cp is '（' or '《' or '「' or '『' or '【' or '“' or '‘' or '(' or '[' or '{';
}
