namespace Haulvex.Hosting;

/// <summary>When a run stops by itself: after a number of frames and/or seconds of run time.</summary>
internal sealed record StopRules(long? Frames, double? Seconds, double? SafetyLimitSeconds = null);
