namespace Haulvex.Hosting;

/// <summary>
/// How the window opens: size, fullscreen, multisampling (high graphics preset only), the
/// --screenshot file and the frame of its extra shot (--screenshot-at), and whether frames step a
/// fixed 1/60 s (--fixed-step), or the time steps of a replay being played (<see cref="FrameDeltas"/>).
/// </summary>
internal sealed record WindowSettings(int Width, int Height, bool Fullscreen, bool Msaa, string? ScreenshotPath,
    bool FixedStep = false, int? ScreenshotAtFrame = null, IReadOnlyList<float>? FrameDeltas = null)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = 960;
    public const int MinHeight = 540;
}
