using System.Numerics;
using Haulvex.Platform.Rendering;
using Raylib_cs;
using PlatformColor = Haulvex.Platform.Rendering.Color;

namespace Haulvex.Rendering;

/// <summary>
/// Paints the sky behind a view: a gradient by the elevation of each screen row's view ray, from
/// the zenith colour down to a pale horizon and a ground tone below it, in a few gradient strips.
/// </summary>
internal static class SkyBackground
{
    private const int Strips = 10;

    /// <param name="inverseViewProjection">Clip → world of the view (System.Numerics layout).</param>
    /// <param name="x">Left of the viewport in 2D drawing units.</param>
    public static void Draw(in Matrix4x4 inverseViewProjection, RenderSettings settings, ColorGrading? grading, int x, int y, int width, int height)
    {
        Span<float> rows = stackalloc float[Strips + 2];
        int count = 0;
        for (int i = 0; i <= Strips; i++) rows[count++] = i / (float)Strips;
        // A break at the horizon keeps its bright band crisp.
        float horizon = HorizonRow(inverseViewProjection);
        if (horizon > 0f && horizon < 1f)
        {
            rows[count++] = horizon;
            for (int i = count - 1; i > 0 && rows[i] < rows[i - 1]; i--) (rows[i], rows[i - 1]) = (rows[i - 1], rows[i]);
        }
        var previous = ColorAt(inverseViewProjection, rows[0], settings, grading);
        for (int i = 1; i < count; i++)
        {
            var next = ColorAt(inverseViewProjection, rows[i], settings, grading);
            int top = y + (int)MathF.Floor(rows[i - 1] * height);
            int bottom = y + (int)MathF.Ceiling(rows[i] * height);
            if (bottom > top) Raylib.DrawRectangleGradientV(x, top, width, bottom - top, previous, next);
            previous = next;
        }
    }

    /// <summary>The sky colour for a row (0 top, 1 bottom) of the view.</summary>
    private static Raylib_cs.Color ColorAt(in Matrix4x4 inv, float row, RenderSettings s, ColorGrading? grading)
    {
        float elevation = MathF.Asin(Math.Clamp(RayDirection(inv, row).Y, -1f, 1f));
        PlatformColor c;
        if (elevation >= 0f)
        {
            float t = MathF.Pow(Math.Clamp(elevation / 1.1f, 0f, 1f), 0.55f);
            c = PlatformColor.Lerp(s.SkyHorizonColor, s.SkyTopColor, t);
        }
        else
        {
            c = PlatformColor.Lerp(s.SkyHorizonColor, s.SkyGroundColor, Math.Clamp(-elevation / 0.12f, 0f, 1f));
        }
        if (grading is not null) c = grading.Apply(c);
        return RaylibValues.ToRaylib(c with { A = 1f });
    }

    private static Vector3 RayDirection(in Matrix4x4 inv, float row)
    {
        float ny = 1f - row * 2f;
        var a = Vector4.Transform(new Vector4(0f, ny, -1f, 1f), inv);
        var b = Vector4.Transform(new Vector4(0f, ny, 1f, 1f), inv);
        var d = new Vector3(b.X, b.Y, b.Z) / b.W - new Vector3(a.X, a.Y, a.Z) / a.W;
        return d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    /// <summary>The row (0 top, 1 bottom) where the view ray is level, by bisection; -1 when the whole view is above or below.</summary>
    private static float HorizonRow(in Matrix4x4 inv)
    {
        float top = RayDirection(inv, 0f).Y, bottom = RayDirection(inv, 1f).Y;
        if (top < 0f == bottom < 0f) return -1f;
        float lo = 0f, hi = 1f;
        for (int i = 0; i < 20; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (RayDirection(inv, mid).Y >= 0f == top >= 0f) lo = mid; else hi = mid;
        }
        return (lo + hi) * 0.5f;
    }
}
