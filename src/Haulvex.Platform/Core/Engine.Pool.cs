using System.Numerics;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Core;

// Short-lived copies of a template (falling sand pieces and the like): made at a place, gone after a
// number of seconds. Copies are kept in a pool per template and used again, so a steady pour of pieces
// makes no garbage once the pool has grown to the number alive at once. The copies belong to the scene:
// a scene load destroys them with the rest and empties the pools.
public sealed partial class Engine
{
    private readonly Dictionary<SceneObject, Stack<SceneObject>> temporaryPools = new(ReferenceEqualityComparer.Instance);
    private readonly List<TemporaryCopy> temporaries = new();
    private readonly List<Rigidbody> pooledBodies = new();

    private readonly record struct TemporaryCopy(SceneObject Copy, Stack<SceneObject> Pool, double Expires);

    /// <summary>
    /// Puts a copy of <paramref name="template"/> at a world position and rotation for
    /// <paramref name="seconds"/> of game time, then takes it away again (deactivated, back in the
    /// template's pool). The copy is active even when the template is kept inactive. A copy from the pool is enabled again rather than made anew: its components'
    /// enabled hooks run, their created and started hooks ran in its first life only; its scale is the
    /// template's again and its bodies start at rest. Destroying a copy takes it out of the pool for good.
    /// </summary>
    public SceneObject SpawnTemporary(SceneObject template, Vector3 position, Quaternion rotation, float seconds)
    {
        if (!temporaryPools.TryGetValue(template, out var pool))
        {
            pool = new Stack<SceneObject>();
            temporaryPools[template] = pool;
        }
        var copy = TakeFromPool(pool, template, position, rotation) ?? Instantiate(template, position, rotation);
        // A template is usually kept hidden in the scene; its copies are shown.
        copy.SetActive(true);
        temporaries.Add(new TemporaryCopy(copy, pool, Time.Time + Math.Max(0f, seconds)));
        return copy;
    }

    /// <summary>Copies of templates alive now (spawned and not yet back in their pools).</summary>
    public int TemporaryCount => temporaries.Count;

    private SceneObject? TakeFromPool(Stack<SceneObject> pool, SceneObject template, Vector3 position, Quaternion rotation)
    {
        while (pool.TryPop(out var copy))
        {
            if (copy.IsDestroyed || copy.IsDestroying) continue;
            var t = copy.Transform;
            t.LocalScale = template.Transform.LocalScale;
            t.SetPositionAndRotation(position, rotation);
            pooledBodies.Clear();
            copy.GetComponentsInChildren(pooledBodies, includeInactive: true);
            foreach (var body in pooledBodies)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
            pooledBodies.Clear();
            return copy;
        }
        return null;
    }

    /// <summary>Puts the copies whose time is up back in their pools (after the frame's delayed calls, as a delayed destroy would).</summary>
    private void ExpireTemporaries()
    {
        double now = Time.Time;
        int kept = 0;
        for (int i = 0; i < temporaries.Count; i++)
        {
            var entry = temporaries[i];
            if (entry.Expires > now)
            {
                temporaries[kept++] = entry;
                continue;
            }
            var copy = entry.Copy;
            if (copy.IsDestroyed || copy.IsDestroying) continue;
            if (copy.Transform.Parent is not null) copy.Transform.SetParent(null);
            copy.SetActive(false);
            entry.Pool.Push(copy);
        }
        temporaries.RemoveRange(kept, temporaries.Count - kept);
    }

    /// <summary>Forgets every pool and live copy; the scene load that calls this has destroyed them.</summary>
    private void ClearTemporaries()
    {
        temporaries.Clear();
        temporaryPools.Clear();
    }
}
