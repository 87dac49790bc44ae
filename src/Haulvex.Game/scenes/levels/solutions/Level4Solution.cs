using Haulvex.Game.Missions;
using Haulvex.Game.Vehicles;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;
using static Haulvex.Game.Scenes.Levels.Level4Scene;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Level4 played as the tutorial asks: into the cement pallet's yellow box, fork down, creep into
/// the slots, fork up past 2.0, straight onto the bed from the south; back off, round the cab to
/// the gravel pallet's box on the north side, the same again onto the bed from the north; reverse
/// until the script calls for parking, then round the back of the truck and up the ramp into the
/// lifter stop. Every objective message is read with OK.
/// </summary>
public static class Level4Solution
{
    public static Solution Create(LifterController lifter, Level4 script, forktutr firstSpot, forktutr secondSpot)
    {
        float x = LaneX, truck = TruckAt.Y;
        return new Solution()
            .ReadObjective()
            // The cement pallet, from the south.
            .Add(new DriveUntilGoal([At(x, CementSpot.Y - 3f), At(x, CementSpot.Y + 3f)], () => !firstSpot.oncetrig, "the forklift is in the cement pallet's box") { Speed = 6f })
            .Wait(0.5f)
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveUntilGoal([At(x, CementSpot.Y + 1f), At(x, CementAt.Y + 2f)], () => script.stepsDone >= 1, "the fork has the cement pallet") { Speed = 3.5f })
            .ReadObjective()
            .MoveForkTo(lifter, 2.01f)
            .ReadObjective()
            .Add(new DriveUntilGoal([At(x, CementAt.Y + 3f), At(x, truck + 1f)], () => script.stepsDone >= 3, "the cement pallet is on the truck") { Speed = 5f })
            .ReadObjective()
            // Round the cab to the gravel pallet, from the north.
            .Add(new DriveToGoal(At(x, truck - 7.5f)) { Reverse = true, Speed = 8f, ArriveRadius = 0.8f })
            .Add(new DriveToGoal(At(4.5f, truck - 6f), At(8.5f, truck - 2f), At(8.5f, truck + 7f), At(7.5f, GravelSpot.Y + 2.5f), At(4.5f, GravelSpot.Y + 5f),
                At(x, GravelSpot.Y + 3.5f)) { Stop = false, Speed = 11f, ArriveRadius = 1f })
            .Add(new DriveUntilGoal([At(x, GravelSpot.Y + 2f), At(x, GravelSpot.Y - 3f)], () => !secondSpot.oncetrig, "the forklift is in the gravel pallet's box") { Speed = 5f })
            .Wait(0.5f)
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveUntilGoal([At(x, GravelSpot.Y - 1f), At(x, GravelAt.Y - 2f)], () => script.stepsDone >= 5, "the fork has the gravel pallet") { Speed = 3.5f })
            .MoveForkTo(lifter, 2.01f)
            .Add(new DriveUntilGoal([At(x, GravelAt.Y - 3f), At(x, truck - 1f)], () => script.stepsDone >= 7, "the gravel pallet is on the truck") { Speed = 5f })
            .ReadObjective()
            .Add(new DriveUntilGoal([At(x, truck + 12f)], () => script.stepsDone >= 8, "the forklift is clear of the truck") { Reverse = true, Speed = 8f })
            .ReadObjective()
            // Round the back of the truck and up the ramp.
            .Add(new DriveToGoal(At(-3f, truck + 6.5f), At(-10f, truck + 6.5f), At(-16.5f, truck + 4f), At(-17f, truck), At(-14f, truck)) { Stop = false, Speed = 11f, ArriveRadius = 1f })
            .Add(new DriveUntilGoal([At(-12f, truck), At(3f, truck)], () => lifter.stopStableValue > 0 || lifter.stepDone, "the forklift is in the lifter stop") { Speed = 5.5f })
            .WaitForLevelCleared();
    }

    private static System.Numerics.Vector3 At(float x, float z) => LevelKit.At(x, z);
}
