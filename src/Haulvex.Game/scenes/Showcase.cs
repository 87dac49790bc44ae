/*
 * Builds the showcase yard and keeps its camera circling. Build runs once from top to bottom: it
 * applies the sky, creates the main and map cameras, lays the ground, calls a private builder for
 * each set piece, then adds the moving scenery and the HUD. Builders that make a root object place
 * it in the world and give its parts local offsets; the others add their offsets to the position
 * passed in. The map camera draws into a render target that BuildMapPanel then shows on screen.
 * Once built, ShowcaseOrbit moves the main camera in every late update.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes;

/// <summary>
/// "Showcase": a sunny construction yard that shows the renderer's whole range — every primitive
/// mesh, textured and plain materials, a glass booth, a glowing stop ring, sun shadows, fog and sky,
/// colour grading — seen by a camera that circles the yard, with a top-down map camera drawn into a
/// render target and shown in the corner of the screen.
/// </summary>
public static class ShowcaseScene
{
    private static readonly Vector3 YardCentre = new(0f, 1.2f, 0f);

    private static readonly LevelSky Sky = ClearDaySky.With(0.0085f, new Color(0.33f, 0.37f, 0.45f), new Color(0.24f, 0.22f, 0.19f),
        new Vector3(-0.55f, -0.9f, 0.45f), new Color(1f, 0.94f, 0.84f), 0.95f, 45f);

    public static void Build(Engine engine)
    {
        var look = SceneLook.Of(engine);

        // ---- sky, light and cameras -------------------------------------------------------------
        Sky.Apply(engine);

        // levelLook leaves the IgnoreMainCamera layer out of this view, which is what hides the
        // stop marker's map dot from the orbiting camera.
        var orbit = SceneMainCamera.Create(engine, 50f, 400f, levelLook: true).SceneObject.AddComponent<ShowcaseOrbit>();
        orbit.Target = YardCentre;

        var mapTarget = new RenderTarget(256, 256, "Showcase map");
        var mapObj = engine.CreateObject("Map Camera");
        // An orthographic picture does not change scale with distance, so the 80 m only has to
        // clear the tallest piece while the 200 m far clip still reaches the ground.
        mapObj.Transform.Position = new Vector3(0f, 80f, 0f);
        mapObj.Transform.Rotation = EulerMath.FromEuler(90f, 0f, 0f);
        var map = mapObj.AddComponent<Camera>();
        map.Orthographic = true;
        map.OrthographicSize = 27f;
        map.FarClip = 200f;
        map.TargetTexture = mapTarget;
        map.FrameInterval = 2;
        map.ClearMode = CameraClearMode.SolidColor;
        map.ClearColor = Palette.MapGrass;

        // ---- ground and set ------------------------------------------------------------------------
        PrefabParts.Part(engine, "Grass", null, Mesh.Plane, look.Tiled(look.Grass, new Vector2(70f, 70f)), new Vector3(0f, 0f, 0f), new Vector3(260f, 1f, 260f)).CastShadows = false;
        // The slab is 0.1 thick and centred at 0.05, so its top lies at y = 0.1. Pieces that stand
        // on the asphalt are therefore passed 0.1 as their height; change the slab and those have
        // to follow.
        PrefabParts.Part(engine, "Yard", null, Mesh.Box, look.Tiled(look.Asphalt, new Vector2(9f, 7f)), new Vector3(0f, 0.05f, 0f), new Vector3(46f, 0.1f, 36f)).CastShadows = false;
        // One metre longer and wider than the asphalt, so a half-metre rim shows all round. Its
        // top at 0.08 stays 2 cm below the asphalt's, which keeps the two surfaces from flickering
        // through each other.
        PrefabParts.Part(engine, "Kerb", null, Mesh.Box, look.Kerb, new Vector3(0f, 0.04f, 0f), new Vector3(47f, 0.08f, 37f)).CastShadows = false;
        PrefabParts.Part(engine, "Loading bay", null, Mesh.Box, look.Checker, new Vector3(13f, 0.105f, -4f), new Vector3(6f, 0.02f, 6f)).CastShadows = false;
        BuildMarkings(engine, look);
        BuildWarehouse(engine, look, new Vector3(-12f, 0f, -11f));
        BuildBooth(engine, look, new Vector3(17f, 0.1f, -13f));
        BuildContainers(engine, look, new Vector3(15f, 0.1f, 6f));
        BuildDock(engine, look, new Vector3(3f, 0.1f, -13.5f));
        BuildPallets(engine, look, new Vector3(-9f, 0.1f, -2.5f));
        BuildDrums(engine, look, new Vector3(-19f, 0.1f, 4f));
        BuildSandPile(engine, look, new Vector3(-14f, 0f, 11f));
        BuildLamps(engine, look);
        BuildTrees(engine, look);

        // ---- vehicles --------------------------------------------------------------------------
        BuildForklift(engine, look, new Vector3(-2.5f, 0.1f, -1f), -110f);
        YardModels.Truck(engine, look, new Vector3(6f, 0.1f, 9f), -100f, look.TruckRed, cabNose: true);

        // ---- zones and markers ----------------------------------------------------------------
        BuildCones(engine, look);
        // ShowcaseScenery ends its dotted path at a DropSpot constant holding these same
        // coordinates, so moving the marker means changing both.
        BuildStopMarker(engine, look, new Vector3(2f, 0.1f, 3.5f));
        BuildBarrier(engine, look, new Vector3(0f, 0.1f, 17.2f));
        // Has to come after the main camera is created: the site office finds that camera by its
        // tag to attach the fading, and skips the fading when there is none.
        ShowcaseScenery.Build(engine);

        // ---- HUD wiring --------------------------------------------------------------------------
        BuildMapPanel(engine, mapTarget);
        ShowcaseWidgets.Build(engine);
    }

    // ---- set pieces ------------------------------------------------------------------------------

    private static void BuildMarkings(Engine e, SceneLook p)
    {
        // Parking bays along the south edge and a dashed centre line.
        for (int i = 0; i < 7; i++)
            PrefabParts.Part(e, "Bay line", null, Mesh.Box, p.Paint, new Vector3(-3f + i * 3.2f, 0.105f, 13.5f), new Vector3(0.14f, 0.01f, 5f)).CastShadows = false;
        // Dashes 2.2 m long every 4.5 m leave gaps of 2.3 m, with centres running from x = -18 to
        // 18.
        for (int i = 0; i < 9; i++)
            PrefabParts.Part(e, "Centre line", null, Mesh.Box, p.YellowPaint, new Vector3(-18f + i * 4.5f, 0.105f, 6f), new Vector3(2.2f, 0.01f, 0.16f)).CastShadows = false;
    }

    private static void BuildWarehouse(Engine e, SceneLook p, Vector3 at)
    {
        var root = e.CreateObject("Warehouse").Transform;
        root.Position = at;
        PrefabParts.Part(e, "Walls", root, Mesh.Box, p.Brick, new Vector3(0f, 3.5f, 0f), new Vector3(16f, 7f, 11f));
        // Stands 0.15 m proud of the walls on each side, so the brick and concrete faces never
        // share a plane.
        PrefabParts.Part(e, "Plinth", root, Mesh.Box, p.Concrete, new Vector3(0f, 0.35f, 0f), new Vector3(16.3f, 0.7f, 11.3f));
        // The walls end at y = 7, and each wedge is 2 high and centred at 8, so the roof fills 7
        // to 9. The halves are 5.9 deep and centred 2.95 either side of the middle: they meet at z
        // = 0 and overhang the 11 m deep walls by 0.4 m. The half turn makes this slope mirror the
        // back one.
        PrefabParts.Part(e, "Roof front", root, Mesh.Wedge, p.Roof, new Vector3(0f, 8f, 2.95f), new Vector3(16.8f, 2f, 5.9f), new Vector3(0f, 180f, 0f));
        PrefabParts.Part(e, "Roof back", root, Mesh.Wedge, p.Roof, new Vector3(0f, 8f, -2.95f), new Vector3(16.8f, 2f, 5.9f));
        // A roller door: stripes across U become horizontal slats once the box is turned on its side.
        PrefabParts.Part(e, "Door", root, Mesh.Box, p.Tiled(p.Shutter, new Vector2(2f, 1f)), new Vector3(-2.5f, 2.6f, 5.53f), new Vector3(5.2f, 6f, 0.1f), new Vector3(0f, 0f, 90f));
        // The door's quarter turn swaps its sides, making it 6 wide and 5.2 high. This beam spans
        // 5.1 to 5.6, so it covers the door's top edge and reaches 0.2 m past it on each side.
        PrefabParts.Part(e, "Door frame", root, Mesh.Box, p.DarkMetal, new Vector3(-2.5f, 5.35f, 5.56f), new Vector3(6.4f, 0.5f, 0.16f));
        for (int i = 0; i < 3; i++)
            PrefabParts.Part(e, "Window", root, Mesh.Box, p.Glass, new Vector3(2.2f + i * 2.2f, 4.3f, 5.52f), new Vector3(1.4f, 1.1f, 0.06f)).CastShadows = false;
    }

    private static void BuildBooth(Engine e, SceneLook p, Vector3 at)
    {
        var root = e.CreateObject("Guard booth").Transform;
        root.Position = at;
        PrefabParts.Part(e, "Base", root, Mesh.Box, p.Concrete, new Vector3(0f, 0.5f, 0f), new Vector3(3.2f, 1f, 3.2f));
        // Fills the height from the base's top at 1.0 to the roof's underside at 3.2. With shadows
        // on, the clear box would darken the ground like a solid one.
        PrefabParts.Part(e, "Glass", root, Mesh.Box, p.Glass, new Vector3(0f, 2.1f, 0f), new Vector3(3f, 2.2f, 3f)).CastShadows = false;
        PrefabParts.Part(e, "Roof", root, Mesh.Box, p.White, new Vector3(0f, 3.35f, 0f), new Vector3(3.8f, 0.3f, 3.8f));
        for (int i = 0; i < 4; i++)
        {
            // Bit 0 of i picks the x side and bit 1 the z side, so 0 to 3 visit the four corners
            // once each: (-,-), (+,-), (-,+), (+,+).
            float x = (i & 1) == 0 ? -1.45f : 1.45f, z = (i & 2) == 0 ? -1.45f : 1.45f;
            PrefabParts.Part(e, "Pillar", root, Mesh.Box, p.White, new Vector3(x, 2.1f, z), new Vector3(0.14f, 2.2f, 0.14f));
        }
        PrefabParts.Part(e, "Desk", root, Mesh.Box, p.Wood, new Vector3(0f, 1.45f, 0.9f), new Vector3(2.4f, 0.08f, 0.8f));
    }

    private static void BuildContainers(Engine e, SceneLook p, Vector3 at)
    {
        var size = new Vector3(2.45f, 2.6f, 6.1f);
        PrefabParts.Part(e, "Container", null, Mesh.Box, p.ContainerOrange, at + new Vector3(0f, 1.3f, 0f), size);
        PrefabParts.Part(e, "Container", null, Mesh.Box, p.ContainerBlue, at + new Vector3(2.6f, 1.3f, 0.3f), size);
        // Rests on the other two: their tops are at 2.6, and half its own height more gives 3.9.
        // Its x of 1.3 is midway between them, so it bears on both.
        PrefabParts.Part(e, "Container", null, Mesh.Box, p.ContainerGreen, at + new Vector3(1.3f, 3.9f, 0.1f), size, new Vector3(0f, 4f, 0f));
    }

    private static void BuildDock(Engine e, SceneLook p, Vector3 at)
    {
        PrefabParts.Part(e, "Dock", null, Mesh.Box, p.Concrete, at + new Vector3(0f, 0.6f, 0f), new Vector3(7f, 1.2f, 4f));
        // The dock's front face is at z = 2, and this 4 m ramp centred at z = 4 starts exactly
        // there. Both are 1.2 high, so a change to the dock's height or depth must be repeated
        // here.
        PrefabParts.Part(e, "Ramp", null, Mesh.Wedge, p.Concrete, at + new Vector3(0f, 0.6f, 4f), new Vector3(3.2f, 1.2f, 4f), new Vector3(0f, 180f, 0f));
        // Only 2 cm thick with its underside on the dock's top at 1.2; its front edge ends flush
        // with the dock's at z = 2.
        PrefabParts.Part(e, "Dock edge", null, Mesh.Box, p.Tiled(p.Hazard, new Vector2(3f, 1f)), at + new Vector3(0f, 1.21f, 1.85f), new Vector3(7f, 0.02f, 0.3f)).CastShadows = false;
        for (int i = 0; i < 2; i++)
            PrefabParts.Part(e, "Bumper", null, Mesh.Box, p.Rubber, at + new Vector3(-2.4f + i * 4.8f, 0.65f, 2.08f), new Vector3(0.5f, 0.5f, 0.2f));
    }

    private static void BuildPallets(Engine e, SceneLook p, Vector3 at)
    {
        // The 1 + (row + col) % 3 argument gives 1, 2, 3 along the first row and 2, 3, 1 along the
        // second, so pallets next to each other in a row or column differ.
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
                YardModels.CratePallet(e, p, at + new Vector3(col * 1.6f, 0f, row * 1.4f), 1 + (row + col) % 3, col * 3);
    }

    private static void BuildDrums(Engine e, SceneLook p, Vector3 at)
    {
        for (int i = 0; i < 7; i++)
        {
            // Drum 0 stands in the middle and the other six go round it 0.9 radians apart, odd
            // ones at radius 1.1 and even ones at 0.75. The closest centres are 0.75 m apart,
            // which leaves room between drums 0.6 m wide.
            float a = i * 0.9f, r = i == 0 ? 0f : 0.75f + (i % 2) * 0.35f;
            var pos = at + new Vector3(MathF.Cos(a) * r, 0.45f, MathF.Sin(a) * r);
            PrefabParts.Part(e, "Drum", null, Mesh.Cylinder, i % 3 == 0 ? p.DrumBlue : p.DrumRed, pos, new Vector3(0.6f, 0.9f, 0.6f));
            PrefabParts.Part(e, "Drum lid", null, Mesh.Cylinder, p.DarkMetal, pos + new Vector3(0f, 0.46f, 0f), new Vector3(0.56f, 0.03f, 0.56f));
        }
        // One lying on its side.
        PrefabParts.Part(e, "Drum", null, Mesh.Cylinder, p.DrumRed, at + new Vector3(2.2f, 0.3f, -1f), new Vector3(0.6f, 0.9f, 0.6f), new Vector3(0f, 30f, 90f));
    }

    private static void BuildSandPile(Engine e, SceneLook p, Vector3 at)
    {
        // The cone mesh is one unit wide and high, so the scale is the pile's size in metres, and
        // the centre sits at half the height to put the base on the ground.
        PrefabParts.Part(e, "Sand pile", null, SandPileMesh.Value, p.Tiled(p.Sand, new Vector2(3f, 2f)), at + new Vector3(0f, 1.4f, 0f), new Vector3(9f, 2.8f, 8f), new Vector3(0f, 20f, 0f));
        PrefabParts.Part(e, "Sand pile", null, SandPileMesh.Value, p.Tiled(p.Sand, new Vector2(3f, 2f)), at + new Vector3(4.2f, 0.8f, 2.5f), new Vector3(5f, 1.6f, 4.5f), new Vector3(0f, 75f, 0f));
        // The fixed seed gives the same stones on every build. Each stone takes three draws in
        // order, x, z and size, so an added or removed draw reshuffles all that follow.
        var stones = new Random(7);
        for (int i = 0; i < 9; i++)
        {
            var pos = at + new Vector3(-5f + (float)stones.NextDouble() * 3f, 0.2f, 3f + (float)stones.NextDouble() * 3f);
            float s = 0.35f + (float)stones.NextDouble() * 0.4f;
            PrefabParts.Part(e, "Stone", null, Mesh.Sphere, p.Stone, pos, new Vector3(s * 1.3f, s, s));
        }
    }

    private static void BuildLamps(Engine e, SceneLook p)
    {
        foreach (var corner in new[] { new Vector3(-22f, 0f, -16.5f), new Vector3(22f, 0f, -16.5f), new Vector3(-22f, 0f, 16.5f), new Vector3(22f, 0f, 16.5f) })
        {
            // Level unit direction from the corner to the yard's middle. For (-22, -16.5) the
            // distance is 27.5, giving (0.8, 0, 0.6). A corner at the origin would have no
            // direction to normalise.
            var inward = Vector3.Normalize(new Vector3(-corner.X, 0f, -corner.Z));
            PrefabParts.Part(e, "Lamp pole", null, Mesh.Cylinder, p.DarkMetal, corner + new Vector3(0f, 3.5f, 0f), new Vector3(0.2f, 7f, 0.2f));
            // The arm's length lies along its local Z, and Atan2(x, z) is the yaw that turns +Z to
            // the inward direction, about 53° for (0.8, 0.6). Centred 0.6 m in, it starts just
            // behind the pole's axis and ends 1.25 m from it, where the lamp hangs.
            PrefabParts.Part(e, "Lamp arm", null, Mesh.Box, p.DarkMetal, corner + new Vector3(0f, 6.9f, 0f) + inward * 0.6f, new Vector3(0.12f, 0.12f, 1.3f),
                new Vector3(0f, MathF.Atan2(inward.X, inward.Z) * EulerMath.Rad2Deg, 0f));
            PrefabParts.Part(e, "Lamp", null, Mesh.Box, p.LampGlow, corner + new Vector3(0f, 6.8f, 0f) + inward * 1.2f, new Vector3(0.5f, 0.14f, 0.7f),
                new Vector3(0f, MathF.Atan2(inward.X, inward.Z) * EulerMath.Rad2Deg, 0f));
        }
    }

    private static void BuildTrees(Engine e, SceneLook p)
    {
        // Seeded for the same reason as the stones; here the three draws per tree are angle,
        // distance and scale, taken before the kind of tree is chosen.
        var rng = new Random(11);
        for (int i = 0; i < 26; i++)
        {
            // The trees are 0.24 radians apart before the jitter of up to 0.18, so they stay in
            // order round the ring and never share a direction.
            float a = i / 26f * MathF.Tau + (float)rng.NextDouble() * 0.18f;
            float r = 33f + (float)rng.NextDouble() * 14f;
            // Squeezing z by 0.85 turns the ring into an oval that follows the oblong yard. Even
            // at the smallest radius of 33 it clears the kerb's corners.
            var at = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r * 0.85f);
            float h = 0.85f + (float)rng.NextDouble() * 0.5f;
            var root = e.CreateObject("Tree").Transform;
            root.Position = at;
            root.LocalScale = new Vector3(h);
            // Every third index gets a round crown: 9 of the 26 trees, leaving 17 conifers. The
            // root's scale resizes either kind as a whole.
            if (i % 3 == 0)
            {
                PrefabParts.Part(e, "Trunk", root, Mesh.LowCylinder, p.Trunk, new Vector3(0f, 1.2f, 0f), new Vector3(0.45f, 2.4f, 0.45f));
                PrefabParts.Part(e, "Crown", root, Mesh.LowSphere, p.Leaves, new Vector3(0f, 3.6f, 0f), new Vector3(3.6f, 3.2f, 3.6f));
            }
            else
            {
                YardModels.Conifer(e, p, root);
            }
        }
    }

    // ---- vehicles --------------------------------------------------------------------------------

    private static void BuildForklift(Engine e, SceneLook p, Vector3 at, float yaw)
    {
        // The frame comes first because it returns the placed and turned root that the mast,
        // wheels and beacon attach to.
        var root = YardModels.ForkliftFrame(e, p, at, yaw, steeringColumn: true);
        YardModels.ForkliftMast(e, p, root, 0.5f);
        YardModels.ForkliftWheels(e, p, root);
        YardModels.ForkliftBeacon(e, p, root);
    }

    // ---- zones and markers -----------------------------------------------------------------------

    private static void BuildCones(Engine e, SceneLook p)
    {
        for (int i = 0; i < 6; i++)
            YardModels.Cone(e, p, new Vector3(-8f + i * 1.6f, 0.1f, 8.8f));
    }

    private static void BuildStopMarker(Engine e, SceneLook p, Vector3 at)
    {
        var root = e.CreateObject("Stop marker").Transform;
        root.Position = at;
        var ring = PrefabParts.Part(e, "Ring", root, RingMesh.Value, p.StopGlow, new Vector3(0f, 0.06f, 0f), new Vector3(4.2f, 1f, 4.2f));
        ring.CastShadows = false;
        // The disc's edge at 2.0 m falls under the ring, whose band runs from about 1.76 to 2.1 m,
        // so no gap shows between them.
        PrefabParts.Part(e, "Zone", root, Mesh.Cylinder, p.StopFill, new Vector3(0f, 0.02f, 0f), new Vector3(4f, 0.02f, 4f)).CastShadows = false;
        // An empty parent carries the motion, so head and shaft move as one. Their offsets below
        // are relative to it.
        var arrow = e.CreateObject("Arrow", root);
        arrow.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        arrow.AddComponent<HoverSpin>();
        // The half turn about X points the cone's tip down at the stop. The head reaches 0.45
        // above the parent and the shaft starts at 0.4, so they overlap slightly instead of
        // leaving a slit.
        PrefabParts.Part(e, "Arrow head", arrow.Transform, Mesh.Cone, p.StopGlow, new Vector3(0f, 0f, 0f), new Vector3(0.9f, 0.9f, 0.9f), new Vector3(180f, 0f, 0f));
        PrefabParts.Part(e, "Arrow shaft", arrow.Transform, Mesh.Box, p.StopGlow, new Vector3(0f, 0.75f, 0f), new Vector3(0.35f, 0.7f, 0.35f));
        // Seen only by the map camera: a big dot that marks the stop on the map.
        var mapDot = PrefabParts.Part(e, "Map dot", root, Mesh.Cylinder, p.StopGlow, new Vector3(0f, 6f, 0f), new Vector3(3f, 0.1f, 3f));
        mapDot.SceneObject.Layer = SceneLayers.IgnoreMainCamera;
        mapDot.CastShadows = false;
    }

    private static void BuildBarrier(Engine e, SceneLook p, Vector3 at) => YardModels.Barrier(e, p, at, acrossZ: false);

    private static void BuildMapPanel(Engine e, RenderTarget target)
    {
        var canvas = UiFactory.Canvas(e, "Map canvas", 5);
        var frame = UiFactory.Image(canvas, "Map frame", Sprite.Circle(Palette.MapFrame, Color.White, 4f), new Vector2(232f, 232f));
        frame.Rect().Place(UiAnchors.TopRight, new Vector2(-24f, -24f), UiAnchors.TopRight);
        // Refers to the render target by its id, so the panel shows what the map camera draws
        // without copying any pixels here. It is a child of the frame and follows it.
        UiFactory.Image(frame, "Map", Sprite.Texture(target.Id, target.Width, target.Height, flipY: true, circular: true), new Vector2(220f, 220f));
    }

    // ---- helpers ---------------------------------------------------------------------------------

    private static readonly Lazy<Mesh> RingMesh = new(() => Mesh.CreateRing(0.42f, 0.5f, 0.12f, 48));
    /// <summary>
    /// Built when Value is first read, then shared by both sand piles, which differ only in scale,
    /// turn and place.
    /// </summary>
    private static readonly Lazy<Mesh> SandPileMesh = new(() => Mesh.CreateCone(0.5f, 1f, 9));
}

/// <summary>Circles the camera slowly around the yard, looking at its centre.</summary>
internal sealed class ShowcaseOrbit : Component
{
    /// <summary>
    /// Point to circle and look at. Build sets it straight after adding the component, before
    /// OnStarted uses it; otherwise the orbit would centre on the world origin.
    /// </summary>
    public Vector3 Target;
    /// <summary>
    /// Together with Height this keeps the camera about 38 m from the target. The site office's 30
    /// m fading limit in ShowcaseScenery relies on that distance.
    /// </summary>
    public float Radius = 36f;
    public float Height = 12f;
    /// <summary>Degrees per second.</summary>
    public float Speed = 6f;
    /// <summary>
    /// Degrees from +Z towards +X. The starting 335 puts the camera near x = -15, z = 33.
    /// </summary>
    public float Angle = 335f;

    protected override void OnStarted() => Place();

    protected override void OnLateUpdate()
    {
        // Scaling by the frame time makes a lap last 60 seconds at any frame rate. Wrapping keeps
        // the angle small and causes no jump, since Place only uses it in sines and cosines that
        // repeat within a full turn.
        Angle = EulerMath.Wrap360(Angle + Speed * Time.DeltaTime);
        Place();
    }

    private void Place()
    {
        float a = Angle * EulerMath.Deg2Rad;
        // A gentle rise and fall keeps the view from feeling mechanical.
        float h = Height + MathF.Sin(a * 2f) * 2f;
        // The height swings between 10 and 14 above the target, twice per lap because it uses the
        // doubled angle.
        Transform.Position = Target + new Vector3(MathF.Sin(a) * Radius, h, MathF.Cos(a) * Radius);
        // Must follow the move, since the direction to the target depends on the new position.
        Transform.LookAt(Target);
    }
}

