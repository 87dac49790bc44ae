using Haulvex.Platform.Hosting;

namespace Haulvex.CommandLine;

/// <summary>The command line, parsed and checked: one value per option of <c>haulvex --help</c>.</summary>
public sealed record LaunchOptions
{
    /// <summary>--data-dir: where settings.json, analytics.jsonl and haulvex.log live; null for the platform default.</summary>
    public string? DataDir { get; init; }

    /// <summary>--headless: no window, no audio, fixed 1/60 s frames as fast as the machine allows.</summary>
    public bool Headless { get; init; }

    /// <summary>--scene: a build index or a scene name, as typed; null starts on the splash.</summary>
    public string? Scene { get; init; }

    /// <summary>--mode: the GameMode flag to set before the scene starts.</summary>
    public PlayMode Mode { get; init; }

    /// <summary>--frames: quit after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>--seconds: quit after this many seconds of game time.</summary>
    public double? Seconds { get; init; }

    public bool Autopilot { get; init; }

    /// <summary>--screenshot: PNG of the last frame before quitting (window only).</summary>
    public string? Screenshot { get; init; }

    /// <summary>--screenshot-at: also save the frame of this number, as the --screenshot file with "-N" before ".png".</summary>
    public int? ScreenshotAt { get; init; }

    public DeviceProfile Device { get; init; }

    public bool Offline { get; init; }

    /// <summary>--rewarded; null when not given (a house rewarded video then ends closed).</summary>
    public RewardedEnding? Rewarded { get; init; }

    /// <summary>--input: a script of input events, checked to exist.</summary>
    public string? InputFile { get; init; }

    public LanguageChoice Language { get; init; }

    public int? Width { get; init; }

    public int? Height { get; init; }

    public bool Fullscreen { get; init; }

    public bool Verify { get; init; }

    /// <summary>--graphics: the preset of this run; not given, the stored "graphics" setting decides.</summary>
    public GraphicsChoice Graphics { get; init; }

    /// <summary>
    /// --fixed-step: the window steps exactly 1/60 s of game time per drawn frame, uncapped and
    /// without reading the window's devices, so frame N shows the same picture on every run.
    /// </summary>
    public bool FixedStep { get; init; }

    /// <summary>--frame-rate: a headless run steps fixed frames of 1/N s instead of 1/60 s; null for 60.</summary>
    public int? FrameRate { get; init; }

    /// <summary>--verbose: every log line on the console; without it the console shows warnings, errors and the outcome.</summary>
    public bool Verbose { get; init; }

    /// <summary>--replay: a recorded run to play back and check against its recording.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>--monkey: the seed of random input played on the start scene.</summary>
    public int? MonkeySeed { get; init; }

    /// <summary>--fault-at: throw inside this frame, to check crash reports.</summary>
    public int? FaultAt { get; init; }

    /// <summary>--soak: hours of game time of built levels played back to back by their solutions.</summary>
    public double? SoakHours { get; init; }

    /// <summary>--shard: the part of the built levels this soak process plays.</summary>
    public SoakShard? Shard { get; init; }

    /// <summary>--list-scenes: print the build list and what each scene is.</summary>
    public bool ListScenes { get; init; }
}
