using System.Globalization;
using Haulvex.Game.Flow;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.Input;

namespace Haulvex.Game.Frontend;

// Moving between the panels, the link buttons and the exit dialog; Esc or pad B goes back one panel.
public sealed partial class mainMenu
{
    public void optionClick()
    {
        ClickSound();
        mainMenuPanel.SetActive(false);
        optionsPanel.SetActive(true);
        levelSelectionPanel.SetActive(false);
        OptionClickCounter = 1;
    }

    public void backtoMenuClick()
    {
        if (OptionClickCounter == 1) OptionClickCounter = 0;
        else FlashLoadingPanel(laodingScreen);
        ClickSound();
        mainMenuPanel.SetActive(true);
        modeSelectionPanel.SetActive(false);
        levelSelectionPanel.SetActive(false);
        optionsPanel.SetActive(false);
    }

    public void backtoModeClick()
    {
        ClickSound();
        modeSelectionPanel.SetActive(true);
        levelSelectionPanel.SetActive(false);
        optionsPanel.SetActive(false);
        GameModes.Select(null);
    }

    /// <summary>Opens the maker's store page, with its list of games, in the browser.</summary>
    public void moreClick()
    {
        ClickSound();
        Device?.OpenAddress(moreGamesAddress);
    }

    /// <summary>Shares the game's store page with the title "Haulvex: ", and says what happened.</summary>
    public void shareClick()
    {
        ClickSound();
        var device = Device;
        if (device is null) return;
        device.Share(ShareTitle, shareLink);
        if (shareToast.Exists())
            shareToast!.Show((device as DesktopDevice)?.LastShareMessage ?? string.Format(CultureInfo.InvariantCulture, GameText.Get(GameText.English, "menu.shared"), ShareTitle, shareLink));
    }

    public void privacypolicylink() => Device?.OpenAddress(privacyPolicyAddress);

    public void ExitBtnClick()
    {
        if (AdCallerScriptComboObj.Exists()) Engine.Settings.SetInt(SettingsKeys.LoadAdCallDB, 1);
        ExitPanel.SetActive(true);
    }

    public void ExitNoClick() => ExitPanel.SetActive(false);

    /// <summary>Quits the app: the host closes the window at the end of the frame and saves the settings.</summary>
    public void ExitYesClick() => Device?.Quit();

    protected override void OnUpdate()
    {
        if (Engine.GetService<IActionInput>()?.WasPressed(BindingTable.Back) == true) GoBack();
    }

    /// <summary>
    /// The back key: closes the open dialog, or leaves the open panel the way its back button does;
    /// on the main panel it asks whether to quit. Nothing while the loading panel covers the menu.
    /// </summary>
    public void GoBack()
    {
        if (LoadingPanel.ActiveSelf) return;
        if (levelLockDialog.ActiveSelf) CloseLockDialog();
        else if (ExitPanel.ActiveSelf) ExitNoClick();
        else if (controlsScreen.Exists() && controlsScreen!.SceneObject.ActiveSelf) closeControlsClick(); // not while it waits for a key: that Esc cancels the wait
        else if (optionsPanel.ActiveSelf) backtoMenuClick();
        else if (levelSelectionPanel.ActiveSelf) backtoModeClick();
        else if (modeSelectionPanel.ActiveSelf) backtoMenuClick();
        else if (mainMenuPanel.ActiveSelf) ExitBtnClick();
    }
}
