namespace Haulvex.Platform.Rendering;

/// <summary>
/// The part of the screen (or target) a camera draws into, as fractions 0..1 with the origin at the
/// top-left, like screen pixels.
/// </summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);

    /// <summary>The rectangle in pixels of a surface of the given size: (x, y, width, height), at least 1×1.</summary>
    public (int X, int Y, int Width, int Height) ToPixels(int surfaceWidth, int surfaceHeight)
    {
        float x0 = Math.Clamp(X, 0f, 1f), y0 = Math.Clamp(Y, 0f, 1f);
        float x1 = Math.Clamp(X + Width, 0f, 1f), y1 = Math.Clamp(Y + Height, 0f, 1f);
        int px = (int)MathF.Round(x0 * surfaceWidth), py = (int)MathF.Round(y0 * surfaceHeight);
        int pw = Math.Max(1, (int)MathF.Round(x1 * surfaceWidth) - px);
        int ph = Math.Max(1, (int)MathF.Round(y1 * surfaceHeight) - py);
        return (px, py, pw, ph);
    }
}
