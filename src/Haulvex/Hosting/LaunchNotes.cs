using Haulvex.CommandLine;
using Haulvex.Platform.Hosting;

namespace Haulvex.Hosting;

/// <summary>
/// The notes a run prints (on stderr, after its first frame) for options that were given but that
/// nothing in the run acted on. A feature that acts on an option marks it handled in the
/// <see cref="RunRequest"/>, and its note goes away by itself.
/// </summary>
internal static class LaunchNotes
{
    public static IEnumerable<string> Unhandled(LaunchOptions o, RunRequest request, string sceneName)
    {
        if (o.Autopilot && !request.IsHandled(RunRequest.AutopilotOption))
            yield return $"note: --autopilot has no solution for scene '{sceneName}'";
        if (o.Mode != PlayMode.None && !request.IsHandled(RunRequest.ModeOption))
            yield return $"note: --mode {o.Mode.ToString().ToLowerInvariant()} was not applied: nothing in scene '{sceneName}' sets the game mode from it";
        if (o.Rewarded is RewardedEnding rewarded && !request.IsHandled(RunRequest.RewardedOption))
            yield return $"note: --rewarded {rewarded.ToString().ToLowerInvariant()} has no effect: no house rewarded video runs in this build";
    }

    /// <summary>The options a --verify run leaves aside: it plays every ForkLift level headless from its start, with its solution, in ForkLift mode.</summary>
    public static IEnumerable<string> IgnoredByVerify(LaunchOptions o)
    {
        (bool Given, string Name)[] options =
        [
            (o.Scene is not null, "--scene"), (o.Frames is not null, "--frames"), (o.Seconds is not null, "--seconds"),
            (o.InputFile is not null, "--input"), (o.Screenshot is not null, "--screenshot"), (o.Mode != PlayMode.None, "--mode"),
            (o.Width is not null || o.Height is not null || o.Fullscreen, "--width, --height and --fullscreen"),
            (o.FixedStep, "--fixed-step"), (o.FrameRate is not null, "--frame-rate"),
        ];
        foreach (var (given, name) in options)
            if (given) yield return $"note: {name} {(name.Contains(',') ? "have" : "has")} no effect with --verify";
    }

    /// <summary>Notes known before the run starts.</summary>
    public static IEnumerable<string> BeforeStart(LaunchOptions o, double? headlessLimitSeconds)
    {
        if (o.Headless && (o.Width is not null || o.Height is not null || o.Fullscreen))
            yield return "note: --width, --height and --fullscreen have no effect with --headless";
        if (o.Headless && o.FixedStep)
            yield return "note: --fixed-step has no effect with --headless: a headless run always steps fixed 1/60 s frames";
        if (headlessLimitSeconds is double limit)
            yield return $"note: a headless run without --frames or --seconds stops after {limit:0} s of game time";
    }
}
