/*
 * Runs the program headless with the autopilot on Level4, Level6, Level8 and Level10, each with a
 * temporary data folder, and requires a clean exit and one cleared outcome line.
 */
using Haulvex.Tests.Hosting;

namespace Haulvex.Tests.Levels;

public sealed class LoadingLevelsTests
{
    [Theory]
    [InlineData("Level4", 4)]
    [InlineData("Level6", 6)]
    [InlineData("Level8", 8)]
    [InlineData("Level10", 10)]
    public void The_loading_level_s_own_solution_clears_it_headless(string scene, int level)
    {
        using var data = new TempFolder();

        var run = ProgramRun.Run("--headless", "--scene", scene, "--autopilot", "--data-dir", data.Path);

        Assert.Equal(0, run.ExitCode);
        var outcome = Assert.Single(run.StdoutLines);
        Assert.StartsWith($"outcome: cleared mode=none level={level} frames=", outcome);
        // A note about the autopilot on the error stream fails the test even when the level was
        // cleared.
        Assert.DoesNotContain(run.StderrLines, l => l.StartsWith("note: --autopilot"));
    }
}
