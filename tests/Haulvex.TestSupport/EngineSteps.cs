using Haulvex.Platform.Core;
using Haulvex.Platform.Input;

namespace Haulvex.TestSupport;

/// <summary>
/// Runs an engine's frames as a host does: the input's edges are cleared before every frame, then
/// <c>feed</c> (if given) sets this frame's input, then the frame runs. Each call makes the engine
/// current, so a test that drives several engines reads the right one's statics afterwards.
/// </summary>
public static class EngineSteps
{
    public static void Step(this Engine engine, int frames = 1, float frameSeconds = TestEngine.FrameSeconds, Action<InputState>? feed = null)
    {
        engine.MakeCurrent();
        for (int i = 0; i < frames; i++)
        {
            engine.Input.BeginFrame();
            feed?.Invoke(engine.Input);
            engine.Frame(frameSeconds);
        }
    }

    /// <summary>The frames that make up <paramref name="seconds"/>, rounded to whole frames.</summary>
    public static void StepSeconds(this Engine engine, float seconds, float frameSeconds = TestEngine.FrameSeconds, Action<InputState>? feed = null) =>
        engine.Step((int)MathF.Round(seconds / frameSeconds), frameSeconds, feed);

    /// <summary>Steps until <paramref name="done"/> holds and returns the frames it took; fails the test after <paramref name="limit"/>.</summary>
    public static int StepUntil(this Engine engine, Func<bool> done, int limit = 3000, string what = "the condition",
        float frameSeconds = TestEngine.FrameSeconds, Action<InputState>? feed = null)
    {
        for (int i = 1; i <= limit; i++)
        {
            engine.Step(1, frameSeconds, feed);
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException($"{what} did not hold within {limit} frames");
    }
}
