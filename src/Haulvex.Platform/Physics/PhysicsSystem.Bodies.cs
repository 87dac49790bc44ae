/*
 * Keeps the world's bodies in step with the enabled colliders and rigid bodies of the scene. The
 * Register and Unregister overloads are the entry points; for colliders they lead to FindOwner,
 * which picks a body, and to Attach and Detach, which link and unlink the two. A collider without
 * a body gets a proxy body of its own. Adding or removing a rigid body changes who owns the
 * colliders beneath it, so those are detached and attached again. Poses are worked out from
 * transforms by the Place methods, while mass and friction are set by ApplyProperties, mostly
 * deferred through PropertiesDirty.
 */
using System.Numerics;
using Haulvex.Platform.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Haulvex.Platform.Physics;

// Which world body each collider belongs to, kept up to date as components come and go and objects are re-parented.
public sealed partial class PhysicsSystem
{
    private static readonly TimeSpan SleepDelay = TimeSpan.FromSeconds(1);

    private readonly List<BodyEntry> bodies = new();     // rigid bodies, in registration order
    private readonly List<BodyEntry> proxies = new();    // body-less colliders, in registration order
    private readonly List<BodyEntry> vehicles = new();   // rigid bodies with wheels
    /// <summary>
    /// Filled by Attach and emptied by Detach under the shape's id; wheels have no shape and so are
    /// not in it.
    /// </summary>
    private readonly Dictionary<ulong, Collider> shapeOwners = new();
    /// <summary>
    /// Scratch lists used like a stack: a method notes the count, works only on what it appended
    /// and cuts that off at the end, so a nested use leaves the outer range intact.
    /// </summary>
    private readonly List<Collider> moving = new();
    private readonly List<Collider> subtree = new();
    private int nextColliderId = 1;
    /// <summary>
    /// Counts colliders and rigid bodies together; moving a collider between bodies leaves it
    /// unchanged.
    /// </summary>
    private int registeredCount;

    internal void Register(Collider c)
    {
        if (!ReferenceEquals(c.Identity, c))
        {
            // A fresh collider, or a copy of one: none of the copied world state is its own.
            c.Identity = c;
            // A copied id would give two colliders the same pair keys, so the copy must draw its
            // own.
            c.Id = 0;
            c.System = null;
            c.Entry = null;
            c.Shape = null;
        }
        if (c.System is not null) return;
        c.System = this;
        // Unregister leaves the id alone, so a collider disabled and enabled again keeps its place
        // in the callback order.
        if (c.Id == 0) c.Id = nextColliderId++;
        registeredCount++;
        c.GeometryDirty = true;
        Attach(c, FindOwner(c));
    }

    internal void Unregister(Collider c)
    {
        if (!c.IsIn(this)) return;
        // Must come before Detach, which clears the Entry and Shape of the collider.
        EndPairsOf(c);
        Detach(c);
        c.System = null;
        registeredCount--;
    }

    /// <summary>Makes a new shape for a collider whose kind changed (trigger flag).</summary>
    internal void Reattach(Collider c)
    {
        // A shape reads the trigger flag once, when constructed, and Attach picks a proxy's motion
        // type from it, so a changed flag needs a full detach and attach.
        if (!c.IsIn(this)) return;
        EndPairsOf(c);
        Detach(c);
        Attach(c, FindOwner(c));
    }

    internal void Register(Rigidbody rb)
    {
        if (!ReferenceEquals(rb.Identity, rb))
        {
            rb.Identity = rb;
            rb.System = null;
            rb.Entry = null;
            rb.PendingImpulse = rb.PendingAngularImpulse = Vector3.Zero;
            rb.HasPendingImpulse = false;
        }
        if (rb.System is not null) return;
        rb.System = this;
        registeredCount++;
        var entry = new BodyEntry(world.CreateRigidBody(), rb, null);
        rb.Entry = entry;
        PlaceBody(entry);
        rb.ConfigureBody(entry.Body);
        bodies.Add(entry);
        linksDirty = true;
        // The body has no colliders yet, so this sets the fallback inertia; each solid or trigger
        // shape attached below marks the properties dirty again.
        ApplyProperties(entry);
        // Colliders below that had no body, or a farther one, now belong to this one.
        ReattachSubtree(rb.SceneObject);
    }

    internal void Unregister(Rigidbody rb)
    {
        if (!rb.IsIn(this) || rb.Entry is not { } entry) return;
        // Has to run while the body still exists, as it is removed from the world further down.
        rb.RememberVelocities();
        // Copied first because Detach removes items from the entry's own lists.
        int start = moving.Count;
        moving.AddRange(entry.Colliders);
        moving.AddRange(entry.Wheels);
        for (int i = start; i < moving.Count; i++) Detach(moving[i]);
        world.Remove(entry.Body);
        bodies.Remove(entry);
        vehicles.Remove(entry);
        linksDirty = true;
        // Cleared before the colliders are attached again, so that FindOwner passes over this
        // component and finds a body farther up, or none, in which case a box becomes a proxy.
        rb.Entry = null;
        rb.System = null;
        registeredCount--;
        for (int i = start; i < moving.Count; i++) Attach(moving[i], FindOwner(moving[i]));
        moving.RemoveRange(start, moving.Count - start);
    }

    /// <summary>Re-evaluates the body of every collider under an object (after a re-parent or a new body).</summary>
    private void ReattachSubtree(SceneObject obj)
    {
        int start = subtree.Count;
        obj.GetComponentsInChildren(subtree);
        for (int i = start; i < subtree.Count; i++)
        {
            var c = subtree[i];
            if (!c.IsIn(this)) continue;
            var owner = FindOwner(c);
            // A proxy counts as having no body, so a collider that had none and still finds none
            // compares equal and keeps its proxy.
            var current = c is WheelCollider || c.Entry is { IsProxy: false } ? c.Entry : null;
            if (owner == current)
            {
                // Same body, but the pose relative to it may have changed, so only the placement
                // is redone.
                c.GeometryDirty = true;
                continue;
            }
            Detach(c);
            Attach(c, owner);
        }
        subtree.RemoveRange(start, subtree.Count - start);
    }

    /// <summary>The nearest enabled rigid body on the collider's object or up its parent chain.</summary>
    private BodyEntry? FindOwner(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            // The search starts at the collider's own object, so the nearest body wins. An enabled
            // component that has not registered yet has no entry here and is passed over.
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody { Entry: { } e } rb && rb.IsIn(this)) return e;
        }
        return null;
    }

    private void Attach(Collider c, BodyEntry? owner)
    {
        if (c is WheelCollider w)
        {
            w.Entry = owner;
            w.IsGrounded = false;
            w.SuspensionLength = w.SuspensionDistance;
            // A wheel without a body stays registered but does nothing; when a body is registered
            // above it, ReattachSubtree links the two.
            if (owner is null) return;
            owner.Wheels.Add(w);
            // Only the first wheel adds the body, and Detach takes it out with the last, so a
            // vehicle is listed once however many wheels it has.
            if (owner.Wheels.Count == 1) vehicles.Add(owner);
            owner.PropertiesDirty = true;
            PlaceWheel(w, owner);
            return;
        }
        BodyEntry entry;
        ColliderShape shape;
        if (owner is null)
        {
            entry = new BodyEntry(world.CreateRigidBody(), null, c);
            shape = new ColliderShape(c, entry);
            // Shape and Entry are set before placing, because PlaceProxy writes the pose through
            // the collider's Shape.
            c.Shape = shape;
            c.Entry = entry;
            PlaceProxy(entry);
            // Preserve keeps the library from deriving mass from the shape; ApplyProperties sets
            // it, leaving triggers out.
            entry.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            if (c.IsTrigger)
            {
                entry.Body.MotionType = MotionType.Kinematic;
                entry.Body.DeactivationTime = TimeSpan.MaxValue;
            }
            else
            {
                entry.Body.MotionType = MotionType.Static;
            }
            entry.Colliders.Add(c);
            ApplyProperties(entry);
            proxies.Add(entry);
        }
        else
        {
            entry = owner;
            shape = new ColliderShape(c, entry);
            c.Shape = shape;
            c.Entry = entry;
            PlaceShape(c, entry);
            entry.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            entry.Colliders.Add(c);
            entry.PropertiesDirty = true;
            // Wakes a sleeping body so that it responds to its changed shape.
            entry.Body.SetActivationState(true);
        }
        shapeOwners[shape.ShapeId] = c;
    }

    private void Detach(Collider c)
    {
        if (c is WheelCollider w)
        {
            if (w.Entry is { } owner)
            {
                owner.Wheels.Remove(w);
                if (owner.Wheels.Count == 0) vehicles.Remove(owner);
                owner.PropertiesDirty = true;
            }
            w.Entry = null;
            w.Ground = null;
            w.IsGrounded = false;
            return;
        }
        // Nothing to undo when the collider is not attached. System and Id are left as they are,
        // so the caller can attach it again.
        if (c.Entry is not { } entry || c.Shape is not { } shape) return;
        shapeOwners.Remove(shape.ShapeId);
        if (entry.IsProxy)
        {
            world.Remove(entry.Body);
            proxies.Remove(entry);
        }
        else
        {
            entry.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            entry.Colliders.Remove(c);
            entry.PropertiesDirty = true;
            entry.Body.SetActivationState(true);
        }
        c.Entry = null;
        c.Shape = null;
        c.GeometryDirty = true;
    }

    /// <summary>Mass and inertia from the solid shapes, friction and bounce, and whether the body may sleep.</summary>
    private static void ApplyProperties(BodyEntry entry)
    {
        entry.PropertiesDirty = false;
        var body = entry.Body;
        PhysicsMaterial? material = null;
        bool hasTrigger = false;
        foreach (var c in entry.Colliders)
        {
            if (c.IsTrigger) hasTrigger = true;
            else material ??= c.Material;
        }
        if (entry.IsProxy && entry.ProxyFor!.IsTrigger) material = null;
        body.Friction = material?.Friction ?? DefaultFriction;
        body.Restitution = Math.Clamp(material?.Bounciness ?? 0f, 0f, 1f);
        // Proxies are static or kinematic and need no mass.
        if (entry.Owner is not { } rb) return;

        float volume = 0f;
        var inertia = JSymmetricMatrix.Zero;
        foreach (var c in entry.Colliders)
        {
            if (c.IsTrigger || c.Shape is null) continue;
            // Shapes report mass at unit density, so m is a volume. The inertia is taken about the
            // body origin, which BodyFrame puts at the centre of mass, so the parts can simply be
            // added.
            c.Shape.CalculateMassInertia(out var i, out _, out float m);
            inertia = JSymmetricMatrix.Add(inertia, i);
            volume += m;
        }
        // Scales unit density to the real mass. A centred 2 x 1 x 1 box has volume 2 and inertia
        // 1/3 about its long axis; at mass 1000 the factor is 500, giving about 166.7. With no
        // solid volume the body gets the inertia of a unit cube, mass / 6, so it can still rotate.
        inertia = volume > 1e-9f
            ? JSymmetricMatrix.Multiply(inertia, rb.Mass / volume)
            : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, rb.Mass / 6f);
        body.SetMassInertia(inertia, rb.Mass, false);
        // Triggers and wheels must see the body every step, so such a body never sleeps.
        body.DeactivationTime = hasTrigger || entry.Wheels.Count > 0 ? TimeSpan.MaxValue : SleepDelay;
    }

    // ---- placement --------------------------------------------------------------------------------

    /// <summary>The world pose of a rigid body's origin (its centre of mass) from its object's transform.</summary>
    private static void BodyFrame(BodyEntry entry, out Vector3 origin, out Quaternion rotation)
    {
        var t = entry.Owner!.Transform;
        rotation = t.Rotation;
        // CenterOfMass is rotated but not scaled. An unrotated object at height 1 with a centre of
        // mass of -0.5 in Y has its body origin at height 0.5.
        origin = t.Position + Vector3.Transform(entry.Owner.CenterOfMass, rotation);
    }

    /// <summary>Teleports a rigid body to its object's transform.</summary>
    private static void PlaceBody(BodyEntry entry)
    {
        BodyFrame(entry, out var origin, out var rotation);
        entry.Body.Orientation = rotation.ToJ();
        entry.Body.Position = origin.ToJ();
        var t = entry.Owner!.Transform;
        // Recording the version keeps this placement from being taken for a later move of the
        // object.
        entry.SeenVersion = t.Version;
        // Both poses are set alike so that interpolation does not sweep from an old place. They
        // hold the object's position, not the body origin.
        entry.PreviousPosition = entry.CurrentPosition = t.Position;
        entry.PreviousRotation = entry.CurrentRotation = rotation;
    }

    private static void BoxOf(Collider c, out Vector3 center, out Quaternion rotation, out JVector half)
    {
        var t = c.Transform;
        // Wheels must not get here; Attach and Detach branch off for them before any shape is
        // involved.
        var box = (BoxCollider)c;
        center = t.TransformPoint(box.Center);
        rotation = t.Rotation;
        // Abs allows for mirrored scales: size (1, 2, 1) at scale (-2, 1, 1) gives (2, 2, 1). The
        // floor below keeps each edge at least 1 mm long, so a zero size still has some thickness.
        var size = PhysicsMath.Abs(box.Size * t.LossyScale);
        half = Vector3.Max(size * 0.5f, new Vector3(5e-4f)).ToJ();
    }

    /// <summary>Places a collider's shape in its rigid body's frame.</summary>
    private static void PlaceShape(Collider c, BodyEntry entry)
    {
        BoxOf(c, out var center, out var rotation, out var half);
        BodyFrame(entry, out var origin, out var bodyRotation);
        // The conjugate is the inverse only for a unit quaternion, which the rotation has to be.
        var inverse = Quaternion.Conjugate(bodyRotation);
        var localCenter = Vector3.Transform(center - origin, inverse);
        c.Shape!.SetPose(localCenter.ToJ(), Quaternion.Normalize(inverse * rotation).ToJ(), half);
        c.RelativeVersion = c.Transform.Version - entry.Owner!.Transform.Version;
        c.GeometryDirty = false;
    }

    /// <summary>Moves a body-less collider's proxy to its transform.</summary>
    private static void PlaceProxy(BodyEntry entry)
    {
        var c = entry.ProxyFor!;
        BoxOf(c, out var center, out var rotation, out var half);
        // The proxy's body sits at the box centre itself, so the shape needs no offset or turn
        // inside it.
        c.Shape!.SetPose(JVector.Zero, JQuaternion.Identity, half);
        entry.Body.Orientation = rotation.ToJ();
        entry.Body.Position = center.ToJ();
        entry.SeenVersion = c.Transform.Version;
        c.GeometryDirty = false;
    }

    /// <summary>The wheel's suspension top and frame in its body's frame.</summary>
    private static void PlaceWheel(WheelCollider w, BodyEntry entry)
    {
        var t = w.Transform;
        BodyFrame(entry, out var origin, out var bodyRotation);
        var inverse = Quaternion.Conjugate(bodyRotation);
        // Measured from the centre of mass, like the box shapes, so a changed CenterOfMass makes
        // the stored anchor out of date.
        w.LocalAnchor = Vector3.Transform(t.TransformPoint(w.Center) - origin, inverse).ToJ();
        w.LocalRotation = Quaternion.Normalize(inverse * t.Rotation).ToJ();
    }
}
