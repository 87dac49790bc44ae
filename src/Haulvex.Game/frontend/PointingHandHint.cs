using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>A pointing-hand hint that nudges towards what it points at, over and over.</summary>
public sealed class PointingHandHint : Component
{
    /// <summary>The hand image, moved along <see cref="Direction"/> from where it was built.</summary>
    public RectTransform Hand = null!;

    /// <summary>Canvas units, the way the finger points.</summary>
    public Vector2 Direction = new(-1f, 0f);
    public float Distance = 14f;
    public float CyclesPerSecond = 1.4f;

    private Vector2 home;

    protected override void OnCreated() => home = Hand.AnchoredPosition;

    protected override void OnUpdate()
    {
        float phase = (float)(Time.UnscaledTime * CyclesPerSecond % 1.0);
        // A quick push towards the target and a slower pull back.
        float push = phase < 0.35f ? phase / 0.35f : 1f - (phase - 0.35f) / 0.65f;
        Hand.AnchoredPosition = home + Vector2.Normalize(Direction) * (push * Distance);
    }
}
