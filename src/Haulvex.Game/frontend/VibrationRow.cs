using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// Shows the options panel's vibration row only on a device that can vibrate; checked each time the
/// panel shows. Without it the row above (<see cref="above"/>) moves down by half the row's step, so
/// the panel has no hole where the row was.
/// </summary>
public sealed class VibrationRow : Component
{
    public SceneObject row = null!;

    /// <summary>The row drawn above the vibration row; null leaves the layout alone.</summary>
    public RectTransform? above;

    /// <summary>How far the row above moves down when the vibration row is hidden (half the rows' spacing).</summary>
    public float shift;

    private bool shifted;

    protected override void OnEnabled()
    {
        bool can = Engine.GetService<IDeviceServices>()?.CanVibrate ?? false;
        if (row.ActiveSelf != can) row.SetActive(can);
        if (above is null || shifted == !can) return;
        shifted = !can;
        above.AnchoredPosition += new Vector2(0f, shifted ? -shift : shift);
    }
}
