using System.Numerics;

namespace Haulvex.Scripting;

/// <summary>The 1280×720 reference canvas that script coordinates are written in.</summary>
internal static class ReferenceCanvas
{
    public static readonly Vector2 Size = new(1280, 720);

    /// <summary>Canvas point to screen pixels, scaled uniformly per axis to the screen size.</summary>
    public static Vector2 ToScreen(Vector2 canvasPoint, Vector2 screenSize) => canvasPoint * screenSize / Size;

    /// <summary>Screen pixels to canvas point, the inverse of <see cref="ToScreen"/>.</summary>
    public static Vector2 ToCanvas(Vector2 screenPoint, Vector2 screenSize) => screenPoint * Size / screenSize;
}
