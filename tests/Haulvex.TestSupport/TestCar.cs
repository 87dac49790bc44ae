/*
 * Assembles a drivable car from engine components: a rigid body with a box collider, four child
 * wheels, and a drive controller given the wheels as two axles. DrivingRig.Car builds it inside
 * the scene, then steps 60 frames so it settles.
 */
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;

namespace Haulvex.TestSupport;

/// <summary>A plain 1.5 t car for the driving package's own tests: a box body on four wheels, front steering, rear drive.</summary>
public static class TestCar
{
    public const string Name = "Car";

    public static VehicleDriveController Build(Engine e, Vector3 start)
    {
        var car = e.CreateObject(Name);
        car.Transform.Position = start;
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 1500f;
        // Below the box's middle and slightly towards the front axle, which lies at +Z.
        rb.CenterOfMass = new Vector3(0f, -0.25f, 0.1f);
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.6f, 4f);
        var w = new WheelCollider[4];
        (string Name, float X, float Z)[] spots = [("FL", 0.8f, 1.4f), ("FR", -0.8f, 1.4f), ("RL", 0.8f, -1.4f), ("RR", -0.8f, -1.4f)];
        for (int i = 0; i < 4; i++)
        {
            var o = e.CreateObject(spots[i].Name, car.Transform);
            // From DrivingRig's default start height of 0.95 the wheel objects sit at y = 0.80,
            // above radius plus suspension travel (0.38 + 0.3 = 0.68).
            o.Transform.LocalPosition = new Vector3(spots[i].X, -0.15f, spots[i].Z);
            var wheel = o.AddComponent<WheelCollider>();
            wheel.Radius = 0.38f;
            wheel.SuspensionDistance = 0.3f;
            wheel.Spring = 40000f;
            wheel.Damper = 4200f;
            wheel.TargetPosition = 0.3f;
            w[i] = wheel;
        }
        var drive = car.AddComponent<VehicleDriveController>();
        // Wheels are picked by index, so the order of spots matters: 0 and 1 are the front pair, 2
        // and 3 the rear.
        drive.axles = [new VehicleAxle(w[0], w[1], steering: true, motor: false, handbrake: false), new VehicleAxle(w[2], w[3], steering: false, motor: true, handbrake: true)];
        drive.topSpeed = 60f;
        drive.maxReverseSpeed = 12f;
        drive.maxEngineTorque = 110f;
        drive.brakeTorque = 2600f;
        return drive;
    }
}
