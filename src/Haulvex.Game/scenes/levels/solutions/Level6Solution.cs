using Haulvex.Game.Missions;
using Haulvex.Game.Vehicles;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;
using static Haulvex.Game.Scenes.Levels.Level6Scene;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Level6 played through the spot: round into the yellow box beside the wagon, wait while it lines
/// the forklift up and sets the fork, creep into the pallet's slots, fork up past 3.0, back out and
/// into the rack's first bay; back out, fork down, the gravel pallet from the ground in the second
/// bay's lane, fork up past 3.0 and straight on into the second bay.
/// </summary>
public static class Level6Solution
{
    public static Solution Create(LifterController lifter, Level6 script, Level6Script spot)
    {
        float lane1 = BayLane(0), lane2 = BayLane(1);
        return new Solution()
            .ReadObjective()
            .Add(new DriveToGoal(At(7.5f, ForkliftStart.Y), At(5f, -506.3f), At(Spot.X, -504.3f)) { Stop = false, Speed = 7f, ArriveRadius = 1f })
            .Add(new DriveUntilGoal([At(Spot.X, -503f), At(Spot.X, -498f)], () => !spot.oncetrig, "the forklift is on the wagon's spot") { Speed = 5f })
            // The spot places the forklift at 0.2 s and settles it at 1.1 s.
            .Wait(1.4f)
            .Add(new LevelKit.LaneApproachGoal(At(Spot.X, Spot.Y), At(Spot.X, CementAt.Y + 2f), () => script.stepsDone >= 1, "the fork has the cement pallet") { Speed = 3f })
            .ReadObjective()
            .MoveForkTo(lifter, Level6.LiftHeight + 0.01f)
            .ReadObjective()
            .Add(new DriveToGoal(At(Spot.X + 0.3f, -506f)) { Reverse = true, Speed = 6f, ArriveRadius = 0.8f })
            .Add(new DriveToGoal(At(Spot.X, -504.6f), At(2.5f, lane1 - 0.1f), At(1f, lane1)) { Stop = false, Speed = 6f, ArriveRadius = 1f })
            .Add(new LevelKit.LaneApproachGoal(At(1f, lane1), At(-13f, lane1), () => script.stepsDone >= 3, "the cement pallet is on the rack") { Speed = 5f })
            .ReadObjective()
            .Add(new DriveToGoal(At(9.5f, lane1)) { Reverse = true, Speed = 8f, ArriveRadius = 0.8f })
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveToGoal(At(8f, lane2 - 0.7f), At(6.8f, lane2)) { Stop = false, Speed = 5f, ArriveRadius = 0.8f })
            .Add(new LevelKit.LaneApproachGoal(At(6.8f, lane2), At(-3f, lane2), () => script.stepsDone >= 4, "the fork has the gravel pallet") { Speed = 4f })
            .ReadObjective()
            .MoveForkTo(lifter, Level6.LiftHeight + 0.01f)
            .ReadObjective()
            .Add(new LevelKit.LaneApproachGoal(At(0f, lane2), At(-13f, lane2), () => script.stepsDone >= 6, "the gravel pallet is on the rack") { Speed = 5f })
            .WaitForLevelCleared();
    }

    private static System.Numerics.Vector3 At(float x, float z) => LevelKit.At(x, z);
}
