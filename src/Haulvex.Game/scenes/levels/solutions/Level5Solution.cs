using System.Numerics;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Level5 played as a careful driver would: OK on the opening message, then across town in the
/// right-hand lane — up the avenue, right, left, left — past the parked cars and the oncoming
/// traffic, stopping with the truck's stop probe on the market's stop.
/// </summary>
public static class Level5Solution
{
    /// <summary>The rear axle's path: the right-hand lane of the route, its corners rounded, ending where the probe is on the stop.</summary>
    public static Vector3[] Path()
    {
        var lane = LevelKit.Lane(Level5Scene.Route, Level5Scene.LaneOffset);
        lane[0] = Level5Scene.TruckStart + new Vector2(0f, 8f);
        lane[^1] = LevelKit.AxleAtStop(Level5Scene.Stop, Vector2.UnitX);
        return LevelKit.Waypoints(lane);
    }

    public static Solution Create() => new Solution()
        .ReadObjective()
        .Add(new DriveToGoal(Path()) { ArriveRadius = 1f, Speed = 32f, TimeoutSeconds = 100f })
        .WaitForLevelCleared();
}
