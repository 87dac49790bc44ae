using Haulvex.Platform.Physics;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// The arrival test of the vehicles that end an excavator level by standing still in an
/// "ExcavatorStopper" trigger (the unloading truck and the drivable excavator): consecutive physics
/// steps are counted per overlapping collider, and reaching <see cref="StableSteps"/> locks the
/// vehicle where it stands.
/// </summary>
public static class StopperZone
{
    public const string Tag = "ExcavatorStopper";

    /// <summary>Physics steps, not seconds: the time this takes follows the physics step length.</summary>
    public const int StableSteps = 30;

    /// <summary>
    /// One occupied-trigger callback: while <paramref name="armed"/> and the trigger is a stopper,
    /// adds 1 to <paramref name="count"/>. True when the count reaches <see cref="StableSteps"/>; the
    /// count then starts over at 0.
    /// </summary>
    public static bool CountStep(Collider trigger, bool armed, ref int count)
    {
        if (!armed || trigger.SceneObject.Tag != Tag) return false;
        count += 1;
        if (count < StableSteps) return false;
        count = 0;
        return true;
    }

    /// <summary>Leaving a stopper restarts the count.</summary>
    public static void Left(Collider trigger, ref int count)
    {
        if (trigger.SceneObject.Tag == Tag) count = 0;
    }

    /// <summary>Hides the driving buttons and freezes every position and rotation axis of the vehicle's body.</summary>
    public static void Lock(Rigidbody body)
    {
        DrivingButtons.hide();
        body.Constraints = RigidbodyConstraints.FreezeAll;
    }
}
