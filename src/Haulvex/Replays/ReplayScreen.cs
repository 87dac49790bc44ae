namespace Haulvex.Replays;

/// <summary>The screen size from <see cref="Frame"/> on (1-based); pointer events are in canvas coordinates of it.</summary>
public readonly record struct ReplayScreen(long Frame, int Width, int Height);
