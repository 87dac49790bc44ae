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
        if (!(available && TrackPointer()))
        {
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
        Turn(angle);
        return Steer;
    }

    /// <summary>Turns the wheel with the pointer that holds it (by the angle it moved round the centre); false when none holds it.</summary>
    private bool TrackPointer()
    {
        if (!FindGrabPoint(out var point, out bool holding))
        {
            // Held too near the hub (or not at all): take a fresh grab when the pointer comes out again.
            grabbed = false;
            return holding;
        }
        float a = MathF.Atan2(point.Y, point.X) * EulerMath.Rad2Deg;
        if (grabbed) angle = Math.Clamp(angle + EulerMath.Wrap180(a - grabAngle), -maxWheelAngle, maxWheelAngle);
        grabbed = true;
        grabAngle = a;
        return true;
    }

    // The grab is followed every frame, so the wheel turns from the very point where it was taken.
    protected internal override void OnUpdate()
    {
        if (PressButton is { IsAvailable: false }) return;
        if (TrackPointer()) Turn(angle);
    }

    /// <summary>The pointer holding the wheel, relative to its centre in canvas units (Y up).</summary>
    private bool FindGrabPoint(out Vector2 point, out bool holding)
    {
        point = default;
        holding = false;
        var button = SceneObject.GetComponent<Button>();
        var rect = SceneObject.GetComponent<RectTransform>();
        if (button is not { IsHeld: true } || rect?.Canvas is not { } canvas) return false;
        var ui = UiSystem.Of(Engine);
        var touches = Engine.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (!ReferenceEquals(ui.CapturedBy(touches[i].FingerId), button)) continue;
            holding = true;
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
        Turn(0f);
    }

    /// <summary>
    /// The picture that turns (a child image over the round base; the base itself stays put, so its
    /// shading does not spin). It is shown exactly while the base image is, so hiding the driving
    /// buttons hides it too.
    /// </summary>
    public Image? picture;

    private void Turn(float degrees)
    {
        if (picture is null || picture.IsDestroyed) return;
        picture.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * EulerMath.Deg2Rad);
    }

    protected internal override void OnLateUpdate()
    {
        if (picture is null || picture.IsDestroyed || SceneObject.GetComponent<Button>()?.Image is not { } face) return;
        picture.Enabled = face.Enabled;
        picture.Color = picture.Color with { A = face.Color.A };
    }
}
