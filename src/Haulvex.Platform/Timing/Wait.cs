namespace Haulvex.Platform.Timing;

/// <summary>
/// What a timed sequence may yield: <c>null</c> waits one frame; a <see cref="Wait"/> waits seconds,
/// frames or a condition; a nested <see cref="System.Collections.IEnumerator"/> runs to its end first;
/// a <see cref="Sequence"/> waits until that sequence ends.
/// </summary>
public abstract class Wait
{
    /// <summary>Waits <paramref name="seconds"/> of scaled time (stands still at time scale 0).</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Waits real seconds, also while the time scale is 0.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    /// <summary>Waits <paramref name="frames"/> frames (1 = the next frame).</summary>
    public static Wait Frames(int frames) => new FramesWait(frames);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, until: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, until: false);

    internal abstract void Begin(GameTime time);

    /// <summary>True while the sequence must keep waiting.</summary>
    internal abstract bool KeepWaiting(GameTime time);

    private sealed class SecondsWait(float seconds, bool scaled) : Wait
    {
        private double end;

        internal override void Begin(GameTime time) => end = (scaled ? time.Time : time.UnscaledTime) + seconds;

        internal override bool KeepWaiting(GameTime time) => (scaled ? time.Time : time.UnscaledTime) < end - 1e-9;
    }

    private sealed class FramesWait(int frames) : Wait
    {
        private long end;

        internal override void Begin(GameTime time) => end = time.FrameCount + Math.Max(1, frames);

        internal override bool KeepWaiting(GameTime time) => time.FrameCount < end;
    }

    private sealed class ConditionWait(Func<bool> condition, bool until) : Wait
    {
        internal override void Begin(GameTime time) { }

        internal override bool KeepWaiting(GameTime time) => condition() != until;
    }
}
