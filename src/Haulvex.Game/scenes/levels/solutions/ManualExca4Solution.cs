using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// ManualExca_4 driven as a player would: OK on the opening message, up the haul road, round the
/// bend and east onto the trench stop, where the excavator holds still until the level clears.
/// </summary>
public static class ManualExca4Solution
{
    public static Solution Create()
    {
        var start = ManualExca4Scene.ExcavatorStart;
        var bend = ManualExca4Scene.Bend;
        var stop = ManualExca4Scene.Stop;
        return new Solution()
            .ReadObjective()
            .Add(new DriveToGoal(
                LevelKit.At(start.X, bend.Y - 4f), LevelKit.At(bend.X + 2f, stop.Y - 2f), LevelKit.At(bend.X + 8f, stop.Y), LevelKit.At(stop.X, stop.Y))
            {
                ArriveRadius = 0.8f,
                TimeoutSeconds = 90f,
            })
            .WaitForLevelCleared();
    }
}
