using System.Numerics;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Level9 played with the fixed view: OK on the opening message, then the staircase of turns through
/// downtown in the right-hand lane — right, left, under the arcade and over the crossing, right, left —
/// stopping with the truck's stop probe on the hotel's stop.
/// </summary>
public static class Level9Solution
{
    /// <summary>The rear axle's path: the right-hand lane of the route, its corners rounded, ending where the probe is on the stop.</summary>
    public static Vector3[] Path()
    {
        var lane = LevelKit.Lane(Level9Scene.Route, Level9Scene.LaneOffset);
        lane[0] = Level9Scene.TruckStart + new Vector2(0f, 8f);
        lane[^1] = LevelKit.AxleAtStop(Level9Scene.Stop, Vector2.UnitY);
        return LevelKit.Waypoints(lane, 6f);
    }

    public static Solution Create() => new Solution()
        .ReadObjective()
        .Add(new DriveToGoal(Path()) { ArriveRadius = 1f, Speed = 30f, TimeoutSeconds = 100f })
        .WaitForLevelCleared();
}
