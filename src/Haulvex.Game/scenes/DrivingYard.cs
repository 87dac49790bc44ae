using System.Numerics;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Texts;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Input;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes;

/// <summary>
/// "DrivingYard" (<c>--scene DrivingYard</c>): a walled practice yard to try every vehicle. A slalom
/// of cones (light enough to knock over), a ramp with a deck to drive over, a wall with a loading
/// dock, parking bays with the forklift, the delivery truck, the dump truck and the excavator parked
/// in them, all inside a ring of boundary barriers. The player starts in the delivery truck and
/// switches vehicle with Tab or the "Next vehicle" button; the driving panel, the camera button and
/// the chase camera are the driving package's own. With <c>--autopilot</c> the truck drives a lap —
/// through the slalom, over the ramp, back to its bay — and the run ends as cleared.
/// </summary>
public static class DrivingYardScene
{
    public const string SceneName = "DrivingYard";

    /// <summary>Half the side of the square the boundary ring encloses, m.</summary>
    public const float YardHalf = 48f;

    /// <summary>
    /// Centre line of the parking row along z, m. The vehicles stand on it, the 9 m bay lines are
    /// centred on it (z −40.5 to −31.5), and the autopilot's last waypoint lies 2 m north of it.
    /// </summary>
    public const float BayZ = -36f;

    /// <summary>The slalom's cones stand on the yard's centre line at these distances along it.</summary>
    public static readonly float[] ConeZ = [-14f, 1f, 16f, 31f];

    /// <summary>The ramp runs north to south along this line; the deck is between the two slopes.</summary>
    public const float RampX = 30f;

    /// <summary>
    /// Distances along z, falling from Start to End because the ramp is driven southwards: up from
    /// 14 to 6, level from 6 to 0, down from 0 to −8. BuildRamp relies on this order, since it
    /// takes the deck length as DeckStart − DeckEnd = 6 m.
    /// </summary>
    public static readonly (float Start, float DeckStart, float DeckEnd, float End) RampZ = (14f, 6f, 0f, -8f);
    /// <summary>
    /// Height of the deck's top face, m. Over the 8 m run of each slope it gives a pitch of about
    /// 7.8°.
    /// </summary>
    public const float RampHeight = 1.1f;
    public const float RampWidth = 6f;

    private static readonly LevelSky Sky = ClearDaySky.With(0.006f, new Color(0.34f, 0.38f, 0.46f), new Color(0.25f, 0.23f, 0.2f),
        new Vector3(-0.5f, -0.95f, 0.4f), new Color(1f, 0.95f, 0.86f), 0.95f, 50f);

    public static void Build(Engine engine)
    {
        var look = SceneLook.Of(engine);
        Sky.Apply(engine);
        var cameraObj = SceneMainCamera.Create(engine, 55f, 500f, levelLook: true).SceneObject;
        var chase = cameraObj.AddComponent<VehicleChaseCamera>();
        var rig = cameraObj.AddComponent<VehicleCameraRig>();
        rig.chaseCamera = chase;

        BuildGround(engine, look);
        BuildBoundary(engine, look);
        BuildSlalom(engine, look);
        BuildRamp(engine, look);
        BuildWallAndDock(engine, look);
        BuildBays(engine, look);

        // The vehicles, parked facing north; the truck is the player's to begin with.
        var forklift = ForkliftPrefab.Build(engine, new Vector3(-18f, 0f, BayZ), player: false);
        var truck = DeliveryTruckPrefab.Build(engine, new Vector3(-6f, DeliveryTruckPrefab.RestHeight, BayZ), player: true);
        var dump = DumpTruckPrefab.Build(engine, new Vector3(6f, 0f, BayZ), player: false);
        var excavator = ExcavatorPrefab.Build(engine, new Vector3(18f, 0f, BayZ), player: false);
        chase.target = truck.Root.Transform;

        // HUD: the driving panel, the vehicle's name and the switch button, the keys.
        var canvas = UiFactory.Canvas(engine, "Yard HUD", 5);
        var panel = VehicleTouchControls.Build(canvas, rig);
        engine.CreateObject("DrivingButtons").AddComponent<DrivingButtons>();
        var title = UiFactory.Label(canvas, "Vehicle Name", GameText.For(engine, "yard.vehicle.truck"), 30, alignment: TextAlignment.MiddleLeft, size: new Vector2(420f, 44f));
        title.Bold = true;
        title.Shadow = true;
        title.Rect().Place(UiAnchors.TopLeft, new Vector2(28f, -22f));
        var next = UiFactory.Button(canvas, "Next Vehicle", GameText.For(engine, "yard.next"), UiIcons.Next, new Vector2(220f, 54f), UiPalette.PanelLight, fontSize: 22);
        next.Rect().Place(UiAnchors.TopLeft, new Vector2(28f, -72f));
        var hint = UiFactory.Panel(canvas, "Keys", new Vector2(640f, 30f), Sprite.Pill(UiPalette.Panel.WithAlpha(0.7f)));
        hint.RaycastTarget = false;
        hint.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 12f));
        UiFactory.Label(hint, "Keys text", GameText.For(engine, "yard.keys"), 15);

        var switcher = engine.CreateObject("Vehicle Switcher").AddComponent<YardVehicleSwitcher>();
        switcher.vehicles = [truck.Drive, forklift.Drive, dump.Drive, excavator.Drive];
        switcher.names = [.. new[] { "yard.vehicle.truck", "yard.vehicle.forklift", "yard.vehicle.dump", "yard.vehicle.excavator" }.Select(key => GameText.For(engine, key))];
        switcher.chaseCamera = chase;
        switcher.title = title;
        switcher.panel = panel;
        next.OnClick.AddListener(switcher.Next);

        var solution = engine.CreateObject("Yard Solution").AddComponent<AutopilotRunner>();
        solution.solution = Lap(engine);
    }

    /// <summary>The autopilot's lap: out of the bay, the slalom, the ramp from the north, back into the bay, then the run is cleared.</summary>
    public static Solution Lap(Engine engine)
    {
        // Sideways distance from the centre line at which the truck passes a cone, m. It equals
        // the ±3.6 of the gate marks painted in BuildSlalom; change both together.
        float side = 3.6f;
        // The waypoints pass the cones on alternating sides (x 3.6 at z −14, −3.6 at 1, 3.6 at 16,
        // −3.6 at 31) and cross the centre line halfway between, for example at z −6.5. The second
        // leg lines the truck up with the ramp and ends 2 m before its foot, so the slower third
        // leg crosses it in a straight line to z −12. The legs before the last set Stop to false
        // to keep rolling. The report is looked up inside the final action, and without that
        // service nothing is reported.
        var solution = new Solution()
            .Add(new DriveToGoal(new Vector3(-6f, 0f, -26f), new Vector3(-1f, 0f, -21f), new Vector3(side, 0f, ConeZ[0]), new Vector3(0f, 0f, (ConeZ[0] + ConeZ[1]) * 0.5f),
                new Vector3(-side, 0f, ConeZ[1]), new Vector3(0f, 0f, (ConeZ[1] + ConeZ[2]) * 0.5f), new Vector3(side, 0f, ConeZ[2]),
                new Vector3(0f, 0f, (ConeZ[2] + ConeZ[3]) * 0.5f), new Vector3(-side, 0f, ConeZ[3]), new Vector3(0f, 0f, 38f))
            { Stop = false, ArriveRadius = 3f, Speed = 20f })
            .Add(new DriveToGoal(new Vector3(12f, 0f, 40f), new Vector3(RampX - 4f, 0f, 34f), new Vector3(RampX, 0f, 24f), new Vector3(RampX, 0f, RampZ.Start + 2f))
            { Stop = false, ArriveRadius = 3f, Speed = 22f })
            .Add(new DriveToGoal(new Vector3(RampX, 0f, RampZ.End - 4f)) { Stop = false, ArriveRadius = 2.5f, Speed = 12f })
            .Add(new DriveToGoal(new Vector3(RampX - 2f, 0f, -20f), new Vector3(18f, 0f, -24f), new Vector3(-2f, 0f, -22f), new Vector3(-6f, 0f, -27f), new Vector3(-6f, 0f, BayZ + 2f))
            { ArriveRadius = 1.5f, Speed = 18f })
            .Do(() => engine.GetService<RunReport>()?.Decide(RunOutcome.Cleared, PlayMode.None, 0), "report the lap as cleared");
        return solution;
    }

    private static void BuildGround(Engine e, SceneLook p)
    {
        var ground = e.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        PrefabParts.Part(e, "Grass", null, Mesh.Plane, p.Tiled(p.Grass, new Vector2(90f, 90f)), new Vector3(0f, -0.01f, 0f), new Vector3(400f, 1f, 400f)).CastShadows = false;
        PrefabParts.Part(e, "Yard surface", null, Mesh.Plane, p.Tiled(p.Asphalt, new Vector2(14f, 14f)), new Vector3(0f, 0.005f, 0f), new Vector3(YardHalf * 2f + 4f, 1f, YardHalf * 2f + 4f)).CastShadows = false;
        // Painted lines: the slalom lane and a ring road round the yard.
        for (int i = 0; i < 14; i++)
            PrefabParts.Part(e, "Lane dash", null, Mesh.Box, p.Paint, new Vector3(0f, 0.012f, -24f + i * 4.6f), new Vector3(0.18f, 0.01f, 2.2f)).CastShadows = false;
        foreach (float x in new[] { -7f, 7f })
            PrefabParts.Part(e, "Lane edge", null, Mesh.Box, p.YellowPaint, new Vector3(x, 0.012f, 8f), new Vector3(0.16f, 0.01f, 62f)).CastShadows = false;
    }

    private static void BuildBoundary(Engine e, SceneLook p)
    {
        // Invisible "Boundary" segments in ring order (named "Border" + number), concrete barriers drawn beside them.
        var ring = e.CreateObject("Boundary Ring").Transform;
        const float segment = 6f;
        int perSide = (int)(YardHalf * 2f / segment);
        int n = 1;
        for (int sideIndex = 0; sideIndex < 4; sideIndex++)
        {
            for (int i = 0; i < perSide; i++)
            {
                float along = -YardHalf + (i + 0.5f) * segment;
                var (position, yaw) = sideIndex switch
                {
                    0 => (new Vector3(along, 0f, YardHalf), 0f),
                    1 => (new Vector3(YardHalf, 0f, -along), 90f),
                    2 => (new Vector3(-along, 0f, -YardHalf), 0f),
                    _ => (new Vector3(-YardHalf, 0f, along), 90f),
                };
                var wall = e.CreateObject("Border" + n++, ring);
                wall.Tag = "Boundary";
                wall.Transform.Position = position + new Vector3(0f, 1f, 0f);
                wall.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
                wall.AddComponent<BoxCollider>().Size = new Vector3(segment, 2f, 0.8f);
                var barrier = e.CreateObject("Barrier", ring).Transform;
                barrier.Position = position;
                barrier.LocalEulerAngles = new Vector3(0f, yaw, 0f);
                PrefabParts.Part(e, "Barrier base", barrier, Mesh.Box, p.Concrete, new Vector3(0f, 0.3f, 0f), new Vector3(segment - 0.1f, 0.6f, 0.8f));
                PrefabParts.Part(e, "Barrier top", barrier, Mesh.Box, i % 2 == 0 ? p.Concrete : p.RedWhite, new Vector3(0f, 0.8f, 0f), new Vector3(segment - 0.1f, 0.45f, 0.36f));
            }
        }
    }

    private static void BuildSlalom(Engine e, SceneLook p)
    {
        foreach (float z in ConeZ)
        {
            var cone = e.CreateObject("Cone");
            cone.Transform.Position = new Vector3(0f, 0.36f, z);
            var rb = cone.AddComponent<Rigidbody>();
            rb.Mass = 4f;
            rb.CenterOfMass = new Vector3(0f, -0.15f, 0f);
            cone.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.72f, 0.5f);
            PrefabParts.Part(e, "Cone base", cone.Transform, Mesh.Box, p.Rubber, new Vector3(0f, -0.33f, 0f), new Vector3(0.55f, 0.06f, 0.55f));
            PrefabParts.Part(e, "Cone body", cone.Transform, Mesh.Cone, p.Cone, new Vector3(0f, 0.02f, 0f), new Vector3(0.46f, 0.7f, 0.46f));
            PrefabParts.Part(e, "Cone band", cone.Transform, Mesh.Cylinder, p.White, new Vector3(0f, 0.04f, 0f), new Vector3(0.27f, 0.1f, 0.27f)).CastShadows = false;
            // Gate marks on the ground either side of the cone.
            foreach (float x in new[] { -3.6f, 3.6f })
                PrefabParts.Part(e, "Gate mark", null, Mesh.Box, p.YellowPaint, new Vector3(x, 0.013f, z), new Vector3(1.2f, 0.01f, 0.25f)).CastShadows = false;
        }
    }

    private static void BuildRamp(Engine e, SceneLook p)
    {
        var (start, deckStart, deckEnd, end) = RampZ;
        Slope(e, p, "Ramp up", new Vector3(RampX, 0f, start), new Vector3(RampX, RampHeight, deckStart));
        Slope(e, p, "Ramp down", new Vector3(RampX, RampHeight, deckEnd), new Vector3(RampX, 0f, end));
        float deckLength = deckStart - deckEnd;
        var deck = Block(e, p.Concrete, "Ramp deck", new Vector3(RampX, RampHeight * 0.5f, (deckStart + deckEnd) * 0.5f), new Vector3(RampWidth, RampHeight, deckLength));
        foreach (float x in new[] { -1f, 1f })
            PrefabParts.Part(e, "Deck kerb", deck, Mesh.Box, p.Tiled(p.Hazard, new Vector2(2f, 1f)), new Vector3(x * (RampWidth * 0.5f - 0.15f) / RampWidth, 0.5f + 0.06f / RampHeight, 0f),
                new Vector3(0.3f / RampWidth, 0.12f / RampHeight, 1f)).CastShadows = false;
    }

    /// <summary>A slope as a tilted slab whose top runs from <paramref name="from"/> to <paramref name="to"/> (heights of the top face).</summary>
    private static void Slope(Engine e, SceneLook p, string name, Vector3 from, Vector3 to)
    {
        const float thickness = 0.6f;
        var run = to - from;
        float length = run.Length();
        var dir = run / length;
        float pitch = -MathF.Asin(dir.Y) * EulerMath.Rad2Deg;
        float yaw = MathF.Atan2(dir.X, dir.Z) * EulerMath.Rad2Deg;
        var rotation = EulerMath.FromEuler(pitch, yaw, 0f);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // Sunk so its low edge meets the ground flush.
        var centre = (from + to) * 0.5f - up * (thickness * 0.5f);
        var slab = e.CreateObject(name);
        slab.Transform.Position = centre;
        slab.Transform.Rotation = rotation;
        slab.AddComponent<BoxCollider>().Size = new Vector3(RampWidth, thickness, length);
        PrefabParts.Part(e, "Slab", slab.Transform, Mesh.Box, p.Concrete, Vector3.Zero, new Vector3(RampWidth, thickness, length));
        for (int i = 0; i < 2; i++)
            PrefabParts.Part(e, "Slope stripe", slab.Transform, Mesh.Box, p.Tiled(p.Hazard, new Vector2(2f, 1f)), new Vector3(i == 0 ? -RampWidth * 0.5f + 0.15f : RampWidth * 0.5f - 0.15f, thickness * 0.5f + 0.005f, 0f),
                new Vector3(0.3f, 0.01f, length)).CastShadows = false;
    }

    private static void BuildWallAndDock(Engine e, SceneLook p)
    {
        // A wall along the west side with a raised dock in front of it.
        Block(e, p.Tiled(p.Brick, new Vector2(8f, 2f)), "Wall", new Vector3(-34f, 1.5f, 10f), new Vector3(1f, 3f, 30f));
        Block(e, p.Concrete, "Dock", new Vector3(-31f, 0.6f, 10f), new Vector3(5f, 1.2f, 12f));
        PrefabParts.Part(e, "Dock edge", null, Mesh.Box, p.Tiled(p.Hazard, new Vector2(2f, 1f)), new Vector3(-28.48f, 1.0f, 10f), new Vector3(0.04f, 0.4f, 12f)).CastShadows = false;
        foreach (float z in new[] { 5f, 15f })
            Block(e, p.Rubber, "Dock bumper", new Vector3(-28.35f, 0.7f, z), new Vector3(0.3f, 0.5f, 0.6f));
        // Containers in the north-west corner.
        Block(e, p.ContainerBlue, "Container", new Vector3(-38f, 1.3f, 38f), new Vector3(6.1f, 2.6f, 2.45f));
        Block(e, p.ContainerOrange, "Container", new Vector3(-38f, 1.3f, 34.6f), new Vector3(6.1f, 2.6f, 2.45f));
        Block(e, p.ContainerGreen, "Container", new Vector3(-37.6f, 3.9f, 36.3f), new Vector3(6.1f, 2.6f, 2.45f), 6f);
    }

    private static void BuildBays(Engine e, SceneLook p)
    {
        for (int i = 0; i < 5; i++)
            PrefabParts.Part(e, "Bay line", null, Mesh.Box, p.Paint, new Vector3(-24f + i * 12f, 0.012f, BayZ), new Vector3(0.18f, 0.01f, 9f)).CastShadows = false;
        PrefabParts.Part(e, "Bay back line", null, Mesh.Box, p.Paint, new Vector3(0f, 0.012f, BayZ - 4.5f), new Vector3(48f, 0.01f, 0.18f)).CastShadows = false;
    }

    /// <summary>
    /// Makes a solid box with no rigid body, so it stays where it is put. The size goes into the
    /// transform's scale, which stretches both the unit collider and the mesh; anything parented to
    /// the returned transform is therefore measured in fractions of the block.
    /// </summary>
    private static Transform Block(Engine e, Material material, string name, Vector3 centre, Vector3 size, float yaw = 0f)
    {
        var obj = e.CreateObject(name);
        obj.Transform.Position = centre;
        obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        obj.Transform.LocalScale = size;
        obj.AddComponent<BoxCollider>().Size = Vector3.One;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Box;
        r.Material = material;
        return obj.Transform;
    }
}

/// <summary>
/// The yard's vehicle switch: Tab or the "Next vehicle" button hands the controls to the next vehicle
/// in <see cref="vehicles"/>: it becomes the live one and the "Player", the chase camera follows it
/// and the title shows its name.
/// </summary>
internal sealed class YardVehicleSwitcher : Component
{
    public VehicleDriveController[] vehicles = [];
    public string[] names = [];
    public VehicleChaseCamera chaseCamera = null!;
    public Text title = null!;
    public VehicleTouchControls panel = null!;

    /// <summary>
    /// Index into vehicles, and into names, of the vehicle being driven.
    /// </summary>
    private int current;

    /// <summary>
    /// Runs the full hand-over for the first vehicle, so the camera, the title and the controls
    /// agree from the start.
    /// </summary>
    protected override void OnStarted() => Select(0);

    protected override void OnUpdate()
    {
        // Tab counts only while the panel has a gas button and it is available; a null button
        // fails the pattern and the key is ignored. The on-screen button calls Next directly,
        // without this test.
        if (Engine.Input.GetKeyDown(Key.Tab) && panel.gasButton is { IsAvailable: true }) Next();
    }

    /// <summary>
    /// The remainder wraps the last vehicle round to the first: with four vehicles, 3 is followed
    /// by (3 + 1) % 4 = 0.
    /// </summary>
    public void Next() => Select((current + 1) % vehicles.Length);

    /// <summary>
    /// The index must lie within vehicles; an empty list is left alone.
    /// </summary>
    public void Select(int index)
    {
        if (vehicles.Length == 0) return;
        // The old tag is removed before the new one is set, so only one of these vehicles is the
        // player at the end. The order also matters when the same vehicle is selected again, as at
        // the start: the other way round it would lose its tag.
        vehicles[current].SceneObject.Tag = "Untagged";
        current = index;
        var vehicle = vehicles[current];
        vehicle.SceneObject.Tag = VehiclePrefab.PlayerTag;
        vehicle.TakeControl();
        chaseCamera.target = vehicle.Transform;
        // Must come after the target is changed, so that it acts on the new vehicle and not the
        // previous one.
        chaseCamera.Snap();
        // A vehicle without an entry in names shows its object's name instead.
        title.Content = current < names.Length ? names[current] : vehicle.SceneObject.Name;
    }
}
