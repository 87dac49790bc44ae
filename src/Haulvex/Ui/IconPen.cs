using System.Numerics;
using Haulvex.Platform.UI;
using Raylib_cs;
using PlatformColor = Haulvex.Platform.Rendering.Color;

namespace Haulvex.Ui;

/// <summary>
/// Draws one icon into its atlas cell from simple shapes, in a 100×100 design box with Y down.
/// Everything is opaque white on a clear cell: overlaps merge, and <see cref="Erase"/> cuts holes
/// (windows, keyholes) back out. Angles are in degrees, 0 pointing right and 90 down.
/// </summary>
internal sealed class IconPen(UiPainter painter)
{
    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    private static readonly PlatformColor White = new(1f, 1f, 1f, 1f);

    private Matrix3x2 cell;
    private Matrix3x2 m;
    private float scale;
    private bool erase;

    /// <summary>Points the pen at a square cell of the atlas (top-left corner and side, in pixels).</summary>
    public void Begin(Vector2 topLeft, float side)
    {
        scale = side / 128f;
        // The 100-unit design box sits in the middle of the 128-unit cell.
        cell = Matrix3x2.CreateTranslation(14f, 14f) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(topLeft);
        m = cell;
        Erase = false;
    }

    /// <summary>Turns later shapes about the design box's centre.</summary>
    public float Rotation
    {
        set => m = Matrix3x2.CreateRotation(value * MathF.PI / 180f, new Vector2(50f, 50f)) * cell;
    }

    /// <summary>While set, shapes remove what is under them instead of adding.</summary>
    public bool Erase
    {
        get => erase;
        set
        {
            erase = value;
            Rlgl.DrawRenderBatchActive();
            if (value) Rlgl.SetBlendFactorsSeparate(GlZero, GlOne, GlZero, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            else Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        }
    }

    private float Px(float units) => units * scale;

    public void Fill(params Vector2[] points)
    {
        painter.Polygon(m, points);
        painter.Fill(White);
    }

    /// <summary>A polygon with its corners rounded by <paramref name="round"/> (it grows by that much).</summary>
    public void RoundedPolygon(float round, params Vector2[] points)
    {
        Fill(points);
        if (round <= 0f) return;
        painter.Polygon(m, points);
        painter.Stroke(White, Px(round * 2f), closed: true);
        foreach (var p in points) Circle(p.X, p.Y, round);
    }

    /// <summary>A shape that is star-shaped around <paramref name="center"/> (a star, a pie).</summary>
    public void Star(Vector2 center, params Vector2[] points)
    {
        painter.Polygon(m, points);
        painter.Fill(White, 1f, Vector2.Transform(center, m));
    }

    public void Rect(float x0, float y0, float x1, float y1, float round = 0f)
    {
        painter.RoundedRect(m, new UiRect(x0, y0, x1 - x0, y1 - y0), round);
        painter.Fill(White);
    }

    public void Circle(float cx, float cy, float r)
    {
        painter.Ellipse(m, new Vector2(cx, cy), new Vector2(r, r));
        painter.Fill(White);
    }

    public void Ring(float cx, float cy, float r, float width)
    {
        painter.Ellipse(m, new Vector2(cx, cy), new Vector2(r, r));
        painter.Stroke(White, Px(width), closed: true);
    }

    /// <summary>An arc from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> with round ends.</summary>
    public void Arc(float cx, float cy, float r, float fromDegrees, float toDegrees, float width)
    {
        float a0 = fromDegrees * MathF.PI / 180f, a1 = toDegrees * MathF.PI / 180f;
        painter.Ellipse(m, new Vector2(cx, cy), new Vector2(r, r), a0, a1 - a0);
        painter.Stroke(White, Px(width), closed: false, squareEnds: false);
        Circle(cx + MathF.Cos(a0) * r, cy + MathF.Sin(a0) * r, width * 0.5f);
        Circle(cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r, width * 0.5f);
    }

    public void Line(float x0, float y0, float x1, float y1, float width, bool round = true)
    {
        painter.Polygon(m, [new Vector2(x0, y0), new Vector2(x1, y1)]);
        painter.Stroke(White, Px(width), closed: false, squareEnds: !round);
        if (!round) return;
        Circle(x0, y0, width * 0.5f);
        Circle(x1, y1, width * 0.5f);
    }

    public void Polyline(float width, params Vector2[] points)
    {
        for (int i = 0; i + 1 < points.Length; i++) Line(points[i].X, points[i].Y, points[i + 1].X, points[i + 1].Y, width);
    }

    /// <summary>An arrowhead whose tip is at <paramref name="tip"/>, pointing along <paramref name="direction"/>.</summary>
    public void Head(Vector2 tip, Vector2 direction, float length, float halfWidth, float round = 2f)
    {
        var d = Vector2.Normalize(direction);
        var side = new Vector2(-d.Y, d.X) * halfWidth;
        var back = tip - d * length;
        RoundedPolygon(round, tip - d * round, back + side, back - side);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
    }
}
