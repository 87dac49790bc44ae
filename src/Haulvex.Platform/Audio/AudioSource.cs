using Haulvex.Platform.Core;

namespace Haulvex.Platform.Audio;

/// <summary>
/// Plays one clip of <see cref="AudioClipLibrary"/> at a time. <see cref="Play"/> (re)starts it from
/// the beginning; a clip that does not loop ends by itself after its length (divided by the pitch)
/// in real time, counted from the frame after the one it started in, so <see cref="IsPlaying"/>
/// reads the same with or without a sound device. A
/// disabled or inactive source does not play, and disabling or destroying a source stops it.
/// Playback time runs on unscaled time: a time scale of 0 does not stop a sound, the global audio
/// pause (<see cref="AudioListenerState"/>) does. Needs <see cref="AudioSystem"/> in the engine to
/// be heard and to end; without one a played clip reads as playing until stopped.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;
    private Playback? playback;

    /// <summary>The clip's name in <see cref="AudioClipLibrary"/>; null plays nothing.</summary>
    public string? Clip { get; set; }

    /// <summary>0…1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate, 1 as made; the engine hum follows it. Kept within 0.05…3.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, 0.05f, 3f);
    }

    public bool Loop { get; set; }

    /// <summary>Play each time the source becomes enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Silences the source; it keeps playing (and ending) as if heard.</summary>
    public bool Mute { get; set; }

    public bool IsPlaying => Own?.IsPlaying ?? false;

    /// <summary>Seconds into the clip (wrapping for a loop).</summary>
    public float PlaybackTime => Own?.Time ?? 0f;

    /// <summary>
    /// This source's playback bookkeeping. A copy made by instantiating shares the original's object
    /// at first; it is not its own, so the copy reads as silent and never touches the original's voice.
    /// </summary>
    private Playback? Own => playback is { } p && ReferenceEquals(p.Source, this) ? p : null;

    internal Playback State => Own ?? (playback = new Playback(this));

    /// <summary>Starts the clip from its beginning (again, if it was playing).</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || SceneObject.Engine is null) return;
        var clip = AudioClipLibrary.Find(Clip);
        var system = Engine.GetService<AudioSystem>();
        if (clip is null)
        {
            if (!string.IsNullOrEmpty(Clip)) system?.ReportUnknownClip(Clip!, this);
            Stop();
            return;
        }
        State.IsPlaying = true;
        State.Time = 0f;
        system?.Start(this, clip);
    }

    public void Stop()
    {
        if (Own is not { } p) return;
        p.IsPlaying = false;
        p.Time = 0f;
        SceneObject?.Engine?.GetService<AudioSystem>()?.Release(this);
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisabled() => Stop();

    /// <summary>What <see cref="AudioSystem"/> keeps for a source between frames.</summary>
    internal sealed class Playback(AudioSource source)
    {
        public readonly AudioSource Source = source;
        public bool IsPlaying;
        public float Time;
        public int Voice;
        public bool HasVoice;
        public bool JustStarted;
        public bool Tracked;
        public float SentVolume;
        public float SentPitch;
    }
}
