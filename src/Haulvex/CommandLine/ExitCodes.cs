namespace Haulvex.CommandLine;

/// <summary>The process exit codes.</summary>
public static class ExitCodes
{
    /// <summary>The run ended as asked.</summary>
    public const int Ok = 0;

    /// <summary>An error during the run (a broken scene, an unusable data folder, a failed --verify).</summary>
    public const int Error = 1;

    /// <summary>Bad arguments: an unknown option, a bad value, an input script that does not parse.</summary>
    public const int BadArguments = 2;
}
