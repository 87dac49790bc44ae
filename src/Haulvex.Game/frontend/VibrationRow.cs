using Haulvex.Platform.Core;
using Haulvex.Platform.Device;

namespace Haulvex.Game.Frontend;

/// <summary>Shows the options panel's vibration row only on a device that can vibrate; checked each time the panel shows.</summary>
public sealed class VibrationRow : Component
{
    public SceneObject row = null!;

    protected override void OnEnabled()
    {
        bool can = Engine.GetService<IDeviceServices>()?.CanVibrate ?? false;
        if (row.ActiveSelf != can) row.SetActive(can);
    }
}
