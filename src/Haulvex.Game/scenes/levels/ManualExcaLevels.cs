using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>The builders of the ManualExcuvator levels by number (1 to 8); null for a level not built yet.</summary>
public static class ManualExcaLevels
{
    public static SceneBuilder? Builder(int n) => n switch
    {
        1 => ManualExca1Scene.Build,
        2 => ManualExca2Scene.Build,
        3 => ManualExca3Scene.Build,
        4 => ManualExca4Scene.Build,
        5 => ManualExca5Scene.Build,
        6 => ManualExca6Scene.Build,
        7 => ManualExca7Scene.Build,
        8 => ManualExca8Scene.Build,
        _ => null,
    };
}
