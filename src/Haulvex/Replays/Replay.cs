namespace Haulvex.Replays;

/// <summary>
/// A recorded run: how it started, every frame's time step, the input that reached the engine on
/// each frame, the screen sizes, and how it ended (null while it is still being recorded).
/// </summary>
public sealed class Replay(ReplaySetup setup)
{
    public ReplaySetup Setup { get; set; } = setup;

    /// <summary>Frame i+1's time step in seconds, exactly as it was fed to the engine.</summary>
    public List<float> Deltas { get; } = new();

    /// <summary>In frame order, and within a frame in the order they were fed.</summary>
    public List<ReplayEvent> Events { get; } = new();

    public List<ReplayScreen> Screens { get; } = new();

    public ReplayEnding? Ending { get; set; }

    /// <summary>A copy of the part recorded so far (a crash report taken while the run goes on).</summary>
    public Replay Snapshot(ReplayEnding ending)
    {
        var copy = new Replay(Setup) { Ending = ending };
        copy.Deltas.AddRange(Deltas);
        copy.Events.AddRange(Events);
        copy.Screens.AddRange(Screens);
        return copy;
    }
}
