namespace Haulvex.Platform.Hosting;

/// <summary>
/// What a run achieved, for the host's outcome line (<c>outcome: cleared mode=forklift level=3 ...</c>).
/// The game sets it when a level is cleared or failed; the host registers one with the engine and
/// reads it when the run ends. With <see cref="EndRunWhenDecided"/> (autopilot and verify runs) the
/// host ends the run a couple of frames after the outcome is decided, so the result panel's first
/// frames still run.
/// </summary>
public sealed class RunReport
{
    /// <summary>Whole frames that still run after the frame in which the outcome was decided (headless).</summary>
    public const int FramesAfterDecision = 2;

    /// <summary>
    /// Frames that run after the decision before the run ends; a window run keeps the result panel
    /// on screen for a moment so the player sees it.
    /// </summary>
    public int TailFrames { get; set; } = FramesAfterDecision;

    private bool decidedThisFrame;
    private int framesAfterDecision;

    public RunOutcome Outcome { get; private set; }

    /// <summary>The mode of the level being played, <see cref="PlayMode.None"/> outside levels.</summary>
    public PlayMode Mode { get; set; }

    /// <summary>The level number being played (1-based), 0 outside levels.</summary>
    public int Level { get; set; }

    /// <summary>Set by the host for --autopilot and --verify runs.</summary>
    public bool EndRunWhenDecided { get; set; }

    /// <summary>True once the host should stop: the outcome is decided and the extra frames have run.</summary>
    public bool RunShouldEnd => EndRunWhenDecided && Outcome != RunOutcome.None && framesAfterDecision >= TailFrames;

    /// <summary>Records the outcome of the level being played (a later decision replaces it).</summary>
    public void Decide(RunOutcome outcome, PlayMode mode, int level)
    {
        Mode = mode;
        Level = level;
        Outcome = outcome;
        decidedThisFrame = outcome != RunOutcome.None;
        framesAfterDecision = 0;
    }

    /// <summary>Forgets the outcome (a level restarted or left); mode and level stay as they are.</summary>
    public void ClearOutcome()
    {
        Outcome = RunOutcome.None;
        decidedThisFrame = false;
        framesAfterDecision = 0;
    }

    /// <summary>Called by the host after every frame; counts the frames since the decision.</summary>
    public void NoteFrameEnded()
    {
        if (Outcome == RunOutcome.None) return;
        if (decidedThisFrame) decidedThisFrame = false;
        else framesAfterDecision++;
    }
}
