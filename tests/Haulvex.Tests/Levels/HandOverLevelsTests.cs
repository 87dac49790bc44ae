using Haulvex.Tests.Hosting;

namespace Haulvex.Tests.Levels;

/// <summary>The hand-over levels (11 to 14): one vehicle brings another, and the level's own solution plays both through.</summary>
public sealed class HandOverLevelsTests
{
    [Theory]
    [InlineData("Level11", 11)]
    [InlineData("Level12", 12)]
    [InlineData("Level13", 13)]
    [InlineData("Level14", 14)]
    public void The_level_s_own_solution_clears_it_headless(string scene, int level)
    {
        using var data = new TempFolder();

        var run = ProgramRun.Run("--headless", "--scene", scene, "--autopilot", "--data-dir", data.Path);

        Assert.Equal(0, run.ExitCode);
        var outcome = Assert.Single(run.StdoutLines);
        Assert.StartsWith($"outcome: cleared mode=none level={level} frames=", outcome);
    }
}
