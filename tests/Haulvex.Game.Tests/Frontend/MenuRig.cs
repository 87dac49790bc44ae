using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes;
using Haulvex.Platform.Analytics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Input;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.Storage;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Frontend;

/// <summary>
/// A headless engine with the game's platform systems, an in-memory log, store and analytics and a
/// fake device, whose build list holds the real splash and menu and, at indices 2 to 28, empty
/// stand-ins named as the levels are, so a requested level shows up as the loaded build index.
/// Every rig starts with no GameMode flag set.
/// </summary>
internal sealed class MenuRig
{
    public const float FrameSeconds = 1f / 60f;

    public readonly MemoryLog Log = new();
    public readonly MemorySettingsStore Settings;
    public readonly MemoryAnalytics Analytics = new();
    public readonly FakeDevice Device = new();
    public readonly Engine Engine;

    public MenuRig(SceneList? scenes = null)
    {
        Settings = new MemorySettingsStore(Log);
        Engine = new Engine(scenes ?? BuildList(), Log, Settings) { RethrowErrors = true };
        Engine.SetService<IAnalyticsService>(Analytics);
        Engine.SetService<IUsageStatsService>(Analytics);
        Engine.SetService<IDeviceServices>(Device);
        GameServices.Install(Engine);
        GameModes.Select(null);
    }

    /// <summary>The level scene names by build index, as the build plan lays them out.</summary>
    public static IEnumerable<string> LevelNames() =>
        Enumerable.Range(1, 14).Select(n => "Level" + n)
            .Concat(Enumerable.Range(1, 5).Select(n => "LevelExca_" + n))
            .Concat(Enumerable.Range(1, 8).Select(n => "ManualExca_" + n));

    public static SceneList BuildList()
    {
        var list = new SceneList();
        list.Add(SplashScene.Name, SplashScene.Build);
        list.Add(MenuScene.Name, MenuScene.Build);
        foreach (var name in LevelNames()) list.Add(name, _ => { });
        return list;
    }

    public mainMenu Menu => mainMenu.Instance;

    public IEnumerable<string> DesignEvents => Analytics.DesignEvents;

    public IEnumerable<string> CustomEvents => Analytics.CustomEvents;

    /// <summary>Loads the menu and runs its first frame.</summary>
    public mainMenu LoadMenu()
    {
        Engine.LoadSceneNow(1);
        Step();
        return Menu;
    }

    /// <summary>Loads the menu and waits until its loading panel has closed.</summary>
    public mainMenu OpenMenu()
    {
        LoadMenu();
        StepSeconds(mainMenu.LoadingPanelSeconds + 0.1f);
        return Menu;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Input.BeginFrame();
            Engine.Frame(FrameSeconds);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>Taps the topmost active button with this label or object name, as a finger would: down one frame, up the next.</summary>
    public void Tap(string labelOrName)
    {
        var ui = Engine.Require<UiSystem>();
        Assert.True(ui.TryLocate(labelOrName, out var point), $"no active button \"{labelOrName}\"");
        Engine.Input.BeginFrame();
        Engine.Input.SetPointer(point, true);
        Engine.Frame(FrameSeconds);
        Engine.Input.BeginFrame();
        Engine.Input.SetPointer(point, false);
        Engine.Frame(FrameSeconds);
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void PressKey(Key key)
    {
        Engine.Input.BeginFrame();
        Engine.Input.SetKey(key, true);
        Engine.Frame(FrameSeconds);
        Engine.Input.BeginFrame();
        Engine.Input.SetKey(key, false);
        Engine.Frame(FrameSeconds);
    }

    public SceneObject Get(string path)
    {
        foreach (var o in Engine.AllObjects())
            if (o.Path == path || o.Path.EndsWith("/" + path, StringComparison.Ordinal)) return o;
        throw new Xunit.Sdk.XunitException($"no object '{path}'");
    }
}
