using Haulvex.Game;
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Platform.Core;

namespace Haulvex.WindowTests;

/// <summary>
/// Which level scenes of the game's build list are built: each is loaded headless in an engine of
/// its own, and a scene holding a <see cref="LevelStandIn"/> is not. A scene that fails to load
/// counts as built, so its picture run shows the failure instead of skipping it.
/// </summary>
internal static class BuiltLevels
{
    public static HashSet<string> Find()
    {
        var scenes = GameScenes.Create();
        var built = new HashSet<string>(StringComparer.Ordinal);
        foreach (var level in LevelNames.All)
        {
            int index = scenes.IndexOf(level);
            if (index < 0) continue;
            if (!IsStandIn(new Engine(scenes), index)) built.Add(level);
        }
        return built;
    }

    private static bool IsStandIn(Engine engine, int index)
    {
        try
        {
            GameServices.Install(engine);
            engine.LoadSceneNow(index);
            return engine.FindObjectOfType<LevelStandIn>() is not null;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
