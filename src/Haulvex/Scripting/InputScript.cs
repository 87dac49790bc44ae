namespace Haulvex.Scripting;

/// <summary>A parsed input script: its events in the order they apply (by time, then by line).</summary>
public sealed class InputScript(string fileName, IReadOnlyList<ScriptEvent> events)
{
    /// <summary>The file as given on the command line, for error lines.</summary>
    public string FileName { get; } = fileName;

    public IReadOnlyList<ScriptEvent> Events { get; } = events;
}
