namespace Haulvex.Platform.Physics;

/// <summary>
/// Surface values of a collider. A body takes them from its first solid collider that has a material
/// (the world solves friction and bounce per body, not per collider).
/// </summary>
public sealed class PhysicsMaterial
{
    /// <summary>Coefficient of friction, 0 (ice) and up.</summary>
    public float Friction { get; set; } = PhysicsSystem.DefaultFriction;

    /// <summary>0 (no bounce) to 1 (fully elastic).</summary>
    public float Bounciness { get; set; }
}
