using System.Numerics;

namespace Haulvex.Game.Scenery;

/// <summary>Turns a polyline into a smooth curve, for setting up scenery (not for every frame).</summary>
public static class Curver
{
    /// <summary>
    /// The Bézier curve that has every input point as a control point, sampled at
    /// n × k evenly spaced parameters (k = <paramref name="smoothness"/>, at least 1, rounded half to
    /// even). The first and last samples are the first and last input points.
    /// </summary>
    public static Vector3[] MakeSmoothCurve(Vector3[] points, float smoothness)
    {
        ArgumentNullException.ThrowIfNull(points);
        // "Not at least 1" also catches NaN.
        if (!(smoothness >= 1f)) smoothness = 1f;
        int n = points.Length;
        int k = (int)Math.Round(smoothness, MidpointRounding.ToEven);
        int m = checked(n * k);
        var curve = new Vector3[m];
        for (int i = 0; i < m; i++)
        {
            float t = m == 1 ? 0f : Math.Clamp((float)i / (m - 1), 0f, 1f);
            // De Casteljau: repeated linear interpolation on a fresh copy of the control points.
            var p = (Vector3[])points.Clone();
            for (int j = n - 1; j >= 1; j--)
                for (int q = 0; q < j; q++)
                    p[q] = (1f - t) * p[q] + t * p[q + 1];
            curve[i] = p[0];
        }
        return curve;
    }
}
