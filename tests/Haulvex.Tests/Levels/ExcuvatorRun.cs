using System.Numerics;
using Haulvex.Game;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.UI;

namespace Haulvex.Tests.Levels;

/// <summary>An Excuvator level in an engine of its own, as the menu starts it, and what the tests read off its screen.</summary>
internal static class ExcuvatorRun
{
    public const float Step = 1f / 60f;

    /// <summary>The digging panel's hold buttons.</summary>
    public static readonly string[] PanelButtons =
    [
        ExcavatorPanel.BoomUpName, ExcavatorPanel.BoomDownName, ExcavatorPanel.ArmUpName, ExcavatorPanel.ArmDownName,
        ExcavatorPanel.BucketUpName, ExcavatorPanel.BucketDownName, ExcavatorPanel.SwingLeftName, ExcavatorPanel.SwingRightName,
    ];

    /// <summary>The level loaded headless in Excuvator mode (or <paramref name="mode"/>), its solution playing when <paramref name="autopilot"/>.</summary>
    public static Engine Load(string scene, bool autopilot = false, GameMode mode = GameMode.Excuvator)
    {
        var engine = new Engine(GameScenes.Create()) { RethrowErrors = true };
        GameServices.Install(engine);
        engine.SetService(new RunRequest { Headless = true, Autopilot = autopilot });
        GameModes.Select(mode);
        engine.LoadSceneNow(engine.SceneList.IndexOf(scene));
        return engine;
    }

    public static bool Cleared => gameManager.IntanceGo.lvlComplete.isPanelDisplayed;

    /// <summary>The middle of a widget in screen pixels (y down), as the pointer reports it.</summary>
    public static Vector2 Centre(Component widget)
    {
        var rect = widget.Rect();
        return rect.Canvas!.CanvasToScreen(rect.WorldRect.Center);
    }

    /// <summary>Unloads the level so its live lists let go of it.</summary>
    public static void Unload(this Engine engine) => engine.LoadSceneNow("Empty", _ => { });
}
