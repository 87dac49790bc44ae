using System.Diagnostics;

namespace Haulvex.WindowTests;

/// <summary>
/// The game in a real window (under Xvfb in CI): it starts, draws its scenes and writes screenshots
/// that show a picture. Each run is its own process, as a player's would be.
/// </summary>
public class WindowRunTests
{
    private static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static TheoryData<string, string[], int> Runs => new()
    {
        // what, arguments, the fewest distinct colours a real picture of it has
        { "the showcase's lit scene and widgets", ["--scene", "Showcase", "--frames", "90"], 400 },
        { "the splash, then the menu over the yard diorama", ["--frames", "240"], 300 },
        { "the menu in Chinese", ["--scene", "Menu", "--frames", "60", "--language", "zh"], 300 },
    };

    [SkippableTheory]
    [MemberData(nameof(Runs))]
    public void The_game_draws_a_picture(string what, string[] args, int fewestColours)
    {
        Skip.IfNot(HasDisplay, "no display (DISPLAY or WAYLAND_DISPLAY) to open a window on; run under xvfb-run");
        using var dir = new TempFolder();
        string shot = dir.File("shot.png");
        var (code, output) = RunGame([.. args, "--screenshot", shot, "--data-dir", dir.Path]);
        Assert.True(code == 0, $"{what}: exit code {code}\n{output}");
        Assert.Contains("outcome: none", output);
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        int colours = image.DistinctColours();
        Assert.True(colours >= fewestColours, $"{what}: the screenshot holds only {colours} distinct colours");
    }

    private static (int Code, string Output) RunGame(string[] args)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Haulvex.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out after 120 s\n" + stdout + stderr.Result);
        }
        return (process.ExitCode, stdout + stderr.Result);
    }
}
