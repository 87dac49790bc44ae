using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenery;

/// <summary>
/// Fades an object that blocks the view to <see cref="TargetTransparency"/> while
/// <see cref="ClearSight"/> marks it every frame, fades it back once it is no longer marked, and then
/// removes itself and gives the object its own materials back. Added at run time by ClearSight.
/// </summary>
public sealed class AutoTransparent : Component
{
    /// <summary>The object's own materials, kept to restore them.</summary>
    public Material[] oldMaterials = [];

    /// <summary>Current opacity; not clamped, so it may end a little past the target or past 1.</summary>
    public float m_Transparency = 1f;

    public float TargetTransparency { get; set; } = 0.3f;
    public float FadeInTimeout { get; set; } = 0.6f;
    public float FadeOutTimeout { get; set; } = 0.2f;

    /// <summary>Template of the see-through material.</summary>
    public Material? TransparentMaterial { get; set; }

    /// <summary>Set on every frame the object blocks the view; cleared after each frame's fade.</summary>
    public bool shouldBeTransparent;

    private MeshRenderer? meshRenderer;

    public void BeTransparent() => shouldBeTransparent = true;

    protected override void OnStarted()
    {
        m_Transparency = 1f;
        meshRenderer = GetComponent<MeshRenderer>();
        if (meshRenderer is null || oldMaterials.Length != 0) return;
        oldMaterials = (Material[])meshRenderer.Materials.Clone();
        var faded = new Material[oldMaterials.Length];
        for (int i = 0; i < faded.Length; i++)
        {
            faded[i] = TransparentMaterial?.Clone() ?? SeeThroughCopy(oldMaterials[i]);
            faded[i].SetColor(Material.ColorProperty, oldMaterials[i].GetColor(Material.ColorProperty));
        }
        meshRenderer.Materials = faded;
    }

    protected override void OnUpdate()
    {
        if (!shouldBeTransparent && m_Transparency >= 1f) Destroy(this);
        // A timeout of 0 (or less) fades in one frame instead of dividing by zero.
        if (shouldBeTransparent)
        {
            if (m_Transparency > TargetTransparency)
                m_Transparency = FadeOutTimeout > 0f ? m_Transparency - Rate(FadeOutTimeout) : TargetTransparency;
        }
        else
        {
            m_Transparency = FadeInTimeout > 0f ? m_Transparency + Rate(FadeInTimeout) : 1f;
        }
        if (meshRenderer is not null)
        {
            var materials = meshRenderer.Materials;
            int count = Math.Min(materials.Length, oldMaterials.Length);
            for (int i = 0; i < count; i++)
                materials[i].SetColor(Material.ColorProperty, oldMaterials[i].GetColor(Material.ColorProperty).WithAlpha(m_Transparency));
        }
        shouldBeTransparent = false;
    }

    protected override void OnDestroyed()
    {
        if (meshRenderer is not null && oldMaterials.Length != 0) meshRenderer.Materials = oldMaterials;
    }

    private float Rate(float timeout) => (1f - TargetTransparency) * Time.DeltaTime / timeout;

    /// <summary>Stands in for a missing template: the object's own material, blended by alpha.</summary>
    private static Material SeeThroughCopy(Material own)
    {
        var copy = own.Clone();
        copy.RenderMode = RenderMode.Transparent;
        return copy;
    }
}
