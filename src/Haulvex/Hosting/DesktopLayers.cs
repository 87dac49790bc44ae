using Haulvex.Audio;
using Haulvex.CommandLine;
using Haulvex.Input;
using Haulvex.Platform.Core;
using Haulvex.Rendering;
using Haulvex.Ui;

namespace Haulvex.Hosting;

/// <summary>The window layers of the desktop shell (input, renderer, UI, audio); each runs in its own Order.</summary>
public static class DesktopLayers
{
    public static List<IWindowLayer> Create(Engine engine, LaunchOptions options, string dataFolder) =>
    [
        new DesktopInputLayer(dataFolder),
        new SceneRenderer(),
        new UiLayer(),
        new RaylibAudioLayer(),
    ];
}
