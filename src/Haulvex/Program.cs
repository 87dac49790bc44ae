using Haulvex.CommandLine;
using Haulvex.Hosting;

namespace Haulvex;

public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole program, with its console passed in so it can run inside a test; returns the exit code.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        var parsed = new LaunchParser().Parse(args, stdout);
        if (parsed.HelpShown) return ExitCodes.Ok;
        if (parsed.Options is not LaunchOptions options)
        {
            stderr.WriteLine("haulvex: " + parsed.Error);
            return ExitCodes.BadArguments;
        }
        return Launcher.Run(options, stdout, stderr);
    }
}
