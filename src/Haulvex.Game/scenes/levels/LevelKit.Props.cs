using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

// Set dressing made of primitives, placed by ground position (x, z). Props a vehicle can reach are
// solid; small ones (cones) are looks only, so a brush with them never counts as a hit.
public sealed partial class LevelKit
{
    /// <summary>A round tree: trunk and two leaf balls, solid at the trunk; <paramref name="size"/> scales it.</summary>
    public SceneObject Tree(float x, float z, float size = 1f)
    {
        var root = Engine.CreateObject("Tree");
        root.Transform.Position = At(x, z);
        var t = root.Transform;
        Part("Trunk", t, Mesh.LowCylinder, Look.Trunk, new Vector3(0f, 1.2f * size, 0f), new Vector3(0.35f, 2.4f, 0.35f) * size);
        Part("Crown", t, Mesh.LowSphere, Look.Leaves, new Vector3(0f, 3.2f * size, 0f), new Vector3(2.8f, 2.5f, 2.8f) * size);
        Part("Crown top", t, Mesh.LowSphere, Look.LeavesDark, new Vector3(0.3f * size, 4.2f * size, -0.2f * size), new Vector3(1.8f, 1.6f, 1.8f) * size);
        var solid = root.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, 1.5f * size, 0f);
        solid.Size = new Vector3(0.5f, 3f, 0.5f) * size;
        return root;
    }

    /// <summary>A row of trees from <paramref name="from"/> to <paramref name="to"/>, about <paramref name="spacing"/> apart.</summary>
    public void TreeRow(Vector2 from, Vector2 to, float spacing = 7f, float size = 1f)
    {
        int n = Math.Max(1, (int)MathF.Round(Vector2.Distance(from, to) / spacing));
        for (int i = 0; i <= n; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)n);
            Tree(p.X, p.Y, size * (0.85f + 0.3f * ((i * 37) % 10) / 10f));
        }
    }

    /// <summary>A shipping container (6.1 × 2.6 × 2.45 m), solid; <paramref name="stack"/> puts it on one below.</summary>
    public MeshRenderer Container(float x, float z, float yaw, int colour, int stack = 0)
    {
        var material = Look.Containers[((colour % Look.Containers.Length) + Look.Containers.Length) % Look.Containers.Length];
        return Solid("Container", null, material, At(x, z, 1.3f + stack * 2.6f), new Vector3(2.45f, 2.6f, 6.1f), new Vector3(0f, yaw, 0f));
    }

    /// <summary>A traffic cone (looks only).</summary>
    public void Cone(float x, float z)
    {
        var at = At(x, z);
        Part("Cone base", null, Mesh.Box, Look.Rubber, at + new Vector3(0f, 0.025f, 0f), new Vector3(0.5f, 0.05f, 0.5f));
        Part("Cone", null, Mesh.Cone, Look.Cone, at + new Vector3(0f, 0.4f, 0f), new Vector3(0.42f, 0.7f, 0.42f));
        Part("Cone band", null, Mesh.Cylinder, Look.Paint, at + new Vector3(0f, 0.42f, 0f), new Vector3(0.25f, 0.1f, 0.25f), shadows: false);
    }

    /// <summary>A lamp post with its lamp head over the ground, solid at the pole.</summary>
    public void LampPost(float x, float z, float yaw = 0f)
    {
        var root = Engine.CreateObject("Lamp post");
        root.Transform.Position = At(x, z);
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var t = root.Transform;
        Part("Pole", t, Mesh.Cylinder, Look.DarkMetal, new Vector3(0f, 3.5f, 0f), new Vector3(0.18f, 7f, 0.18f));
        Part("Arm", t, Mesh.Box, Look.DarkMetal, new Vector3(0f, 6.95f, 0.7f), new Vector3(0.1f, 0.1f, 1.5f));
        Part("Lamp", t, Mesh.Box, Look.LampGlow, new Vector3(0f, 6.85f, 1.35f), new Vector3(0.45f, 0.12f, 0.6f), shadows: false);
        var solid = root.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, 1.5f, 0f);
        solid.Size = new Vector3(0.3f, 3f, 0.3f);
    }

    /// <summary>
    /// A block building standing on the ground at (x, z): walls of <paramref name="wall"/>, rows of
    /// windows on its four faces, a flat roof with a parapet, solid all round.
    /// </summary>
    public SceneObject Building(float x, float z, Vector3 size, Material wall, float yaw = 0f, bool litWindows = false)
    {
        var root = Engine.CreateObject("Building");
        root.Transform.Position = At(x, z);
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var t = root.Transform;
        Part("Walls", t, Mesh.Box, wall, new Vector3(0f, size.Y * 0.5f, 0f), size);
        Part("Roof", t, Mesh.Box, Look.DarkMetal, new Vector3(0f, size.Y + 0.1f, 0f), new Vector3(size.X + 0.3f, 0.2f, size.Z + 0.3f));
        var glass = litWindows ? Look.WindowLit : Look.Window;
        int floors = Math.Max(1, (int)(size.Y / 3.2f));
        for (int f = 0; f < floors; f++)
        {
            float y = 1.7f + f * 3.2f;
            Part("Windows", t, Mesh.Box, glass, new Vector3(0f, y, size.Z * 0.5f + 0.02f), new Vector3(size.X * 0.8f, 1.2f, 0.04f), shadows: false);
            Part("Windows", t, Mesh.Box, glass, new Vector3(0f, y, -size.Z * 0.5f - 0.02f), new Vector3(size.X * 0.8f, 1.2f, 0.04f), shadows: false);
            Part("Windows", t, Mesh.Box, glass, new Vector3(size.X * 0.5f + 0.02f, y, 0f), new Vector3(0.04f, 1.2f, size.Z * 0.8f), shadows: false);
            Part("Windows", t, Mesh.Box, glass, new Vector3(-size.X * 0.5f - 0.02f, y, 0f), new Vector3(0.04f, 1.2f, size.Z * 0.8f), shadows: false);
        }
        var solid = root.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        solid.Size = size;
        return root;
    }

    /// <summary>A stack of loaded pallets as scenery (not pick-up pallets), solid.</summary>
    public void PalletStack(float x, float z, int layers = 2, float yaw = 0f)
    {
        var root = Engine.CreateObject("Pallet stack");
        root.Transform.Position = At(x, z);
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var t = root.Transform;
        for (int k = 0; k < layers; k++)
        {
            float y = k * 1.05f;
            Part("Pallet", t, Mesh.Box, Look.Wood, new Vector3(0f, y + 0.07f, 0f), new Vector3(1.2f, 0.14f, 1.0f));
            Part("Load", t, Mesh.Box, k % 2 == 0 ? Look.CementBag : Look.GravelBag, new Vector3(0f, y + 0.58f, 0f), new Vector3(1.1f, 0.86f, 0.92f),
                new Vector3(0f, (k * 7) % 9 - 4f, 0f));
        }
        var solid = root.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, layers * 0.525f, 0f);
        solid.Size = new Vector3(1.2f, layers * 1.05f, 1.0f);
    }

    /// <summary>A post with a square sign board facing +Z turned by <paramref name="yaw"/> (looks only above the post).</summary>
    public MeshRenderer Sign(float x, float z, float yaw, Material board, float height = 2.6f)
    {
        var root = Engine.CreateObject("Sign");
        root.Transform.Position = At(x, z);
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        Part("Sign post", root.Transform, Mesh.Cylinder, Look.Steel, new Vector3(0f, height * 0.5f, 0f), new Vector3(0.1f, height, 0.1f));
        return Part("Sign board", root.Transform, Mesh.Box, board, new Vector3(0f, height, 0.06f), new Vector3(1.1f, 0.8f, 0.05f));
    }
}
