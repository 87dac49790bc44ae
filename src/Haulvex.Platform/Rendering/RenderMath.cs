using System.Numerics;

namespace Haulvex.Platform.Rendering;

/// <summary>Small geometric helpers the renderer and the game share (System.Numerics, row vectors).</summary>
public static class RenderMath
{
    /// <summary>
    /// The sphere around a mesh placed by <paramref name="localToWorld"/>: its bounds centre moved,
    /// its radius grown by the largest axis scale, so it holds the mesh under any rotation and scale.
    /// </summary>
    public static (Vector3 Centre, float Radius) WorldSphere(Mesh mesh, in Matrix4x4 localToWorld)
    {
        var centre = Vector3.Transform(mesh.BoundsCenter, localToWorld);
        float sx = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared();
        float sy = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared();
        float sz = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared();
        float scale = MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
        return (centre, mesh.BoundingRadius * scale);
    }

    /// <summary>True when <paramref name="layer"/> (0..31) is in <paramref name="mask"/>.</summary>
    public static bool MaskHasLayer(int mask, int layer) => (uint)layer < 32u && (mask & (1 << layer)) != 0;
}
