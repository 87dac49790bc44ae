using System.Numerics;

namespace Haulvex.Platform.Physics;

/// <summary>
/// A box, <see cref="Size"/> metres along the object's axes (times its scale), centred at
/// <see cref="Center"/> in the object's local space. Changes take effect at the next physics step.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set { center = value; GeometryDirty = true; }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; GeometryDirty = true; }
    }
}
