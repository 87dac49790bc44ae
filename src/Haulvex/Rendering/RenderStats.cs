namespace Haulvex.Rendering;

/// <summary>Counts of the last frame, for benchmarks and the debug overlay.</summary>
public struct RenderStats
{
    public int Cameras;
    /// <summary>Renderers drawn, summed over the cameras.</summary>
    public int VisibleRenderers;
    /// <summary>Renderers skipped by view-volume culling, summed over the cameras.</summary>
    public int CulledRenderers;
    public int DrawCalls;
    public int InstancedDrawCalls;
    /// <summary>Triangles of the opaque and see-through draws, summed over the cameras (outlines and shadows not counted).</summary>
    public int Triangles;
    public int ShadowCasters;
}
