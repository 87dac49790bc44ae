using System.Numerics;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// A ring of invisible wall segments ("Boundary") around a rectangular driving area. Segments are
/// numbered 1, 2, … in ring order and named "Border" + number (six characters, then the number),
/// each a unit box collider scaled by its object, so a segment that lights up shows as its own box.
/// </summary>
public static class BoundaryRing
{
    public const string SegmentPrefix = "Border";
    public const string BoundaryTag = "Boundary";

    /// <summary>
    /// Builds the ring around <paramref name="centre"/> (on the ground) with half sizes
    /// <paramref name="halfSize"/> (X, Z), segments about <paramref name="segmentLength"/> long.
    /// At least five segments are made, as the wall lighting needs.
    /// </summary>
    public static BoundaryWallObjects Build(Engine e, Vector3 centre, Vector2 halfSize, float segmentLength = 6f, float height = 2.5f, float thickness = 0.6f)
    {
        var root = e.CreateObject("Boundary ring");
        root.Transform.Position = centre;
        var corners = new[]
        {
            new Vector2(-halfSize.X, -halfSize.Y), new Vector2(halfSize.X, -halfSize.Y),
            new Vector2(halfSize.X, halfSize.Y), new Vector2(-halfSize.X, halfSize.Y),
        };
        var childs = new List<Transform> { root.Transform };
        for (int side = 0; side < 4; side++)
        {
            var a = corners[side];
            var b = corners[(side + 1) % 4];
            float length = Vector2.Distance(a, b);
            int count = Math.Max(2, (int)MathF.Ceiling(length / segmentLength));
            var dir = (b - a) / length;
            float yaw = MathF.Atan2(dir.Y, dir.X) * -EulerMath.Rad2Deg;
            for (int i = 0; i < count; i++)
            {
                var mid = a + dir * (length * (i + 0.5f) / count);
                var segment = e.CreateObject(SegmentPrefix + childs.Count, root.Transform);
                segment.Tag = BoundaryTag;
                segment.Transform.LocalPosition = new Vector3(mid.X, height * 0.5f, mid.Y);
                segment.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
                // Overlap the corners by half a thickness so no gap opens between two sides.
                segment.Transform.LocalScale = new Vector3(length / count + thickness, height, thickness);
                segment.AddComponent<BoxCollider>();
                childs.Add(segment.Transform);
            }
        }
        var walls = root.AddComponent<BoundaryWallObjects>();
        walls.childs = childs.ToArray();
        return walls;
    }
}
