using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Vehicles;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;
using static Haulvex.Game.Scenes.Levels.Level8Scene;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Level8 played along its arrows: each pallet lined up in its lane and picked heading south with
/// the fork fully down, raised past 2.5 and carried straight south onto its row of the deck; then
/// backed out north and over into the next lane. After the third, round to the tail of the lorry
/// and up the ramp in reverse into the lifter stop.
/// </summary>
public static class Level8Solution
{
    public static Solution Create(LifterController lifter, Level8 script)
    {
        var solution = new Solution().ReadObjective().MoveForkTo(lifter, lifter.minDownLimit);
        for (int i = 0; i < 3; i++)
        {
            var pallet = PalletAt(i);
            int picked = 4 * i + 1, placed = i == 2 ? 11 : 4 * i + 3;
            // Only the first cycle and the last set-down bring a message.
            bool first = i == 0;
            solution.Add(new LevelKit.LaneApproachGoal(At(pallet.X, pallet.Y + 9f), At(pallet.X, pallet.Y - 3f), () => script.stepsDone >= picked,
                "the fork has pallet " + (i + 1)) { Speed = 6f });
            if (first) solution.ReadObjective();
            solution.MoveForkTo(lifter, Level8.LiftHeight + 0.01f);
            if (first) solution.ReadObjective();
            solution.Add(new LevelKit.LaneApproachGoal(At(pallet.X, pallet.Y), At(pallet.X, SlotZ - 3f), () => script.stepsDone >= placed,
                "pallet " + (i + 1) + " is on the lorry") { Speed = 6f });
            if (i != 1) solution.ReadObjective();
            if (i == 2) break;
            // Back out north and over into the next pallet's lane.
            var next = PalletAt(i + 1);
            solution
                .Add(new DriveToGoal(At(pallet.X, pallet.Y + 2.5f), At(next.X, pallet.Y + 8.5f), At(next.X, pallet.Y + 10.5f)) { Reverse = true, Speed = 9f, ArriveRadius = 0.7f })
                .MoveForkTo(lifter, lifter.minDownLimit);
        }
        // Clear of the lorry, then round to its tail and up the ramp backwards.
        float lane = LorryAt.Y;
        return solution
            .Add(new DriveUntilGoal([At(RowX(2), 9f)], () => script.stepsDone >= 12, "the forklift is clear of the lorry") { Reverse = true, Speed = 9f })
            .ReadObjective()
            .Add(new DriveToGoal(At(3f, 3f), At(8f, 1.2f), At(13f, -0.2f), At(17.5f, -2.6f), At(20f, lane + 0.4f), At(21.5f, lane)) { Speed = 11f, ArriveRadius = 0.8f })
            .Add(new DriveUntilGoal([At(19f, lane), At(DeckBackX - 6f, lane)], () => lifter.stopStableValue > 0 || lifter.stepDone, "the forklift is in the lifter stop")
                { Reverse = true, Speed = 4.5f })
            .WaitForLevelCleared();
    }

    private static Vector3 At(float x, float z) => LevelKit.At(x, z);
}
