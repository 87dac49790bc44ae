using System.Numerics;

namespace Haulvex.Platform.Physics;

/// <summary>
/// Where a wheel touches the ground. <see cref="Force"/> is the suspension force in newtons.
/// The slips are slip speeds in m/s: <see cref="ForwardSlip"/> is the rim speed minus the ground speed along
/// the tyre (positive when the wheel spins faster than it rolls), <see cref="SidewaysSlip"/> the speed
/// across the tyre (positive when sliding to the wheel's right).
/// </summary>
public readonly record struct WheelHit(
    Vector3 Point,
    Vector3 Normal,
    Collider Collider,
    float Force,
    float ForwardSlip,
    float SidewaysSlip,
    Vector3 ForwardDir,
    Vector3 SidewaysDir);
