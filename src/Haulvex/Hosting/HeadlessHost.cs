namespace Haulvex.Hosting;

/// <summary>
/// Runs the game without a window or audio: fixed 1/60 s frames, as fast as the machine allows,
/// so a run with the same arguments and script is the same run every time.
/// </summary>
internal static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public static void Run(GameLoop loop)
    {
        while (!loop.ShouldStop)
        {
            loop.BeginFrame();
            loop.RunFrame(FrameSeconds);
        }
    }
}
