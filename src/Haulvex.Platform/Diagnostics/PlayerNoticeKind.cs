namespace Haulvex.Platform.Diagnostics;

/// <summary>What a <see cref="PlayerNotice"/> tells the player.</summary>
public enum PlayerNoticeKind
{
    /// <summary>A link needs a network connection and there is none. Where: the address.</summary>
    NoConnection,

    /// <summary>The run keeps its progress in memory only. Where: the data folder; why: the cause.</summary>
    ProgressNotSaved,

    /// <summary>Saving failed and is retried. Where: the settings file; why: the cause.</summary>
    SaveFailing,

    /// <summary>A save that had failed went through.</summary>
    SavedAgain,

    /// <summary>The settings were damaged or missing and came back from the backup. Why: what was wrong.</summary>
    RestoredFromBackup,
}
