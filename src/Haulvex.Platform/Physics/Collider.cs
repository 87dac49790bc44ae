using Haulvex.Platform.Core;

namespace Haulvex.Platform.Physics;

/// <summary>Base of every collider; the physics system gives it a shape in the world.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger { get; set; }
}
