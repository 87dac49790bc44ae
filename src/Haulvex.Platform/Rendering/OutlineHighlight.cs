using Haulvex.Platform.Core;

namespace Haulvex.Platform.Rendering;

/// <summary>
/// A constant coloured outline around an object, so the player sees what to pick or where to go. It
/// applies to every enabled mesh renderer on its object and on its active children; a child that
/// carries an enabled outline of its own belongs to that one instead. The renderers of one outline
/// make one shape, so a stack of crates on a pallet gets one ring around the whole.
/// </summary>
/// <remarks>
/// The ring is <see cref="Width"/> screen pixels wide at any distance and drawn in a flat, unlit
/// <see cref="Color"/> on top of the scene: it stays whole where other objects stand in front, while
/// the outlined object itself is drawn as usual. Only cameras that draw to the screen draw outlines,
/// and only for renderers on layers they draw. Switch it off with <see cref="Component.Enabled"/>.
/// </remarks>
public sealed class OutlineHighlight : Component
{
    public const float DefaultWidth = 3f;

    /// <summary>The widest ring drawn; wider values are drawn at this width.</summary>
    public const float MaxWidth = 16f;

    public static Color DefaultColor => Color.FromHex(0xFFC21A);

    /// <summary>The ring's colour; alpha below 1 blends it with what is behind.</summary>
    public Color Color { get; set; } = DefaultColor;

    /// <summary>
    /// Ring width in screen pixels (the window's UI units, so a high-DPI screen draws it as wide to
    /// the eye). Zero or less draws nothing.
    /// </summary>
    public float Width { get; set; } = DefaultWidth;

    /// <summary>The width the renderer draws: <see cref="Width"/> held to 0..<see cref="MaxWidth"/>.</summary>
    public float DrawnWidth => float.IsNaN(Width) ? 0f : Math.Clamp(Width, 0f, MaxWidth);

    /// <summary>True when the outline draws anything: enabled on an active object, with a width and a visible colour.</summary>
    public bool IsVisible => IsActiveAndEnabled && DrawnWidth > 0f && Color.A > 0f;

    /// <summary>
    /// Adds to <paramref name="into"/> the renderers the outline applies to: enabled ones with a mesh
    /// and a material on this object and its active children, skipping the subtrees of children with
    /// an enabled outline of their own. Walks the hierarchy without allocating.
    /// </summary>
    public void CollectRenderers(List<MeshRenderer> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (!IsActiveAndEnabled) return;
        Collect(Transform, into, isRoot: true);
    }

    private static void Collect(Transform t, List<MeshRenderer> into, bool isRoot)
    {
        var components = t.SceneObject.Components;
        if (!isRoot)
        {
            for (int i = 0; i < components.Count; i++)
                if (components[i] is OutlineHighlight { IsActiveAndEnabled: true }) return;
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer { IsActiveAndEnabled: true, Mesh: not null } r && r.Materials.Length > 0)
                into.Add(r);
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyed) Collect(child, into, isRoot: false);
        }
    }

    protected internal override void OnEnabled() => OutlineRegistry.Of(Engine).Add(this);

    protected internal override void OnDisabled() => OutlineRegistry.Of(Engine).Remove(this);
}
