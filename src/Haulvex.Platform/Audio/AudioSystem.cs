using Haulvex.Platform.Core;

namespace Haulvex.Platform.Audio;

/// <summary>
/// Keeps the playing <see cref="AudioSource"/>s and drives an <see cref="IAudioBackend"/> from them:
/// starts and stops voices as sources play and stop, advances each source's time at the end of
/// every frame (unscaled, and not while the global audio pause is set), ends clips that do not loop,
/// passes volume, mute, pitch and pause on, and stops the voices of sources that were disabled or destroyed.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly Engine engine;
    private readonly List<AudioSource> playing = new();
    private readonly HashSet<string> reportedClips = new(StringComparer.Ordinal);
    private IAudioBackend backend;
    private bool wasPaused;

    private AudioSystem(Engine engine, IAudioBackend backend)
    {
        this.engine = engine;
        this.backend = backend;
        Listener = AudioListenerState.Of(engine);
        wasPaused = Listener.Paused;
    }

    /// <summary>
    /// Adds the audio system to the engine with this backend, or, when the engine has one already,
    /// moves it to the new backend (voices restart there at the end of the frame).
    /// </summary>
    public static AudioSystem Install(Engine engine, IAudioBackend backend)
    {
        var existing = engine.GetService<AudioSystem>();
        if (existing is not null)
        {
            existing.Backend = backend;
            return existing;
        }
        var system = new AudioSystem(engine, backend);
        engine.AddSystem(system);
        return system;
    }

    public AudioListenerState Listener { get; }

    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            foreach (var s in playing) StopVoice(s.State);
            backend = value;
        }
    }

    /// <summary>Sources playing now, in the order they started.</summary>
    public IReadOnlyList<AudioSource> Playing => playing;

    internal void Start(AudioSource source, AudioClip clip)
    {
        var p = source.State;
        StopVoice(p);
        if (!p.Tracked)
        {
            p.Tracked = true;
            playing.Add(source);
        }
        if (!Listener.Paused) StartVoice(source, p, clip);
    }

    /// <summary>The source stopped (or was disabled or destroyed): its voice goes and it leaves <see cref="Playing"/>.</summary>
    internal void Release(AudioSource source)
    {
        var p = source.State;
        StopVoice(p);
        if (!p.Tracked) return;
        p.Tracked = false;
        playing.Remove(source);
    }

    internal void ReportUnknownClip(string clip, AudioSource source)
    {
        if (reportedClips.Add(clip)) engine.Log.Warn($"audio: {source} asks for clip \"{clip}\", which does not exist");
    }

    private void StopVoice(AudioSource.Playback p)
    {
        if (!p.HasVoice) return;
        backend.Stop(p.Voice);
        p.Voice = 0;
        p.HasVoice = false;
    }

    private void StartVoice(AudioSource s, AudioSource.Playback p, AudioClip clip)
    {
        p.SentVolume = EffectiveVolume(s);
        p.SentPitch = s.Pitch;
        p.Voice = backend.Play(clip.Name, p.SentVolume, p.SentPitch, s.Loop);
        p.HasVoice = true;
        p.JustStarted = true;
    }

    private float EffectiveVolume(AudioSource s) => s.Mute ? 0f : s.Volume * Listener.VolumeFor(s.Clip);

    void IEngineSystem.FrameEnd()
    {
        bool paused = Listener.Paused;
        if (paused != wasPaused)
        {
            foreach (var s in playing)
                if (s.State.HasVoice) backend.SetPaused(s.State.Voice, paused);
            wasPaused = paused;
        }
        float dt = engine.Time.UnscaledDeltaTime;
        for (int i = 0; i < playing.Count; i++)
        {
            var s = playing[i];
            var p = s.State;
            var clip = AudioClipLibrary.Find(s.Clip);
            if (!p.IsPlaying || s.IsDestroyed || !s.IsActiveAndEnabled || clip is null)
            {
                // Disabled or destroyed without a hook reaching us, or its clip renamed while it played.
                p.IsPlaying = false;
                Untrack(s, p, ref i);
                continue;
            }
            if (paused) continue;
            if (!p.HasVoice) StartVoice(s, p, clip); // played during the pause, or the backend changed
            // A voice started during this frame has played less than the frame: count time from the
            // next one, so a clip is never cut before the device has played all of it.
            if (p.JustStarted) p.JustStarted = false;
            else p.Time += dt * s.Pitch;
            if (p.Time >= clip.Seconds)
            {
                if (!s.Loop)
                {
                    p.IsPlaying = false;
                    p.Time = 0f;
                    Untrack(s, p, ref i);
                    continue;
                }
                p.Time %= clip.Seconds;
            }
            float v = EffectiveVolume(s);
            if (v != p.SentVolume) backend.SetVolume(p.Voice, p.SentVolume = v);
            if (s.Pitch != p.SentPitch) backend.SetPitch(p.Voice, p.SentPitch = s.Pitch);
        }
        backend.Update();
    }

    void IEngineSystem.ComponentDestroyed(Component component)
    {
        if (component is AudioSource s) Release(s);
    }

    private void Untrack(AudioSource s, AudioSource.Playback p, ref int i)
    {
        StopVoice(p);
        p.Tracked = false;
        playing.RemoveAt(i);
        i--;
    }
}
