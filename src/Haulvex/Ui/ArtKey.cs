using System.Numerics;
using Haulvex.Platform.UI;

namespace Haulvex.Ui;

/// <summary>
/// Everything an element's picture depends on, so two equal keys draw the same pixels up to a
/// whole-pixel move: what is drawn (an image's sprite, compared by value, or a text's layout and
/// face, compared by identity, with the layout's revision since a layout may be laid out again for
/// another text), its rectangle, the linear part of its screen matrix, its tint, its
/// state, where it sits inside a pixel, and whether its whole pixel is odd or even (text snaps
/// glyphs half way between pixels to even ones, like text drawn in place).
/// </summary>
internal readonly struct ArtKey : IEquatable<ArtKey>
{
    private readonly object look;
    private readonly object? face;
    private readonly UiRect local;
    private readonly Vector4 linear;
    private readonly Vector2 phase;
    private readonly uint color;
    private readonly float fill;
    private readonly int state;
    private readonly int revision;

    private ArtKey(object look, int revision, object? face, UiRect local, in Matrix3x2 m, uint color, float fill, int state, int baseX, int baseY)
    {
        this.look = look;
        this.revision = revision;
        this.face = face;
        this.local = local;
        linear = new Vector4(m.M11, m.M12, m.M21, m.M22);
        phase = m.Translation;
        this.color = color;
        this.fill = fill;
        this.state = state | (baseX & 1) << 8 | (baseY & 1) << 9;
    }

    public static ArtKey ForImage(Image image, Sprite sprite, UiRect local, in Matrix3x2 m, bool pressed, int baseX, int baseY) =>
        new(sprite, 0, null, local, m, Pack(image.EffectiveColor), image.FillAmount,
            (pressed ? 1 : 0) | (image.PreserveAspect ? 2 : 0) | (int)image.FillMethod << 4, baseX, baseY);

    public static ArtKey ForText(Text text, TextLayout layout, FontFace face, UiRect local, in Matrix3x2 m, int baseX, int baseY) =>
        new(layout, layout.Revision, face, local, m, Pack(text.EffectiveColor), 1f, text.Shadow ? 1 : 0, baseX, baseY);

    private static uint Pack(Haulvex.Platform.Rendering.Color c)
    {
        var b = UiPainter.ToRaylib(c);
        return (uint)(b.R | b.G << 8 | b.B << 16 | b.A << 24);
    }

    public bool Equals(ArtKey other) =>
        state == other.state && revision == other.revision && color == other.color && fill == other.fill && linear == other.linear && phase == other.phase && local == other.local
        && ReferenceEquals(face, other.face)
        && (ReferenceEquals(look, other.look) || (look is Sprite s && s.Equals(other.look as Sprite)));

    public override bool Equals(object? obj) => obj is ArtKey other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(HashCode.Combine(look, face, local, linear, phase, color, fill, state), revision);
}
