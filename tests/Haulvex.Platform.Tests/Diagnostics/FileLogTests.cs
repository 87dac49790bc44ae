/*
 * Checks the log that writes each line both to a file and to the console. A settable game time
 * supplies the stamps and a fixed wall clock the start line, so whole lines can be compared
 * exactly. The tests cover the format, the handover from one run's file to the next, how soon
 * lines reach the disk, and what still works when the file, the clock or the console fails.
 */
using Haulvex.Platform.Diagnostics;

namespace Haulvex.Platform.Tests.Diagnostics;

public class FileLogTests
{
    private static readonly FixedWallClock Clock = new(new DateTimeOffset(2025, 3, 4, 5, 6, 7, TimeSpan.Zero));

    private static string[] FileLines(TempFolder dir, string name = "haulvex.log") => File.ReadAllLines(dir.File(name));

    [Fact]
    public void Lines_carry_the_game_time_and_the_exact_text_and_go_to_the_right_console_stream()
    {
        using var dir = new TempFolder();
        var time = 0.0;
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The block closes the log before the file is read, so this test doesn't depend on when
        // lines are flushed.
        using (var log = new FileLog(dir.Path, () => time, stdout, stderr, Clock))
        {
            time = 1.5;
            log.Info("Analytics: start_ForkLift_1");
            // Exact in binary and halfway between two thousandths; the expected stamp rounds it up
            // to 62.063.
            time = 62.0625;
            log.Warn("NextBTN Ads");
            log.Error("two\nlines");
        }

        // The line break inside the error is kept, so its second half stands in the file without a
        // stamp.
        Assert.Equal(
            ["log: started 2025-03-04T05:06:07Z", "[1.500] Analytics: start_ForkLift_1", "[62.063] Warning: NextBTN Ads", "[62.063] Error: two", "lines"],
            FileLines(dir));
        Assert.Equal("[1.500] Analytics: start_ForkLift_1\n", stdout.ToString().ReplaceLineEndings("\n"));
        Assert.Equal("[62.063] Warning: NextBTN Ads\n[62.063] Error: two\nlines\n", stderr.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void The_previous_run_is_kept_and_a_second_copy_logs_to_the_console_only()
    {
        using var dir = new TempFolder();
        // Closed at once, so the next log finds a finished file and can move it to
        // haulvex.previous.log.
        using (var first = new FileLog(dir.Path, () => 0, TextWriter.Null, TextWriter.Null, Clock))
            first.Info("run one");

        // Left open to the end of the test, so that the third log finds the file in use. The third
        // must then leave the previous file alone too, or it would push out run one.
        using var second = new FileLog(dir.Path, () => 0, TextWriter.Null, TextWriter.Null, Clock);
        second.Info("run two");
        Assert.Contains("[0.000] run one", FileLines(dir, "haulvex.previous.log"));

        var stderr = new StringWriter();
        using (var third = new FileLog(dir.Path, () => 0, TextWriter.Null, stderr, Clock))
        {
            Assert.False(third.IsWritingFile);
            third.Info("run three");
        }
        Assert.Contains("another copy of Haulvex is writing", stderr.ToString());
        // Neither file was touched by the copy that came second.
        Assert.Contains("[0.000] run two", FileLines(dir));
        Assert.DoesNotContain(FileLines(dir), l => l.Contains("run three"));
        Assert.Contains("[0.000] run one", FileLines(dir, "haulvex.previous.log"));
    }

    [Fact]
    public void Info_lines_reach_the_file_within_a_second_of_game_time_and_warnings_at_once()
    {
        using var dir = new TempFolder();
        var time = 10.0;
        using var log = new FileLog(dir.Path, () => time, TextWriter.Null, TextWriter.Null, Clock);
        log.Info("first");
        Assert.Contains("[10.000] first", FileLines(dir));

        time = 10.5;
        log.Info("StepDone : 0");
        time = 10.9;
        log.Warn("careful");
        // The warning at 10.9 brings the waiting info line with it, so order is kept. The range
        // skips the start line.
        Assert.Equal(["[10.000] first", "[10.500] StepDone : 0", "[10.900] Warning: careful"], FileLines(dir)[1..]);

        time = 11.0;
        log.Info(new string('x', 600).AsSpan());
        time = 12.0;
        log.Info("later");
        // Index 4 follows the start line and the three lines above; the 9 characters skipped are
        // "[11.000] ".
        Assert.Equal(new string('x', 600), FileLines(dir)[4][9..]);
        Assert.Equal("[12.000] later", FileLines(dir)[^1]);
    }

    [Fact]
    public void A_log_that_cannot_write_its_file_or_console_never_throws()
    {
        using var dir = new TempFolder();
        // A plain file stands where the log wants its folder, so no log file can be made there.
        var blocked = dir.File("not-a-folder");
        File.WriteAllText(blocked, "");
        var stderr = new StringWriter();
        // The clock fails as well, and the line must still come out, stamped NaN.
        using (var log = new FileLog(blocked, () => throw new InvalidOperationException("clock"), TextWriter.Null, stderr, Clock))
        {
            Assert.False(log.IsWritingFile);
            log.Warn("still here");
        }
        Assert.Contains("cannot write", stderr.ToString());
        Assert.Contains("[NaN] Warning: still here", stderr.ToString());

        // A disk that fills up mid-run: the line that fails and every later one reach the console.
        var disk = new FillingStream(bytesLeft: 80);
        var console = new StringWriter();
        using var full = new FileLog(disk, () => 0, console, console, Clock);
        full.Info("fits");
        // 100 characters exceed the 80 bytes on their own, so the file has failed by this line at
        // the latest.
        full.Info(new string('x', 100));
        full.Info("after");
        Assert.False(full.IsWritingFile);
        Assert.Contains("No space left", console.ToString());
        Assert.Contains("[0.000] after", console.ToString());

        // A disposed StringWriter throws on each write, yet the file must still get the line.
        var closed = new StringWriter();
        closed.Dispose();
        using var noConsole = new FileLog(dir.Path, () => 0, closed, closed, Clock);
        noConsole.Error("console closed");
        Assert.Contains("[0.000] Error: console closed", File.ReadAllText(dir.File("haulvex.log")));
    }

    /// <summary>A stream that takes a number of bytes, then fails as a full disk does.</summary>
    private sealed class FillingStream(int bytesLeft) : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            // The count is lowered before the test, so once it is below zero later writes fail
            // too, as on a disk that stays full.
            if ((bytesLeft -= count) < 0) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if ((bytesLeft -= buffer.Length) < 0) throw new IOException("No space left on device");
            base.Write(buffer);
        }
    }
}
