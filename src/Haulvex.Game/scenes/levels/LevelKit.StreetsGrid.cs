using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

// A town's grid of streets: avenues along Z, streets along X, junctions where they cross, pavements
// along every road and the plots of the blocks between them.
public sealed partial class LevelKit
{
    /// <summary>
    /// Lays a grid of roads of <paramref name="width"/> over the rectangle <paramref name="min"/> to
    /// <paramref name="max"/>: avenues at <paramref name="avenueX"/> (along Z) and streets at
    /// <paramref name="streetZ"/> (along X), each from edge to edge, junction patches with zebra
    /// crossings where they cross, and pavements <paramref name="pavement"/> wide along every road.
    /// Returns the plots of the blocks: the ground inside the pavements, as (min, max) corners.
    /// </summary>
    public List<(Vector2 Min, Vector2 Max)> StreetGrid(float[] avenueX, float[] streetZ, float width, Vector2 min, Vector2 max, float pavement = 3f)
    {
        float half = width * 0.5f;
        var xs = avenueX.Order().ToArray();
        var zs = streetZ.Order().ToArray();
        foreach (float x in xs)
        {
            var stops = zs.Prepend(min.Y - half).Append(max.Y + half).ToArray();
            for (int i = 0; i + 1 < stops.Length; i++)
            {
                var a = new Vector2(x, stops[i] + half);
                var b = new Vector2(x, stops[i + 1] - half);
                Road(a, b, width);
                Pavements(a, b, width, pavement);
            }
        }
        foreach (float z in zs)
        {
            var stops = xs.Prepend(min.X - half).Append(max.X + half).ToArray();
            for (int i = 0; i + 1 < stops.Length; i++)
            {
                var a = new Vector2(stops[i] + half, z);
                var b = new Vector2(stops[i + 1] - half, z);
                Road(a, b, width);
                Pavements(a, b, width, pavement);
            }
        }
        foreach (float x in xs)
            foreach (float z in zs)
            {
                var c = new Vector2(x, z);
                Junction(c, width);
                // Pavement corners and a zebra crossing on each arm.
                foreach (var (dx, dz) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
                    Pad("Pavement corner", c + new Vector2(dx, dz) * (half + pavement * 0.5f), new Vector2(pavement, pavement), Look.Concrete, 0f, 0.03f, 3f);
                Crosswalk(c + new Vector2(0f, half + 2.2f), 0f, width);
                Crosswalk(c - new Vector2(0f, half + 2.2f), 0f, width);
                Crosswalk(c + new Vector2(half + 2.2f, 0f), 90f, width);
                Crosswalk(c - new Vector2(half + 2.2f, 0f), 90f, width);
            }

        var plots = new List<(Vector2, Vector2)>();
        var xEdges = xs.Select(x => (Lo: x - half - pavement, Hi: x + half + pavement)).ToArray();
        var zEdges = zs.Select(z => (Lo: z - half - pavement, Hi: z + half + pavement)).ToArray();
        var xBands = Bands(min.X, max.X, xEdges);
        var zBands = Bands(min.Y, max.Y, zEdges);
        foreach (var (x0, x1) in xBands)
            foreach (var (z0, z1) in zBands)
                plots.Add((new Vector2(x0, z0), new Vector2(x1, z1)));
        return plots;
    }

    /// <summary>Traffic lights on the four corners of the junction at <paramref name="centre"/> (looks only above a solid post).</summary>
    public void TrafficLights(Vector2 centre, float roadWidth)
    {
        float d = roadWidth * 0.5f + 1f;
        foreach (var (dx, dz, yaw) in new[] { (1f, 1f, 180f), (-1f, -1f, 0f), (1f, -1f, 90f), (-1f, 1f, -90f) })
        {
            var root = Engine.CreateObject("Traffic light");
            root.Transform.Position = At(centre.X + dx * d, centre.Y + dz * d);
            root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            var t = root.Transform;
            Solid("Light post", t, Look.DarkMetal, new Vector3(0f, 1.6f, 0f), new Vector3(0.16f, 3.2f, 0.16f));
            Part("Light box", t, Mesh.Box, Look.DarkMetal, new Vector3(0f, 3.45f, 0.12f), new Vector3(0.34f, 0.95f, 0.26f));
            Part("Red", t, Mesh.Box, Look.BarrierRed, new Vector3(0f, 3.75f, 0.26f), new Vector3(0.2f, 0.2f, 0.02f), shadows: false);
            Part("Amber", t, Mesh.Box, Look.LampAmber, new Vector3(0f, 3.45f, 0.26f), new Vector3(0.2f, 0.2f, 0.02f), shadows: false);
            Part("Green", t, Mesh.Box, Look.StopGlow, new Vector3(0f, 3.15f, 0.26f), new Vector3(0.2f, 0.2f, 0.02f), shadows: false);
        }
    }

    /// <summary>The stretches of [lo, hi] left between the (sorted) road bands.</summary>
    private static List<(float, float)> Bands(float lo, float hi, (float Lo, float Hi)[] roads)
    {
        var bands = new List<(float, float)>();
        float at = lo;
        foreach (var (a, b) in roads)
        {
            if (a - at > 1f) bands.Add((at, a));
            at = MathF.Max(at, b);
        }
        if (hi - at > 1f) bands.Add((at, hi));
        return bands;
    }
}
