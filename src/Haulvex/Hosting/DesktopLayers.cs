using Haulvex.CommandLine;
using Haulvex.Platform.Core;

namespace Haulvex.Hosting;

/// <summary>The window layers of the desktop shell (renderer, UI, input, audio), in the order they are made.</summary>
public static class DesktopLayers
{
    public static List<IWindowLayer> Create(Engine engine, LaunchOptions options) => new();
}
