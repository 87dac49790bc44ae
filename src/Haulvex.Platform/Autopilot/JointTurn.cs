using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.Autopilot;

/// <summary>
/// One joint of a <see cref="PoseGoal"/>: a part turning about one local axis (<see cref="JointAxis"/>)
/// under two hold buttons, the one that raises its angle and the one that lowers it (by object
/// name or label), the angle to reach in degrees and how near counts as there.
/// </summary>
public sealed record JointTurn(Transform Joint, JointAxis Axis, string IncreaseButton, string DecreaseButton, float TargetDegrees, float ToleranceDegrees = 0.5f)
{
    /// <summary>The joint's angle now: its local rotation read as a pure turn about its axis, degrees (−180 … 180).</summary>
    public float CurrentDegrees()
    {
        var q = Joint.LocalRotation;
        float along = Axis == JointAxis.X ? q.X : q.Y;
        return EulerMath.Wrap180(2f * MathF.Atan2(along, q.W) * EulerMath.Rad2Deg);
    }

    /// <summary>How far the joint still has to go, degrees (the short way round).</summary>
    public float Error() => EulerMath.Wrap180(TargetDegrees - CurrentDegrees());

    /// <summary>The turn about the axis by <paramref name="degrees"/>, as the joint's local rotation holds it.</summary>
    public Quaternion RotationFor(float degrees) =>
        Quaternion.CreateFromAxisAngle(Axis == JointAxis.X ? Vector3.UnitX : Vector3.UnitY, degrees * EulerMath.Deg2Rad);
}
