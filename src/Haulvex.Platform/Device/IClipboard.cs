namespace Haulvex.Platform.Device;

/// <summary>The system clipboard, supplied by the desktop shell (the platform cannot reach it without a window).</summary>
public interface IClipboard
{
    void SetText(string text);
}
