using Haulvex.Platform.Diagnostics;

namespace Haulvex.Platform.Device;

/// <summary>A stand-in clipboard for runs without a window: it writes the text to the log.</summary>
public sealed class LogClipboard : IClipboard
{
    private readonly ILog log;

    public LogClipboard(ILog log) => this.log = log;

    public void SetText(string text) => log.Info($"device: clipboard: {text}");
}
