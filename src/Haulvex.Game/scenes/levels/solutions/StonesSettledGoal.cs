using Haulvex.Game.Excavator;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Waits, after at least <see cref="MinimumSeconds"/>, until every stone of the level that is still
/// loose (not destroyed by the ground, not frozen on a target) has come to rest or fallen asleep
/// for a few frames in a row: the tipped stones have rolled out and landed, or the scooped ones lie
/// still in the bucket.
/// </summary>
public sealed class StonesSettledGoal(StoneManager stones) : AutopilotGoal
{
    private const int StillFrames = 8;
    private const float StillSpeed = 0.12f;

    private float waited;
    private int still;

    public float MinimumSeconds { get; init; } = 0.5f;

    public override string Description => "wait for the stones to settle";

    public override void Start(AutopilotContext context)
    {
        waited = 0f;
        still = 0;
    }

    public override bool Update(AutopilotContext context)
    {
        waited += context.DeltaTime;
        still = AllStill() ? still + 1 : 0;
        return waited >= MinimumSeconds && still >= StillFrames;
    }

    private bool AllStill()
    {
        foreach (var stone in stones.stones)
        {
            if (!stone.Exists() || stone.GetComponent<Rigidbody>() is not { } body) continue;
            if (body.Constraints == RigidbodyConstraints.FreezeAll || body.IsSleeping) continue;
            if (body.Velocity.Length() > StillSpeed) return false;
        }
        return true;
    }
}
