using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Rendering;
using Raylib_cs;
using PlatformCamera = Haulvex.Platform.Rendering.Camera;

namespace Haulvex.Rendering;

/// <summary>
/// Draws the <see cref="OutlineHighlight"/> rings of one screen view, after its opaque and
/// see-through objects. With a stencil buffer: the outlined shapes are marked in the stencil
/// (depth ignored, so hidden parts count too), then their shells, pushed out by the width on screen,
/// are drawn where nothing is marked, each pixel once, over everything. Without one, the shells are
/// drawn inside out against the depth buffer instead (the ring hides behind nearer objects).
/// Nothing is allocated per frame once the lists have grown.
/// </summary>
internal sealed unsafe class OutlinePass
{
    private const int CullFront = 0, CullBack = 1;

    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Group> spans = new();
    private readonly OutlineMeshes shells = new();
    private OutlineProgram? program;

    /// <summary>The window's framebuffer has a stencil buffer, so rings show through objects in front.</summary>
    public bool UsesStencil { get; private set; }

    /// <summary>Call with the window's own framebuffer bound.</summary>
    public void Load(ILog log)
    {
        program = OutlineProgram.Load(log);
        UsesStencil = GlStencil.BoundStencilBits() > 0;
        if (!UsesStencil) log.Warn("renderer: no stencil buffer; outlines hide behind nearer objects");
    }

    /// <summary>
    /// Draws the rings of the view inside the GL viewport (<paramref name="glX"/>, <paramref name="glY"/>,
    /// <paramref name="width"/>, <paramref name="height"/>), with the view's matrices already set;
    /// <paramref name="pixelScale"/> is framebuffer pixels per UI unit. Returns the draw calls made.
    /// </summary>
    public int Draw(Engine engine, PlatformCamera cam, in Frustum frustum, int glX, int glY, int width, int height, float pixelScale, long frame)
    {
        if (program is null || engine.GetService<OutlineRegistry>() is not { } registry || registry.Outlines.Count == 0) return 0;
        if (!Collect(registry.Outlines, cam, frustum)) return 0;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        program.SetViewport(width, height);
        int calls = 0;
        if (UsesStencil)
        {
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(glX, glY, width, height);
            GlStencil.Begin();
            Rlgl.DisableScissorTest();
            GlStencil.MarkCovered();
            Rlgl.ColorMask(false, false, false, false);
            program.SetWidth(0f);
            for (int i = 0; i < renderers.Count; i++) calls += DrawShell(renderers[i], frame);
            Rlgl.ColorMask(true, true, true, true);
            GlStencil.DrawUncoveredOnce();
        }
        else
        {
            // The shell's far side, pushed out, shows only around the object, where it is not hidden.
            Rlgl.SetCullFace(CullFront);
        }

        for (int s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            program.SetColor(RaylibValues.ToRaylib(span.Color));
            program.SetWidth(span.Width * pixelScale);
            for (int i = span.Start; i < span.Start + span.Count; i++) calls += DrawShell(renderers[i], frame);
        }

        if (UsesStencil) GlStencil.End();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Hold no renderers of objects that may be destroyed before the next frame.
        renderers.Clear();
        spans.Clear();
        return calls;
    }

    /// <summary>The visible outlines' renderers that the camera sees, grouped by outline; false when there are none.</summary>
    private bool Collect(IReadOnlyList<OutlineHighlight> outlines, PlatformCamera cam, in Frustum frustum)
    {
        renderers.Clear();
        spans.Clear();
        for (int o = 0; o < outlines.Count; o++)
        {
            var outline = outlines[o];
            if (!outline.IsVisible) continue;
            int start = renderers.Count;
            outline.CollectRenderers(renderers);
            // Keep the ones this camera draws and can see.
            int kept = start;
            for (int i = start; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if (!cam.DrawsLayer(r.SceneObject.Layer)) continue;
                var (centre, radius) = r.WorldBoundingSphere();
                if (!frustum.Intersects(centre, radius)) continue;
                renderers[kept++] = r;
            }
            renderers.RemoveRange(kept, renderers.Count - kept);
            if (kept > start) spans.Add(new Group(outline.Color, outline.DrawnWidth, start, kept - start));
        }
        return spans.Count > 0;
    }

    private int DrawShell(MeshRenderer r, long frame)
    {
        var shell = shells.Get(r.Mesh!, frame);
        Raylib.DrawMesh(shell, program!.Material, Matrix4x4.Transpose(r.Transform.LocalToWorld));
        return 1;
    }

    public void Unload()
    {
        shells.UnloadAll();
        program?.Unload();
        program = null;
    }

    private readonly record struct Group(Platform.Rendering.Color Color, float Width, int Start, int Count);
}
