using System.Numerics;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Vehicles.Autopilot;

/// <summary>
/// Drives the live vehicle along waypoints, slowly, until a condition holds (the fork has reached a
/// pallet, a pallet is set down, a stop is entered), then brakes it to a standstill: the approach
/// that ends where something happens rather than at a point. Waypoints are for the point between the
/// fixed axles, as for <see cref="DriveToGoal"/>; a straight lead-in lines the vehicle up.
/// </summary>
public sealed class DriveUntilGoal(Vector3[] waypoints, Func<bool> until, string what) : AutopilotGoal
{
    private DriveToGoal drive = null!;
    private bool braking;
    private int stillFrames;

    /// <summary>Cruising speed, km/h.</summary>
    public float Speed { get; init; } = 4f;

    public bool Reverse { get; init; }

    public override string Description => "drive until " + what;

    public override void Start(AutopilotContext context)
    {
        drive = new DriveToGoal(waypoints) { Stop = false, Speed = Speed, Reverse = Reverse, ArriveRadius = 0.4f };
        drive.Start(context);
        braking = false;
        stillFrames = 0;
    }

    public override bool Update(AutopilotContext context)
    {
        if (!braking && until())
        {
            braking = true;
            context.ReleaseAll();
        }
        if (!braking)
        {
            drive.Update(context);
            return false;
        }
        if (context.Vehicle is not { } car || context.Panel is not { } panel) return true;
        float speed = car.ForwardSpeed;
        // The pedal that brakes the way the vehicle rolls, then the handbrake once it stands.
        var pedal = car.IsReversing ? panel.gasButton : panel.brakeButton;
        bool rolling = MathF.Abs(speed) > 0.3f;
        context.Hold(car.IsReversing ? panel.brakeButton : panel.gasButton, false);
        context.Hold(pedal, rolling);
        context.Hold(panel.handbrakeButton, !rolling);
        stillFrames = MathF.Abs(speed) < 0.15f ? stillFrames + 1 : 0;
        return stillFrames >= 10;
    }

    public override void End(AutopilotContext context) => context.ReleaseAll();
}
