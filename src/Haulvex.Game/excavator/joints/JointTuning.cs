namespace Haulvex.Game.Excavator;

/// <summary>
/// The fixed numbers of one arm joint class. The limits are on the x of the part's local rotation
/// quaternion and compared strictly; the driven speed grows by <see cref="RampStep"/> each frame
/// while it is below <see cref="RampCap"/> (infinity: no bound).
/// </summary>
public readonly record struct JointTuning(float LowerLimit, float UpperLimit, float RampStep, float RampCap)
{
    public float Ramp(float speed) => speed < RampCap ? speed + RampStep : speed;
}
