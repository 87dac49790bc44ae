namespace Haulvex.Platform.Diagnostics;

/// <summary>The machine's clock; the one place platform code reads wall time.</summary>
public sealed class SystemWallClock : IWallClock
{
    public static SystemWallClock Instance { get; } = new();

#pragma warning disable RS0030 // Wall time is what log headers and analytics lines record; nothing simulated reads it.
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
#pragma warning restore RS0030
}
