using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Keeps the map camera above its target, looking straight down with the target's heading at the
/// top of the picture, so the player is always in the middle of the minimap facing up. The target
/// is the object tagged "Player" unless set; a target that goes away (a vehicle swap) is looked up
/// again.
/// </summary>
public sealed class MiniMapCamera : Component
{
    public const string PlayerTag = "Player";

    /// <summary>Frames between two look-ups while no target is found.</summary>
    public const int SearchInterval = 30;

    public SceneObject? target;

    /// <summary>Height of the camera above the target, in metres.</summary>
    public float height = 60f;

    /// <summary>Turns the map with the target's heading; off keeps north (+Z) up.</summary>
    public bool rotateWithTarget = true;

    private int framesUntilSearch;

    protected override void OnLateUpdate()
    {
        if (!target.Exists() || !target!.ActiveInHierarchy)
        {
            if (--framesUntilSearch > 0) return;
            framesUntilSearch = SearchInterval;
            target = Engine.FindWithTag(PlayerTag);
            if (target is null) return;
        }
        var t = target.Transform;
        Transform.Position = t.Position + new Vector3(0f, height, 0f);
        float yaw = 0f;
        if (rotateWithTarget)
        {
            var f = t.Forward;
            if (f.X * f.X + f.Z * f.Z > 1e-6f) yaw = MathF.Atan2(f.X, f.Z) * EulerMath.Rad2Deg;
        }
        // Pitched down 90°: the camera's up is the world's +Z turned by the heading.
        Transform.Rotation = EulerMath.FromEuler(90f, yaw, 0f);
    }
}
