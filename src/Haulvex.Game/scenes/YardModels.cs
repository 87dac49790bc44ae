using System.Numerics;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes;

/// <summary>
/// The primitive set pieces the menu's diorama and the showcase both draw: a forklift and a box
/// truck without physics, wheels, cones, a pallet of crates, a barrier and a conifer. Each scene
/// puts the pieces together in its own order; a model's forward is +Z.
/// </summary>
public static class YardModels
{
    /// <summary>
    /// A forklift's root ("Forklift") at <paramref name="at"/> turned by <paramref name="yaw"/>, with its
    /// body, counterweight, seat, (a steering column when asked), guard posts and guard roof.
    /// </summary>
    public static Transform ForkliftFrame(Engine e, SceneLook p, Vector3 at, float yaw, bool steeringColumn)
    {
        var root = e.CreateObject("Forklift").Transform;
        root.Position = at;
        root.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
        // Forward is +Z: the mast and forks stand at the front.
        PrefabParts.Part(e, "Body", root, Mesh.Box, p.ForkliftYellow, new Vector3(0f, 0.75f, 0f), new Vector3(1.2f, 0.8f, 2f));
        PrefabParts.Part(e, "Counterweight", root, Mesh.Box, p.DarkMetal, new Vector3(0f, 0.95f, -1.05f), new Vector3(1.22f, 0.9f, 0.5f));
        PrefabParts.Part(e, "Seat", root, Mesh.Box, p.Rubber, new Vector3(0f, 1.35f, -0.35f), new Vector3(0.55f, 0.4f, 0.5f));
        if (steeringColumn)
            PrefabParts.Part(e, "Steering column", root, Mesh.Cylinder, p.DarkMetal, new Vector3(0f, 1.45f, 0.45f), new Vector3(0.08f, 0.6f, 0.08f), new Vector3(-25f, 0f, 0f));
        for (int i = 0; i < 4; i++)
        {
            float x = (i & 1) == 0 ? -0.55f : 0.55f, z = (i & 2) == 0 ? -0.75f : 0.55f;
            PrefabParts.Part(e, "Guard post", root, Mesh.Box, p.DarkMetal, new Vector3(x, 1.8f, z), new Vector3(0.07f, 1.3f, 0.07f));
        }
        PrefabParts.Part(e, "Guard roof", root, Mesh.Box, p.DarkMetal, new Vector3(0f, 2.47f, -0.1f), new Vector3(1.2f, 0.06f, 1.4f));
        return root;
    }

    /// <summary>The amber beacon on the forklift's guard roof.</summary>
    public static void ForkliftBeacon(Engine e, SceneLook p, Transform forklift) =>
        PrefabParts.Part(e, "Beacon", forklift, Mesh.Cylinder, p.LampAmber, new Vector3(0f, 2.56f, -0.6f), new Vector3(0.14f, 0.12f, 0.14f));

    /// <summary>The mast at the forklift's front and its fork carriage, <paramref name="carriageHeight"/> up; returns the carriage.</summary>
    public static Transform ForkliftMast(Engine e, SceneLook p, Transform forklift, float carriageHeight)
    {
        var mast = e.CreateObject("Mast", forklift).Transform;
        mast.LocalPosition = new Vector3(0f, 0f, 1.1f);
        for (int i = 0; i < 2; i++)
            PrefabParts.Part(e, "Mast rail", mast, Mesh.Box, p.Steel, new Vector3(i == 0 ? -0.38f : 0.38f, 1.45f, 0f), new Vector3(0.1f, 2.7f, 0.14f));
        PrefabParts.Part(e, "Mast top", mast, Mesh.Box, p.Steel, new Vector3(0f, 2.75f, 0f), new Vector3(0.86f, 0.1f, 0.12f));
        var carriage = e.CreateObject("Fork carriage", mast).Transform;
        carriage.LocalPosition = new Vector3(0f, carriageHeight, 0.12f);
        PrefabParts.Part(e, "Backrest", carriage, Mesh.Box, p.DarkMetal, new Vector3(0f, 0.35f, 0f), new Vector3(0.95f, 0.7f, 0.06f));
        for (int i = 0; i < 2; i++)
            PrefabParts.Part(e, "Fork", carriage, Mesh.Box, p.DarkMetal, new Vector3(i == 0 ? -0.28f : 0.28f, 0f, 0.55f), new Vector3(0.12f, 0.05f, 1.1f));
        return carriage;
    }

    /// <summary>The forklift's four wheels, the front pair larger.</summary>
    public static void ForkliftWheels(Engine e, SceneLook p, Transform forklift)
    {
        foreach (var (x, z, r) in new[] { (-0.62f, 0.6f, 0.32f), (0.62f, 0.6f, 0.32f), (-0.62f, -0.7f, 0.27f), (0.62f, -0.7f, 0.27f) })
            Wheel(e, p, forklift, new Vector3(x, r, z), r, 0.26f);
    }

    /// <summary>
    /// A box truck ("Delivery truck") at <paramref name="at"/> turned by <paramref name="yaw"/>: chassis,
    /// red cab (with a sloped nose when asked), windscreen, grille, headlights, a white cargo box with a
    /// <paramref name="stripe"/> band, and six wheels.
    /// </summary>
    public static void Truck(Engine e, SceneLook p, Vector3 at, float yaw, Material stripe, bool cabNose)
    {
        var root = e.CreateObject("Delivery truck").Transform;
        root.Position = at;
        root.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
        PrefabParts.Part(e, "Chassis", root, Mesh.Box, p.DarkMetal, new Vector3(0f, 0.75f, 0f), new Vector3(2.2f, 0.3f, 7.6f));
        PrefabParts.Part(e, "Cab", root, Mesh.Box, p.TruckRed, new Vector3(0f, 1.9f, 2.75f), new Vector3(2.35f, 2f, 2f));
        if (cabNose)
            PrefabParts.Part(e, "Cab nose", root, Mesh.Wedge, p.TruckRed, new Vector3(0f, 1.2f, 3.95f), new Vector3(2.35f, 0.6f, 0.4f), new Vector3(0f, 180f, 0f));
        PrefabParts.Part(e, "Windscreen", root, Mesh.Box, p.DarkGlass, new Vector3(0f, 2.35f, 3.76f), new Vector3(2.1f, 0.8f, 0.04f));
        PrefabParts.Part(e, "Grille", root, Mesh.Box, p.Steel, new Vector3(0f, 1.35f, 3.77f), new Vector3(1.6f, 0.4f, 0.04f));
        for (int i = 0; i < 2; i++)
            PrefabParts.Part(e, "Headlight", root, Mesh.Box, p.Headlight, new Vector3(i == 0 ? -0.85f : 0.85f, 1.3f, 3.78f), new Vector3(0.32f, 0.2f, 0.04f));
        PrefabParts.Part(e, "Cargo box", root, Mesh.Box, p.White, new Vector3(0f, 2.35f, -1.05f), new Vector3(2.45f, 2.9f, 5.3f));
        PrefabParts.Part(e, "Cargo stripe", root, Mesh.Box, stripe, new Vector3(0f, 1.5f, -1.05f), new Vector3(2.47f, 0.35f, 5.32f));
        foreach (float z in new[] { 2.6f, -1.6f, -2.8f })
            for (int s = 0; s < 2; s++)
                Wheel(e, p, root, new Vector3(s == 0 ? -1.05f : 1.05f, 0.5f, z), 0.5f, 0.36f);
    }

    /// <summary>A tyre and its hub on the axis across the vehicle (X).</summary>
    public static void Wheel(Engine e, SceneLook p, Transform parent, Vector3 at, float radius, float width)
    {
        var spin = new Vector3(0f, 0f, 90f);
        PrefabParts.Part(e, "Tyre", parent, Mesh.Cylinder, p.Rubber, at, new Vector3(radius * 2f, width, radius * 2f), spin);
        PrefabParts.Part(e, "Hub", parent, Mesh.Cylinder, p.Steel, at, new Vector3(radius * 1.1f, width + 0.02f, radius * 1.1f), spin);
    }

    /// <summary>A traffic cone on its rubber base, standing at <paramref name="at"/>.</summary>
    public static void Cone(Engine e, SceneLook p, Vector3 at)
    {
        PrefabParts.Part(e, "Cone base", null, Mesh.Box, p.Rubber, at + new Vector3(0f, 0.025f, 0f), new Vector3(0.5f, 0.05f, 0.5f));
        PrefabParts.Part(e, "Cone", null, Mesh.Cone, p.Cone, at + new Vector3(0f, 0.4f, 0f), new Vector3(0.42f, 0.7f, 0.42f));
        PrefabParts.Part(e, "Cone band", null, Mesh.Cylinder, p.White, at + new Vector3(0f, 0.42f, 0f), new Vector3(0.25f, 0.1f, 0.25f)).CastShadows = false;
    }

    /// <summary>
    /// A pallet at <paramref name="spot"/> with <paramref name="layers"/> crates stacked on it, each
    /// turned a few degrees (by <paramref name="twist"/>, so neighbouring stacks differ).
    /// </summary>
    public static void CratePallet(Engine e, SceneLook p, Vector3 spot, int layers, int twist)
    {
        PrefabParts.Part(e, "Pallet", null, Mesh.Box, p.Wood, spot + new Vector3(0f, 0.08f, 0f), new Vector3(1.2f, 0.15f, 1f));
        for (int k = 0; k < layers; k++)
            PrefabParts.Part(e, "Crate", null, Mesh.Box, k % 2 == 0 ? p.Cardboard : p.CardboardDark,
                spot + new Vector3(0f, 0.6f + k * 0.9f, 0f), new Vector3(1.1f, 0.88f, 0.9f), new Vector3(0f, (k * 7 + twist) % 11 - 5f, 0f));
    }

    /// <summary>A barrier: two posts 8.4 m apart and the striped beam between them, across X (or across Z when <paramref name="acrossZ"/>).</summary>
    public static void Barrier(Engine e, SceneLook p, Vector3 at, bool acrossZ)
    {
        for (int i = 0; i < 2; i++)
        {
            float offset = i == 0 ? -4.2f : 4.2f;
            PrefabParts.Part(e, "Barrier post", null, Mesh.Box, p.White, at + (acrossZ ? new Vector3(0f, 0.55f, offset) : new Vector3(offset, 0.55f, 0f)), new Vector3(0.3f, 1.1f, 0.3f));
        }
        PrefabParts.Part(e, "Barrier beam", null, Mesh.Box, p.Tiled(p.Hazard, new Vector2(3f, 1f)), at + new Vector3(0f, 0.95f, 0f), new Vector3(8.2f, 0.22f, 0.14f),
            acrossZ ? new Vector3(0f, 90f, 0f) : null);
    }

    /// <summary>A conifer under <paramref name="tree"/>: its trunk and three tiers of needles.</summary>
    public static void Conifer(Engine e, SceneLook p, Transform tree)
    {
        PrefabParts.Part(e, "Trunk", tree, Mesh.Cylinder, p.Trunk, new Vector3(0f, 0.8f, 0f), new Vector3(0.4f, 1.6f, 0.4f));
        for (int k = 0; k < 3; k++)
            PrefabParts.Part(e, "Needles", tree, Mesh.Cone, p.LeavesDark, new Vector3(0f, 2.2f + k * 1.35f, 0f), new Vector3(3.2f - k * 0.8f, 2.4f - k * 0.35f, 3.2f - k * 0.8f));
    }
}
