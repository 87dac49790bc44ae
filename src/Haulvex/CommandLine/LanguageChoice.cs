namespace Haulvex.CommandLine;

/// <summary>--language: the system language the device reports.</summary>
public enum LanguageChoice
{
    /// <summary>Not given: the machine's own language.</summary>
    System,
    English,
    Chinese,
}
