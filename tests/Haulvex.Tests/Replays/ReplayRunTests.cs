/*
 * Runs the program from start to end through ProgramRun, then reads the replay it left and plays
 * that back in a further run. Driving gives the recorded runs their input, and Record starts a
 * headless run and returns the path of its only replay. Evidence is taken from exit codes, exact
 * output lines and the replay's ending, so rewording those lines breaks these tests.
 */
using Haulvex.Replays;
using Haulvex.Tests.Hosting;

namespace Haulvex.Tests.Replays;

/// <summary>
/// Whole runs, recorded and played back: the replay a run leaves in replays/ plays to the same
/// outcome line, frame count and pose hash; a changed input is caught; a crash leaves a report
/// whose replay reaches the same crash.
/// </summary>
public sealed class ReplayRunTests : IDisposable
{
    /// <summary>OK on the objective, then steering, fork moves, a reset, a tap, a drag and pad axes, in a forklift level.</summary>
    private const string Driving = """
        2.0 tap "OK"
        2.5 key-down W
        3.0 key-down A
        3.8 key-up A
        4.0 key-down R
        4.6 key-up R
        4.7 key-down D
        5.2 key-up D
        5.4 key-up W
        5.5 key-down F
        5.9 key-up F
        6.0 key-down Backspace
        6.1 key-up Backspace
        6.5 key-down S
        7.2 key-up S
        7.3 tap 640 360
        7.5 press 200 600
        7.7 move 260 590
        7.9 release 300 580
        8.0 axis PadLeftX 0.6
        8.5 axis PadRightTrigger 1
        9.2 axis PadRightTrigger 0
        9.2 axis PadLeftX 0
        """;

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Needs a data folder that no earlier run has used: a second replay in it would make
    /// Assert.Single fail.
    /// </summary>
    private string Record(string dataDir, params string[] args)
    {
        var run = ProgramRun.Run(["--headless", "--data-dir", dataDir, .. args]);
        Assert.True(run.ExitCode == 0, run.Stderr);
        return Assert.Single(Directory.GetFiles(Path.Combine(dataDir, ReplayFolder.FolderName)));
    }

    [Fact]
    public void A_recorded_run_plays_back_to_the_same_outcome_frames_and_poses_and_a_changed_input_is_caught()
    {
        var script = data.Write("drive.txt", Driving);
        var replayPath = Record(Path.Combine(data.Path, "a"), "--scene", "Level2", "--mode", "forklift", "--seconds", "10", "--input", script);
        var replay = ReplayFile.Read(replayPath);
        var ending = replay.Ending!;
        // 10 s at 60 frames a second.
        Assert.Equal(600, ending.Frames);
        Assert.Equal("Level2", replay.Setup.Scene);
        Assert.Contains(replay.Events, e => e.Event.Key == Platform.Input.Key.Backspace);

        // The input moved the vehicle: a run without it ends with other poses.
        var idle = ReplayFile.Read(Record(Path.Combine(data.Path, "b"), "--scene", "Level2", "--mode", "forklift", "--seconds", "10"));
        // Without this, equal hashes on playback would prove little, as a vehicle that ignored its
        // input would give them too.
        Assert.NotEqual(idle.Ending!.Poses, ending.Poses);

        var played = ProgramRun.Run("--replay", replayPath, "--headless");
        Assert.True(played.ExitCode == 0, played.Stderr);
        // Compares the whole of stdout, so a further line printed there by a playback fails the
        // test.
        Assert.Equal([ending.Outcome, "poses: " + ending.Poses], played.StdoutLines);
        Assert.Contains("replay: ends as recorded", played.StderrLines);

        // The steering left out: the playback tells how it differs.
        var changed = data.Write("changed.replay", string.Join('\n', File.ReadAllLines(replayPath).Where(l => !l.EndsWith(" key-down D"))));
        // The edited file keeps D's release and the recorded ending, so it still reads without
        // error and only the playback can show the difference.
        var differs = ProgramRun.Run("--replay", changed, "--headless");
        Assert.Equal(1, differs.ExitCode);
        var line = Assert.Single(differs.StderrLines, l => l.StartsWith("replay: differs from the recording: "));
        Assert.Contains($"recorded {ending.Poses}", line);
    }

    [Fact]
    public void A_crash_leaves_a_report_with_its_log_and_a_replay_that_reaches_the_same_crash_and_the_next_start_points_to_it()
    {
        var script = data.Write("drive.txt", Driving);
        // Frame 150 is 2.5 s in, after the script's tap at 2.0 s and well before the 8 s limit, so
        // the crash has input to replay.
        var run = ProgramRun.Run("--headless", "--data-dir", data.Path, "--scene", "Level3", "--mode", "forklift", "--seconds", "8",
            "--input", script, "--fault-at", "150");
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("haulvex: the frame failed: InvalidOperationException: forced fault at frame 150 in scene 'Level3'", run.StderrLines);
        var reportLine = Assert.Single(run.StderrLines, l => l.StartsWith("haulvex: crash report: "));
        var reportPath = reportLine["haulvex: crash report: ".Length..];

        var report = File.ReadAllText(reportPath);
        // The replay lies beside the report under the same name, with only the extension changed.
        var replayPath = Path.ChangeExtension(reportPath, ReplayFolder.Extension);
        Assert.Contains("scene: Level3\n", report);
        Assert.Contains("frame: 150 (2.50 s of run time)\n", report);
        Assert.Contains("seed: none\n", report);
        Assert.Contains("replay: " + replayPath + "\n", report);
        Assert.Contains("System.InvalidOperationException: forced fault at frame 150", report);
        Assert.Contains("log:\n", report);
        // Searches only from the log heading on, so the same text higher in the report would not
        // count.
        Assert.Contains("haulvex: data folder " + data.Path, report[report.IndexOf("log:\n", StringComparison.Ordinal)..]);

        var crash = ReplayFile.Read(replayPath);
        Assert.Equal(150, crash.Ending!.Frames);
        // The failing frame's step must be held too; with 149 the playback would end before the
        // fault.
        Assert.Equal(150, crash.Deltas.Count);
        Assert.True(crash.Events.Count > 0 && crash.Events.All(e => e.Frame <= 150));
        var played = ProgramRun.Run("--replay", replayPath, "--headless");
        // The crash is the recorded ending, so reaching it again counts as success: exit code 0
        // although the frame failed.
        Assert.True(played.ExitCode == 0, played.Stderr);
        Assert.Contains("replay: ends as recorded, with the recorded error", played.StderrLines);
        Assert.Contains("haulvex: the frame failed: InvalidOperationException: forced fault at frame 150 in scene 'Level3'", played.StderrLines);

        // Uses the crashed run's data folder, which ties this start to that crash; the start after
        // it shows that the notice is given once.
        var next = ProgramRun.Run("--headless", "--data-dir", data.Path, "--frames", "2");
        Assert.Contains($"haulvex: the last run crashed; its report is {reportPath}", next.StderrLines);
        var after = ProgramRun.Run("--headless", "--data-dir", data.Path, "--frames", "2");
        Assert.DoesNotContain(after.StderrLines, l => l.Contains("crashed"));
    }
}
