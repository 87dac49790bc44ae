namespace Haulvex.Platform.Audio;

/// <summary>No sound at all: headless runs, tests, and machines without an output device.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private int next;

    public int Play(string clip, float volume, float pitch, bool loop) => ++next;

    public void Stop(int voice) { }

    public void SetVolume(int voice, float volume) { }

    public void SetPitch(int voice, float pitch) { }

    public void SetPaused(int voice, bool paused) { }

    public void Update() { }
}
