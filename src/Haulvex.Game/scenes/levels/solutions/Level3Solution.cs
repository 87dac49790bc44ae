using System.Numerics;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Level3 played as a careful driver would: OK on the opening message, then out through the depot
/// gate and along the lanes in the right-hand lane — right, left, straight over the crossroads,
/// left — and stop with the truck's stop probe on the farm shop's stop.
/// </summary>
public static class Level3Solution
{
    /// <summary>The rear axle's path: the right-hand lane of the route, its corners rounded, ending where the probe is on the stop.</summary>
    public static Vector3[] Path()
    {
        var lane = LevelKit.Lane(Level3Scene.Route, Level3Scene.LaneOffset);
        lane[0] = new Vector2(-Level3Scene.LaneOffset, -10f);
        lane[^1] = LevelKit.AxleAtStop(Level3Scene.Stop, Vector2.UnitX);
        return LevelKit.Waypoints(lane);
    }

    public static Solution Create() => new Solution()
        .ReadObjective()
        .Add(new DriveToGoal(Path()) { ArriveRadius = 1f, Speed = 34f, TimeoutSeconds = 100f })
        .WaitForLevelCleared();
}
