namespace Haulvex.Platform.UI;

/// <summary>
/// Font-free measurements for headless use: a Latin glyph is about half the size wide, a space a
/// quarter, a Chinese glyph the full size.
/// </summary>
public sealed class ApproximateGlyphMetrics : IGlyphMetrics
{
    public static ApproximateGlyphMetrics Instance { get; } = new();

    public float AscentRatio => 0.86f;

    public float Advance(int codepoint, float size)
    {
        if (codepoint == ' ') return size * 0.25f;
        if (codepoint == '\t') return size;
        if (TextLayout.IsWide(codepoint)) return size;
        return size * 0.52f;
    }
}
