namespace Haulvex.Hosting;

/// <summary>
/// Runs the game without a window or audio: fixed 1/60 s frames, as fast as the machine allows,
/// so a run with the same arguments and script is the same run every time. A replay's run steps
/// the recorded time of each frame instead (<paramref name="deltas"/> of <see cref="Run"/>).
/// </summary>
internal static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public static void Run(GameLoop loop, IReadOnlyList<float>? deltas = null)
    {
        while (!loop.ShouldStop)
        {
            loop.BeginFrame();
            loop.RunFrame(deltas is not null && loop.Frames < deltas.Count ? deltas[(int)loop.Frames] : FrameSeconds);
        }
    }
}
