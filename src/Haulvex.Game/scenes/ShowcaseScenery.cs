using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenery;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Util;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes;

/// <summary>
/// The Showcase yard's moving scenery and guidance: an outlined pallet to pick with a bobbing arrow
/// above it and a blinking ring under it, a dotted curve to the stop marker with direction hints that
/// take turns on timers, a stacker conveyor with a running belt, a pond with drifting water, a tyre
/// stand whose tread runs while its wheel spins, and a site office that fades while it stands between
/// the orbiting camera and the yard.
/// </summary>
public static class ShowcaseScenery
{
    private static readonly Vector3 PalletSpot = new(-5.6f, 0.1f, 3.7f);

    /// <summary>The stop marker the yard builds; the dotted path ends at its ring.</summary>
    private static readonly Vector3 DropSpot = new(2f, 0.1f, 3.5f);

    public static void Build(Engine engine)
    {
        var look = SceneLook.Of(engine);
        BuildTargetPallet(engine, look);
        BuildPath(engine, look);
        BuildConveyor(engine, look, new Vector3(-4.2f, 0.65f, 13f), new Vector3(-13.2f, 3.7f, 11.1f));
        BuildPond(engine, look, new Vector3(-12f, 0f, 24f));
        BuildTyreStand(engine, look, new Vector3(-15f, 0.1f, -1.5f));
        BuildSiteOffice(engine, look, new Vector3(20.5f, 0.1f, -3.5f));
    }

    // ---- what to pick: outline, arrow, blinking ring -------------------------------------------

    private static void BuildTargetPallet(Engine e, SceneLook m)
    {
        var root = e.CreateObject("Target pallet");
        root.Transform.Position = PalletSpot;
        root.Transform.Rotation = EulerMath.FromEuler(0f, 12f, 0f);
        var t = root.Transform;
        PrefabParts.Part(e, "Deck", t, Mesh.Box, m.Wood, new Vector3(0f, 0.125f, 0f), new Vector3(1.2f, 0.05f, 1f));
        for (int i = 0; i < 3; i++)
            PrefabParts.Part(e, "Runner", t, Mesh.Box, m.Wood, new Vector3(-0.52f + i * 0.52f, 0.05f, 0f), new Vector3(0.12f, 0.1f, 1f));
        PrefabParts.Part(e, "Crate", t, Mesh.Box, m.Cardboard, new Vector3(0f, 0.56f, 0f), new Vector3(1.1f, 0.82f, 0.9f));
        PrefabParts.Part(e, "Crate", t, Mesh.Box, m.CardboardDark, new Vector3(0.05f, 1.25f, -0.02f), new Vector3(0.85f, 0.56f, 0.72f), new Vector3(0f, 7f, 0f));
        PrefabParts.Part(e, "Strap", t, Mesh.Box, m.Strap, new Vector3(0f, 0.56f, 0f), new Vector3(0.12f, 0.84f, 0.92f));
        // One ring around pallet and crates together.
        var outline = root.AddComponent<OutlineHighlight>();
        outline.Color = OutlineHighlight.DefaultColor;
        outline.Width = 3f;

        var ring = PrefabParts.Part(e, "Pick marker", null, PickRing.Value, m.PickGlow, PalletSpot + new Vector3(0f, 0.02f, 0f), new Vector3(2.9f, 1f, 2.9f));
        ring.CastShadows = false;
        ring.SceneObject.AddComponent<glowy_mat_script>();

        // It sinks two steps from here, then swings 1.2 m either way: from just over the crates to high above.
        var arrow = e.CreateObject("Pick arrow");
        arrow.Transform.Position = PalletSpot + new Vector3(0f, 4.4f, 0f);
        var bob = arrow.AddComponent<ArrowController>();
        bob.maxArrowDistance = 1;
        bob.ArrowUpDownDuration = 0.16f;
        PrefabParts.Part(e, "Arrow head", arrow.Transform, Mesh.Cone, m.ArrowGlow, Vector3.Zero, new Vector3(0.8f, 0.8f, 0.8f), new Vector3(180f, 0f, 0f));
        PrefabParts.Part(e, "Arrow shaft", arrow.Transform, Mesh.Box, m.ArrowGlow, new Vector3(0f, 0.7f, 0f), new Vector3(0.3f, 0.65f, 0.3f));
    }

    // ---- where to go: a dotted curve with hints that take turns --------------------------------

    private static void BuildPath(Engine e, SceneLook m)
    {
        // From the pick ring's edge, bowing round the forklift's nose, to the stop ring's edge.
        var lift = new Vector3(0f, 0.03f, 0f);
        Vector3[] controls =
        [
            PalletSpot + new Vector3(1.3f, 0f, -1f) + lift, new(-2.9f, 0.13f, 0.9f), new(-1.2f, 0.13f, 1.3f), DropSpot + new Vector3(-2.25f, 0f, -0.6f) + lift,
        ];
        var curve = Curver.MakeSmoothCurve(controls, 3f);
        var root = e.CreateObject("Pick path").Transform;
        for (int i = 0; i < curve.Length; i++)
            PrefabParts.Part(e, "Path dot", root, Mesh.Sphere, m.PathGlow, curve[i], new Vector3(0.26f, 0.06f, 0.26f)).CastShadows = false;

        // Two hints take turns: the first hides itself after a second (directionScript) and, going,
        // shows the second (activateMe); the second hides itself after a second (SetFalseAfterTime)
        // and, going, shows the first again.
        var first = Hint(e, m, root, curve, curve.Length / 3, "Hint near");
        var second = e.CreateObject("Hint far", root);
        second.SetActive(false);
        PlaceHint(e, m, second, curve, curve.Length * 2 / 3);

        first.AddComponent<directionScript>();
        var showSecond = first.AddComponent<activateMe>();
        showSecond.activateMeGo.Add(second);
        showSecond.enableValue = true;

        var hideSecond = second.AddComponent<SetFalseAfterTime>();
        hideSecond.setFalseGo = second;
        hideSecond.timeTofalse = 1f;
        var showFirst = second.AddComponent<activateMe>();
        showFirst.activateMeGo.Add(first);
        showFirst.enableValue = true;
    }

    private static SceneObject Hint(Engine e, SceneLook m, Transform parent, Vector3[] curve, int at, string name)
    {
        var hint = e.CreateObject(name, parent);
        PlaceHint(e, m, hint, curve, at);
        return hint;
    }

    /// <summary>A flat glowing arrowhead floating over the path, pointing along it.</summary>
    private static void PlaceHint(Engine e, SceneLook m, SceneObject hint, Vector3[] curve, int at)
    {
        var along = curve[Math.Min(at + 1, curve.Length - 1)] - curve[Math.Max(at - 1, 0)];
        float yaw = MathF.Atan2(along.X, along.Z) * EulerMath.Rad2Deg;
        hint.Transform.Position = curve[at] + new Vector3(0f, 0.45f, 0f);
        hint.Transform.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
        // The cone's tip (+Y) laid forward (+Z), flattened into a wedge.
        PrefabParts.Part(e, "Arrowhead", hint.Transform, Mesh.Cone, m.HintGlow, Vector3.Zero, new Vector3(0.95f, 0.9f, 0.14f), new Vector3(90f, 0f, 0f))
            .CastShadows = false;
    }

    // ---- a stacker conveyor feeding the sand pile ------------------------------------------------

    private static void BuildConveyor(Engine e, SceneLook m, Vector3 low, Vector3 high)
    {
        var d = high - low;
        float run = new Vector2(d.X, d.Z).Length(), length = d.Length();
        float yaw = MathF.Atan2(-d.Z, d.X) * EulerMath.Rad2Deg;
        float pitch = MathF.Atan2(d.Y, run) * EulerMath.Rad2Deg;
        var root = e.CreateObject("Stacker conveyor").Transform;
        root.Position = low;

        // The boom: local +X runs up the belt.
        var boom = e.CreateObject("Boom", root).Transform;
        boom.LocalRotation = EulerMath.FromEuler(0f, yaw, pitch);
        var belt = PrefabParts.Part(e, "Belt", boom, Mesh.Box, m.Belt, new Vector3(length * 0.5f, 0f, 0f), new Vector3(length, 0.08f, 0.8f));
        // Cleats move up the belt: the top face's U runs along +X, so a falling offset carries them up.
        var scroll = belt.SceneObject.AddComponent<ScrollingTextures>();
        scroll.horizontalScrollSpeed = -0.45f;
        scroll.verticalScrollSpeed = 0f;
        for (int s = 0; s < 2; s++)
            PrefabParts.Part(e, "Side rail", boom, Mesh.Box, m.MachineYellow, new Vector3(length * 0.5f, -0.02f, s == 0 ? -0.46f : 0.46f), new Vector3(length + 0.1f, 0.24f, 0.09f));
        foreach (float x in new[] { 0f, length })
            PrefabParts.Part(e, "Drum", boom, Mesh.Cylinder, m.Steel, new Vector3(x, -0.02f, 0f), new Vector3(0.3f, 0.95f, 0.3f), new Vector3(90f, 0f, 0f));
        PrefabParts.Part(e, "Hopper", boom, Mesh.Box, m.MachineYellow, new Vector3(0.45f, 0.3f, 0f), new Vector3(0.9f, 0.45f, 1.05f));

        // Supports stand upright in the yard, so they hang off the unrotated root.
        var across = Vector3.Normalize(new Vector3(-d.Z, 0f, d.X));
        var legTop = low + d * 0.78f;
        for (int s = -1; s <= 1; s += 2)
        {
            var foot = legTop + across * (0.55f * s);
            float h = legTop.Y - 0.1f;
            PrefabParts.Part(e, "Leg", root, Mesh.Box, m.DarkMetal, new Vector3(foot.X - low.X, h * 0.5f + 0.1f - low.Y, foot.Z - low.Z), new Vector3(0.14f, h, 0.14f), new Vector3(0f, yaw, 0f));
        }
        PrefabParts.Part(e, "Brace", root, Mesh.Box, m.DarkMetal, legTop - low + new Vector3(0f, -1.3f, 0f), new Vector3(0.08f, 0.08f, 1.15f), new Vector3(0f, yaw, 0f));
        PrefabParts.Part(e, "Base", root, Mesh.Box, m.DarkMetal, new Vector3(0f, -0.3f, 0f), new Vector3(1.2f, 0.42f, 1.3f), new Vector3(0f, yaw, 0f));
        for (int s = -1; s <= 1; s += 2)
            PrefabParts.Part(e, "Base wheel", root, Mesh.Cylinder, m.Rubber, new Vector3(0f, -0.35f, 0f) + across * (0.72f * s), new Vector3(0.4f, 0.14f, 0.4f), new Vector3(0f, yaw + 90f, 90f));
    }

    // ---- a pond with drifting water ------------------------------------------------------------

    private static void BuildPond(Engine e, SceneLook m, Vector3 at)
    {
        var root = e.CreateObject("Pond").Transform;
        root.Position = at;
        root.Rotation = EulerMath.FromEuler(0f, -8f, 0f);
        PrefabParts.Part(e, "Bank", root, Mesh.Cylinder, m.Mud, new Vector3(0f, 0.012f, 0f), new Vector3(13.4f, 0.025f, 7.6f)).CastShadows = false;
        var water = PrefabParts.Part(e, "Water", root, Mesh.Cylinder, m.Tiled(m.Water, new Vector2(3f, 2f)), new Vector3(0f, 0.03f, 0f), new Vector3(12f, 0.03f, 6.4f));
        water.CastShadows = false;
        var waves = water.SceneObject.AddComponent<WaterWavesMove>();
        waves.horizontalScrollSpeed = 0.018f;
        waves.verticalScrollSpeed = 0.012f;
        // A faint sheen drifting the other way makes the surface shimmer.
        var sheen = PrefabParts.Part(e, "Sheen", root, Mesh.Cylinder, m.WaterSheen, new Vector3(0f, 0.05f, 0f), new Vector3(12f, 0.002f, 6.4f));
        sheen.CastShadows = false;
        sheen.ReceiveShadows = false;
        var drift = sheen.SceneObject.AddComponent<WaterWavesMove>();
        drift.horizontalScrollSpeed = -0.03f;
        drift.verticalScrollSpeed = 0.02f;

        var rng = new Random(5);
        for (int i = 0; i < 14; i++)
        {
            float a = i / 14f * MathF.Tau + (float)rng.NextDouble() * 0.3f;
            var edge = new Vector3(MathF.Cos(a) * 6.3f, 0f, MathF.Sin(a) * 3.5f);
            if (i % 3 == 0)
            {
                for (int k = 0; k < 3; k++)
                {
                    var off = new Vector3((float)rng.NextDouble() * 0.6f - 0.3f, 0f, (float)rng.NextDouble() * 0.6f - 0.3f);
                    float h = 0.8f + (float)rng.NextDouble() * 0.7f;
                    PrefabParts.Part(e, "Reed", root, Mesh.Cone, m.Reed, edge + off + new Vector3(0f, h * 0.5f, 0f), new Vector3(0.16f, h, 0.16f));
                }
            }
            else
            {
                float s = 0.3f + (float)rng.NextDouble() * 0.35f;
                PrefabParts.Part(e, "Bank stone", root, Mesh.Sphere, m.Stone, edge + new Vector3(0f, s * 0.3f, 0f), new Vector3(s * 1.4f, s * 0.7f, s));
            }
        }
    }

    // ---- a tyre stand: the wheel spins, the tread runs ------------------------------------------

    private static void BuildTyreStand(Engine e, SceneLook m, Vector3 at)
    {
        const float radius = 0.8f, width = 0.55f;
        var root = e.CreateObject("Tyre stand");
        root.Transform.Position = at;
        // The wheel side faces the yard's south, where the camera starts.
        root.Transform.Rotation = EulerMath.FromEuler(0f, 80f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var t = root.Transform;
        PrefabParts.Part(e, "Cabinet", t, Mesh.Box, m.MachineBlue, new Vector3(0f, 0.55f, 0f), new Vector3(0.9f, 1.1f, 0.8f));
        PrefabParts.Part(e, "Panel", t, Mesh.Box, m.DarkMetal, new Vector3(0f, 0.9f, 0.41f), new Vector3(0.6f, 0.3f, 0.02f));
        PrefabParts.Part(e, "Lamp", t, Mesh.Box, m.ArrowGlow, new Vector3(0.2f, 0.9f, 0.42f), new Vector3(0.08f, 0.08f, 0.02f));
        PrefabParts.Part(e, "Shaft", t, Mesh.Cylinder, m.Steel, new Vector3(-0.75f, radius + 0.03f, 0f), new Vector3(0.12f, 0.7f, 0.12f), new Vector3(0f, 0f, 90f));

        // The wheel spins freely on its motor (no ground under it); its rolling direction is +Z, its axle X.
        var wheelObj = e.CreateObject("Wheel", t);
        wheelObj.Transform.LocalPosition = new Vector3(-1.1f - width * 0.5f, radius + 0.03f, 0f);
        var wheel = wheelObj.AddComponent<WheelCollider>();
        wheel.Radius = radius;
        wheel.SuspensionDistance = 0.05f;
        // Torque ÷ damping is the spin it settles at, 2π rad/s (a turn a second), within about a second.
        wheel.Mass = 8f;
        wheel.WheelDampingRate = 2.5f;
        wheel.MotorTorque = 2.5f * MathF.Tau;

        var tyre = PrefabParts.Part(e, "Tyre", wheelObj.Transform, TyreMesh.Value, m.Tread, Vector3.Zero, new Vector3(width, radius, radius));
        tyre.SetMaterial(1, m.Rubber);
        var tread = tyre.SceneObject.AddComponent<ScrollingTexturesTyre>();
        tread.mywheelCollider = wheel;
        // About one turn a second: the tread's V wraps once around, falling with forward spin.
        tread.verticalScrollSpeed = -0.95f;

        var rim = e.CreateObject("Rim", wheelObj.Transform);
        rim.AddComponent<ShowcaseWheelSpin>().Wheel = wheel;
        var r = rim.Transform;
        float rimScale = radius * TyreInner * 2f;
        PrefabParts.Part(e, "Rim", r, RimMesh.Value, m.Steel, Vector3.Zero, new Vector3(rimScale, width * 0.9f, rimScale), new Vector3(0f, 0f, 90f));
        PrefabParts.Part(e, "Hub", r, Mesh.Cylinder, m.DarkMetal, Vector3.Zero, new Vector3(0.3f, width + 0.06f, 0.3f), new Vector3(0f, 0f, 90f));
        for (int i = 0; i < 5; i++)
            PrefabParts.Part(e, "Spoke", r, Mesh.Box, m.MachineYellow, new Vector3(0f, 0f, 0f), new Vector3(width * 0.7f, rimScale * 0.85f, 0.08f), new Vector3(i * 36f, 0f, 0f));

        // Spare tyres lying by the stand.
        for (int k = 0; k < 3; k++)
            PrefabParts.Part(e, "Spare tyre", t, Mesh.Cylinder, m.Rubber, new Vector3(0.9f, 0.26f + k * 0.5f, -1.2f), new Vector3(1.5f, 0.48f, 1.5f), new Vector3(0f, k * 9f, 0f));
    }

    // ---- a site office that fades while it blocks the view ------------------------------------

    private static void BuildSiteOffice(Engine e, SceneLook m, Vector3 at)
    {
        const float w = 7.5f, h = 9.6f, d = 3.6f;
        var office = e.CreateObject("Site office");
        office.Transform.Position = at;
        // Long side north to south, door towards the yard.
        office.Transform.Rotation = EulerMath.FromEuler(0f, 90f, 0f);
        office.Layer = SceneLayers.PlayerRayCast;
        var r = office.AddComponent<MeshRenderer>();
        r.Mesh = SiteOfficeMesh(w, h, d);
        r.Materials = [m.Panel, m.Window, m.SignBlue];
        // The fader needs a collider on the ray's layer and the renderer on the same object.
        var box = office.AddComponent<BoxCollider>();
        box.Size = new Vector3(w, h, d);
        box.Center = new Vector3(0f, h * 0.5f, 0f);

        // The scene is still being built, so the lookups that see live objects only would miss it.
        var camera = e.AllObjects().FirstOrDefault(o => o.Tag == Camera.MainCameraTag);
        if (camera is null) return;
        var sight = camera.AddComponent<ClearSight>();
        // The orbit keeps the camera about 38 m from the yard centre; only what stands nearer fades.
        sight.DistanceToPlayer = 30f;
        sight.TransparentMaterial = m.SeeThroughWhite;
        sight.TargetTransparency = 0.3f;
    }

    /// <summary>A three-storey office block: cladding, window bands, and floor and roof trims as three parts.</summary>
    private static Mesh SiteOfficeMesh(float w, float h, float d)
    {
        const float storey = 3.2f;
        var b = new MeshBuilder();
        b.Append(Mesh.Box, Matrix4x4.CreateScale(w, h, d) * Matrix4x4.CreateTranslation(0f, h * 0.5f, 0f));
        b.NextSubMesh();
        for (int f = 0; f < 3; f++)
        {
            float y = f * storey + 1.75f;
            for (int s = -1; s <= 1; s += 2)
            {
                b.Append(Mesh.Box, Matrix4x4.CreateScale(w * 0.84f, 1.15f, 0.06f) * Matrix4x4.CreateTranslation(0f, y, s * (d * 0.5f + 0.02f)));
                b.Append(Mesh.Box, Matrix4x4.CreateScale(0.06f, 1.15f, d * 0.62f) * Matrix4x4.CreateTranslation(s * (w * 0.5f + 0.02f), y, 0f));
            }
        }
        // The door on the yard side.
        b.Append(Mesh.Box, Matrix4x4.CreateScale(1.1f, 2.2f, 0.06f) * Matrix4x4.CreateTranslation(-2.6f, 1.1f, -(d * 0.5f + 0.03f)));
        b.NextSubMesh();
        b.Append(Mesh.Box, Matrix4x4.CreateScale(w + 0.3f, 0.3f, d + 0.3f) * Matrix4x4.CreateTranslation(0f, h + 0.15f, 0f));
        for (int f = 1; f < 3; f++)
            b.Append(Mesh.Box, Matrix4x4.CreateScale(w + 0.1f, 0.16f, d + 0.1f) * Matrix4x4.CreateTranslation(0f, f * storey, 0f));
        b.Append(Mesh.Box, Matrix4x4.CreateScale(w + 0.16f, 0.4f, d + 0.16f) * Matrix4x4.CreateTranslation(0f, 0.2f, 0f));
        return b.ToMesh("Site office");
    }

    // ---- meshes and materials --------------------------------------------------------------------

    private static readonly Lazy<Mesh> PickRing = new(() => Mesh.CreateRing(0.42f, 0.5f, 0.1f, 48));
    private const float TyreInner = 0.62f;
    private static readonly Lazy<Mesh> TyreMesh = new(() => CreateTyre(40));
    private static readonly Lazy<Mesh> RimMesh = new(() => Mesh.CreateRing(0.4f, 0.5f, 1f, 32));

    /// <summary>
    /// A tyre along X, 1 wide with an outer radius of 1, so its scale is (width, radius, radius):
    /// sub-mesh 0 is the tread, whose V runs once around the tyre so that scrolling V turns it;
    /// sub-mesh 1 the two sidewalls down to the rim.
    /// </summary>
    private static Mesh CreateTyre(int segments)
    {
        const float outer = 1f, inner = TyreInner, half = 0.5f;
        var b = new MeshBuilder();
        int start = b.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float v = i / (float)segments, a = v * MathF.Tau;
            var n = new Vector3(0f, MathF.Cos(a), MathF.Sin(a));
            b.AddVertex(new Vector3(-half, 0f, 0f) + n * outer, n, new Vector2(0f, v));
            b.AddVertex(new Vector3(half, 0f, 0f) + n * outer, n, new Vector2(1f, v));
        }
        for (int i = 0; i < segments; i++)
        {
            int l0 = start + i * 2, r0 = l0 + 1, l1 = l0 + 2, r1 = l0 + 3;
            b.AddTriangle(l0, l1, r0);
            b.AddTriangle(r0, l1, r1);
        }
        b.NextSubMesh();
        for (int side = -1; side <= 1; side += 2)
        {
            var n = new Vector3(side, 0f, 0f);
            int s0 = b.VertexCount;
            for (int i = 0; i <= segments; i++)
            {
                float a = i / (float)segments * MathF.Tau;
                var dir = new Vector3(0f, MathF.Cos(a), MathF.Sin(a));
                var x = new Vector3(side * half, 0f, 0f);
                b.AddVertex(x + dir * inner, n, new Vector2(0f, 0f));
                b.AddVertex(x + dir * outer, n, new Vector2(1f, 0f));
            }
            for (int i = 0; i < segments; i++)
            {
                int in0 = s0 + i * 2, out0 = in0 + 1, in1 = in0 + 2, out1 = in0 + 3;
                if (side > 0)
                {
                    b.AddTriangle(in0, out0, out1);
                    b.AddTriangle(in0, out1, in1);
                }
                else
                {
                    b.AddTriangle(in0, out1, out0);
                    b.AddTriangle(in0, in1, out1);
                }
            }
        }
        return b.ToMesh("Tyre");
    }
}

/// <summary>Turns its object about its X axis as fast as the wheel spins: the rim and spokes of a wheel drawn apart from its collider.</summary>
internal sealed class ShowcaseWheelSpin : Component
{
    public WheelCollider? Wheel;
    private float angle;

    protected override void OnLateUpdate()
    {
        if (Wheel is null) return;
        // rpm × 360° ÷ 60 s.
        angle = EulerMath.Wrap360(angle + Wheel.Rpm * 6f * Time.DeltaTime);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle * EulerMath.Deg2Rad);
    }
}
