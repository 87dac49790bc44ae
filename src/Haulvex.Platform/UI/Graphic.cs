using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.UI;

/// <summary>
/// Something the UI draws on its object's rectangle: an <see cref="Image"/> or a <see cref="Text"/>.
/// A disabled graphic is not drawn and takes no pointer hits; its children are unaffected.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Colour with alpha; a button targeting this graphic multiplies its state tint on top.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Takes pointer hits (and so blocks what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The button whose state tints this graphic (set by the button).</summary>
    internal Button? TintSource { get; set; }

    /// <summary>The colour drawn: <see cref="Color"/> times the state tint of the button that targets it.</summary>
    public Color EffectiveColor =>
        TintSource is { } b && b.IsActiveAndEnabled && !b.IsDestroyed && b.TargetGraphic == this ? Color * b.CurrentTint : Color;

    public RectTransform? RectTransform => SceneObject.GetComponent<RectTransform>();

    /// <summary>Drawn this frame: enabled on an active object.</summary>
    public bool IsVisible => Enabled && SceneObject.ActiveInHierarchy && !IsDestroyed;
}
