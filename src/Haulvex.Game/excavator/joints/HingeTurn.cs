using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Excavator;

/// <summary>
/// The arm's hinges turn about their own local X axis. Their limits are read on the x component of
/// the local rotation quaternion (sin of half the angle for a pure turn about X), not on an angle.
/// </summary>
internal static class HingeTurn
{
    /// <summary>The x component of the part's local rotation quaternion.</summary>
    public static float LocalX(Transform part) => part.LocalRotation.X;

    /// <summary>Composes a turn of <paramref name="degrees"/> about the local X axis onto the local rotation.</summary>
    public static void AboutLocalX(Transform part, float degrees) =>
        part.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * EulerMath.Deg2Rad);
}
