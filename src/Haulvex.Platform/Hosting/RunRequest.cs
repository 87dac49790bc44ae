namespace Haulvex.Platform.Hosting;

/// <summary>
/// What the command line asked of the game (--mode, --autopilot, --verify, --rewarded), registered
/// with the engine before the first scene loads. The feature that acts on an option calls
/// <see cref="MarkHandled"/> with the option's name; the host prints a note for every option that
/// was given but that nothing handled, so an option never goes silently unused.
/// </summary>
public sealed class RunRequest
{
    public const string ModeOption = "--mode";
    public const string AutopilotOption = "--autopilot";
    public const string VerifyOption = "--verify";
    public const string RewardedOption = "--rewarded";

    private readonly HashSet<string> handled = new(StringComparer.Ordinal);

    /// <summary>The GameMode flag to set as the menu would, before the scene starts; None when not given.</summary>
    public PlayMode Mode { get; init; }

    /// <summary>The level's own solution plays it through the player's controls.</summary>
    public bool Autopilot { get; init; }

    /// <summary>Every level is played with its autopilot and a table is printed.</summary>
    public bool Verify { get; init; }

    /// <summary>How a house rewarded video ends in a headless run.</summary>
    public RewardedEnding Rewarded { get; init; }

    /// <summary>The run has no window, no audio and fixed 1/60 s frames.</summary>
    public bool Headless { get; init; }

    /// <summary>Says that <paramref name="option"/> (one of the *Option names) is acted on.</summary>
    public void MarkHandled(string option) => handled.Add(option);

    public bool IsHandled(string option) => handled.Contains(option);
}
