using Haulvex.Platform.Core;

namespace Haulvex.Game.Flow;

/// <summary>
/// A pulse on the object it sits on: while playing, the object's scale swells and shrinks back
/// <see cref="pulsesPerSecond"/> times a second, on real time (it keeps beating while time is
/// stopped). Stopping restores the scale it had when the pulse began.
/// </summary>
public sealed class PulseAnimation : Component
{
    public float pulsesPerSecond = 2f;

    /// <summary>How much bigger the object grows at the top of a pulse (0.2 = 20 %).</summary>
    public float amount = 0.2f;

    private System.Numerics.Vector3 restScale = System.Numerics.Vector3.One;
    private double phase;

    public bool isPlaying { get; private set; }

    public void Play()
    {
        if (isPlaying) return;
        restScale = Transform.LocalScale;
        phase = 0;
        isPlaying = true;
    }

    public void Stop()
    {
        if (!isPlaying) return;
        isPlaying = false;
        Transform.LocalScale = restScale;
    }

    protected override void OnUpdate()
    {
        if (!isPlaying) return;
        phase += Time.UnscaledDeltaTime * pulsesPerSecond;
        float swell = 1f + amount * MathF.Abs(MathF.Sin((float)(phase % 1.0) * MathF.PI));
        Transform.LocalScale = restScale * swell;
    }

    protected override void OnDisabled() => Stop();
}
