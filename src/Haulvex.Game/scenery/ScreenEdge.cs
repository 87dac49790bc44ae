using System.Numerics;

namespace Haulvex.Game.Scenery;

/// <summary>
/// Where a pointer to an off-screen point goes: on the edge of the screen (a rectangle) or of the
/// round minimap, in the point's direction, and which way it turns.
/// </summary>
public static class ScreenEdge
{
    /// <summary>
    /// For a point at <paramref name="screen"/> (pixels from the top-left, Z its depth in front of the
    /// camera) on a surface of <paramref name="size"/>: whether it shows inside the surface with
    /// <paramref name="margin"/> pixels to spare, else the spot on the edge inset by the margin that
    /// lies in its direction from the middle, and that direction as degrees anticlockwise from up.
    /// A point behind the camera is taken mirrored through the middle, so the pointer still turns the
    /// way the player has to turn.
    /// </summary>
    public static (bool OnScreen, Vector2 At, float Degrees) Place(Vector3 screen, Vector2 size, float margin)
    {
        var centre = size * 0.5f;
        var p = new Vector2(screen.X, screen.Y);
        if (float.IsNaN(p.X) || float.IsNaN(p.Y)) p = centre + new Vector2(0f, size.Y);
        bool behind = screen.Z <= 0f;
        if (!behind && p.X >= margin && p.X <= size.X - margin && p.Y >= margin && p.Y <= size.Y - margin)
            return (true, p, 0f);

        var d = p - centre;
        if (behind) d = -d;
        // Straight behind: send the player round by the bottom of the screen.
        if (d.LengthSquared() < 1e-6f) d = new Vector2(0f, 1f);
        var half = centre - new Vector2(margin, margin);
        float scale = MathF.Min(half.X / MathF.Max(MathF.Abs(d.X), 1e-6f), half.Y / MathF.Max(MathF.Abs(d.Y), 1e-6f));
        var at = centre + d * scale;
        return (false, at, Degrees(d));
    }

    /// <summary>
    /// For a point <paramref name="offset"/> from the minimap's middle (in the map's own units, Y up):
    /// whether it lies within <paramref name="radius"/>, else the spot on that circle in its direction,
    /// and the direction as degrees anticlockwise from up.
    /// </summary>
    public static (bool Inside, Vector2 At, float Degrees) OnMap(Vector2 offset, float radius)
    {
        float length = offset.Length();
        if (length <= radius) return (true, offset, 0f);
        // Screen Y grows downwards in Place; here it grows upwards: flip it for the angle.
        return (false, offset / length * radius, Degrees(new Vector2(offset.X, -offset.Y)));
    }

    /// <summary>Degrees anticlockwise from up of a screen direction (Y down).</summary>
    private static float Degrees(Vector2 screenDirection) => MathF.Atan2(-screenDirection.X, -screenDirection.Y) * 180f / MathF.PI;
}
