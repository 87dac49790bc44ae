using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Haulvex.Platform.Physics;

/// <summary>
/// The world shape of one box collider: a box placed and turned inside its body's frame, so several
/// colliders on an object and its children make one compound body. It knows its collider, which lets
/// the pair filter and the ray casts map a shape back to the scene without a lookup.
/// </summary>
internal sealed class ColliderShape : RigidBodyShape
{
    private JVector center;
    private JVector axisX = JVector.UnitX, axisY = JVector.UnitY, axisZ = JVector.UnitZ;
    private JVector half = new(0.5f);

    public ColliderShape(Collider owner, BodyEntry entry)
    {
        Owner = owner;
        Entry = entry;
        IsTrigger = owner.IsTrigger;
    }

    public Collider Owner { get; }

    public BodyEntry Entry { get; }

    /// <summary>The collider's trigger flag when the shape was made (a change makes a new shape).</summary>
    public bool IsTrigger { get; }

    /// <summary>Places the box in the body frame: its centre, its rotation, its half edge lengths.</summary>
    public void SetPose(JVector localCenter, JQuaternion localRotation, JVector halfSize)
    {
        center = localCenter;
        axisX = JVector.Transform(JVector.UnitX, localRotation);
        axisY = JVector.Transform(JVector.UnitY, localRotation);
        axisZ = JVector.Transform(JVector.UnitZ, localRotation);
        half = halfSize;
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        float sx = JVector.Dot(axisX, direction) >= 0f ? half.X : -half.X;
        float sy = JVector.Dot(axisY, direction) >= 0f ? half.Y : -half.Y;
        float sz = JVector.Dot(axisZ, direction) >= 0f ? half.Z : -half.Z;
        result = center + axisX * sx + axisY * sy + axisZ * sz;
    }

    public override void GetCenter(out JVector point) => point = center;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var wx = JVector.Transform(axisX, orientation);
        var wy = JVector.Transform(axisY, orientation);
        var wz = JVector.Transform(axisZ, orientation);
        var extent = JVector.Abs(wx) * half.X + JVector.Abs(wy) * half.Y + JVector.Abs(wz) * half.Z;
        var c = position + JVector.Transform(center, orientation);
        box = new JBoundingBox(c - extent, c + extent);
    }

    /// <summary>Unit-density mass, and inertia about the body origin (the body scales it to its mass).</summary>
    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass)
    {
        mass = 8f * half.X * half.Y * half.Z;
        float ix = mass / 3f * (half.Y * half.Y + half.Z * half.Z);
        float iy = mass / 3f * (half.X * half.X + half.Z * half.Z);
        float iz = mass / 3f * (half.X * half.X + half.Y * half.Y);
        // R diag(ix, iy, iz) Rᵀ, then the parallel-axis shift to the body origin.
        var ax = axisX;
        var ay = axisY;
        var az = axisZ;
        float c2 = center.LengthSquared();
        float m11 = ix * ax.X * ax.X + iy * ay.X * ay.X + iz * az.X * az.X + mass * (c2 - center.X * center.X);
        float m22 = ix * ax.Y * ax.Y + iy * ay.Y * ay.Y + iz * az.Y * az.Y + mass * (c2 - center.Y * center.Y);
        float m33 = ix * ax.Z * ax.Z + iy * ay.Z * ay.Z + iz * az.Z * az.Z + mass * (c2 - center.Z * center.Z);
        float m12 = ix * ax.X * ax.Y + iy * ay.X * ay.Y + iz * az.X * az.Y - mass * center.X * center.Y;
        float m13 = ix * ax.X * ax.Z + iy * ay.X * ay.Z + iz * az.X * az.Z - mass * center.X * center.Z;
        float m23 = ix * ax.Y * ax.Z + iy * ay.Y * ay.Z + iz * az.Y * az.Z - mass * center.Y * center.Z;
        inertia = new JSymmetricMatrix(m11, m12, m13, m22, m23, m33);
        com = center;
    }

    /// <summary>Slab test in the box frame. An origin inside the box hits at lambda 0 with a zero normal.</summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var o = origin - center;
        Span<float> ro = [JVector.Dot(axisX, o), JVector.Dot(axisY, o), JVector.Dot(axisZ, o)];
        Span<float> rd = [JVector.Dot(axisX, direction), JVector.Dot(axisY, direction), JVector.Dot(axisZ, direction)];
        Span<float> h = [half.X, half.Y, half.Z];
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(rd[i]) < 1e-12f)
            {
                if (MathF.Abs(ro[i]) > h[i]) { normal = JVector.Zero; lambda = 0f; return false; }
                continue;
            }
            float inv = 1f / rd[i];
            float t1 = (-h[i] - ro[i]) * inv;
            float t2 = (h[i] - ro[i]) * inv;
            float sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tMin) { tMin = t1; enterAxis = i; enterSign = sign; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax || tMax < 0f) { normal = JVector.Zero; lambda = 0f; return false; }
        }
        if (tMin <= 0f || enterAxis < 0)
        {
            normal = JVector.Zero;
            lambda = 0f;
            return true;
        }
        lambda = tMin;
        normal = (enterAxis == 0 ? axisX : enterAxis == 1 ? axisY : axisZ) * enterSign;
        return true;
    }
}
