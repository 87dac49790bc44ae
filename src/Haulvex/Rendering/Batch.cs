using System.Numerics;
using PlatformMaterial = Haulvex.Platform.Rendering.Material;

namespace Haulvex.Rendering;

/// <summary>Copies of one mesh part with one material; matrices are in raylib's layout.</summary>
internal sealed class Batch
{
    public Raylib_cs.Mesh Mesh;
    public PlatformMaterial? Material;
    public bool Receive;
    /// <summary>Drawing order key of opaque groups (smaller first).</summary>
    public float SortKey;
    public Matrix4x4[] Matrices = new Matrix4x4[4];
    public int Count;

    public void Add(in Matrix4x4 m)
    {
        if (Count == Matrices.Length) Array.Resize(ref Matrices, Count * 2);
        Matrices[Count++] = m;
    }
}
