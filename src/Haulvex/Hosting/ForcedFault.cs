using Haulvex.Platform.Core;

namespace Haulvex.Hosting;

/// <summary>
/// --fault-at N: throws inside the engine frame N, at its end (after the scene's components ran), as
/// a fault in the game would; for checking crash reports and their replays.
/// </summary>
internal static class ForcedFault
{
    public static void Arm(Engine engine, int frame)
    {
        int frames = 0;
        engine.FrameEnded += () =>
        {
            if (++frames == frame)
                throw new InvalidOperationException($"forced fault at frame {frame} in scene '{engine.ActiveSceneName}'");
        };
    }
}
