using System.Globalization;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Replays;

/// <summary>
/// A 64-bit FNV-1a hash of the exact bits of every active rigid body's world position and rotation
/// (the vehicles and everything they carry or hit), in scene order: two runs that end with the same
/// hash ended with the same poses.
/// </summary>
public static class PoseHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static string Of(Engine engine)
    {
        ulong hash = Offset;
        foreach (var body in engine.FindObjectsOfType<Rigidbody>())
        {
            var t = body.Transform;
            var p = t.Position;
            var r = t.Rotation;
            foreach (float f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W])
            {
                uint bits = BitConverter.SingleToUInt32Bits(f);
                for (int i = 0; i < 4; i++)
                {
                    hash ^= (bits >> (8 * i)) & 0xFF;
                    hash *= Prime;
                }
            }
        }
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }
}
