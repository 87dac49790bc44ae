using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Driving;

/// <summary>
/// The camera that follows one vehicle, <see cref="target"/> (the game switches it). In the chase
/// views it swings smoothly round behind the vehicle and rises and falls with it, keeps out of walls
/// by pulling in along its line of sight, and widens its field of view a little with speed; the cab
/// and bonnet views ride on the vehicle at the points its <see cref="VehicleDriveController"/> gives;
/// the third-person view is wide and the pointer, dragged over free screen space, orbits it round the
/// vehicle. The mouse wheel zooms the chase views. <see cref="VehicleCameraRig"/> picks the view.
/// Sits on the object of a <see cref="Rendering.Camera"/>; moves it after every frame.
/// </summary>
public sealed class VehicleChaseCamera : Component
{
    /// <summary>The vehicle followed; null leaves the camera where it is.</summary>
    public Transform? target;

    /// <summary>Chase view: distance behind, height above and the height looked at, metres (scaled by the vehicle's camera scale).</summary>
    public float distance = 6.4f;
    public float height = 2.7f;
    public float lookHeight = 1.3f;

    /// <summary>How far ahead of the vehicle the chase views look, metres (scaled like the distance).</summary>
    public float lookAhead = 2.5f;

    /// <summary>How quickly the camera swings round behind, rises and moves (1/s; higher follows tighter).</summary>
    public float rotationDamping = 3f;
    public float heightDamping = 3.5f;
    public float positionDamping = 14f;

    /// <summary>Field of view of the chase view, degrees; up to <see cref="speedFieldOfView"/> more at top speed.</summary>
    public float fieldOfView = 55f;
    public float speedFieldOfView = 7f;

    /// <summary>Keep the chase views out of walls.</summary>
    public bool avoidWalls = true;

    /// <summary>The layers whose colliders count as walls (every layer by default).</summary>
    public int wallLayers = PhysicsSystem.AllLayers;

    private readonly List<RaycastHit> hits = new();
    private readonly List<RaycastHit> reverseHits = new();
    private Transform? followed;
    private VehicleDriveController? driver;
    private Rigidbody? targetBody;
    private bool snap = true;
    private float yaw, camY, fov;
    private Vector3 smoothed;
    private Quaternion rideRotation = Quaternion.Identity;
    private float zoom = 1f;
    private float orbitYaw, orbitPitch;
    private Vector2 lastPointer;
    private bool dragging;
    private float shakeTime, shakeStrength;

    public VehicleCameraView View { get; private set; }

    /// <summary>Turns the view round the vehicle, degrees (the look-around slider).</summary>
    public float LookYaw { get; set; }

    /// <summary>The third-person view's turn round the vehicle set by dragging, degrees.</summary>
    public float OrbitYaw => orbitYaw;

    public void SetView(VehicleCameraView view)
    {
        if (view == View) return;
        bool bothChase = IsChase(view) && IsChase(View);
        View = view;
        if (!bothChase) snap = true;
        if (view != VehicleCameraView.ThirdPerson) orbitYaw = orbitPitch = 0f;
    }

    /// <summary>Jumps to the view's place at the next frame instead of gliding there.</summary>
    public void Snap() => snap = true;

    /// <summary>A shake is running.</summary>
    public bool IsShaking => shakeTime > 0f;

    public void Shake(float strength)
    {
        shakeStrength = Math.Clamp(strength, 0f, 1f);
        shakeTime = ShakeSeconds;
    }

    private const float ShakeSeconds = 0.35f;

    private static bool IsChase(VehicleCameraView v) => v is VehicleCameraView.Chase or VehicleCameraView.HighChase or VehicleCameraView.ThirdPerson;

    protected internal override void OnLateUpdate()
    {
        if (target is null || target.SceneObject.IsDestroyed) return;
        if (!ReferenceEquals(target, followed))
        {
            followed = target;
            driver = target.SceneObject.GetComponent<VehicleDriveController>();
            targetBody = target.SceneObject.GetComponent<Rigidbody>();
            snap = true;
        }
        float dt = Time.DeltaTime;
        float scale = driver?.cameraScale ?? 1f;
        if (IsChase(View)) Chase(dt, scale);
        else Ride(dt);
        ApplyShake(Time.UnscaledDeltaTime);
        snap = false;
    }

    private void Chase(float dt, float scale)
    {
        var input = Engine.Input;
        if (input.Wheel != 0f) zoom = Math.Clamp(zoom * MathF.Exp(-input.Wheel * 0.1f), 0.6f, 1.8f);
        float d, h, look, viewFov, swing = rotationDamping;
        switch (View)
        {
            case VehicleCameraView.HighChase:
                (d, h, look, viewFov) = (distance * 1.55f, height * 2.1f, lookHeight * 0.8f, fieldOfView - 3f);
                break;
            case VehicleCameraView.ThirdPerson:
                (d, h, look, viewFov) = (distance * 2.3f, height * 3.4f, lookHeight, fieldOfView - 7f);
                swing = rotationDamping * 0.5f;
                Orbit(input);
                break;
            default:
                (d, h, look, viewFov) = (distance, height, lookHeight, fieldOfView);
                break;
        }
        d *= scale * zoom;
        h *= scale * zoom;
        look *= scale;

        var pivot = target!.Position;
        var f = target.Forward;
        float heading = MathF.Atan2(f.X, f.Z) * EulerMath.Rad2Deg + LookYaw + orbitYaw;
        float aimY = pivot.Y + h + MathF.Sin(orbitPitch * EulerMath.Deg2Rad) * d;
        if (snap)
        {
            yaw = heading;
            camY = aimY;
        }
        else
        {
            yaw += EulerMath.Wrap180(heading - yaw) * Blend(swing, dt);
            camY += (aimY - camY) * Blend(heightDamping, dt);
        }
        float r = yaw * EulerMath.Deg2Rad;
        var eye = pivot + new Vector3(0f, look, 0f);
        var lookAt = eye + new Vector3(MathF.Sin(r), 0f, MathF.Cos(r)) * (lookAhead * scale);
        var desired = new Vector3(pivot.X - MathF.Sin(r) * d, MathF.Max(camY, pivot.Y + 0.5f), pivot.Z - MathF.Cos(r) * d);
        smoothed = snap ? desired : Vector3.Lerp(smoothed, desired, Blend(positionDamping, dt));
        // The wall check comes after the glide, so the camera never passes through a wall on its way
        // in; it glides out again from where the wall held it.
        if (avoidWalls) smoothed = KeepOutOfWalls(eye, smoothed);
        Transform.Position = smoothed;
        Transform.LookAt(lookAt);

        float speedShare = driver is { } v ? Math.Clamp(v.SpeedKmh / MathF.Max(1f, v.topSpeed), 0f, 1f) : 0f;
        SetFieldOfView(viewFov + speedFieldOfView * speedShare, dt);
    }

    /// <summary>The cab and bonnet views: fixed to the vehicle, turned by the look-around, bumps softened a little.</summary>
    private void Ride(float dt)
    {
        var t = target!;
        bool cab = View == VehicleCameraView.Cab;
        var local = driver is { } v ? (cab ? v.cabCameraPoint : v.bonnetCameraPoint) : new Vector3(0f, cab ? 1.6f : 1.3f, cab ? 0.3f : 1.8f);
        var look = Quaternion.CreateFromAxisAngle(Vector3.UnitY, LookYaw * EulerMath.Deg2Rad);
        var wanted = t.Rotation * look;
        rideRotation = snap ? wanted : Quaternion.Slerp(rideRotation, wanted, Blend(18f, dt));
        smoothed = t.TransformPoint(local);
        Transform.Position = smoothed;
        Transform.Rotation = rideRotation;
        SetFieldOfView(cab ? 68f : 62f, snap ? 1f : dt);
    }

    private void Orbit(Input.InputState input)
    {
        var p = input.PointerPosition;
        bool free = input.PointerHeld && UiSystem.Of(Engine).CapturedBy(0) is null;
        if (free && dragging)
        {
            var delta = p - lastPointer;
            orbitYaw = EulerMath.Wrap180(orbitYaw + delta.X * 0.3f);
            orbitPitch = Math.Clamp(orbitPitch + delta.Y * 0.2f, -10f, 35f);
        }
        dragging = free;
        lastPointer = p;
    }

    /// <summary>
    /// Pulls <paramref name="to"/> in along the line from <paramref name="from"/> (a point of the
    /// vehicle, so never inside scenery) to stop a little short of the first wall on the line. The
    /// result is always on the vehicle's side of that wall, however close it stands. Solids on other
    /// layers may stand between (the level fades them), but the camera never stands inside one.
    /// </summary>
    private Vector3 KeepOutOfWalls(Vector3 from, Vector3 to)
    {
        var ray = to - from;
        float length = ray.Length();
        if (length < 1e-3f || SceneObject.Engine?.GetService<PhysicsSystem>() is not { } physics) return to;
        physics.RaycastAll(from, ray, hits, length + WallMargin);
        bool reverseCast = false;
        for (int i = 0; i < hits.Count; i++)
        {
            var hit = hits[i];
            if (targetBody is not null && ReferenceEquals(hit.Collider.AttachedRigidbody, targetBody)) continue;
            if (hit.Collider.Transform.IsChildOf(target!)) continue;
            if (((wallLayers >> hit.Collider.SceneObject.Layer) & 1) == 0)
            {
                // A see-through solid entered before the camera holds it unless the line leaves it
                // again on the way: a cast back from the camera finds only solids it is outside of.
                if (hit.Distance >= length) continue;
                if (!reverseCast) physics.RaycastAll(to, -ray, reverseHits, length);
                reverseCast = true;
                if (Holds(reverseHits, hit.Collider)) continue;
            }
            float keep = MathF.Max(0f, hit.Distance - WallMargin);
            return keep >= length ? to : from + ray * (keep / length);
        }
        return to;
    }

    private static bool Holds(List<RaycastHit> list, Collider collider)
    {
        foreach (var h in list)
            if (ReferenceEquals(h.Collider, collider)) return true;
        return false;
    }

    /// <summary>How far short of a wall the camera stops, metres: more than its near clipping distance.</summary>
    private const float WallMargin = 0.4f;

    private void SetFieldOfView(float wanted, float dt)
    {
        if (SceneObject.GetComponent<Rendering.Camera>() is not { } camera) return;
        fov = snap || fov <= 0f ? wanted : fov + (wanted - fov) * Blend(3f, dt);
        camera.FieldOfView = fov;
    }

    private void ApplyShake(float dt)
    {
        if (shakeTime <= 0f) return;
        shakeTime = MathF.Max(0f, shakeTime - dt);
        float fade = shakeTime / ShakeSeconds;
        float t = (float)Time.UnscaledTime;
        float a = 0.22f * shakeStrength * fade;
        Transform.Position += new Vector3(MathF.Sin(t * 47f) * a, MathF.Sin(t * 59f + 1.3f) * a * 0.8f, MathF.Sin(t * 53f + 2.1f) * a * 0.6f);
    }

    /// <summary>The share to close this frame for an exponential follow at <paramref name="rate"/> per second.</summary>
    private static float Blend(float rate, float dt) => dt <= 0f ? 0f : 1f - MathF.Exp(-rate * dt);

    protected internal override void OnEnabled() => snap = true;
}
