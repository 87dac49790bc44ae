using Haulvex.Platform.Core;

namespace Haulvex.Platform.Physics;

/// <summary>
/// Base of every collider. An enabled collider on an active object is in the world: it belongs to the
/// nearest enabled <see cref="Rigidbody"/> on its object or up its parent chain (and moves with it), or,
/// with none, it is a fixed collider that follows its own transform. Its object's layer decides what it
/// collides with (<see cref="PhysicsSystem.IgnoreLayerCollision"/>).
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private PhysicsMaterial? material;

    /// <summary>A trigger reports overlaps and never pushes. Changing it ends the collider's current overlaps and contacts.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            System?.Reattach(this);
        }
    }

    /// <summary>Friction and bounce; null for the defaults.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            if (LiveEntry is { } e) e.PropertiesDirty = true;
        }
    }

    /// <summary>The body this collider moves with, or null for a collider that belongs to no body.</summary>
    public Rigidbody? AttachedRigidbody => LiveEntry?.Owner;

    // ---- bookkeeping of the physics system ------------------------------------------------------

    /// <summary>Registration order, given the first time the collider enters the world; orders callbacks.</summary>
    internal int Id;

    internal PhysicsSystem? System;

    /// <summary>
    /// This collider once it has an id; a copy made from a live object still points at the original. Typed
    /// object so that copying an object template does not re-point it to the copy.
    /// </summary>
    internal object? Identity;

    /// <summary>The world body holding this collider (its rigid body, or its own proxy); null when not in the world.</summary>
    internal BodyEntry? Entry;

    /// <summary>The collider's shape in the world (none for a wheel, which casts a ray instead).</summary>
    internal ColliderShape? Shape;

    /// <summary>The world body, when this very collider is in the world (not a copy that still holds the original's).</summary>
    internal BodyEntry? LiveEntry => ReferenceEquals(Identity, this) ? Entry : null;

    internal bool IsIn(PhysicsSystem system) => ReferenceEquals(System, system) && ReferenceEquals(Identity, this);

    /// <summary>Centre, size or scale changed; the shape is placed again before the next step.</summary>
    internal bool GeometryDirty = true;

    /// <summary>This transform's version minus its body object's, when the shape was last placed.</summary>
    internal int RelativeVersion;

    protected internal sealed override void OnEnabled() => PhysicsSystem.Install(Engine).Register(this);

    protected internal sealed override void OnDisabled() => System?.Unregister(this);
}
