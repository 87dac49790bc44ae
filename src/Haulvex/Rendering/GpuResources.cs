/*
 * Turns platform meshes, texture descriptions and render targets into raylib objects on first
 * request and hands back the cached ones afterwards. Load needs a live GL context and comes before
 * GetTexture is asked for the white fallback; BeginFrame then advances the frame counter that
 * every lookup stamps on its entry. Periodic eviction compares those stamps with the counter, and
 * UnloadAll releases whatever is still cached. RenderTargetTextures mirrors the live targets by
 * id, and its own record of when they were shown also keeps them alive.
 */
using System.Numerics;
using Haulvex.Platform.Rendering;
using Raylib_cs;
using PlatformMesh = Haulvex.Platform.Rendering.Mesh;

namespace Haulvex.Rendering;

/// <summary>
/// GPU copies of platform meshes (one raylib mesh per sub-mesh), procedural textures and render
/// targets, made on first use and keyed by id. Entries unused for a while are freed, so objects of
/// an unloaded scene release their geometry without a call from the scene.
/// </summary>
internal sealed unsafe class GpuResources
{
    /// <summary>
    /// Eviction runs only on multiples of 300, so an entry goes 601 to 900 frames after its last
    /// use: one last used in frame 299 is freed in frame 900, one from frame 300 in frame 1200.
    /// </summary>
    private const long EvictAfterFrames = 600;

    private readonly Dictionary<int, MeshEntry> meshes = new();
    private readonly Dictionary<int, TextureEntry> textures = new();
    private readonly Dictionary<int, TargetEntry> targets = new();
    /// <summary>
    /// Borrows rlgl's default texture, so neither Evict nor UnloadAll may unload it.
    /// </summary>
    private Texture2D white;

    public long Frame { get; private set; }

    public void Load()
    {
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public void BeginFrame()
    {
        Frame++;
        // Keeps the shared counter equal to this one, since Evict compares LastShown with the same
        // cutoff as LastUsed.
        RenderTargetTextures.Frame = Frame;
        if (Frame % 300 == 0) Evict();
    }

    /// <summary>The uploaded parts of a mesh, one per sub-mesh; re-uploaded when the mesh's data changed.</summary>
    public Raylib_cs.Mesh[] GetMesh(PlatformMesh mesh)
    {
        // The returned array belongs to the cache. It stops being valid when the mesh's version
        // changes or the entry is evicted, so ask again each frame rather than keep it.
        if (meshes.TryGetValue(mesh.Id, out var entry))
        {
            entry.LastUsed = Frame;
            if (entry.Version == mesh.Version) return entry.Parts;
            // The old GPU buffers must go before Parts is replaced below, or nothing would refer
            // to them any more.
            UnloadParts(entry.Parts);
        }
        else
        {
            entry = new MeshEntry();
            meshes[mesh.Id] = entry;
        }
        entry.LastUsed = Frame;
        entry.Version = mesh.Version;
        entry.Parts = new Raylib_cs.Mesh[mesh.SubMeshCount];
        for (int i = 0; i < mesh.SubMeshCount; i++) entry.Parts[i] = Upload(mesh, mesh.SubMeshes[i]);
        return entry.Parts;
    }

    /// <summary>
    /// Each sub-mesh gets its own full copy of the vertices and only its own indices, three per
    /// triangle. raylib's index type here is 16 bits wide, so indices must lie in 0 to 65535.
    /// </summary>
    private static Raylib_cs.Mesh Upload(PlatformMesh source, int[] indices)
    {
        var m = new Raylib_cs.Mesh(source.VertexCount, indices.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        var pos = m.VerticesAs<Vector3>();
        var nrm = m.NormalsAs<Vector3>();
        var uv = m.TexCoordsAs<Vector2>();
        var idx = m.IndicesAs<ushort>();
        source.Positions.AsSpan().CopyTo(pos);
        source.Normals.AsSpan().CopyTo(nrm);
        source.Uvs.AsSpan().CopyTo(uv);
        for (int i = 0; i < indices.Length; i++) idx[i] = (ushort)indices[i];
        // Passing false asks for static buffers; a changed mesh is uploaded anew instead of being
        // updated in place.
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    /// <summary>The texture of a description (made and uploaded once), or the plain white texture.</summary>
    public Texture2D GetTexture(ProceduralTexture? texture)
    {
        if (texture is null) return white;
        if (textures.TryGetValue(texture.Id, out var entry))
        {
            entry.LastUsed = Frame;
            return entry.Texture;
        }
        var pixels = texture.GeneratePixels();
        Texture2D tex;
        fixed (byte* p = pixels)
        {
            uint id = Rlgl.LoadTexture(p, texture.Size, texture.Size, PixelFormat.UncompressedR8G8B8A8, 1);
            tex = new Texture2D { Id = id, Width = texture.Size, Height = texture.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        // Mipmaps come before the trilinear filter, which needs them. The call also updates the
        // mipmap count in tex, so the cache must store the struct afterwards.
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        textures[texture.Id] = new TextureEntry { Texture = tex, LastUsed = Frame };
        return tex;
    }

    /// <summary>The GPU picture of a render target (colour texture and depth buffer), made on first use (<paramref name="made"/>).</summary>
    public RenderTexture2D GetTarget(RenderTarget target, out bool made)
    {
        // It becomes true only in the call that creates the texture, which happens again after an
        // eviction, so the caller can tell that no earlier picture survives.
        made = false;
        if (targets.TryGetValue(target.Id, out var entry))
        {
            entry.LastUsed = Frame;
            return entry.Texture;
        }
        made = true;
        var rt = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        targets[target.Id] = new TargetEntry { Texture = rt, LastUsed = Frame };
        RenderTargetTextures.Set(target.Id, rt.Texture);
        return rt;
    }

    /// <summary>
    /// Removing entries inside foreach is allowed for Dictionary in modern .NET; adding them there
    /// would break the enumeration.
    /// </summary>
    private void Evict()
    {
        long cutoff = Frame - EvictAfterFrames;
        foreach (var (id, e) in meshes)
        {
            if (e.LastUsed >= cutoff) continue;
            UnloadParts(e.Parts);
            meshes.Remove(id);
        }
        foreach (var (id, e) in textures)
        {
            if (e.LastUsed >= cutoff) continue;
            Raylib.UnloadTexture(e.Texture);
            textures.Remove(id);
        }
        foreach (var (id, e) in targets)
        {
            // A target may still be displayed without being redrawn, so the later of its two
            // stamps decides.
            long shown = RenderTargetTextures.LastShown.TryGetValue(id, out var s) ? s : 0;
            if (Math.Max(e.LastUsed, shown) >= cutoff) continue;
            Raylib.UnloadRenderTexture(e.Texture);
            RenderTargetTextures.Remove(id);
            targets.Remove(id);
        }
    }

    private static void UnloadParts(Raylib_cs.Mesh[] parts)
    {
        foreach (var p in parts) Raylib.UnloadMesh(p);
    }

    public void UnloadAll()
    {
        foreach (var e in meshes.Values) UnloadParts(e.Parts);
        foreach (var e in textures.Values) Raylib.UnloadTexture(e.Texture);
        foreach (var (id, e) in targets)
        {
            Raylib.UnloadRenderTexture(e.Texture);
            RenderTargetTextures.Remove(id);
        }
        meshes.Clear();
        textures.Clear();
        targets.Clear();
    }

    private sealed class MeshEntry
    {
        public Raylib_cs.Mesh[] Parts = [];
        public int Version;
        public long LastUsed;
    }

    private sealed class TextureEntry
    {
        public Texture2D Texture;
        public long LastUsed;
    }

    private sealed class TargetEntry
    {
        public RenderTexture2D Texture;
        public long LastUsed;
    }
}
