using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Vehicles;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;
using static Haulvex.Game.Scenes.Levels.Level8Scene;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Level8 played along its arrows: each pallet picked heading south with the fork fully down,
/// raised past 2.5, carried south onto its row of the deck; then backed out north past the next
/// pallet, round into that pallet's lane. After the third, round to the far side of the lorry's
/// tail and up the ramp in reverse into the lifter stop.
/// </summary>
public static class Level8Solution
{
    public static Solution Create(LifterController lifter, Level8 script)
    {
        var solution = new Solution().ReadObjective().MoveForkTo(lifter, lifter.minDownLimit);
        for (int i = 0; i < 3; i++)
        {
            var pallet = PalletAt[i];
            float row = RowX(i);
            int picked = 4 * i + 1, placed = 4 * i + 3;
            if (i == 2) placed = 11;
            // Only the first cycle and the last set-down bring a message.
            bool first = i == 0;
            solution.Add(new DriveUntilGoal([At(pallet.X, pallet.Y + 5f), At(pallet.X, pallet.Y - 2f)], () => script.stepsDone >= picked, "the fork has pallet " + (i + 1)) { Speed = 4f });
            if (first) solution.ReadObjective();
            solution.MoveForkTo(lifter, Level8.LiftHeight + 0.01f);
            if (first) solution.ReadObjective();
            solution.Add(new DriveUntilGoal([At(pallet.X, pallet.Y - 2f), At(Mid(pallet.X, row, 0.3f), 1f), At(row, -2f), At(row, SlotZ - 3f)],
                () => script.stepsDone >= placed, "pallet " + (i + 1) + " is on the lorry") { Speed = 6f });
            if (i != 1) solution.ReadObjective();
            if (i == 2) break;
            // Back out north, past the next pallet, into its lane.
            var next = PalletAt[i + 1];
            solution
                .Add(new DriveToGoal(At(row, 1f), At(row, next.Y + 1.5f), At(next.X, next.Y + 7f), At(next.X, next.Y + 9.5f)) { Reverse = true, Speed = 7f, ArriveRadius = 0.7f })
                .MoveForkTo(lifter, lifter.minDownLimit);
        }
        // Clear of the lorry, then round to its tail and up the ramp backwards.
        float lane = LorryAt.Y;
        return solution
            .Add(new DriveUntilGoal([At(RowX(2), 9f)], () => script.stepsDone >= 12, "the forklift is clear of the lorry") { Reverse = true, Speed = 7f })
            .ReadObjective()
            .Add(new DriveToGoal(At(2f, 3f), At(8f, 1.2f), At(13f, -0.2f), At(16.5f, -3f), At(18.5f, lane + 0.4f), At(20f, lane)) { Stop = true, Speed = 8f, ArriveRadius = 0.8f })
            .Add(new DriveUntilGoal([At(17f, lane), At(DeckBackX - 6f, lane)], () => lifter.stopStableValue > 0 || lifter.stepDone, "the forklift is in the lifter stop")
                { Reverse = true, Speed = 4.5f })
            .WaitForLevelCleared();
    }

    private static float Mid(float a, float b, float t) => a + (b - a) * t;

    private static Vector3 At(float x, float z) => LevelKit.At(x, z);
}
