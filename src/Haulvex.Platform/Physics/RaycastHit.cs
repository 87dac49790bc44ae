using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.Physics;

/// <summary>One hit of a ray cast: the collider, the world point and surface normal, and the distance from the origin.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The body the hit collider belongs to, if any.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Transform Transform => Collider.Transform;
}
