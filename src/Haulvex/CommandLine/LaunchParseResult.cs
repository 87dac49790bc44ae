namespace Haulvex.CommandLine;

/// <summary>The command line read: options to run with, a one-line error, or help already shown.</summary>
internal sealed record LaunchParseResult(LaunchOptions? Options, string? Error, bool HelpShown)
{
    public static LaunchParseResult Run(LaunchOptions options) => new(options, null, false);

    public static LaunchParseResult Failed(string error) => new(null, error, false);

    public static LaunchParseResult Help() => new(null, null, true);
}
