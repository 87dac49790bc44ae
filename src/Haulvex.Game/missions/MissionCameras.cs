using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;

namespace Haulvex.Game.Missions;

/// <summary>The driving package's camera operations the mission scripts and tutorials use.</summary>
public static class MissionCameras
{
    /// <summary>The camera-rig counter that one step of <see cref="VehicleCameraRig.ChangeCamera"/> turns into view 4, the third-person view.</summary>
    public const int BeforeThirdPersonView = 3;

    /// <summary>Puts the live camera rig on its third-person view.</summary>
    public static void SwitchCameraThirdPersonView()
    {
        var rig = VehicleCameraRig.instance;
        if (rig is null) return;
        rig.cameraChangeCount = BeforeThirdPersonView;
        rig.ChangeCamera();
    }

    /// <summary>Points the chase camera at <paramref name="vehicle"/>.</summary>
    public static void Follow(VehicleChaseCamera cam, SceneObject vehicle) => cam.target = vehicle.Transform;
}
