using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Level2 played through the forklift's own buttons: OK on the opening message, fork-down held to
/// the bottom, the lane driven at walking pace, and the last metres crept until the blades have
/// slid into the pallet's slots and taken it; the pick-up clears the level.
/// </summary>
public static class Level2Solution
{
    public static Solution Create(LifterController lifter, SceneObject pallet)
    {
        var spot = Level2Scene.PalletSpot;
        float front = spot.Y - PalletPrefab.Depth * 0.5f;
        return new Solution()
            .ReadObjective()
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveToGoal(LevelKit.At(spot.X, front - 6f)) { Stop = false, ArriveRadius = 1f, Speed = 9f, TimeoutSeconds = 40f })
            .Add(new DriveUntilGoal([LevelKit.At(spot.X, front - 3f), LevelKit.At(spot.X, spot.Y + 2f)],
                () => pallet.Transform.Parent == lifter.fork, "the fork has taken the pallet") { Speed = 4f, TimeoutSeconds = 30f })
            .WaitForLevelCleared();
    }
}
