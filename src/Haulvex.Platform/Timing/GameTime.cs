namespace Haulvex.Platform.Timing;

/// <summary>
/// The platform clock. Frame time is scaled by <see cref="TimeScale"/>; during a physics step
/// <see cref="DeltaTime"/> reads the fixed step. Game and platform code read time only from here.
/// </summary>
public sealed class GameTime
{
    /// <summary>The fixed physics step in seconds of scaled time.</summary>
    public const float FixedDeltaTime = 0.02f;

    private float timeScale = 1f;
    private float frameDelta;

    /// <summary>Scaled seconds of the current frame (the fixed step inside physics hooks).</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : frameDelta;

    /// <summary>Real seconds of the current frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started (stands still at time scale 0).</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames run since the engine started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics steps run since the engine started.</summary>
    public long PhysicsStepCount { get; internal set; }

    public bool InPhysicsStep { get; internal set; }

    /// <summary>0 (paused) or 1; other non-negative values work too.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    internal double PhysicsAccumulator;

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        frameDelta = unscaledDelta * timeScale;
        Time += frameDelta;
        UnscaledTime += unscaledDelta;
        PhysicsAccumulator += frameDelta;
    }
}
