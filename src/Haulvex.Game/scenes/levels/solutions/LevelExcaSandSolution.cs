using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// A sand level played through the digging panel's hold buttons: OK on the opening message, then
/// three times: the bucket into the pile in the dig pose until it has scooped, up into the carrying
/// pose, swung to the next hole, opened until the hole's fill has risen and the load is poured,
/// curled and swung back. The stage messages are read as they come up.
/// </summary>
public static class LevelExcaSandSolution
{
    public static Solution Create(ExcaSandSite site)
    {
        var e = site.Excavator;
        var sand = site.Sand;
        var solution = new Solution().ReadObjective();
        // The stage messages come up while the bucket works: each pose reads one when it shows.
        Solution PoseTo(ExcavatorPose pose, string what)
        {
            var goal = ExcavatorSolutionSteps.Pose(e, pose, what);
            return solution.Add(new ObjectiveAwareGoal(goal) { TimeoutSeconds = goal.TimeoutSeconds + 30f });
        }
        for (int load = 0; load < 3; load++)
        {
            int scooped = load == 2 ? 4 : load * 2 + 1;
            float swing = site.HoleSwings[load];
            PoseTo(ExcaSandSite.CarryPose(0f), "over the pile");
            PoseTo(ExcaSandSite.DigPose, "bucket in the pile")
                .WaitUntil(() => sand.EcuvatorSandPickFillHandSand.ActiveSelf && sand.EcuvatorCarFillHandSandCounter >= scooped, "the bucket has scooped", 10f);
            int poured = load * 2 + 2;
            PoseTo(ExcaSandSite.CarryPose(0f), "lift the load");
            PoseTo(ExcaSandSite.CarryPose(swing), "swing to hole " + (load + 1));
            PoseTo(ExcaSandSite.PourPose(swing), "pour into hole " + (load + 1))
                .WaitUntil(() => sand.EcuvatorCarFillHandSandCounter >= poured, "the load is poured", 15f);
        }
        return solution.WaitForLevelCleared();
    }
}
