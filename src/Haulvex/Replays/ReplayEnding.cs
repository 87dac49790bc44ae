namespace Haulvex.Replays;

/// <summary>
/// How a recorded run ended: its frame count, its outcome line, the hash of the vehicle and body
/// poses after the last frame (<see cref="PoseHash"/>), and the error that stopped it, if any.
/// </summary>
public sealed record ReplayEnding(long Frames, string Outcome, string Poses, string? Error);
