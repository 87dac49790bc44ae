using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Driving;

/// <summary>
/// The on-screen steering wheel (scheme 1): the pointer grabs it and turns it round its centre; let go,
/// it springs back. The steering keys (and the autopilot) turn it too, so the wheel always shows the
/// steering. Full lock is <see cref="maxWheelAngle"/> degrees either way. Its object carries the
/// image, a <see cref="UI.Button"/> (for the press) and a <see cref="VehiclePressButton"/>, so hiding
/// the driving buttons hides the wheel and stops it.
/// </summary>
public sealed class VehicleSteeringWheel : Component
{
    /// <summary>Degrees the wheel turns from centre to full lock.</summary>
    public float maxWheelAngle = 200f;

    /// <summary>Degrees a second the wheel springs back when let go.</summary>
    public float returnSpeed = 540f;

    /// <summary>Degrees a second the steering keys turn it.</summary>
    public float keySpeed = 600f;

    private float angle;          // anticlockwise on screen is positive: steering left
    private float grabAngle;
    private bool grabbed;
    private IActionInput? actions;

    /// <summary>The wheel's press component.</summary>
    public VehiclePressButton? PressButton => SceneObject.GetComponent<VehiclePressButton>();

    /// <summary>The wheel's turn in degrees, positive anticlockwise (to the left).</summary>
    public float WheelAngle => angle;

    /// <summary>The steering the wheel gives, −1 (left) … 1 (right).</summary>
    public float Steer => -angle / MathF.Max(1f, maxWheelAngle);

    /// <summary>Follows the pointer or the keys for <paramref name="dt"/> seconds and returns <see cref="Steer"/>.</summary>
    public float UpdateSteer(float dt, int autopilotDirection)
    {
        var press = PressButton;
        press?.Refresh();
        bool available = press?.IsAvailable ?? IsActiveAndEnabled;
        if (available && FindGrabPoint(out var point))
        {
            float a = MathF.Atan2(point.Y, point.X) * EulerMath.Rad2Deg;
            if (grabbed) angle += EulerMath.Wrap180(a - grabAngle);
            grabbed = true;
            grabAngle = a;
        }
        else
        {
            grabbed = false;
            int keys = 0;
            if (available)
            {
                keys = autopilotDirection;
                if ((actions ??= Engine.GetService<IActionInput>()) is { } input)
                    keys += (input.IsHeld(BindingTable.Right) ? 1 : 0) - (input.IsHeld(BindingTable.Left) ? 1 : 0);
                keys = Math.Sign(keys);
            }
            float target = -keys * maxWheelAngle;
            float step = (keys != 0 ? keySpeed : returnSpeed) * dt;
            angle = MathF.Abs(target - angle) <= step ? target : angle + MathF.Sign(target - angle) * step;
        }
        angle = Math.Clamp(angle, -maxWheelAngle, maxWheelAngle);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * EulerMath.Deg2Rad);
        return Steer;
    }

    /// <summary>The pointer holding the wheel, relative to its centre in canvas units (Y up).</summary>
    private bool FindGrabPoint(out Vector2 point)
    {
        point = default;
        var button = SceneObject.GetComponent<Button>();
        var rect = SceneObject.GetComponent<RectTransform>();
        if (button is not { IsHeld: true } || rect?.Canvas is not { } canvas) return false;
        var ui = UiSystem.Of(Engine);
        var touches = Engine.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (!ReferenceEquals(ui.CapturedBy(touches[i].FingerId), button)) continue;
            var centre = Vector2.Transform(Vector2.Zero, rect.LocalToCanvas);
            point = canvas.ScreenToCanvas(touches[i].Position) - centre;
            // Too near the hub the angle jumps about: hold the wheel where it is.
            return point.LengthSquared() > 64f;
        }
        return false;
    }

    protected internal override void OnCreated()
    {
        actions = null;
        grabbed = false;
    }

    protected internal override void OnDisabled()
    {
        angle = 0f;
        grabbed = false;
        Transform.LocalRotation = Quaternion.Identity;
    }
}
