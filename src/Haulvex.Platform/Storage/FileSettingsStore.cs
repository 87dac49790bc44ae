using Haulvex.Platform.Diagnostics;

namespace Haulvex.Platform.Storage;

/// <summary>
/// The settings store kept in settings.json in the data folder. Reads and writes work on memory;
/// <see cref="Flush"/> (called at the end of every frame and on exit) saves when something changed:
/// the new content goes to a temp file that is synced to disk, then renamed over settings.json,
/// whose previous content becomes settings.json.bak. A kill at any moment leaves either the old or
/// the new file. The store holds the data folder's lock; a second running copy cannot get it and
/// runs read-only, its changes kept in memory, so the first copy's file stays intact.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore, IDisposable
{
    public const string FileName = "settings.json";
    public const string BackupFileName = "settings.json.bak";
    public const string TempFileName = "settings.json.tmp";

    /// <summary>Where a damaged settings.json is kept for a look, out of the way of the backup.</summary>
    public const string DamagedFileName = "settings.json.damaged";

    private readonly string folder;
    private DataFolderLock? folderLock;

    // True while settings.json on disk is damaged: the next save must not rotate it into the
    // backup, which is the good copy.
    private bool mainFileDamaged;
    private string? lastSaveError;

    public FileSettingsStore(string folder, ILog log) : base(log)
    {
        this.folder = folder;
        FilePath = Path.Combine(folder, FileName);
        BackupPath = Path.Combine(folder, BackupFileName);

        folderLock = DataFolderLock.TryAcquire(folder, out var lockFailure, out _);
        if (folderLock == null)
            Log.Warn($"settings: {lockFailure}; settings are read-only for this run and changes are not saved");
        else
            DeleteStaleTemp();
        Load();
    }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>True when another copy holds the data folder (or it cannot be locked): nothing is written.</summary>
    public bool IsReadOnly => folderLock == null;

    /// <summary>
    /// Saves pending changes. Does nothing when nothing changed or the store is read-only. A failed
    /// save (disk full, folder gone) is logged once and retried at the next flush.
    /// </summary>
    public override void Flush()
    {
        if (!IsDirty || IsReadOnly) return;
        try
        {
            Save(SettingsJson.Serialize(Values));
            IsDirty = false;
            if (lastSaveError != null) Log.Info("settings: saved again");
            lastSaveError = null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (lastSaveError != ex.Message)
                Log.Warn($"settings: cannot save {FilePath} ({ex.Message}); will retry");
            lastSaveError = ex.Message;
        }
    }

    /// <summary>Saves pending changes, then releases the data folder for another copy.</summary>
    public void Dispose()
    {
        Flush();
        folderLock?.Dispose();
        folderLock = null;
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
