using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Driving;

// The drive model, run every physics step before the world steps: inputs from the panel, the
// forward/reverse state, engine speed and gear, then motor, brake and steer values on every wheel.
// Allocation-free: the wheel geometry is gathered into arrays once.
public sealed partial class VehicleDriveController
{
    private const float KmhPerMs = 3.6f;

    /// <summary>Below this speed (m/s) the vehicle counts as standing.</summary>
    private const float StandingSpeed = 0.5f;

    private WheelCollider[] wheels = [];
    private float[] wheelX = [];        // lateral place in the vehicle's frame (+X is its left)
    private float[] wheelD = [];        // distance ahead of the fixed axles
    private bool[] wheelSteered = [];
    private bool[] wheelDriven = [];
    private bool[] wheelHandbrake = [];
    private int drivenCount;
    private int axleCountSeen = -1;
    private bool geometryReady;
    private float steerReach;           // the largest |distance| of a steered wheel from the fixed axles
    private float fixedZ;

    private float gas, brakeInput, steerInput;
    private bool handbrakeInput;
    private bool reversing;
    private float standingBrakeTime;
    private int gear = 1;
    private float shiftTimer;
    private float engineRpm;
    private float throttle;
    private float steerAngle;

    // ---- what the drive shows ------------------------------------------------------------------

    /// <summary>Speed along the vehicle's forward, m/s (negative backwards).</summary>
    public float ForwardSpeed => Body is { } b ? Vector3.Dot(b.Velocity, Transform.Forward) : 0f;

    /// <summary>Speed in km/h, whichever way.</summary>
    public float SpeedKmh => MathF.Abs(ForwardSpeed) * KmhPerMs;

    public float EngineRpm => engineRpm;

    /// <summary>The gear in use: 1 and up forward, −1 reverse.</summary>
    public int Gear => reversing ? -1 : gear;

    public bool IsReversing => reversing;

    /// <summary>The inputs of the last physics step: gas and brake 0…1, steering −1 (left) … 1 (right).</summary>
    public float GasInput => gas;
    public float BrakeInput => brakeInput;
    public float SteerInput => steerInput;
    public bool HandbrakeInput => handbrakeInput;

    /// <summary>The drive's share of full throttle after the speed limits, 0…1.</summary>
    public float Throttle => throttle;

    /// <summary>The steering angle in degrees the drive aims the outermost steered wheel at (positive right).</summary>
    public float SteerAngle => steerAngle;

    /// <summary>The steering lock at the current speed, degrees.</summary>
    public float MaxSteerAngle => SteerLockAt(MathF.Abs(ForwardSpeed));

    /// <summary>Distance from the fixed axles to the farthest steered axle, metres (the wheelbase of a two-axle vehicle).</summary>
    public float Wheelbase
    {
        get
        {
            EnsureGeometry();
            return steerReach;
        }
    }

    /// <summary>The middle of the fixed (unsteered) axles in world space: the point whose path the steering sets.</summary>
    public Vector3 FixedAxlePoint
    {
        get
        {
            EnsureGeometry();
            return Transform.TransformPoint(new Vector3(0f, 0f, fixedZ));
        }
    }

    /// <summary>Number of wheels on the ground.</summary>
    public int GroundedWheels
    {
        get
        {
            int n = 0;
            for (int i = 0; i < wheels.Length; i++)
                if (wheels[i].Exists() && wheels[i].IsGrounded) n++;
            return n;
        }
    }

    public int WheelCount => wheels.Length;

    /// <summary>The engine's share of its peak torque at <paramref name="rpm"/>: a broad middle, softer at idle, falling to the limit.</summary>
    public float TorqueCurve(float rpm)
    {
        float n = Math.Clamp(rpm / MathF.Max(1f, maxRpm), 0f, 1f);
        if (n < 0.3f) return 0.72f + 0.58f * n;          // 0.72 at a standstill, 0.89 at 30 %
        if (n < 0.7f) return 0.895f + 0.2625f * (n - 0.3f); // rising to 1 at 70 %
        return 1f - 0.8f * (n - 0.7f);                    // 0.76 at the limit
    }

    /// <summary>The axle ratio in use: <see cref="finalDrive"/>, or the one that puts top speed at 92 % of the rev limit in top gear.</summary>
    public float EffectiveFinalDrive
    {
        get
        {
            if (finalDrive > 0f) return finalDrive;
            EnsureGeometry();
            float radius = DrivenRadius();
            float top = MathF.Max(1f, topSpeed) / KmhPerMs;
            float wheelRpm = top / (2f * MathF.PI * radius) * 60f;
            float lastRatio = gearRatios.Length > 0 ? gearRatios[^1] : 1f;
            return 0.92f * maxRpm / MathF.Max(1e-3f, wheelRpm * lastRatio);
        }
    }

    /// <summary>The reverse ratio in use: <see cref="reverseRatio"/>, shortened if need be so that <see cref="maxReverseSpeed"/> comes below the rev limit.</summary>
    public float EffectiveReverseRatio
    {
        get
        {
            EnsureGeometry();
            float wheelRpm = MathF.Max(0.1f, maxReverseSpeed) / KmhPerMs / (2f * MathF.PI * DrivenRadius()) * 60f;
            float reach = 0.9f * maxRpm / MathF.Max(1e-3f, wheelRpm * EffectiveFinalDrive);
            return MathF.Min(reverseRatio, reach);
        }
    }

    private float SteerLockAt(float speed)
    {
        float t = Math.Clamp(speed / MathF.Max(0.1f, topSpeed / KmhPerMs), 0f, 1f);
        t = t * t * (3f - 2f * t);
        return lowSpeedSteerAngle + (highSpeedSteerAngle - lowSpeedSteerAngle) * t;
    }

    protected internal override void OnPhysicsStep()
    {
        EnsureGeometry();
        if (wheels.Length == 0 || Body is not { } rb) return;
        float dt = Time.DeltaTime;
        ReadInputs(dt);
        float v = Vector3.Dot(rb.Velocity, Transform.Forward);
        UpdateDirection(v, dt);
        DriveWheels(v, dt);
        SteerWheels(MathF.Abs(v), dt);
    }

    private void ReadInputs(float dt)
    {
        var panel = Panel;
        if (IsLive && panel is { IsActiveAndEnabled: true })
        {
            panel.Poll(dt);
            gas = panel.Gas;
            brakeInput = panel.Brake;
            steerInput = panel.Steer;
            handbrakeInput = panel.Handbrake;
        }
        else
        {
            gas = brakeInput = steerInput = 0f;
            handbrakeInput = false;
        }
    }

    /// <summary>Forward unless the vehicle stood with the brake held for <see cref="reverseDelay"/>; forward again when the gas is pressed at a standstill.</summary>
    private void UpdateDirection(float v, float dt)
    {
        bool wantsBack = brakeInput > 0.1f && gas < 0.1f;
        bool wantsForward = gas > 0.1f && brakeInput < 0.1f;
        if (!reversing)
        {
            standingBrakeTime = wantsBack && v < StandingSpeed ? standingBrakeTime + dt : 0f;
            if (standingBrakeTime >= reverseDelay)
            {
                reversing = true;
                standingBrakeTime = 0f;
            }
        }
        else if (wantsForward && v > -StandingSpeed)
        {
            reversing = false;
            gear = 1;
        }
    }

    private void DriveWheels(float v, float dt)
    {
        float rbMass = Body?.Mass ?? 1000f;
        // In reverse the brake pedal drives backwards and the gas pedal brakes.
        float pedal = reversing ? brakeInput : gas;
        float brakePedal = reversing ? gas : brakeInput;
        if (brakePedal > 0.05f) pedal = 0f;

        float limit = (reversing ? maxReverseSpeed : topSpeed) / KmhPerMs;
        float along = reversing ? -v : v;
        float room = Math.Clamp((limit - along) / MathF.Max(0.2f, 0.05f * limit), 0f, 1f);
        throttle = pedal * room;

        float drive = EffectiveFinalDrive * (reversing ? EffectiveReverseRatio : gearRatios.Length > 0 ? gearRatios[Math.Clamp(gear - 1, 0, gearRatios.Length - 1)] : 1f);
        // The engine turns with the road speed (a spinning tyre does not rev it up or shift the gears).
        float coupled = MathF.Abs(v) / (2f * MathF.PI * DrivenRadius()) * 60f * drive;
        // Below the launch speed the clutch slips: the engine revs up with the pedal.
        float launch = idleRpm + throttle * (0.45f * maxRpm - idleRpm);
        engineRpm = MathF.Max(coupled, launch);
        if (!reversing) Shift(coupled);
        if (shiftTimer > 0f) shiftTimer -= dt;

        float torque = 0f;
        if (throttle > 0f && shiftTimer <= 0f && coupled < maxRpm)
            torque = maxEngineTorque * TorqueCurve(engineRpm) * drive * drivetrainEfficiency * throttle / Math.Max(1, drivenCount);
        if (reversing) torque = -torque;

        float brake = brakePedal * brakeTorque;
        float coastTorque = coastDeceleration * rbMass * DrivenRadius() / Math.Max(1, drivenCount);
        bool idle = pedal <= 0f && brakePedal <= 0.05f;
        bool standing = MathF.Abs(v) < StandingSpeed;
        // Standing without pedals: hold the vehicle, as a parked automatic does.
        if (idle && standing) brake = MathF.Max(brake, 0.3f * brakeTorque);
        for (int i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            // What the tyre can pass to the road now: drive and brakes stay just under it (traction
            // control and anti-lock), so the wheels keep rolling and the vehicle keeps steering.
            float grip = w.GetGroundHit(out var hit) ? hit.Force * w.ForwardFriction * w.Radius * 0.92f : 0f;
            float wheelBrake = standing ? brake : MathF.Min(brake, grip);
            float motor = wheelDriven[i] ? Math.Clamp(torque, -grip, grip) : 0f;
            if (idle && wheelDriven[i]) wheelBrake = MathF.Max(wheelBrake, coastTorque);
            if (handbrakeInput && wheelHandbrake[i])
            {
                wheelBrake = MathF.Max(wheelBrake, handbrakeTorque);
                motor = 0f;
            }
            w.MotorTorque = motor;
            w.BrakeTorque = wheelBrake;
        }
    }

    private void Shift(float coupledRpm)
    {
        if (shiftTimer > 0f || gearRatios.Length == 0) return;
        gear = Math.Clamp(gear, 1, gearRatios.Length);
        if (coupledRpm > shiftUpAt * maxRpm && gear < gearRatios.Length)
        {
            gear++;
            shiftTimer = shiftTime;
        }
        else if (gear > 1 && coupledRpm < shiftDownAt * maxRpm
            && coupledRpm * gearRatios[gear - 2] / gearRatios[gear - 1] < 0.8f * shiftUpAt * maxRpm)
        {
            // Down only where the lower gear does not rev straight back up to the next up-shift.
            gear--;
            shiftTimer = shiftTime * 0.5f;
        }
    }

    private void SteerWheels(float speed, float dt)
    {
        float lockAngle = SteerLockAt(speed);
        float target = Math.Clamp(steerInput, -1f, 1f) * lockAngle;
        float step = steerSpeed * dt;
        steerAngle = MathF.Abs(target - steerAngle) <= step ? target : steerAngle + MathF.Sign(target - steerAngle) * step;

        // Turn about a centre on the fixed axles' line, each wheel aimed at it (Ackermann).
        float angle = steerAngle * (MathF.PI / 180f);
        bool straight = MathF.Abs(angle) < 1e-4f || steerReach <= 0f;
        float radius = straight ? 0f : steerReach / MathF.Tan(angle);
        for (int i = 0; i < wheels.Length; i++)
        {
            if (!wheelSteered[i]) continue;
            float a = 0f;
            if (!straight)
            {
                float lateral = radius + wheelX[i];
                a = MathF.Abs(lateral) < 1e-3f ? MathF.Sign(wheelD[i]) * 70f : MathF.Atan(wheelD[i] / lateral) * (180f / MathF.PI);
                // Past the centre line the wheel would flip round; keep it at the lock.
                if (MathF.Sign(lateral) != MathF.Sign(radius)) a = MathF.Sign(wheelD[i] * radius) * 70f;
                a = Math.Clamp(a, -70f, 70f);
            }
            wheels[i].SteerAngle = a;
        }
    }

    /// <summary>Brakes on, no drive: a vehicle that is not driven stands still.</summary>
    private void Park()
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            if (!wheels[i].Exists()) continue;
            wheels[i].MotorTorque = 0f;
            wheels[i].BrakeTorque = 0.3f * brakeTorque;
        }
        gas = brakeInput = steerInput = throttle = 0f;
        handbrakeInput = false;
    }

    private float DrivenRadius()
    {
        for (int i = 0; i < wheels.Length; i++)
            if (wheelDriven[i]) return MathF.Max(0.05f, wheels[i].Radius);
        return wheels.Length > 0 ? MathF.Max(0.05f, wheels[0].Radius) : 0.4f;
    }

    private void EnsureGeometry()
    {
        if (!geometryReady || axleCountSeen != axles.Length) BuildGeometry();
    }

    /// <summary>Gathers the wheels of the axles and where they sit; call again after changing <see cref="axles"/> at run time.</summary>
    public void BuildGeometry()
    {
        geometryReady = true;
        axleCountSeen = axles.Length;
        int n = 0;
        foreach (var axle in axles)
        {
            if (axle.left is not null) n++;
            if (axle.right is not null) n++;
        }
        wheels = new WheelCollider[n];
        wheelX = new float[n];
        wheelD = new float[n];
        wheelSteered = new bool[n];
        wheelDriven = new bool[n];
        wheelHandbrake = new bool[n];
        var wheelZ = new float[n];
        int k = 0;
        drivenCount = 0;
        foreach (var axle in axles)
        {
            foreach (var w in new[] { axle.left, axle.right })
            {
                if (w is null) continue;
                var local = Transform.InverseTransformPoint(w.Transform.TransformPoint(w.Center));
                wheels[k] = w;
                wheelX[k] = local.X;
                wheelZ[k] = local.Z;
                wheelSteered[k] = axle.steering;
                wheelDriven[k] = axle.motor;
                wheelHandbrake[k] = axle.handbrake;
                if (axle.motor) drivenCount++;
                k++;
            }
        }
        // The turning centre lies on the line through the unsteered axles (all wheels if every axle steers).
        float sum = 0f;
        int count = 0;
        for (int i = 0; i < n; i++)
            if (!wheelSteered[i]) { sum += wheelZ[i]; count++; }
        if (count == 0)
            for (int i = 0; i < n; i++) { sum += wheelZ[i]; count++; }
        fixedZ = count > 0 ? sum / count : 0f;
        steerReach = 0f;
        for (int i = 0; i < n; i++)
        {
            wheelD[i] = wheelZ[i] - fixedZ;
            if (wheelSteered[i]) steerReach = MathF.Max(steerReach, MathF.Abs(wheelD[i]));
        }
    }
}
