/*
 * Assembles a drivable forklift from primitive shapes: a rigid body, solid colliders, four sprung
 * wheels, a drive controller and a mast. Build is the entry point: it makes the root and body
 * first, has the two private helpers add the visible model and the mast, then adds colliders,
 * wheels and drive, and returns the pieces as ForkliftParts. Positions use +Z ahead and +X to the
 * machine's left. No state is kept between calls, so the dimension constants are what tie the
 * model, colliders and wheels together.
 */
using System.Numerics;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The forklift chassis: a small, nimble, slow counterbalanced truck — front-wheel drive, rear-wheel
/// steering with a very tight lock, a heavy counterweight at the back, an overhead guard and a mast
/// stub at the front. Its origin sits on the ground when it rests (between the wheels, at tyre
/// contact height). The lifting gear is added under <see cref="ForkliftParts.Mast"/> (the carriage
/// rides on the rails) or at <see cref="ForkliftParts.MastMount"/>.
/// </summary>
public static class ForkliftPrefab
{
    /// <summary>
    /// Feeds both the rigid body and the axle loads, so the load given to each wheel follows when
    /// this changes.
    /// </summary>
    public const float Mass = 2600f;
    public const float FrontRadius = 0.34f;
    public const float RearRadius = 0.27f;
    /// <summary>
    /// Places the front wheels and their fenders, and enters the axle load split.
    /// </summary>
    public const float FrontAxleZ = 0.62f;
    public const float RearAxleZ = -0.85f;

    /// <summary>The mast's foot in the forklift's space (the rails rise from here).</summary>
    public static readonly Vector3 MastMountPoint = new(0f, 0.3f, 0.98f);

    /// <summary>Height of the mast rails above the mount, m.</summary>
    public const float MastHeight = 2.3f;

    /// <summary>
    /// Shared by all four wheels; its rest length also sets their mount heights in Build.
    /// </summary>
    private static readonly VehicleKit.Suspension Springs = new(Travel: 0.1f, Frequency: 2.6f, DampingRatio: 0.55f);

    public static ForkliftParts Build(Engine engine, Vector3 position, float yaw = 0f, bool player = true, string name = "Forklift")
    {
        var root = VehicleKit.Root(engine, name, position, yaw, player, out var model);
        // Shared by the body and the axle loads, so the springs are matched to the real balance.
        // It must lie between the axles: here it is 0.65 m ahead of the rear one on a 1.47 m
        // wheelbase, which by statics puts about 56% of the weight on the rear.
        var comZ = -0.2f;
        var body = VehicleKit.Body(root, Mass, new Vector3(0f, 0.55f, comZ));
        BuildModel(model);
        var mastMount = engine.CreateObject("Mast Mount", root.Transform).Transform;
        mastMount.LocalPosition = MastMountPoint;
        var mast = BuildMast(mastMount);

        // Solids: chassis, counterweight, the guard's roof (it lands on that if it tips), the mast.
        VehicleKit.Solid(root.Transform, "Chassis collider", new Vector3(0f, 0.66f, -0.1f), new Vector3(1.15f, 0.76f, 1.9f));
        VehicleKit.Solid(root.Transform, "Counterweight collider", new Vector3(0f, 0.74f, -1.2f), new Vector3(1.2f, 0.9f, 0.55f));
        VehicleKit.Solid(root.Transform, "Guard collider", new Vector3(0f, 2.18f, -0.18f), new Vector3(1.12f, 0.08f, 1.4f));
        // Hung on the mast, so it moves with the rails. Centred at half height it spans their full
        // 2.3 m, and its back face at z 0.90 clears the chassis collider's front at 0.85.
        VehicleKit.Solid(mast, "Mast collider", new Vector3(0f, MastHeight * 0.5f, 0f), new Vector3(0.86f, MastHeight, 0.16f));

        // Loads come back in the order the axles are passed, front then rear; each wheel below
        // takes half of its axle's.
        var loads = VehicleKit.AxleLoads(Mass, comZ, FrontAxleZ, RearAxleZ);
        // Mount height is radius plus spring rest length, so both tyre sizes touch the ground at y
        // = 0. The rear mounts end up 0.07 m lower than the front ones.
        float frontTop = FrontRadius + Springs.RestLength, rearTop = RearRadius + Springs.RestLength;
        var fl = VehicleKit.Wheel(root, "Wheel FL", new Vector3(0.55f, frontTop, FrontAxleZ), FrontRadius, 0.27f, loads[0] / 2f, Springs, 45f);
        var fr = VehicleKit.Wheel(root, "Wheel FR", new Vector3(-0.55f, frontTop, FrontAxleZ), FrontRadius, 0.27f, loads[0] / 2f, Springs, 45f);
        var rl = VehicleKit.Wheel(root, "Wheel RL", new Vector3(0.48f, rearTop, RearAxleZ), RearRadius, 0.22f, loads[1] / 2f, Springs, 30f);
        var rr = VehicleKit.Wheel(root, "Wheel RR", new Vector3(-0.48f, rearTop, RearAxleZ), RearRadius, 0.22f, loads[1] / 2f, Springs, 30f);
        foreach (var w in new[] { fl, fr, rl, rr })
        {
            w.ForwardFriction = 1f;
            w.SidewaysFriction = 1.05f;
            w.RollInfluence = 0.3f;
            w.WheelDampingRate = 1.5f;
        }

        var drive = VehicleKit.Drive(root,
        [
            new VehicleAxle(fl, fr, steering: false, motor: true, handbrake: true),
            new VehicleAxle(rl, rr, steering: true, motor: false, handbrake: false),
        ], out var engineSound, out var crashSound);
        drive.maxEngineTorque = 62f;
        drive.idleRpm = 900f;
        drive.maxRpm = 3000f;
        drive.gearRatios = [1.8f, 1f];
        drive.reverseRatio = 1.8f;
        drive.topSpeed = 16f;
        drive.maxReverseSpeed = 10f;
        drive.brakeTorque = 1800f;
        drive.handbrakeTorque = 4000f;
        drive.coastDeceleration = 2.2f;
        // With the axles 1.47 m apart, 62° at the rear puts the turning centre about 0.78 m from
        // the centreline, level with the front axle and just outside the front wheel at 0.55.
        drive.lowSpeedSteerAngle = 62f;
        drive.highSpeedSteerAngle = 30f;
        drive.steerSpeed = 220f;
        drive.crashThreshold = 3.5f;
        // Above the seat and below the guard roof, whose underside is at 2.15.
        drive.cabCameraPoint = new Vector3(0f, 1.95f, -0.3f);
        // Beside the mast rather than behind it, where a driver leans to see the forks and the way ahead.
        drive.bonnetCameraPoint = new Vector3(-0.62f, 1.7f, 0.75f);
        drive.cameraScale = 0.8f;

        // Wheels go front pair then rear, left before right, as in the excavator's array.
        return new ForkliftParts(root, body, drive, [fl, fr, rl, rr], engineSound, crashSound, mastMount, mast);
    }

    /// <summary>
    /// Adds the visible shapes. Build repeats the body, counterweight and guard roof sizes for the
    /// colliders, so a resize has to be made in both places.
    /// </summary>
    private static void BuildModel(Transform m)
    {
        var paint = VehicleLook.ForkliftYellow;
        VehicleKit.Part(m, "Body", Mesh.Box, paint, new Vector3(0f, 0.66f, -0.1f), new Vector3(1.15f, 0.76f, 1.9f));
        VehicleKit.Part(m, "Engine cover", Mesh.Box, paint, new Vector3(0f, 1.1f, -0.62f), new Vector3(1.02f, 0.14f, 0.9f));
        VehicleKit.Part(m, "Step", Mesh.Box, VehicleLook.DarkMetal, new Vector3(0f, 0.3f, 0.3f), new Vector3(1.18f, 0.06f, 0.5f));
        VehicleKit.Part(m, "Counterweight", Mesh.Box, VehicleLook.DarkMetal, new Vector3(0f, 0.74f, -1.2f), new Vector3(1.2f, 0.9f, 0.55f));
        // Laid across the machine with its axis on the counterweight's top face (0.74 + 0.45 =
        // 1.19), so the upper half shows as a rounded edge.
        VehicleKit.Part(m, "Counterweight top", Mesh.Cylinder, VehicleLook.DarkMetal, new Vector3(0f, 1.19f, -1.2f), new Vector3(0.55f, 1.2f, 0.55f), new Vector3(0f, 0f, 90f));
        // Stands 15 mm proud of the counterweight's rear face at −1.475; flush faces would
        // flicker.
        VehicleKit.Part(m, "Stripe", Mesh.Box, VehicleLook.Hazard, new Vector3(0f, 0.55f, -1.48f), new Vector3(1.0f, 0.16f, 0.02f)).CastShadows = false;
        // The underside at 0.79 leaves 0.11 m over the resting tyre's top at 0.68, just more than
        // the 0.1 m spring travel.
        VehicleKit.Part(m, "Fender L", Mesh.Box, paint, new Vector3(0.55f, 0.82f, FrontAxleZ), new Vector3(0.3f, 0.06f, 0.78f));
        VehicleKit.Part(m, "Fender R", Mesh.Box, paint, new Vector3(-0.55f, 0.82f, FrontAxleZ), new Vector3(0.3f, 0.06f, 0.78f));

        VehicleKit.Part(m, "Seat", Mesh.Box, VehicleLook.Seat, new Vector3(0f, 1.24f, -0.35f), new Vector3(0.5f, 0.12f, 0.46f));
        VehicleKit.Part(m, "Seat back", Mesh.Box, VehicleLook.Seat, new Vector3(0f, 1.5f, -0.6f), new Vector3(0.5f, 0.5f, 0.1f), new Vector3(-8f, 0f, 0f));
        VehicleKit.Part(m, "Steering column", Mesh.Cylinder, VehicleLook.DarkMetal, new Vector3(0f, 1.3f, 0.3f), new Vector3(0.07f, 0.55f, 0.07f), new Vector3(-30f, 0f, 0f));
        VehicleKit.Part(m, "Steering wheel", Mesh.Cylinder, VehicleLook.Rubber, new Vector3(0f, 1.55f, 0.18f), new Vector3(0.36f, 0.035f, 0.36f), new Vector3(-35f, 0f, 0f));

        // Overhead guard.
        foreach (var (x, z) in new[] { (0.52f, 0.42f), (-0.52f, 0.42f), (0.52f, -0.8f), (-0.52f, -0.8f) })
            VehicleKit.Part(m, "Guard post", Mesh.Box, VehicleLook.DarkMetal, new Vector3(x, 1.62f, z), new Vector3(0.07f, 1.14f, 0.07f), z > 0f ? new Vector3(8f, 0f, 0f) : null);
        VehicleKit.Part(m, "Guard roof", Mesh.Box, VehicleLook.DarkMetal, new Vector3(0f, 2.18f, -0.18f), new Vector3(1.12f, 0.06f, 1.4f));
        for (int i = 0; i < 3; i++)
            VehicleKit.Part(m, "Guard slat", Mesh.Box, paint, new Vector3(0f, 2.22f, -0.62f + i * 0.42f), new Vector3(1.08f, 0.03f, 0.1f));
        VehicleKit.Part(m, "Beacon", Mesh.Cylinder, VehicleLook.Beacon, new Vector3(0.35f, 2.3f, -0.7f), new Vector3(0.13f, 0.14f, 0.13f)).CastShadows = false;
        VehicleKit.Lamps(m, VehicleLook.Headlight, 0.52f, 1.9f, 0.47f, new Vector3(0.13f, 0.1f, 0.05f));
        VehicleKit.Lamps(m, VehicleLook.TailLight, 0.48f, 1.0f, -1.48f, new Vector3(0.12f, 0.08f, 0.03f));
    }

    /// <summary>
    /// The mast keeps its origin on the mount, so heights here count from the mast's foot; add 0.3
    /// for the forklift's space.
    /// </summary>
    private static Transform BuildMast(Transform mount)
    {
        var mast = mount.SceneObject.Engine!.CreateObject("Mast", mount).Transform;
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? 0.37f : -0.37f;
            VehicleKit.Part(mast, "Mast rail", Mesh.Box, VehicleLook.Steel, new Vector3(x, MastHeight * 0.5f, 0f), new Vector3(0.09f, MastHeight, 0.14f));
            // The 62° turn tips the upper end forward, so the ram climbs from inside the body to
            // the rail.
            VehicleKit.Part(mast, "Tilt ram", Mesh.Cylinder, VehicleLook.Steel, new Vector3(x * 0.9f, 0.72f, -0.28f), new Vector3(0.07f, 0.6f, 0.07f), new Vector3(62f, 0f, 0f));
        }
        VehicleKit.Part(mast, "Mast top", Mesh.Box, VehicleLook.Steel, new Vector3(0f, MastHeight - 0.04f, 0f), new Vector3(0.84f, 0.08f, 0.12f));
        VehicleKit.Part(mast, "Mast foot", Mesh.Box, VehicleLook.DarkMetal, new Vector3(0f, 0.06f, 0f), new Vector3(0.84f, 0.1f, 0.16f));
        // Runs from within the foot plate, at about 0.06, to 2.01, ending some 0.29 m short of the
        // rail tops.
        VehicleKit.Part(mast, "Lift ram", Mesh.Cylinder, VehicleLook.Steel, new Vector3(0f, MastHeight * 0.45f, -0.04f), new Vector3(0.08f, MastHeight * 0.85f, 0.08f));
        return mast;
    }
}
