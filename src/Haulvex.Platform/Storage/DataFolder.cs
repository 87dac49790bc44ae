namespace Haulvex.Platform.Storage;

/// <summary>
/// Where settings.json, analytics.jsonl and haulvex.log live: $XDG_DATA_HOME/haulvex (or
/// ~/.local/share/haulvex) on Linux, %APPDATA%\Haulvex on Windows, ~/Library/Application
/// Support/Haulvex on macOS, or the folder given with --data-dir.
/// </summary>
public static class DataFolder
{
    private const string ProbeFileName = ".haulvex-write-test";

    /// <summary>
    /// Resolves the data folder, creates it and checks that files can be written there. On failure
    /// returns false with a one-line message for the user (the command line exits with code 1).
    /// </summary>
    public static bool TryPrepare(string? overridePath, out string path, out string error) =>
        TryPrepare(overridePath, out path, out error, out _, allowReadOnly: false);

    /// <summary>
    /// As <see cref="TryPrepare(string?, out string, out string)"/>, but a folder that exists and
    /// cannot be written (read-only, full) is usable for reading: true, with the cause in
    /// <paramref name="readOnlyReason"/>.
    /// </summary>
    public static bool TryPrepareForReading(string? overridePath, out string path, out string error, out string? readOnlyReason) =>
        TryPrepare(overridePath, out path, out error, out readOnlyReason, allowReadOnly: true);

    private static bool TryPrepare(string? overridePath, out string path, out string error, out string? readOnlyReason, bool allowReadOnly)
    {
        path = "";
        readOnlyReason = null;
        if (!TryResolve(overridePath, CurrentSystem(), Environment.GetEnvironmentVariable, out var resolved, out error))
            return false;
        path = resolved;
        if (TryMakeUsable(resolved, out error, out var cause)) return true;
        if (!allowReadOnly || cause is null) return false;
        readOnlyReason = cause;
        return true;
    }

    /// <summary>The default (or overriding) folder for a system and environment, without touching the disk.</summary>
    public static bool TryResolve(string? overridePath, HostSystem system, Func<string, string?> environment, out string path, out string error)
    {
        path = "";
        error = "";
        try
        {
            if (!string.IsNullOrWhiteSpace(overridePath))
            {
                path = Path.GetFullPath(overridePath);
                return true;
            }
            switch (system)
            {
                case HostSystem.Windows:
                    var appData = environment("APPDATA");
                    if (!IsAbsolute(appData)) return Fail("%APPDATA% is not set; give a folder with --data-dir", out error);
                    path = Path.Combine(appData!, "Haulvex");
                    return true;
                case HostSystem.MacOS:
                    var macHome = environment("HOME");
                    if (!IsAbsolute(macHome)) return Fail("$HOME is not set; give a folder with --data-dir", out error);
                    path = Path.Combine(macHome!, "Library", "Application Support", "Haulvex");
                    return true;
                default:
                    // The XDG rules ignore a relative $XDG_DATA_HOME.
                    var xdg = environment("XDG_DATA_HOME");
                    if (IsAbsolute(xdg))
                    {
                        path = Path.Combine(xdg!, "haulvex");
                        return true;
                    }
                    var home = environment("HOME");
                    if (!IsAbsolute(home)) return Fail("neither $XDG_DATA_HOME nor $HOME is set; give a folder with --data-dir", out error);
                    path = Path.Combine(home!, ".local", "share", "haulvex");
                    return true;
            }
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return Fail($"data folder \"{overridePath}\" is not a usable path ({ex.Message})", out error);
        }
    }

    /// <summary>
    /// Creates the folder if needed and proves it writable by writing a probe file to disk. The
    /// probe goes away whether the write worked or not.
    /// </summary>
    public static bool TryMakeUsable(string path, out string error) => TryMakeUsable(path, out error, out _);

    // writeCause: why files cannot be written in a folder that is there (null for other failures).
    private static bool TryMakeUsable(string path, out string error, out string? writeCause)
    {
        error = "";
        writeCause = null;
        try
        {
            if (File.Exists(path)) return Fail($"data folder {path} is a file, not a folder", out error);
            Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail($"cannot create the data folder {path} ({ex.Message})", out error);
        }
        var probe = Path.Combine(path, ProbeFileName);
        try
        {
            // Synced, so that a full disk shows here and not at the first save.
            using var s = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            s.Write("ok"u8);
            s.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            writeCause = WriteFailure.Describe(ex);
            return Fail($"the data folder {path} is not writable ({ex.Message})", out error);
        }
        finally
        {
            RemoveProbe(probe);
        }
    }

    private static void RemoveProbe(string probe)
    {
        try
        {
            if (File.Exists(probe)) File.Delete(probe);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done in a folder that refuses the delete.
        }
    }

    public static HostSystem CurrentSystem() =>
        OperatingSystem.IsWindows() ? HostSystem.Windows
        : OperatingSystem.IsMacOS() ? HostSystem.MacOS
        : HostSystem.Linux;

    private static bool IsAbsolute(string? p) => !string.IsNullOrWhiteSpace(p) && Path.IsPathFullyQualified(p);

    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
