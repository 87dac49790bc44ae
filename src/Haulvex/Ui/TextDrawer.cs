using System.Numerics;
using Haulvex.Platform.UI;
using Raylib_cs;
using PlatformColor = Haulvex.Platform.Rendering.Color;

namespace Haulvex.Ui;

/// <summary>
/// Draws laid-out text glyph by glyph from the font atlases: each glyph at its pen position through
/// the element's matrix, sized by the matrix's scale, in its run colour with the label's alpha.
/// Layouts are cached by the text components (and here for sprite captions), so a steady frame
/// measures and allocates nothing.
/// </summary>
internal sealed class TextDrawer(UiFonts fonts)
{
    private readonly Dictionary<(string Caption, bool Bold), CaptionLayout> captions = new();

    private sealed class CaptionLayout(TextRun[] runs)
    {
        public readonly TextRun[] Runs = runs;
        public TextLayout? Layout;
        public FontFace? Face;
        public UiRect Rect;
    }

    public void Draw(Text text, in Matrix3x2 toScreen, UiRect local)
    {
        var baseColor = text.EffectiveColor;
        if (baseColor.A <= 0.002f || text.Content.Length == 0) return;
        var face = text.Bold ? fonts.Bold : fonts.Regular;
        var layout = text.GetLayout(face, local);
        if (text.Shadow) Glyphs(face, layout, toScreen, baseColor, shadow: true);
        Glyphs(face, layout, toScreen, baseColor, shadow: false);
    }

    /// <summary>A single-line caption centred in a local rectangle, shrunk to fit its width.</summary>
    public void Caption(string caption, in Matrix3x2 toScreen, UiRect local, PlatformColor color, bool bold = true)
    {
        if (color.A <= 0.002f || caption.Length == 0) return;
        var face = bold ? fonts.Bold : fonts.Regular;
        if (!captions.TryGetValue((caption, bold), out var entry))
        {
            entry = new CaptionLayout(TextMarkup.Parse(caption, richText: false));
            captions[(caption, bold)] = entry;
        }
        if (entry.Layout is null || !ReferenceEquals(entry.Face, face) || entry.Rect != local)
        {
            float size = MathF.Min(local.Height * 0.5f, 40f);
            entry.Layout = TextLayout.Build(entry.Runs, size, TextAlignment.MiddleCenter, wrap: false, face, local, minFontSize: 8f);
            entry.Face = face;
            entry.Rect = local;
        }
        Glyphs(face, entry.Layout, toScreen, color, shadow: false);
    }

    private static void Glyphs(FontFace face, TextLayout layout, in Matrix3x2 m, PlatformColor baseColor, bool shadow)
    {
        float scale = UiPainter.PixelScale(m);
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Length; i++)
        {
            var g = glyphs[i];
            float size = g.Size * scale;
            if (size < 2f) continue;
            var pen = Vector2.Transform(new Vector2(g.X, g.Baseline), m);
            var color = g.Color is PlatformColor run ? run.WithAlpha(run.A * baseColor.A) : baseColor;
            var position = new Vector2(MathF.Round(pen.X), MathF.Round(pen.Y - face.AscentRatio * size));
            if (shadow)
            {
                position += new Vector2(0f, MathF.Max(1f, size * 0.06f));
                color = new PlatformColor(0f, 0f, 0f, 0.45f * color.A);
            }
            Raylib.DrawTextCodepoint(face.Pick(size), g.Codepoint, position, size, UiPainter.ToRaylib(color));
        }
    }
}
