using System.Numerics;
using System.Runtime.InteropServices;
using Haulvex.Platform.Rendering;

namespace Haulvex.Rendering;

/// <summary>
/// What one view draws this frame: opaque draws grouped by mesh part and material and ordered front
/// to back (a group of a few copies or more is drawn instanced), transparent draws sorted back to
/// front, and the shadow casters grouped by mesh part. All storage is kept between frames, so a
/// steady frame allocates nothing.
/// </summary>
internal sealed class DrawQueue
{
    private readonly Dictionary<BatchKey, Batch> batchByKey = new();
    private readonly Dictionary<long, Batch> casterByKey = new();
    private readonly List<TransparentDraw> transparent = new();

    // A cached delegate: sorting through an IComparer would wrap it in a new delegate on every call.
    private static readonly Comparison<TransparentDraw> BackToFront = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    // Opaque groups nearest first, by the far edge of their nearest copy: big ground pieces, whose
    // far edge is far away, come last, so the depth test skips their hidden pixels.
    private static readonly Comparison<Batch> FrontToBack = static (a, b) => a.SortKey.CompareTo(b.SortKey);

    public List<Batch> Opaque { get; } = new();
    public List<Batch> Casters { get; } = new();
    public List<TransparentDraw> Transparent => transparent;

    public int Visible { get; private set; }
    public int Culled { get; private set; }

    /// <summary>Collects what a camera sees: renderers on its layers whose bounding sphere meets its view volume.</summary>
    public void CollectView(IReadOnlyList<MeshRenderer> renderers, int cullingMask, in Frustum frustum, Vector3 eye, GpuResources gpu)
    {
        ResetBatches(Opaque);
        transparent.Clear();
        Visible = Culled = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            var materials = r.Materials;
            if (mesh is null || materials.Length == 0 || !RenderMath.MaskHasLayer(cullingMask, r.SceneObject.Layer)) continue;
            var world = r.Transform.LocalToWorld;
            var (centre, radius) = RenderMath.WorldSphere(mesh, world);
            if (!frustum.Intersects(centre, radius))
            {
                Culled++;
                continue;
            }
            Visible++;
            var parts = gpu.GetMesh(mesh);
            var raylibWorld = Matrix4x4.Transpose(world);
            float farEdge = Vector3.Distance(centre, eye) + radius;
            for (int slot = 0; slot < materials.Length; slot++)
            {
                var material = materials[slot];
                if (material is null) continue;
                int part = Math.Min(slot, parts.Length - 1);
                if (material.RenderMode == RenderMode.Transparent)
                {
                    transparent.Add(new TransparentDraw
                    {
                        Mesh = parts[part],
                        Material = material,
                        Matrix = raylibWorld,
                        Receive = r.ReceiveShadows,
                        DistanceSquared = Vector3.DistanceSquared(centre, eye),
                    });
                    continue;
                }
                var key = new BatchKey(mesh.Id, part, material.Id, r.ReceiveShadows);
                if (!batchByKey.TryGetValue(key, out var batch))
                {
                    batch = new Batch();
                    batchByKey[key] = batch;
                }
                if (batch.Count == 0)
                {
                    batch.Mesh = parts[part];
                    batch.Material = material;
                    batch.Receive = r.ReceiveShadows;
                    batch.SortKey = float.MaxValue;
                    Opaque.Add(batch);
                }
                batch.Add(raylibWorld);
                batch.SortKey = MathF.Min(batch.SortKey, farEdge);
            }
        }
        CollectionsMarshal.AsSpan(transparent).Sort(BackToFront);
        CollectionsMarshal.AsSpan(Opaque).Sort(FrontToBack);
        Trim(batchByKey);
    }

    /// <summary>Collects the shadow casters inside the light's box: enabled renderers with an opaque material that cast shadows.</summary>
    public void CollectCasters(IReadOnlyList<MeshRenderer> renderers, in Frustum lightBox, GpuResources gpu)
    {
        ResetBatches(Casters);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            var materials = r.Materials;
            if (mesh is null || !r.CastShadows || materials.Length == 0) continue;
            var world = r.Transform.LocalToWorld;
            var (centre, radius) = RenderMath.WorldSphere(mesh, world);
            if (!lightBox.Intersects(centre, radius)) continue;
            var parts = gpu.GetMesh(mesh);
            var raylibWorld = Matrix4x4.Transpose(world);
            int drawnParts = Math.Min(materials.Length, parts.Length);
            for (int part = 0; part < drawnParts; part++)
            {
                var material = materials[part];
                if (material is null || material.RenderMode == RenderMode.Transparent) continue;
                long key = ((long)mesh.Id << 16) | (uint)part;
                if (!casterByKey.TryGetValue(key, out var batch))
                {
                    batch = new Batch();
                    casterByKey[key] = batch;
                }
                if (batch.Count == 0)
                {
                    batch.Mesh = parts[part];
                    Casters.Add(batch);
                }
                batch.Add(raylibWorld);
            }
        }
        Trim(casterByKey);
    }

    private static void ResetBatches(List<Batch> list)
    {
        foreach (var b in list) b.Count = 0;
        list.Clear();
    }

    // Materials made at run time (faders, clones) leave groups behind; drop them when there are many.
    private static void Trim<TKey>(Dictionary<TKey, Batch> map) where TKey : notnull
    {
        if (map.Count < 4096) return;
        foreach (var (key, batch) in map)
            if (batch.Count == 0) map.Remove(key);
    }

    internal readonly record struct BatchKey(int MeshId, int Part, int MaterialId, bool Receive);
}
