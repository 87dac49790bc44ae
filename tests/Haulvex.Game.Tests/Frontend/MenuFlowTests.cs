/*
 * Drives the splash and the menu from outside, by taps, key presses and elapsed frames, without
 * calling the menu's click handlers. One test goes by pointer from build index 0 to the request
 * for the first level; the other goes forward with the arrow and Enter keys and back out with
 * Escape. Time matters in both: panels and buttons are ready only after enough frames have been
 * stepped, so the waits between inputs are part of the scenario.
 */
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes;
using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Tests.Frontend;

public class MenuFlowTests
{
    /// <summary>
    /// The game's own build list with its real splash and menu; the scenes from build index 2 on keep
    /// their names but are empty here, so this test does not depend on the level scenes.
    /// </summary>
    private static SceneList GameListWithEmptyLevels()
    {
        var real = GameScenes.Create();
        var list = new SceneList();
        foreach (var name in real.Names)
        {
            int i = real.IndexOf(name);
            // Indices 0 and 1 keep their real builders; from 2 on the builder does nothing, so
            // loading such a scene shows only as a changed active index.
            list.Add(name, i < 2 ? real.BuilderOf(i) : _ => { });
        }
        return list;
    }

    [Fact]
    public void Splash_menu_play_forklift_and_the_first_level_is_requested()
    {
        var scenes = GameListWithEmptyLevels();
        // These two checks pin the order that the "i < 2" cut in the helper relies on.
        Assert.Equal("Splash", scenes.NameOf(0));
        Assert.Equal("Menu", scenes.NameOf(1));
        var rig = new GameRig(scenes);
        var loaded = new List<int>();
        // Subscribed before the first load, so the splash itself is recorded as the leading 0.
        rig.Engine.SceneLoaded += _ => loaded.Add(rig.Engine.ActiveSceneIndex);

        rig.Engine.LoadSceneNow(0);
        rig.StepSeconds(2.1f);
        Assert.Equal(1, rig.Engine.ActiveSceneIndex);
        // The loading panel covers the menu for 3 s: a tap on Play goes nowhere meanwhile.
        rig.Tap("Play");
        Assert.Empty(rig.DesignEvents);
        rig.StepSeconds(3f);

        rig.Tap("Play");
        Assert.True(rig.Menu.modeSelectionPanel.ActiveSelf);
        rig.Tap("ForkLift");
        Assert.True(rig.Menu.levelSelectionPanel.ActiveSelf);
        // The level buttons get 1.5 s of frames before the tap, unlike the Play and ForkLift
        // buttons, which are tapped at once.
        rig.StepSeconds(1.5f);
        rig.Tap("Level 1");

        Assert.Equal([0, 1, 2], loaded);
        Assert.Equal(2, rig.Engine.ActiveSceneIndex);
        Assert.True(mainMenu.forkLiftBool);
        Assert.Equal(["playBtn_click", "playBtn_click_forkLiftMode", "ForkLift1_click"], rig.DesignEvents);
        Assert.Equal(["MenuPlayBtnClick", "forkLiftBtnMode_Click"], rig.CustomEvents);
        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.HandPointer));
    }

    [Fact]
    public void A_locked_level_button_does_nothing_and_the_keyboard_drives_the_menu()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        var menu = rig.OpenMenu();
        // The first Down puts the focus on Play instead of moving past it, which the Enter that
        // follows proves.
        rig.Press(Platform.Input.Key.Down);
        rig.Press(Platform.Input.Key.Enter);
        Assert.True(menu.modeSelectionPanel.ActiveSelf, "the focus starts on Play");
        rig.Press(Platform.Input.Key.Enter);
        Assert.True(menu.levelSelectionPanel.ActiveSelf, "the focus lands on the ForkLift card");
        rig.StepSeconds(1.5f);

        // No progress is stored, so level 2 is still locked: the scene stays at 1 and no click
        // event goes out.
        rig.Tap("Level 2");
        Assert.Equal(1, rig.Engine.ActiveSceneIndex);
        Assert.DoesNotContain("ForkLift2_click", rig.DesignEvents);

        // Each Escape goes back one stage: level selection to mode selection, which also clears
        // the mode, then main menu, then the exit question, which the last press closes again.
        rig.Press(Platform.Input.Key.Escape);
        Assert.True(menu.modeSelectionPanel.ActiveSelf);
        Assert.Null(GameModes.Current);
        rig.Press(Platform.Input.Key.Escape);
        rig.Step();
        Assert.True(menu.mainMenuPanel.ActiveSelf);
        rig.Press(Platform.Input.Key.Escape);
        Assert.True(menu.ExitPanel.ActiveSelf);
        rig.Press(Platform.Input.Key.Escape);
        Assert.False(menu.ExitPanel.ActiveSelf);
    }
}
