/*
 * Plays the end of ManualExca_5 without driving there: the test shows the unload card itself,
 * presses it by key or tap, and follows the tipping body to the level's completion panel.
 */
using Haulvex.Game;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Animation;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;

namespace Haulvex.Tests.Levels;

public sealed class DrivenExcavatorLevelsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_ManualExca_5_the_unload_card_shown_on_arrival_is_pressed_by_Enter_or_a_tap_tips_the_body_goes_and_the_level_clears(bool keyboard)
    {
        var engine = TestEngine.Create(GameScenes.Create());
        GameServices.Install(engine);
        GameModes.Select(GameMode.ManualExcuvator);
        engine.LoadSceneNow(engine.SceneList.IndexOf("ManualExca_5"));
        engine.Step(10);
        var truck = engine.FindObjectOfType<truckControllerTwo>()!;
        var tipping = truck.backBody.GetComponent<AnimationPlayer>()!;
        // Card and animation must both start off, so that the checks after the press prove the
        // press switched them.
        Assert.False(truck.unloadingButton.ActiveSelf);
        Assert.False(tipping.Enabled);

        // What the truck's arrival does; the card takes the key focus as it shows.
        truck.unloadingButton.SetActive(true);
        // Two frames pass so the card can take the focus before Enter is sent.
        engine.Step(2);
        if (keyboard) engine.Press(Key.Enter);
        else engine.Tap(UnloadButton.Name);

        Assert.True(tipping.Enabled);
        Assert.False(truck.unloadingButton.ActiveSelf);
        engine.StepSeconds(3.0f);
        // Brackets the delay: the panel must still be closed 3.0 seconds after the press and open
        // by 3.3.
        Assert.False(gameManager.IntanceGo.lvlComplete.isPanelDisplayed);
        engine.StepSeconds(0.3f);
        Assert.True(gameManager.IntanceGo.lvlComplete.isPanelDisplayed);
        GameModes.Select(null);
    }
}
