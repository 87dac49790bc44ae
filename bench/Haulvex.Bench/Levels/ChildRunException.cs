namespace Haulvex.Bench.Levels;

/// <summary>A measured child run that failed or printed no figures.</summary>
internal sealed class ChildRunException(string message) : Exception(message);
