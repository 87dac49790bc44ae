using System.Numerics;

namespace Haulvex.Platform.Rendering;

/// <summary>
/// Geometry the outline is drawn from: the mesh's shell, pushed outwards on screen along one normal
/// per corner. Meshes with flat faces repeat each corner once per face, each copy with its face's
/// normal; pushed apart along those, the faces would split open at the edges, so every copy of a
/// corner gets the average of their normals instead.
/// </summary>
public static class OutlineGeometry
{
    /// <summary>
    /// One normal per vertex: the normalised sum of the normals of every vertex at the same position.
    /// Where those cancel out (two faces back to back) each vertex keeps its own normal.
    /// </summary>
    public static Vector3[] ShellNormals(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var sums = new Dictionary<Vector3, Vector3>(positions.Length);
        for (int i = 0; i < positions.Length; i++)
        {
            sums.TryGetValue(positions[i], out var sum);
            sums[positions[i]] = sum + normals[i];
        }
        var shell = new Vector3[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            var sum = sums[positions[i]];
            shell[i] = sum.LengthSquared() > 1e-8f ? Vector3.Normalize(sum) : normals[i];
        }
        return shell;
    }

    /// <summary>Every sub-mesh's triangles in one list: the outline does not care about materials.</summary>
    public static int[] AllTriangles(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        int count = 0;
        foreach (var s in mesh.SubMeshes) count += s.Length;
        var all = new int[count];
        int at = 0;
        foreach (var s in mesh.SubMeshes)
        {
            s.CopyTo(all, at);
            at += s.Length;
        }
        return all;
    }
}
