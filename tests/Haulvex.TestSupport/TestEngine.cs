using Haulvex.Platform.Core;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.Storage;

namespace Haulvex.TestSupport;

/// <summary>
/// Headless engines for tests: an in-memory log and settings store unless others are given, and
/// hook errors rethrown so a failing component fails its test. Frames are 1/60 s, as the game runs.
/// </summary>
public static class TestEngine
{
    public const float FrameSeconds = 1f / 60f;

    public static Engine Create(SceneList? scenes = null, ILog? log = null, ISettingsStore? settings = null) =>
        new(scenes, log, settings) { RethrowErrors = true };

    /// <summary>A fresh engine holding one fixture scene made by <paramref name="build"/>.</summary>
    public static Engine Load(Action<Engine> build, string name = "Fixture")
    {
        var engine = Create();
        engine.LoadSceneNow(name, e => build(e));
        return engine;
    }
}
