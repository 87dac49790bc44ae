/*
 * Taps the menu's two link buttons from an input script in a headless run and reads the device
 * lines in the verbose log, which show what would have been opened, or that there is no
 * connection.
 */
namespace Haulvex.Tests.Hosting;

public sealed class LinkRunTests
{
    private const string PrivacyPage = "https://haulvex.github.io/privacy-policy.html";
    private const string MakerPage = "https://play.google.com/store/apps/developer?id=Haulvex+Games";

    [Theory]
    [InlineData(false, "device: would open {0} (this run starts no other program)")]
    [InlineData(true, "device: no connection; {0} is not opened")]
    public void A_headless_run_opens_no_link_it_only_logs_it_and_offline_every_link_says_no_connection(bool offline, string line)
    {
        using var data = new TempFolder();
        var script = data.Write("links.txt", "6 tap \"Privacy\"\n6.5 tap \"More games\"\n");
        string[] args = ["--headless", "--verbose", "--scene", "Menu", "--seconds", "7", "--data-dir", data.Path, "--input", script];

        var run = ProgramRun.Run(offline ? [.. args, "--offline"] : args);

        Assert.Equal(0, run.ExitCode);
        // Cuts off the bracketed time and the space after it, so the messages can be compared
        // exactly and in the order of the taps.
        var device = run.StderrLines.Where(l => l.Contains("device: ")).Select(l => l[(l.IndexOf(']') + 2)..]).ToList();
        Assert.Equal([string.Format(line, PrivacyPage), string.Format(line, MakerPage)], device);
    }
}
