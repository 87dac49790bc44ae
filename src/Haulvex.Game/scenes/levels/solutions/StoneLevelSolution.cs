using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// A stone level played through the digging panel's hold buttons, as a short list of poses per
/// lane of the pile: over the lane with the bucket open, down into the scoop pose, the bucket
/// curled under the two stones in two steps, the stones let settle, up into the carrying pose;
/// then to the first target that still takes stones: swung over it, the bucket opened until the
/// stones have rolled out and landed, curled again. Objective messages are read when they come up;
/// once the level is cleared the remaining steps are skipped.
/// </summary>
public static class StoneLevelSolution
{
    public static Solution Create(StoneSite site)
    {
        var e = site.Excavator;
        bool Cleared() => gameManager.IntanceGo.lvlComplete.isPanelDisplayed || gameManager.IntanceGo.levelFailed;
        var solution = new Solution().ReadObjective();
        void Step(AutopilotGoal goal, Func<bool>? skip = null) =>
            solution.Add(new ObjectiveAwareGoal(goal) { SkipWhen = skip ?? Cleared, TimeoutSeconds = goal.TimeoutSeconds + 30f });

        int lane = 0;
        foreach (float swing in site.Options.LaneSwings)
        {
            lane++;
            Step(Pose(e, StoneSite.OverLanePose(swing), "over lane " + lane));
            Step(Pose(e, StoneSite.ScoopPose(swing), "bucket down at lane " + lane));
            Step(Pose(e, StoneSite.ScoopedPose(swing), "stones on the bucket's floor"));
            Step(new StonesSettledGoal(site.Stones) { TimeoutSeconds = 6f });
            Step(Pose(e, StoneSite.CarryPose(swing), "lift the stones"));
            for (int t = 0; t < site.Options.Targets.Length; t++)
            {
                var target = site.Options.Targets[t];
                int index = t;
                bool NotCurrent() => Cleared() || CurrentTarget(site) != index;
                Step(Pose(e, target.Carry, "swing to " + target.Name), NotCurrent);
                Step(Pose(e, target.Pour, "tip into " + target.Name), NotCurrent);
                Step(new StonesSettledGoal(site.Stones) { MinimumSeconds = 1.2f, TimeoutSeconds = 8f }, Cleared);
                Step(Pose(e, target.Carry, "curl the bucket"), Cleared);
            }
        }
        return solution.WaitForLevelCleared();
    }

    /// <summary>The first target that still takes stones.</summary>
    private static int CurrentTarget(StoneSite site)
    {
        for (int i = 0; i < site.TakesMore.Count; i++)
            if (site.TakesMore[i]()) return i;
        return -1;
    }

    private static PoseGoal Pose(ExcavatorParts e, ExcavatorPose pose, string what) => ExcavatorSolutionSteps.Pose(e, pose, what);
}
