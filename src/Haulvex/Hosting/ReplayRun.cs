using Haulvex.CommandLine;
using Haulvex.Input;
using Haulvex.Platform.Input;
using Haulvex.Platform.Storage;
using Haulvex.Replays;

namespace Haulvex.Hosting;

/// <summary>
/// What recording and playing back a run adds to it: the setup a recording starts with, the options
/// and the data folder a playback starts from, and the check of a playback's end against the recording.
/// </summary>
internal static class ReplayRun
{
    /// <summary>The setup of a run about to start, with the settings it starts from.</summary>
    public static ReplaySetup SetupOf(LaunchOptions o, string scene, string dataFolder) => new()
    {
        Scene = scene,
        Mode = o.Mode,
        Autopilot = o.Autopilot,
        Device = o.Device,
        Offline = o.Offline,
        Language = o.Language,
        Rewarded = o.Rewarded,
        Window = !o.Headless,
        MonkeySeed = o.MonkeySeed,
        FaultAt = o.FaultAt,
        Settings = ReadSettings(dataFolder),
    };

    /// <summary>
    /// The options of a playback: the recording's, with the host the user asked for. The engine is
    /// wired as the recorded run's was (<see cref="EngineOptions"/>), whichever host plays it.
    /// </summary>
    public static LaunchOptions OptionsFor(Replay replay, LaunchOptions user)
    {
        var s = replay.Setup;
        return user with
        {
            Scene = s.Scene,
            Mode = s.Mode,
            Autopilot = s.Autopilot,
            Device = s.Device,
            Offline = s.Offline,
            Language = s.Language,
            Rewarded = s.Rewarded,
            FaultAt = s.FaultAt,
            MonkeySeed = null,
            Frames = null,
            Seconds = null,
        };
    }

    public static LaunchOptions EngineOptions(Replay replay, LaunchOptions playback) => playback with { Headless = !replay.Setup.Window };

    /// <summary>A fresh data folder holding the recorded settings, so a playback neither reads nor changes the player's.</summary>
    public static string PrepareFolder(Replay replay)
    {
        var folder = Path.Combine(Path.GetTempPath(), "haulvex-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, FileSettingsStore.FileName), replay.Setup.Settings);
        return folder;
    }

    /// <summary>Puts the recorded bindings in place, after the engine's services are wired.</summary>
    public static void ApplyBindings(Replay replay, Platform.Core.Engine engine)
    {
        if (replay.Setup.Bindings is string json) ActionInput.Install(engine, Bindings.Parse(json));
    }

    /// <summary>
    /// How this run ended, as a recording stores it. An error of the input itself (a script's tap that
    /// found no button) stopped the input, not the game, and is not part of what the replay reproduces.
    /// </summary>
    public static ReplayEnding EndingOf(GameLoop loop) =>
        new(loop.Frames, loop.OutcomeLine(), PoseHash.Of(loop.Engine), loop.ErrorFromInput ? null : loop.Error);

    /// <summary>
    /// Prints the playback's pose hash and compares its ending with the recording's; returns the exit
    /// code: 0 when outcome line, frame count, poses and error all match, 1 otherwise.
    /// </summary>
    public static int Check(ReplayEnding recorded, ReplayEnding played, TextWriter stdout, TextWriter stderr)
    {
        stdout.WriteLine("poses: " + played.Poses);
        var differences = new List<string>();
        if (played.Frames != recorded.Frames) differences.Add($"frames {played.Frames}, recorded {recorded.Frames}");
        if (played.Outcome != recorded.Outcome) differences.Add($"'{played.Outcome}', recorded '{recorded.Outcome}'");
        if (played.Poses != recorded.Poses) differences.Add($"poses {played.Poses}, recorded {recorded.Poses}");
        if (played.Error != recorded.Error) differences.Add($"error '{played.Error ?? "none"}', recorded '{recorded.Error ?? "none"}'");
        if (differences.Count == 0)
        {
            stderr.WriteLine("replay: ends as recorded" + (recorded.Error is null ? "" : ", with the recorded error"));
            return ExitCodes.Ok;
        }
        stderr.WriteLine("replay: differs from the recording: " + string.Join("; ", differences));
        return ExitCodes.Error;
    }

    private static string ReadSettings(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileSettingsStore.FileName);
        try { return File.Exists(path) ? JsonLine.Of(File.ReadAllText(path)) : "{}"; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return "{}"; }
    }
}
