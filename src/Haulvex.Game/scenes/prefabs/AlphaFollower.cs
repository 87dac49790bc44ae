using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Fades a few graphics together with another one: each target keeps its own alpha times the
/// source's. The objective panel's header fades in and out with the picture this way.
/// </summary>
public sealed class AlphaFollower : Component
{
    public Graphic source = null!;
    public Graphic[] targets = [];

    private float[] baseAlpha = [];

    protected override void OnCreated()
    {
        baseAlpha = new float[targets.Length];
        for (int i = 0; i < targets.Length; i++) baseAlpha[i] = targets[i].Alpha;
    }

    protected override void OnEnabled() => Follow();

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        float a = Math.Clamp(source.Alpha, 0f, 1f);
        for (int i = 0; i < targets.Length && i < baseAlpha.Length; i++) targets[i].Alpha = baseAlpha[i] * a;
    }
}
