using Haulvex.Platform.UI;

namespace Haulvex.TestSupport;

/// <summary>Glyph metrics without a font: every glyph half its size wide, the baseline at 0.8 of the line.</summary>
public sealed class HalfWidthGlyphs : IGlyphMetrics
{
    public float AscentRatio => 0.8f;
    public float Advance(int codepoint, float size) => 0.5f * size;
}
