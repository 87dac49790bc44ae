/*
 * Stands in for a real audio output by storing what it is told about each voice and making no
 * sound. Play hands out a number, and the other calls change the voice stored under it, ignoring
 * numbers they do not know.
 */
using Haulvex.Platform.Audio;

namespace Haulvex.Platform.Tests.Audio;

/// <summary>A backend that keeps the state of every voice it was asked to play, for assertions.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public sealed class VoiceState
    {
        public required string Clip;
        public required bool Loop;
        public float Volume, Pitch;
        public bool Paused, Stopped;
    }

    public Dictionary<int, VoiceState> Voices { get; } = new();

    public IEnumerable<VoiceState> Live => Voices.Values.Where(v => !v.Stopped);

    /// <summary>Voices playing and audible: started, not stopped, not paused.</summary>
    public IEnumerable<VoiceState> Heard => Live.Where(v => !v.Paused);

    public int Play(string clip, float volume, float pitch, bool loop)
    {
        // Entries are never removed, so the count after adding equals the new voice's number: 1,
        // 2, 3 and so on.
        Voices[Voices.Count + 1] = new VoiceState { Clip = clip, Loop = loop, Volume = volume, Pitch = pitch };
        return Voices.Count;
    }

    public void Stop(int voice)
    {
        if (Voices.TryGetValue(voice, out var v)) v.Stopped = true;
    }

    public void SetVolume(int voice, float volume)
    {
        if (Voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Voices.TryGetValue(voice, out var v)) v.Pitch = pitch;
    }

    public void SetPaused(int voice, bool paused)
    {
        if (Voices.TryGetValue(voice, out var v)) v.Paused = paused;
    }

    /// <summary>
    /// Voices do not end by themselves here, so a one-shot ends only when the audio system calls
    /// Stop.
    /// </summary>
    public void Update() { }
}
