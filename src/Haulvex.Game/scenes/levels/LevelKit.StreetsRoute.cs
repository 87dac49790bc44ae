using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Levels;

// Route geometry the truck levels share between their roads and their solutions: the right-hand lane
// of a route of corners, its corners rounded for driving, and the part of it still ahead of a point.
public sealed partial class LevelKit
{
    /// <summary>
    /// The path <paramref name="offset"/> metres to the right of a route of corners (its centre line):
    /// each leg moved sideways, consecutive legs met where their moved lines cross.
    /// </summary>
    public static Vector2[] Lane(IReadOnlyList<Vector2> corners, float offset)
    {
        var lane = new Vector2[corners.Count];
        for (int i = 0; i < corners.Count; i++)
        {
            var inDir = i > 0 ? Vector2.Normalize(corners[i] - corners[i - 1]) : Vector2.Normalize(corners[1] - corners[0]);
            var outDir = i + 1 < corners.Count ? Vector2.Normalize(corners[i + 1] - corners[i]) : inDir;
            var a = corners[i] + RightOf(inDir) * offset;
            var b = corners[i] + RightOf(outDir) * offset;
            float cross = inDir.X * outDir.Y - inDir.Y * outDir.X;
            if (MathF.Abs(cross) < 1e-4f)
            {
                lane[i] = a;
                continue;
            }
            // a + inDir·s = b + outDir·t, solved for s.
            var ab = b - a;
            float s = (ab.X * outDir.Y - ab.Y * outDir.X) / cross;
            lane[i] = a + inDir * s;
        }
        return lane;
    }

    /// <summary>
    /// Ground waypoints along <paramref name="path"/> with every inner corner replaced by a short arc of
    /// <paramref name="radius"/> (shortened where the legs are short), so a driven vehicle turns in
    /// its lane instead of cutting across.
    /// </summary>
    public static Vector3[] Waypoints(IReadOnlyList<Vector2> path, float radius = 7f)
    {
        var points = new List<Vector2> { path[0] };
        for (int i = 1; i + 1 < path.Count; i++)
        {
            var inLeg = path[i] - path[i - 1];
            var outLeg = path[i + 1] - path[i];
            var u = Vector2.Normalize(inLeg);
            var v = Vector2.Normalize(outLeg);
            float r = MathF.Min(radius, MathF.Min(inLeg.Length(), outLeg.Length()) * 0.45f);
            if (MathF.Abs(u.X * v.Y - u.Y * v.X) < 0.05f || r < 0.5f)
            {
                points.Add(path[i]);
                continue;
            }
            var from = path[i] - u * r;
            var to = path[i] + v * r;
            for (int k = 0; k <= 4; k++)
            {
                float t = k / 4f;
                // A quadratic curve from the lead-in over the corner to the lead-out.
                points.Add((1 - t) * (1 - t) * from + 2 * (1 - t) * t * path[i] + t * t * to);
            }
        }
        points.Add(path[^1]);
        return points.Select(p => At(p.X, p.Y)).ToArray();
    }

    /// <summary>
    /// Points on a circle round <paramref name="centre"/> of <paramref name="radius"/> from angle
    /// <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 along +X, 90 along +Z), both included.
    /// </summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * EulerMath.Deg2Rad;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    /// <summary>
    /// The waypoints of <paramref name="waypoints"/> still ahead of a vehicle at <paramref name="at"/>:
    /// from the leg nearest to it, beginning a few metres past its nearest point on that leg.
    /// </summary>
    public static Vector3[] RemainingRoute(IReadOnlyList<Vector3> waypoints, Vector3 at, float lead = 4f)
    {
        var p = new Vector2(at.X, at.Z);
        int best = 0;
        float bestDistance = float.MaxValue;
        float bestT = 0f;
        for (int i = 0; i + 1 < waypoints.Count; i++)
        {
            var a = new Vector2(waypoints[i].X, waypoints[i].Z);
            var b = new Vector2(waypoints[i + 1].X, waypoints[i + 1].Z);
            var q = ClosestOnSegment(a, b, p, out float t);
            float d = Vector2.DistanceSquared(q, p);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = i;
            bestT = t;
        }
        var rest = new List<Vector3>();
        var start = waypoints[best];
        var end = waypoints[best + 1];
        float legLength = Vector3.Distance(start, end);
        float along = bestT * legLength + lead;
        if (along < legLength) rest.Add(Vector3.Lerp(start, end, along / legLength));
        for (int i = best + 1; i < waypoints.Count; i++) rest.Add(waypoints[i]);
        return rest.ToArray();
    }
}
