using Haulvex.Platform.Core;

namespace Haulvex.Platform.Rendering;

/// <summary>
/// The colour-grading image effect of the camera on the same object: contrast, saturation and
/// warmth applied to the final picture. Disabling the component switches the effect off.
/// </summary>
public sealed class ColorGrading : Component
{
    /// <summary>1 leaves contrast as it is; above 1 spreads tones away from mid grey.</summary>
    public float Contrast { get; set; } = 1.08f;

    /// <summary>1 leaves colours as they are; 0 is grey.</summary>
    public float Saturation { get; set; } = 1.12f;

    /// <summary>Positive shifts towards orange, negative towards blue; about ±0.2 is strong.</summary>
    public float Warmth { get; set; } = 0.04f;

    /// <summary>The graded colour, the same formula the renderer's shader uses.</summary>
    public Color Apply(Color c)
    {
        float r = c.R + Warmth, g = c.G, b = c.B - Warmth;
        float luma = r * 0.2126f + g * 0.7152f + b * 0.0722f;
        r = luma + (r - luma) * Saturation;
        g = luma + (g - luma) * Saturation;
        b = luma + (b - luma) * Saturation;
        r = (r - 0.5f) * Contrast + 0.5f;
        g = (g - 0.5f) * Contrast + 0.5f;
        b = (b - 0.5f) * Contrast + 0.5f;
        return new Color(Math.Clamp(r, 0f, 1f), Math.Clamp(g, 0f, 1f), Math.Clamp(b, 0f, 1f), c.A);
    }
}
