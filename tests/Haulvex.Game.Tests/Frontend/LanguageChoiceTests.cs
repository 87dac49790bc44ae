/*
 * Checks how the player's language choice and the device's system language together decide the
 * language number the menu uses, 0 for English and 1 for Chinese. The choice and the resulting
 * number are stored under separate keys. One test presses the language button through its whole
 * cycle in a running menu, and the other stores a choice before the menu opens, as a later start
 * would find it.
 */
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Game.Texts;
using Haulvex.Platform.Device;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Frontend;

public sealed class LanguageChoiceTests
{
    /// <summary>
    /// Has to begin on the main panel. The wait outlasts the loading panel by 0.2 seconds, after
    /// which the main panel is back, so the helper can be called twice in a row.
    /// </summary>
    private static void PressLanguage(GameRig rig)
    {
        rig.Tap("Options");
        rig.Step(2);
        rig.Tap("Language");
        rig.StepSeconds(mainMenu.LoadingPanelSeconds + 0.2f);
    }

    [Fact]
    public void The_language_button_goes_system_english_chinese_and_back_and_the_menu_follows_at_once()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        rig.Device.SystemLanguage = SystemLanguageNames.English;
        rig.OpenMenu();
        Assert.Equal(LanguageChoice.System, LanguageChoice.Stored(rig.Engine));

        PressLanguage(rig);
        Assert.Equal(LanguageChoice.English, rig.Settings.GetInt(LanguageChoice.Key));
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.Language));

        PressLanguage(rig);
        Assert.Equal(LanguageChoice.Chinese, rig.Settings.GetInt(LanguageChoice.Key));
        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.Language));
        Assert.True(rig.Menu.mainMenuPanelChinese.ActiveSelf);
        rig.Tap("Options");
        rig.Step(2);
        // The Chinese options panel has a language button of its own, so the label is looked up by
        // its full path after the switch.
        var label = rig.Get("Options panel Chinese/Panel/Language").GetComponent<Button>()!.Label!;
        Assert.Equal(GameText.Get(GameText.Chinese, "menu.options.language.chinese"), label.Content);

        rig.Tap("Language");
        rig.StepSeconds(mainMenu.LoadingPanelSeconds + 0.2f);
        Assert.Equal(LanguageChoice.System, rig.Settings.GetInt(LanguageChoice.Key));
        // With the choice back on the system, the English device language decides again and the
        // number falls from 1 to 0.
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.Language));
        Assert.False(rig.Menu.mainMenuPanelChinese.ActiveSelf);
    }

    [Theory]
    [InlineData("ChineseSimplified", LanguageChoice.System, 1)]
    [InlineData("ChineseSimplified", LanguageChoice.English, 0)]
    [InlineData("English", LanguageChoice.Chinese, 1)]
    [InlineData("German", LanguageChoice.System, 0)]
    public void A_stored_choice_outranks_the_system_language_at_the_next_start(string system, int choice, int language)
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        rig.Device.SystemLanguage = system;
        rig.Settings.SetInt(LanguageChoice.Key, choice);
        // Device language and choice must both be set by now, because opening the menu works out
        // the number. German under the system choice ends at 0, the English set.
        rig.OpenMenu();
        Assert.Equal(language, rig.Settings.GetInt(SettingsKeys.Language));
    }
}
