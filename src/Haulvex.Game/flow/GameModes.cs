using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;

namespace Haulvex.Game.Flow;

/// <summary>
/// The mode table and the rules built on it: which mode is being played (the menu's three flags,
/// tested in the order ForkLift, Excuvator, ManualExcuvator) and the level's number within its mode.
/// </summary>
public static class GameModes
{
    public static readonly GameModeInfo ForkLift =
        new(GameMode.ForkLift, "ForkLift_", "firsttime", SettingsKeys.Level, 14, 2, null);

    public static readonly GameModeInfo Excuvator =
        new(GameMode.Excuvator, "Excuvator_", "firsttimeExc", SettingsKeys.LevelExcu, 5, 16, "LevelExca_");

    public static readonly GameModeInfo ManualExcuvator =
        new(GameMode.ManualExcuvator, "ManualExcuvator_", "firsttimeManualExc", SettingsKeys.LevelManualExcu, 8, 21, "ManualExca_");

    public static IReadOnlyList<GameModeInfo> All { get; } = [ForkLift, Excuvator, ManualExcuvator];

    public static GameModeInfo Info(GameMode mode) => mode switch
    {
        GameMode.ForkLift => ForkLift,
        GameMode.Excuvator => Excuvator,
        GameMode.ManualExcuvator => ManualExcuvator,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
    };

    /// <summary>The mode of the first set flag; null when none is set (a level started without the menu).</summary>
    public static GameMode? Current =>
        mainMenu.forkLiftBool ? GameMode.ForkLift
        : mainMenu.excuvatorBool ? GameMode.Excuvator
        : mainMenu.manualExcuvatorBool ? GameMode.ManualExcuvator
        : null;

    /// <summary>Sets exactly one flag (null clears all three), as the menu does when a mode is picked.</summary>
    public static void Select(GameMode? mode)
    {
        mainMenu.forkLiftBool = mode == GameMode.ForkLift;
        mainMenu.excuvatorBool = mode == GameMode.Excuvator;
        mainMenu.manualExcuvatorBool = mode == GameMode.ManualExcuvator;
    }

    /// <summary>
    /// currentLevelNumber: the loaded scene's build index minus 1, unless the current mode is an
    /// excavator mode and the scene's name is that mode's prefix followed by one of its level digits,
    /// which then gives the number ("LevelExca_5" is 5 wherever it sits in the build list).
    /// </summary>
    public static int CurrentLevelNumber(Engine engine) => LevelNumberOf(Current, engine.ActiveSceneIndex, engine.ActiveSceneName);

    public static int LevelNumberOf(GameMode? mode, int buildIndex, string sceneName)
    {
        int number = buildIndex - 1;
        if (mode is GameMode.Excuvator or GameMode.ManualExcuvator)
        {
            var info = Info(mode.Value);
            int k = info.LevelOfSceneName(sceneName, 1, info.LevelCount);
            if (k != 0) number = k;
        }
        return number;
    }

    /// <summary>The run report's name for a mode.</summary>
    public static PlayMode ToPlayMode(GameMode? mode) => mode switch
    {
        GameMode.ForkLift => PlayMode.Forklift,
        GameMode.Excuvator => PlayMode.Excavator,
        GameMode.ManualExcuvator => PlayMode.Manual,
        _ => PlayMode.None,
    };
}
