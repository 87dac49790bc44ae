namespace Haulvex.Platform.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>The diagnostic log. Lines the game's design fixes are written as given.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);

    /// <summary>Writes a line formatted into a buffer; a log that can writes it without making a string.</summary>
    void Write(LogLevel level, ReadOnlySpan<char> message) => Write(level, message.ToString());

    void Info(string message) => Write(LogLevel.Info, message);
    void Info(ReadOnlySpan<char> message) => Write(LogLevel.Info, message);
    void Warn(string message) => Write(LogLevel.Warning, message);
    void Error(string message) => Write(LogLevel.Error, message);
}

/// <summary>A log that keeps its lines in memory, for tests and for runs without a data folder.</summary>
public sealed class MemoryLog : ILog
{
    public List<string> Lines { get; } = new();

    public void Write(LogLevel level, string message) => Lines.Add(level == LogLevel.Info ? message : $"{level}: {message}");
}
