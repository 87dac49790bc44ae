/*
 * Finds which collider pairs began, went on or stopped touching by comparing this step's pairs
 * with the last step's, then calls the components on both sides. CollectEvents fills the event
 * list, and DispatchEvents must run after it, because it walks that list and checks events against
 * the updated pair dictionaries. EndPairsOf removes pairs at once but parks their end events in a
 * pending list for the next collection. Keys are sorted before events are made, so event order
 * does not depend on dictionary enumeration. The key lists are shared scratch space, so a method
 * that uses them must not run inside another that does.
 */
using System.Numerics;
using Haulvex.Platform.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Haulvex.Platform.Physics;

// Trigger and contact pairs of each step, compared with the step before, and their callbacks.
public sealed partial class PhysicsSystem
{
    /// <summary>Contact points separated by more than this are not touching (speculative contacts).</summary>
    private const float ContactSlop = 0.005f;

    // Sized for a busy level, so the step does not grow them while it runs.
    private const int PairCapacity = 256;

    /// <summary>
    /// Trigger pairs known from the last collection. It trades places with the filter's dictionary
    /// after each comparison, so no reference to it should be kept.
    /// </summary>
    private Dictionary<ulong, ColliderPair> triggerPairs = new(PairCapacity);
    private Dictionary<ulong, ContactState> contactPairs = new(PairCapacity);
    private Dictionary<ulong, ContactState> contactScratch = new(PairCapacity);
    private readonly List<ulong> keys = new(PairCapacity);
    private readonly List<ulong> endedKeys = new(PairCapacity);
    private readonly List<PhysicsEvent> events = new(PairCapacity);
    /// <summary>
    /// End events made by EndPairsOf outside a collection. They stay apart from events, which
    /// CollectEvents clears at its start.
    /// </summary>
    private readonly List<PhysicsEvent> pending = new();

    /// <summary>
    /// Null when the collider has no rigid body or shares the body's object, so that object is not
    /// called twice. It reads Entry, so an event has to be built while the collider is still
    /// attached to its body.
    /// </summary>
    private static SceneObject? BodyObjectOf(Collider c) =>
        c.Entry?.Owner is { } rb && rb.SceneObject != c.SceneObject ? rb.SceneObject : null;

    /// <summary>Ends every pair of a collider leaving the world; the callbacks come at the next step.</summary>
    private void EndPairsOf(Collider c)
    {
        keys.Clear();
        foreach (var pair in triggerPairs)
            if (pair.Value.A == c || pair.Value.B == c) keys.Add(pair.Key);
        keys.Sort();
        foreach (var key in keys)
        {
            var p = triggerPairs[key];
            triggerPairs.Remove(key);
            pending.Add(new PhysicsEvent(PhysicsEventKind.TriggerLeft, key, p.A, p.B, BodyObjectOf(p.A), BodyObjectOf(p.B), default, default, 0f));
        }
        keys.Clear();
        foreach (var pair in contactPairs)
            if (pair.Value.A == c || pair.Value.B == c) keys.Add(pair.Key);
        keys.Sort();
        foreach (var key in keys)
        {
            var s = contactPairs[key];
            contactPairs.Remove(key);
            pending.Add(new PhysicsEvent(PhysicsEventKind.ContactEnded, key, s.A, s.B, BodyObjectOf(s.A), BodyObjectOf(s.B), s.Point, s.Normal, 0f));
        }
        keys.Clear();
    }

    private void CollectEvents()
    {
        events.Clear();
        // Ends of removed colliders go first, so they are delivered before anything found in this
        // step.
        events.AddRange(pending);
        pending.Clear();
        CollectTriggerEvents();
        CollectContactEvents();
    }

    private void CollectTriggerEvents()
    {
        var now = filter.Overlaps;
        keys.Clear();
        foreach (var key in now.Keys) keys.Add(key);
        keys.Sort();
        endedKeys.Clear();
        // A pair has ended when it was known before and is missing now.
        foreach (var key in triggerPairs.Keys)
            if (!now.ContainsKey(key)) endedKeys.Add(key);
        endedKeys.Sort();
        int i = 0, j = 0;
        // Merges the two sorted lists by key. No key is in both, so a strict comparison is enough:
        // current 2 and 5 with ended 3 gives 2, 3, 5.
        while (i < keys.Count || j < endedKeys.Count)
        {
            if (j >= endedKeys.Count || (i < keys.Count && keys[i] < endedKeys[j]))
            {
                var key = keys[i++];
                var p = now[key];
                var kind = triggerPairs.ContainsKey(key) ? PhysicsEventKind.TriggerOccupied : PhysicsEventKind.TriggerEntered;
                events.Add(new PhysicsEvent(kind, key, p.A, p.B, BodyObjectOf(p.A), BodyObjectOf(p.B), default, default, 0f));
            }
            else
            {
                var key = endedKeys[j++];
                var p = triggerPairs[key];
                events.Add(new PhysicsEvent(PhysicsEventKind.TriggerLeft, key, p.A, p.B, BodyObjectOf(p.A), BodyObjectOf(p.B), default, default, 0f));
            }
        }
        // This step's overlaps become the known ones; the old set is reused for the next step.
        triggerPairs.Clear();
        filter.Overlaps = triggerPairs;
        // Has to happen before dispatch, which looks up entered and occupied pairs in this
        // dictionary.
        triggerPairs = now;
    }

    private void CollectContactEvents()
    {
        // Still holds the set from before the last swap, so it is emptied before use.
        var now = contactScratch;
        now.Clear();
        // Pairs whose bodies sleep keep touching without being looked at.
        foreach (var pair in contactPairs)
        {
            var s = pair.Value;
            // A pair is carried over only while both colliders keep the body entries it was
            // recorded with; after a change of body it must be found again by Gather or it ends.
            if (s.A.Entry == s.EntryA && s.B.Entry == s.EntryB && Resting(s.EntryA.Body, s.EntryB.Body))
                now[pair.Key] = s with { Resting = true };
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i].Body;
            // Contacts are read from awake dynamic bodies, so a pair of two such bodies comes up
            // twice and Gather drops the repeat.
            if (body.MotionType != MotionType.Dynamic || !body.IsActive) continue;
            foreach (var arbiter in body.Contacts) Gather(arbiter, now);
        }
        keys.Clear();
        foreach (var key in now.Keys) keys.Add(key);
        keys.Sort();
        endedKeys.Clear();
        foreach (var key in contactPairs.Keys)
            if (!now.ContainsKey(key)) endedKeys.Add(key);
        endedKeys.Sort();
        int a = 0, b = 0;
        while (a < keys.Count || b < endedKeys.Count)
        {
            if (b >= endedKeys.Count || (a < keys.Count && keys[a] < endedKeys[b]))
            {
                var key = keys[a++];
                var s = now[key];
                bool known = contactPairs.ContainsKey(key);
                // A resting pair raises no event, but its place in the set keeps it from being
                // reported as ended, and as begun again on waking.
                if (known && s.Resting) continue;
                var kind = known ? PhysicsEventKind.ContactContinuing : PhysicsEventKind.ContactBegun;
                events.Add(new PhysicsEvent(kind, key, s.A, s.B, BodyObjectOf(s.A), BodyObjectOf(s.B), s.Point, s.Normal, s.Speed));
            }
            else
            {
                var key = endedKeys[b++];
                var s = contactPairs[key];
                // The point and normal are the last ones recorded, since an ended pair has no
                // current contact.
                events.Add(new PhysicsEvent(PhysicsEventKind.ContactEnded, key, s.A, s.B, BodyObjectOf(s.A), BodyObjectOf(s.B), s.Point, s.Normal, 0f));
            }
        }
        // The swap comes after the gathering and comparison, which both need the previous step's
        // pairs.
        contactScratch = contactPairs;
        contactPairs = now;
    }

    /// <summary>True when every dynamic body of the pair is asleep (and there is one).</summary>
    private static bool Resting(RigidBody x, RigidBody y)
    {
        bool dx = x.MotionType == MotionType.Dynamic, dy = y.MotionType == MotionType.Dynamic;
        // With no dynamic body there is nothing to sleep, so such a pair is not carried over. A
        // sleeping box on static ground gives true; if either of two stacked dynamic boxes is
        // awake, the result is false.
        if (!dx && !dy) return false;
        return (!dx || !x.IsActive) && (!dy || !y.IsActive);
    }

    /// <summary>Adds the collider pair of one arbiter if its contact points touch.</summary>
    private void Gather(Arbiter arbiter, Dictionary<ulong, ContactState> now)
    {
        ref var cd = ref arbiter.Handle.Data;
        // Shapes without a registered collider raise no contact events.
        if (!shapeOwners.TryGetValue(cd.Key.Key1, out var c1) || !shapeOwners.TryGetValue(cd.Key.Key2, out var c2)) return;
        var pair = ColliderPair.Of(c1, c2);
        ulong key = pair.Key;
        if (now.TryGetValue(key, out var seen) && !seen.Resting) return; // found from the other body already
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        var sumPoint = JVector.Zero;
        var sumNormal = JVector.Zero;
        int count = 0;
        for (int i = 0; i < 4; i++)
        {
            // Each of the four contact slots has a bit in the mask: 0b0101 means slots 0 and 2 are
            // in use.
            if ((cd.UsageMask & (1u << i)) == 0) continue;
            ref var contact = ref ContactAt(ref cd, i);
            var p1 = b1.Position + contact.RelativePosition1;
            var p2 = b2.Position + contact.RelativePosition2;
            var n = contact.Normal;
            // The dot product is the depth along the normal, negative for a gap: -0.003 still
            // counts as touching, -0.01 does not.
            if (JVector.Dot(p1 - p2, n) < -ContactSlop) continue;
            sumPoint += (p1 + p2) * 0.5f;
            sumNormal += n;
            count++;
        }
        if (count == 0) return;
        var point = (sumPoint * (1f / count)).ToN();
        var normal12 = Vector3.Normalize(sumNormal.ToN());
        // Normals that cancel out sum to zero, and normalizing that gives NaN. The pair is then
        // left out, so a known one is reported as ended.
        if (!float.IsFinite(normal12.X)) return;
        var entryA = pair.A.Entry!;
        var entryB = pair.B.Entry!;
        // The world's normal points from body 1 to body 2; ours from B to A.
        var normal = entryA.Body == b2 ? normal12 : -normal12;
        // contactPairs still holds the previous step here. A new contact uses velocities from
        // before the step, because the solver has already changed the current ones by the time
        // this runs.
        bool begun = !contactPairs.ContainsKey(key);
        var vA = PointVelocity(entryA, point, begun);
        var vB = PointVelocity(entryB, point, begun);
        // The normal points from B to A, so approach is positive. If A falls at 3 onto a still B
        // with the normal up, vB - vA is 3 upwards and the speed is 3; separating pairs give 0.
        float closing = MathF.Max(0f, Vector3.Dot(vB - vA, normal));
        now[key] = new ContactState(pair.A, pair.B, entryA, entryB, point, normal, closing, false);
    }

    /// <summary>Velocity of a body's point, before the step (for a contact that began in it) or now.</summary>
    private static Vector3 PointVelocity(BodyEntry e, Vector3 point, bool beforeStep)
    {
        if (e.IsProxy) return Vector3.Zero;
        // Linear velocity plus spin crossed with the arm from the body's position to the point, so
        // a spinning body has speed at its surface even when its centre is still.
        if (beforeStep)
            return e.StepVelocity.ToN() + Vector3.Cross(e.StepAngularVelocity.ToN(), point - e.StepPosition.ToN());
        var b = e.Body;
        return b.Velocity.ToN() + Vector3.Cross(b.AngularVelocity.ToN(), point - b.Position.ToN());
    }

    private static ref ContactData.Contact ContactAt(ref ContactData cd, int i)
    {
        // Returns a reference into the contact data, so the contact is not copied. Any index other
        // than 0 to 2 gives the last slot.
        switch (i)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }

    private void DispatchEvents()
    {
        try
        {
            // A callback that removes a collider adds to pending and not to this list, so the loop
            // does not grow under it.
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                // A callback earlier in this step may have taken a collider out: its pairs end at the next step.
                bool live = e.Kind switch
                {
                    PhysicsEventKind.TriggerEntered or PhysicsEventKind.TriggerOccupied => triggerPairs.ContainsKey(e.Key),
                    PhysicsEventKind.ContactBegun or PhysicsEventKind.ContactContinuing => contactPairs.ContainsKey(e.Key),
                    _ => true,
                };
                if (!live) continue;
                Deliver(e, e.A, e.B, e.BodyObjectA, e.Normal);
                // The normal is flipped for B, so each side receives one that points towards
                // itself.
                Deliver(e, e.B, e.A, e.BodyObjectB, -e.Normal);
            }
        }
        finally
        {
            events.Clear();
        }
    }

    private void Deliver(in PhysicsEvent e, Collider self, Collider other, SceneObject? bodyObject, Vector3 normal)
    {
        var contact = new Contact(self, other, e.Speed, e.Point, normal);
        DeliverTo(self.SceneObject, e.Kind, other, contact);
        // For a collider on a child object the body's object is told too, with the same contact,
        // in which self is still the child's collider.
        if (bodyObject is not null && bodyObject != self.SceneObject) DeliverTo(bodyObject, e.Kind, other, contact);
    }

    private void DeliverTo(SceneObject obj, PhysicsEventKind kind, Collider other, in Contact contact)
    {
        if (obj.IsDestroyed) return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Checked just before each call, since an earlier callback may have disabled or
            // destroyed this component.
            if (!c.IsActiveAndEnabled || c.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.TriggerEntered: c.OnTriggerEntered(other); break;
                    case PhysicsEventKind.TriggerOccupied: c.OnTriggerOccupied(other); break;
                    case PhysicsEventKind.TriggerLeft: c.OnTriggerLeft(other); break;
                    case PhysicsEventKind.ContactBegun: c.OnContactBegun(contact); break;
                    case PhysicsEventKind.ContactContinuing: c.OnContactContinuing(contact); break;
                    default: c.OnContactEnded(contact); break;
                }
            }
            catch (Exception ex)
            {
                // Caught per component, so one failing callback does not keep the rest from being
                // called.
                engine.ReportError(ex, $"{kind} of {c}");
            }
        }
    }
}
