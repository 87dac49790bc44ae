namespace Haulvex.WindowTests;

/// <summary>
/// A run played in a real window, with its measured frame times, leaves a replay that plays back
/// headless to the same outcome line, frame count and pose hash.
/// </summary>
public class WindowReplayTests
{
    /// <summary>
    /// The practice yard (input takes effect from the first frame, whatever the frame rate): the truck
    /// driven and steered, Tab to the forklift, its fork raised and lowered, steering, and a reset.
    /// </summary>
    private const string Driving = """
        0.3 key-down W
        0.8 key-down A
        1.6 key-up A
        2.0 key-up W
        2.2 key-down Tab
        2.3 key-up Tab
        2.6 key-down R
        3.2 key-up R
        3.3 key-down W
        3.5 key-down D
        4.0 key-up D
        4.2 key-up W
        4.3 key-down F
        4.7 key-up F
        5.0 key-down Backspace
        5.1 key-up Backspace
        5.4 key-down S
        6.0 key-up S
        """;

    [SkippableFact]
    public void A_window_run_replays_headless_to_the_same_outcome_and_poses()
    {
        Skip.IfNot(GameProcess.HasDisplay, GameProcess.NoDisplayReason);
        var dir = Directory.CreateTempSubdirectory("haulvex-window-replay-");
        try
        {
            var script = Path.Combine(dir.FullName, "drive.txt");
            File.WriteAllText(script, Driving);
            var (code, output) = GameProcess.Run(["--scene", "DrivingYard", "--seconds", "7", "--input", script, "--data-dir", dir.FullName]);
            Assert.True(code == 0, output);
            var replay = Assert.Single(Directory.GetFiles(Path.Combine(dir.FullName, "replays")));
            var lines = File.ReadAllLines(replay);
            Assert.Contains("window true", lines);
            // The window's own frame times, not a fixed step: more than one distinct time step.
            Assert.True(lines.Count(l => l.StartsWith("dt ", StringComparison.Ordinal)) > 1, "the window run stepped only one frame time");
            string recordedOutcome = lines.Single(l => l.StartsWith("outcome ", StringComparison.Ordinal))["outcome ".Length..];
            string recordedPoses = lines.Single(l => l.StartsWith("poses ", StringComparison.Ordinal))["poses ".Length..];

            var (playCode, played) = GameProcess.Run(["--replay", replay, "--headless"]);
            Assert.True(playCode == 0, played);
            Assert.Contains(recordedOutcome + "\n", played);
            Assert.Contains("poses: " + recordedPoses + "\n", played);
            Assert.Contains("replay: ends as recorded", played);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
