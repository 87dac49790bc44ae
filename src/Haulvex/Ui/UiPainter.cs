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
internal sealed partial class UiPainter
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

    // ---- sending vertices -----------------------------------------------------------------------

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
