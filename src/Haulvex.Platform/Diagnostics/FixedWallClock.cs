namespace Haulvex.Platform.Diagnostics;

/// <summary>A wall clock that reads a set time, for tests and reproducible runs.</summary>
public sealed class FixedWallClock : IWallClock
{
    public FixedWallClock(DateTimeOffset now) => UtcNow = now;

    public DateTimeOffset UtcNow { get; set; }
}
