using Haulvex.Game.Flow;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Adverts;
using Haulvex.Platform.Analytics;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.Storage;

namespace Haulvex.Game.Tests.Flow;

/// <summary>
/// A headless engine for level-flow tests: an in-memory log, settings store and analytics, a fake
/// device and a run report, and a build list whose given index holds a level with the HUD
/// (<see cref="LevelHud"/>); the indices below it are empty placeholders (index 1 is "Menu").
/// Every rig starts with no GameMode flag set and the flow's statics cleared.
/// </summary>
internal sealed class FlowRig
{
    public const float FrameSeconds = 1f / 60f;

    public readonly MemoryLog Log = new();
    public readonly MemorySettingsStore Settings;
    public readonly MemoryAnalytics Analytics = new();
    public readonly FakeDevice Device = new();
    public readonly RunReport Report = new();
    public readonly SceneList Scenes = new();
    public readonly Engine Engine;

    public FlowRig()
    {
        Settings = new MemorySettingsStore(Log);
        Engine = new Engine(Scenes, Log, Settings) { RethrowErrors = true };
        Engine.SetService<IAnalyticsService>(Analytics);
        Engine.SetService<IUsageStatsService>(Analytics);
        Engine.SetService<IDeviceServices>(Device);
        Engine.SetService(Report);
        GameModes.Select(null);
        CustomAnalytics.Attach(Engine);
    }

    public LevelHud Hud { get; private set; } = null!;

    public gameManager Manager => gameManager.IntanceGo;

    public IEnumerable<string> DesignEvents => Analytics.DesignEvents;

    public bool Paused => AudioListenerState.Of(Engine).Paused;

    /// <summary>Adverts on, as the availability check leaves them.</summary>
    public FlowRig WithAdverts()
    {
        Settings.SetInt(SettingsKeys.CheckAds, 1);
        return this;
    }

    public FakeAdNetwork UseFakeNetwork()
    {
        var network = new FakeAdNetwork();
        Engine.SetService<IAdNetwork>(network);
        Engine.SetService<IMobileAds>(network);
        return network;
    }

    /// <summary>Creates the advert service that a menu would have left running.</summary>
    public AdsCallerManager StartAdService() => Engine.CreateObject("AdsCaller").AddComponent<AdsCallerManager>();

    /// <summary>Builds (once) and loads the level at <paramref name="buildIndex"/>, then runs its first frame.</summary>
    public LevelHud LoadLevel(string name = "Level3", int buildIndex = 4, Action<LevelHud>? configure = null, bool firstFrame = true)
    {
        while (Scenes.Count < buildIndex) Scenes.Add(Scenes.Count == 1 ? "Menu" : "Placeholder" + Scenes.Count, _ => { });
        if (Scenes.Count == buildIndex)
            Scenes.Add(name, e =>
            {
                Hud = LevelHud.Build(e);
                configure?.Invoke(Hud);
            });
        Engine.LoadSceneNow(buildIndex);
        if (firstFrame) Step();
        return Hud;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(FrameSeconds);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>Steps until <paramref name="done"/> holds; returns the frames it took (fails after <paramref name="limit"/>).</summary>
    public int StepUntil(Func<bool> done, int limit = 2000)
    {
        for (int i = 1; i <= limit; i++)
        {
            Step();
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException($"the condition did not hold within {limit} frames");
    }
}
