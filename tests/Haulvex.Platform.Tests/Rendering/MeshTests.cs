/*
 * Verifies the geometry of the built-in meshes, the checks in the Mesh constructor, MeshBuilder
 * merging and the bounding sphere from RenderMath. Table rows name the primitives and Get turns a
 * name into the shared mesh. The winding tests all draw on Triangles, which walks the index lists
 * of a mesh and computes a face normal from the vertex order; comparing that normal with vertex
 * normals or with an inside point reveals a flipped triangle.
 */
using System.Numerics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Counts include vertices doubled at hard edges and seams. The box has 6 faces of 4. The
    /// cylinder has 24 segments: two side rings of 25, the first column repeated for the UV wrap,
    /// and two caps of 26. The sphere has 13 rows of 25; its two polar bands need one triangle per
    /// segment, so 12 bands give 24 * 2 * 11 = 528.
    /// </summary>
    public static TheoryData<string, int, int, Vector3, Vector3> Primitives => new()
    {
        // name, vertices, triangles, bounds min, bounds max
        { "Box", 24, 12, new Vector3(-0.5f), new Vector3(0.5f) },
        { "Cylinder", 2 * 25 + 2 * 26, 24 * 2 + 24 * 2, new Vector3(-0.5f), new Vector3(0.5f) },
        { "Sphere", 13 * 25, 24 * 2 * 11, new Vector3(-0.5f), new Vector3(0.5f) },
        { "Plane", 4, 2, new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f) },
        { "Wedge", 4 * 3 + 3 * 2, 6 + 2, new Vector3(-0.5f), new Vector3(0.5f) },
        { "Cone", 24 * 3 + 26, 24 + 24, new Vector3(-0.5f), new Vector3(0.5f) },
    };

    /// <summary>
    /// A primitive added to the tables needs a case here as well, or its rows throw.
    /// </summary>
    private static Mesh Get(string name) => name switch
    {
        "Box" => Mesh.Box,
        "Cylinder" => Mesh.Cylinder,
        "Sphere" => Mesh.Sphere,
        "Plane" => Mesh.Plane,
        "Wedge" => Mesh.Wedge,
        "Cone" => Mesh.Cone,
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_are_unit_sized_and_centred(string name, int vertices, int triangles, Vector3 min, Vector3 max)
    {
        var mesh = Get(name);
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
        AssertNear(min, mesh.BoundsMin);
        AssertNear(max, mesh.BoundsMax);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        // Lighting needs unit normals, and the tolerance only covers float rounding.
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 0.001f));
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"uv {uv}"));
    }

    public static TheoryData<string> PrimitiveNames => new("Box", "Cylinder", "Sphere", "Plane", "Wedge", "Cone");

    [Theory]
    [MemberData(nameof(PrimitiveNames))]
    public void Triangles_wind_counter_clockwise_seen_from_outside(string name)
    {
        var mesh = Get(name);
        // The plane is flat, so its average point lies in its own surface and the outward check
        // would compare against zero.
        bool convex = name != "Plane";
        // A point strictly inside the convex shapes (the origin lies on the wedge's slope).
        var inside = mesh.Positions.Aggregate(Vector3.Zero, (sum, p) => sum + p) / mesh.VertexCount;
        foreach (var (a, b, c, face) in Triangles(mesh))
        {
            var centroid = (mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3f;
            // The winding agrees with the vertex normals...
            foreach (int v in new[] { a, b, c })
                Assert.True(Vector3.Dot(face, mesh.Normals[v]) > 0f, $"{name}: triangle at {centroid} winds against its normals");
            // ...and, for the closed convex shapes, faces away from the centre.
            if (convex) Assert.True(Vector3.Dot(face, centroid - inside) > 0f, $"{name}: triangle at {centroid} faces inwards");
        }
    }

    [Fact]
    public void Ring_faces_out_of_its_walls_and_caps()
    {
        var ring = Mesh.CreateRing(0.4f, 0.5f, 0.1f, 16);
        // 16 segments, four surfaces (outer wall, inner wall, top and bottom) and two triangles
        // for each quad make 128. The inner wall faces the axis, so the check below uses normals
        // instead of a direction away from the centre.
        Assert.Equal(16 * 2 * 4, ring.TriangleCount);
        foreach (var (a, b, c, face) in Triangles(ring))
            foreach (int v in new[] { a, b, c })
                Assert.True(Vector3.Dot(face, ring.Normals[v]) > 0f);
        // The outer radius gives 0.5, and the height of 0.1 is split evenly around the origin.
        AssertNear(new Vector3(-0.5f, -0.05f, -0.5f), ring.BoundsMin);
    }

    [Fact]
    public void The_shared_cylinder_is_centred_unlike_a_standing_one()
    {
        var cyl = Mesh.Cylinder;
        Assert.Equal(Vector3.Zero, cyl.BoundsCenter);
        Assert.Equal(-0.5f, cyl.Positions.Min(p => p.Y), 0.0001f);
        Assert.Equal(0.5f, cyl.Positions.Max(p => p.Y), 0.0001f);
        // CreateCylinder centres on the origin too: radius 1 and height 4 run from -2 to 2 in Y.
        var tall = Mesh.CreateCylinder(1f, 4f, 8);
        AssertNear(new Vector3(-1f, -2f, -1f), tall.BoundsMin);
        AssertNear(new Vector3(1f, 2f, 1f), tall.BoundsMax);
    }

    [Fact]
    public void Primitives_are_shared_and_keep_their_ids()
    {
        Assert.Same(Mesh.Box, Mesh.Box);
        Assert.Equal(Mesh.Box.Id, Mesh.Box.Id);
        // CreateBox builds a new mesh with its own Id, even at the size of the shared box.
        Assert.NotEqual(Mesh.Box.Id, Mesh.CreateBox(Vector3.One).Id);
    }

    [Fact]
    public void A_bounding_sphere_follows_position_rotation_and_the_largest_scale()
    {
        // Vectors are rows in System.Numerics, so the leftmost matrix applies first: scale, then
        // rotation, then translation.
        var world = Matrix4x4.CreateScale(1f, 4f, 2f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(10f, 0f, -3f);
        var (centre, radius) = RenderMath.WorldSphere(Mesh.Box, world);
        AssertNear(new Vector3(10f, 0f, -3f), centre);
        // Half the diagonal of the unit box, about 0.866, times the largest scale of 4 gives about
        // 3.464. Using the largest axis keeps the sphere big enough whatever the rotation.
        Assert.Equal(MathF.Sqrt(3f) / 2f * 4f, radius, 0.001f);
        // Every transformed vertex lies inside it.
        foreach (var p in Mesh.Box.Positions)
            Assert.True(Vector3.Distance(Vector3.Transform(p, world), centre) <= radius + 1e-4f);
    }

    /// <summary>
    /// Meshes are wrapped in functions so that the constructor throws inside the assertion and not
    /// while the table is built. The second row uses index 3 where only 0 to 2 exist.
    /// </summary>
    public static TheoryData<string, Func<Mesh>> BadMeshes => new()
    {
        { "counts differ", () => new Mesh("m", [Vector3.Zero, Vector3.One, Vector3.UnitX], [Vector3.UnitY, Vector3.UnitY], [Vector2.Zero, Vector2.Zero, Vector2.Zero], [0, 1, 2]) },
        { "index out of range", () => new Mesh("m", Tri(), Up(), Uv(), [0, 1, 3]) },
        { "not whole triangles", () => new Mesh("m", Tri(), Up(), Uv(), [0, 1]) },
        { "no index list", () => new Mesh("m", Tri(), Up(), Uv()) },
    };

    [Theory]
    [MemberData(nameof(BadMeshes))]
    public void Inconsistent_geometry_is_refused(string _, Func<Mesh> make)
    {
        // Passes only for ArgumentException itself, as Throws does not accept derived types.
        Assert.Throws<ArgumentException>(() => make());
    }

    [Fact]
    public void Appending_a_mirrored_mesh_keeps_its_faces_outward()
    {
        var b = new MeshBuilder();
        // A negative X scale mirrors the box and would turn its triangles inside out, so Append
        // has to reverse their order. The box ends up between 4 and 6 in X.
        b.Append(Mesh.Box, Matrix4x4.CreateScale(-2f, 1f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f));
        // The wedge gets a second index list but continues in the same vertex arrays, hence 24 +
        // 18 vertices.
        b.NextSubMesh();
        b.Append(Mesh.Wedge, Matrix4x4.Identity);
        var merged = b.ToMesh("merged");

        Assert.Equal(2, merged.SubMeshCount);
        Assert.Equal(24 + 18, merged.VertexCount);
        AssertNear(new Vector3(-0.5f), merged.BoundsMin);
        AssertNear(new Vector3(6f, 0.5f, 0.5f), merged.BoundsMax);
        foreach (var (a, bb, c, face) in Triangles(merged))
        {
            var centroid = (merged.Positions[a] + merged.Positions[bb] + merged.Positions[c]) / 3f;
            // X = 3 separates the box, from 4 to 6, from the wedge, which ends at 0.5. The origin
            // lies on the wedge's slope, so its centroid serves as the inside point.
            var centre = centroid.X > 3f ? new Vector3(5f, 0f, 0f) : new Vector3(0f, -1f / 6f, 1f / 6f);
            Assert.True(Vector3.Dot(face, centroid - centre) > 0f, $"triangle at {centroid} faces inwards");
            Assert.True(Vector3.Dot(face, merged.Normals[a]) > 0f);
        }
    }

    /// <summary>
    /// Tri, Up and Uv agree on three vertices, which leaves the index list as the only thing wrong
    /// in the rows that use them.
    /// </summary>
    private static Vector3[] Tri() => [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ];
    private static Vector3[] Up() => [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
    private static Vector2[] Uv() => [Vector2.Zero, Vector2.UnitX, Vector2.UnitY];

    /// <summary>
    /// Yields vertex indices with the unit face normal, one sub-mesh after another. The indices of
    /// all sub-meshes point into the same vertex arrays.
    /// </summary>
    private static IEnumerable<(int A, int B, int C, Vector3 Face)> Triangles(Mesh mesh)
    {
        foreach (var sub in mesh.SubMeshes)
        {
            for (int t = 0; t < sub.Length; t += 3)
            {
                int a = sub[t], b = sub[t + 1], c = sub[t + 2];
                // The cross product points towards a viewer who sees a, b, c counter-clockwise.
                var n = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
                // A triangle without area has no direction, and normalising its zero vector would
                // give NaN.
                if (n.LengthSquared() < 1e-12f) continue;
                yield return (a, b, c, Vector3.Normalize(n));
            }
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
