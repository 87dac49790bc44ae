using Haulvex.Hosting;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Raylib_cs;

namespace Haulvex.Audio;

/// <summary>
/// The window's sound: synthesizes every clip of <see cref="AudioClipLibrary"/> at load and installs
/// <see cref="AudioSystem"/> on a raylib backend. Without an output device it logs one line and
/// installs the silent backend instead (a warning: the player hears nothing); the game runs the same either way. The window host opens and
/// closes the device (before <see cref="Load"/>, after <see cref="Unload"/>); trying again here would
/// only repeat the driver's complaints on a machine without one.
/// </summary>
public sealed class RaylibAudioLayer : IWindowLayer
{
    private RaylibAudioBackend? backend;
    private AudioSystem? system;

    /// <summary>Made before the window host opens the device, so ALSA's complaints are quieted by then.</summary>
    public RaylibAudioLayer() => AlsaErrorSilencer.Silence();

    public int Order => 500;

    public void Load(Engine engine)
    {
        if (!Raylib.IsAudioDeviceReady())
        {
            engine.Log.Warn("audio: no output device, running silent");
            system = AudioSystem.Install(engine, new NullAudioBackend());
            return;
        }
        var pcm = AudioClipLibrary.All.ToDictionary(c => c.Name, c => ClipSynthesizer.Synthesize(c.Name), StringComparer.Ordinal);
        backend = new RaylibAudioBackend(pcm);
        system = AudioSystem.Install(engine, backend);
    }

    public void Unload()
    {
        // Silence the sources' voices before the sounds they use are freed.
        if (system is not null) system.Backend = new NullAudioBackend();
        backend?.Dispose();
        backend = null;
    }
}
