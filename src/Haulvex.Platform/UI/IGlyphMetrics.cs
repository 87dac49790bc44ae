namespace Haulvex.Platform.UI;

/// <summary>
/// Font measurements the text layout needs; the desktop drawer measures its loaded font. Sizes
/// are line heights in canvas units.
/// </summary>
public interface IGlyphMetrics
{
    /// <summary>How far the pen moves after <paramref name="codepoint"/> at <paramref name="size"/>, letter spacing included.</summary>
    float Advance(int codepoint, float size);

    /// <summary>Distance from the top of a line to its baseline, as a fraction of the size.</summary>
    float AscentRatio { get; }
}
