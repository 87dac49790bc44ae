using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes;

/// <summary>Stand-ins for the splash and the menu until the front end replaces them.</summary>
internal static class PlaceholderScenes
{
    public static void Splash(Engine engine) => engine.CreateObject("Splash");

    public static void Menu(Engine engine) => engine.CreateObject("Menu");
}
