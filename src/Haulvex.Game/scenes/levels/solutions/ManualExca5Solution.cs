using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// ManualExca_5 as a player drives it: OK on the opening message, up the site road, right along the
/// fill and onto the unloading stop; once the truck is locked the unload button is tapped (its hint
/// is in the objective strip), and the level clears while the body tips.
/// </summary>
public static class ManualExca5Solution
{
    /// <summary>How far the rear tandem's middle (the point the autopilot steers) sits behind the truck's stop probe.</summary>
    public const float RearAxleBehindProbe = -(DumpTruckPrefab.MidAxleZ + DumpTruckPrefab.RearAxleZ) * 0.5f;

    public static Solution Create()
    {
        var start = ManualExca5Scene.TruckStart;
        var stop = ManualExca5Scene.Stop;
        return new Solution()
            .ReadObjective()
            .Add(new DriveToGoal(
                LevelKit.At(start.X, stop.Y - 9f), LevelKit.At(start.X + 4f, stop.Y - 1f), LevelKit.At(start.X + 12f, stop.Y), LevelKit.At(stop.X - RearAxleBehindProbe, stop.Y))
            {
                ArriveRadius = 1.2f,
                Speed = 14f,
                TimeoutSeconds = 60f,
            })
            .PressButton(UnloadButton.Name)
            .WaitForLevelCleared();
    }
}
