using System.Numerics;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Where an excavator's bucket is in a pose: the scenes lay their piles, holes and pick places
/// where the bucket's mouth comes in the poses their solutions and players use, so the layout
/// follows the model's geometry instead of copying its numbers.
/// </summary>
public static class ExcavatorReach
{
    /// <summary>The world position of the bucket's mouth (its trigger's centre) with the joints in <paramref name="pose"/>.</summary>
    public static Vector3 MouthAt(ExcavatorParts excavator, ExcavatorPose pose) =>
        InPose(excavator, pose, () => excavator.BucketMouth.Transform.Position);

    /// <summary>The world position of the bucket's joint in <paramref name="pose"/>.</summary>
    public static Vector3 BucketAt(ExcavatorParts excavator, ExcavatorPose pose) =>
        InPose(excavator, pose, () => excavator.Bucket.Position);

    /// <summary>The pose the joints hold now.</summary>
    public static ExcavatorPose PoseOf(ExcavatorParts excavator) => new(
        ExcavatorPose.AngleAboutY(excavator.UpperBody.LocalRotation),
        ExcavatorPose.AngleAboutX(excavator.Boom.LocalRotation),
        ExcavatorPose.AngleAboutX(excavator.Arm.LocalRotation),
        ExcavatorPose.AngleAboutX(excavator.Bucket.LocalRotation));

    /// <summary>Reads <paramref name="read"/> with the joints turned to <paramref name="pose"/>, then puts them back.</summary>
    private static T InPose<T>(ExcavatorParts excavator, ExcavatorPose pose, Func<T> read)
    {
        var saved = (excavator.UpperBody.LocalRotation, excavator.Boom.LocalRotation, excavator.Arm.LocalRotation, excavator.Bucket.LocalRotation);
        excavator.UpperBody.LocalRotation = ExcavatorPose.AboutY(pose.Swing);
        excavator.Boom.LocalRotation = ExcavatorPose.AboutX(pose.Boom);
        excavator.Arm.LocalRotation = ExcavatorPose.AboutX(pose.Arm);
        excavator.Bucket.LocalRotation = ExcavatorPose.AboutX(pose.Bucket);
        var value = read();
        (excavator.UpperBody.LocalRotation, excavator.Boom.LocalRotation, excavator.Arm.LocalRotation, excavator.Bucket.LocalRotation) = saved;
        return value;
    }
}
