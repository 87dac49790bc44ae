using System.Numerics;
using Jitter2.LinearMath;

namespace Haulvex.Platform.Physics;

/// <summary>Conversions between System.Numerics (the platform's API) and the physics library's types.</summary>
internal static class PhysicsMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToN(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToN(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>Per-step damping factor for a drag rate in 1/s at the fixed step.</summary>
    public static float DampingOf(float drag, float dt) => drag <= 0f ? 0f : 1f - 1f / (1f + drag * dt);
}
