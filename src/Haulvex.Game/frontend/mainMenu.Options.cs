using Haulvex.Platform.Core;
using Haulvex.Game.Flow;

namespace Haulvex.Game.Frontend;

// The options panel: sound, vibration and the steering scheme, each written to the store at once,
// and the way to the controls screen and back.
public sealed partial class mainMenu
{
    /// <summary>The controls screen, reached from the options panel (one for both languages).</summary>
    public ControlsScreen? controlsScreen;

    public const int ControlSchemeCount = 3;

    /// <summary>The steering scheme a first install starts with: the on-screen steering wheel.</summary>
    public const int FirstInstallControls = 1;

    /// <summary>Rebuilds the option displays from the store, writing the first-install defaults once.</summary>
    private void RestoreOptions()
    {
        var settings = Engine.Settings;
        // Sound is stored inverted, 0 for on and 1 for off, whereas vibration stores 1 for on.
        if (settings.GetIntInRange(SettingsKeys.Sound, 0, 1) != 0)
        {
            BkMusic.SetActive(false);
            soundOn = false;
            soundSprite.Sprite = offSprite;
        }
        else
        {
            BkMusic.SetActive(true);
            soundOn = true;
            soundSprite.Sprite = onSprite;
            Listener.Paused = false;
        }

        vibrationOn = settings.GetIntInRange(SettingsKeys.Vibration, 0, 1) == 1;
        vibrationSprite.Sprite = vibrationOn ? onSprite : offSprite;

        // Has to come before the read of Controls below: a first start stores 1 and shows
        // controls[1], while later starts find the key and keep the player's choice.
        if (!settings.HasKey(SettingsKeys.FirstTimeInstall))
        {
            settings.SetInt(SettingsKeys.FirstTimeInstall, 1);
            settings.SetInt(SettingsKeys.Controls, FirstInstallControls);
        }
        // Used directly as an index, so controls needs sprites at 0, 1 and 2, in scheme order.
        control = settings.GetIntInRange(SettingsKeys.Controls, 0, ControlSchemeCount - 1);
        controlSprite.Sprite = controls[control];
    }

    public void togglesoundButtonClick()
    {
        // The click is heard only when switching sound off.
        ClickSound();
        soundOn = !soundOn;
        if (!soundOn)
        {
            BkMusic.SetActive(false);
            soundSprite.Sprite = offSprite;
            Engine.Settings.SetInt(SettingsKeys.Sound, 1);
        }
        else
        {
            BkMusic.SetActive(true);
            soundSprite.Sprite = onSprite;
            Engine.Settings.SetInt(SettingsKeys.Sound, 0);
            Listener.Paused = false;
        }
    }

    public void togglevibrationButtonClick()
    {
        ClickSound();
        vibrationOn = !vibrationOn;
        vibrationSprite.Sprite = vibrationOn ? onSprite : offSprite;
        Engine.Settings.SetInt(SettingsKeys.Vibration, vibrationOn ? 1 : 0);
    }

    public void nextControlClick()
    {
        ClickSound();
        // Wraps at the end: from 1 it gives 2, and from 2 the sum 3 exceeds 2 and gives 0.
        control = control + 1 > ControlSchemeCount - 1 ? 0 : control + 1;
        ApplyControl();
    }

    public void prevControlClick()
    {
        ClickSound();
        // Wraps the other way: from 0, -1 is below 0 and gives 2.
        control = control - 1 < 0 ? ControlSchemeCount - 1 : control - 1;
        ApplyControl();
    }

    private void ApplyControl()
    {
        controlSprite.Sprite = controls[control];
        Engine.Settings.SetInt(SettingsKeys.Controls, control);
    }

    /// <summary>
    /// The language button: the next choice (system, English, Chinese) is stored and the menu opens
    /// again in it, so every panel, text and picture of the menu follows at once.
    /// </summary>
    public void nextLanguageClick()
    {
        ClickSound();
        LanguageChoice.Advance(Engine);
        Engine.LoadScene(Engine.ActiveSceneIndex);
    }

    public void controlsClick()
    {
        if (!controlsScreen.Exists()) return;
        ClickSound();
        optionsPanel.SetActive(false);
        controlsScreen!.SceneObject.SetActive(true);
    }

    public void closeControlsClick()
    {
        if (!controlsScreen.Exists() || controlsScreen!.Busy) return;
        ClickSound();
        controlsScreen!.SceneObject.SetActive(false);
        optionsPanel.SetActive(true);
    }
}
