using System.Numerics;

namespace Haulvex.Platform.Rendering;

/// <summary>
/// Triangle geometry: positions, normals and texture coordinates per vertex, and one index list
/// per sub-mesh (a renderer's material i draws sub-mesh i). Triangles wind counter-clockwise seen
/// from outside. The primitives (<see cref="Box"/>, <see cref="Cylinder"/>, ...) are unit-sized,
/// centred on the origin and shared, so a transform's scale is the object's size and the renderer
/// can draw many copies in one call.
/// </summary>
public sealed partial class Mesh
{
    /// <summary>GPU index buffers hold 16-bit indices.</summary>
    public const int MaxVertices = 65535;

    private static int nextId;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, params int[][] subMeshes)
    {
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        SetData(positions, normals, uvs, subMeshes);
    }

    /// <summary>Unique per mesh; the renderer caches the uploaded geometry by it.</summary>
    public int Id { get; }

    public string Name { get; }

    /// <summary>Bumped by <see cref="SetData"/>, so the renderer uploads the new geometry.</summary>
    public int Version { get; private set; }

    public Vector3[] Positions { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    public Vector2[] Uvs { get; private set; } = [];

    /// <summary>Triangle index lists, one per sub-mesh; read only.</summary>
    public IReadOnlyList<int[]> SubMeshes { get; private set; } = [];

    public int SubMeshCount => SubMeshes.Count;
    public int VertexCount => Positions.Length;

    public int TriangleCount
    {
        get
        {
            int n = 0;
            foreach (var s in SubMeshes) n += s.Length / 3;
            return n;
        }
    }

    /// <summary>Corners of the axis-aligned box around every vertex (mesh space).</summary>
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;

    /// <summary>Radius around <see cref="BoundsCenter"/> that holds every vertex.</summary>
    public float BoundingRadius { get; private set; }

    /// <summary>Replaces the geometry; checks that the arrays agree and every index is in range.</summary>
    public void SetData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, params int[][] subMeshes)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(uvs);
        if (positions.Length == 0) throw new ArgumentException($"mesh '{Name}' has no vertices", nameof(positions));
        if (positions.Length > MaxVertices) throw new ArgumentException($"mesh '{Name}' has {positions.Length} vertices, more than {MaxVertices}", nameof(positions));
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException($"mesh '{Name}': {positions.Length} positions, {normals.Length} normals and {uvs.Length} uvs must match");
        if (subMeshes is null || subMeshes.Length == 0) throw new ArgumentException($"mesh '{Name}' has no index list", nameof(subMeshes));
        for (int s = 0; s < subMeshes.Length; s++)
        {
            var indices = subMeshes[s] ?? throw new ArgumentException($"mesh '{Name}': sub-mesh {s} is null");
            if (indices.Length == 0 || indices.Length % 3 != 0)
                throw new ArgumentException($"mesh '{Name}': sub-mesh {s} has {indices.Length} indices, not a positive multiple of 3");
            foreach (int i in indices)
                if ((uint)i >= (uint)positions.Length)
                    throw new ArgumentException($"mesh '{Name}': sub-mesh {s} index {i} is outside 0..{positions.Length - 1}");
        }

        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        SubMeshes = subMeshes;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
        var centre = (min + max) * 0.5f;
        float r2 = 0f;
        foreach (var p in positions) r2 = MathF.Max(r2, Vector3.DistanceSquared(p, centre));
        BoundingRadius = MathF.Sqrt(r2);
        Version++;
    }

    public override string ToString() => $"Mesh '{Name}' #{Id} ({VertexCount} vertices, {TriangleCount} triangles)";
}
