using System.Globalization;

namespace Haulvex.Game.Flow;

/// <summary>
/// The analytics event names. Design events are built from a prefix, the mode word W and the
/// level number N (decimal, no leading zeros, no separator); custom events go to the usage-stats
/// channel, some with a "level_num" parameter.
/// </summary>
public static class EventNames
{
    // Design events.
    public const string StartPrefix = "start_";
    public const string ClearPrefix = "clear_";
    public const string FailPrefix = "fail_";
    public const string NextPrefix = "next_";
    public const string RestartPrefix = "restart_";
    public const string OverallSuffix = "_overall";
    public const string FirstAttemptSuffix = "_1stAttempt";
    public const string TruckFirstAttemptSuffixLower = "_1stattempt";
    public const string FailLevelPrefix = "fail_level_";
    public const string PlayButton = "playBtn_click";
    public const string PlayButtonForkLift = "playBtn_click_forkLiftMode";
    public const string PlayButtonExcuvator = "playBtn_click_ExcuvatorMode";
    public const string ManualExcuvatorButton = "ManualExcuvatorBtnMode_Click";
    public const string LevelButtonSuffix = "_click";

    // Custom events.
    public const string LevelCompletePrefix = "level_complete";
    public const string LevelCompleteScreen = "LevelCompleteScreen";
    public const string LevelFailedPrefix = "level_failed";
    public const string LevelFailedScreen = "LevelFailedScreen";
    public const string LevelNumParameter = "level_num";
    public const string MenuPlayButton = "MenuPlayBtnClick";
    public const string ForkLiftModeButton = "forkLiftBtnMode_Click";
    public const string ExcuvatorModeButton = "excuvatorBtnMode_Click";
    public const string ManualExcuvatorModeButton = "ManualExcuvatorModeBtnMode_Click";

    public static string Start(GameModeInfo mode, int n) => StartPrefix + mode.Word + Digits(n);

    public static string ClearOverall(GameModeInfo mode, int n) => ClearPrefix + mode.Word + Digits(n) + OverallSuffix;

    public static string ClearFirstAttempt(GameModeInfo mode, int n) => ClearPrefix + mode.Word + Digits(n) + FirstAttemptSuffix;

    public static string FailOverall(GameModeInfo mode, int n) => FailPrefix + mode.Word + Digits(n) + OverallSuffix;

    public static string FailFirstAttempt(GameModeInfo mode, int n) => FailPrefix + mode.Word + Digits(n) + FirstAttemptSuffix;

    public static string Next(GameModeInfo mode, int n) => NextPrefix + mode.Word + Digits(n);

    public static string Restart(GameModeInfo mode, int n) => RestartPrefix + mode.Word + Digits(n);

    /// <summary>"ForkLift3_click", "Excuvator2_click", "ManualExcuvator5_click": the mode word without its "_".</summary>
    public static string LevelButton(GameModeInfo mode, int n) => mode.Word.TrimEnd('_') + Digits(n) + LevelButtonSuffix;

    /// <summary>The wrecked truck's own events: "fail_level_N_overall", "fail_level_N_1stattempt", "fail_level_N_1stAttempt".</summary>
    public static string FailLevelOverall(int n) => FailLevelPrefix + Digits(n) + OverallSuffix;

    public static string FailLevelFirstattemptLower(int n) => FailLevelPrefix + Digits(n) + TruckFirstAttemptSuffixLower;

    public static string FailLevelFirstAttempt(int n) => FailLevelPrefix + Digits(n) + FirstAttemptSuffix;

    public static string LevelComplete(int n) => LevelCompletePrefix + Digits(n);

    public static string LevelFailed(int n) => LevelFailedPrefix + Digits(n);

    /// <summary>A number as event names write it: decimal digits, no leading zeros.</summary>
    public static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);
}
