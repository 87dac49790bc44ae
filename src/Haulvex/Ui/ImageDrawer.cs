/*
 * Paints UI images in layers, back to front, so each step covers part of the one before. A shape's
 * points are written in local units to one scratch array, handed to the painter with the element's
 * matrix as its current path, and then used by the fill, stroke or shadow call that follows, so a
 * path has to be built right before it is painted. Partly filled shapes are rebuilt shorter or cut
 * into a second array first. Local Y points up, while the shadow's offset is in screen pixels with
 * Y down.
 */
using System.Numerics;
using Haulvex.Platform.UI;
using PlatformColor = Haulvex.Platform.Rendering.Color;

namespace Haulvex.Ui;

/// <summary>
/// Paints an <see cref="Image"/> from its sprite: soft shadow, raised lip (pushed in while the
/// button is pressed), face with a faint gloss, border, icon and caption; fill amounts cut the
/// shape horizontally, vertically or as a clockwise pie. Colours are the sprite's own, tinted by the
/// image's effective colour (its colour times its button's state tint).
/// </summary>
internal sealed class ImageDrawer(UiPainter painter, IconAtlas icons, TextDrawer text, TargetMirrors targets)
{
    private const int MaxOutline = 320;
    /// <summary>
    /// Scratch for the latest outline only: each LocalOutline call overwrites it, and only the
    /// first n points it returned are valid.
    /// </summary>
    private readonly Vector2[] outline = new Vector2[MaxOutline];
    /// <summary>
    /// Has slack over the outline because cutting a shape at a line can add points. A pie needs at
    /// most 74: the centre and 73 rays.
    /// </summary>
    private readonly Vector2[] clipped = new Vector2[MaxOutline + 8];

    public void Draw(Image image, in Matrix3x2 m, UiRect rect, bool pressed)
    {
        var tint = image.EffectiveColor;
        if (tint.A <= 0.002f) return;
        var sprite = image.Sprite;
        // Screen pixels per local unit, used to turn local lengths such as blur and border width
        // into pixels.
        float px = UiPainter.PixelScale(m);
        if (sprite is null)
        {
            Shape(SpriteShape.Rectangle, 0f, rect, m, px, tint, image);
            return;
        }
        if (image.PreserveAspect || sprite.Shape == SpriteShape.Icon) rect = Fit(rect, sprite.Aspect);

        switch (sprite.Shape)
        {
            case SpriteShape.Icon:
                // The second Fit centres a square inside the aspect-fitted box; an icon sprite
                // without a name draws nothing.
                if (sprite.IconName is { } name)
                    icons.Draw(painter, name, m, Fit(rect, 1f), sprite.IconColor * tint, image.FillMethod, image.FillAmount);
                return;
            case SpriteShape.Texture:
                DrawTexture(sprite, image, m, rect, px, tint);
                return;
        }

        // A circle ignores the radius, so infinity merely passes through the inset calculations
        // below.
        float radius = sprite.Shape == SpriteShape.Circle ? float.PositiveInfinity : sprite.CornerRadius;
        float lip = Lip(sprite, rect);
        // The lip is taken from the bottom and the top edge stays put: a 40-unit raised sprite has
        // a lip of 3 and a face 37 high starting at Y + 3.
        var face = rect with { Y = rect.Y + lip, Height = rect.Height - lip };
        // The face slides down without changing size. With a lip of 3 it moves 2.1, leaving 0.9 of
        // the lip in view.
        if (pressed) face = face with { Y = face.Y - PressDepth(image, rect) };
        var shape = sprite.Shape;

        if (sprite.Shadow)
        {
            float blur = MathF.Max(4f, 10f * px);
            // A pressed button's shadow follows the lowered face and sits closer, which makes the
            // button look nearer to the surface.
            var shadowRect = pressed ? face : rect;
            Outline(shape, radius, shadowRect, m, px);
            painter.Shadow(new PlatformColor(0f, 0f, 0.05f, 0.38f * tint.A), blur, new Vector2(0f, (pressed ? 2f : 5f) * px));
        }
        // Painted before the face as a full darker body, so it also shows around the face's
        // rounded lower corners. Its top ends 0.3 of a lip below the face's top, pressed or not,
        // so it never peeks out above.
        if (lip > 0f)
            Shape(shape, radius, rect with { Height = face.Y + face.Height - rect.Y - lip * 0.3f }, m, px, Shade(sprite.Fill, 0.68f) * tint, image);
        Shape(shape, radius, face, m, px, sprite.Fill * tint, image);
        // The band is a plain outline that ignores the fill amount, so on a partly filled image it
        // would light the empty part.
        if (sprite.Raised && image.FillAmount >= 1f)
        {
            // A faint light band over the top of the face.
            float inset = MathF.Min(face.Width, face.Height) * 0.06f;
            // Y points up, so starting at 0.52 of the height covers the upper part, ending one
            // inset below the face's top.
            var band = new UiRect(face.X + inset, face.Y + face.Height * 0.52f, face.Width - inset * 2f, face.Height * 0.48f - inset);
            Outline(shape, radius == float.PositiveInfinity ? radius : MathF.Max(0f, radius - inset), band, m, px);
            painter.Fill(new PlatformColor(1f, 1f, 1f, 0.13f * tint.A));
        }
        if (sprite.BorderWidth > 0f && sprite.Border.A > 0f)
        {
            float bw = sprite.BorderWidth;
            // Moved in by half the border width, so a stroke centred on this path ends at the
            // face's edge instead of spilling over it.
            var inner = new UiRect(face.X + bw * 0.5f, face.Y + bw * 0.5f, face.Width - bw, face.Height - bw);
            Outline(shape, radius == float.PositiveInfinity ? radius : MathF.Max(0f, radius - bw * 0.5f), inner, m, px);
            painter.Stroke(sprite.Border * tint, MathF.Max(1f, bw * px));
        }

        var content = face;
        if (sprite.IconName is { } icon)
        {
            // A left icon gets a square as wide as the face is high. The caption area starts at
            // 0.85 of that square, so for a face 40 high it begins at 34.
            var iconBox = sprite.IconPlacement == IconPlacement.Left
                ? new UiRect(face.X, face.Y, face.Height, face.Height)
                : face;
            float side = MathF.Min(iconBox.Width, iconBox.Height) * sprite.IconScale;
            var iconRect = new UiRect(iconBox.Center.X - side * 0.5f, iconBox.Center.Y - side * 0.5f, side, side);
            icons.Draw(painter, icon, m, iconRect, sprite.IconColor * tint);
            if (sprite.IconPlacement == IconPlacement.Left)
                content = new UiRect(face.X + face.Height * 0.85f, face.Y, face.Width - face.Height * 0.85f, face.Height);
        }
        // An icon that is not on the left takes the middle of the face, so the caption is left
        // out.
        if (sprite.Caption is { } caption && (sprite.IconName is null || sprite.IconPlacement == IconPlacement.Left))
        {
            float pad = MathF.Min(content.Height * 0.12f, 10f);
            var box = new UiRect(content.X + pad, content.Y + pad * 0.5f, content.Width - pad * 2f, content.Height - pad);
            text.Caption(caption, m, box, sprite.CaptionColor * tint);
        }
    }

    /// <summary>Height of a raised sprite's lip in local units (0 for flat sprites).</summary>
    public static float Lip(Sprite sprite, UiRect rect) => sprite.Raised ? Math.Clamp(MathF.Abs(rect.Height) * 0.075f, 2f, 7f) : 0f;

    /// <summary>How far a press pushes a raised button's face (and what sits on it) down, in local units.</summary>
    public static float PressDepth(Image image, UiRect rect) => image.Sprite is { } s ? Lip(s, rect) * 0.7f : 0f;

    /// <summary>The largest rectangle of <paramref name="aspect"/> (width / height) centred in <paramref name="r"/>.</summary>
    private static UiRect Fit(UiRect r, float aspect)
    {
        // A zero height would divide by zero below, and a ratio of zero or less has no fitting
        // rectangle, so the input comes back unchanged.
        if (aspect <= 0f || r.Height == 0f) return r;
        float w = r.Width, h = r.Height;
        // A box wider than the ratio keeps its height, otherwise it keeps its width: 200 by 100 at
        // ratio 1 gives 100 by 100, moved 50 to the right.
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        return new UiRect(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - h) * 0.5f, w, h);
    }

    private static PlatformColor Shade(PlatformColor c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>Builds the outline of a shape into the painter's path.</summary>
    private void Outline(SpriteShape shape, float radius, UiRect r, in Matrix3x2 m, float px)
    {
        int n = LocalOutline(shape, radius, r, px);
        painter.FromLocal(outline.AsSpan(0, n), m);
    }

    /// <summary>
    /// Returns the number of points written. Shapes other than circles and rounded rectangles get
    /// square corners whatever radius is passed.
    /// </summary>
    private int LocalOutline(SpriteShape shape, float radius, UiRect r, float px) => shape switch
    {
        SpriteShape.Circle => UiPainter.LocalEllipse(outline, r.Center, r.Size * 0.5f, px),
        SpriteShape.RoundedRectangle => UiPainter.LocalRoundedRect(outline, r, radius, px),
        _ => UiPainter.LocalRoundedRect(outline, r, 0f, px),
    };

    /// <summary>Fills a shape, cut to the image's fill amount.</summary>
    private void Shape(SpriteShape shape, float radius, UiRect r, in Matrix3x2 m, float px, PlatformColor color, Image image)
    {
        if (color.A <= 0.002f) return;
        int n = LocalOutline(shape, radius, r, px);
        float fill = image.FillAmount;
        bool axisAligned = MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f;
        // Edges of an unrotated rectangle run along the pixel grid and stay crisp; curved or
        // slanted edges need a soft one.
        float feather = shape == SpriteShape.Rectangle && axisAligned ? 0f : 1f;
        if (fill <= 0f) return;
        if (fill >= 1f)
        {
            painter.FromLocal(outline.AsSpan(0, n), m);
            painter.Fill(color, feather);
            return;
        }
        // A rounded bar keeps its rounded end while it is longer than it is thick.
        if (shape == SpriteShape.RoundedRectangle && image.FillMethod != FillMethod.Radial360)
        {
            bool horizontal = image.FillMethod == FillMethod.Horizontal;
            float along = (horizontal ? MathF.Abs(r.Width) : MathF.Abs(r.Height)) * fill;
            float across = horizontal ? MathF.Abs(r.Height) : MathF.Abs(r.Width);
            // A 200 by 20 bar with radius 10 has a limit of 20. At half fill it is 100 long and is
            // rebuilt as a shorter rounded bar; at 5% it is 10 long, too short for both round
            // ends, so it falls through and the full outline is cut straight.
            if (along >= MathF.Min(across, radius * 2f))
            {
                var part = horizontal ? r with { Width = r.Width * fill } : r with { Height = r.Height * fill };
                n = LocalOutline(shape, radius, part, px);
                painter.FromLocal(outline.AsSpan(0, n), m);
                painter.Fill(color, feather);
                return;
            }
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Keeps the points on the low side of the limit, so the bar grows from the left:
                // width 200 at a quarter fill is cut at X + 50.
                int k = UiPainter.ClipLocal(outline, n, clipped, axis: 0, limit: r.X + r.Width * fill, keepBelow: true);
                painter.FromLocal(clipped.AsSpan(0, k), m);
                painter.Fill(color, feather);
                break;
            }
            case FillMethod.Vertical:
            {
                // With Y up, the low side is the bottom, so the fill rises.
                int k = UiPainter.ClipLocal(outline, n, clipped, axis: 1, limit: r.Y + r.Height * fill, keepBelow: true);
                painter.FromLocal(clipped.AsSpan(0, k), m);
                painter.Fill(color, feather);
                break;
            }
            default:
                Pie(n, r.Center, fill, m, color);
                break;
        }
    }

    /// <summary>The part of an outline swept clockwise from twelve o'clock, found by casting rays from the centre.</summary>
    private void Pie(int n, Vector2 center, float fill, in Matrix3x2 m, PlatformColor color)
    {
        // One step per 5 degrees: a quarter fill takes 18 steps. The minimum of two keeps a thin
        // slice from being a single triangle.
        int steps = Math.Max(2, (int)MathF.Ceiling(72f * fill));
        int k = 0;
        clipped[k++] = center;
        for (int i = 0; i <= steps && k < clipped.Length; i++)
        {
            // Starts straight up and decreases, which is clockwise with Y up; at a quarter fill
            // the last ray points right, at three o'clock.
            float a = MathF.PI * 0.5f - MathF.Tau * fill * i / steps;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            clipped[k++] = center + d * RayToOutline(n, center, d);
        }
        // Past half a turn the wedge is no longer convex, but its centre still sees the whole
        // edge, so that point goes to the fill as well.
        painter.FromLocal(clipped.AsSpan(0, k), m);
        painter.Fill(color, 1f, Vector2.Transform(center, m));
    }

    /// <summary>
    /// Solves origin + t·d = a + u·e for each edge and returns the largest t, which is a distance
    /// because d has unit length. With no hit it returns 0, putting the point on the centre.
    /// </summary>
    private float RayToOutline(int n, Vector2 origin, Vector2 d)
    {
        float best = 0f;
        for (int i = 0; i < n; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % n];
            var e = b - a;
            float denom = d.X * e.Y - d.Y * e.X;
            // The ray runs parallel to this edge, or the edge has no length, so there is no single
            // crossing.
            if (MathF.Abs(denom) < 1e-9f) continue;
            var w = a - origin;
            float t = (w.X * e.Y - w.Y * e.X) / denom;
            float u = (w.X * d.Y - w.Y * d.X) / denom;
            // The small tolerance on u keeps a ray through a corner from slipping between the two
            // edges that meet there.
            if (t > 0f && u >= -1e-4f && u <= 1f + 1e-4f && t > best) best = t;
        }
        return best;
    }

    private void DrawTexture(Sprite sprite, Image image, in Matrix3x2 m, UiRect rect, float px, PlatformColor tint)
    {
        if (sprite.Circular) rect = Fit(rect, 1f);
        // The lookup also marks the target as shown this frame, which is what keeps its copy
        // refreshed.
        if (!targets.TryGet(sprite.TextureId, out var texture))
        {
            // Nothing drawn into it yet: an empty dark face.
            Shape(sprite.Circular ? SpriteShape.Circle : SpriteShape.RoundedRectangle, 8f, rect, m, px, UiPalette.PanelInset * tint, image);
            return;
        }
        // Render textures are stored bottom-up, so the rectangle's bottom samples v = 0.
        var uv0 = sprite.FlipY ? Vector2.Zero : new Vector2(0f, 1f);
        // FlipY swaps only the V ends; U runs left to right either way.
        var uv1 = sprite.FlipY ? Vector2.One : new Vector2(1f, 0f);
        if (sprite.Circular)
        {
            int n = UiPainter.LocalEllipse(outline, rect.Center, rect.Size * 0.5f, px);
            painter.FromLocal(outline.AsSpan(0, n), m);
            Matrix3x2.Invert(m, out var inverse);
            painter.FillTextured(texture.Id, inverse, rect, uv0, uv1, tint);
        }
        else painter.TexturedQuad(texture.Id, m, rect, uv0, uv1, tint);
        // Drawn last so the picture does not cover it, and along the picture's edge itself rather
        // than inset as on a face.
        if (sprite.BorderWidth > 0f && sprite.Border.A > 0f)
        {
            Outline(sprite.Circular ? SpriteShape.Circle : SpriteShape.Rectangle, 0f, rect, m, px);
            painter.Stroke(sprite.Border * tint, MathF.Max(1f, sprite.BorderWidth * px));
        }
    }
}
