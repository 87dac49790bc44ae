/*
 * Caches one uploaded shell per platform mesh id for the outline pass. Get sweeps out stale
 * shells, then returns the cached one or rebuilds it when the mesh's Version has moved on. The
 * cache keeps ownership of what it returns, so callers draw a shell but must not unload it.
 */
using System.Numerics;
using Haulvex.Platform.Rendering;
using Raylib_cs;
using PlatformMesh = Haulvex.Platform.Rendering.Mesh;

namespace Haulvex.Rendering;

/// <summary>
/// GPU shells of the outlined meshes: every sub-mesh in one part, with one normal per corner
/// (<see cref="OutlineGeometry.ShellNormals"/>). Made on first use, remade when the mesh changes,
/// freed when unused for a while.
/// </summary>
internal sealed class OutlineMeshes
{
    private const long EvictAfterFrames = 600;

    private readonly Dictionary<int, Entry> shells = new();
    private long lastEviction;

    public Raylib_cs.Mesh Get(PlatformMesh mesh, long frame)
    {
        // Sweeping before the lookup means a shell freed here is rebuilt below, not returned after
        // unloading. With Get called each frame, a shell last used at frame 10 survives the sweep
        // at 600 (590 unused) and goes at 900.
        if (frame - lastEviction >= 300)
        {
            lastEviction = frame;
            Evict(frame);
        }
        if (shells.TryGetValue(mesh.Id, out var entry))
        {
            entry.LastUsed = frame;
            if (entry.Version == mesh.Version) return entry.Shell;
            Raylib.UnloadMesh(entry.Shell);
        }
        else
        {
            entry = new Entry();
            shells[mesh.Id] = entry;
        }
        entry.LastUsed = frame;
        entry.Version = mesh.Version;
        entry.Shell = Upload(mesh);
        return entry.Shell;
    }

    private static Raylib_cs.Mesh Upload(PlatformMesh source)
    {
        var indices = OutlineGeometry.AllTriangles(source);
        var m = new Raylib_cs.Mesh(source.VertexCount, indices.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        source.Positions.AsSpan().CopyTo(m.VerticesAs<Vector3>());
        OutlineGeometry.ShellNormals(source).AsSpan().CopyTo(m.NormalsAs<Vector3>());
        source.Uvs.AsSpan().CopyTo(m.TexCoordsAs<Vector2>());
        var idx = m.IndicesAs<ushort>();
        // raylib mesh indices are 16-bit, so source indices must fit 0 to 65535.
        for (int i = 0; i < indices.Length; i++) idx[i] = (ushort)indices[i];
        // Copies the filled arrays to the GPU, so it must come last; false asks for static
        // buffers.
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    private void Evict(long frame)
    {
        foreach (var (id, e) in shells)
        {
            if (frame - e.LastUsed < EvictAfterFrames) continue;
            Raylib.UnloadMesh(e.Shell);
            // Dictionary permits Remove during its own foreach, whereas adding a key would throw.
            shells.Remove(id);
        }
    }

    public void UnloadAll()
    {
        foreach (var e in shells.Values) Raylib.UnloadMesh(e.Shell);
        shells.Clear();
    }

    private sealed class Entry
    {
        public Raylib_cs.Mesh Shell;
        public int Version;
        public long LastUsed;
    }
}
