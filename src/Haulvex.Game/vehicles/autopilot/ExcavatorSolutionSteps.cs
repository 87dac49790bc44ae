using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Vehicles.Autopilot;

/// <summary>
/// The excavator's solution steps: poses reached through the digging panel's hold buttons only
/// (<see cref="ExcavatorPanel"/>: boom, arm and bucket UP / DOWN, swing left / right). A level's
/// solution reads as a short list of poses with waits for what each pose brings about.
/// </summary>
public static class ExcavatorSolutionSteps
{
    /// <summary>How near each joint must come, degrees: the slow joints finely, the fast bucket and the swing a little looser.</summary>
    public const float ArmTolerance = 0.6f;
    public const float BucketTolerance = 1.2f;
    public const float SwingTolerance = 1.2f;

    /// <summary>Brings the upper body's swing and the boom, arm and bucket to <paramref name="pose"/> together.</summary>
    public static Solution PoseTo(this Solution solution, ExcavatorParts excavator, ExcavatorPose pose, string what, float timeoutSeconds = 40f) =>
        solution.Add(Pose(excavator, pose, what, timeoutSeconds));

    /// <summary>The goal <see cref="PoseTo"/> adds, for solutions that wrap it.</summary>
    public static PoseGoal Pose(ExcavatorParts excavator, ExcavatorPose pose, string what, float timeoutSeconds = 40f) =>
        new(what,
            Swing(excavator, pose.Swing),
            Boom(excavator, pose.Boom),
            Arm(excavator, pose.Arm),
            Bucket(excavator, pose.Bucket)) { TimeoutSeconds = timeoutSeconds };

    /// <summary>Brings only the joints given (the others keep still); for panels that lack some joints.</summary>
    public static Solution PoseJoints(this Solution solution, string what, float timeoutSeconds, params JointTurn[] joints) =>
        solution.Add(new PoseGoal(what, joints) { TimeoutSeconds = timeoutSeconds });

    // Boom and arm: UP turns them the negative way (the boom rises, the arm reaches out); the bucket's UP curls it the positive way.
    public static JointTurn Boom(ExcavatorParts e, float degrees) =>
        new(e.Boom, JointAxis.X, ExcavatorPanel.BoomDownName, ExcavatorPanel.BoomUpName, degrees, ArmTolerance);

    public static JointTurn Arm(ExcavatorParts e, float degrees) =>
        new(e.Arm, JointAxis.X, ExcavatorPanel.ArmDownName, ExcavatorPanel.ArmUpName, degrees, ArmTolerance);

    /// <summary>The bucket; <paramref name="upCurls"/> false for the bucket joints whose UP opens (the container levels').</summary>
    public static JointTurn Bucket(ExcavatorParts e, float degrees, bool upCurls = true) => upCurls
        ? new(e.Bucket, JointAxis.X, ExcavatorPanel.BucketUpName, ExcavatorPanel.BucketDownName, degrees, BucketTolerance)
        : new(e.Bucket, JointAxis.X, ExcavatorPanel.BucketDownName, ExcavatorPanel.BucketUpName, degrees, BucketTolerance);

    /// <summary>The left swing button turns the upper body the positive way about its Y.</summary>
    public static JointTurn Swing(ExcavatorParts e, float degrees) =>
        new(e.UpperBody, JointAxis.Y, ExcavatorPanel.SwingLeftName, ExcavatorPanel.SwingRightName, degrees, SwingTolerance);
}
