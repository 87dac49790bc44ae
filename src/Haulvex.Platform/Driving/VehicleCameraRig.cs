using Haulvex.Platform.Core;

namespace Haulvex.Platform.Driving;

/// <summary>
/// The driving camera's five views (<see cref="VehicleCameraView"/>), stepped by
/// <see cref="ChangeCamera"/>: <see cref="cameraChangeCount"/> goes 0, 1, 2, 3, 4 and back to 0, and
/// the view of that number is applied to the <see cref="VehicleChaseCamera"/>. View 4 is the wide
/// third-person view the game selects by setting the counter to 3 and changing once. The rig enabled
/// last is <see cref="instance"/>.
/// </summary>
public sealed class VehicleCameraRig : Component
{
    /// <summary>How far the look-around slider turns the view either way, degrees.</summary>
    public const float MaxLookYaw = 150f;

    /// <summary>The live rig of the current engine.</summary>
    public static VehicleCameraRig? instance => LiveList<VehicleCameraRig>.OfCurrent;

    /// <summary>The view number, 0 to 4.</summary>
    public int cameraChangeCount;

    /// <summary>The camera the views are applied to; null takes the one on this object.</summary>
    public VehicleChaseCamera? chaseCamera;

    public VehicleChaseCamera? Camera => chaseCamera.Exists() ? chaseCamera : chaseCamera = SceneObject.GetComponent<VehicleChaseCamera>();

    /// <summary>The view the counter selects (a counter outside 0…4 shows the chase view).</summary>
    public VehicleCameraView View => cameraChangeCount is >= 0 and <= 4 ? (VehicleCameraView)cameraChangeCount : VehicleCameraView.Chase;

    /// <summary>Turns the view round the vehicle (the panel's look-around slider), degrees.</summary>
    public float LookYaw
    {
        get => Camera?.LookYaw ?? 0f;
        set
        {
            if (Camera is { } cam) cam.LookYaw = Math.Clamp(value, -MaxLookYaw, MaxLookYaw);
        }
    }

    /// <summary>The next view: the counter advances (after 4 comes 0) and that view is applied.</summary>
    public void ChangeCamera()
    {
        cameraChangeCount++;
        if (cameraChangeCount > 4 || cameraChangeCount < 0) cameraChangeCount = 0;
        ApplyView();
    }

    /// <summary>Shows the view <see cref="cameraChangeCount"/> selects.</summary>
    public void ApplyView() => Camera?.SetView(View);

    /// <summary>A short shake of the camera, 0…1 strong (a crash felt through the screen).</summary>
    public void Shake(float strength) => Camera?.Shake(strength);

    protected internal override void OnEnabled()
    {
        LiveList<VehicleCameraRig>.Of(Engine).TakeOver(this);
        ApplyView();
    }

    protected internal override void OnDisabled() => LiveList<VehicleCameraRig>.Of(Engine).Forget(this);

    protected internal override void OnDestroyed() => LiveList<VehicleCameraRig>.Of(Engine).Forget(this);
}
