using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// Moves a UI element's placement from its offsets into its anchors: the element keeps its place
/// and size but is held by its anchors alone (zero offsets), so it scales with its parent.
/// </summary>
public sealed class UiAnchor : Component
{
    /// <summary>
    /// Folds the target's offsets into its anchors. Nothing happens when the target has no UI
    /// rectangle, its parent has none, or the parent has no area (the anchors would be infinite).
    /// </summary>
    public static void setanchors(SceneObject target)
    {
        var r = target.GetComponent<RectTransform>();
        var p = r?.Parent;
        if (r is null || p is null) return;
        var size = p.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f) return;
        var anchorMin = new Vector2(r.AnchorMin.X + r.OffsetMin.X / size.X, r.AnchorMin.Y + r.OffsetMin.Y / size.Y);
        var anchorMax = new Vector2(r.AnchorMax.X + r.OffsetMax.X / size.X, r.AnchorMax.Y + r.OffsetMax.Y / size.Y);
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.OffsetMax = Vector2.Zero;
        r.OffsetMin = Vector2.Zero;
    }
}
