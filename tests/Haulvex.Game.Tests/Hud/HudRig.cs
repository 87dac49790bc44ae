using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Adverts;
using Haulvex.Platform.Analytics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Input;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.Storage;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Hud;

/// <summary>
/// A headless engine with the game's platform systems (UI, physics, house adverts, actions), an
/// in-memory log, settings and analytics, a fake device and a run request and report. The build
/// list holds empty placeholders (index 1 is "Menu") up to the scene under test. Input is fed the
/// way the hosts feed it: edges cleared before every frame, taps as a press frame and a release frame.
/// </summary>
internal sealed class HudRig
{
    public const float FrameSeconds = 1f / 60f;

    public readonly MemoryLog Log = new();
    public readonly MemorySettingsStore Settings;
    public readonly FakeDevice Device = new();
    public readonly RunReport Report = new();
    public readonly RunRequest Request;
    public readonly SceneList Scenes = new();
    public readonly Engine Engine;

    public HudRig(bool autopilot = false, RewardedEnding? unattended = null)
    {
        Settings = new MemorySettingsStore(Log);
        Engine = new Engine(Scenes, Log, Settings) { RethrowErrors = true };
        var analytics = new MemoryAnalytics();
        Engine.SetService<IAnalyticsService>(analytics);
        Engine.SetService<IUsageStatsService>(analytics);
        Engine.SetService<IDeviceServices>(Device);
        Engine.SetService(Report);
        Request = new RunRequest { Autopilot = autopilot, Headless = true };
        Engine.SetService(Request);
        GameModes.Select(null);
        GameServices.Install(Engine, unattended);
        CustomAnalytics.Attach(Engine);
    }

    public HouseAdNetwork Network => (HouseAdNetwork)Engine.GetService<IAdNetwork>()!;

    public gameManager Manager => gameManager.IntanceGo;

    /// <summary>Puts <paramref name="build"/> in the build list at <paramref name="buildIndex"/> and loads it.</summary>
    public void Load(string name, SceneBuilder build, int buildIndex = 4)
    {
        while (Scenes.Count < buildIndex) Scenes.Add(Scenes.Count == 1 ? "Menu" : "Placeholder" + Scenes.Count, _ => { });
        if (Scenes.Count == buildIndex) Scenes.Add(name, build);
        Engine.LoadSceneNow(buildIndex);
        Step();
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

    /// <summary>Steps until <paramref name="done"/> holds; returns the frames it took, failing after <paramref name="limit"/>.</summary>
    public int StepUntil(Func<bool> done, int limit = 3000, string what = "the condition")
    {
        for (int i = 1; i <= limit; i++)
        {
            Step();
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException($"{what} did not hold within {limit} frames");
    }

    /// <summary>Whether a tap on the button with this label or name would find it on screen now.</summary>
    public bool CanTap(string label) => UiSystem.Of(Engine).TryLocate(label, out _);

    /// <summary>Taps the topmost button with this label or name, as a player's click: pressed one frame, released the next.</summary>
    public void Tap(string label)
    {
        Assert.True(UiSystem.Of(Engine).TryLocate(label, out var point), $"no button \"{label}\" on screen");
        TapAt(point);
    }

    public void TapAt(Vector2 screenPoint)
    {
        Engine.Input.BeginFrame();
        Engine.Input.SetPointer(screenPoint, true);
        Engine.Frame(FrameSeconds);
        Engine.Input.BeginFrame();
        Engine.Input.SetPointer(screenPoint, false);
        Engine.Frame(FrameSeconds);
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Press(Key key)
    {
        Engine.Input.BeginFrame();
        Engine.Input.SetKey(key, true);
        Engine.Frame(FrameSeconds);
        Engine.Input.BeginFrame();
        Engine.Input.SetKey(key, false);
        Engine.Frame(FrameSeconds);
    }

    /// <summary>The first object with this name, active or not.</summary>
    public SceneObject Get(string name) => Engine.AllObjects().First(o => o.Name == name);
}
