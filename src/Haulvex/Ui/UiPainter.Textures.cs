using System.Numerics;
using Haulvex.Platform.UI;
using Raylib_cs;
using PlatformColor = Haulvex.Platform.Rendering.Color;

namespace Haulvex.Ui;

internal sealed partial class UiPainter
{
    // ---- textures -------------------------------------------------------------------------------

    /// <summary>A textured quad over a local rectangle, with texture coordinates per corner (lower-left, lower-right, upper-right, upper-left).</summary>
    public void TexturedQuad(uint texture, in Matrix3x2 m, UiRect r, Vector2 uvLowerLeft, Vector2 uvUpperRight, PlatformColor tint)
    {
        if (tint.A <= 0.002f) return;
        var c = ToRaylib(tint);
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
        var d = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        var e = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        BeginTriangles(texture);
        TexVertex(a, uvLowerLeft, c);
        TexVertex(b, new Vector2(uvUpperRight.X, uvLowerLeft.Y), c);
        TexVertex(d, uvUpperRight, c);
        TexVertex(a, uvLowerLeft, c);
        TexVertex(d, uvUpperRight, c);
        TexVertex(e, new Vector2(uvLowerLeft.X, uvUpperRight.Y), c);
        EndTriangles();
    }

    /// <summary>One glyph, as raylib draws a textured rectangle: corners top-left, bottom-left, bottom-right, top-right, split along top-left to bottom-right.</summary>
    public void Glyph(in GlyphQuad q, Raylib_cs.Color c)
    {
        var tl = q.TopLeft;
        var br = q.TopLeft + q.Size;
        var bl = new Vector2(tl.X, br.Y);
        var tr = new Vector2(br.X, tl.Y);
        var uvTl = q.UvTopLeft;
        var uvBr = q.UvBottomRight;
        var uvBl = new Vector2(uvTl.X, uvBr.Y);
        var uvTr = new Vector2(uvBr.X, uvTl.Y);
        BeginTriangles(q.Texture);
        TexVertex(tl, uvTl, c);
        TexVertex(bl, uvBl, c);
        TexVertex(br, uvBr, c);
        TexVertex(tl, uvTl, c);
        TexVertex(br, uvBr, c);
        TexVertex(tr, uvTr, c);
        EndTriangles();
    }

    /// <summary>
    /// Copies a rectangle of a render texture to the screen texel for pixel: <paramref name="screen"/>
    /// and <paramref name="source"/> are in whole pixels, <paramref name="unitsPerPixel"/> turns screen
    /// pixels into the 2D units the batch is drawn in (below 1 on a high-density display).
    /// </summary>
    public void Blit(uint texture, int textureWidth, int textureHeight, in PixelRect screen, in PixelRect source, float unitsPerPixel)
    {
        var c = new Raylib_cs.Color(255, 255, 255, 255);
        float x0 = screen.X * unitsPerPixel, y0 = screen.Y * unitsPerPixel;
        float x1 = (screen.X + screen.Width) * unitsPerPixel, y1 = (screen.Y + screen.Height) * unitsPerPixel;
        // Render textures keep their rows bottom-up: the source's top edge is at v = 1 - y / height.
        float u0 = source.X / (float)textureWidth, u1 = (source.X + source.Width) / (float)textureWidth;
        float v0 = 1f - source.Y / (float)textureHeight, v1 = 1f - (source.Y + source.Height) / (float)textureHeight;
        BeginTriangles(texture);
        TexVertex(new Vector2(x0, y0), new Vector2(u0, v0), c);
        TexVertex(new Vector2(x0, y1), new Vector2(u0, v1), c);
        TexVertex(new Vector2(x1, y1), new Vector2(u1, v1), c);
        TexVertex(new Vector2(x0, y0), new Vector2(u0, v0), c);
        TexVertex(new Vector2(x1, y1), new Vector2(u1, v1), c);
        TexVertex(new Vector2(x1, y0), new Vector2(u1, v0), c);
        EndTriangles();
    }

    /// <summary>Fills the current path with a texture mapped from a local rectangle (a round minimap).</summary>
    public void FillTextured(uint texture, in Matrix3x2 inverse, UiRect r, Vector2 uvLowerLeft, Vector2 uvUpperRight, PlatformColor tint)
    {
        if (count < 3 || tint.A <= 0.002f) return;
        var c = ToRaylib(tint);
        var center = Vector2.Zero;
        for (int i = 0; i < count; i++) center += path[i];
        center /= count;
        BeginTriangles(texture);
        for (int i = 0; i < count; i++)
        {
            int j = i + 1 == count ? 0 : i + 1;
            TexVertex(center, Uv(center, inverse, r, uvLowerLeft, uvUpperRight), c);
            TexVertex(path[i], Uv(path[i], inverse, r, uvLowerLeft, uvUpperRight), c);
            TexVertex(path[j], Uv(path[j], inverse, r, uvLowerLeft, uvUpperRight), c);
        }
        EndTriangles();
    }

    private static Vector2 Uv(Vector2 screen, in Matrix3x2 inverse, UiRect r, Vector2 uv0, Vector2 uv1)
    {
        var local = Vector2.Transform(screen, inverse);
        float tx = r.Width == 0f ? 0f : (local.X - r.X) / r.Width;
        float ty = r.Height == 0f ? 0f : (local.Y - r.Y) / r.Height;
        return new Vector2(uv0.X + (uv1.X - uv0.X) * tx, uv0.Y + (uv1.Y - uv0.Y) * ty);
    }
}
