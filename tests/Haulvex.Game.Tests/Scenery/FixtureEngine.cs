using Haulvex.Platform.Core;

namespace Haulvex.Game.Tests.Scenery;

/// <summary>A headless engine holding one small fixture scene, stepped at 1/60 s per frame.</summary>
internal static class FixtureEngine
{
    public const float FrameSeconds = 1f / 60f;

    public static Engine Load(Action<Engine> build)
    {
        var engine = new Engine { RethrowErrors = true };
        engine.LoadSceneNow("Fixture", e => build(e));
        return engine;
    }

    public static void Step(this Engine engine, int frames = 1)
    {
        for (int i = 0; i < frames; i++) engine.Frame(FrameSeconds);
    }

    /// <summary>Steps the frames that make up <paramref name="seconds"/> (rounded to whole frames).</summary>
    public static void StepSeconds(this Engine engine, float seconds) => engine.Step((int)MathF.Round(seconds * 60f));

    public static SceneObject Get(this Engine engine, string name) => engine.AllObjects().First(o => o.Name == name);
}
