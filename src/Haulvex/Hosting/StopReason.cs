namespace Haulvex.Hosting;

/// <summary>Why a run ended.</summary>
internal enum StopReason
{
    /// <summary>Still running.</summary>
    None,
    FramesDone,
    SecondsDone,

    /// <summary>The game asked to quit (the device service's Quit).</summary>
    QuitRequested,

    /// <summary>Autopilot or verify: the outcome was decided and the extra frames ran.</summary>
    OutcomeDecided,
    WindowClosed,

    /// <summary>A headless run without --frames or --seconds reached its safety limit.</summary>
    TimeLimit,

    /// <summary>A broken scene, an input script that cannot go on, an exception out of the engine.</summary>
    Error,
}
