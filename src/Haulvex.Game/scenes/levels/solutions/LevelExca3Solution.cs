using Haulvex.Game.Excavator;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// LevelExca_3 played through the panel and the driving controls: OK on the opening message, the
/// boom raised and the bucket curled into the pick pose (its DOWN button curls this bucket), the
/// container taken, OK on the message, and the drivable excavator driven into the destination zone
/// until it has stood there long enough.
/// </summary>
public static class LevelExca3Solution
{
    public static Solution Create(ExcavatorParts pick, ExcavatorManager arrival)
    {
        var pose = LevelExca3Scene.PickPose;
        var end = LevelExca3Scene.Destination;
        return new Solution()
            .ReadObjective()
            .PoseJoints("the pick", 30f,
                ExcavatorSolutionSteps.Boom(pick, pose.Boom) with { ToleranceDegrees = 2.5f },
                ExcavatorSolutionSteps.Bucket(pick, pose.Bucket, upCurls: false) with { ToleranceDegrees = 3f })
            .WaitUntil(() => DropController.isRotated, "the pick pose is reached", 5f)
            .PressButton(LevelExca3Scene.TakeButtonName)
            .ReadObjective()
            .Add(new DriveToGoal(LevelKit.At(end.X, end.Y - 8f)) { Stop = false, ArriveRadius = 2f, Speed = 12f, TimeoutSeconds = 60f })
            .Add(new DriveUntilGoal([LevelKit.At(end.X, end.Y - 5f), LevelKit.At(end.X, end.Y + 3f)],
                () => arrival.completeCheckBool, "the excavator has stopped in the zone") { Speed = 6f, TimeoutSeconds = 40f })
            .WaitForLevelCleared();
    }
}
