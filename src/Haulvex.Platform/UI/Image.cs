using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.UI;

/// <summary>
/// A sprite drawn over the object's rectangle, tinted by <see cref="Graphic.Color"/>. Without a sprite it is a
/// plain rectangle in its colour. <see cref="FillAmount"/> (0..1) shows only part of it, as
/// <see cref="FillMethod"/> says; progress bars and timers use it.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Part of the image shown, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Draws the sprite at its own aspect ratio, centred in the rectangle (icons always keep theirs).</summary>
    public bool PreserveAspect { get; set; }
}
