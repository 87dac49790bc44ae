using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// A pose of the excavator's upper body and arm, in degrees: the swing of the upper body about its
/// local Y (positive turns the arm towards the machine's left, +X), and the boom, arm and bucket each
/// turned about its own local X from the model's zero (negative lifts the boom, swings the arm's tip
/// out and opens the bucket, which pours; positive curls the bucket in).
/// </summary>
public readonly record struct ExcavatorPose(float Swing, float Boom, float Arm, float Bucket)
{
    /// <summary>Every joint at the model's zero: boom rising forward, arm hanging, bucket level.</summary>
    public static ExcavatorPose Zero => default;

    /// <summary>The local rotation of a joint turned <paramref name="degrees"/> about X (a pure turn, w &gt; 0).</summary>
    public static Quaternion AboutX(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * EulerMath.Deg2Rad);

    /// <summary>The local rotation of the upper body swung <paramref name="degrees"/> about Y.</summary>
    public static Quaternion AboutY(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * EulerMath.Deg2Rad);

    /// <summary>The angle of a pure turn about X read back from its quaternion, degrees (−180 … 180).</summary>
    public static float AngleAboutX(Quaternion q) => 2f * MathF.Atan2(q.X, q.W) * EulerMath.Rad2Deg;

    /// <summary>The angle of a pure turn about Y read back from its quaternion, degrees (−180 … 180).</summary>
    public static float AngleAboutY(Quaternion q) => EulerMath.Wrap180(2f * MathF.Atan2(q.Y, q.W) * EulerMath.Rad2Deg);

    /// <summary>The joint angle whose quaternion x is <paramref name="x"/> (x = sin(θ/2)), degrees.</summary>
    public static float AngleOfX(float x) => 2f * MathF.Asin(Math.Clamp(x, -1f, 1f)) * EulerMath.Rad2Deg;
}
