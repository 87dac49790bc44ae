using System.Numerics;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes;

/// <summary>
/// The 3D yard behind the menu's panels: a paved yard in a grass field with containers, pallets of
/// crates, a warehouse, cones, a barrier, lamps and trees, a forklift that keeps lifting a pallet next
/// to a box truck, under a sunny sky, seen by a camera that sweeps slowly to and fro in front of it
/// (the tall pieces stand behind the vehicles, so they never block the view). Built from primitives only.
/// </summary>
public static class MenuDiorama
{
    /// <summary>
    /// The camera both circles this point and looks at it, so moving it shifts the whole view; it
    /// lies 1.4 above the ground at the yard's centre.
    /// </summary>
    private static readonly Vector3 Focus = new(0f, 1.4f, 0f);

    private static readonly LevelSky Sky = ClearDaySky.With(0.012f, new Color(0.36f, 0.40f, 0.48f), new Color(0.25f, 0.23f, 0.20f),
        new Vector3(-0.5f, -0.85f, 0.35f), new Color(1f, 0.95f, 0.86f), 1f, 40f);

    public static void Build(Engine engine)
    {
        var look = SceneLook.Of(engine);

        // ---- sky, light and camera ---------------------------------------------------------------
        Sky.Apply(engine);

        var drift = SceneMainCamera.Create(engine, 42f, 300f, levelLook: false).SceneObject.AddComponent<DioramaCameraDrift>();
        drift.Target = Focus;

        // ---- ground and set ---------------------------------------------------------------------
        PrefabParts.Part(engine, "Grass", null, Mesh.Plane, look.Grass, Vector3.Zero, new Vector3(220f, 1f, 220f)).CastShadows = false;
        PrefabParts.Part(engine, "Yard", null, Mesh.Box, look.Tiled(look.Asphalt, new Vector2(8f, 6f)), new Vector3(0f, 0.05f, 0f), new Vector3(38f, 0.1f, 30f)).CastShadows = false;
        PrefabParts.Part(engine, "Kerb", null, Mesh.Box, look.Kerb, new Vector3(0f, 0.04f, 0f), new Vector3(39f, 0.08f, 31f)).CastShadows = false;
        for (int i = 0; i < 6; i++)
            PrefabParts.Part(engine, "Bay line", null, Mesh.Box, look.Paint, new Vector3(-9f + i * 3.4f, 0.105f, -11f), new Vector3(0.14f, 0.01f, 5f)).CastShadows = false;
        for (int i = 0; i < 7; i++)
            PrefabParts.Part(engine, "Lane mark", null, Mesh.Box, look.YellowPaint, new Vector3(-15f + i * 5f, 0.105f, 5.5f), new Vector3(2.4f, 0.01f, 0.16f)).CastShadows = false;

        BuildWarehouse(engine, look, new Vector3(3f, 0f, -19f));
        BuildContainers(engine, look, new Vector3(-10f, 0.1f, -8.5f));
        BuildPallets(engine, look, new Vector3(5f, 0.1f, -6f));
        BuildCones(engine, look);
        BuildBarrier(engine, look, new Vector3(18.6f, 0.1f, 2f));
        BuildLamps(engine, look);
        BuildTrees(engine, look);

        // ---- vehicles ---------------------------------------------------------------------------
        // The truck waits behind the forklift, which keeps lifting a crate towards its side.
        YardModels.Truck(engine, look, new Vector3(-1.5f, 0.1f, -4f), 95f, look.YellowPaint, cabNose: false);
        BuildForklift(engine, look, new Vector3(1.2f, 0.1f, 1.2f), 195f);
    }

    // ---- set pieces ----------------------------------------------------------------------------

    private static void BuildWarehouse(Engine e, SceneLook p, Vector3 at)
    {
        var root = e.CreateObject("Warehouse").Transform;
        root.Position = at;
        PrefabParts.Part(e, "Walls", root, Mesh.Box, p.Tiled(p.Brick, new Vector2(6f, 3f)), new Vector3(0f, 3.5f, 0f), new Vector3(18f, 7f, 10f));
        PrefabParts.Part(e, "Plinth", root, Mesh.Box, p.Kerb, new Vector3(0f, 0.35f, 0f), new Vector3(18.3f, 0.7f, 10.3f));
        PrefabParts.Part(e, "Roof front", root, Mesh.Wedge, p.Roof, new Vector3(0f, 8f, 2.7f), new Vector3(18.8f, 2f, 5.4f), new Vector3(0f, 180f, 0f));
        PrefabParts.Part(e, "Roof back", root, Mesh.Wedge, p.Roof, new Vector3(0f, 8f, -2.7f), new Vector3(18.8f, 2f, 5.4f));
        // Roller doors: stripes across U become slats once the box is turned on its side.
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -4.5f : 3.5f;
            PrefabParts.Part(e, "Door", root, Mesh.Box, p.Tiled(p.Shutter, new Vector2(2f, 1f)), new Vector3(x, 2.6f, 5.03f), new Vector3(5.2f, 5f, 0.1f), new Vector3(0f, 0f, 90f));
            PrefabParts.Part(e, "Door frame", root, Mesh.Box, p.DarkMetal, new Vector3(x, 5.35f, 5.06f), new Vector3(5.6f, 0.4f, 0.16f));
        }
    }

    private static void BuildContainers(Engine e, SceneLook p, Vector3 at)
    {
        var size = new Vector3(2.45f, 2.6f, 6.1f);
        PrefabParts.Part(e, "Container", null, Mesh.Box, p.ContainerOrange, at + new Vector3(0f, 1.3f, 0f), size, new Vector3(0f, 8f, 0f));
        PrefabParts.Part(e, "Container", null, Mesh.Box, p.ContainerBlue, at + new Vector3(-2.7f, 1.3f, -0.4f), size, new Vector3(0f, 8f, 0f));
        PrefabParts.Part(e, "Container", null, Mesh.Box, p.ContainerGreen, at + new Vector3(-1.35f, 3.9f, -0.2f), size, new Vector3(0f, 12f, 0f));
    }

    private static void BuildPallets(Engine e, SceneLook p, Vector3 at)
    {
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
                YardModels.CratePallet(e, p, at + new Vector3(col * 1.6f, 0f, row * 1.5f), 1 + (row * 2 + col) % 3, col * 5);
    }

    private static void BuildCones(Engine e, SceneLook p)
    {
        for (int i = 0; i < 5; i++)
            YardModels.Cone(e, p, new Vector3(-3f + i * 1.8f, 0.1f, 7.5f));
    }

    // Across the yard's gate on its right-hand side.
    private static void BuildBarrier(Engine e, SceneLook p, Vector3 at) => YardModels.Barrier(e, p, at, acrossZ: true);

    private static void BuildLamps(Engine e, SceneLook p)
    {
        foreach (var corner in new[] { new Vector3(-18f, 0f, -14f), new Vector3(18f, 0f, -14f), new Vector3(-18f, 0f, 3f) })
        {
            PrefabParts.Part(e, "Lamp pole", null, Mesh.Cylinder, p.DarkMetal, corner + new Vector3(0f, 3.5f, 0f), new Vector3(0.2f, 7f, 0.2f));
            PrefabParts.Part(e, "Lamp", null, Mesh.Box, p.LampGlow, corner + new Vector3(0f, 7f, 0f), new Vector3(0.6f, 0.16f, 0.6f));
        }
    }

    private static void BuildTrees(Engine e, SceneLook p)
    {
        var rng = new Random(5);
        for (int i = 0; i < 22; i++)
        {
            float a = i / 22f * MathF.Tau + (float)rng.NextDouble() * 0.2f;
            float r = 42f + (float)rng.NextDouble() * 14f;
            var root = e.CreateObject("Tree").Transform;
            root.Position = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r * 0.9f);
            root.LocalScale = new Vector3(0.85f + (float)rng.NextDouble() * 0.5f);
            YardModels.Conifer(e, p, root);
        }
    }

    // ---- vehicles ------------------------------------------------------------------------------

    private static void BuildForklift(Engine e, SceneLook p, Vector3 at, float yaw)
    {
        var root = YardModels.ForkliftFrame(e, p, at, yaw, steeringColumn: false);
        YardModels.ForkliftBeacon(e, p, root);
        var carriage = YardModels.ForkliftMast(e, p, root, 0.2f);
        PrefabParts.Part(e, "Pallet", carriage, Mesh.Box, p.Wood, new Vector3(0f, 0.1f, 0.6f), new Vector3(1.1f, 0.15f, 1f));
        PrefabParts.Part(e, "Crate", carriage, Mesh.Box, p.Cardboard, new Vector3(0f, 0.62f, 0.6f), new Vector3(1f, 0.88f, 0.86f));
        carriage.SceneObject.AddComponent<DioramaForkLift>();
        YardModels.ForkliftWheels(e, p, root);
    }
}

/// <summary>Sweeps the menu's camera slowly to and fro on an arc in front of the yard, looking at its centre.</summary>
internal sealed class DioramaCameraDrift : Component
{
    public Vector3 Target;
    /// <summary>
    /// Horizontal distance from the target; the height is added separately, so the true distance is
    /// a little greater.
    /// </summary>
    public float Radius = 24f;
    /// <summary>
    /// Measured from the target, not the ground: with the target at 1.4 the camera is about 9.9 up,
    /// give or take the bob added in Place.
    /// </summary>
    public float Height = 8.5f;
    /// <summary>The middle of the arc, in degrees round the target (0 looks from +Z).</summary>
    public float Centre = 10f;
    /// <summary>How far either side of the middle the camera swings, in degrees.</summary>
    public float Sweep = 42f;
    /// <summary>
    /// Time for a full swing out to both sides and back, so the middle to one end takes a quarter
    /// of it, 14 seconds. It is a divisor and must not be zero.
    /// </summary>
    public float SecondsPerSweep = 56f;

    /// <summary>
    /// Places the camera at the start too, so that it need not wait for the first late update to
    /// leave its default position.
    /// </summary>
    protected override void OnStarted() => Place();

    // On unscaled time, so the yard keeps moving while the app is paused.
    protected override void OnLateUpdate() => Place();

    private void Place()
    {
        // One turn of phase per sweep. With the defaults, 14 seconds gives a sine of 1 and an
        // angle of 10 + 42 = 52 degrees; 42 seconds gives -32.
        double phase = Time.UnscaledTime / SecondsPerSweep * Math.Tau;
        float a = (Centre + Sweep * (float)Math.Sin(phase)) * EulerMath.Deg2Rad;
        // At twice the sweep's rate the bob is zero in the middle and at both ends, so the camera
        // goes out higher and returns lower, tracing a flat figure of eight.
        float h = Height + (float)Math.Sin(phase * 2.0) * 0.8f;
        Transform.Position = Target + new Vector3(MathF.Sin(a) * Radius, h, MathF.Cos(a) * Radius);
        // Must follow the move, because the view direction depends on the new position.
        Transform.LookAt(Target);
    }
}

/// <summary>Raises and lowers the diorama forklift's carriage with its pallet, again and again.</summary>
internal sealed class DioramaForkLift : Component
{
    /// <summary>
    /// Low and High are heights in the mast's space. Low matches the height the carriage is built
    /// at, so the movement starts without a jump.
    /// </summary>
    public float Low = 0.2f;
    public float High = 1.6f;
    public float SecondsPerCycle = 7f;

    protected override void OnUpdate()
    {
        // The fraction of the current cycle, from 0 up to but not including 1. At 8.75 seconds it
        // is 0.25, which makes t 0.5 and the height 0.9, halfway up.
        float phase = (float)(Time.UnscaledTime / SecondsPerCycle % 1.0);
        // Up, hold, down, hold: a smooth step in each half.
        float t = phase < 0.5f ? Smooth(phase * 2f) : 1f - Smooth((phase - 0.5f) * 2f);
        // X and Z are kept, because the carriage's offset in front of the mast is set where it is
        // built.
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, Low + (High - Low) * t, p.Z);
    }

    /// <summary>
    /// Stretches x past both ends and clamps it, so the result rests at 0 below about 0.14 and at 1
    /// above about 0.86. Each half lasts 3.5 seconds, so the rests of neighbouring halves join into
    /// holds of about a second at top and bottom. The cubic starts and ends with zero slope, so the
    /// load eases in and out of them.
    /// </summary>
    private static float Smooth(float x)
    {
        x = Math.Clamp(x * 1.4f - 0.2f, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
