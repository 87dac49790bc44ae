namespace Haulvex.WindowTests;

/// <summary>
/// A run played in a real window, with its measured frame times, leaves a replay that plays back
/// headless to the same outcome line, frame count and pose hash.
/// </summary>
public class WindowReplayTests
{
    /// <summary>
    /// OK on the objective (its button comes up later in a window than headless), then steering, fork
    /// moves and a reset, in a forklift level.
    /// </summary>
    private const string Driving = """
        6.0 tap "OK"
        6.5 key-down W
        7.0 key-down A
        7.8 key-up A
        8.0 key-down R
        8.6 key-up R
        8.7 key-down D
        9.2 key-up D
        9.4 key-up W
        9.5 key-down F
        9.9 key-up F
        10.0 key-down Backspace
        10.1 key-up Backspace
        10.5 key-down S
        11.2 key-up S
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
            var (code, output) = GameProcess.Run(["--scene", "Level2", "--mode", "forklift", "--seconds", "13", "--input", script, "--data-dir", dir.FullName]);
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
