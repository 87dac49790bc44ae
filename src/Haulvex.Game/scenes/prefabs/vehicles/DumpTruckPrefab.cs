using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Animation;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The dump truck of the excavator levels: a raised cab, three axles (front steering, a driven
/// tandem at the back) and a steel tipping body hinged at the rear of the frame. Its origin sits on
/// the ground at rest. The body (<see cref="DumpTruckParts.TippingBody"/>) turns about its local X at
/// the hinge: negative angles lift its front (about −50° empties it); its floor and walls are solid,
/// so a load rides in it; two empty objects at its tail mark where poured sand falls.
/// </summary>
public static class DumpTruckPrefab
{
    public const float Mass = 7000f;
    public const float WheelRadius = 0.55f;
    public const float FrontAxleZ = 2.3f;
    public const float MidAxleZ = -1.35f;
    /// <summary>
    /// The tandem's axles stand 1.35 m apart and two tyre radii use 1.1 m of that, which leaves
    /// 0.25 m between the tyres.
    /// </summary>
    public const float RearAxleZ = -2.7f;

    /// <summary>The body's hinge in the truck's space (at the back of the frame).</summary>
    public static readonly Vector3 HingePoint = new(0f, 1.5f, -3.25f);

    /// <summary>
    /// Measured forward from the hinge, so the floor runs from Z -3.25 to 1.6 in the truck's space;
    /// a longer body brings the headboard and guard nearer the cab's front.
    /// </summary>
    public const float BodyLength = 4.85f;
    public const float BodyWidth = 2.45f;
    public const float WallHeight = 1.0f;

    /// <summary>Turning the body this far about its X empties it, degrees.</summary>
    public const float FullTipAngle = -50f;

    /// <summary>
    /// The tipping: the body's turn about its hinge (degrees) against the seconds since the tipping
    /// animation was switched on. It rises slowly off the frame, passes the angle at which the load
    /// starts to slide by 4 s (when the unloading truck pours) and holds full tip.
    /// </summary>
    public static readonly (float Seconds, float Degrees)[] TipKeys = [(0f, 0f), (0.8f, -6f), (3.6f, -42f), (4.6f, FullTipAngle)];

    private const float CabFront = 3.75f;
    /// <summary>
    /// Raises the cab's model; the cab collider and the cab camera add the same lift, so all three
    /// move together.
    /// </summary>
    private const float CabLift = 0.25f;

    private static readonly VehicleKit.Suspension Springs = new(Travel: 0.26f, Frequency: 1.6f, DampingRatio: 0.5f);

    public static DumpTruckParts Build(Engine engine, Vector3 position, float yaw = 0f, bool player = true, string name = "Dump Truck")
    {
        var root = VehicleKit.Root(engine, name, position, yaw, player, out var model);
        float comZ = 0.2f;
        var body = VehicleKit.Body(root, Mass, new Vector3(0f, 1.05f, comZ));
        var (tipping, drop1, drop2) = BuildModel(model);

        var loads = VehicleKit.AxleLoads(Mass, comZ, FrontAxleZ, MidAxleZ, RearAxleZ);
        float top = WheelRadius + Springs.RestLength;
        var wheels = new WheelCollider[6];
        (float Z, float X, float Width, float Load)[] spots = [(FrontAxleZ, 1.0f, 0.38f, loads[0]), (MidAxleZ, 0.95f, 0.55f, loads[1]), (RearAxleZ, 0.95f, 0.55f, loads[2])];
        string[] axleNames = ["F", "M", "R"];
        for (int a = 0; a < 3; a++)
        {
            var (z, x, width, load) = spots[a];
            wheels[a * 2] = VehicleKit.Wheel(root, $"Wheel {axleNames[a]}L", new Vector3(x, top, z), WheelRadius, width, load / 2f, Springs, 110f);
            wheels[a * 2 + 1] = VehicleKit.Wheel(root, $"Wheel {axleNames[a]}R", new Vector3(-x, top, z), WheelRadius, width, load / 2f, Springs, 110f);
        }
        foreach (var w in wheels)
        {
            w.RollInfluence = 0.3f;
            w.WheelDampingRate = 2.5f;
        }
        for (int a = 0; a < 3; a++)
        {
            var bar = root.AddComponent<AntiRollBar>();
            bar.WheelL = wheels[a * 2];
            bar.WheelR = wheels[a * 2 + 1];
            bar.AntiRoll = 0.5f * bar.WheelL.Spring * bar.WheelL.SuspensionDistance;
        }

        var drive = VehicleKit.Drive(root,
        [
            new VehicleAxle(wheels[0], wheels[1], steering: true, motor: false, handbrake: false),
            new VehicleAxle(wheels[2], wheels[3], steering: false, motor: true, handbrake: true),
            new VehicleAxle(wheels[4], wheels[5], steering: false, motor: true, handbrake: true),
        ], out var engineSound, out var crashSound);
        drive.maxEngineTorque = 285f;
        drive.idleRpm = 650f;
        drive.maxRpm = 2600f;
        drive.gearRatios = [5f, 3f, 1.9f, 1.35f, 1f];
        drive.reverseRatio = 5f;
        drive.topSpeed = 45f;
        drive.maxReverseSpeed = 15f;
        drive.brakeTorque = 6500f;
        drive.handbrakeTorque = 16000f;
        drive.coastDeceleration = 1.2f;
        drive.lowSpeedSteerAngle = 36f;
        drive.highSpeedSteerAngle = 13f;
        drive.steerSpeed = 120f;
        drive.crashThreshold = 4f;
        drive.cabCameraPoint = new Vector3(0.45f, TruckCab.Bottom + CabLift + 1.4f, CabFront + 0.08f);
        drive.bonnetCameraPoint = new Vector3(0f, 1.5f, CabFront + 0.45f);
        drive.cameraScale = 1.5f;

        return new DumpTruckParts(root, body, drive, wheels, engineSound, crashSound, tipping, drop1, drop2) { Load = tipping.Find("Load")!.SceneObject };
    }

    /// <summary>
    /// The tipping clip: the body turning about its hinge (its own origin) along <see cref="TipKeys"/>,
    /// and the load in it draining away while the sand pours (from 3.6 s, gone by 4.8 s).
    /// </summary>
    public static AnimationClip TippingClip()
    {
        var clip = new AnimationClip("Tipping");
        var body = clip.Track();
        foreach (var (seconds, degrees) in TipKeys)
            body.Key(seconds, HingePoint, Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * EulerMath.Deg2Rad), Vector3.One, AnimationEasing.EaseInOut);
        clip.Track("Load")
            .Key(0f, Vector3.Zero, Quaternion.Identity, Vector3.One)
            .Key(3.6f, Vector3.Zero, Quaternion.Identity, Vector3.One)
            .Key(4.8f, Vector3.Zero, Quaternion.Identity, new Vector3(1f, 0.02f, 0.4f), AnimationEasing.EaseIn);
        return clip;
    }

    private static (Transform Tipping, Transform Drop1, Transform Drop2) BuildModel(Transform m)
    {
        var e = m.SceneObject.Engine!;
        TruckCab.Build(m, VehicleLook.DumpGreen, CabFront, CabLift);
        VehicleKit.Part(m, "Frame", Mesh.Box, VehicleLook.Chassis, new Vector3(0f, 1.2f, -0.2f), new Vector3(1.05f, 0.36f, 6.6f));
        VehicleKit.Part(m, "Fuel tank", Mesh.Cylinder, VehicleLook.Steel, new Vector3(0.82f, 0.95f, 0.5f), new Vector3(0.55f, 1.0f, 0.55f), new Vector3(90f, 0f, 0f));
        VehicleKit.Part(m, "Ram", Mesh.Cylinder, VehicleLook.Steel, new Vector3(0f, 1.5f, 1.1f), new Vector3(0.18f, 0.5f, 0.18f));
        foreach (float side in new[] { 1f, -1f })
        {
            VehicleKit.Part(m, "Rear fender", Mesh.Box, VehicleLook.DarkMetal, new Vector3(side * 0.95f, 1.22f, (MidAxleZ + RearAxleZ) * 0.5f), new Vector3(0.62f, 0.06f, 2.7f));
            VehicleKit.Part(m, "Mud flap", Mesh.Box, VehicleLook.Rubber, new Vector3(side * 0.95f, 0.6f, RearAxleZ - 0.68f), new Vector3(0.56f, 0.55f, 0.03f));
        }
        VehicleKit.Lamps(m, VehicleLook.TailLight, 1.0f, 1.0f, -3.5f, new Vector3(0.24f, 0.12f, 0.04f));
        VehicleKit.Part(m, "Under-run bar", Mesh.Box, VehicleLook.Hazard, new Vector3(0f, 0.6f, -3.45f), new Vector3(2.1f, 0.14f, 0.1f));

        VehicleKit.Solid(m, "Cab collider", new Vector3(0f, CabLift + TruckCab.Bottom + TruckCab.Height * 0.5f, CabFront - TruckCab.Length * 0.5f), new Vector3(TruckCab.Width, TruckCab.Height, TruckCab.Length));
        VehicleKit.Solid(m, "Frame collider", new Vector3(0f, 1.2f, -0.2f), new Vector3(1.05f, 0.36f, 6.6f));

        // The tipping body, its origin on the hinge, its floor running forward from it.
        var tipping = e.CreateObject("Tipping Body", m).Transform;
        tipping.LocalPosition = HingePoint;
        float mid = BodyLength * 0.5f;
        var steel = VehicleLook.Steel;
        VehicleKit.Part(tipping, "Floor", Mesh.Box, steel, new Vector3(0f, 0.06f, mid), new Vector3(BodyWidth, 0.12f, BodyLength));
        VehicleKit.Part(tipping, "Floor rib", Mesh.Box, VehicleLook.DarkMetal, new Vector3(0f, -0.06f, mid), new Vector3(BodyWidth - 0.3f, 0.1f, BodyLength - 0.2f));
        foreach (float side in new[] { 1f, -1f })
        {
            VehicleKit.Part(tipping, "Side wall", Mesh.Box, VehicleLook.ExcavatorOrange, new Vector3(side * (BodyWidth * 0.5f - 0.05f), 0.12f + WallHeight * 0.5f, mid), new Vector3(0.1f, WallHeight, BodyLength));
            VehicleKit.Part(tipping, "Wall rim", Mesh.Box, VehicleLook.DarkMetal, new Vector3(side * (BodyWidth * 0.5f - 0.05f), 0.12f + WallHeight, mid), new Vector3(0.16f, 0.06f, BodyLength));
            for (int i = 0; i < 3; i++)
                VehicleKit.Part(tipping, "Wall rib", Mesh.Box, VehicleLook.DarkMetal, new Vector3(side * (BodyWidth * 0.5f + 0.01f), 0.12f + WallHeight * 0.5f, 0.9f + i * 1.5f), new Vector3(0.04f, WallHeight * 0.9f, 0.1f));
        }
        VehicleKit.Part(tipping, "Headboard", Mesh.Box, VehicleLook.ExcavatorOrange, new Vector3(0f, 0.12f + 0.9f, BodyLength - 0.05f), new Vector3(BodyWidth, 1.8f, 0.1f));
        VehicleKit.Part(tipping, "Cab guard", Mesh.Box, VehicleLook.ExcavatorOrange, new Vector3(0f, 1.95f, BodyLength + 0.42f), new Vector3(BodyWidth, 0.08f, 0.9f));
        VehicleKit.Solid(tipping, "Floor collider", new Vector3(0f, 0.06f, mid), new Vector3(BodyWidth, 0.12f, BodyLength));
        foreach (float side in new[] { 1f, -1f })
            VehicleKit.Solid(tipping, "Wall collider", new Vector3(side * (BodyWidth * 0.5f - 0.05f), 0.12f + WallHeight * 0.5f, mid), new Vector3(0.1f, WallHeight, BodyLength));
        VehicleKit.Solid(tipping, "Headboard collider", new Vector3(0f, 0.12f + 0.9f, BodyLength - 0.05f), new Vector3(BodyWidth, 1.8f, 0.1f));

        // The sand load heaped in the body (shown when the truck leaves loaded).
        var load = e.CreateObject("Load", tipping);
        VehicleKit.Part(load.Transform, "Load heap", Mesh.Cone, ExcavatorPrefab.SandLoad, new Vector3(0f, 0.12f + WallHeight * 0.62f, mid), new Vector3(BodyWidth - 0.3f, WallHeight * 0.9f, BodyLength - 0.4f));
        VehicleKit.Part(load.Transform, "Load bed", Mesh.Box, ExcavatorPrefab.SandLoad, new Vector3(0f, 0.12f + WallHeight * 0.3f, mid), new Vector3(BodyWidth - 0.22f, WallHeight * 0.5f, BodyLength - 0.2f));
        load.SetActive(false);

        // The tipping animation: switched on by the unloading truck, it plays once and holds the tip.
        var player = tipping.SceneObject.AddComponent<AnimationPlayer>();
        player.Clip = TippingClip();
        player.Enabled = false;

        var drop1 = e.CreateObject("Sand Drop 1", tipping).Transform;
        drop1.LocalPosition = new Vector3(0.55f, 0.35f, -0.25f);
        var drop2 = e.CreateObject("Sand Drop 2", tipping).Transform;
        drop2.LocalPosition = new Vector3(-0.55f, 0.35f, -0.25f);
        return (tipping, drop1, drop2);
    }
}
