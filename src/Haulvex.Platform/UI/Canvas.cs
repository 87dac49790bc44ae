using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.UI;

/// <summary>
/// A root of UI. Its children are laid out in canvas units, with the origin at the lower-left corner
/// and Y up. The canvas scales with the screen from a reference resolution (1280×720), matching width
/// and height half and half: the scale factor is the geometric mean of the width ratio and the height
/// ratio, so a wider or taller window keeps the UI's proportions and only adds room at the sides or
/// top. The canvas's own size in canvas units is the screen size divided by that factor.
/// Canvases draw in <see cref="SortOrder"/> (higher on top), ties in the order they were enabled.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 scales by width only, 1 by height only; 0.5 (the default) by both equally.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortOrder { get; set; }

    /// <summary>Screen pixels, from the engine's input state (the host keeps it at the window size).</summary>
    public Vector2 ScreenSize => SceneObject.Engine?.Input.ScreenSize ?? ReferenceResolution;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => ComputeScaleFactor(ScreenSize, ReferenceResolution, MatchWidthOrHeight);

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    /// <summary>Screen pixels (top-left origin, Y down) to canvas units (lower-left origin, Y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        float s = ScaleFactor;
        return new Vector2(screen.X / s, (ScreenSize.Y - screen.Y) / s);
    }

    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        float s = ScaleFactor;
        return new Vector2(canvas.X * s, ScreenSize.Y - canvas.Y * s);
    }

    /// <summary>Logarithmic blend of the width and height ratios (a factor of 2 in one and 1 in the other gives √2 at 0.5).</summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float match)
    {
        if (screen.X <= 0f || screen.Y <= 0f || reference.X <= 0f || reference.Y <= 0f) return 1f;
        float logW = MathF.Log2(screen.X / reference.X);
        float logH = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(match, 0f, 1f));
    }

    /// <summary>True for a canvas that roots its own UI (not nested inside another canvas's rectangles).</summary>
    public bool IsRoot => Transform.Parent?.SceneObject.GetComponent<RectTransform>() is null;

    protected internal override void OnEnabled() => UiSystem.Of(Engine).Register(this);

    protected internal override void OnDisabled() => Engine.GetService<UiSystem>()?.Unregister(this);
}
