using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// Activates <see cref="targets"/> in the frame <see cref="watched"/> first becomes active, then
/// stops: things that belong to a vehicle brought in later (the second forklift's pallets) stay out
/// of reach of the one before it.
/// </summary>
public sealed class HandOverWake : Component
{
    public SceneObject watched = null!;
    public SceneObject[] targets = [];

    protected override void OnUpdate()
    {
        if (!watched.Exists() || !watched.ActiveInHierarchy) return;
        foreach (var target in targets)
            if (target.Exists()) target.SetActive(true);
        Enabled = false;
    }
}
