/*
 * Checks how the settings store behaves when the disk gets in its way: a folder that vanishes, a
 * folder sitting where a file belongs, and a location that is read-only or already in use. Save
 * and StoredLevel open short-lived stores on the same temporary folder to prepare and inspect what
 * is on disk. The store under test gets a memory log and player notices, so each case checks the
 * stored value as well as what is logged and what the player is told.
 */
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Storage;

namespace Haulvex.Platform.Tests.Storage;

public class StorageFaultTests
{
    private const float Frame = 1f / 60f;

    private static void Save(TempFolder dir, int level)
    {
        // Disposing the store releases the folder. While one store is open, a second on the same
        // folder becomes read-only, so a leaked one would block the next save.
        using var s = new FileSettingsStore(dir.Path, new MemoryLog());
        s.SetInt("level", level);
        s.Flush();
    }

    private static int StoredLevel(TempFolder dir)
    {
        // Reads through a new store, so the value comes from disk and not from the memory of the
        // store under test. This works even while that store is open, because a read-only store
        // still loads.
        using var s = new FileSettingsStore(dir.Path, new MemoryLog());
        return s.GetInt("level");
    }

    // Attempts at 0 s, then 1, 3, 7, 15, 31, 63, 123, 183 ... (the wait doubles up to a minute):
    // a folder that is back at a moment is saved to at the next attempt after it.
    [Theory]
    [InlineData(0.5, 1.0)]
    [InlineData(2.0, 3.0)]
    [InlineData(100.0, 123.0)]
    [InlineData(150.0, 183.0)]
    public void A_failing_save_is_tried_again_after_a_second_then_ever_less_often_up_to_a_minute(double backAt, double savedAt)
    {
        using var dir = new TempFolder();
        var log = new MemoryLog();
        var notices = new PlayerNotices();
        // Time moves only when the loop changes this variable, so up to five minutes of waiting is
        // simulated without real delay.
        double now = 0;
        using var store = new FileSettingsStore(dir.Path, log, notices, clock: () => now);
        store.SetInt("level", 3);
        // Removing the folder after the store has opened makes the first attempt, at 0 s, fail and
        // starts the waits of 1, 2, 4, 8, 16, 32 and then 60 seconds. With the folder back at 100
        // s, the attempt at 63 s has already failed and the next falls at 123 s.
        Directory.Delete(dir.Path, recursive: true);

        double? saved = null;
        for (int frame = 0; saved is null && frame < 60 * 300; frame++)
        {
            now = frame * (double)Frame;
            if (!Directory.Exists(dir.Path) && now >= backAt) Directory.CreateDirectory(dir.Path);
            // Called every frame on purpose: the store itself must decide whether an attempt is
            // due.
            store.Flush();
            if (File.Exists(store.FilePath)) saved = now;
        }

        Assert.NotNull(saved);
        // The tolerance is slightly more than one frame of about 0.0167 s, since an attempt can
        // happen only on a frame.
        Assert.InRange(saved!.Value, savedAt - 0.02, savedAt + 0.02);
        // Many attempts may fail, but the log line and the notice appear once per outage, not once
        // per attempt.
        Assert.Single(log.Lines, l => l.Contains("cannot save"));
        Assert.Equal([PlayerNoticeKind.SaveFailing, PlayerNoticeKind.SavedAgain], notices.Posted.Select(n => n.Kind));
        Assert.Equal(store.FilePath, notices.Posted[0].Where);
        Assert.Equal(3, StoredLevel(dir));
    }

    [Theory]
    [InlineData(FileSettingsStore.FileName, 5)]
    [InlineData(FileSettingsStore.TempFileName, 6)]
    [InlineData(FileSettingsStore.BackupFileName, 6)]
    public void A_folder_in_place_of_one_of_the_stores_files_is_named_moved_aside_and_the_save_goes_through(string name, int loaded)
    {
        using var dir = new TempFolder();
        Save(dir, 5);
        Save(dir, 6); // settings.json holds 6, its backup 5
        var path = dir.File(name);
        if (File.Exists(path)) File.Delete(path);
        Directory.CreateDirectory(path);
        // A file inside the folder shows later that the folder was moved with its contents and not
        // deleted.
        File.WriteAllText(Path.Combine(path, "kept.txt"), "mine");
        var log = new MemoryLog();
        var notices = new PlayerNotices();

        using (var store = new FileSettingsStore(dir.Path, log, notices))
        {
            // With settings.json blocked, the value comes from the backup, 5. With the temporary
            // or backup name blocked, settings.json is still readable and gives 6.
            Assert.Equal(loaded, store.GetInt("level"));
            store.SetInt("level", 7);
            store.Flush();
        }

        Assert.Equal(7, StoredLevel(dir));
        // The temporary file need not exist after a finished save, so it is excused here.
        Assert.True(File.Exists(path) || name == FileSettingsStore.TempFileName);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(path + FileSettingsStore.MovedAsideSuffix, "kept.txt")));
        Assert.Contains(log.Lines, l => l.Contains($"moved it to {name}{FileSettingsStore.MovedAsideSuffix}"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("is missing") || l.Contains("cannot save"));
        // Only a blocked settings.json makes the player lose a newer value, so only then is a
        // notice posted.
        if (name == FileSettingsStore.FileName)
        {
            Assert.Contains(log.Lines, l => l.Contains("settings.json is a folder, not a file; using settings.json.bak"));
            Assert.Equal([PlayerNoticeKind.RestoredFromBackup], notices.Posted.Select(n => n.Kind));
        }
        else Assert.Empty(notices.Posted);
    }

    [Theory]
    [InlineData(false, WriteFailure.DiskFull)]
    [InlineData(true, WriteFailure.AnotherCopy)]
    public void A_folder_that_cannot_be_written_or_is_in_use_is_read_and_never_written_and_the_player_is_told(bool inUse, string cause)
    {
        using var dir = new TempFolder();
        Save(dir, 4);
        var before = File.ReadAllBytes(dir.File(FileSettingsStore.FileName));
        // Taken before the first store opens and compared while it is still open, so opening a
        // store must not leave a new entry either.
        var entries = Directory.GetFileSystemEntries(dir.Path);
        // There are two ways into read-only mode: a store already holding the folder, or a reason
        // passed in by the caller. In the second case this is null, which a using declaration
        // accepts.
        using var first = inUse ? new FileSettingsStore(dir.Path, new MemoryLog()) : null;
        var log = new MemoryLog();
        var notices = new PlayerNotices();

        using (var store = new FileSettingsStore(dir.Path, log, notices, readOnlyReason: inUse ? null : WriteFailure.DiskFull))
        {
            Assert.True(store.IsReadOnly);
            Assert.Equal(4, store.GetInt("level"));
            // Changing and flushing a read-only store must not throw; the change simply never
            // reaches the disk.
            store.SetInt("level", 9);
            store.Flush();
        }

        Assert.Equal(before, File.ReadAllBytes(dir.File(FileSettingsStore.FileName)));
        Assert.Equal(entries, Directory.GetFileSystemEntries(dir.Path));
        Assert.Contains($"Warning: settings: cannot write to {dir.Path} ({cause}); settings are read-only for this run and changes are not saved", log.Lines);
        Assert.Equal([new PlayerNotice(PlayerNoticeKind.ProgressNotSaved, dir.Path, cause)], notices.Posted);
    }

    /// <summary>
    /// The second IOException argument becomes its HResult. The full-disk, read-only and permission
    /// cases get fixed wording, while the last has none and falls back to the exception's own
    /// message.
    /// </summary>
    public static TheoryData<Exception, string> Causes => new()
    {
        { new IOException("No space left on device", 28), "the disk is full" },
        { new IOException("Read-only file system", 30), "the disk is read-only" },
        { new UnauthorizedAccessException("Access to the path is denied."), "no permission to write there" },
        { new IOException("Input/output error", 5), "Input/output error" },
    };

    [Theory]
    [MemberData(nameof(Causes))]
    public void The_player_reads_the_cause_of_a_failed_write_in_a_few_words(Exception failure, string cause) =>
        Assert.Equal(cause, WriteFailure.Describe(failure));
}
