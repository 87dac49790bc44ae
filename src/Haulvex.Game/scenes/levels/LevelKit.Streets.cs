using System.Numerics;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

// Roads for the truck levels: asphalt strips with their markings, junction patches, pavements,
// crossings, painted arrows, hedges and the turn-indicator zones the truck reads. Directions are
// ground vectors (x, z); a yaw of 0 faces +Z, 90 faces +X; a vehicle's right is (−dz, dx).
public sealed partial class LevelKit
{
    /// <summary>Road paint lies this far above the ground, over the asphalt (<see cref="RoadLift"/>).</summary>
    public const float MarkLift = 0.024f;

    /// <summary>Asphalt lies this far above the ground; junction patches a little higher, over the strips' line ends.</summary>
    public const float RoadLift = 0.015f;

    /// <summary>The yaw (degrees) that turns +Z onto <paramref name="direction"/>.</summary>
    public static float YawOf(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * EulerMath.Rad2Deg;

    /// <summary>The right-hand side of a vehicle heading along <paramref name="direction"/> (unit length).</summary>
    public static Vector2 RightOf(Vector2 direction)
    {
        var d = Vector2.Normalize(direction);
        return new Vector2(-d.Y, d.X);
    }

    /// <summary>
    /// A road from <paramref name="a"/> to <paramref name="b"/> (its centre line) of <paramref name="width"/>:
    /// asphalt, white edge lines and, unless <paramref name="centreLine"/> is false, a dashed centre line.
    /// Looks only: the road has no collider of its own (the ground carries the vehicles).
    /// </summary>
    public void Road(Vector2 a, Vector2 b, float width, bool centreLine = true)
    {
        var d = b - a;
        float length = d.Length();
        if (length < 0.01f) return;
        var dir = d / length;
        float yaw = YawOf(dir);
        var mid = (a + b) * 0.5f;
        Pad("Road", mid, new Vector2(width, length), Look.Asphalt, yaw, RoadLift, 6f);
        var right = RightOf(dir);
        foreach (float side in new[] { -1f, 1f })
            Pad("Edge line", mid + right * side * (width * 0.5f - 0.45f), new Vector2(0.16f, MathF.Max(0.1f, length - 2f)), Look.Paint, yaw, MarkLift);
        if (!centreLine) return;
        int dashes = (int)((length - 4f) / 6f);
        for (int i = 0; i < dashes; i++)
        {
            float t = -length * 0.5f + 2f + 3f + i * 6f;
            Pad("Centre dash", mid + dir * t, new Vector2(0.16f, 3f), Look.Paint, yaw, MarkLift);
        }
    }

    /// <summary>A square junction patch of plain asphalt at <paramref name="centre"/>, laid over the ends of the roads that meet there.</summary>
    public void Junction(Vector2 centre, float size, float yaw = 0f) =>
        Pad("Junction", centre, new Vector2(size, size), Look.Asphalt, yaw, RoadLift + 0.003f, 6f);

    /// <summary>
    /// Roads along a path of corners (centre line), <paramref name="width"/> wide, each corner covered by a
    /// junction patch; the strips stop at the patches.
    /// </summary>
    public void RoadPath(IReadOnlyList<Vector2> corners, float width)
    {
        for (int i = 0; i + 1 < corners.Count; i++)
        {
            var a = corners[i];
            var b = corners[i + 1];
            var dir = Vector2.Normalize(b - a);
            var from = i == 0 ? a : a + dir * width * 0.5f;
            var to = i + 2 == corners.Count ? b : b - dir * width * 0.5f;
            Road(from, to, width);
            if (i > 0) Junction(a, width, YawOf(dir));
        }
    }

    /// <summary>Pavements on both sides of the road from <paramref name="a"/> to <paramref name="b"/>: concrete strips with a kerb line.</summary>
    public void Pavements(Vector2 a, Vector2 b, float roadWidth, float width = 3f)
    {
        var d = b - a;
        float length = d.Length();
        if (length < 0.01f) return;
        var dir = d / length;
        var right = RightOf(dir);
        float yaw = YawOf(dir);
        var mid = (a + b) * 0.5f;
        foreach (float side in new[] { -1f, 1f })
        {
            Pad("Pavement", mid + right * side * (roadWidth * 0.5f + width * 0.5f), new Vector2(width, length), Look.Concrete, yaw, 0.03f, 3f);
            Pad("Kerb", mid + right * side * (roadWidth * 0.5f + 0.12f), new Vector2(0.26f, length), Look.Kerb, yaw, 0.034f);
        }
    }

    /// <summary>A zebra crossing across a road of <paramref name="roadWidth"/> heading <paramref name="yaw"/>.</summary>
    public void Crosswalk(Vector2 at, float yaw, float roadWidth)
    {
        float r = yaw * EulerMath.Deg2Rad;
        var across = new Vector2(MathF.Cos(r), -MathF.Sin(r));
        int stripes = (int)(roadWidth / 1.1f);
        for (int i = 0; i < stripes; i++)
        {
            float s = -roadWidth * 0.5f + 0.55f + i * 1.1f;
            Pad("Zebra stripe", at + across * s, new Vector2(0.55f, 3.2f), Look.Paint, yaw, MarkLift);
        }
    }

    /// <summary>
    /// A painted arrow on the road pointing along <paramref name="yaw"/>; <paramref name="turn"/> −1 bends
    /// its head to the left, 1 to the right, 0 keeps it straight.
    /// </summary>
    public void RoadArrow(Vector2 at, float yaw, int turn = 0)
    {
        var root = Engine.CreateObject("Road arrow");
        root.Transform.Position = At(at.X, at.Y, MarkLift);
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var t = root.Transform;
        var paint = Look.Paint;
        Part("Arrow shaft", t, Mesh.Box, paint, new Vector3(0f, 0f, -0.8f), new Vector3(0.4f, 0.01f, 2.6f), shadows: false);
        if (turn == 0)
        {
            Part("Arrow head", t, Mesh.Box, paint, new Vector3(0.3f, 0f, 0.7f), new Vector3(0.3f, 0.01f, 1.1f), new Vector3(0f, -40f, 0f), shadows: false);
            Part("Arrow head", t, Mesh.Box, paint, new Vector3(-0.3f, 0f, 0.7f), new Vector3(0.3f, 0.01f, 1.1f), new Vector3(0f, 40f, 0f), shadows: false);
            return;
        }
        // A bent arrow: the shaft turns towards the side (the vehicle's right is −X), a chevron points along it.
        float side = -turn;
        Part("Arrow bend", t, Mesh.Box, paint, new Vector3(side * 0.6f, 0f, 0.55f), new Vector3(1.6f, 0.01f, 0.4f), shadows: false);
        Part("Arrow head", t, Mesh.Box, paint, new Vector3(side * 1.6f, 0f, 0.55f - side * 0.3f), new Vector3(0.3f, 0.01f, 1.1f), new Vector3(0f, -40f + side * 90f, 0f), shadows: false);
        Part("Arrow head", t, Mesh.Box, paint, new Vector3(side * 1.6f, 0f, 0.55f + side * 0.3f), new Vector3(0.3f, 0.01f, 1.1f), new Vector3(0f, 40f + side * 90f, 0f), shadows: false);
    }

    /// <summary>A solid hedge from <paramref name="a"/> to <paramref name="b"/> (its centre line).</summary>
    public void Hedge(Vector2 a, Vector2 b, float height = 1.5f, float thickness = 1.2f)
    {
        var d = b - a;
        float length = d.Length();
        if (length < 0.01f) return;
        var mid = (a + b) * 0.5f;
        float yaw = YawOf(d);
        Solid("Hedge", null, Look.Hedge, At(mid.X, mid.Y, height * 0.5f), new Vector3(thickness, height, length), new Vector3(0f, yaw, 0f));
        Part("Hedge top", null, Mesh.Box, Look.LeavesDark, At(mid.X, mid.Y, height + 0.08f), new Vector3(thickness * 0.8f, 0.16f, length - 0.3f), new Vector3(0f, yaw, 0f));
    }

    /// <summary>
    /// Hedges along a path of corners at <paramref name="offset"/> metres to its right (negative: to its
    /// left), in pieces about 5 m long; pieces within a gap (a point and its radius) are left out, to
    /// open side roads, gates and drives.
    /// </summary>
    public void HedgesAlong(IReadOnlyList<Vector2> corners, float offset, params (Vector2 At, float Radius)[] gaps) =>
        EdgeAlong(corners, offset, (a, b) => { if (!InGap(a, b, gaps)) Hedge(a, b); });

    /// <summary>Walls of <paramref name="material"/> along a path of corners, as <see cref="HedgesAlong"/> lays hedges.</summary>
    public void WallsAlong(IReadOnlyList<Vector2> corners, float offset, Material material, float height, params (Vector2 At, float Radius)[] gaps) =>
        EdgeAlong(corners, offset, (a, b) => { if (!InGap(a, b, gaps)) Wall(a, b, material, height); });

    /// <summary>
    /// Calls <paramref name="piece"/> for each stretch, about 5 m long, of the line <paramref name="offset"/>
    /// metres to the right of a path of corners (negative: to its left): the level decides what stands there.
    /// </summary>
    public static void EdgeAlong(IReadOnlyList<Vector2> corners, float offset, Action<Vector2, Vector2> piece)
    {
        var line = Lane(corners, offset);
        for (int i = 0; i + 1 < line.Length; i++)
        {
            var a = line[i];
            var b = line[i + 1];
            int pieces = Math.Max(1, (int)MathF.Round(Vector2.Distance(a, b) / 5f));
            for (int k = 0; k < pieces; k++)
            {
                var p = Vector2.Lerp(a, b, k / (float)pieces);
                var q = Vector2.Lerp(a, b, (k + 1) / (float)pieces);
                piece(p, q);
            }
        }
    }

    /// <summary>True when the middle of the stretch from <paramref name="a"/> to <paramref name="b"/> lies in one of the gaps.</summary>
    public static bool InGap(Vector2 a, Vector2 b, (Vector2 At, float Radius)[] gaps)
    {
        var mid = (a + b) * 0.5f;
        return gaps.Any(g => Vector2.Distance(mid, g.At) < g.Radius);
    }

    /// <summary>A low solid wall (a yard wall, a crash barrier) from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Wall(Vector2 a, Vector2 b, Material material, float height = 1.1f, float thickness = 0.4f)
    {
        var d = b - a;
        float length = d.Length();
        if (length < 0.01f) return;
        var mid = (a + b) * 0.5f;
        Solid("Wall", null, material, At(mid.X, mid.Y, height * 0.5f), new Vector3(thickness, height, length), new Vector3(0f, YawOf(d), 0f));
    }

    /// <summary>
    /// A roundabout at <paramref name="centre"/>: an asphalt disc of <paramref name="radius"/> over the
    /// ends of the roads that meet it, a raised grass island of <paramref name="island"/> with a kerb
    /// (solid: a square block inside the round kerb) and a tree on it.
    /// </summary>
    public void Roundabout(Vector2 centre, float radius, float island)
    {
        Part("Roundabout", null, Mesh.Cylinder, Look.Asphalt, At(centre.X, centre.Y, RoadLift + 0.004f), new Vector3(radius * 2f, 0.004f, radius * 2f), shadows: false);
        Part("Roundabout edge", null, Mesh.Cylinder, Look.Paint, At(centre.X, centre.Y, RoadLift + 0.002f), new Vector3(radius * 2f + 0.3f, 0.004f, radius * 2f + 0.3f), shadows: false);
        Part("Island kerb", null, Mesh.Cylinder, Look.Kerb, At(centre.X, centre.Y, 0.13f), new Vector3(island * 2f + 0.6f, 0.26f, island * 2f + 0.6f));
        Part("Island", null, Mesh.Cylinder, Look.Grass, At(centre.X, centre.Y, 0.3f), new Vector3(island * 2f, 0.04f, island * 2f), shadows: false);
        float side = island * 1.35f;
        var block = Engine.CreateObject("Island solid");
        block.Transform.Position = At(centre.X, centre.Y, 0.6f);
        block.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        var solid = block.AddComponent<BoxCollider>();
        solid.Size = new Vector3(side, 1.2f, side);
        Tree(centre.X, centre.Y, 1.4f);
    }

    /// <summary>
    /// A turn-indicator zone: a trigger tagged <paramref name="tag"/> ("rightarrow", "leftarrow",
    /// "NOarrow"), <paramref name="size"/> across (x) and along (z) the road heading <paramref name="yaw"/>;
    /// the truck lights the matching badge on entering it.
    /// </summary>
    public BoxCollider IndicatorZone(string tag, Vector2 at, float yaw, Vector2 size)
    {
        var root = Engine.CreateObject("Indicator zone " + tag);
        root.Transform.Position = At(at.X, at.Y);
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return PrefabParts.Trigger(Engine, tag, root.Transform, new Vector3(0f, 1.5f, 0f), new Vector3(size.X, 3f, size.Y), tag);
    }

    /// <summary>
    /// Indicator zones along a route of corners (centre line) on a road of <paramref name="roadWidth"/>:
    /// before each turn, at each of <paramref name="before"/> metres short of the corner, a zone tagged by
    /// the turn's side ("rightarrow" or "leftarrow"), with a painted turn arrow on the right lane; and a
    /// "NOarrow" zone (straight on) with a straight arrow before each point of <paramref name="straightOn"/>
    /// (crossings the route goes straight over), passed heading along the route.
    /// </summary>
    public void TurnIndicators(IReadOnlyList<Vector2> corners, float roadWidth, float[] before, IReadOnlyList<Vector2>? straightOn = null)
    {
        var zone = new Vector2(roadWidth, 3f);
        for (int i = 1; i + 1 < corners.Count; i++)
        {
            var u = Vector2.Normalize(corners[i] - corners[i - 1]);
            var v = Vector2.Normalize(corners[i + 1] - corners[i]);
            float cross = u.X * v.Y - u.Y * v.X;
            if (MathF.Abs(cross) < 0.2f) continue;
            string tag = cross > 0f ? truckController.RightArrowTag : truckController.LeftArrowTag;
            float yaw = YawOf(u);
            // Only zones on the leg leading to this corner (after the last bend).
            float leg = Vector2.Distance(corners[i], corners[i - 1]) - 4f;
            foreach (float d in before.Where(d => d <= leg))
                IndicatorZone(tag, corners[i] - u * d, yaw, zone);
            float arrowAt = MathF.Min(before.Min() - 3f, leg - 2f);
            if (arrowAt > 3f) RoadArrow(corners[i] - u * arrowAt + RightOf(u) * roadWidth * 0.25f, yaw, cross > 0f ? 1 : -1);
        }
        if (straightOn is null) return;
        foreach (var p in straightOn)
        {
            var (u, at) = HeadingAt(corners, p);
            float yaw = YawOf(u);
            IndicatorZone(truckController.NoArrowTag, at - u * before.Min(), yaw, zone);
            RoadArrow(at - u * (before.Min() - 3f) + RightOf(u) * roadWidth * 0.25f, yaw);
        }
    }

    /// <summary>The route's direction at the point of it nearest <paramref name="p"/>, and that point.</summary>
    private static (Vector2 Direction, Vector2 Point) HeadingAt(IReadOnlyList<Vector2> corners, Vector2 p)
    {
        var best = (Direction: Vector2.UnitY, Point: p);
        float bestDistance = float.MaxValue;
        for (int i = 0; i + 1 < corners.Count; i++)
        {
            var q = ClosestOnSegment(corners[i], corners[i + 1], p, out _);
            float dist = Vector2.DistanceSquared(q, p);
            if (dist >= bestDistance) continue;
            bestDistance = dist;
            best = (Vector2.Normalize(corners[i + 1] - corners[i]), q);
        }
        return best;
    }

    private static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p, out float t)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        t = len2 < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }
}
