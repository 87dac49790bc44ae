namespace Haulvex.Platform.UI;

/// <summary>
/// The settings a layout depends on besides its text and rectangle: the base size (a run without its
/// own size uses it), the alignment, wrapping, the line spacing, the factor for markup sizes, and the
/// smallest size best fit may shrink to (0: no best fit).
/// </summary>
public readonly record struct TextStyle(
    float FontSize, TextAlignment Alignment, bool Wrap, float LineSpacing = 1f, float MarkupSizeScale = 1f, float MinFontSize = 0f)
{
    public static TextStyle Of(Text text) =>
        new(text.FontSize, text.Alignment, text.Wrap, text.LineSpacing, text.MarkupSizeScale, text.MinFontSize);
}
