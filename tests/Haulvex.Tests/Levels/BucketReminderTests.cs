using Haulvex.Game;
using Haulvex.Game.Excavator;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Texts;

namespace Haulvex.Tests.Levels;

/// <summary>
/// Digging levels played by their solutions: once the bucket has been loaded the first time, the
/// objective reminder says what the bucket calls for (back to the pile or the pallets while it is
/// empty, on to the target while it is loaded), never the loaded bucket's text over an empty bucket;
/// in the stone levels the counter's sign lights while a stone is carried.
/// </summary>
public sealed class BucketReminderTests
{
    [Theory]
    [InlineData("LevelExca_1")]
    [InlineData("LevelExca_5")]
    public void After_the_first_pour_the_sand_reminder_follows_the_bucket(string scene)
    {
        var engine = ExcuvatorRun.Load(scene, autopilot: true);
        var sand = engine.FindObjectOfType<SandPick>()!;
        Play(engine, scene, SandStageMessages.FullKey, SandStageMessages.AgainKey,
            following: () => sand.EcuvatorCarFillHandSandCounter is >= 2 and < SandPick.ClearedStage,
            loaded: () => sand.EcuvatorSandPickFillHandSand.ActiveSelf);
    }

    [Theory]
    [InlineData("ManualExca_1")]
    [InlineData("ManualExca_3")]
    public void Once_a_stone_was_carried_the_stone_reminder_follows_the_bucket_until_a_stage_of_its_own(string scene)
    {
        var engine = ExcuvatorRun.Load(scene, autopilot: true, GameMode.ManualExcuvator);
        var objectives = engine.FindObjectOfType<StageObjectives>()!;
        var carrying = engine.FindObjectOfType<StoneDropManager>()!.path1;
        // The carrying stage's message is the last one shown: no later stage has a message of its own.
        bool CarryStage() => objectives.stageMessages.Where(m => m.stage <= objectives.stage).MaxBy(m => m.stage)?.Key == StoneSite.CarryKey;
        // The counter's sign says the same from the first stone on.
        var sign = engine.FindObjectOfType<StoneCarrySign>()!;
        Play(engine, scene, StoneSite.CarryKey, StoneSite.EmptyKey, following: CarryStage, loaded: () => carrying.ActiveInHierarchy,
            also: loaded => Assert.Equal(loaded, sign.shown && sign.badge.Sprite == sign.lit && sign.caption.Key == StoneCarrySign.CarryingKey));
    }

    private static void Play(Platform.Core.Engine engine, string scene, string loadedKey, string emptyKey, Func<bool> following, Func<bool> loaded,
        Action<bool>? also = null)
    {
        var manager = gameManager.IntanceGo;
        string loadedText = GameText.Get(GameText.English, loadedKey), emptyText = GameText.Get(GameText.English, emptyKey);
        bool sawEmpty = false, sawLoaded = false;
        for (int frames = 0; !ExcuvatorRun.Cleared && frames < 60 * 240; frames++)
        {
            engine.Frame(ExcuvatorRun.Step);
            if (!following() || manager.objectivePaneldisplaying || manager.lvlComplete.isPanelDisplayed) continue;
            // A frame for the reminder to catch up after the bucket changes.
            bool before = loaded();
            engine.Frame(ExcuvatorRun.Step);
            if (loaded() != before || !following() || manager.objectivePaneldisplaying || ExcuvatorRun.Cleared) continue;
            Assert.Equal(before ? loadedText : emptyText, manager.miniMapObj.Content);
            also?.Invoke(before);
            sawEmpty |= !before;
            sawLoaded |= before;
        }
        Assert.True(ExcuvatorRun.Cleared, $"{scene}: the solution did not clear the level");
        Assert.True(sawEmpty && sawLoaded, $"{scene}: the reminder was not seen both ways (empty {sawEmpty}, loaded {sawLoaded})");
        engine.Unload();
    }
}
