using System.Numerics;

namespace Haulvex.Platform.Rendering;

// The shared unit primitives and their generators. Every primitive fits the cube from -0.5 to 0.5
// on each axis, so scale = size.
public sealed partial class Mesh
{
    private static readonly Lazy<Mesh> SharedBox = new(() => CreateBox(Vector3.One));
    private static readonly Lazy<Mesh> SharedCylinder = new(() => CreateCylinder(0.5f, 1f, 24));
    private static readonly Lazy<Mesh> SharedSphere = new(() => CreateSphere(0.5f, 12, 24));
    private static readonly Lazy<Mesh> SharedPlane = new(() => CreatePlane(1f, 1f, 1));
    private static readonly Lazy<Mesh> SharedWedge = new(() => CreateWedge(Vector3.One));
    private static readonly Lazy<Mesh> SharedCone = new(() => CreateCone(0.5f, 1f, 24));
    private static readonly Lazy<Mesh> SharedLowSphere = new(() => CreateSphere(0.5f, 8, 16));
    private static readonly Lazy<Mesh> SharedLowCylinder = new(() => CreateCylinder(0.5f, 1f, 10));

    /// <summary>Unit cube, 24 vertices (flat faces).</summary>
    public static Mesh Box => SharedBox.Value;

    /// <summary>Cylinder along Y of diameter 1 and height 1, centred (not standing on the origin).</summary>
    public static Mesh Cylinder => SharedCylinder.Value;

    /// <summary>Sphere of diameter 1.</summary>
    public static Mesh Sphere => SharedSphere.Value;

    /// <summary>
    /// The sphere and the cylinder with fewer faces (224 and 40 triangles, not 528 and 96), for props
    /// repeated by the dozen (a tree's crown and trunk): a software renderer pays for every triangle
    /// on the main thread, and at a prop's size on screen the two look alike.
    /// </summary>
    public static Mesh LowSphere => SharedLowSphere.Value;

    /// <inheritdoc cref="LowSphere"/>
    public static Mesh LowCylinder => SharedLowCylinder.Value;

    /// <summary>1 × 1 square in the XZ plane at y = 0, facing +Y.</summary>
    public static Mesh Plane => SharedPlane.Value;

    /// <summary>Ramp in the unit cube: flat bottom, high at +Z, sloping down to the bottom edge at -Z.</summary>
    public static Mesh Wedge => SharedWedge.Value;

    /// <summary>Cone along Y: base of diameter 1 at y = -0.5, apex at y = 0.5.</summary>
    public static Mesh Cone => SharedCone.Value;

    public static Mesh CreateBox(Vector3 size)
    {
        var h = size * 0.5f;
        var b = new MeshBuilder();
        // Each face: outward normal n, horizontal axis u; the face's up axis is n × u.
        Face(b, h, Vector3.UnitZ, Vector3.UnitX);
        Face(b, h, -Vector3.UnitZ, -Vector3.UnitX);
        Face(b, h, Vector3.UnitX, -Vector3.UnitZ);
        Face(b, h, -Vector3.UnitX, Vector3.UnitZ);
        Face(b, h, Vector3.UnitY, Vector3.UnitX);
        Face(b, h, -Vector3.UnitY, Vector3.UnitX);
        return b.ToMesh("Box");
    }

    private static void Face(MeshBuilder b, Vector3 half, Vector3 n, Vector3 u)
    {
        var v = Vector3.Cross(n, u);
        var c = n * half;
        var du = u * half;
        var dv = v * half;
        b.AddQuad(c - du - dv, c + du - dv, c + du + dv, c - du + dv);
    }

    /// <summary>A flat plane in XZ at y = 0 facing +Y, split into <paramref name="divisions"/>² quads.</summary>
    public static Mesh CreatePlane(float width, float depth, int divisions)
    {
        divisions = Math.Max(1, divisions);
        var b = new MeshBuilder();
        for (int j = 0; j <= divisions; j++)
        {
            for (int i = 0; i <= divisions; i++)
            {
                float s = i / (float)divisions, t = j / (float)divisions;
                b.AddVertex(new Vector3((s - 0.5f) * width, 0f, (t - 0.5f) * depth), Vector3.UnitY, new Vector2(s, t));
            }
        }
        int row = divisions + 1;
        for (int j = 0; j < divisions; j++)
        {
            for (int i = 0; i < divisions; i++)
            {
                int a = j * row + i, c = a + row;
                b.AddTriangle(a, c, a + 1);
                b.AddTriangle(a + 1, c, c + 1);
            }
        }
        return b.ToMesh("Plane");
    }

    /// <summary>A ramp filling the box of <paramref name="size"/>: high end at +Z, low edge at -Z.</summary>
    public static Mesh CreateWedge(Vector3 size)
    {
        var h = size * 0.5f;
        var b = new MeshBuilder();
        var lowL = new Vector3(h.X, -h.Y, -h.Z);     // low edge at -Z (x = +h is the platform's left)
        var lowR = new Vector3(-h.X, -h.Y, -h.Z);
        var backBottomL = new Vector3(h.X, -h.Y, h.Z);
        var backBottomR = new Vector3(-h.X, -h.Y, h.Z);
        var topL = new Vector3(h.X, h.Y, h.Z);
        var topR = new Vector3(-h.X, h.Y, h.Z);
        b.AddQuad(lowL, lowR, topR, topL);                       // slope, facing up and towards -Z
        b.AddQuad(backBottomR, backBottomL, topL, topR);         // back wall, facing +Z
        b.AddQuad(backBottomL, backBottomR, lowR, lowL);         // bottom, facing -Y
        b.AddFlatTriangle(lowL, topL, backBottomL);              // +X side
        b.AddFlatTriangle(lowR, backBottomR, topR);              // -X side
        return b.ToMesh("Wedge");
    }

    /// <summary>A centred cylinder along Y with smooth sides and flat caps.</summary>
    public static Mesh CreateCylinder(float radius, float height, int segments)
    {
        segments = Math.Max(3, segments);
        float hy = height * 0.5f;
        var b = new MeshBuilder();
        int side = b.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float s = i / (float)segments, a = s * MathF.Tau;
            var n = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            b.AddVertex(n * radius + new Vector3(0f, -hy, 0f), n, new Vector2(s, 1f));
            b.AddVertex(n * radius + new Vector3(0f, hy, 0f), n, new Vector2(s, 0f));
        }
        for (int i = 0; i < segments; i++)
        {
            int b0 = side + i * 2, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            b.AddTriangle(b0, t1, b1);
            b.AddTriangle(b0, t0, t1);
        }
        Cap(b, radius, hy, segments, up: true);
        Cap(b, radius, -hy, segments, up: false);
        return b.ToMesh("Cylinder");
    }

    private static void Cap(MeshBuilder b, float radius, float y, int segments, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.AddVertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        for (int i = 0; i <= segments; i++)
        {
            float a = i / (float)segments * MathF.Tau, c = MathF.Cos(a), s = MathF.Sin(a);
            b.AddVertex(new Vector3(c * radius, y, s * radius), n, new Vector2(0.5f + c * 0.5f, 0.5f + s * 0.5f));
        }
        for (int i = 0; i < segments; i++)
        {
            int r0 = centre + 1 + i, r1 = r0 + 1;
            if (up) b.AddTriangle(centre, r1, r0);
            else b.AddTriangle(centre, r0, r1);
        }
    }

    /// <summary>A cone along Y with its base at -height/2 and apex at +height/2.</summary>
    public static Mesh CreateCone(float radius, float height, int segments)
    {
        segments = Math.Max(3, segments);
        float hy = height * 0.5f;
        var b = new MeshBuilder();
        float slope = MathF.Atan2(radius, height);
        float ny = MathF.Sin(slope), nr = MathF.Cos(slope);
        for (int i = 0; i < segments; i++)
        {
            float s0 = i / (float)segments, s1 = (i + 1) / (float)segments;
            float a0 = s0 * MathF.Tau, a1 = s1 * MathF.Tau, am = (a0 + a1) * 0.5f;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var dm = new Vector3(MathF.Cos(am), 0f, MathF.Sin(am));
            int v0 = b.AddVertex(d0 * radius - Vector3.UnitY * hy, Vector3.Normalize(d0 * nr + Vector3.UnitY * ny), new Vector2(s0, 1f));
            int v1 = b.AddVertex(d1 * radius - Vector3.UnitY * hy, Vector3.Normalize(d1 * nr + Vector3.UnitY * ny), new Vector2(s1, 1f));
            int apex = b.AddVertex(Vector3.UnitY * hy, Vector3.Normalize(dm * nr + Vector3.UnitY * ny), new Vector2((s0 + s1) * 0.5f, 0f));
            b.AddTriangle(v0, apex, v1);
        }
        Cap(b, radius, -hy, segments, up: false);
        return b.ToMesh("Cone");
    }

    /// <summary>A UV sphere with smooth normals.</summary>
    public static Mesh CreateSphere(float radius, int rings, int segments)
    {
        rings = Math.Max(2, rings);
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float t = r / (float)rings, phi = t * MathF.PI;
            for (int i = 0; i <= segments; i++)
            {
                float s = i / (float)segments, theta = s * MathF.Tau;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(n * radius, n, new Vector2(s, t));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int i = 0; i < segments; i++)
            {
                int a = r * row + i, c = a + row;
                if (r > 0) b.AddTriangle(a, a + 1, c);
                if (r < rings - 1) b.AddTriangle(a + 1, c + 1, c);
            }
        }
        return b.ToMesh("Sphere");
    }

    /// <summary>
    /// A flat ring (a short hollow cylinder) along Y: walls inside and out, flat top and bottom.
    /// Good for zone markers; diameter 1 with the defaults.
    /// </summary>
    public static Mesh CreateRing(float innerRadius, float outerRadius, float height, int segments)
    {
        if (innerRadius < 0f || outerRadius <= innerRadius) throw new ArgumentException("a ring needs 0 <= inner radius < outer radius");
        segments = Math.Max(3, segments);
        float hy = height * 0.5f;
        var b = new MeshBuilder();
        Band(b, outerRadius, outerRadius, -hy, hy, segments, Vector3.Zero, outward: true);
        Band(b, innerRadius, innerRadius, -hy, hy, segments, Vector3.Zero, outward: false);
        Band(b, innerRadius, outerRadius, hy, hy, segments, Vector3.UnitY, outward: false);
        Band(b, innerRadius, outerRadius, -hy, -hy, segments, -Vector3.UnitY, outward: true);
        return b.ToMesh("Ring");
    }

    // A strip between two circles (radius r0 at y0, r1 at y1). A zero fixed normal means radial normals;
    // "outward" picks the winding that faces away from the axis (for walls) or down (for flat bands).
    private static void Band(MeshBuilder b, float r0, float r1, float y0, float y1, int segments, Vector3 fixedNormal, bool outward)
    {
        int start = b.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float s = i / (float)segments, a = s * MathF.Tau;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var n = fixedNormal == Vector3.Zero ? (outward ? d : -d) : fixedNormal;
            b.AddVertex(d * r0 + Vector3.UnitY * y0, n, new Vector2(s, 1f));
            b.AddVertex(d * r1 + Vector3.UnitY * y1, n, new Vector2(s, 0f));
        }
        for (int i = 0; i < segments; i++)
        {
            int p0 = start + i * 2, q0 = p0 + 1, p1 = p0 + 2, q1 = p0 + 3;
            if (outward)
            {
                b.AddTriangle(p0, q1, p1);
                b.AddTriangle(p0, q0, q1);
            }
            else
            {
                b.AddTriangle(p0, p1, q1);
                b.AddTriangle(p0, q1, q0);
            }
        }
    }
}
