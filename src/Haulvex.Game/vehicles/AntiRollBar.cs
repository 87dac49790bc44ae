using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// An axle's anti-roll bar: every physics step it pushes the more compressed wheel's side up and the
/// other side down, in proportion to the difference of the two suspension travels (0 fully
/// compressed, 1 fully extended). A wheel off the ground keeps the travel of its last step on the
/// ground (1 before the first) and gets no force. Sits on the vehicle's body object; the wheels'
/// objects are the suspension tops.
/// </summary>
public sealed class AntiRollBar : Component
{
    public WheelCollider WheelL = null!;
    public WheelCollider WheelR = null!;
    public float AntiRoll = 5000f;

    /// <summary>The vehicle's body, taken from this object when started.</summary>
    public Rigidbody? axleBody;

    public bool groundedL;
    public WheelHit hit;
    public float travelL = 1f;
    public float travelR = 1f;

    protected override void OnStarted() => axleBody = GetComponent<Rigidbody>();

    protected override void OnPhysicsStep()
    {
        groundedL = WheelL.GetGroundHit(out hit);
        if (groundedL) travelL = Travel(WheelL, hit);
        bool groundedR = WheelR.GetGroundHit(out hit);
        if (groundedR) travelR = Travel(WheelR, hit);

        float antiRollForce = (travelL - travelR) * AntiRoll;
        if (axleBody is null) return;
        if (groundedL) axleBody.AddForceAtPosition(WheelL.Transform.Up * -antiRollForce, WheelL.Transform.Position);
        if (groundedR) axleBody.AddForceAtPosition(WheelR.Transform.Up * antiRollForce, WheelR.Transform.Position);
    }

    /// <summary>(−p.y − radius) / suspension distance, with p the contact point in the wheel's local space.</summary>
    private static float Travel(WheelCollider wheel, in WheelHit contact)
    {
        var p = wheel.Transform.InverseTransformPoint(contact.Point);
        return (-p.Y - wheel.Radius) / wheel.SuspensionDistance;
    }
}
