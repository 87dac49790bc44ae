using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The excavator on its tracks. Each track hides three wheel colliders; the front and rear pairs
/// steer opposite ways, so the machine turns about its middle as a tracked machine does, and every
/// wheel drives. Above the tracks the upper body (<see cref="ExcavatorParts.UpperBody"/>, swinging
/// about its local Y) carries the cab, the engine house and the counterweight, and the digging arm as
/// a chain of separate objects, each with its origin on its joint and turning about its local X:
/// boom, arm, bucket. At rest (every joint at zero) the boom rises forward, the arm hangs down and the
/// bucket hangs level with its floor about 0.4 m above the ground in front of the tracks. Each joint
/// object carries only its turn about X (a pure rotation, so the x of its local rotation is
/// sin(θ/2)); its meshes and colliders sit in child objects. The bucket is a backhoe shell: its
/// mouth faces back towards the cab, so curling it (positive) holds a load and opening it
/// (negative) tips the floor down towards the mouth and pours; its walls are solid, and a trigger
/// volume fills its mouth (what the sand controller and the stone checks sit on). The origin sits
/// on the ground at rest.
/// </summary>
public static class ExcavatorPrefab
{
    public const float Mass = 9500f;
    public const float RoadWheelRadius = 0.42f;
    /// <summary>
    /// Sideways distance from the middle to each track's centre line, shared by the wheels, track
    /// boxes and colliders so that they stay lined up.
    /// </summary>
    public const float TrackX = 1.15f;
    public const float TrackLength = 3.8f;

    /// <summary>The upper body's swing centre in the excavator's space.</summary>
    public static readonly Vector3 SwingPoint = new(0f, 0.96f, 0f);

    /// <summary>The boom's foot in the upper body's space.</summary>
    public static readonly Vector3 BoomPivot = new(-0.2f, 1.0f, 1.0f);

    /// <summary>Loose sand as the machines carry it (the bucket's load, the dump truck's).</summary>
    public static readonly Material SandLoad = new("Sand load", Color.FromHex(0xD8B36A));

    /// <summary>
    /// Front to back, matching the F, M, R names and the drive's axles. The outer wheels reach 1.35
    /// + 0.42 = 1.77 m, inside the track's half length of 1.9 m.
    /// </summary>
    private static readonly float[] WheelZ = [1.35f, 0f, -1.35f];
    private static readonly VehicleKit.Suspension Springs = new(Travel: 0.12f, Frequency: 2.4f, DampingRatio: 0.6f);

    /// <summary>Builds the excavator with its joints in the <paramref name="rest"/> pose (every joint at zero by default).</summary>
    public static ExcavatorParts Build(Engine engine, Vector3 position, float yaw = 0f, bool player = true, string name = "Excavator",
        ExcavatorPose rest = default)
    {
        var root = VehicleKit.Root(engine, name, position, yaw, player, out var model);
        float comZ = -0.25f;
        var body = VehicleKit.Body(root, Mass, new Vector3(0f, 0.95f, comZ));
        BuildUndercarriage(model);
        var upper = engine.CreateObject("Upper Body", root.Transform).Transform;
        upper.LocalPosition = SwingPoint;
        BuildHouse(upper);
        var (boom, arm, bucket, tip) = BuildArm(upper);
        var (mouth, sand) = BuildBucket(bucket);
        upper.LocalRotation = ExcavatorPose.AboutY(rest.Swing);
        boom.LocalRotation = ExcavatorPose.AboutX(rest.Boom);
        arm.LocalRotation = ExcavatorPose.AboutX(rest.Arm);
        bucket.LocalRotation = ExcavatorPose.AboutX(rest.Bucket);

        VehicleKit.Solid(root.Transform, "Undercarriage collider", new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 0.5f, 2.8f));
        foreach (float side in new[] { 1f, -1f })
            VehicleKit.Solid(root.Transform, "Track collider", new Vector3(side * TrackX, 0.5f, 0f), new Vector3(0.6f, 0.6f, TrackLength));
        VehicleKit.Solid(upper, "House collider", new Vector3(0f, 0.55f, -0.7f), new Vector3(2.5f, 1.0f, 3.3f));
        VehicleKit.Solid(upper, "Cab collider", new Vector3(0.72f, 1.3f, 0.45f), new Vector3(0.95f, 1.55f, 1.25f));

        var loads = VehicleKit.AxleLoads(Mass, comZ, WheelZ);
        float top = RoadWheelRadius + Springs.RestLength;
        var wheels = new WheelCollider[6];
        string[] names = ["F", "M", "R"];
        for (int a = 0; a < 3; a++)
        {
            wheels[a * 2] = VehicleKit.Wheel(root, $"Road wheel {names[a]}L", new Vector3(TrackX, top, WheelZ[a]), RoadWheelRadius, 0.5f, loads[a] / 2f, Springs, 120f, visible: false);
            wheels[a * 2 + 1] = VehicleKit.Wheel(root, $"Road wheel {names[a]}R", new Vector3(-TrackX, top, WheelZ[a]), RoadWheelRadius, 0.5f, loads[a] / 2f, Springs, 120f, visible: false);
        }
        foreach (var w in wheels)
        {
            w.ForwardFriction = 1.1f;
            w.SidewaysFriction = 1.25f;
            w.RollInfluence = 0.15f;
            w.WheelDampingRate = 4f;
        }
        AddTreadScroll(model, wheels[2], "Track L");
        AddTreadScroll(model, wheels[3], "Track R");

        var drive = VehicleKit.Drive(root,
        [
            new VehicleAxle(wheels[0], wheels[1], steering: true, motor: true, handbrake: true),
            new VehicleAxle(wheels[2], wheels[3], steering: false, motor: true, handbrake: true),
            new VehicleAxle(wheels[4], wheels[5], steering: true, motor: true, handbrake: true),
        ], out var engineSound, out var crashSound);
        drive.maxEngineTorque = 175f;
        drive.idleRpm = 800f;
        drive.maxRpm = 2200f;
        drive.gearRatios = [1f];
        drive.reverseRatio = 1f;
        drive.topSpeed = 9f;
        drive.maxReverseSpeed = 7f;
        drive.brakeTorque = 6000f;
        drive.handbrakeTorque = 12000f;
        drive.coastDeceleration = 3f;
        drive.lowSpeedSteerAngle = 32f;
        drive.highSpeedSteerAngle = 24f;
        drive.steerSpeed = 90f;
        drive.crashThreshold = 3f;
        drive.cabCameraPoint = new Vector3(0.72f, SwingPoint.Y + 1.45f, 1.15f);
        drive.bonnetCameraPoint = new Vector3(0f, 3.1f, 1.3f);
        drive.cameraScale = 1.35f;

        return new ExcavatorParts(root, body, drive, wheels, engineSound, crashSound, upper, boom, arm, bucket, tip)
        {
            BucketMouth = mouth,
            BucketSand = sand,
        };
    }

    private static void BuildUndercarriage(Transform m)
    {
        VehicleKit.Part(m, "Undercarriage", Mesh.Box, VehicleLook.DarkMetal, new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 0.45f, 2.8f));
        // Its top, at 0.97 m, reaches just over the swing centre at 0.96 m, so the ring meets the
        // upper body's base.
        VehicleKit.Part(m, "Slew ring", Mesh.Cylinder, VehicleLook.Steel, new Vector3(0f, SwingPoint.Y - 0.06f, 0f), new Vector3(1.5f, 0.14f, 1.5f));
        foreach (float side in new[] { 1f, -1f })
        {
            float x = side * TrackX;
            // Multiplying the offset by side pushes the frame outward on both tracks: its centre
            // at 1.46 m is just outside the track's outer face at 1.45 m.
            VehicleKit.Part(m, "Track frame", Mesh.Box, VehicleLook.ExcavatorOrange, new Vector3(x + side * 0.31f, 0.42f, 0f), new Vector3(0.04f, 0.32f, TrackLength - 0.9f));
            for (int i = 0; i < 5; i++)
                VehicleKit.Part(m, "Roller", Mesh.Cylinder, VehicleLook.Steel, new Vector3(x + side * 0.34f, 0.3f, -1.2f + i * 0.6f), new Vector3(0.18f, 0.03f, 0.18f), new Vector3(0f, 0f, 90f));
            foreach (float z in new[] { TrackLength * 0.5f - 0.38f, -TrackLength * 0.5f + 0.38f })
                VehicleKit.Part(m, "Idler hub", Mesh.Cylinder, VehicleLook.Steel, new Vector3(x + side * 0.31f, 0.42f, z), new Vector3(0.5f, 0.04f, 0.5f), new Vector3(0f, 0f, 90f));
        }
    }

    /// <summary>
    /// Builds one track's visible box and links its tread to a wheel. The wheel must already be
    /// placed, since the sign of its X picks the track's side.
    /// </summary>
    private static void AddTreadScroll(Transform m, WheelCollider wheel, string name)
    {
        float side = wheel.Transform.LocalPosition.X >= 0f ? 1f : -1f;
        // A copy per track, because the scroller works on this material; with the shared one, both
        // tracks and other excavators would scroll together.
        var tread = VehicleLook.Tread.Clone();
        tread.Name = name + " tread";
        tread.TextureScale = new Vector2(6f, 1f);
        // Turned a quarter round so the tread bands run across the track on every face.
        var track = VehicleKit.Part(m, name, Mesh.Box, tread, new Vector3(side * TrackX, 0.42f, 0f), new Vector3(TrackLength, 0.78f, 0.6f), new Vector3(0f, 90f, 0f));
        var scroll = track.SceneObject.AddComponent<TrackTreadScroll>();
        scroll.wheel = wheel;
        scroll.tread = tread;
        // Derived from the texture's repeat, so changing the scale keeps the two in step: 6 / (2 *
        // 3.8) is about 0.79 per metre.
        scroll.unitsPerMetre = tread.TextureScale.X / (2f * TrackLength);
    }

    /// <summary>
    /// Looks only, in the upper body's space; the matching solids are added in Build, so resizing
    /// the house or cab means changing both.
    /// </summary>
    private static void BuildHouse(Transform u)
    {
        var paint = VehicleLook.ExcavatorOrange;
        VehicleKit.Part(u, "House", Mesh.Box, paint, new Vector3(0f, 0.55f, -0.45f), new Vector3(2.5f, 0.95f, 2.7f));
        VehicleKit.Part(u, "Counterweight", Mesh.Box, VehicleLook.DarkMetal, new Vector3(0f, 0.5f, -2.05f), new Vector3(2.5f, 0.85f, 0.65f));
        VehicleKit.Part(u, "Counterweight bevel", Mesh.Box, VehicleLook.DarkMetal, new Vector3(0f, 0.5f, -2.4f), new Vector3(2.3f, 0.65f, 0.12f));
        VehicleKit.Part(u, "Engine hood", Mesh.Box, VehicleLook.DarkMetal, new Vector3(-0.5f, 1.08f, -1.05f), new Vector3(1.3f, 0.12f, 1.2f));
        VehicleKit.Part(u, "Exhaust", Mesh.Cylinder, VehicleLook.Chassis, new Vector3(-0.95f, 1.4f, -0.8f), new Vector3(0.1f, 0.6f, 0.1f));
        VehicleKit.Part(u, "Handrail", Mesh.Box, VehicleLook.Steel, new Vector3(-1.2f, 1.2f, -0.6f), new Vector3(0.04f, 0.04f, 1.8f));
        VehicleKit.Part(u, "Stripe", Mesh.Box, VehicleLook.Hazard, new Vector3(0f, 0.5f, -2.39f), new Vector3(1.8f, 0.14f, 0.02f)).CastShadows = false;

        // The cab on the left, glass on three sides.
        VehicleKit.Part(u, "Cab", Mesh.Box, paint, new Vector3(0.72f, 1.3f, 0.45f), new Vector3(0.95f, 1.55f, 1.25f));
        VehicleKit.Part(u, "Cab roof", Mesh.Box, VehicleLook.DarkMetal, new Vector3(0.72f, 2.1f, 0.42f), new Vector3(1.0f, 0.07f, 1.32f));
        VehicleKit.Part(u, "Cab front glass", Mesh.Box, VehicleLook.DarkGlass, new Vector3(0.72f, 1.45f, 1.08f), new Vector3(0.8f, 1.0f, 0.03f), new Vector3(8f, 0f, 0f)).CastShadows = false;
        // Centred almost on the cab's side at 0.72 + 0.475 = 1.195, so the pane stands about 0.02
        // m proud and is not buried in the cab's box.
        VehicleKit.Part(u, "Cab side glass", Mesh.Box, VehicleLook.DarkGlass, new Vector3(1.2f, 1.45f, 0.5f), new Vector3(0.03f, 0.9f, 1.0f)).CastShadows = false;
        VehicleKit.Part(u, "Cab side glass", Mesh.Box, VehicleLook.DarkGlass, new Vector3(0.24f, 1.45f, 0.5f), new Vector3(0.03f, 0.9f, 1.0f)).CastShadows = false;
        VehicleKit.Part(u, "Work light", Mesh.Box, VehicleLook.Headlight, new Vector3(0.72f, 2.05f, 1.1f), new Vector3(0.3f, 0.08f, 0.05f)).CastShadows = false;
        VehicleKit.Part(u, "Beacon", Mesh.Cylinder, VehicleLook.Beacon, new Vector3(-0.9f, 1.22f, -1.7f), new Vector3(0.14f, 0.14f, 0.14f)).CastShadows = false;
        // Placed from the boom's pivot, so it follows if the pivot is moved.
        VehicleKit.Part(u, "Boom foot", Mesh.Box, VehicleLook.DarkMetal, BoomPivot + new Vector3(0f, -0.3f, -0.15f), new Vector3(0.6f, 0.6f, 0.5f));
    }

    private static (Transform Boom, Transform Arm, Transform Bucket, Transform Tip) BuildArm(Transform upper)
    {
        var e = upper.SceneObject.Engine!;
        var paint = VehicleLook.ExcavatorOrange;

        // Boom: a bent beam, rising 40° for 2.3 m, then 12° down for 1.5 m.
        var boom = e.CreateObject("Boom", upper).Transform;
        boom.LocalPosition = BoomPivot;
        var d1 = Direction(40f);
        var tip1 = d1 * 2.3f;
        var d2 = Direction(-12f);
        var tip2 = tip1 + d2 * 1.5f;
        VehicleKit.Part(boom, "Boom lower", Mesh.Box, paint, d1 * 1.15f, new Vector3(0.42f, 0.5f, 2.45f), new Vector3(-40f, 0f, 0f));
        VehicleKit.Part(boom, "Boom upper", Mesh.Box, paint, tip1 + d2 * 0.75f, new Vector3(0.4f, 0.46f, 1.6f), new Vector3(12f, 0f, 0f));
        VehicleKit.Part(boom, "Boom ram", Mesh.Cylinder, VehicleLook.Steel, d1 * 0.9f + new Vector3(0f, -0.28f, 0.2f), new Vector3(0.12f, 1.6f, 0.12f), new Vector3(90f - 40f, 0f, 0f));
        VehicleKit.Part(boom, "Boom joint", Mesh.Cylinder, VehicleLook.DarkMetal, Vector3.Zero, new Vector3(0.3f, 0.5f, 0.3f), new Vector3(0f, 0f, 90f));

        // Arm: hangs 70° below the horizontal, 2.1 m long.
        var arm = e.CreateObject("Arm", boom).Transform;
        arm.LocalPosition = tip2;
        var d3 = Direction(-70f);
        var tip3 = d3 * 2.1f;
        VehicleKit.Part(arm, "Arm beam", Mesh.Box, paint, d3 * 1.05f, new Vector3(0.32f, 0.4f, 2.3f), new Vector3(70f, 0f, 0f));
        VehicleKit.Part(arm, "Arm joint", Mesh.Cylinder, VehicleLook.DarkMetal, Vector3.Zero, new Vector3(0.26f, 0.46f, 0.26f), new Vector3(0f, 0f, 90f));
        VehicleKit.Part(arm, "Arm ram", Mesh.Cylinder, VehicleLook.Steel, new Vector3(0f, 0.25f, -0.25f) + d3 * 0.5f, new Vector3(0.1f, 1.2f, 0.1f), new Vector3(70f - 90f, 0f, 0f));

        var bucket = e.CreateObject("Bucket", arm).Transform;
        bucket.LocalPosition = tip3;
        var tip = e.CreateObject("Bucket Tip", bucket).Transform;
        tip.LocalPosition = new Vector3(0f, -BucketFloorDrop, -BucketMouthZ - 0.1f);
        return (boom, arm, bucket, tip);
    }

    /// <summary>How far the bucket's floor hangs below its joint, and how far behind it its mouth (the teeth) opens.</summary>
    public const float BucketFloorDrop = 0.78f;
    public const float BucketMouthZ = 0.36f;

    /// <summary>
    /// The bucket's shell under its joint: the curved back on the far side, the floor, two side
    /// plates and the top, all solid (a stone rides in it), the teeth at the lower lip of the mouth,
    /// which faces back (−Z) at rest; the trigger volume "Bucket Mouth" filling the shell; and the
    /// sand load shown in it ("Bucket Sand", hidden).
    /// </summary>
    private static (BoxCollider Mouth, SceneObject Sand) BuildBucket(Transform bucket)
    {
        var e = bucket.SceneObject.Engine!;
        var steel = VehicleLook.DarkMetal;
        var paint = VehicleLook.ExcavatorOrange;
        float floorY = -BucketFloorDrop + 0.04f;
        float back = 0.26f;
        float depth = back + BucketMouthZ;
        float midZ = (back - BucketMouthZ) * 0.5f;
        VehicleKit.Part(bucket, "Bucket back", Mesh.Box, steel, new Vector3(0f, -0.42f, back), new Vector3(0.9f, 0.72f, 0.07f), new Vector3(-8f, 0f, 0f));
        VehicleKit.Part(bucket, "Bucket heel", Mesh.Box, steel, new Vector3(0f, floorY + 0.06f, back - 0.05f), new Vector3(0.9f, 0.16f, 0.14f), new Vector3(-40f, 0f, 0f));
        VehicleKit.Part(bucket, "Bucket floor", Mesh.Box, steel, new Vector3(0f, floorY, midZ), new Vector3(0.9f, 0.07f, depth));
        VehicleKit.Part(bucket, "Bucket top", Mesh.Box, steel, new Vector3(0f, -0.08f, back - 0.14f), new Vector3(0.9f, 0.07f, 0.3f));
        foreach (float side in new[] { 1f, -1f })
            VehicleKit.Part(bucket, "Bucket side", Mesh.Box, paint, new Vector3(side * 0.47f, -0.42f, midZ), new Vector3(0.05f, 0.74f, depth));
        for (int i = 0; i < 5; i++)
            VehicleKit.Part(bucket, "Tooth", Mesh.Box, VehicleLook.Steel, new Vector3(-0.36f + i * 0.18f, floorY + 0.01f, -BucketMouthZ - 0.06f), new Vector3(0.07f, 0.06f, 0.16f));
        VehicleKit.Part(bucket, "Bucket joint", Mesh.Cylinder, steel, Vector3.Zero, new Vector3(0.22f, 0.92f, 0.22f), new Vector3(0f, 0f, 90f));
        VehicleKit.Part(bucket, "Bucket link", Mesh.Box, VehicleLook.Steel, new Vector3(0f, -0.05f, -0.22f), new Vector3(0.3f, 0.08f, 0.4f));

        VehicleKit.Solid(bucket, "Bucket back collider", new Vector3(0f, -0.42f, back), new Vector3(0.9f, 0.72f, 0.07f));
        VehicleKit.Solid(bucket, "Bucket floor collider", new Vector3(0f, floorY, midZ), new Vector3(0.9f, 0.07f, depth));
        foreach (float side in new[] { 1f, -1f })
            VehicleKit.Solid(bucket, "Bucket side collider", new Vector3(side * 0.47f, -0.42f, midZ), new Vector3(0.05f, 0.74f, depth));

        var mouth = PrefabParts.Trigger(e, "Bucket Mouth", bucket, new Vector3(0f, -0.44f, midZ - 0.04f), new Vector3(0.84f, 0.6f, depth - 0.02f));
        var sand = e.CreateObject("Bucket Sand", bucket);
        sand.Transform.LocalPosition = new Vector3(0f, floorY + 0.16f, midZ + 0.04f);
        VehicleKit.Part(sand.Transform, "Sand load", Mesh.Box, SandLoad, Vector3.Zero, new Vector3(0.82f, 0.26f, depth - 0.16f));
        VehicleKit.Part(sand.Transform, "Sand heap", Mesh.Cone, SandLoad, new Vector3(0f, 0.2f, -0.02f), new Vector3(0.8f, 0.24f, 0.5f));
        sand.SetActive(false);
        return (mouth, sand);
    }

    /// <summary>The unit vector ahead (+Z) tilted <paramref name="degrees"/> up.</summary>
    private static Vector3 Direction(float degrees)
    {
        // X stays zero because the arm bends in one upright plane. For example 40° gives about (0,
        // 0.64, 0.77), and -70° gives (0, -0.94, 0.34), pointing mostly down.
        float r = degrees * EulerMath.Deg2Rad;
        return new Vector3(0f, MathF.Sin(r), MathF.Cos(r));
    }
}
