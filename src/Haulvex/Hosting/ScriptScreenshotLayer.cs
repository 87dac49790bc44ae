using Haulvex.Platform.Core;
using Haulvex.Scripting;

namespace Haulvex.Hosting;

/// <summary>
/// Saves the pictures an input script asks for ("&lt;t&gt; screenshot FILE"): drawn last, it captures
/// the finished frame of the script's event, as --screenshot does for the last frame.
/// </summary>
public sealed class ScriptScreenshotLayer : IWindowLayer
{
    public int Order => int.MaxValue;

    public void Draw(Engine engine)
    {
        if (engine.GetService<InputScriptPlayer>() is not { } script) return;
        while (script.TryTakeScreenshot(out var path))
        {
            if (Screenshot.Capture(path, out var error)) engine.Log.Info($"screenshot: saved {Path.GetFullPath(path)}");
            else engine.Log.Warn("input script: " + error);
        }
    }
}
