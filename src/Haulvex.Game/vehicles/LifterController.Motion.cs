using System.Numerics;

namespace Haulvex.Game.Vehicles;

// The fork's motion, one fixed increment per physics step: down before up, both before the arms.
// Each limit is tested before the move, so the fork may pass a limit by less than one step.
public sealed partial class LifterController
{
    protected override void OnPhysicsStep()
    {
        if (!forkCanMove)
        {
            bool dropped = false;
            if (downButtonClicked)
            {
                downButtonClicked = false;
                dropped = true;
            }
            else if (upButtonClicked)
            {
                upButtonClicked = false;
                dropped = true;
            }
            if (dropped) StopJoystickSound();
            return;
        }
        if (downButtonClicked)
        {
            if (forkHeight() > minDownLimit) MoveFork(-upDownRate);
            else
            {
                downButtonClicked = false;
                StopJoystickSound();
            }
            return;
        }
        if (upButtonClicked)
        {
            if (forkHeight() < maxUpLimit) MoveFork(upDownRate);
            else
            {
                upButtonClicked = false;
                StopJoystickSound();
            }
            return;
        }
        if (ExpandBool)
        {
            x += 1;
            if (x <= ArmSpreadLimit) MoveArms(ArmStep);
            else
            {
                x = ArmSpreadLimit;
                ExpandBool = false;
                StopJoystickSound();
            }
            return;
        }
        if (InwardBool)
        {
            x -= 1;
            if (x >= ArmCloseLimit) MoveArms(-ArmStep);
            else
            {
                x = ArmCloseLimit;
                InwardBool = false;
                StopJoystickSound();
            }
        }
    }

    private void MoveFork(float dy)
    {
        var p = fork.LocalPosition;
        fork.LocalPosition = p with { Y = p.Y + dy };
    }

    /// <summary>Moves the right arm by <paramref name="dx"/> and the left by −<paramref name="dx"/> along their local X.</summary>
    private void MoveArms(float dx)
    {
        forkRightArm.LocalPosition += new Vector3(dx, 0f, 0f);
        forkLeftArm.LocalPosition -= new Vector3(dx, 0f, 0f);
    }
}
