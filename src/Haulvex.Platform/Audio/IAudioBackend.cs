namespace Haulvex.Platform.Audio;

/// <summary>
/// What plays the sound: the desktop's raylib device, or nothing (<see cref="NullAudioBackend"/>).
/// Voices are addressed by the handle <see cref="Play"/> returns; 0 is "no voice" and every call
/// accepts it. <see cref="AudioSystem"/> decides when voices start, stop and end, so a backend
/// never has to report back and headless runs keep the same timing as the window.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice of a clip of <see cref="AudioClipLibrary"/> from its beginning; 0 when it cannot be heard.</summary>
    int Play(string clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    /// <summary>Volume 0…1 (the source's volume times the master volume, 0 when muted).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Playback rate; 1 is the clip as made, 2 an octave up and twice as fast.</summary>
    void SetPitch(int voice, float pitch);

    void SetPaused(int voice, bool paused);

    /// <summary>Once per frame, after the voices were updated (streams refill here).</summary>
    void Update();
}
