/*
 * Runs the driving yard headless on autopilot and judges the run from its exit code, its single
 * outcome line and the log it leaves in a temporary data folder.
 */
using Haulvex.Tests.Hosting;

namespace Haulvex.Tests.Driving;

public sealed class DrivingYardRunTests
{
    [Fact]
    public void The_yard_autopilot_drives_its_lap_through_the_controls_and_the_run_ends_cleared()
    {
        using var data = new TempFolder();

        var run = ProgramRun.Run("--headless", "--scene", "DrivingYard", "--autopilot", "--data-dir", data.Path);

        Assert.Equal(0, run.ExitCode);
        var outcome = Assert.Single(run.StdoutLines);
        Assert.StartsWith("outcome: cleared mode=none level=0 ", outcome);
        // Handled: no note that the option went unused, and the log shows every goal played.
        Assert.DoesNotContain(run.StderrLines, l => l.Contains("--autopilot", StringComparison.Ordinal));
        // Read only after the run has ended; "not reached within" must be absent, so no goal was
        // given up on.
        var log = File.ReadAllText(Path.Combine(data.Path, "haulvex.log"));
        Assert.Contains("autopilot: solution played to its end", log);
        Assert.DoesNotContain("not reached within", log);
    }
}
