using Haulvex.Audio;
using Haulvex.CommandLine;
using Haulvex.Input;
using Haulvex.Platform.Core;
using Haulvex.Rendering;
using Haulvex.Ui;

namespace Haulvex.Hosting;

/// <summary>
/// The window layers of the desktop shell (input, renderer, UI, audio, the input script's pictures); each runs in its own Order.
/// A --fixed-step run leaves out the device input: only its input script drives it, as headless.
/// The frame statistics overlay (F3) comes last, over everything.
/// </summary>
public static class DesktopLayers
{
    public static List<IWindowLayer> Create(Engine engine, LaunchOptions options, string dataFolder)
    {
        // Without --graphics the renderer follows the stored setting while the game runs.
        var renderer = new SceneRenderer(GraphicsSetting.Requested(options.Graphics, engine.Settings), followSetting: options.Graphics == GraphicsChoice.Stored);
        var layers = new List<IWindowLayer> { renderer, new UiLayer(), new RaylibAudioLayer(), new ScriptScreenshotLayer(), new FrameStatsOverlay(renderer) };
        if (!options.FixedStep) layers.Insert(0, new DesktopInputLayer(dataFolder));
        return layers;
    }
}
