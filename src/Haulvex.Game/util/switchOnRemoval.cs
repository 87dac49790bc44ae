using Haulvex.Platform.Core;

namespace Haulvex.Game.Util;

/// <summary>Sets <see cref="target"/> active or inactive (<see cref="valueGo"/>) when this component is destroyed.</summary>
public sealed class switchOnRemoval : Component
{
    public SceneObject target = null!;
    public bool valueGo;

    protected override void OnDestroyed()
    {
        // On a scene unload the target may already be gone.
        if (target.Exists()) target.SetActive(valueGo);
    }
}
