using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;
using static Haulvex.Game.Scenes.Levels.Level10Scene;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Level10 played lane by lane from the left: fork down, up to the shutter (waiting while it rolls
/// up), into the first lane; then six times: line up and pick the pallet, raise it past 2.8, drive
/// it straight into its bay, back out diagonally into the next lane and lower the fork.
/// </summary>
public static class Level10Solution
{
    public static Solution Create(LifterController lifter, Level10 script, WarehouseParts warehouse)
    {
        var door = warehouse.Door;
        var solution = new Solution()
            .ReadObjective()
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveToGoal(At(0f, DoorZ - 6f)) { Speed = 7f, ArriveRadius = 0.8f })
            // The leaf's bottom must clear the forklift's guard (2.2 m) before it goes under.
            .WaitUntil(() => door.LocalScale.Y < WarehousePrefab.DoorHeight - 2.9f, "the shutter is up", 10f)
            .Add(new DriveToGoal(At(0f, DoorZ + 0.5f), At(Lane(0) * 0.6f, DoorZ + 3f), At(Lane(0), DoorZ + 5f)) { Stop = false, Speed = 7f, ArriveRadius = 1f });
        float back = DoorZ + 4.5f;
        for (int k = 0; k < PalletCount; k++)
        {
            var pallet = PalletAt(k);
            int picked = 3 * k + 1, placed = 3 * k + 3;
            solution.Add(new LevelKit.LaneApproachGoal(At(pallet.X, back), At(pallet.X, pallet.Y + 3f), () => script.stepsDone >= picked, "the fork has pallet " + (k + 1))
                { Speed = 6.5f });
            if (k == 0) solution.ReadObjective();
            solution.MoveForkTo(lifter, Level10.LiftHeight + 0.01f);
            if (k == 0) solution.ReadObjective();
            solution.Add(new LevelKit.LaneApproachGoal(At(pallet.X, pallet.Y), At(pallet.X, RackFrontZ + 3f), () => script.stepsDone >= placed, "pallet " + (k + 1) + " is on the rack")
                { Speed = 6f });
            if (k == PalletCount - 1) break;
            if (k is 0 or 4) solution.ReadObjective();
            float next = Lane(k + 1);
            solution
                .Add(new DriveToGoal(At(pallet.X, pallet.Y - 2.5f), At(next, back + 2f), At(next, back)) { Reverse = true, Speed = 9f, ArriveRadius = 0.6f })
                .MoveForkTo(lifter, lifter.minDownLimit);
        }
        return solution.WaitForLevelCleared();
    }

    private static Vector3 At(float x, float z) => LevelKit.At(x, z);
}
