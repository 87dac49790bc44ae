using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>The builders of the Excuvator levels ("LevelExca_1" … "LevelExca_5") by level number.</summary>
public static class ExcuvatorLevels
{
    /// <summary>The builder of Excuvator level <paramref name="level"/>, or null while it is not built.</summary>
    public static SceneBuilder? Builder(int level) => level switch
    {
        1 => LevelExca1Scene.Build,
        2 => LevelExca2Scene.Build,
        3 => LevelExca3Scene.Build,
        4 => LevelExca4Scene.Build,
        5 => LevelExca5Scene.Build,
        _ => null,
    };
}
