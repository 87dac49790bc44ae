using System.Numerics;
using Haulvex.Platform.UI;
using Raylib_cs;
using PlatformColor = Haulvex.Platform.Rendering.Color;

namespace Haulvex.Ui;

/// <summary>
/// Anti-aliased 2D shapes through raylib's batch: a path of screen points is filled (convex, or
/// star-shaped around a given apex) or stroked, with a one-pixel alpha fringe on every edge so edges
/// stay smooth without multisampling. Paths are built from local points through a matrix, so
/// scaled and rotated UI draws the same way. Allocation-free: the path lives in fixed arrays.
/// In measuring mode nothing is drawn: the painter only records the box around every vertex it
/// would have sent, which is how the art cache sizes an element before drawing it into its atlas.
/// </summary>
internal sealed class UiPainter
{
    private const int MaxPoints = 2048;
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    private readonly Vector2[] path = new Vector2[MaxPoints];
    private readonly Vector2[] normals = new Vector2[MaxPoints];
    private int count;
    private uint whiteTexture;
    private bool measuring;
    private Vector2 boundsMin, boundsMax;
    private UiBlend blend;

    public int Count => count;

    /// <summary>Starts a batch of UI drawing: flushes what came before and lets triangles of either winding show.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        whiteTexture = Rlgl.GetTextureIdDefault();
        blend = UiBlend.Straight;
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void End()
    {
        Blend = UiBlend.Straight;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>How what is drawn next is blended; a change sends the batch drawn so far.</summary>
    public UiBlend Blend
    {
        get => blend;
        set
        {
            if (value == blend) return;
            blend = value;
            switch (value)
            {
                case UiBlend.Straight:
                    Rlgl.SetBlendMode(BlendMode.Alpha);
                    break;
                case UiBlend.Premultiplied:
                    Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
                    break;
                default:
                    // Colour blends as usual, coverage adds up: the target ends up premultiplied.
                    Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
                    Rlgl.SetBlendMode(BlendMode.CustomSeparate);
                    break;
            }
        }
    }

    // ---- measuring ------------------------------------------------------------------------------

    /// <summary>Stops drawing and starts recording the bounds of every vertex until <see cref="EndMeasure"/>.</summary>
    public void BeginMeasure()
    {
        measuring = true;
        boundsMin = new Vector2(float.PositiveInfinity);
        boundsMax = new Vector2(float.NegativeInfinity);
    }

    /// <summary>Draws again; false when nothing would have been drawn.</summary>
    public bool EndMeasure(out Vector2 min, out Vector2 max)
    {
        measuring = false;
        min = boundsMin;
        max = boundsMax;
        return min.X <= max.X && min.Y <= max.Y;
    }

    // ---- paths ----------------------------------------------------------------------------------

    public void Clear() => count = 0;

    public void Add(Vector2 screenPoint)
    {
        if (count >= MaxPoints) return;
        // Drop repeated points: they would give zero-length edges without a normal.
        if (count > 0 && Vector2.DistanceSquared(path[count - 1], screenPoint) < 1e-6f) return;
        path[count++] = screenPoint;
    }

    public void Add(Vector2 local, in Matrix3x2 m) => Add(Vector2.Transform(local, m));

    /// <summary>How many screen pixels one local unit spans under <paramref name="m"/> (the mean of both axes).</summary>
    public static float PixelScale(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    /// <summary>Replaces the path with local points seen through <paramref name="m"/>.</summary>
    public void FromLocal(ReadOnlySpan<Vector2> points, in Matrix3x2 m)
    {
        Clear();
        foreach (var p in points) Add(p, m);
    }

    /// <summary>A rounded rectangle outline; the radius is clamped to half the short side.</summary>
    public void RoundedRect(in Matrix3x2 m, UiRect r, float radius)
    {
        Span<Vector2> local = stackalloc Vector2[288];
        int n = LocalRoundedRect(local, r, radius, PixelScale(m));
        FromLocal(local[..n], m);
    }

    /// <summary>An ellipse outline, or an arc of it (angles in radians, counter-clockwise in local space).</summary>
    public void Ellipse(in Matrix3x2 m, Vector2 center, Vector2 radii, float start = 0f, float sweep = MathF.Tau, bool append = false)
    {
        Span<Vector2> local = stackalloc Vector2[72];
        int n = LocalEllipse(local, center, radii, PixelScale(m), start, sweep);
        if (!append) Clear();
        foreach (var p in local[..n]) Add(p, m);
    }

    /// <summary>Local outline of a rounded rectangle (counter-clockwise), detailed for <paramref name="pixelScale"/> pixels per unit.</summary>
    public static int LocalRoundedRect(Span<Vector2> into, UiRect r, float radius, float pixelScale)
    {
        float w = MathF.Abs(r.Width), h = MathF.Abs(r.Height);
        float x0 = MathF.Min(r.X, r.X + r.Width), y0 = MathF.Min(r.Y, r.Y + r.Height);
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(w, h) * 0.5f));
        int n = 0;
        if (radius * pixelScale < 0.5f)
        {
            into[n++] = new Vector2(x0, y0);
            into[n++] = new Vector2(x0 + w, y0);
            into[n++] = new Vector2(x0 + w, y0 + h);
            into[n++] = new Vector2(x0, y0 + h);
            return n;
        }
        int seg = Math.Min(Segments(radius * pixelScale, 0.25f), (into.Length / 4) - 1);
        n = Corner(into, n, new Vector2(x0 + w - radius, y0 + radius), radius, -MathF.PI * 0.5f, seg);
        n = Corner(into, n, new Vector2(x0 + w - radius, y0 + h - radius), radius, 0f, seg);
        n = Corner(into, n, new Vector2(x0 + radius, y0 + h - radius), radius, MathF.PI * 0.5f, seg);
        n = Corner(into, n, new Vector2(x0 + radius, y0 + radius), radius, MathF.PI, seg);
        return n;
    }

    private static int Corner(Span<Vector2> into, int n, Vector2 c, float radius, float start, int seg)
    {
        for (int i = 0; i <= seg; i++)
        {
            float a = start + MathF.PI * 0.5f * i / seg;
            into[n++] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return n;
    }

    /// <summary>Local outline of an ellipse or an arc of it (no centre point).</summary>
    public static int LocalEllipse(Span<Vector2> into, Vector2 center, Vector2 radii, float pixelScale, float start = 0f, float sweep = MathF.Tau)
    {
        float px = MathF.Max(MathF.Abs(radii.X), MathF.Abs(radii.Y)) * pixelScale;
        int seg = Math.Clamp(Segments(px, 1f) * (int)MathF.Ceiling(MathF.Abs(sweep) / MathF.Tau * 4f) / 4, 3, into.Length - 1);
        bool closed = MathF.Abs(sweep) >= MathF.Tau - 1e-4f;
        int last = closed ? seg - 1 : seg;
        int n = 0;
        for (int i = 0; i <= last; i++)
        {
            float a = start + sweep * i / seg;
            into[n++] = center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return n;
    }

    public void Polygon(in Matrix3x2 m, ReadOnlySpan<Vector2> points) => FromLocal(points, m);

    /// <summary>Segments for an arc of <paramref name="fraction"/> of a circle with a radius of <paramref name="pixels"/>.</summary>
    private static int Segments(float pixels, float fraction) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(MathF.Max(pixels, 1f)) * 7f * fraction), 2, 64);

    /// <summary>Keeps the part of the current path (local points) on one side of an axis line, before transforming.</summary>
    public static int ClipLocal(Span<Vector2> points, int n, Span<Vector2> output, int axis, float limit, bool keepBelow)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            float da = (axis == 0 ? a.X : a.Y) - limit, db = (axis == 0 ? b.X : b.Y) - limit;
            if (!keepBelow) { da = -da; db = -db; }
            bool ina = da <= 0f, inb = db <= 0f;
            if (ina && m < output.Length) output[m++] = a;
            if (ina != inb && m < output.Length)
            {
                float t = da / (da - db);
                output[m++] = a + (b - a) * t;
            }
        }
        return m;
    }

    // ---- filling --------------------------------------------------------------------------------

    /// <summary>Fills the path (convex, or star-shaped around <paramref name="apex"/>) with a soft edge of <paramref name="feather"/> pixels.</summary>
    public void Fill(PlatformColor color, float feather = 1f, Vector2? apex = null) => Fill(color, color.WithAlpha(0f), feather, 0.5f, apex);

    /// <summary>A blurred copy of the path: a drop shadow whose edge fades over <paramref name="blur"/> pixels.</summary>
    public void Shadow(PlatformColor color, float blur, Vector2 offset)
    {
        for (int i = 0; i < count; i++) path[i] += offset;
        Fill(color, color.WithAlpha(0f), blur, 0.5f, null);
        for (int i = 0; i < count; i++) path[i] -= offset;
    }

    private void Fill(PlatformColor inner, PlatformColor outer, float feather, float inset, Vector2? apex)
    {
        if (count < 3 || inner.A <= 0.002f) return;
        ComputeNormals();
        var ci = ToRaylib(inner);
        var co = ToRaylib(outer);
        float shrink = feather * inset, grow = feather * (1f - inset);

        Vector2 center;
        if (apex is { } a) center = a;
        else
        {
            center = Vector2.Zero;
            for (int i = 0; i < count; i++) center += path[i];
            center /= count;
        }

        BeginTriangles(whiteTexture);
        for (int i = 0; i < count; i++)
        {
            int j = i + 1 == count ? 0 : i + 1;
            var pi = path[i] - normals[i] * shrink;
            var pj = path[j] - normals[j] * shrink;
            Vertex(center, ci);
            Vertex(pi, ci);
            Vertex(pj, ci);
            if (feather > 0f)
            {
                var oi = path[i] + normals[i] * grow;
                var oj = path[j] + normals[j] * grow;
                Vertex(pi, ci);
                Vertex(oi, co);
                Vertex(oj, co);
                Vertex(pi, ci);
                Vertex(oj, co);
                Vertex(pj, ci);
            }
        }
        EndTriangles();
    }

    // ---- stroking -------------------------------------------------------------------------------

    /// <summary>Strokes the path with a line of <paramref name="width"/> pixels centred on it, soft on both sides.</summary>
    public void Stroke(PlatformColor color, float width, bool closed = true, bool squareEnds = true)
    {
        if (count < 2 || color.A <= 0.002f || width <= 0f) return;
        ComputeNormals(closed);
        const float feather = 1f;
        float core = MathF.Max(0f, width - feather) * 0.5f;
        // Thin lines keep their weight by fading rather than by getting wider.
        var c = width < feather ? color.WithAlpha(color.A * width / feather) : color;
        var ci = ToRaylib(c);
        var co = ToRaylib(c.WithAlpha(0f));
        float edge = core + feather;

        BeginTriangles(whiteTexture);
        int segments = closed ? count : count - 1;
        for (int i = 0; i < segments; i++)
        {
            int j = i + 1 == count ? 0 : i + 1;
            var ni = normals[i];
            var nj = normals[j];
            var pi = path[i];
            var pj = path[j];
            if (!closed && squareEnds)
            {
                // Square ends reaching half the width past the end points.
                if (i == 0) pi -= Vector2.Normalize(pj - pi) * core;
                if (j == count - 1) pj += Vector2.Normalize(pj - path[i]) * core;
            }
            Quad(pi - ni * core, pj - nj * core, pj + nj * core, pi + ni * core, ci, ci, ci, ci);
            Quad(pi + ni * core, pj + nj * core, pj + nj * edge, pi + ni * edge, ci, ci, co, co);
            Quad(pi - ni * core, pj - nj * core, pj - nj * edge, pi - ni * edge, ci, ci, co, co);
        }
        EndTriangles();
    }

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

    // ---- internals ------------------------------------------------------------------------------

    /// <summary>Outward miter normals of the path's vertices (for an open path, the end normals are the end segments').</summary>
    private void ComputeNormals(bool closed = true)
    {
        float area = 0f;
        for (int i = 0; i < count; i++)
        {
            var p = path[i];
            var q = path[i + 1 == count ? 0 : i + 1];
            area += p.X * q.Y - q.X * p.Y;
        }
        float side = area >= 0f ? 1f : -1f;
        for (int i = 0; i < count; i++)
        {
            bool first = i == 0, last = i == count - 1;
            var prev = path[first ? count - 1 : i - 1];
            var next = path[last ? 0 : i + 1];
            var p = path[i];
            var n0 = EdgeNormal(prev, p, side);
            var n1 = EdgeNormal(p, next, side);
            if (!closed && first) n0 = n1;
            if (!closed && last) n1 = n0;
            var dm = (n0 + n1) * 0.5f;
            float d2 = dm.LengthSquared();
            if (d2 > 1e-6f)
            {
                // Miter, limited so sharp corners do not spike.
                float scale = MathF.Min(1f / d2, 4f);
                dm *= scale;
            }
            else dm = n0;
            normals[i] = dm;
        }
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, float side)
    {
        var e = b - a;
        float len = e.Length();
        if (len < 1e-6f) return Vector2.Zero;
        e /= len;
        return new Vector2(e.Y, -e.X) * side;
    }

    /// <summary>
    /// Opens a run of textured triangles. raylib's batch resets the texture when a new draw starts
    /// in another mode, and a texture change starts a new draw in the default mode, so the texture
    /// is set on both sides of Begin.
    /// </summary>
    private void BeginTriangles(uint texture)
    {
        if (measuring) return;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
    }

    private void EndTriangles()
    {
        if (measuring) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Vector2 p, Raylib_cs.Color c)
    {
        if (measuring)
        {
            Measure(p);
            return;
        }
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void TexVertex(Vector2 p, Vector2 uv, Raylib_cs.Color c)
    {
        if (measuring)
        {
            Measure(p);
            return;
        }
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void Measure(Vector2 p)
    {
        boundsMin = Vector2.Min(boundsMin, p);
        boundsMax = Vector2.Max(boundsMax, p);
    }

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Raylib_cs.Color ca, Raylib_cs.Color cb, Raylib_cs.Color cc, Raylib_cs.Color cd)
    {
        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(c, cc);
        Vertex(a, ca);
        Vertex(c, cc);
        Vertex(d, cd);
    }

    public static Raylib_cs.Color ToRaylib(PlatformColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);
}
