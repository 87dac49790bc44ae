using Haulvex.CommandLine;
using Haulvex.Platform.Hosting;

namespace Haulvex.Replays;

/// <summary>
/// How a recorded run was started: the scene, the options that change what the game does, the
/// settings and the key bindings it began with. Playing a replay starts a run from exactly this.
/// </summary>
public sealed record ReplaySetup
{
    /// <summary>The start scene's name in the build list.</summary>
    public string Scene { get; init; } = "";

    public PlayMode Mode { get; init; }

    public bool Autopilot { get; init; }

    public DeviceProfile Device { get; init; }

    public bool Offline { get; init; }

    public LanguageChoice Language { get; init; }

    public RewardedEnding? Rewarded { get; init; }

    /// <summary>Recorded in the window: the game ran with the window's rules (result panel tail, advert answers).</summary>
    public bool Window { get; init; }

    /// <summary>The seed of the monkey that played the run, if one did.</summary>
    public int? MonkeySeed { get; init; }

    /// <summary>The frame of a forced fault (--fault-at), so the replay reaches the same crash.</summary>
    public int? FaultAt { get; init; }

    /// <summary>settings.json as the run began, as one line of JSON.</summary>
    public string Settings { get; init; } = "{}";

    /// <summary>The key and pad bindings the run played with (controls.json), or null for the defaults.</summary>
    public string? Bindings { get; init; }
}
