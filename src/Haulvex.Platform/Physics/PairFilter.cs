using Jitter2.Collision;

namespace Haulvex.Platform.Physics;

/// <summary>
/// Decides, for every pair of shapes whose bounds overlap, whether the world may make a contact.
/// Pairs on the same body, pairs of two colliders that belong to no body, pairs of a kinematic part and
/// another body of the same chain (a bucket and its excavator), and pairs whose layers ignore each other
/// are dropped. A pair with a trigger is tested for overlap here and recorded, and never
/// becomes a contact, so triggers push nothing. Trigger proxies are kinematic bodies that never sleep:
/// the world only offers pairs with at least one awake proxy, and a sleeping body must stay inside.
/// </summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    private readonly LayerMatrix layers;
    private readonly Lock gate = new();

    public PairFilter(LayerMatrix layers) => this.layers = layers;

    /// <summary>Trigger pairs that overlapped in the current step, by pair key.</summary>
    public Dictionary<ulong, ColliderPair> Overlaps { get; set; } = new(256);

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        if (a.Entry == b.Entry) return false;
        if (a.Entry.IsProxy && b.Entry.IsProxy) return false;
        if (PhysicsSystem.SameMachine(a.Entry, b.Entry)) return false;
        var ca = a.Owner;
        var cb = b.Owner;
        if (!layers.Collide(ca.SceneObject.Layer, cb.SceneObject.Layer)) return false;
        if (!a.IsTrigger && !b.IsTrigger) return true;
        ref var da = ref a.RigidBody.Data;
        ref var db = ref b.RigidBody.Data;
        if (NarrowPhase.Overlap(a, b, da.Orientation, db.Orientation, da.Position, db.Position))
        {
            var pair = ColliderPair.Of(ca, cb);
            lock (gate) Overlaps[pair.Key] = pair;
        }
        return false;
    }
}
