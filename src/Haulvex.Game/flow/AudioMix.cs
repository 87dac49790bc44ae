using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Flow;

/// <summary>
/// The player's music and effects volumes, stored as 0 to 100 under their own keys (missing: full
/// volume) beside the sound on/off choice, which they do not touch: sound off still silences all.
/// </summary>
public static class AudioMix
{
    public const string MusicVolumeKey = "musicVolume";
    public const string EffectsVolumeKey = "effectsVolume";
    public const int Full = 100;

    /// <summary>The stored volume of <paramref name="key"/>, 0 to 100.</summary>
    public static int Stored(Engine engine, string key) =>
        engine.Settings.HasKey(key) ? engine.Settings.GetIntInRange(key, 0, Full) : Full;

    /// <summary>Stores <paramref name="percent"/> (clamped to 0–100) under <paramref name="key"/> and applies both volumes.</summary>
    public static void Store(Engine engine, string key, int percent)
    {
        engine.Settings.SetInt(key, Math.Clamp(percent, 0, Full));
        Apply(engine);
    }

    /// <summary>Sets the listener's music and effects volumes from the store.</summary>
    public static void Apply(Engine engine)
    {
        var listener = AudioListenerState.Of(engine);
        listener.MusicVolume = Stored(engine, MusicVolumeKey) / (float)Full;
        listener.EffectsVolume = Stored(engine, EffectsVolumeKey) / (float)Full;
    }
}
