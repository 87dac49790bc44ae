using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// The in-level steering-scheme selector: three buttons (on-screen buttons, steering wheel, tilt)
/// bound to <see cref="changeController"/> with 0, 1 and 2. Each time it is enabled it applies the
/// stored "controls" to its vehicle and highlights that scheme's button orange, the others grey.
/// Build one with <see cref="ControlSchemeSelector.Build"/>.
/// </summary>
public sealed class controllerSelection : Component
{
    public const string PlayerTag = "Player";

    public static readonly Color Unselected = new(0.39f, 0.39f, 0.39f, 1f);
    public static readonly Color Selected = new(1f, 0.39f, 0f, 1f);

    /// <summary>The drivable vehicle the selector applies to (the hand-over missions repoint it).</summary>
    public SceneObject? Player;

    /// <summary>That vehicle's driving component, looked up from <see cref="Player"/>.</summary>
    public VehicleDriveController? carScript;

    /// <summary>The background of each scheme's button, by scheme.</summary>
    public Image[] BgImg = [];

    protected override void OnStarted()
    {
        if (Player.Exists()) carScript = Player!.GetComponent<VehicleDriveController>();
    }

    protected override void OnEnabled()
    {
        if (Engine.FindWithTag(PlayerTag) is not null && Player.Exists()) carScript = Player!.GetComponent<VehicleDriveController>();
        if (carScript.Exists())
        {
            int v = Engine.Settings.GetIntInRange(SettingsKeys.Controls, 0, BgImg.Length - 1);
            SlectorOn(v);
            if (v == 2)
            {
                carScript!.steeringWheelControl = false;
                carScript.useAccelerometerForSteer = true;
            }
            else
            {
                carScript!.steeringWheelControl = v == 1;
                carScript.useAccelerometerForSteer = false;
            }
        }
        else if (Player.Exists())
        {
            carScript = Player!.GetComponent<VehicleDriveController>();
        }
    }

    /// <summary>Greys every scheme button and highlights the one of <paramref name="onVal"/>.</summary>
    public void SlectorOn(int onVal)
    {
        foreach (var image in BgImg) image.Color = Unselected;
        if (onVal >= 0 && onVal < BgImg.Length) BgImg[onVal].Color = Selected;
    }

    /// <summary>Stores and applies a steering scheme: 0 on-screen buttons, 1 steering wheel, 2 tilt.</summary>
    public void changeController(int contrValue)
    {
        Engine.Settings.SetInt(SettingsKeys.Controls, contrValue);
        SlectorOn(contrValue);
        if (carScript.Exists())
        {
            carScript!.steeringWheelControl = contrValue == 1;
            carScript.useAccelerometerForSteer = contrValue == 2;
        }
        VehicleDriveController.instance?.checkControl();
    }
}
