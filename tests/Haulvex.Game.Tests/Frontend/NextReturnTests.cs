/*
 * Prepares by hand the state a finished mode leaves behind, the "Next" setting and the mode flag,
 * and checks which panel the menu opens on. Both must be in place before the menu is opened,
 * because entering the menu uses them up: "Next" is reset to 0, and a mode without "Next" is
 * cleared. The facts at the end take the two apart, with "Next" but no mode and with a mode but no
 * "Next".
 */
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;

namespace Haulvex.Game.Tests.Frontend;

/// <summary>
/// A mode's last level leaves through its next button to the menu with "Next" = 1 and the mode still
/// in the flags: the menu opens that mode's level selection, refreshed, and its buttons load that
/// mode's levels.
/// </summary>
public class NextReturnTests
{
    /// <summary>
    /// Mode, device language, stored progress, build index of the mode's second level, and its
    /// click event. The modes start at build indices 2, 16 and 21, so their second levels are 3, 17
    /// and 22.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Excuvator, "English", 3, 17, "Excuvator2_click")]
    [InlineData(GameMode.ManualExcuvator, "English", 4, 22, "ManualExcuvator2_click")]
    [InlineData(GameMode.ForkLift, "English", 6, 3, "ForkLift2_click")]
    [InlineData(GameMode.Excuvator, "ChineseSimplified", 2, 17, "Excuvator2_click")]
    public void The_level_selection_of_the_mode_just_played_opens_with_its_locks(GameMode mode, string language, int progress, int secondLevelIndex, string clickEvent)
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        rig.Device.SystemLanguage = language;
        // Level 10 is enough to open every mode. It is written first so that the case's own
        // progress wins where the mode's key is Level itself, as the ForkLift case needs.
        rig.Settings.SetInt(SettingsKeys.Level, 10);
        rig.Settings.SetInt(GameModes.Info(mode).ProgressKey, progress);
        rig.Settings.SetInt(SettingsKeys.Next, 1);
        GameModes.Select(mode);

        var menu = rig.OpenMenu();

        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.Next));
        Assert.Equal(mode, GameModes.Current);
        Assert.True(menu.levelSelectionPanel.ActiveSelf);
        Assert.False(menu.mainMenuPanel.ActiveSelf);
        Assert.False(menu.mainMenuPanelChinese.ActiveSelf);
        var levels = menu.LvlSelctBtnSCript;
        // The button script sits two parents below its panel, so climbing twice tells whether the
        // English or the Chinese panel is the one in use.
        Assert.Same(language == "English" ? rig.Get("Menu canvas/Level selection panel") : rig.Get("Menu canvas/Level selection panel Chinese"),
            levels.SceneObject.Transform.Parent!.Parent!.SceneObject);
        // The arrays start at level 2. With progress 3, levels 2 and 3 are open, which gives 3 - 1
        // = 2 enabled texts, and btns[2], the button of level 4, is the first with its listener
        // switched off.
        Assert.Equal(progress - 1, levels.btnsText.Count(t => t.Enabled));
        Assert.False(levels.btns[progress - 1].OnClick.IsListenerEnabled(0));

        // The second level's button: the first of the arrays, open once level 1 is cleared.
        Assert.True(levels.btns[0].SimulateClick());
        // The level is loaded during the next frame, so the active index is read only after it.
        rig.Step();
        Assert.Equal(clickEvent, rig.DesignEvents.Last());
        Assert.Equal(secondLevelIndex, rig.Engine.ActiveSceneIndex);
    }

    [Fact]
    public void Every_button_slides_in_after_the_return()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        rig.Settings.SetInt(SettingsKeys.Next, 1);
        GameModes.Select(GameMode.ForkLift);
        var menu = rig.OpenMenu();
        // ForkLift has 14 levels and the arrays leave out the first, so 13 buttons means that all
        // have come in.
        Assert.Equal(13, menu.LvlSelctBtnSCript.currentUnlockedButton);
    }

    [Fact]
    public void Without_a_mode_to_return_to_the_player_picks_one()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        // "Next" is set but no mode is selected, so there is no level selection to return to and
        // the menu falls back to the mode selection.
        rig.Settings.SetInt(SettingsKeys.Next, 1);
        var menu = rig.OpenMenu();

        Assert.Null(GameModes.Current);
        Assert.True(menu.modeSelectionPanel.ActiveSelf);
        Assert.False(menu.levelSelectionPanel.ActiveSelf);
        Assert.False(menu.mainMenuPanel.ActiveSelf);
    }

    [Fact]
    public void An_ordinary_entry_clears_the_mode()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        // The reverse case: a mode is left over but "Next" is not set, so the menu must start at
        // its main panel and drop the mode.
        GameModes.Select(GameMode.Excuvator);
        var menu = rig.OpenMenu();
        Assert.Null(GameModes.Current);
        Assert.True(menu.mainMenuPanel.ActiveSelf);
        Assert.False(menu.levelSelectionPanel.ActiveSelf);
    }
}
