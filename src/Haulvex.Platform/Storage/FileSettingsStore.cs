using System.Globalization;
using Haulvex.Platform.Diagnostics;

namespace Haulvex.Platform.Storage;

/// <summary>
/// The settings store kept in settings.json in the data folder. Reads and writes work on memory;
/// <see cref="Flush"/> (called at the end of every frame and on exit) saves when something changed:
/// the new content goes to a temp file that is synced to disk, then renamed over settings.json,
/// whose previous content becomes settings.json.bak. A kill at any moment leaves either the old or
/// the new file. The store holds the data folder's lock; a second running copy cannot get it and
/// runs read-only, its changes kept in memory, so the first copy's file stays intact. A folder that
/// cannot be written at all (read-only, full) runs read-only the same way.
/// A save that fails is tried again after <see cref="FirstRetrySeconds"/>, then after twice as
/// long each time up to <see cref="LongestRetrySeconds"/>; a folder standing where one of the
/// store's own files belongs is moved aside (kept, renamed) before a save. The player is told
/// through <see cref="PlayerNotices"/> when progress is not saved and when it came from the backup.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore, IDisposable
{
    public const string FileName = "settings.json";
    public const string BackupFileName = "settings.json.bak";
    public const string TempFileName = "settings.json.tmp";

    /// <summary>Where a damaged settings.json is kept for a look, out of the way of the backup.</summary>
    public const string DamagedFileName = "settings.json.damaged";

    /// <summary>Added to the name of a folder found in place of one of the store's files when it is moved aside.</summary>
    public const string MovedAsideSuffix = ".moved-aside";

    private static readonly string[] OwnFileNames = [FileName, TempFileName, BackupFileName];

    public const double FirstRetrySeconds = 1;
    public const double LongestRetrySeconds = 60;

    private readonly string folder;
    private readonly PlayerNotices? notices;
    private readonly Func<double> clock;
    private DataFolderLock? folderLock;

    // True while settings.json on disk is damaged: the next save must not rotate it into the
    // backup, which is the good copy.
    private bool mainFileDamaged;
    private string? lastSaveError;
    private double retryDelay;
    private double nextAttempt;

    /// <param name="folder">The data folder.</param>
    /// <param name="log">Where loading and saving problems are written.</param>
    /// <param name="notices">Where the player is told that progress is not saved or came from the backup.</param>
    /// <param name="readOnlyReason">Why the folder cannot be written, when that is known before (it was checked when prepared): the store then reads and never writes.</param>
    /// <param name="clock">Seconds, for the waits between save attempts (the game passes its unscaled run time); the wall clock by default.</param>
    public FileSettingsStore(string folder, ILog log, PlayerNotices? notices = null, string? readOnlyReason = null, Func<double>? clock = null) : base(log)
    {
        this.folder = folder;
        this.notices = notices;
        this.clock = clock ?? (() => SystemWallClock.Instance.UtcNow.ToUnixTimeMilliseconds() / 1000.0);
        FilePath = Path.Combine(folder, FileName);
        BackupPath = Path.Combine(folder, BackupFileName);

        if (readOnlyReason == null)
        {
            folderLock = DataFolderLock.TryAcquire(folder, out var lockFailure, out bool anotherCopy);
            if (folderLock != null) DeleteStaleTemp();
            else readOnlyReason = anotherCopy ? WriteFailure.AnotherCopy : lockFailure;
        }
        if (folderLock == null)
        {
            ReadOnlyReason = readOnlyReason ?? "it cannot be locked";
            Log.Warn($"settings: cannot write to {folder} ({ReadOnlyReason}); settings are read-only for this run and changes are not saved");
            notices?.Post(new PlayerNotice(PlayerNoticeKind.ProgressNotSaved, folder, ReadOnlyReason));
        }
        Load();
    }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>True when another copy holds the data folder (or it cannot be locked or written): nothing is written.</summary>
    public bool IsReadOnly => folderLock == null;

    /// <summary>Why the store is read-only; null when it writes.</summary>
    public string? ReadOnlyReason { get; }

    /// <summary>
    /// Saves pending changes. Does nothing when nothing changed or the store is read-only. A failed
    /// save (disk full, folder gone) is logged and told to the player once per cause, and tried
    /// again once its wait is over.
    /// </summary>
    public override void Flush()
    {
        if (!IsDirty || IsReadOnly || (retryDelay > 0 && clock() < nextAttempt)) return;
        TrySave();
    }

    /// <summary>Saves pending changes, then releases the data folder for another copy.</summary>
    public void Dispose()
    {
        // One last try on exit, whatever the wait.
        if (IsDirty && !IsReadOnly) TrySave();
        folderLock?.Dispose();
        folderLock = null;
    }

    private void TrySave()
    {
        try
        {
            MoveFoldersAside();
            Save(SettingsJson.Serialize(Values));
            IsDirty = false;
            if (lastSaveError != null)
            {
                Log.Info("settings: saved again");
                notices?.Post(new PlayerNotice(PlayerNoticeKind.SavedAgain));
            }
            lastSaveError = null;
            retryDelay = 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            retryDelay = retryDelay <= 0 ? FirstRetrySeconds : Math.Min(retryDelay * 2, LongestRetrySeconds);
            nextAttempt = clock() + retryDelay;
            if (lastSaveError == ex.Message) return;
            lastSaveError = ex.Message;
            Log.Warn($"settings: cannot save {FilePath} ({ex.Message}); will retry, less often while it fails");
            notices?.Post(new PlayerNotice(PlayerNoticeKind.SaveFailing, FilePath, WriteFailure.Describe(ex)));
        }
    }

    /// <summary>
    /// A folder where settings.json, its temp file or its backup belongs stops every save. Those names
    /// are the store's own, so such a folder is renamed out of the way (its content kept); one that
    /// cannot be moved fails the save with that as the cause.
    /// </summary>
    private void MoveFoldersAside()
    {
        foreach (var name in OwnFileNames)
        {
            var path = Path.Combine(folder, name);
            if (!Directory.Exists(path)) continue;
            var aside = path + MovedAsideSuffix;
            for (int n = 2; Path.Exists(aside); n++) aside = path + MovedAsideSuffix + n.ToString(CultureInfo.InvariantCulture);
            try
            {
                Directory.Move(path, aside);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"{name} is a folder, not a file, and cannot be moved aside: {ex.Message}", ex);
            }
            Log.Warn($"settings: a folder stood in place of {name}; moved it to {Path.GetFileName(aside)}");
        }
    }

    private void Load()
    {
        var main = TryRead(FilePath, out var mainProblem);
        if (main != null)
        {
            Replace(main);
            return;
        }
        if (mainProblem == null && !File.Exists(BackupPath)) return; // a fresh install

        var backup = TryRead(BackupPath, out var backupProblem);
        var what = mainProblem == null ? $"{FileName} is missing" : $"{FileName} {mainProblem}";
        if (mainProblem != null) KeepDamagedCopy();
        if (backup != null)
        {
            Log.Warn($"settings: {what}; using {BackupFileName}");
            notices?.Post(new PlayerNotice(PlayerNoticeKind.RestoredFromBackup, BackupPath, what));
            Replace(backup);
            // Write the recovered values back as settings.json at the first flush.
            IsDirty = true;
        }
        else
        {
            Log.Warn($"settings: {what} and {BackupFileName} {backupProblem ?? "is missing"}; starting with empty settings");
            IsDirty = mainProblem != null;
        }
    }

    /// <summary>Reads one file; null with a problem when it is damaged, null without one when it is absent.</summary>
    private Dictionary<string, Value>? TryRead(string path, out string? problem)
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(path))
            {
                problem = "is a folder, not a file";
                return null;
            }
            if (!File.Exists(path))
            {
                problem = null;
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read ({ex.Message})";
            return null;
        }
        if (bytes.Length == 0)
        {
            problem = "is empty";
            return null;
        }
        return SettingsJson.Parse(bytes, Path.GetFileName(path), Log, out problem);
    }

    private void Replace(Dictionary<string, Value> loaded)
    {
        Values.Clear();
        foreach (var (k, v) in loaded) Values[k] = v;
    }

    private void KeepDamagedCopy()
    {
        if (IsReadOnly || !File.Exists(FilePath)) return;
        mainFileDamaged = true;
        try
        {
            File.Copy(FilePath, Path.Combine(folder, DamagedFileName), overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Only a copy for a look; the save below still leaves the backup alone.
        }
    }

    private void Save(byte[] content)
    {
        var temp = Path.Combine(folder, TempFileName);
        using (var s = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            s.Write(content);
            s.Flush(flushToDisk: true);
        }

        if (mainFileDamaged || !File.Exists(FilePath))
        {
            // No good settings.json to keep: the backup (if any) stays as it is.
            File.Move(temp, FilePath, overwrite: true);
            mainFileDamaged = false;
        }
        else
        {
            // settings.json becomes the backup and the temp file settings.json, each step leaving a
            // complete settings.json in place.
            File.Replace(temp, FilePath, BackupPath, ignoreMetadataErrors: true);
        }
        DirectorySync.TrySync(folder);
    }

    private void DeleteStaleTemp()
    {
        try
        {
            File.Delete(Path.Combine(folder, TempFileName));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A left-over temp file is harmless: the next save overwrites it.
        }
    }
}
