/*
 * Covers the step from Play to a mode's level selection: which modes the stored ForkLift progress
 * opens, what a locked or open mode changes on screen, and which analytics events are sent.
 * Progress is written to the settings before the menu opens, then the click handlers are called
 * directly and a frame is stepped before the panels are read. A locked mode must leave everything
 * but the lock dialog untouched, while an open one swaps the panels, selects the mode and logs one
 * custom and one design event.
 */
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;

namespace Haulvex.Game.Tests.Frontend;

public class ModeSelectionTests
{
    /// <summary>
    /// Mode, stored level, and whether the mode is locked. The pairs sit on both sides of each
    /// limit: Excuvator is closed at 5 and open at 6, ManualExcuvator is closed at 9 and open at
    /// 10, and ForkLift is open from 0.
    /// </summary>
    public static TheoryData<GameMode, int, bool> LockCases => new()
    {
        { GameMode.ForkLift, 0, false },
        { GameMode.Excuvator, 0, true },
        { GameMode.Excuvator, 5, true },
        { GameMode.Excuvator, 6, false },
        { GameMode.ManualExcuvator, 6, true },
        { GameMode.ManualExcuvator, 9, true },
        { GameMode.ManualExcuvator, 10, false },
    };

    private static void ClickMode(mainMenu menu, GameMode mode)
    {
        switch (mode)
        {
            case GameMode.ForkLift: menu.forkLiftModeClick(); break;
            case GameMode.Excuvator: menu.excuvatorModeClick(); break;
            // ManualExcuvator goes through the default branch, as would a mode added to the enum
            // later, so a new mode needs its own case here.
            default: menu.ManualExcuvatorModeClick(); break;
        }
    }

    [Theory]
    [MemberData(nameof(LockCases))]
    public void A_mode_opens_by_the_stored_ForkLift_progress(GameMode mode, int level, bool locked)
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        rig.Settings.SetInt(SettingsKeys.Level, level);
        var menu = rig.OpenMenu();
        menu.playClick();
        rig.Step();
        // Counted after Play has sent its own events, so a difference can come only from the mode
        // click.
        var eventsBefore = rig.Analytics.Events.Count;
        // Silences any sound left from Play; otherwise the sound checks below could not tell
        // whether the mode click made it.
        menu.buttonSound.Stop();

        ClickMode(menu, mode);
        rig.Step();

        if (locked)
        {
            Assert.True(menu.levelLockDialog.ActiveSelf);
            // Two messages are enough, because no case has ForkLift locked.
            Assert.Equal(mode == GameMode.Excuvator ? mainMenu.ExcuvatorLockedMessage : mainMenu.ManualExcuvatorLockedMessage, menu.popUpGoText.Content);
            Assert.Null(GameModes.Current);
            Assert.True(menu.modeSelectionPanel.ActiveSelf);
            Assert.False(menu.levelSelectionPanel.ActiveSelf);
            Assert.Equal(eventsBefore, rig.Analytics.Events.Count);
            Assert.False(menu.buttonSound.IsPlaying);
        }
        else
        {
            Assert.False(menu.levelLockDialog.ActiveSelf);
            Assert.Equal(mode, GameModes.Current);
            Assert.False(menu.modeSelectionPanel.ActiveSelf);
            Assert.True(menu.levelSelectionPanel.ActiveSelf);
            Assert.False(menu.LoadingPanel.ActiveSelf);
            // The names follow no common pattern: the third mode's design event lacks the
            // "playBtn_click_" prefix of the other two, so they are spelled out and not built from
            // the mode.
            var (custom, design) = mode switch
            {
                GameMode.ForkLift => ("forkLiftBtnMode_Click", "playBtn_click_forkLiftMode"),
                GameMode.Excuvator => ("excuvatorBtnMode_Click", "playBtn_click_ExcuvatorMode"),
                _ => ("ManualExcuvatorModeBtnMode_Click", "ManualExcuvatorBtnMode_Click"),
            };
            // Play's events come earlier in the same lists, hence the last entry.
            Assert.Equal(custom, rig.CustomEvents.Last());
            Assert.Equal(design, rig.DesignEvents.Last());
            Assert.True(menu.buttonSound.IsPlaying);
        }
    }

    [Fact]
    public void The_lock_badges_show_while_their_modes_are_closed()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        // A level of 6 separates the two limits: it opens Excuvator but is short of the 10 that
        // ManualExcuvator needs.
        rig.Settings.SetInt(SettingsKeys.Level, 6);
        var menu = rig.OpenMenu();
        menu.playClick();
        rig.Step();

        Assert.False(rig.Get("Mode selection panel/Excuvator/Lock badge").ActiveSelf);
        Assert.True(rig.Get("Mode selection panel/ManualExcuvator/Lock badge").ActiveSelf);
    }

    [Fact]
    public void The_excavator_button_logs_the_stored_level_first()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        // Excuvator is still closed at 4, so the log line does not depend on the mode opening.
        rig.Settings.SetInt(SettingsKeys.Level, 4);
        var menu = rig.OpenMenu();
        menu.excuvatorModeClick();
        Assert.Contains("Level : 4", rig.Log.Lines);
    }

    [Fact]
    public void Play_sends_its_events_and_shows_the_mode_selection_without_a_lasting_loading_panel()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        var menu = rig.OpenMenu();
        menu.playClick();
        rig.Step();

        // Single also fails if Play sends its event twice.
        Assert.Equal("MenuPlayBtnClick", rig.CustomEvents.Single());
        Assert.Equal("playBtn_click", rig.DesignEvents.Single());
        Assert.True(menu.modeSelectionPanel.ActiveSelf);
        Assert.False(menu.mainMenuPanel.ActiveSelf);
        // After one frame both the panel and the device's activity indicator must be gone; neither
        // may outlast the change of panels.
        Assert.False(menu.LoadingPanel.ActiveSelf);
        Assert.False(rig.Device.IsActivityIndicatorShown);
    }
}
