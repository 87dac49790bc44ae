using System.Numerics;
using Haulvex.Game;
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Platform.Adverts;
using Haulvex.Platform.Analytics;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Input;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.Storage;

namespace Haulvex.TestSupport;

/// <summary>
/// A headless game for level, HUD, menu and flow tests: an in-memory log, settings store and
/// analytics, a fake device, a run request and report, and by default the game's platform systems
/// (UI, physics, audio, house adverts, actions) as a host installs them. A level goes in the build
/// list at its index, with empty placeholders below it (index 1 is "Menu"); <see cref="MenuBuildList"/>
/// holds the real splash and menu instead. A new rig is a new app start: no GameMode is set.
/// </summary>
public sealed class GameRig
{
    public const float FrameSeconds = TestEngine.FrameSeconds;

    public readonly MemoryLog Log = new();
    public readonly MemorySettingsStore Settings;
    public readonly MemoryAnalytics Analytics = new();
    public readonly FakeDevice Device = new();
    public readonly RunReport Report = new();
    public readonly RunRequest Request;
    public readonly SceneList Scenes;
    public readonly Engine Engine;

    /// <param name="systems">Install the game's platform systems; without them the engine has only what the test adds.</param>
    /// <param name="autopilot">The run asks for the level's own solution.</param>
    /// <param name="unattended">How a house rewarded video ends by itself (a headless run's answer).</param>
    public GameRig(SceneList? scenes = null, bool systems = true, bool autopilot = false, RewardedEnding? unattended = null)
    {
        Settings = new MemorySettingsStore(Log);
        Scenes = scenes ?? new SceneList();
        Engine = TestEngine.Create(Scenes, Log, Settings);
        Engine.SetService<IAnalyticsService>(Analytics);
        Engine.SetService<IUsageStatsService>(Analytics);
        Engine.SetService<IDeviceServices>(Device);
        Engine.SetService(Report);
        Request = new RunRequest { Autopilot = autopilot, Headless = true };
        Engine.SetService(Request);
        if (systems) GameServices.Install(Engine, unattended);
        CustomAnalytics.Attach(Engine);
    }

    /// <summary>The splash and the menu, and at indices 2 to 28 empty stand-ins named as the levels are.</summary>
    public static SceneList MenuBuildList()
    {
        var list = new SceneList();
        list.Add(SplashScene.Name, SplashScene.Build);
        list.Add(MenuScene.Name, MenuScene.Build);
        foreach (var name in LevelNames.All) list.Add(name, _ => { });
        return list;
    }

    /// <summary>This engine's level controller.</summary>
    public gameManager Manager => Current(() => gameManager.IntanceGo);

    /// <summary>This engine's menu.</summary>
    public mainMenu Menu => Current(() => mainMenu.Instance);

    /// <summary>The HUD of the last <see cref="LoadLevel"/>.</summary>
    public FixtureHud Hud { get; private set; } = null!;

    public IEnumerable<string> DesignEvents => Analytics.DesignEvents;

    public IEnumerable<string> CustomEvents => Analytics.CustomEvents;

    public bool Paused => AudioListenerState.Of(Engine).Paused;

    public HouseAdNetwork Network => (HouseAdNetwork)Engine.GetService<IAdNetwork>()!;

    /// <summary>Adverts on, as the availability check leaves them.</summary>
    public GameRig WithAdverts()
    {
        Settings.SetInt(SettingsKeys.CheckAds, 1);
        return this;
    }

    /// <summary>Puts a scripted advert network in place of the house one.</summary>
    public FakeAdNetwork UseFakeNetwork()
    {
        var network = new FakeAdNetwork();
        Engine.SetService<IAdNetwork>(network);
        Engine.SetService<IMobileAds>(network);
        return network;
    }

    /// <summary>Creates the advert service that a menu would have left running.</summary>
    public AdsCallerManager StartAdService() => Engine.CreateObject("AdsCaller").AddComponent<AdsCallerManager>();

    /// <summary>Puts <paramref name="build"/> in the build list at <paramref name="buildIndex"/> (once), loads it and runs its first frame.</summary>
    public void Load(string name, SceneBuilder build, int buildIndex = 4, bool firstFrame = true)
    {
        while (Scenes.Count < buildIndex) Scenes.Add(Scenes.Count == 1 ? "Menu" : "Placeholder" + Scenes.Count, _ => { });
        if (Scenes.Count == buildIndex) Scenes.Add(name, build);
        Engine.MakeCurrent();
        Engine.LoadSceneNow(buildIndex);
        if (firstFrame) Step();
    }

    /// <summary>Loads a level holding the smallest HUD (<see cref="FixtureHud"/>), <paramref name="configure"/> adding to it in the scene.</summary>
    public FixtureHud LoadLevel(string name = "Level3", int buildIndex = 4, Action<FixtureHud>? configure = null, bool firstFrame = true)
    {
        Load(name, _ =>
        {
            Hud = FixtureHud.Build(Engine);
            configure?.Invoke(Hud);
        }, buildIndex, firstFrame);
        return Hud;
    }

    /// <summary>Loads the menu (build index 1) and runs its first frame.</summary>
    public mainMenu LoadMenu()
    {
        Engine.MakeCurrent();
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

    public void Step(int frames = 1) => Engine.Step(frames);

    public void StepSeconds(float seconds) => Engine.StepSeconds(seconds);

    public int StepUntil(Func<bool> done, int limit = 3000, string what = "the condition") => Engine.StepUntil(done, limit, what);

    public bool CanTap(string label) => Engine.CanTap(label);

    public void Tap(string label) => Engine.Tap(label);

    public void TapAt(Vector2 screenPoint) => Engine.TapAt(screenPoint);

    public void Press(Key key) => Engine.Press(key);

    public SceneObject Get(string nameOrPath) => Engine.Get(nameOrPath);

    private T Current<T>(Func<T> read)
    {
        Engine.MakeCurrent();
        return read();
    }
}
