namespace Haulvex.Platform.Storage;

/// <summary>Puts the cause of a failed write in a few words for the player: full disk, read-only disk, no permission, or the system's own message.</summary>
public static class WriteFailure
{
    // errno values on Linux and macOS, and the Windows error codes, as they show in an IOException's HResult.
    private const int NoSpace = 28, ReadOnlyFileSystem = 30, WindowsDiskFull = 112, WindowsHandleDiskFull = 39, WindowsWriteProtect = 19;

    public const string NoPermission = "no permission to write there";
    public const string DiskFull = "the disk is full";
    public const string DiskReadOnly = "the disk is read-only";

    /// <summary>Why a second copy of the game does not write.</summary>
    public const string AnotherCopy = "another copy of Haulvex is using it";

    public static string Describe(Exception ex)
    {
        if (ex is UnauthorizedAccessException) return NoPermission;
        int code = ex.HResult & 0xFFFF;
        return code switch
        {
            NoSpace or WindowsDiskFull or WindowsHandleDiskFull => DiskFull,
            ReadOnlyFileSystem or WindowsWriteProtect => DiskReadOnly,
            _ => ex.Message,
        };
    }
}
