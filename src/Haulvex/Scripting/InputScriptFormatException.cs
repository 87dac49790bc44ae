namespace Haulvex.Scripting;

/// <summary>A script line that does not parse; <see cref="Line"/> is 1-based.</summary>
public sealed class InputScriptFormatException(int line, string reason) : Exception($"line {line}: {reason}")
{
    public int Line { get; } = line;

    public string Reason { get; } = reason;
}
