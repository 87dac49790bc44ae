using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes;

/// <summary>
/// Bobs a marker arrow up and down over its place and turns it (the showcase's stop, the practice
/// bay): <see cref="Prefabs.MarkerHover"/>'s motion without making the arrow a goal of the guidance.
/// </summary>
internal sealed class HoverSpin : Component
{
    /// <summary>How far up and down the arrow bobs, in metres.</summary>
    public float Bob = 0.35f;

    private Vector3 home;

    protected override void OnStarted() => home = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        float t = (float)Time.Time;
        Transform.LocalPosition = home + new Vector3(0f, MathF.Sin(t * 2.4f) * Bob, 0f);
        Transform.LocalRotation = EulerMath.FromEuler(0f, t * 70f % 360f, 0f);
    }
}
