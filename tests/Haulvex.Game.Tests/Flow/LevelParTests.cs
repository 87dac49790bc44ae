using Haulvex.Game.Flow;
using Haulvex.Game.Scenes;
using Haulvex.Platform.Hosting;

namespace Haulvex.Game.Tests.Flow;

public sealed class LevelParTests
{
    public static TheoryData<int> ForkLiftLevels => new(Enumerable.Range(1, GameModes.ForkLift.LevelCount));

    /// <summary>
    /// The pars come from the solutions' times: a solution that grows slower than its par (a level
    /// changed) would leave the par unfair, and one far quicker would make three stars too easy.
    /// </summary>
    [Theory]
    [MemberData(nameof(ForkLiftLevels))]
    public void Each_level_s_own_solution_earns_three_stars_close_to_its_par(int level)
    {
        var rig = new GameRig(GameScenes.Create(), autopilot: true);
        GameModes.Select(GameMode.ForkLift);
        rig.Engine.MakeCurrent();
        rig.Engine.LoadSceneNow(GameModes.ForkLift.BuildIndexOf(level));
        rig.StepUntil(() => rig.Report.Outcome != RunOutcome.None, 60 * 300, "the level's outcome");
        rig.Step(3);

        Assert.Equal(RunOutcome.Cleared, rig.Report.Outcome);
        var keeper = rig.Engine.FindObjectOfType<LevelRecordKeeper>()!;
        float par = LevelStars.Par(GameMode.ForkLift, level)!.Value;
        Assert.InRange(keeper.clock.seconds, par * 0.8f, par);
        Assert.Equal(3, keeper.result!.Value.Stars);
    }
}
