using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenery;

/// <summary>
/// Added to a boundary wall segment while it is lit. <see cref="showBoundary"/> gives the segment a
/// renderer in the boundary material; one second after it starts, or after the vehicle's contact
/// with the segment ends, the fade begins, and its first step already takes the renderer and this
/// component away again (the lit material's alpha is 0). A contact that keeps going keeps the
/// segment lit.
/// </summary>
public sealed class BoundaryColliderMatterialChanger : Component
{
    public const float FadeDelaySeconds = 1f;
    public const float FadeInterval = 0.002f;
    public const float FadeStepAlpha = 0.0005f;

    /// <summary>The renderer added to light the segment.</summary>
    public MeshRenderer? renderer;

    /// <summary>The last colour written to the segment's material.</summary>
    public Color clr;

    /// <summary>
    /// Lights the segment: a box renderer with <paramref name="material"/>, whose colour is written
    /// back with alpha 0 (an opaque material still shows its colour). The segment's box is its
    /// transform: ring segments carry a unit collider scaled by the object.
    /// </summary>
    public void showBoundary(Material material)
    {
        renderer = SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box;
        renderer.Material = material;
        renderer.CastShadows = false;
        clr = material.GetColor(Material.ColorProperty).WithAlpha(0f);
        material.SetColor(Material.ColorProperty, clr);
    }

    protected override void OnStarted() => Invoke(beginFade, FadeDelaySeconds);

    protected override void OnContactContinuing(Contact contact) => CancelInvoke();

    protected override void OnContactEnded(Contact contact) => Invoke(beginFade, FadeDelaySeconds);

    public void beginFade()
    {
        CancelInvoke();
        InvokeRepeating(fadeStep, 0f, FadeInterval);
    }

    public void fadeStep()
    {
        var material = renderer?.Material;
        if (material is null)
        {
            Finish();
            return;
        }
        var color = material.GetColor(Material.ColorProperty);
        clr = color.WithAlpha(color.A - FadeStepAlpha);
        material.SetColor(Material.ColorProperty, clr);
        if (clr.A <= 0f) Finish();
    }

    private void Finish()
    {
        CancelInvoke();
        if (renderer.Exists()) Destroy(renderer);
        renderer = null;
        Destroy(this);
    }
}
