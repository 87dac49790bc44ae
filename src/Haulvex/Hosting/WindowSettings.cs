namespace Haulvex.Hosting;

/// <summary>How the window opens: size, fullscreen, multisampling (high graphics preset only), and the --screenshot file.</summary>
internal sealed record WindowSettings(int Width, int Height, bool Fullscreen, bool Msaa, string? ScreenshotPath)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = 960;
    public const int MinHeight = 540;
}
