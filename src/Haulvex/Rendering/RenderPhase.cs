namespace Haulvex.Rendering;

/// <summary>The steps of the 3D draw that a <see cref="IRenderProbe"/> is told about, in the order they run for one view.</summary>
internal enum RenderPhase
{
    ShadowMap,
    TargetBegin,
    Background,
    Collect,
    Opaque,
    Transparent,
    Outlines,
    ViewEnd,
    TargetEnd,
}
