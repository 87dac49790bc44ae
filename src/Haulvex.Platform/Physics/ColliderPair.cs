namespace Haulvex.Platform.Physics;

/// <summary>Two colliders, the one registered first as <see cref="A"/>; <see cref="Key"/> orders pairs by creation.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B)
{
    public static ColliderPair Of(Collider x, Collider y) => x.Id < y.Id ? new(x, y) : new(y, x);

    public ulong Key => ((ulong)(uint)A.Id << 32) | (uint)B.Id;
}
