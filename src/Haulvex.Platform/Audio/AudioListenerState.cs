using Haulvex.Platform.Core;

namespace Haulvex.Platform.Audio;

/// <summary>
/// The global audio pause and master volume of one engine. While <see cref="Paused"/> is set nothing
/// is heard: playing sources hold their place and go on when it is lifted, and sources played
/// meanwhile start then. The game's stored sound choice and the pause panel set it.
/// </summary>
public sealed class AudioListenerState
{
    private float volume = 1f;

    public bool Paused { get; set; }

    /// <summary>Master volume 0…1, applied on top of every source's own volume.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    private float musicVolume = 1f;
    private float effectsVolume = 1f;

    /// <summary>Volume 0…1 of the music (the music clip), applied on top of the master volume.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Volume 0…1 of every other clip (engines, clicks, jingles), applied on top of the master volume.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The share of its own volume a source of <paramref name="clip"/> plays at: master times its group's volume.</summary>
    public float VolumeFor(string? clip) => volume * (clip == AudioClipLibrary.Music ? musicVolume : effectsVolume);

    /// <summary>The engine's listener state, made on first use (it needs no audio system to be set).</summary>
    public static AudioListenerState Of(Engine engine)
    {
        var state = engine.GetService<AudioListenerState>();
        if (state is null)
        {
            state = new AudioListenerState();
            engine.SetService(state);
        }
        return state;
    }
}
