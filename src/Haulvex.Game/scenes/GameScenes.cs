using Haulvex.Game.Scenes.Levels;
using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Scenes;

/// <summary>
/// The build list: the splash (0), the menu (1), the 14 ForkLift levels (2 to 15), the 5 Excuvator
/// levels (16 to 20) and the 8 ManualExcuvator levels (21 to 28), then the practice and showcase
/// scenes that are reached with --scene. A level not built yet holds its index with a stand-in
/// (<see cref="LevelStandIns"/>) until <see cref="ForkLiftLevels"/> or <see cref="ExcuvatorLevels"/> has its builder.
/// </summary>
public static class GameScenes
{
    public static SceneList Create()
    {
        var list = new SceneList();
        list.Add(SplashScene.Name, SplashScene.Build);
        list.Add(MenuScene.Name, MenuScene.Build);

        for (int n = 1; n <= 14; n++)
        {
            string name = LevelNames.ForkLiftLevel(n);
            list.Add(name, ForkLiftLevels.Builder(n) ?? LevelStandIns.InConstruction(name));
        }
        for (int n = 1; n <= LevelNames.Excuvator.Count; n++)
        {
            string name = LevelNames.Excuvator[n - 1];
            list.Add(name, ExcuvatorLevels.Builder(n) ?? LevelStandIns.ComingSoon(name));
        }
        for (int n = 1; n <= LevelNames.ManualExcuvator.Count; n++)
        {
            string name = LevelNames.ManualExcuvator[n - 1];
            list.Add(name, ManualExcaLevels.Builder(n) ?? LevelStandIns.ComingSoon(name));
        }

        list.Add("Showcase", ShowcaseScene.Build);
        list.Add(DrivingYardScene.SceneName, DrivingYardScene.Build);
        list.Add(PracticeLevel.SceneName, PracticeLevel.Build);
        list.Add(ForkliftYardScene.SceneName, ForkliftYardScene.Build);
        return list;
    }

}
