using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// A sand level played through the digging panel's hold buttons: OK on the opening message, then
/// three times: the bucket into the pile in the dig pose until it has scooped, up into the carrying
/// pose, swung to the next hole, opened until the hole's fill has risen and the load is poured,
/// curled and swung back. The message after the first load is read on the way.
/// </summary>
public static class LevelExcaSandSolution
{
    public static Solution Create(ExcaSandSite site)
    {
        var e = site.Excavator;
        var sand = site.Sand;
        var solution = new Solution().ReadObjective();
        for (int load = 0; load < 3; load++)
        {
            int scooped = load == 2 ? 4 : load * 2 + 1;
            float swing = site.HoleSwings[load];
            solution
                .PoseTo(e, ExcaSandSite.CarryPose(0f), "over the pile")
                .PoseTo(e, ExcaSandSite.DigPose, "bucket in the pile")
                .WaitUntil(() => sand.EcuvatorSandPickFillHandSand.ActiveSelf && sand.EcuvatorCarFillHandSandCounter >= scooped, "the bucket has scooped", 10f);
            if (load == 0) solution.ReadObjective();
            int poured = load * 2 + 2;
            solution
                .PoseTo(e, ExcaSandSite.CarryPose(0f), "lift the load")
                .PoseTo(e, ExcaSandSite.CarryPose(swing), "swing to hole " + (load + 1))
                .PoseTo(e, ExcaSandSite.PourPose(swing), "pour into hole " + (load + 1))
                .WaitUntil(() => sand.EcuvatorCarFillHandSandCounter >= poured, "the load is poured", 15f);
        }
        return solution.WaitForLevelCleared();
    }
}
