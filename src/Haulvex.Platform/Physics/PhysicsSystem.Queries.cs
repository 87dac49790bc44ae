using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Haulvex.Platform.Physics;

// Ray casts against the colliders of the world, as of the last physics step (new colliders at once).
public sealed partial class PhysicsSystem
{
    private readonly DynamicTree.RayCastFilterPre preRay;
    private readonly DynamicTree.RayCastFilterPost postRayAll;
    private readonly DynamicTree.RayCastFilterPost postRayNearest;
    private readonly List<RaycastHit> rayHits = new();
    private uint rayMask;
    private bool rayTriggers;
    private JVector rayOrigin, rayDirection;

    /// <summary>
    /// The nearest collider on the ray within <paramref name="maxDistance"/> whose object's layer is in
    /// <paramref name="layerMask"/>. Triggers count only with <paramref name="queryTriggers"/>; a collider
    /// that contains the origin is not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool queryTriggers = false)
    {
        hit = default;
        if (!BeginRay(origin, direction, layerMask, queryTriggers)) return false;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.RayCast(rayOrigin, rayDirection, preRay, postRayNearest, out var proxy, out var normal, out float lambda)
            : world.DynamicTree.RayCast(rayOrigin, rayDirection, maxDistance, preRay, postRayNearest, out proxy, out normal, out lambda);
        if (!found || proxy is not ColliderShape shape) return false;
        hit = HitOf(shape, lambda, normal);
        return true;
    }

    /// <summary>Every hit of the ray (see <see cref="Raycast"/>), nearest first, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool queryTriggers = false)
    {
        results.Clear();
        if (!BeginRay(origin, direction, layerMask, queryTriggers)) return 0;
        rayHits.Clear();
        if (float.IsPositiveInfinity(maxDistance))
            world.DynamicTree.RayCast(rayOrigin, rayDirection, preRay, postRayAll, out _, out _, out _);
        else
            world.DynamicTree.RayCast(rayOrigin, rayDirection, maxDistance, preRay, postRayAll, out _, out _, out _);
        // Nearest first; equal distances in creation order, so the order is the same on every run.
        for (int i = 1; i < rayHits.Count; i++)
        {
            var h = rayHits[i];
            int j = i - 1;
            while (j >= 0 && Before(h, rayHits[j]))
            {
                rayHits[j + 1] = rayHits[j];
                j--;
            }
            rayHits[j + 1] = h;
        }
        results.AddRange(rayHits);
        rayHits.Clear();
        return results.Count;
    }

    /// <summary>Every hit of the ray, nearest first, in a new list.</summary>
    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool queryTriggers = false)
    {
        var list = new List<RaycastHit>();
        RaycastAll(origin, direction, list, maxDistance, layerMask, queryTriggers);
        return list;
    }

    private static bool Before(in RaycastHit x, in RaycastHit y) =>
        x.Distance < y.Distance || (x.Distance == y.Distance && x.Collider.Id < y.Collider.Id);

    private bool BeginRay(Vector3 origin, Vector3 direction, int layerMask, bool queryTriggers)
    {
        float length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length)) return false;
        rayOrigin = origin.ToJ();
        rayDirection = (direction / length).ToJ();
        rayMask = unchecked((uint)layerMask);
        rayTriggers = queryTriggers;
        return true;
    }

    private RaycastHit HitOf(ColliderShape shape, float lambda, JVector normal) =>
        new(shape.Owner, (rayOrigin + rayDirection * lambda).ToN(), normal.ToN(), lambda);

    private bool AcceptRayProxy(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape s
        && ((rayMask >> s.Owner.SceneObject.Layer) & 1u) != 0
        && (rayTriggers || !s.IsTrigger);

    // An origin inside a collider gives lambda 0 with no normal: such a collider is not in the way.
    private bool AcceptRayHit(DynamicTree.RayCastResult result) => result.Lambda > 0f;

    private bool CollectRayHit(DynamicTree.RayCastResult result)
    {
        if (result.Lambda > 0f && result.Entity is ColliderShape shape) rayHits.Add(HitOf(shape, result.Lambda, result.Normal));
        return false; // keep going: every hit is wanted
    }
}
