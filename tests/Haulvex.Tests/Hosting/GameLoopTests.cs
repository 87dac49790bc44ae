/*
 * Checks when a GameLoop stops, which exit code it gives and what it prints, on a headless engine
 * with scenes built in code. Most tests go through Run, which builds the session, starts the loop,
 * lets HeadlessHost drive it and returns the exit code with the loop. The scenes hold an AtFrame
 * probe that acts on one chosen frame, so a test decides exactly when an outcome, quit, scene load
 * or exception happens. Both writers and the data folder belong to the test instance, and the
 * assertions read them after the run.
 */
using Haulvex.CommandLine;
using Haulvex.Hosting;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Scenes;

namespace Haulvex.Tests.Hosting;

public sealed class GameLoopTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly StringWriter stdout = new();
    private readonly StringWriter stderr = new();

    public void Dispose() => data.Dispose();

    /// <summary>Runs <paramref name="action"/> in OnUpdate of the frame numbered <paramref name="Frame"/>.</summary>
    private sealed class AtFrame : Component
    {
        public long Frame;
        public Action<Engine> Action = _ => { };

        protected override void OnUpdate()
        {
            if (Time.FrameCount == Frame) Action(Engine);
        }
    }

    /// <summary>
    /// Only Quit changes anything here; the other members give fixed answers or do nothing, so a
    /// stop in the quit test can come only from QuitRequested.
    /// </summary>
    private sealed class QuittingDevice : IDeviceServices
    {
        public DevicePlatform Platform => DevicePlatform.Other;
        public bool IsNetworkReachable => true;
        public int SystemMemoryMegabytes => 8192;
        public string SystemLanguage => "English";
        public bool QuitRequested { get; private set; }
        public bool IsActivityIndicatorShown => false;
        public void OpenAddress(string address) { }
        public void Share(string title, string link) { }
        public void Quit() => QuitRequested = true;
        public void StartActivityIndicator() { }
        public void StopActivityIndicator() { }
        public bool IsAppInstalled(string packageName) => false;
    }

    /// <summary>
    /// The probe's fields are set after AddComponent returns, so AtFrame must not need them before
    /// its first update.
    /// </summary>
    private static SceneBuilder At(long frame, Action<Engine> action) => engine =>
    {
        var probe = engine.CreateObject("Probe").AddComponent<AtFrame>();
        probe.Frame = frame;
        probe.Action = action;
    };

    /// <summary>
    /// The "Broken" scene goes in after the caller's scenes, so it is there to be loaded by name
    /// without shifting their indices. The session is disposed before the caller sees the result,
    /// so tests should read only plain state such as Stop from the returned loop.
    /// </summary>
    private (int ExitCode, GameLoop Loop) Run(LaunchOptions options, params (string Name, SceneBuilder Build)[] scenes)
    {
        var list = new SceneList();
        foreach (var (name, build) in scenes) list.Add(name, build);
        list.Add("Broken", _ => throw new SceneError("scene 'Broken': 'Truck' needs 'wheel', which is not set"));
        using var session = EngineFactory.Create(options with { Headless = true }, list, data.Path, stdout, stderr);
        var loop = new GameLoop(session, options, new StopRules(options.Frames, options.Seconds, 100), null, stderr);
        // Finish is called even when Start fails, because it is what yields the exit code.
        if (loop.Start(0)) HeadlessHost.Run(loop);
        return (loop.Finish(stdout), loop);
    }

    private string[] Out => stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void With_autopilot_the_run_ends_two_frames_after_the_outcome_is_decided()
    {
        // Decided on frame 10 plus two more gives frames=12, and 12 / 60 is 0.20 seconds. The
        // limit of 500 is far off, so only the outcome can end the run this early.
        var (code, loop) = Run(new LaunchOptions { Autopilot = true, Frames = 500 },
            ("Level", At(10, e => e.Require<RunReport>().Decide(RunOutcome.Cleared, PlayMode.Forklift, 3))));

        Assert.Equal(0, code);
        Assert.Equal(StopReason.OutcomeDecided, loop.Stop);
        Assert.Equal(["outcome: cleared mode=forklift level=3 frames=12 seconds=0.20"], Out);
    }

    [Fact]
    public void Without_autopilot_a_decided_outcome_is_reported_but_the_run_goes_on()
    {
        // The same probe without autopilot: the run uses up its 40 frames, 40 / 60 rounds to 0.67,
        // and the outcome from frame 10 is still in the line.
        var (code, loop) = Run(new LaunchOptions { Frames = 40 },
            ("Level", At(10, e => e.Require<RunReport>().Decide(RunOutcome.Failed, PlayMode.Manual, 8))));

        Assert.Equal(0, code);
        Assert.Equal(StopReason.FramesDone, loop.Stop);
        Assert.Equal(["outcome: failed mode=manual level=8 frames=40 seconds=0.67"], Out);
    }

    [Fact]
    public void A_quit_request_ends_the_run_after_that_frame()
    {
        var device = new QuittingDevice();
        // The device can be registered only once an engine exists, so the scene builder does it
        // and then calls the builder that At returns on the same engine. Quitting on frame 7 still
        // counts that frame: 7 / 60 rounds to 0.12.
        var (code, loop) = Run(new LaunchOptions { Frames = 100 }, ("Menu", engine =>
        {
            engine.SetService<IDeviceServices>(device);
            At(7, _ => device.Quit())(engine);
        }));

        Assert.Equal(0, code);
        Assert.Equal(StopReason.QuitRequested, loop.Stop);
        Assert.Equal(["outcome: none mode=none level=0 frames=7 seconds=0.12"], Out);
    }

    [Fact]
    public void A_broken_start_scene_is_exit_code_1_naming_scene_object_and_field_with_no_outcome_line()
    {
        var list = new SceneList();
        list.Add("Broken", _ => throw new SceneError("scene 'Broken': 'Truck' needs 'wheel', which is not set"));
        // Built by hand instead of through Run, because the false result of Start has to be
        // checked and the broken scene must be the only one.
        using var session = EngineFactory.Create(new LaunchOptions { Headless = true }, list, data.Path, stdout, stderr);
        var loop = new GameLoop(session, new LaunchOptions(), new StopRules(10, null), null, stderr);

        Assert.False(loop.Start(0));
        Assert.Equal(1, loop.Finish(stdout));
        Assert.Equal("", stdout.ToString());
        Assert.Contains("haulvex: scene 'Broken': 'Truck' needs 'wheel', which is not set", stderr.ToString());
    }

    [Fact]
    public void Loading_a_broken_scene_mid_run_stops_the_run_with_exit_code_1()
    {
        // Unlike a failed start, a failure on frame 5 comes after the run has begun, so the
        // outcome line is printed with the frames done so far: 5 / 60 rounds to 0.08.
        var (code, loop) = Run(new LaunchOptions { Frames = 100 }, ("Menu", At(5, e => e.LoadScene("Broken"))));

        Assert.Equal(1, code);
        Assert.Equal(StopReason.Error, loop.Stop);
        Assert.Equal(["outcome: none mode=none level=0 frames=5 seconds=0.08"], Out);
        Assert.Contains("haulvex: scene 'Broken'", stderr.ToString());
    }

    [Fact]
    public void Errors_in_component_hooks_let_the_run_finish_but_make_the_exit_code_1()
    {
        // The probe throws on frame 3 only, hence exactly one counted error. The stop reason stays
        // FramesDone, so the exit code is what tells a caller that something failed.
        var (code, loop) = Run(new LaunchOptions { Frames = 20 }, ("Menu", At(3, _ => throw new InvalidOperationException("boom"))));

        Assert.Equal(StopReason.FramesDone, loop.Stop);
        Assert.Equal(1, code);
        Assert.Single(Out);
        Assert.Contains("1 error(s) in component hooks", stderr.ToString());
        // Run has already disposed the session by now, so the log can be read here.
        Assert.Contains("boom", File.ReadAllText(Path.Combine(data.Path, "haulvex.log")));
    }
}
