namespace Haulvex.Game.Flow;

/// <summary>
/// Every key the game keeps in the settings store. All values are integers except
/// <see cref="HasPlaystore"/>; a missing key reads 0. The first-attempt keys are a mode's prefix
/// followed by the level number (<see cref="GameModeInfo.FirstAttemptKey"/>).
/// </summary>
public static class SettingsKeys
{
    // Progress: the highest open level of each mode (0 or missing: only level 1).
    public const string Level = "level";
    public const string LevelExcu = "levelExcu";
    public const string LevelManualExcu = "levelManualExcu";

    // Options.
    public const string Sound = "sound";
    public const string Vibration = "vibration";
    public const string Controls = "controls";
    public const string Language = "language";

    // One-time and navigation flags.
    public const string Next = "Next";
    public const string RateUsClick = "rateusclick";
    public const string HandPointer = "handpointer";
    public const string FirstTimeInstall = "1stTimeInstall";
    public const string AutoControllHelp = "AutoControllHelp";
    public const string OnceTrueHand = "oncetruehand";

    // Adverts: availability, rewarded result and the request flags the advert service serves.
    public const string CheckAds = "checkAds";
    public const string HasPlaystore = "HasPlaystore";
    public const string RewardWacthed = "RewardWacthed";
    public const string LoadAdCallDB = "LoadAdCallDB";
    public const string PauseAdCallDB = "PauseAdCallDB";
    public const string LvlCompleteAdCallDB = "LvlCompleteAdCallDB";
    public const string LvlFailedAdCallDB = "LvlFailedAdCallDB";
    public const string RewardAdCallDB = "RewardAdCallDB";

    /// <summary>"RewardWacthed" values.</summary>
    public const int RewardNone = 0;
    public const int RewardWatched = 1;
    public const int RewardNotWatched = 2;

    /// <summary>The text "HasPlaystore" holds once the advert availability check passed.</summary>
    public const string HasPlaystoreValue = "True";
}
