using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenery;

/// <summary>
/// Fades the objects between the camera and the player's vehicle: every frame a ray from the camera
/// along its view, <see cref="DistanceToPlayer"/> long, finds the colliders on the "PlayerRayCast"
/// layer; each one with a renderer on its own object gets an <see cref="AutoTransparent"/> (once)
/// and is marked as blocking for this frame.
/// </summary>
public sealed class ClearSight : Component
{
    private const int RayMask = 1 << SceneLayers.PlayerRayCast;

    public float DistanceToPlayer = 5f;

    /// <summary>The see-through material the faded objects are drawn with; set in the scene.</summary>
    public Material TransparentMaterial = null!;

    public float FadeInTimeout = 0.6f;
    public float FadeOutTimeout = 0.2f;
    public float TargetTransparency = 0.3f;

    private readonly List<RaycastHit> hits = new();

    protected override void OnUpdate()
    {
        // No physics in the scene: nothing can stand in the way.
        var physics = Engine.GetService<PhysicsSystem>();
        if (physics is null) return;
        physics.RaycastAll(Transform.Position, Transform.Forward, hits, DistanceToPlayer, RayMask, queryTriggers: true);
        foreach (var hit in hits)
        {
            var renderer = hit.Collider.SceneObject.GetComponent<MeshRenderer>();
            if (renderer is null) continue;
            var fader = renderer.SceneObject.GetComponent<AutoTransparent>();
            if (fader is null)
            {
                fader = renderer.SceneObject.AddComponent<AutoTransparent>();
                fader.TransparentMaterial = TransparentMaterial;
                fader.FadeInTimeout = FadeInTimeout;
                fader.FadeOutTimeout = FadeOutTimeout;
                fader.TargetTransparency = TargetTransparency;
            }
            fader.shouldBeTransparent = true;
        }
        hits.Clear();
    }
}
