/*
 * Calls the program's entry method with string writers in place of the console, so tests can check
 * exit code and output without starting a process.
 */
namespace Haulvex.Tests.Hosting;

/// <summary>Runs the whole program in-process and captures its console.</summary>
internal static class ProgramRun
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        public string[] StdoutLines => Lines(Stdout);

        public string[] StderrLines => Lines(Stderr);

        /// <summary>
        /// Trimming also removes the '\r' of a Windows line end, and blank lines are dropped.
        /// </summary>
        private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    public static Result Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Program.Run(args, stdout, stderr);
        return new Result(code, stdout.ToString(), stderr.ToString());
    }
}
