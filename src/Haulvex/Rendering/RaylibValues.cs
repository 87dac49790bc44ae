/*
 * Converts float colours to raylib's byte colours, or to a Vector3 for shader uniforms.
 */
using System.Numerics;
using PlatformColor = Haulvex.Platform.Rendering.Color;

namespace Haulvex.Rendering;

/// <summary>Conversions from platform values to raylib's.</summary>
internal static class RaylibValues
{
    public static Raylib_cs.Color ToRaylib(PlatformColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Raylib_cs.Color ToRaylibOpaque(PlatformColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), (byte)255);

    /// <summary>
    /// Adding 0.5 rounds to nearest: 0.5 gives 128. Clamping stops 1.2 (306) from wrapping.
    /// </summary>
    private static byte ToByte(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);

    public static Vector3 Rgb(PlatformColor c) => new(c.R, c.G, c.B);
}
