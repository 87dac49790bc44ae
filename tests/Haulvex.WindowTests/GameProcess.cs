using System.Diagnostics;

namespace Haulvex.WindowTests;

/// <summary>The game as its own process (one window per process), from the build output copied next to the tests.</summary>
internal static class GameProcess
{
    public const string NoDisplayReason = "no display (DISPLAY or WAYLAND_DISPLAY) to open a window on; run under xvfb-run";

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Runs the game to its end; the output is stdout then stderr. A run that takes longer than
    /// <paramref name="timeoutSeconds"/>, or is cancelled, is killed and ends with code -1.
    /// <paramref name="environment"/> adds to the process's environment variables.
    /// </summary>
    public static (int Code, string Output) Run(IEnumerable<string> args, int timeoutSeconds = 120, CancellationToken cancel = default,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Haulvex.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync(CancellationToken.None);
        var stdout = process.StandardOutput.ReadToEndAsync(CancellationToken.None);
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            process.WaitForExitAsync(limit.Token).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            string why = cancel.IsCancellationRequested ? "cancelled" : $"timed out after {timeoutSeconds} s";
            return (-1, why + "\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
