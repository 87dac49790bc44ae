/*
 * Checks how the number bound to a level button becomes a loaded scene, a coming-soon pop-up or,
 * when the scene is not in the build list, a return to a usable menu. Each test opens the menu,
 * selects a mode, calls openLevel and steps a frame, since the load happens in that frame and not
 * in the call. The mode has to be selected after the menu is open, because an ordinary entry
 * clears it.
 */
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;

namespace Haulvex.Game.Tests.Frontend;

public class OpenLevelTests
{
    /// <summary>Mode, the number bound to the button, the build index loaded (-1: the coming-soon pop-up), the click event.</summary>
    public static TheoryData<GameMode?, int, int, string?> Cases => new()
    {
        { GameMode.ForkLift, 2, 2, "ForkLift1_click" },
        { GameMode.ForkLift, 15, 15, "ForkLift14_click" },
        { GameMode.Excuvator, 2, 16, "Excuvator1_click" },
        { GameMode.Excuvator, 6, 20, "Excuvator5_click" },
        { GameMode.Excuvator, 7, -1, "Excuvator6_click" },
        { GameMode.ManualExcuvator, 2, 21, "ManualExcuvator1_click" },
        { GameMode.ManualExcuvator, 9, 28, "ManualExcuvator8_click" },
        { GameMode.ManualExcuvator, 10, -1, "ManualExcuvator9_click" },
        { null, 5, 5, null },
    };

    /// <summary>
    /// The cases fix the arithmetic: ForkLift loads the number itself, Excuvator adds 14 and
    /// ManualExcuvator adds 19, while the event carries the number less one. Excuvator 6 gives 20,
    /// its last level; 7 would give 21, the first ManualExcuvator level, so it must show the pop-up
    /// instead. With no mode the number is loaded as it is and no event is sent.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_level_button_loads_its_mode_scene_or_says_more_is_coming(GameMode? mode, int no, int buildIndex, string? clickEvent)
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        var menu = rig.OpenMenu();
        GameModes.Select(mode);
        // Opening the menu may already have started the indicator, so the pop-up case compares
        // with this count and not with zero.
        int startsBefore = rig.Device.ActivityIndicatorStarts;

        menu.openLevel(no);
        // Read before the frame is stepped: the click event goes out within the call, even when
        // the pop-up follows.
        if (clickEvent is null) Assert.Empty(rig.DesignEvents);
        else Assert.Equal(clickEvent, rig.DesignEvents.Single());
        rig.Step();

        if (buildIndex < 0)
        {
            Assert.Equal(1, rig.Engine.ActiveSceneIndex);
            Assert.True(menu.levelLockDialog.ActiveSelf);
            Assert.Equal("More Mission Coming Soon", menu.popUpGoText.Content);
            // The key must be absent, not just 0: the pop-up does not count as having opened a
            // level.
            Assert.False(rig.Settings.HasKey(SettingsKeys.HandPointer));
            Assert.Equal(startsBefore, rig.Device.ActivityIndicatorStarts);
        }
        else
        {
            Assert.Equal(buildIndex, rig.Engine.ActiveSceneIndex);
            Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.HandPointer));
            // The next scene stops it: the menu left it running.
            Assert.True(rig.Device.IsActivityIndicatorShown);
        }
    }

    [Fact]
    public void Excavator_levels_log_their_target()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        var menu = rig.OpenMenu();
        GameModes.Select(GameMode.Excuvator);
        menu.openLevel(3);
        // Button 3 plus the Excuvator offset of 14 gives the 17 in both lines.
        Assert.Contains("abc17", rig.Log.Lines);
        Assert.Contains("no17", rig.Log.Lines);
    }

    [Fact]
    public void A_level_missing_from_the_build_list_leaves_the_menu_usable()
    {
        var list = GameRig.MenuBuildList();
        // Only the splash and the menu remain, so the scene at index 2 that the first ForkLift
        // button asks for does not exist.
        var rig = new GameRig(TrimTo(list, 2));
        var menu = rig.OpenMenu();
        GameModes.Select(GameMode.ForkLift);

        menu.openLevel(2);
        rig.Step();

        Assert.Equal(1, rig.Engine.ActiveSceneIndex);
        // The failed load must take down both the panel and the indicator, or the menu would stay
        // covered.
        Assert.False(menu.LoadingPanel.ActiveSelf);
        Assert.False(rig.Device.IsActivityIndicatorShown);
    }

    [Fact]
    public void The_hint_hands_stay_hidden_once_a_level_was_opened()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        var menu = rig.OpenMenu();
        Assert.True(menu.playhand.ActiveSelf);
        GameModes.Select(GameMode.ForkLift);
        menu.openLevel(2);
        rig.Step();

        // The scene is loaded anew, so the menu variable has to be replaced; the old one belongs
        // to the scene that was left.
        menu = rig.LoadMenu();
        Assert.False(menu.playhand.ActiveSelf);
        Assert.False(menu.lvlhand.ActiveSelf);
        Assert.False(menu.playhandChinese!.ActiveSelf);
        Assert.False(menu.lvlhandChinese!.ActiveSelf);
    }

    /// <summary>
    /// Copies the first entries in order, so those kept have the same build indices as in the full
    /// list.
    /// </summary>
    private static Platform.Scenes.SceneList TrimTo(Platform.Scenes.SceneList full, int count)
    {
        var list = new Platform.Scenes.SceneList();
        for (int i = 0; i < count; i++) list.Add(full.NameOf(i), full.BuilderOf(i));
        return list;
    }
}
