using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Driving;

/// <summary>
/// Tilt steering (scheme 2). The desktop has no tilt sensor, so the tilt is read from a gamepad's left
/// stick when it is pushed, else from the pointer's place across the screen (the middle is straight
/// ahead, <see cref="fullTiltAt"/> of the way to an edge is full lock) once the pointer has moved;
/// the steering keys and the autopilot steer too. While the pointer holds another control (a pedal)
/// the tilt stays where it was. The control's image shows the tilt; its object carries a
/// <see cref="UI.Button"/> and a <see cref="VehiclePressButton"/>, so hiding the driving buttons stops it.
/// </summary>
public sealed class VehicleTiltSteering : Component
{
    /// <summary>Pointer offsets from the middle, as a fraction of half the screen, that read as straight ahead.</summary>
    public float deadZone = 0.06f;

    /// <summary>The pointer offset, as a fraction of half the screen, that gives full lock.</summary>
    public float fullTiltAt = 0.7f;

    /// <summary>How fast the steering follows the tilt, lock widths a second.</summary>
    public float followRate = 4f;

    /// <summary>The picture leans this far at full lock, degrees.</summary>
    public float maxLean = 30f;

    private float steer;
    private float pointerTilt;
    private Vector2 lastPointer = new(float.NaN, float.NaN);
    private bool pointerEngaged;
    private IActionInput? actions;

    public VehiclePressButton? PressButton => SceneObject.GetComponent<VehiclePressButton>();

    /// <summary>The steering the tilt gives, −1 (left) … 1 (right).</summary>
    public float Steer => steer;

    /// <summary>Reads stick, keys and pointer for <paramref name="dt"/> seconds and returns <see cref="Steer"/>.</summary>
    public float UpdateSteer(float dt, int autopilotDirection)
    {
        var press = PressButton;
        press?.Refresh();
        bool available = press?.IsAvailable ?? IsActiveAndEnabled;
        float target = 0f;
        if (available)
        {
            var input = Engine.Input;
            float stick = VirtualAxes.ApplyDeadZone(input.GetAxis(BindingTable.PadLeftX));
            int keys = autopilotDirection;
            if ((actions ??= Engine.GetService<IActionInput>()) is { } a)
                keys += (a.IsHeld(BindingTable.Right) ? 1 : 0) - (a.IsHeld(BindingTable.Left) ? 1 : 0);
            keys = Math.Sign(keys);
            ReadPointer(input);
            target = stick != 0f ? stick : keys != 0 ? keys : pointerEngaged ? pointerTilt : 0f;
        }
        float step = followRate * dt;
        steer = MathF.Abs(target - steer) <= step ? target : steer + MathF.Sign(target - steer) * step;
        Turn(-steer * maxLean);
        return steer;
    }

    private void ReadPointer(InputState input)
    {
        var p = input.PointerPosition;
        if (p != lastPointer)
        {
            if (!float.IsNaN(lastPointer.X)) pointerEngaged = true;
            lastPointer = p;
        }
        if (!pointerEngaged) return;
        // A pointer that holds a pedal or button is not tilting.
        if (input.PointerHeld && UiSystem.Of(Engine).CapturedBy(0) is not null) return;
        float width = MathF.Max(1f, input.ScreenSize.X);
        float x = p.X / width * 2f - 1f;
        float a = MathF.Abs(x);
        pointerTilt = a <= deadZone ? 0f : MathF.Sign(x) * MathF.Min(1f, (a - deadZone) / MathF.Max(1e-3f, fullTiltAt - deadZone));
    }

    protected internal override void OnCreated()
    {
        actions = null;
        lastPointer = new Vector2(float.NaN, float.NaN);
        pointerEngaged = false;
    }

    protected internal override void OnDisabled()
    {
        steer = 0f;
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
