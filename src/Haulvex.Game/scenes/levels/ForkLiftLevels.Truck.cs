/*
 * Fills the odd keys 3 to 9 while Collect builds the shared dictionary; without an entry, Builder
 * returns null.
 */
using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Scenes.Levels;

// The truck delivery levels: 3, 5, 7 and 9.
public static partial class ForkLiftLevels
{
    static partial void AddTruckLevels(Dictionary<int, SceneBuilder> builders)
    {
        builders[3] = Level3Scene.Build;
        builders[5] = Level5Scene.Build;
        builders[7] = Level7Scene.Build;
        builders[9] = Level9Scene.Build;
    }
}
