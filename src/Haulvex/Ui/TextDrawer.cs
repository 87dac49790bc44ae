using System.Numerics;
using Haulvex.Platform.UI;
using PlatformColor = Haulvex.Platform.Rendering.Color;

namespace Haulvex.Ui;

/// <summary>
/// Draws laid-out text glyph by glyph from the font atlases through the painter: each glyph at its
/// pen position through the element's matrix, sized by the matrix's scale, in its run colour with
/// the label's alpha.
/// Layouts are kept per label and content (<see cref="TextLayouts"/>; here for sprite captions), so a
/// steady frame measures and allocates nothing, nor does a label going back to a text it showed.
/// </summary>
internal sealed class TextDrawer(UiFonts fonts, UiPainter painter, TextLayouts layouts)
{
    private readonly Dictionary<(string Caption, bool Bold), CaptionLayout> captions = new();

    private sealed class CaptionLayout(TextRun[] runs)
    {
        public readonly TextRun[] Runs = runs;
        public TextLayout? Layout;
        public FontFace? Face;
        public UiRect Rect;
    }

    private bool snapping;
    private Vector2 screenTranslation, pixelShift;

    /// <summary>
    /// While text is drawn somewhere else than where it will show (into the art atlas): glyph
    /// positions are worked out with the screen matrix's own translation and snapped to whole
    /// pixels there, then moved by <paramref name="shift"/> whole pixels (screen minus target), so
    /// they land on exactly the pixels of text drawn in place.
    /// </summary>
    public void SnapOnScreen(Vector2 translation, Vector2 shift)
    {
        snapping = true;
        screenTranslation = translation;
        pixelShift = shift;
    }

    public void SnapInPlace()
    {
        snapping = false;
        pixelShift = Vector2.Zero;
    }

    public void Draw(Text text, in Matrix3x2 toScreen, UiRect local)
    {
        var baseColor = text.EffectiveColor;
        if (baseColor.A <= 0.002f || text.Content.Length == 0) return;
        var face = text.Bold ? fonts.Bold : fonts.Regular;
        var layout = layouts.Get(text, face, local);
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

    private void Glyphs(FontFace face, TextLayout layout, in Matrix3x2 m, PlatformColor baseColor, bool shadow)
    {
        var shift = pixelShift;
        var onScreen = m;
        if (snapping)
        {
            onScreen.M31 = screenTranslation.X;
            onScreen.M32 = screenTranslation.Y;
        }
        float scale = UiPainter.PixelScale(m);
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Length; i++)
        {
            var g = glyphs[i];
            float size = g.Size * scale;
            if (size < 2f) continue;
            var pen = Vector2.Transform(new Vector2(g.X, g.Baseline), onScreen);
            var color = g.Color is PlatformColor run ? run.WithAlpha(run.A * baseColor.A) : baseColor;
            // Whole pixels, rounded where the glyph will show on screen.
            var position = new Vector2(MathF.Round(pen.X), MathF.Round(pen.Y - face.AscentRatio * size)) - shift;
            if (shadow)
            {
                position += new Vector2(0f, MathF.Max(1f, size * 0.06f));
                color = new PlatformColor(0f, 0f, 0f, 0.45f * color.A);
            }
            painter.Glyph(face.Quad(g.Codepoint, position, size), UiPainter.ToRaylib(color));
        }
    }
}
