using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Vehicles;

/// <summary>An inert brake-button holder: every frame it only touches its <see cref="breakButton"/> reference.</summary>
public sealed class speedZero : Component
{
    public Rigidbody myRigidVehicle = null!;
    public VehiclePressButton breakButton = null!;

    protected override void OnUpdate() => _ = breakButton;
}
