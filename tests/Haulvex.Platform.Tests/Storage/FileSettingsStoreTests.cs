/*
 * Runs FileSettingsStore against real files in a temporary folder to pin what a save leaves in
 * settings.json and settings.json.bak, how a load chooses between them, and what a second open
 * copy may do. Tests that need a known history build it with Save, where each call opens, writes,
 * flushes and disposes one store. Two such calls leave the newer value in the main file and the
 * older one in the backup. Recovery and rejected values are also checked through the lines the
 * store writes to a MemoryLog.
 */
using System.Text.Json;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Storage;

namespace Haulvex.Platform.Tests.Storage;

public class FileSettingsStoreTests
{
    private static FileSettingsStore Open(TempFolder dir, MemoryLog? log = null) => new(dir.Path, log ?? new MemoryLog());

    /// <summary>
    /// Makes exactly one save per call: the flush writes the change, so the dispose that follows
    /// has nothing pending. A second write there would push the same value into the backup and
    /// spoil the 6-over-5 setup used below.
    /// </summary>
    private static void Save(TempFolder dir, Action<FileSettingsStore> write)
    {
        using var s = Open(dir);
        write(s);
        s.Flush();
    }

    [Fact]
    public void Values_survive_a_close_and_reopen_and_the_file_is_plain_json()
    {
        using var dir = new TempFolder();
        Save(dir, s =>
        {
            s.SetInt("level", 9);
            s.SetInt("sound", 0); // a stored 0 is a key, not a missing one
            s.SetInt("neg", int.MinValue);
            s.SetString("HasPlaystore", "True");
            s.SetString("quote", "a \"b\"\n中文");
        });

        using (var s = Open(dir))
        {
            Assert.Equal(9, s.GetInt("level"));
            Assert.True(s.HasKey("sound"));
            Assert.Equal(int.MinValue, s.GetInt("neg"));
            Assert.Equal("True", s.GetString("HasPlaystore"));
            Assert.Equal("a \"b\"\n中文", s.GetString("quote"));
            Assert.False(s.HasKey("missing"));
            Assert.Equal(0, s.GetInt("missing"));
            s.SetInt("level", 10);
        } // dispose saves the pending change

        // The second store saved once, on dispose, so the main file holds the new 10 and the
        // backup holds the 9 it replaced.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(dir.File("settings.json")));
        Assert.Equal(JsonValueKind.Number, doc.RootElement.GetProperty("level").ValueKind);
        Assert.Equal(10, doc.RootElement.GetProperty("level").GetInt32());
        Assert.Equal("True", doc.RootElement.GetProperty("HasPlaystore").GetString());
        using var bak = JsonDocument.Parse(File.ReadAllBytes(dir.File("settings.json.bak")));
        Assert.Equal(9, bak.RootElement.GetProperty("level").GetInt32());
    }

    [Fact]
    public void Flush_writes_only_after_a_change()
    {
        using var dir = new TempFolder();
        using var s = Open(dir);
        // Nothing has been set yet, so this flush must not even create the file.
        s.Flush();
        Assert.False(File.Exists(dir.File("settings.json")));

        s.SetInt("level", 3);
        s.Flush();
        // Deleting the file turns it into a probe: a flush that wrote anything would bring it
        // back.
        File.Delete(dir.File("settings.json"));
        s.SetInt("level", 3); // the same value is no change
        s.Flush();
        Assert.False(File.Exists(dir.File("settings.json")));

        s.SetInt("level", 4);
        s.Flush();
        // The match includes the space after the colon, so it depends on the writer's formatting
        // as well as on the value.
        Assert.Contains("\"level\": 4", File.ReadAllText(dir.File("settings.json")));
    }

    /// <summary>
    /// Contents that give no settings object. Three fail to parse at all; the array and the null
    /// are valid JSON, so only a check of the root's kind can reject them. The string merely labels
    /// the case.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedContents => new()
    {
        { "empty", [] },
        { "cut short", "{\"level\": 7, \"sou"u8.ToArray() },
        { "not an object", "[1, 2, 3]"u8.ToArray() },
        { "null", "null"u8.ToArray() },
        { "binary", [0x00, 0xFF, 0xFE, 0x7B, 0x00, 0x13] },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_falls_back_to_the_backup_then_to_empty_and_the_backup_survives_the_next_save(string what, byte[] damage)
    {
        using var dir = new TempFolder();
        Save(dir, s => s.SetInt("level", 5));
        Save(dir, s => s.SetInt("level", 6)); // settings.json: 6, settings.json.bak: 5
        File.WriteAllBytes(dir.File("settings.json"), damage);

        var log = new MemoryLog();
        using (var s = Open(dir, log))
        {
            Assert.Equal(5, s.GetInt("level"));
            Assert.Contains(log.Lines, l => l.Contains("settings.json") && l.Contains("using settings.json.bak"));
            // Gives the dispose something to save. That save has to carry the recovered level 5
            // along with the new key, as the reopen below checks.
            s.SetInt("sound", 1);
        }
        // The save after recovery replaced the damaged file, not the good backup.
        using (var s = Open(dir))
        {
            Assert.Equal(5, s.GetInt("level"));
            Assert.Equal(1, s.GetInt("sound"));
        }
        Assert.Contains("\"level\": 5", File.ReadAllText(dir.File("settings.json.bak")));
        // The unreadable bytes are kept unchanged under another name instead of being lost when
        // the main file is replaced.
        Assert.Equal(damage, File.ReadAllBytes(dir.File("settings.json.damaged")));

        // With both copies damaged there is nothing to fall back to, so the store opens empty,
        // logs it, and must still be able to save.
        File.WriteAllBytes(dir.File("settings.json"), damage);
        File.WriteAllBytes(dir.File("settings.json.bak"), damage);
        log = new MemoryLog();
        using (var s = Open(dir, log))
        {
            Assert.False(s.HasKey("level"), what);
            Assert.Contains(log.Lines, l => l.Contains("starting with empty settings"));
            s.SetInt("level", 2);
        }
        using (var s = Open(dir))
            Assert.Equal(2, s.GetInt("level"));
    }

    [Fact]
    public void A_missing_file_with_a_backup_reads_the_backup_and_a_stale_temp_file_is_ignored()
    {
        using var dir = new TempFolder();
        Save(dir, s => s.SetInt("level", 5));
        Save(dir, s => s.SetInt("level", 6));
        File.Delete(dir.File("settings.json"));
        // The temp file is cut short and holds 99, a value found nowhere else, so reading it could
        // not pass for the backup's 5.
        File.WriteAllText(dir.File("settings.json.tmp"), "{\"level\": 99"); // a kill mid-save

        var log = new MemoryLog();
        using (var s = Open(dir, log))
        {
            Assert.Equal(5, s.GetInt("level"));
            Assert.Contains(log.Lines, l => l.Contains("settings.json is missing; using settings.json.bak"));
        }
        // No value was set in this run, so opening and disposing alone removed the temp file and
        // put the backup's contents back as settings.json.
        Assert.False(File.Exists(dir.File("settings.json.tmp")));
        Assert.Contains("\"level\": 5", File.ReadAllText(dir.File("settings.json")));
    }

    [Fact]
    public void A_second_copy_is_read_only_and_leaves_the_file_intact_until_the_first_lets_go()
    {
        using var dir = new TempFolder();
        using var first = Open(dir);
        first.SetInt("level", 4);
        first.Flush();
        // These bytes are the reference for the whole life of the second copy: its set, its flush
        // and its dispose must leave them as they are.
        var before = File.ReadAllBytes(dir.File("settings.json"));

        var log = new MemoryLog();
        using (var second = Open(dir, log))
        {
            Assert.True(second.IsReadOnly);
            Assert.Contains(log.Lines, l => l.Contains("another copy of Haulvex") && l.Contains("read-only"));
            Assert.Equal(4, second.GetInt("level"));
            second.SetInt("level", 12);
            Assert.Equal(12, second.GetInt("level")); // writes still visible to that copy
            second.Flush();
        }
        Assert.Equal(before, File.ReadAllBytes(dir.File("settings.json")));

        first.SetInt("level", 7);
        first.Flush();
        // Disposed by hand so that the third store can open as the writer. The using declaration
        // disposes it again at the end of the test, so a repeated Dispose has to be harmless.
        first.Dispose();
        using var third = Open(dir);
        Assert.False(third.IsReadOnly);
        Assert.Equal(7, third.GetInt("level"));
    }

    [Fact]
    public void Values_of_the_wrong_kind_read_as_missing_with_a_log_line_and_the_rest_loads()
    {
        using var dir = new TempFolder();
        // The trailing comma is deliberate input that the loader has to accept. 99999999999 is
        // above int.MaxValue (2147483647), so "huge" is a number that still cannot be held as an
        // int.
        File.WriteAllText(dir.File("settings.json"),
            """{ "level": 3, "half": 1.5, "flag": true, "huge": 99999999999, "list": [1], "HasPlaystore": "True", "controls": 7, "language": "1", }""");
        var log = new MemoryLog();
        using var s = Open(dir, log);

        Assert.Equal(3, s.GetInt("level"));
        Assert.Equal("True", s.GetString("HasPlaystore"));
        foreach (var key in new[] { "half", "flag", "huge", "list" })
        {
            Assert.False(s.HasKey(key));
            Assert.Contains(log.Lines, l => l.Contains($"\"{key}\"") && l.Contains("dropped"));
        }

        // A value outside the range reads as 0 and is logged; 7 is not clamped to the nearer
        // bound, 2.
        Assert.Equal(0, s.GetIntInRange("controls", 0, 2));
        Assert.Contains(log.Lines, l => l.Contains("\"controls\" holds 7, outside 0..2"));
        // The stored "1" is a string, and an integer read does not convert it, although 1 would
        // lie within 0..1.
        Assert.Equal(0, s.GetIntInRange("language", 0, 1));
        Assert.Equal(0, s.GetInt("language"));
        Assert.Contains(log.Lines, l => l.Contains("\"language\" holds \"1\""));
        Assert.Equal(3, s.GetIntInRange("level", 0, 14));

        // The line count is taken first to show that an absent key gives 0 silently, unlike a
        // value of the wrong kind or range.
        var lines = log.Lines.Count;
        Assert.Equal(0, s.GetIntInRange("missing", 0, 2));
        Assert.Equal(lines, log.Lines.Count);
    }
}
