/*
 * Drives the volume controls of the options menu and compares the two places a volume lives: a
 * whole percentage in the settings store and a 0 to 1 factor on the engine's audio listener. Tests
 * start from OpenOptions, which can write settings first and then opens the menu and its options.
 */
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Audio;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Frontend;

public sealed class VolumeOptionsTests
{
    private static GameRig OpenOptions(Action<GameRig>? stored = null)
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        // Runs before OpenMenu, so the stored values are already there when the options are shown.
        stored?.Invoke(rig);
        rig.OpenMenu();
        rig.Tap("Options");
        rig.Step(2);
        return rig;
    }

    [Fact]
    public void The_step_buttons_and_the_slider_set_music_and_effects_apart_and_at_once()
    {
        var rig = OpenOptions();
        var listener = AudioListenerState.Of(rig.Engine);
        Assert.Equal(1f, listener.VolumeFor(AudioClipLibrary.Music));

        rig.Tap("Effects down");
        rig.Tap("Effects down");
        rig.Tap("Effects down");
        // Three taps leave 70, and the running listener already plays effects at 70 / 100 = 0.7
        // while music stays at 1.
        Assert.Equal(70, rig.Settings.GetInt(AudioMix.EffectsVolumeKey));
        Assert.Equal(0.7f, listener.VolumeFor(AudioClipLibrary.Click), 1e-4f);
        Assert.Equal(1f, listener.VolumeFor(AudioClipLibrary.Music));

        // At the ends the steps stop.
        for (int i = 0; i < 12; i++) rig.Tap("Music up");
        Assert.Equal(AudioMix.Full, rig.Settings.GetInt(AudioMix.MusicVolumeKey));

        var music = rig.Get("Music slider").GetComponent<Slider>()!;
        music.Value = 0.25f;
        Assert.Equal(25, rig.Settings.GetInt(AudioMix.MusicVolumeKey));
        Assert.Equal(0.25f, listener.VolumeFor(AudioClipLibrary.Music), 1e-4f);
        // The master volume still scales both.
        listener.Volume = 0.5f;
        // The Engine clip follows the effects volume: 0.7 times the master's 0.5 gives 0.35.
        Assert.Equal(0.35f, listener.VolumeFor(AudioClipLibrary.Engine), 1e-4f);
    }

    [Fact]
    public void Stored_volumes_come_back_at_the_next_start_on_the_sliders_and_the_listener()
    {
        var rig = OpenOptions(r =>
        {
            r.Settings.SetInt(AudioMix.MusicVolumeKey, 40);
            // Zero is a volume like the others and must come back as silence, not as a missing
            // value replaced by full.
            r.Settings.SetInt(AudioMix.EffectsVolumeKey, 0);
        });
        var listener = AudioListenerState.Of(rig.Engine);
        Assert.Equal(0.4f, listener.MusicVolume, 1e-4f);
        Assert.Equal(0f, listener.EffectsVolume);
        Assert.Equal(0.4f, rig.Get("Music slider").GetComponent<Slider>()!.Value, 1e-4f);
        Assert.Equal(0f, rig.Get("Effects slider").GetComponent<Slider>()!.Value);
        // The sound switch is its own: the volumes leave "sound" alone.
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.Sound));
    }
}
