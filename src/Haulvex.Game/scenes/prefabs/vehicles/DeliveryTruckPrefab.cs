using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The delivery truck: a cab-over cab and a flat wooden bed with a headboard, front steering, rear
/// drive, five automatic gears, anti-roll bars on both axles. Heavier and steadier than the
/// forklift. At rest its origin stands <see cref="RestHeight"/> (0.7395 m) above the ground, so the
/// parked copy (<see cref="BuildParked"/>, origin on the ground) is that much lower, as the levels
/// expect. The bed (<see cref="DeliveryTruckParts.Bed"/>) carries a box collider whose top is
/// <see cref="BedTop"/> above the ground; a loading ramp rides stowed under the deck, with its
/// stowed and lowered placements beside it.
/// </summary>
public static class DeliveryTruckPrefab
{
    /// <summary>Height of the drivable truck's origin above the ground at rest (the parked copy's origin is on the ground).</summary>
    public const float RestHeight = 0.7395f;

    public const float Mass = 5500f;
    public const float WheelRadius = 0.48f;
    public const float FrontAxleZ = 2.45f;
    public const float RearAxleZ = -1.85f;

    /// <summary>The bed's top above the ground at rest, m.</summary>
    public const float BedTop = 1.32f;

    /// <summary>The bed's rear edge (the ramp's hinge), along the truck.</summary>
    public const float BedRearZ = -3.6f;

    private const float CabFront = 3.6f;
    private const float RampLength = 2.6f;

    private static readonly VehicleKit.Suspension Springs = new(Travel: 0.28f, Frequency: 1.5f, DampingRatio: 0.45f);

    public static DeliveryTruckParts Build(Engine engine, Vector3 position, float yaw = 0f, bool player = true, string name = "Delivery Truck")
    {
        var root = VehicleKit.Root(engine, name, position, yaw, player, out var model);
        float comZ = 0.5f;
        var body = VehicleKit.Body(root, Mass, new Vector3(0f, 0.95f - RestHeight, comZ));
        var (bed, ramp, rampUp, rampDown) = BuildModel(model, -RestHeight);

        var loads = VehicleKit.AxleLoads(Mass, comZ, FrontAxleZ, RearAxleZ);
        float top = WheelRadius + Springs.RestLength - RestHeight;
        var fl = VehicleKit.Wheel(root, "Wheel FL", new Vector3(0.98f, top, FrontAxleZ), WheelRadius, 0.34f, loads[0] / 2f, Springs, 70f);
        var fr = VehicleKit.Wheel(root, "Wheel FR", new Vector3(-0.98f, top, FrontAxleZ), WheelRadius, 0.34f, loads[0] / 2f, Springs, 70f);
        var rl = VehicleKit.Wheel(root, "Wheel RL", new Vector3(0.92f, top, RearAxleZ), WheelRadius, 0.5f, loads[1] / 2f, Springs, 110f);
        var rr = VehicleKit.Wheel(root, "Wheel RR", new Vector3(-0.92f, top, RearAxleZ), WheelRadius, 0.5f, loads[1] / 2f, Springs, 110f);
        foreach (var w in new[] { fl, fr, rl, rr })
        {
            w.ForwardFriction = 1f;
            w.SidewaysFriction = 1f;
            w.RollInfluence = 0.32f;
            w.WheelDampingRate = 2f;
        }
        AddAntiRoll(root, fl, fr);
        AddAntiRoll(root, rl, rr);

        var drive = VehicleKit.Drive(root,
        [
            new VehicleAxle(fl, fr, steering: true, motor: false, handbrake: false),
            new VehicleAxle(rl, rr, steering: false, motor: true, handbrake: true),
        ], out var engineSound, out var crashSound);
        drive.maxEngineTorque = 215f;
        drive.idleRpm = 700f;
        drive.maxRpm = 2800f;
        drive.gearRatios = [4.6f, 2.8f, 1.8f, 1.3f, 1f];
        drive.reverseRatio = 4.6f;
        drive.topSpeed = 55f;
        drive.maxReverseSpeed = 20f;
        drive.brakeTorque = 5200f;
        drive.handbrakeTorque = 14000f;
        drive.coastDeceleration = 1.1f;
        drive.lowSpeedSteerAngle = 38f;
        drive.highSpeedSteerAngle = 13f;
        drive.steerSpeed = 130f;
        drive.crashThreshold = 4f;
        drive.cabCameraPoint = new Vector3(0.45f, 2.4f - RestHeight, CabFront + 0.08f);
        drive.bonnetCameraPoint = new Vector3(0f, 1.35f - RestHeight, CabFront + 0.45f);
        drive.cameraScale = 1.45f;

        return new DeliveryTruckParts(root, body, drive, [fl, fr, rl, rr], engineSound, crashSound, bed, ramp, rampUp, rampDown);
    }

    /// <summary>
    /// The parked copy: the same truck without wheels that turn or a drive, its origin on the ground
    /// (<see cref="RestHeight"/> below where the drivable truck's would be), its solids fixed.
    /// </summary>
    public static ParkedTruckParts BuildParked(Engine engine, Vector3 position, float yaw = 0f, string name = "Parked Delivery Truck")
    {
        var root = VehicleKit.Root(engine, name, position, yaw, player: false, out var model);
        model.LocalPosition = new Vector3(0f, RestHeight, 0f);
        var (bed, ramp, rampUp, rampDown) = BuildModel(model, -RestHeight);
        foreach (var (x, z, width) in new[] { (0.98f, FrontAxleZ, 0.34f), (-0.98f, FrontAxleZ, 0.34f), (0.92f, RearAxleZ, 0.5f), (-0.92f, RearAxleZ, 0.5f) })
            VehicleKit.Part(model, "Tyre", Mesh.Cylinder, VehicleLook.Rubber, new Vector3(x, WheelRadius - RestHeight, z), new Vector3(WheelRadius * 2f, width, WheelRadius * 2f), new Vector3(0f, 0f, 90f));
        return new ParkedTruckParts(root, bed, ramp, rampUp, rampDown);
    }

    private static void AddAntiRoll(SceneObject root, Haulvex.Platform.Physics.WheelCollider left, Haulvex.Platform.Physics.WheelCollider right)
    {
        var bar = root.AddComponent<AntiRollBar>();
        bar.WheelL = left;
        bar.WheelR = right;
        // About as stiff as the springs themselves.
        bar.AntiRoll = 0.5f * left.Spring * left.SuspensionDistance;
    }

    /// <summary>The model and the solids; heights above <paramref name="g"/>, the ground in the model's space.</summary>
    private static (Transform Bed, Transform Ramp, Transform RampUp, Transform RampDown) BuildModel(Transform m, float g)
    {
        var e = m.SceneObject.Engine!;
        var paint = VehicleLook.TruckRed;
        TruckCab.Build(m, paint, CabFront, g);
        VehicleKit.Part(m, "Frame", Mesh.Box, VehicleLook.Chassis, new Vector3(0f, g + 0.9f, -0.33f), new Vector3(1.0f, 0.28f, 6.45f));
        VehicleKit.Part(m, "Fuel tank", Mesh.Cylinder, VehicleLook.Steel, new Vector3(0.78f, g + 0.78f, 0.35f), new Vector3(0.5f, 1.0f, 0.5f), new Vector3(90f, 0f, 0f));
        VehicleKit.Part(m, "Tool box", Mesh.Box, VehicleLook.DarkMetal, new Vector3(-0.78f, g + 0.8f, 0.35f), new Vector3(0.45f, 0.42f, 0.9f));

        // The bed: a wooden deck on red bearers with low side boards and a steel headboard.
        float deckZ = (BedRearZ + 1.3f) * 0.5f, deckLength = 1.3f - BedRearZ;
        var bed = e.CreateObject("Bed", m).Transform;
        bed.LocalPosition = new Vector3(0f, g + BedTop - 0.07f, deckZ);
        bed.SceneObject.AddComponent<Haulvex.Platform.Physics.BoxCollider>().Size = new Vector3(2.44f, 0.14f, deckLength);
        VehicleKit.Part(bed, "Deck", Mesh.Box, VehicleLook.DeckWood, Vector3.Zero, new Vector3(2.44f, 0.14f, deckLength));
        VehicleKit.Part(bed, "Deck edge", Mesh.Box, paint, new Vector3(0f, -0.1f, 0f), new Vector3(2.46f, 0.08f, deckLength + 0.02f));
        foreach (float side in new[] { 1f, -1f })
            VehicleKit.Part(bed, "Side board", Mesh.Box, paint, new Vector3(side * 1.2f, 0.12f, 0f), new Vector3(0.06f, 0.1f, deckLength));
        VehicleKit.Part(m, "Headboard", Mesh.Box, VehicleLook.Steel, new Vector3(0f, g + BedTop + 0.55f, 1.33f), new Vector3(2.3f, 1.1f, 0.08f));
        for (int i = 0; i < 3; i++)
            VehicleKit.Part(m, "Headboard bar", Mesh.Box, VehicleLook.DarkMetal, new Vector3(0f, g + BedTop + 0.25f + i * 0.3f, 1.28f), new Vector3(2.32f, 0.05f, 0.05f));

        // Back: lamps, under-run bar, mud flaps.
        VehicleKit.Lamps(m, VehicleLook.TailLight, 1.0f, g + 1.05f, BedRearZ - 0.01f, new Vector3(0.26f, 0.12f, 0.04f));
        VehicleKit.Part(m, "Under-run bar", Mesh.Box, VehicleLook.Hazard, new Vector3(0f, g + 0.55f, BedRearZ + 0.1f), new Vector3(2.1f, 0.14f, 0.1f));
        foreach (float side in new[] { 1f, -1f })
            VehicleKit.Part(m, "Mud flap", Mesh.Box, VehicleLook.Rubber, new Vector3(side * 0.92f, g + 0.55f, RearAxleZ - 0.62f), new Vector3(0.5f, 0.5f, 0.03f));

        // Solids: cab and frame (the bed carries its own).
        VehicleKit.Solid(m, "Cab collider", new Vector3(0f, g + TruckCab.Bottom + TruckCab.Height * 0.5f, CabFront - TruckCab.Length * 0.5f), new Vector3(TruckCab.Width, TruckCab.Height, TruckCab.Length));
        VehicleKit.Solid(m, "Frame collider", new Vector3(0f, g + 0.92f, -0.35f), new Vector3(1.0f, 0.3f, 6.4f));

        // The ramp rides stowed under the deck; lowered, it hangs from the bed's back edge down to the
        // ground. Its two placements share its parent, so copying one onto it moves it there.
        var hinge = new Vector3(0f, g + BedTop, BedRearZ);
        var ramp = e.CreateObject("Ramp", m).Transform;
        var up = e.CreateObject("Ramp Up", m).Transform;
        var down = e.CreateObject("Ramp Down", m).Transform;
        up.LocalPosition = new Vector3(0f, g + BedTop - 0.3f, BedRearZ + 0.02f);
        up.LocalRotation = EulerMath.FromEuler(0f, 180f, 0f);
        down.LocalPosition = hinge;
        down.LocalRotation = EulerMath.FromEuler(-MathF.Asin(BedTop / RampLength) * EulerMath.Rad2Deg, 0f, 0f);
        ramp.LocalPosition = up.LocalPosition;
        ramp.LocalRotation = up.LocalRotation;
        foreach (float side in new[] { 1f, -1f })
        {
            VehicleKit.Part(ramp, "Ramp plank", Mesh.Box, VehicleLook.Steel, new Vector3(side * 0.45f, 0.03f, -RampLength * 0.5f), new Vector3(0.6f, 0.06f, RampLength));
            VehicleKit.Part(ramp, "Ramp edge", Mesh.Box, VehicleLook.Hazard, new Vector3(side * 0.45f, 0.07f, -RampLength + 0.1f), new Vector3(0.6f, 0.02f, 0.2f)).CastShadows = false;
        }
        return (bed, ramp, up, down);
    }
}
