using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Driving;

/// <summary>
/// One axle of a driven vehicle: its left and right wheel and what the drive does with them. Steered
/// axles turn by the vehicle's geometry (an axle behind the fixed axles turns the other way, as a
/// forklift's rear axle does), driven axles share the engine's torque, handbrake axles lock with the
/// handbrake.
/// </summary>
public sealed class VehicleAxle
{
    public WheelCollider? left;
    public WheelCollider? right;
    public bool steering;
    public bool motor;
    public bool handbrake;

    public VehicleAxle() { }

    public VehicleAxle(WheelCollider left, WheelCollider right, bool steering, bool motor, bool handbrake)
    {
        this.left = left;
        this.right = right;
        this.steering = steering;
        this.motor = motor;
        this.handbrake = handbrake;
    }
}
