/*
 * Registers the builders of levels 11 to 14 in Collect's dictionary, keyed by level number, not
 * build index.
 */
using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Scenes.Levels;

public static partial class ForkLiftLevels
{
    static partial void AddHandOverLevels(Dictionary<int, SceneBuilder> builders)
    {
        builders[11] = Level11Scene.Build;
        builders[12] = Level12Scene.Build;
        builders[13] = Level13Scene.Build;
        builders[14] = Level14Scene.Build;
    }
}
