using System.Numerics;
using PlatformMaterial = Haulvex.Platform.Rendering.Material;

namespace Haulvex.Rendering;

/// <summary>One see-through draw, ordered by its distance from the eye.</summary>
internal struct TransparentDraw
{
    public Raylib_cs.Mesh Mesh;
    public PlatformMaterial Material;
    public Matrix4x4 Matrix;
    public bool Receive;
    public float DistanceSquared;
}
