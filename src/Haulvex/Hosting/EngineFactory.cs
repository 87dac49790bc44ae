using Haulvex.CommandLine;
using Haulvex.Game;
using Haulvex.Game.Flow;
using Haulvex.Platform.Analytics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.Storage;

namespace Haulvex.Hosting;

/// <summary>
/// Builds the engine of a run and wires its services: the log, the settings store, analytics, the
/// device, and the run request and report. This is the one place that knows which implementation
/// backs each service on the desktop.
/// </summary>
internal static class EngineFactory
{
    /// <param name="readOnlyReason">Why the data folder cannot be written, when it cannot: the settings are then read and never saved.</param>
    public static GameSession Create(LaunchOptions options, SceneList scenes, string dataFolder, TextWriter stdout, TextWriter stderr, string? readOnlyReason = null)
    {
        var engine = new Engine(scenes);
        var closables = new List<IDisposable>();
        Func<double> runTime = () => engine.Time.UnscaledTime;

        // haulvex.log in the data folder gets every line; the console the warnings and errors, and
        // with --verbose the rest too (a headless run keeps stdout for its outcome line).
        var infoConsole = !options.Verbose ? TextWriter.Null : options.Headless ? stderr : stdout;
        var fileLog = new FileLog(dataFolder, runTime, infoConsole, stderr);
        closables.Add(fileLog);
        ILog log = fileLog;
        engine.Log = log;
        log.Info($"haulvex: data folder {dataFolder}");

        // What the player is told about trouble outside the game; the game shows these on screen.
        var notices = new PlayerNotices();
        engine.SetService(notices);

        // settings.json: saved at the end of every frame that changed a value, and on exit (Dispose).
        var settings = new FileSettingsStore(dataFolder, log, notices, readOnlyReason, runTime);
        closables.Add(settings);
        engine.Settings = settings;
        engine.FrameEnded += settings.Flush;

        var analytics = new JsonLinesAnalytics(dataFolder, runTime, log);
        engine.SetService<IAnalyticsService>(analytics);
        engine.SetService<IUsageStatsService>(analytics);

        var request = new RunRequest
        {
            Mode = options.Mode,
            Autopilot = options.Autopilot,
            Verify = options.Verify,
            Rewarded = options.Rewarded ?? RewardedEnding.Closed,
            Headless = options.Headless,
        };
        engine.SetService(request);
        engine.SetService(new RunReport
        {
            EndRunWhenDecided = options.Autopilot || options.Verify,
            // In a window the result panel stays up for three seconds before an autopilot run ends.
            TailFrames = options.Headless ? RunReport.FramesAfterDecision : 180,
        });

        engine.SetService<IDeviceServices>(CreateDevice(options, log, notices));
        // The menu writes "language" from the system language whenever it starts; a run that starts
        // in a level with --language writes it the same way, so the level shows the chosen texts.
        if (options.Language != LanguageChoice.System) settings.SetInt("language", options.Language == LanguageChoice.Chinese ? 1 : 0);

        // The platform systems; a headless run answers rewarded house adverts as --rewarded says.
        GameServices.Install(engine, options.Headless ? request.Rewarded : null);
        request.MarkHandled(RunRequest.RewardedOption);

        // --mode sets the GameMode flag as the menu's mode buttons would, before the scene starts.
        if (options.Mode != PlayMode.None)
        {
            GameModes.Select(options.Mode switch
            {
                PlayMode.Forklift => GameMode.ForkLift,
                PlayMode.Excavator => GameMode.Excuvator,
                _ => GameMode.ManualExcuvator,
            });
            request.MarkHandled(RunRequest.ModeOption);
        }

        return new GameSession(engine, engine.Require<RunReport>(), request, dataFolder, closables);
    }

    private static IDeviceServices CreateDevice(LaunchOptions options, ILog log, PlayerNotices notices)
    {
        // A headless run starts no other program: an address it would open is only logged.
        IAddressLauncher? launcher = options.Headless ? new LogAddressLauncher(log) : null;
        string? language = options.Language switch
        {
            LanguageChoice.English => SystemLanguageNames.English,
            // The game's Chinese texts are simplified Chinese.
            LanguageChoice.Chinese => SystemLanguageNames.FromLocaleName("zh_CN"),
            _ => null,
        };
        return options.Device == DeviceProfile.Phone
            ? new PhoneProfile(log, options.Offline, systemLanguage: language, launcher: launcher, notices: notices)
            : new DesktopDevice(log, options.Offline, systemLanguage: language, launcher: launcher, notices: notices);
    }
}
