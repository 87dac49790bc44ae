using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Driving;

/// <summary>
/// Puts a wheel's model where its <see cref="WheelCollider"/> says after every frame: on the
/// suspension, turned by the steering and the spin (<see cref="WheelCollider.GetWorldPose"/>). The
/// model's axle is its local X.
/// </summary>
public sealed class VehicleWheelVisual : Component
{
    public WheelCollider? wheel;

    protected internal override void OnLateUpdate()
    {
        if (wheel is null || wheel.IsDestroyed) return;
        wheel.GetWorldPose(out var position, out var rotation);
        Transform.SetPositionAndRotation(position, rotation);
    }
}
