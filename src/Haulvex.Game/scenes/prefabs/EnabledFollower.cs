using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Switches a few graphics on and off together with another one: the handbrake's "P" and its caption
/// go when the driving buttons hide their images, instead of staying on screen without their button.
/// </summary>
public sealed class EnabledFollower : Component
{
    public Graphic source = null!;
    public Graphic[] targets = [];

    protected override void OnEnabled() => Follow();

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        bool on = source.Enabled && !source.IsDestroyed;
        foreach (var t in targets)
            if (!t.IsDestroyed && t.Enabled != on) t.Enabled = on;
    }
}
