using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.UI;

/// <summary>
/// One placed glyph of a <see cref="TextLayout"/>: its pen position (left edge, baseline) in the text's
/// own rectangle space (canvas units, Y up), its size, and the run colour where markup set one.
/// </summary>
public readonly record struct TextGlyph(int Codepoint, float X, float Baseline, float Size, Color? Color);
