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
/// </summary>
public static class DesktopLayers
{
    public static List<IWindowLayer> Create(Engine engine, LaunchOptions options, string dataFolder)
    {
        var layers = new List<IWindowLayer> { new SceneRenderer(), new UiLayer(), new RaylibAudioLayer(), new ScriptScreenshotLayer() };
        if (!options.FixedStep) layers.Insert(0, new DesktopInputLayer(dataFolder));
        return layers;
    }
}
