using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Scenes.Levels;

// The loading levels: pallets onto the truck, onto the high rack, into the warehouse.
public static partial class ForkLiftLevels
{
    static partial void AddLoadingLevels(Dictionary<int, SceneBuilder> builders)
    {
        builders[4] = Level4Scene.Build;
        builders[6] = Level6Scene.Build;
        builders[8] = Level8Scene.Build;
        builders[10] = Level10Scene.Build;
    }
}
