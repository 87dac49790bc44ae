/*
 * Checks what the language changes on screen: the panel set the menu works with, the texts of
 * shared panels and filled labels, and the button images of the result panels. The menu tests set
 * the device language before OpenMenu, which turns it into the stored number, 1 for Chinese and 0
 * for the other languages tried. The label and swapper tests do without the menu and write that
 * number themselves while their scene loads, so there the texts and images follow the number
 * alone.
 */
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Frontend;

public class LanguageTests
{
    [Theory]
    [InlineData("Chinese", true)]
    [InlineData("ChineseSimplified", true)]
    [InlineData("ChineseTraditional", true)]
    [InlineData("English", false)]
    [InlineData("Japanese", false)]
    public void The_system_language_picks_the_panel_set(string systemLanguage, bool chinese)
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        rig.Device.SystemLanguage = systemLanguage;
        var menu = rig.OpenMenu();

        Assert.Equal(systemLanguage, mainMenu.SL);
        Assert.Equal(chinese ? 1 : 0, rig.Settings.GetInt(SettingsKeys.Language));
        Assert.Equal(chinese, rig.Get("Menu canvas/Main panel Chinese").ActiveSelf);
        Assert.Equal(!chinese, rig.Get("Menu canvas/Main panel").ActiveSelf);
        // For Chinese the menu's shared fields are pointed at the Chinese objects, so code that
        // uses mainMenuPanel works on either set. The English objects are looked up by path, since
        // comparing the field with itself would prove nothing.
        Assert.Same(chinese ? menu.mainMenuPanelChinese : rig.Get("Menu canvas/Main panel"), menu.mainMenuPanel);
        Assert.Same(chinese ? menu.levelSelectionPanelChinese : rig.Get("Menu canvas/Level selection panel"), menu.levelSelectionPanel);
        Assert.Same(chinese ? menu.optionsPanelChinese : rig.Get("Menu canvas/Options panel"), menu.optionsPanel);
        Assert.Same(chinese ? menu.LvlSelctBtnSCriptChinese : rig.Get("Level selection panel/Level well/Level buttons").GetComponent<LevelSelectionButtonsTransition>(),
            menu.LvlSelctBtnSCript);
    }

    [Fact]
    public void The_Chinese_set_takes_the_options_and_the_level_locks()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        rig.Device.SystemLanguage = "ChineseSimplified";
        rig.Settings.SetInt(SettingsKeys.Level, 3);
        var menu = rig.OpenMenu();

        menu.optionClick();
        menu.togglesoundButtonClick();
        // The shared field must be the very same object as the Chinese icon; otherwise the toggle
        // would redraw an icon on the hidden English panel.
        Assert.Same(menu.soundSpriteChinese, menu.soundSprite);
        Assert.Equal(menu.offSprite, menu.soundSpriteChinese!.Sprite);
        menu.backtoMenuClick();

        menu.forkLiftModeClick();
        rig.Step();
        Assert.True(menu.levelSelectionPanelChinese.ActiveSelf);
        Assert.False(rig.Get("Menu canvas/Level selection panel").ActiveSelf);
        var levels = menu.LvlSelctBtnSCriptChinese!;
        // Level 1 has no entry in these arrays, so a stored progress of 3 leaves 3 - 1 = 2 enabled
        // numbers, those of levels 2 and 3.
        Assert.Equal(2, levels.btnsText.Count(t => t.Enabled));
    }

    [Fact]
    public void The_shared_panels_follow_the_stored_language()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        rig.Device.SystemLanguage = "ChineseTraditional";
        var menu = rig.OpenMenu();
        menu.ExitBtnClick();
        rig.Step();
        // The exit panel is a single object for both languages, so its title changes and not the
        // panel.
        Assert.Equal("退出游戏？", rig.Get("Exit panel/Panel/Title").GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData(0, "Level3 — level in construction")]
    [InlineData(1, "Level3 — 关卡建设中")]
    public void A_label_with_a_filled_text_reads_it_in_the_stored_language(int language, string expected)
    {
        Text label = null!;
        var engine = TestEngine.Load(e =>
        {
            e.Settings.SetInt(SettingsKeys.Language, language);
            label = UiFactory.Label(UiFactory.Canvas(e), "Note", "", 20);
            // The label is created empty and gets its text from the stored language. The argument
            // fills the gap in that text and stays Level3 in both languages.
            LocalizedText.Attach(label, "standin.construction", "Level3");
        });
        engine.Step();
        Assert.Equal(expected, label.Content);
    }

    // ---- the result panels' image swapper ------------------------------------------------------

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_image_swapper_gives_the_buttons_their_Chinese_looks_then_removes_itself(int language, bool swapped)
    {
        chineseLanguage swapper = null!;
        var english = Sprite.Button();
        Image[] images = [];
        var engine = TestEngine.Load(e =>
        {
            e.Settings.SetInt(SettingsKeys.Language, language);
            var canvas = UiFactory.Canvas(e);
            // The eight images share one English sprite, so any image the swapper leaves alone
            // still compares equal to it.
            images = Enumerable.Range(0, 8).Select(i => UiFactory.Image(canvas, "Button " + i, english)).ToArray();
            swapper = e.CreateObject("Swapper").AddComponent<chineseLanguage>();
            (swapper.nextBtn1, swapper.restartBtn1, swapper.menuBtn1, swapper.restartBtn2, swapper.menuBtn2,
                swapper.resumeBtn3, swapper.restartBtn3, swapper.menuBtn3) =
                (images[0], images[1], images[2], images[3], images[4], images[5], images[6], images[7]);
            // Different captions keep the four Chinese sprites apart; without them a mix-up
            // between two buttons would go unnoticed.
            swapper.nextBtn = Sprite.Button() with { Caption = "下一关" };
            swapper.restartBtn = Sprite.Button() with { Caption = "重来" };
            swapper.resumeBtn = Sprite.Button() with { Caption = "继续" };
            swapper.menuBtn = Sprite.Button() with { Caption = "菜单" };
        });
        // One frame has to be enough for both the swap and the removal.
        engine.Step();

        // Four sprites serve eight buttons in field order: next, restart and menu for the fields
        // ending in 1, restart and menu for 2, and resume, restart and menu for 3.
        Sprite[] expected = swapped
            ? [swapper.nextBtn, swapper.restartBtn, swapper.menuBtn, swapper.restartBtn, swapper.menuBtn, swapper.resumeBtn, swapper.restartBtn, swapper.menuBtn]
            : Enumerable.Repeat(english, 8).ToArray();
        Assert.Equal(expected, images.Select(i => i.Sprite!));
        Assert.True(swapper.IsDestroyed);
        // The component goes in either language, but its object stays in the scene and can still
        // be found by name.
        Assert.Null(engine.Get("Swapper").GetComponent<chineseLanguage>());
    }
}
