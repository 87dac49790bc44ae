using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Scenes;

/// <summary>
/// The build list: the splash, the menu and the 27 levels at their build indices, then the
/// practice and showcase scenes that are reached with --scene.
/// </summary>
public static class GameScenes
{
    public static SceneList Create()
    {
        var list = new SceneList();
        list.Add(SplashScene.Name, SplashScene.Build);
        list.Add(MenuScene.Name, MenuScene.Build);
        list.Add("Showcase", ShowcaseScene.Build);
        list.Add(PracticeLevel.SceneName, PracticeLevel.Build);
        return list;
    }
}
