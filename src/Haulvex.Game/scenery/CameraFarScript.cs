using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenery;

/// <summary>
/// Picks the camera's far clipping distance by the device's memory when started: more than
/// 1024 MB draws out to <see cref="SetMaxFar"/>, anything else to <see cref="SetMinFar"/> without
/// the colour-grading effect.
/// </summary>
public sealed class CameraFarScript : Component
{
    private const int LowMemoryMegabytes = 1024;

    public float SetMaxFar = 500f;
    public float SetMinFar = 300f;

    protected override void OnStarted()
    {
        var cam = GetComponent<Camera>();
        if (cam is null) return;
        // Without device facts (a bare engine) the device is treated as a capable one.
        var device = Engine.GetService<IDeviceServices>();
        if (device is null || device.SystemMemoryMegabytes > LowMemoryMegabytes)
        {
            cam.FarClip = SetMaxFar;
            return;
        }
        cam.FarClip = SetMinFar;
        var grading = GetComponent<ColorGrading>();
        if (grading is not null) grading.Enabled = false;
    }
}
