/*
 * Starts clips by name and steers each voice by the handle Play returns. Play takes a voice from
 * the clip's ClipVoices, sets it up, starts it and files it in voices; the setters look it up
 * there and ignore unknown handles, and Stop puts it back on the clip's free stack. Update has to
 * be called regularly while loops play, and Dispose has to run while the audio device is still
 * open.
 */
using System.Runtime.InteropServices;
using Haulvex.Platform.Audio;
using Raylib_cs;

namespace Haulvex.Audio;

/// <summary>
/// Plays the synthesized clips on raylib's audio device. One-shots are sound aliases of one loaded
/// sound per clip (up to <see cref="VoicesPerClip"/> at once); loops are music streams over the
/// clip's WAV image in native memory, which raylib repeats without a gap. Needs a ready audio device.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const int VoicesPerClip = 8;

    private readonly Dictionary<string, ClipVoices> clips = new(StringComparer.Ordinal);
    /// <summary>
    /// An entry lasts from Play to Stop; a one-shot that has run out keeps its voice until Stop is
    /// called.
    /// </summary>
    private readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Raised before use, so the first handle is 1 and 0 is left to mean that nothing started.
    /// </summary>
    private int nextHandle;

    public RaylibAudioBackend(IReadOnlyDictionary<string, short[]> pcm)
    {
        // For a clip the library does not know, null != true holds, so its sound is loaded at
        // once; only a known loop puts that off.
        foreach (var (name, samples) in pcm) clips[name] = new ClipVoices(samples, AudioClipLibrary.Find(name)?.IsLoop != true);
    }

    public int Play(string clip, float volume, float pitch, bool loop)
    {
        if (!clips.TryGetValue(clip, out var c)) return 0;
        Voice voice;
        if (loop)
        {
            var music = c.TakeMusic();
            if (music is not { } m) return 0;
            Raylib.SetMusicVolume(m, volume);
            Raylib.SetMusicPitch(m, pitch);
            Raylib.PlayMusicStream(m);
            voice = new Voice(c, m, default, IsMusic: true);
        }
        else
        {
            var sound = c.TakeSound();
            if (sound is not { } s) return 0;
            Raylib.SetSoundVolume(s, volume);
            Raylib.SetSoundPitch(s, pitch);
            Raylib.PlaySound(s);
            voice = new Voice(c, default, s, IsMusic: false);
        }
        voices[++nextHandle] = voice;
        return nextHandle;
    }

    public void Stop(int handle)
    {
        // Removing the entry first makes a second Stop do nothing; otherwise the voice would be on
        // the free stack twice and two handles could share it.
        if (!voices.Remove(handle, out var v)) return;
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            v.Clip.FreeMusic.Push(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            v.Clip.FreeSounds.Push(v.Sound);
        }
    }

    public void SetVolume(int handle, float volume)
    {
        if (!voices.TryGetValue(handle, out var v)) return;
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, volume); else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int handle, float pitch)
    {
        if (!voices.TryGetValue(handle, out var v)) return;
        if (v.IsMusic) Raylib.SetMusicPitch(v.Music, pitch); else Raylib.SetSoundPitch(v.Sound, pitch);
    }

    public void SetPaused(int handle, bool paused)
    {
        if (!voices.TryGetValue(handle, out var v)) return;
        if (v.IsMusic)
        {
            if (paused) Raylib.PauseMusicStream(v.Music); else Raylib.ResumeMusicStream(v.Music);
        }
        else if (paused) Raylib.PauseSound(v.Sound);
        else Raylib.ResumeSound(v.Sound);
    }

    /// <summary>
    /// Refills the stream buffers, without which a loop runs out of data; sounds are fully loaded
    /// and need no refill.
    /// </summary>
    public void Update()
    {
        foreach (var v in voices.Values)
            if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
    }

    public void Dispose()
    {
        // Uses a copy of the keys because Stop removes entries, and stops the voices before their
        // clips are unloaded.
        foreach (var handle in voices.Keys.ToArray()) Stop(handle);
        foreach (var c in clips.Values) c.Dispose();
        clips.Clear();
    }

    /// <summary>
    /// IsMusic tells which of Music and Sound is real; the other is default and must not be used.
    /// </summary>
    private readonly record struct Voice(ClipVoices Clip, Music Music, Sound Sound, bool IsMusic);

    /// <summary>
    /// A clip's loaded sound (made at once for one-shots, so the first play does not stall), its
    /// aliases and music streams (made on first need).
    /// </summary>
    private sealed class ClipVoices : IDisposable
    {
        private readonly List<Sound> aliases = new();
        private readonly List<Music> streams = new();
        private readonly short[] samples;
        private readonly byte* wav;
        private readonly int wavLength;
        private Sound? sound;

        public ClipVoices(short[] samples, bool loadSound)
        {
            this.samples = samples;
            if (loadSound) sound = LoadSound();
            // The image is 44 header bytes plus 2 per sample, so 1000 samples give 2044 bytes.
            var bytes = WavEncoding.Encode(samples, ClipSynthesizer.SampleRate);
            // raylib's WAV music reader keeps pointing at this memory while it streams.
            wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(wav, bytes.Length));
            wavLength = bytes.Length;
        }

        public Stack<Sound> FreeSounds { get; } = new();
        public Stack<Music> FreeMusic { get; } = new();

        public Sound? TakeSound()
        {
            if (FreeSounds.TryPop(out var free)) return free;
            // The free stack is empty here, so the created aliases are all in use; at 8 the answer
            // is null and Play returns 0.
            if (aliases.Count >= VoicesPerClip) return null;
            sound ??= LoadSound();
            var alias = Raylib.LoadSoundAlias(sound.Value);
            aliases.Add(alias);
            return alias;
        }

        public Music? TakeMusic()
        {
            if (FreeMusic.TryPop(out var free)) return free;
            if (streams.Count >= VoicesPerClip) return null;
            Music music;
            fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, wavLength);
            // A failed stream is not listed, so it takes none of the 8 places and the next call
            // tries again.
            if (!Raylib.IsMusicValid(music)) return null;
            // Music is a struct, so the flag has to be set before copies go to the list and the
            // caller.
            music.Looping = true;
            streams.Add(music);
            return music;
        }

        private Sound LoadSound()
        {
            fixed (short* data = samples)
            {
                var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = ClipSynthesizer.SampleRate, SampleSize = 16, Channels = 1, Data = data };
                return Raylib.LoadSoundFromWave(wave); // copies the samples
            }
        }

        public void Dispose()
        {
            // Aliases go before the sound because they share its sample data, and streams go
            // before the final free because they read from wav.
            foreach (var a in aliases) Raylib.UnloadSoundAlias(a);
            aliases.Clear();
            if (sound is { } s) Raylib.UnloadSound(s);
            sound = null;
            foreach (var m in streams) Raylib.UnloadMusicStream(m);
            streams.Clear();
            NativeMemory.Free(wav);
        }
    }
}
