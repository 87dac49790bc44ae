using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Flow;

/// <summary>
/// The minimap's on-screen frame, which toggles between a small and a large size. It resizes the
/// rectangle on its own object and keeps the rectangle's pivot where it is.
/// </summary>
public sealed class MiniMapDisplay : Component
{
    public Vector2 smallSize = new(220f, 220f);
    public Vector2 largeSize = new(520f, 520f);

    /// <summary>The large size is showing.</summary>
    public bool isLarge;

    public void toggleSize()
    {
        isLarge = !isLarge;
        var rect = GetComponent<RectTransform>();
        if (rect is not null) rect.SizeDelta = isLarge ? largeSize : smallSize;
    }
}
