namespace Haulvex.Platform.Autopilot;

/// <summary>The local axis a joint of a <see cref="PoseGoal"/> turns about.</summary>
public enum JointAxis
{
    X,
    Y,
}
