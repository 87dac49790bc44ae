using Haulvex.Game.Excavator;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Texts;

namespace Haulvex.Tests.Levels;

/// <summary>
/// A sand level played by its solution: once the first load is poured, the objective reminder says
/// what the bucket calls for (the pile while it is empty, the marked hole while it is full), never
/// the full bucket's text over an empty bucket.
/// </summary>
public sealed class SandReminderTests
{
    [Theory]
    [InlineData("LevelExca_1")]
    [InlineData("LevelExca_5")]
    public void After_the_first_pour_the_reminder_follows_the_bucket(string scene)
    {
        var engine = ExcuvatorRun.Load(scene, autopilot: true);
        var manager = gameManager.IntanceGo;
        var sand = engine.FindObjectOfType<SandPick>()!;
        string again = GameText.Get(GameText.English, SandStageMessages.AgainKey);
        string full = GameText.Get(GameText.English, SandStageMessages.FullKey);
        bool sawAgain = false, sawFull = false;
        for (int frames = 0; !ExcuvatorRun.Cleared && frames < 60 * 180; frames++)
        {
            engine.Frame(ExcuvatorRun.Step);
            int stage = sand.EcuvatorCarFillHandSandCounter;
            // A frame for the reminder to catch up after the bucket changes.
            if (stage < 2 || stage >= SandPick.ClearedStage || manager.objectivePaneldisplaying || manager.lvlComplete.isPanelDisplayed) continue;
            engine.Frame(ExcuvatorRun.Step);
            if (sand.EcuvatorCarFillHandSandCounter != stage || ExcuvatorRun.Cleared) continue;
            bool bucketFull = sand.EcuvatorSandPickFillHandSand.ActiveSelf;
            Assert.Equal(bucketFull ? full : again, manager.miniMapObj.Content);
            sawAgain |= !bucketFull;
            sawFull |= bucketFull;
        }
        Assert.True(ExcuvatorRun.Cleared, $"{scene}: the solution did not clear the level");
        Assert.True(sawAgain && sawFull, $"{scene}: the reminder was not seen both ways (empty {sawAgain}, full {sawFull})");
        engine.Unload();
    }
}
