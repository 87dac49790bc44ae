/*
 * Drives an AudioSystem through whole engine frames and checks what its sources ask of a recording
 * backend. Sources are components on scene objects: Play opens a backend voice, and later frames
 * push volume, pitch, pause and stop to it. The tests compare both sides, the source's IsPlaying
 * and PlaybackTime against the backend's voices, because either could go stale alone. Many changes
 * reach the backend only on the next frame, so a frame is run before the check.
 */
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Diagnostics;

namespace Haulvex.Platform.Tests.Audio;

public class AudioSystemTests
{
    private const float Dt = 1f / 60f;

    private readonly Engine engine = new() { RethrowErrors = true };
    private readonly RecordingAudioBackend backend = new();
    private readonly AudioSystem system;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so engine, backend and system start
    /// fresh every time.
    /// </summary>
    public AudioSystemTests() => system = AudioSystem.Install(engine, backend);

    /// <summary>
    /// Adds the source before its clip is set, so nothing sounds until the test calls Play. Without
    /// an owner it gets an object of its own.
    /// </summary>
    private AudioSource Source(string clip, bool loop = false, SceneObject? owner = null)
    {
        var source = (owner ?? engine.CreateObject("speaker")).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) engine.Frame(Dt);
    }

    [Fact]
    public void Destroying_the_object_of_a_playing_source_stops_its_voice_that_frame()
    {
        var engineHum = Source(AudioClipLibrary.Engine, loop: true);
        engineHum.Play();
        Frames(3);
        // Shows that the voice was audible first, so the empty lists below are the effect of the
        // destroy.
        Assert.Single(backend.Heard);

        engine.Destroy(engineHum.SceneObject);
        engine.Frame(Dt);

        Assert.Empty(backend.Live);
        Assert.False(engineHum.IsPlaying);
        Assert.Empty(system.Playing);
    }

    [Fact]
    public void Deactivating_or_disabling_stops_and_a_disabled_source_does_not_play()
    {
        var a = Source(AudioClipLibrary.Music, loop: true);
        var b = Source(AudioClipLibrary.Horn);
        a.Play();
        b.Play();
        // Two ways to silence a source are tested together: one through its object, the other
        // through the component itself.
        a.SceneObject.SetActive(false);
        b.Enabled = false;
        engine.Frame(Dt);
        Assert.Empty(backend.Live);

        b.Play();
        Assert.False(b.IsPlaying);
        Assert.Empty(backend.Live);
    }

    /// <summary>Frames until the source stops, counting the frame it was played in.</summary>
    private int FramesUntilSilent(AudioSource source, int limit = 1000)
    {
        // Returns 1 if the source stops in the first frame. If it outlasts the limit the result is
        // -1, which falls outside any range the caller accepts.
        for (int frames = 1; frames <= limit; frames++)
        {
            engine.Frame(Dt);
            if (!source.IsPlaying) return frames;
        }
        return -1;
    }

    [Theory]
    [InlineData(AudioClipLibrary.Click, 1f, 3)]   // 0.05 s
    [InlineData(AudioClipLibrary.Horn, 1f, 48)]   // 0.8 s
    [InlineData(AudioClipLibrary.Horn, 0.5f, 96)] // half speed: twice as long
    [InlineData(AudioClipLibrary.Crash, 2f, 36)]  // 1.2 s at double speed
    public void A_one_shot_ends_its_length_over_its_pitch_after_it_started_even_at_time_scale_0(string clip, float pitch, int frames)
    {
        engine.Time.TimeScale = 0f; // a paused game still hears its sounds
        var source = Source(clip);
        source.Pitch = pitch;
        source.Play();
        // The frame it started in does not count; float sums may take one frame more.
        Assert.InRange(FramesUntilSilent(source), frames + 1, frames + 2);
        Assert.Empty(backend.Live);
        Assert.Empty(system.Playing);
    }

    [Fact]
    public void A_loop_goes_on_and_wraps_its_time()
    {
        var hum = Source(AudioClipLibrary.Engine, loop: true); // 1 s
        hum.Play();
        Frames(150);
        Assert.True(hum.IsPlaying);
        Assert.Equal([AudioClipLibrary.Engine], backend.Live.Select(v => v.Clip));
        // The first of the 150 frames does not advance the time, so 149 / 60 = 2.483 s has played,
        // which wraps to 0.483 in the 1 s clip.
        Assert.Equal(149f / 60f % 1f, hum.PlaybackTime, 3);
    }

    [Fact]
    public void The_global_pause_silences_everything_and_holds_playback_time()
    {
        var music = Source(AudioClipLibrary.Music, loop: true);
        music.Play();
        Frames(30);
        float before = music.PlaybackTime;

        system.Listener.Paused = true;
        var click = Source(AudioClipLibrary.Click);
        click.Play(); // played during the pause: starts when it is lifted
        Frames(30);
        Assert.Empty(backend.Heard);
        // Compared without a tolerance: the time must be held, not advanced by even a small step.
        Assert.Equal(before, music.PlaybackTime);
        Assert.True(music.IsPlaying);
        Assert.True(click.IsPlaying);

        system.Listener.Paused = false;
        engine.Frame(Dt);
        // Voices are listed in the order they were opened, so music comes before the click that
        // was played during the pause.
        Assert.Equal([AudioClipLibrary.Music, AudioClipLibrary.Click], backend.Heard.Select(v => v.Clip));
        Assert.Single(backend.Voices.Values, v => v.Clip == AudioClipLibrary.Music); // resumed, not restarted
    }

    [Fact]
    public void Volume_mute_master_volume_and_pitch_reach_the_voice()
    {
        var hum = Source(AudioClipLibrary.Engine, loop: true);
        hum.Volume = 0.6f;
        hum.Play();
        // No frame has run yet, so Play itself must open the voice with the source's volume.
        var voice = backend.Voices.Values.Single();
        Assert.Equal(0.6f, voice.Volume, 4);

        system.Listener.Volume = 0.5f;
        hum.Pitch = 1.8f;
        engine.Frame(Dt);
        // The voice gets the product of source and listener volume: 0.6 * 0.5 = 0.3.
        Assert.Equal(0.3f, voice.Volume, 4);
        Assert.Equal(1.8f, voice.Pitch, 4);

        hum.Mute = true;
        engine.Frame(Dt);
        Assert.Equal(0f, voice.Volume);
        // Muting only brings the voice to zero volume. The source goes on playing, so unmuting
        // need not restart it.
        Assert.True(hum.IsPlaying);
    }

    [Fact]
    public void Play_restarts_and_play_on_awake_plays_each_time_the_object_becomes_active()
    {
        var owner = engine.CreateObject("menu music");
        // Deactivated before the component is added, so that clip, loop and PlayOnAwake are all
        // set by the time the object becomes active.
        owner.SetActive(false);
        var music = owner.AddComponent<AudioSource>();
        music.Clip = AudioClipLibrary.Music;
        music.Loop = true;
        music.PlayOnAwake = true;
        Assert.False(music.IsPlaying);

        owner.SetActive(true);
        Assert.True(music.IsPlaying);
        music.Play();
        Assert.Single(backend.Live); // the first voice was stopped for the restart
        // The backend keeps stopped voices in its record, so the restart shows up as a second
        // entry beside the one live voice.
        Assert.Equal(2, backend.Voices.Count);

        owner.SetActive(false);
        owner.SetActive(true);
        Assert.Single(backend.Live);
    }

    [Fact]
    public void A_copy_of_a_playing_source_starts_silent_and_leaves_the_original_alone()
    {
        var horn = Source(AudioClipLibrary.Horn);
        horn.Play();
        var shelf = engine.CreateObject("shelf");
        // A copy placed under an inactive parent is never active itself, which gives the second
        // case: a source whose creation hook has not run.
        shelf.SetActive(false);
        var live = engine.Instantiate(horn.SceneObject).GetComponent<AudioSource>()!;
        var stored = engine.Instantiate(horn.SceneObject, shelf.Transform).GetComponent<AudioSource>()!; // never created
        engine.Frame(Dt);
        Assert.False(live.IsPlaying);
        Assert.False(stored.IsPlaying);

        // If a copy had taken over the original's voice, destroying it would stop that voice. The
        // horn must survive the end of both copies.
        engine.Destroy(live.SceneObject);
        engine.Destroy(stored.SceneObject);
        engine.Frame(Dt);
        Assert.Single(backend.Live);
        Assert.True(horn.IsPlaying);
    }

    [Fact]
    public void An_unknown_clip_plays_nothing_and_is_logged_once()
    {
        var log = new MemoryLog();
        // Set after the system was installed in the constructor, so the message must go to the log
        // the engine holds when Play is called.
        engine.Log = log;
        // The misspelling is deliberate: the name must match no clip in the library.
        var s = Source("enigne");
        s.Play();
        s.Play();
        Assert.False(s.IsPlaying);
        Assert.Empty(backend.Voices);
        Assert.Single(log.Lines, l => l.Contains("\"enigne\""));
    }

    [Fact]
    public void Installing_again_moves_playing_sources_to_the_new_backend()
    {
        var hum = Source(AudioClipLibrary.Engine, loop: true);
        hum.Play();
        var second = new RecordingAudioBackend();
        // A second install on the same engine returns the existing system with its backend
        // swapped, so references to the system stay valid.
        Assert.Same(system, AudioSystem.Install(engine, second));
        engine.Frame(Dt);
        // The old backend's voice has to be stopped as well, or the hum would sound on both.
        Assert.Empty(backend.Live);
        Assert.Single(second.Heard);
    }
}
