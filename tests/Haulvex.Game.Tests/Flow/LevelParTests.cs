using Haulvex.Game.Flow;
using Haulvex.Game.Scenes;
using Haulvex.Platform.Hosting;

namespace Haulvex.Game.Tests.Flow;

public sealed class LevelParTests
{
    public static TheoryData<GameMode, int> Levels()
    {
        var data = new TheoryData<GameMode, int>();
        foreach (var info in GameModes.All)
            for (int level = 1; level <= info.LevelCount; level++) data.Add(info.Mode, level);
        return data;
    }

    /// <summary>
    /// The pars come from the solutions' times: a solution that grows slower than its par (a level
    /// changed) would leave the par unfair, and one far quicker would make three stars too easy.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_s_own_solution_earns_three_stars_close_to_its_par(GameMode mode, int level)
    {
        var rig = new GameRig(GameScenes.Create(), autopilot: true);
        GameModes.Select(mode);
        rig.Engine.MakeCurrent();
        rig.Engine.LoadSceneNow(GameModes.Info(mode).BuildIndexOf(level));
        rig.StepUntil(() => rig.Report.Outcome != RunOutcome.None, 60 * 300, "the level's outcome");
        rig.Step(3);

        Assert.Equal(RunOutcome.Cleared, rig.Report.Outcome);
        var keeper = rig.Engine.FindObjectOfType<LevelRecordKeeper>()!;
        float par = LevelStars.Par(mode, level)!.Value;
        Assert.InRange(keeper.clock.seconds, par * 0.8f, par);
        Assert.Equal(3, keeper.result!.Value.Stars);
    }
}
