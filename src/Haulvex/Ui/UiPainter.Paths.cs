using System.Numerics;
using Haulvex.Platform.UI;
using Raylib_cs;
using PlatformColor = Haulvex.Platform.Rendering.Color;

namespace Haulvex.Ui;

internal sealed partial class UiPainter
{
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

    // ---- edge normals ---------------------------------------------------------------------------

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
}
