using System.Numerics;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Level1 played as a first-time player would: OK on the opening message, the camera button three
/// times (cab, bonnet, high chase view), then out through the gate, up the lane, left into the high
/// street and stop with the truck's middle on the green stop.
/// </summary>
public static class Level1Solution
{
    /// <summary>Where the truck's rear axle stops: its stop probe (2.25 m ahead of it) is then on the stop.</summary>
    public static Vector2 RearAxleAtStop => Level1Scene.Stop - new Vector2(1.9f, 0f);

    public static Solution Create()
    {
        var end = RearAxleAtStop;
        return new Solution()
            .ReadObjective()
            .ChangeCamera().Wait(0.6f)
            .ChangeCamera().Wait(0.6f)
            .ChangeCamera()
            .Add(new DriveToGoal(
                Ground(Level1Scene.Gate + new Vector2(0f, -4f)), Ground(Level1Scene.Gate), Ground(new Vector2(0f, 14f)),
                Ground(new Vector2(2.5f, 22f)), Ground(new Vector2(7f, 27f)), Ground(end))
            {
                ArriveRadius = 1f,
                Speed = 22f,
                TimeoutSeconds = 60f,
            })
            .WaitForLevelCleared();
    }

    private static Vector3 Ground(Vector2 p) => LevelKit.At(p.X, p.Y);
}
