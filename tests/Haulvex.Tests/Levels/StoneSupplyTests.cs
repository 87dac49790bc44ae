using Haulvex.Game;
using Haulvex.Game.Excavator;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Texts;

namespace Haulvex.Tests.Levels;

/// <summary>
/// A stone level that can no longer be won ends with the failed panel and its reason: as long as the
/// stones in play cover what the goal still needs, nothing fails; one fewer, and the level ends.
/// </summary>
public sealed class StoneSupplyTests
{
    [Theory]
    [InlineData("ManualExca_1")]
    [InlineData("ManualExca_3")]
    public void The_level_fails_once_too_few_stones_are_left_for_the_goal(string scene)
    {
        var engine = ExcuvatorRun.Load(scene, mode: GameMode.ManualExcuvator);
        var manager = gameManager.IntanceGo;
        for (int i = 0; i < 60 * 10 && !manager.okBtn.IsAvailable; i++) engine.Frame(ExcuvatorRun.Step);
        manager.okBtn.SimulateClick();
        var stones = engine.FindObjectOfType<StoneManager>()!.stones;
        int goal = (int)StoneQuantityController.Static.tNoForStoneDrop;

        // Lose the spares, one at a time: the goal can still be reached.
        for (int lost = 0; lost < stones.Length - goal; lost++)
        {
            engine.Destroy(stones[lost]);
            engine.StepSeconds(0.5f);
            Assert.False(manager.levelFailed, $"{scene}: failed with {stones.Length - lost - 1} stones left for a goal of {goal}");
        }

        engine.Destroy(stones[stones.Length - goal]);
        engine.StepSeconds(3f);
        Assert.True(manager.levelFailed && !manager.lvlComplete.isPanelDisplayed, $"{scene}: no failure with {goal - 1} stones left for {goal}");
        Assert.Equal(FailReason.StonesLost, manager.failReason);
        var reason = engine.FindObjectOfType<FailReasonText>()!;
        Assert.Equal(GameText.Get(GameText.English, "hud.failed.reason.stones"), reason.line.Content);
        engine.Unload();
    }
}
