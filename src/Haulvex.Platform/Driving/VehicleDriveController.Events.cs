using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Driving;

// What the drive does besides driving: the engine hum, crashes, and the reset of a stuck vehicle.
public sealed partial class VehicleDriveController
{
    /// <summary>Seconds after a crash in which further contacts do not count.</summary>
    private const float CrashPause = 0.5f;

    private double lastCrashTime = double.NegativeInfinity;
    private float safeTimer;
    private bool hasSafePose;
    private Vector3 safePosition;
    private float safeYaw;

    /// <summary>Crashes so far.</summary>
    public int CrashCount { get; private set; }

    /// <summary>Raised on every crash with the closing speed in m/s.</summary>
    public event Action<float>? Crashed;

    /// <summary>The place a reset puts the vehicle back at: where it last stood upright on its wheels, moving slowly.</summary>
    public Vector3 SafePosition => safePosition;

    /// <summary>The vehicle stands on its wheels (its up within about 20° of the world's).</summary>
    public bool IsUpright => Transform.Up.Y > 0.94f;

    protected internal override void OnUpdate()
    {
        UpdateSound();
        safeTimer += Time.DeltaTime;
        if (safeTimer >= safePoseInterval)
        {
            safeTimer = 0f;
            RememberSafePose(force: false);
        }
        if (IsLive && Actions is { } input && input.WasPressed(BindingTable.Reset) && CanReset) ResetToSafePose();
    }

    /// <summary>The player may reset now: driving is in their hands (the gas pedal is on screen) and the body is free.</summary>
    public bool CanReset =>
        Panel is { IsActiveAndEnabled: true } panel && panel.gasButton is { IsAvailable: true }
        && Body is { IsKinematic: false } rb && rb.Constraints != RigidbodyConstraints.FreezeAll;

    /// <summary>Puts the vehicle upright, at rest, at its last safe place (a little above it, to settle on its wheels).</summary>
    public void ResetToSafePose()
    {
        if (Body is not { } rb) return;
        if (!hasSafePose) RememberSafePose(force: true);
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        rb.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, safeYaw);
        rb.Position = safePosition + new Vector3(0f, 0.3f, 0f);
        reversing = false;
        gear = 1;
        steerAngle = 0f;
        standingBrakeTime = 0f;
    }

    private void RememberSafePose(bool force)
    {
        if (!force)
        {
            if (!IsUpright || Body is not { } rb || rb.IsKinematic) return;
            if (rb.Velocity.Length() > 4f || wheels.Length == 0 || GroundedWheels < wheels.Length - 1) return;
        }
        var f = Transform.Forward;
        safeYaw = MathF.Atan2(f.X, f.Z);
        safePosition = Transform.Position;
        hasSafePose = true;
    }

    protected internal override void OnContactBegun(Contact contact)
    {
        float speed = contact.RelativeSpeed;
        if (speed < crashThreshold || Time.Time - lastCrashTime < CrashPause) return;
        lastCrashTime = Time.Time;
        CrashCount++;
        if (crashSound is { } sound)
        {
            sound.Volume = Math.Clamp(speed / (crashThreshold * 3f), 0.35f, 1f);
            sound.Play();
        }
        // No rumble on the desktop: the camera shakes instead, while vibration is on.
        if (IsLive && Engine.Settings.GetInt(VibrationKey) == 1)
            LiveList<VehicleCameraRig>.Of(Engine).Live?.Shake(Math.Clamp(speed / (crashThreshold * 2.5f), 0.3f, 1f));
        Crashed?.Invoke(speed);
    }

    private void UpdateSound()
    {
        if (engineSound is not { } hum) return;
        float span = MathF.Max(1f, maxRpm - idleRpm);
        float revs = Math.Clamp((engineRpm - idleRpm) / span, 0f, 1.2f);
        hum.Pitch = 0.6f + 1.05f * revs;
        hum.Volume = IsLive ? 0.3f + 0.4f * throttle : 0.12f;
    }
}
