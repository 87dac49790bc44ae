namespace Haulvex.Hosting;

/// <summary>
/// Runs the game without a window or audio: fixed frames (1/60 s, or 1/N s with --frame-rate N),
/// as fast as the machine allows, so a run with the same arguments and script is the same run
/// every time. A replay's run steps the recorded time of each frame instead (<c>deltas</c>).
/// </summary>
internal static class HeadlessHost
{
    public const int DefaultFrameRate = 60;
    public const float FrameSeconds = 1f / DefaultFrameRate;

    public static void Run(GameLoop loop, int frameRate = DefaultFrameRate, IReadOnlyList<float>? deltas = null)
    {
        float frame = 1f / frameRate;
        while (!loop.ShouldStop)
        {
            loop.BeginFrame();
            loop.RunFrame(deltas is not null && loop.Frames < deltas.Count ? deltas[(int)loop.Frames] : frame);
        }
    }
}
