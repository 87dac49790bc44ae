namespace Haulvex.Platform.Diagnostics;

/// <summary>
/// Wall-clock time for the few places that record when something happened in the real world
/// (log headers, analytics lines). Game logic reads <c>Engine.Time</c> instead.
/// </summary>
public interface IWallClock
{
    DateTimeOffset UtcNow { get; }
}
