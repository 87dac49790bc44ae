using System.Diagnostics;

namespace Haulvex.WindowTests;

/// <summary>The game as its own process (one window per process), from the build output copied next to the tests.</summary>
internal static class GameProcess
{
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public const string NoDisplayReason = "no display (DISPLAY or WAYLAND_DISPLAY) to open a window on; run under xvfb-run";

    /// <summary>Runs the game to its end; the output is stdout then stderr. Code -1 is a run killed after <paramref name="timeoutSeconds"/>.</summary>
    public static (int Code, string Output) Run(IEnumerable<string> args, int timeoutSeconds = 120)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Haulvex.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, $"timed out after {timeoutSeconds} s\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
