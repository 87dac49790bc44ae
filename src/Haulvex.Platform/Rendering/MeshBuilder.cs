using System.Numerics;

namespace Haulvex.Platform.Rendering;

/// <summary>
/// Collects vertices and triangles into a <see cref="Mesh"/>: flat quads and triangles for
/// low-poly shapes, raw vertices for smooth ones, sub-meshes for several materials, and
/// <see cref="Append"/> to merge placed meshes (a static set drawn in one call).
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<List<int>> subMeshes = [new()];

    public int VertexCount => positions.Count;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertices to the current sub-mesh (counter-clockwise from outside).</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var list = subMeshes[^1];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>A flat triangle, counter-clockwise from outside; its normal is computed.</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = FaceNormal(a, b, c);
        int i = AddVertex(a, n, new Vector2(0f, 1f));
        AddVertex(b, n, new Vector2(1f, 1f));
        AddVertex(c, n, new Vector2(0.5f, 0f));
        AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>
    /// A flat quad from corners bottom-left, bottom-right, top-right, top-left as seen from the
    /// front (counter-clockwise); the texture's top edge lies along top-left to top-right.
    /// </summary>
    public void AddQuad(Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector3 topLeft)
    {
        var n = FaceNormal(bottomLeft, bottomRight, topRight);
        int i = AddVertex(bottomLeft, n, new Vector2(0f, 1f));
        AddVertex(bottomRight, n, new Vector2(1f, 1f));
        AddVertex(topRight, n, new Vector2(1f, 0f));
        AddVertex(topLeft, n, new Vector2(0f, 0f));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>Starts a new sub-mesh: later triangles are drawn with the renderer's next material.</summary>
    public void NextSubMesh()
    {
        if (subMeshes[^1].Count > 0) subMeshes.Add(new List<int>());
    }

    /// <summary>Copies a mesh's vertices and triangles placed by <paramref name="transform"/> into the current sub-mesh.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform)
    {
        int start = positions.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : n);
            uvs.Add(mesh.Uvs[i]);
        }
        // A mirroring transform turns the winding inside out; swap two corners to keep it outward.
        bool mirrored = transform.GetDeterminant() < 0f;
        var list = subMeshes[^1];
        foreach (var sub in mesh.SubMeshes)
        {
            for (int t = 0; t < sub.Length; t += 3)
            {
                list.Add(start + sub[t]);
                list.Add(start + (mirrored ? sub[t + 2] : sub[t + 1]));
                list.Add(start + (mirrored ? sub[t + 1] : sub[t + 2]));
            }
        }
    }

    public Mesh ToMesh(string name)
    {
        var lists = subMeshes.Where(s => s.Count > 0).Select(s => s.ToArray()).ToArray();
        return new Mesh(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), lists);
    }

    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
    }
}
