using Haulvex.Scripting;

namespace Haulvex.Replays;

/// <summary>One input event as it reached the engine: the frame (1-based) it took effect on, and the event.</summary>
public readonly record struct ReplayEvent(long Frame, ScriptEvent Event);
