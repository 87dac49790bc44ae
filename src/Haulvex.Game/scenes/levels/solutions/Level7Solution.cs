using System.Numerics;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Level7 played as a steady driver would: OK on the opening message, then the whole run in the
/// right-hand lane — up the quay road, right, round the roundabout with the island on the left and
/// out of its second exit, left, through the S-bend, right — stopping with the truck's stop probe on
/// the site's stop. <see cref="FromHere"/> is the same drive from wherever the truck stands: the
/// plan the level's autopilot card (<see cref="AutoDriveOffer"/>) plays.
/// </summary>
public static class Level7Solution
{
    /// <summary>Radius of the truck's path round the roundabout's island.</summary>
    public const float RoundaboutLane = 12.5f;

    public const float CruiseKmh = 40f;

    /// <summary>The rear axle's path over the whole route.</summary>
    public static Vector3[] Path()
    {
        var lane = LevelKit.Lane(Level7Scene.Route, Level7Scene.LaneOffset);
        lane[0] = Level7Scene.TruckStart + new Vector2(0f, 8f);
        lane[^1] = LevelKit.AxleAtStop(Level7Scene.Stop, -Vector2.UnitX);
        var points = LevelKit.Waypoints(lane).ToList();

        // Over the roundabout: in at its east side, round the south of the island, out to the west.
        var c = Level7Scene.Roundabout;
        int before = points.FindLastIndex(p => p.X > c.X + Level7Scene.RoundaboutRadius + 6f && MathF.Abs(p.Z - c.Y) < 6f);
        var round = new List<Vector2> { new(c.X + Level7Scene.RoundaboutRadius + 4f, c.Y - Level7Scene.LaneOffset) };
        round.AddRange(LevelKit.Arc(c, RoundaboutLane, -15f, -165f, 8));
        round.Add(new Vector2(c.X - Level7Scene.RoundaboutRadius - 4f, c.Y - Level7Scene.LaneOffset));
        points.InsertRange(before + 1, round.Select(p => LevelKit.At(p.X, p.Y)));
        return points.ToArray();
    }

    public static Solution Create() => new Solution()
        .ReadObjective()
        .Add(Drive(Path()))
        .WaitForLevelCleared();

    /// <summary>The rest of the run from the truck's rear axle at <paramref name="axle"/>, to the stop.</summary>
    public static Solution FromHere(Vector3 axle) => new Solution()
        .Add(Drive(LevelKit.RemainingRoute(Path(), axle)))
        .WaitForLevelCleared();

    private static DriveToGoal Drive(Vector3[] points) =>
        new(points) { ArriveRadius = 1f, Speed = CruiseKmh, TimeoutSeconds = 200f };
}
