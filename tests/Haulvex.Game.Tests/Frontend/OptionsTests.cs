/*
 * Checks the sound, vibration and steering options: their first-install defaults, how stored
 * values are restored, and what each toggle or arrow writes back and shows. Tests seed the
 * settings before loading the menu, which reads them on entry, and then compare three things that
 * must agree: the menu's field, the stored number and the sprite. Sound is stored the other way
 * round from vibration: 0 means sound on, whereas 1 means vibration on.
 */
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Audio;

namespace Haulvex.Game.Tests.Frontend;

public class OptionsTests
{
    [Fact]
    public void A_first_install_starts_with_sound_on_vibration_off_and_the_steering_wheel()
    {
        // Nothing is stored, so what follows comes from the menu's own defaults.
        var rig = new GameRig(GameRig.MenuBuildList());
        var menu = rig.LoadMenu();

        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.FirstTimeInstall));
        // Scheme 1 is written to the settings on a first install, not merely assumed, which is why
        // tests that seed another scheme mark the install as done.
        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.Controls));
        Assert.True(menu.soundOn);
        Assert.True(menu.BkMusic.ActiveSelf);
        Assert.True(menu.BkMusic.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(menu.onSprite, menu.soundSprite.Sprite);
        Assert.False(menu.vibrationOn);
        Assert.Equal(menu.offSprite, menu.vibrationSprite.Sprite);
        Assert.Equal(1, menu.control);
        Assert.Equal(menu.controls[1], menu.controlSprite.Sprite);
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.Language));
    }

    [Fact]
    public void Later_starts_restore_the_stored_options_and_keep_the_chosen_scheme()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        // Without this mark the menu would treat the start as a first install and replace the
        // stored scheme 2 with 1.
        rig.Settings.SetInt(SettingsKeys.FirstTimeInstall, 1);
        rig.Settings.SetInt(SettingsKeys.Controls, 2);
        // The same number has opposite effects here: 1 switches sound off and vibration on.
        rig.Settings.SetInt(SettingsKeys.Sound, 1);
        rig.Settings.SetInt(SettingsKeys.Vibration, 1);
        // Set beforehand to show that loading with sound off does not lift the pause.
        AudioListenerState.Of(rig.Engine).Paused = true;
        var menu = rig.LoadMenu();

        Assert.Equal(2, rig.Settings.GetInt(SettingsKeys.Controls));
        Assert.Equal(menu.controls[2], menu.controlSprite.Sprite);
        Assert.False(menu.soundOn);
        Assert.False(menu.BkMusic.ActiveSelf);
        Assert.Equal(menu.offSprite, menu.soundSprite.Sprite);
        Assert.True(menu.vibrationOn);
        Assert.Equal(menu.onSprite, menu.vibrationSprite.Sprite);
        // Sound off leaves the global pause as it was.
        Assert.True(AudioListenerState.Of(rig.Engine).Paused);
    }

    /// <summary>
    /// The valid schemes are 0 to 2, so the cases lie above and below the range; both must give 0
    /// and not an index outside the sprite array.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_damaged_scheme_value_reads_as_the_first_scheme(int stored)
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        rig.Settings.SetInt(SettingsKeys.FirstTimeInstall, 1);
        rig.Settings.SetInt(SettingsKeys.Controls, stored);
        var menu = rig.LoadMenu();
        Assert.Equal(0, menu.control);
        Assert.Equal(menu.controls[0], menu.controlSprite.Sprite);
    }

    [Fact]
    public void Switching_sound_off_clicks_once_and_switching_it_on_does_not()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        var menu = rig.OpenMenu();
        var click = menu.buttonSound;

        menu.togglesoundButtonClick();
        // Switching off still clicks, although sound is off once the call returns.
        Assert.True(click.IsPlaying);
        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.Sound));
        Assert.False(menu.BkMusic.ActiveSelf);
        Assert.Equal(menu.offSprite, menu.soundSprite.Sprite);

        // Stops the first click, so that a sound found after the second toggle could only come
        // from that toggle.
        click.Stop();
        // Pauses the listener by hand, so the last check proves that switching sound on releases
        // it.
        AudioListenerState.Of(rig.Engine).Paused = true;
        menu.togglesoundButtonClick();
        Assert.False(click.IsPlaying);
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.Sound));
        Assert.True(menu.BkMusic.ActiveSelf);
        Assert.Equal(menu.onSprite, menu.soundSprite.Sprite);
        Assert.False(AudioListenerState.Of(rig.Engine).Paused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_vibration_toggle_clicks_only_while_sound_is_on(bool soundOn)
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        // Sound is stored inverted, so 0 stands for on.
        rig.Settings.SetInt(SettingsKeys.Sound, soundOn ? 0 : 1);
        var menu = rig.OpenMenu();

        menu.togglevibrationButtonClick();
        Assert.Equal(soundOn, menu.buttonSound.IsPlaying);
        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.Vibration));
        Assert.Equal(menu.onSprite, menu.vibrationSprite.Sprite);
        // The second toggle must bring both the stored value and the sprite back to off.
        menu.togglevibrationButtonClick();
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.Vibration));
        Assert.Equal(menu.offSprite, menu.vibrationSprite.Sprite);
    }

    /// <summary>
    /// Starting scheme, direction and result. Two cases wrap: next from 2 gives 0, and previous
    /// from 0 gives 2.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0)]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 2)]
    [InlineData(0, false, 2)]
    [InlineData(2, false, 1)]
    public void The_scheme_buttons_cycle_round(int from, bool next, int to)
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        // Marks the install as done, or the starting scheme would be overwritten with 1.
        rig.Settings.SetInt(SettingsKeys.FirstTimeInstall, 1);
        rig.Settings.SetInt(SettingsKeys.Controls, from);
        var menu = rig.OpenMenu();

        if (next) menu.nextControlClick();
        else menu.prevControlClick();

        Assert.Equal(to, menu.control);
        Assert.Equal(to, rig.Settings.GetInt(SettingsKeys.Controls));
        Assert.Equal(menu.controls[to], menu.controlSprite.Sprite);
    }

    [Fact]
    public void The_options_panel_opens_and_closes_without_the_loading_panel_but_the_other_panels_do_not()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        var menu = rig.OpenMenu();
        // Baseline for the indicator, which opening the menu may already have started.
        int starts = rig.Device.ActivityIndicatorStarts;

        menu.optionClick();
        rig.Step();
        Assert.True(menu.optionsPanel.ActiveSelf);
        // The counter is 1 while the options are open and back to 0 after leaving them.
        Assert.Equal(1, menu.OptionClickCounter);
        menu.backtoMenuClick();
        rig.Step();
        Assert.True(menu.mainMenuPanel.ActiveSelf);
        Assert.Equal(0, menu.OptionClickCounter);
        // Going into the options and back must not have started the indicator at all.
        Assert.Equal(starts, rig.Device.ActivityIndicatorStarts);

        menu.playClick();
        rig.Step();
        menu.backtoMenuClick();
        // Checked before a frame is stepped, because the panel is up only until the next frame.
        Assert.True(menu.LoadingPanel.ActiveSelf);
        rig.Step();
        Assert.False(menu.LoadingPanel.ActiveSelf);
        // One start for Play and one for the way back. The same back handler started none when it
        // left the options.
        Assert.Equal(starts + 2, rig.Device.ActivityIndicatorStarts);
    }
}
