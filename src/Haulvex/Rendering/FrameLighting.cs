using System.Numerics;

namespace Haulvex.Rendering;

/// <summary>The per-view uniforms of the lit programs: light, ambient, fog, shadows and grading.</summary>
internal struct FrameLighting
{
    public Vector3 LightDirection;
    public Vector3 LightColor;
    public Vector3 AmbientSky;
    public Vector3 AmbientGround;
    public Vector3 ViewPosition;
    public Vector3 FogColor;
    public float FogDensity;
    // The shadow values below are sent only to the shadowed programs.

    /// <summary>World → light clip space, already in raylib's (transposed) layout.</summary>
    public Matrix4x4 LightViewProjection;
    public float ShadowTexel;
    public float ShadowNormalOffset;
    public float ShadowStrength;
    public uint ShadowMapTexture;
    /// <summary>Contrast, saturation, warmth, and 1 when grading is on.</summary>
    public Vector4 Grading;
}
