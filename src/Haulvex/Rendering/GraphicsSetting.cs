using Haulvex.CommandLine;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.Storage;

namespace Haulvex.Rendering;

/// <summary>
/// The player's graphics preset, stored under the options panel's key (<see cref="Haulvex.Game.Frontend.GraphicsOption.Key"/>): 0 automatic (Low on a software
/// renderer, High otherwise), 1 Low, 2 High. The renderer reads it every frame, so a control that
/// writes it takes effect at once; --graphics overrides it for one run without storing it.
/// </summary>
public static class GraphicsSetting
{
    public const string Key = Haulvex.Game.Frontend.GraphicsOption.Key;
    public const int Auto = 0, Low = 1, High = 2;

    /// <summary>The stored choice; null for automatic (also for a missing or unknown value).</summary>
    public static GraphicsPreset? Read(ISettingsStore settings) => settings.GetInt(Key) switch
    {
        Low => GraphicsPreset.Low,
        High => GraphicsPreset.High,
        _ => null,
    };

    public static void Write(ISettingsStore settings, GraphicsPreset? preset) =>
        settings.SetInt(Key, preset switch { GraphicsPreset.Low => Low, GraphicsPreset.High => High, _ => Auto });

    /// <summary>What the renderer is asked for: the command line's choice when given, else the stored one.</summary>
    public static GraphicsPreset? Requested(GraphicsChoice choice, ISettingsStore settings) => choice switch
    {
        GraphicsChoice.Low => GraphicsPreset.Low,
        GraphicsChoice.High => GraphicsPreset.High,
        GraphicsChoice.Auto => null,
        _ => Read(settings),
    };
}
