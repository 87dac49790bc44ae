using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// Collects the on-screen driving buttons when created and hides or shows all of them at once:
/// hiding switches off each button's image, so the button disappears from the screen (and stops
/// taking presses) while its object stays active and keeps its other state. The instance created
/// last is <see cref="viewer"/>; the static operations act on its list.
/// </summary>
public sealed class DrivingButtons : Component
{
    private static readonly AppStateKey<DrivingButtons?> ViewerKey = new("viewer");

    public static DrivingButtons? viewer { get => ViewerKey.Value; set => ViewerKey.Value = value; }

    /// <summary>The button of every driving button found when created (null where an object has none).</summary>
    public Button?[] uiButtons = [];

    /// <summary>The press component of the same objects, index for index.</summary>
    public VehiclePressButton[] btnController = [];

    protected override void OnCreated()
    {
        var found = Engine.FindObjectsOfType<VehiclePressButton>();
        int n = found.Count;
        uiButtons = new Button?[n];
        btnController = new VehiclePressButton[n];
        for (int i = 0; i < n; i++)
        {
            uiButtons[i] = found[i].SceneObject.GetComponent<Button>();
            btnController[i] = found[i].SceneObject.GetComponent<VehiclePressButton>()!;
        }
        viewer = this;
    }

    public static void hide() => SetImages(false);

    public static void show() => SetImages(true);

    /// <summary>Does nothing; kept for the callers that ask for it.</summary>
    public static void stopAllButtonsEvents()
    {
    }

    private static void SetImages(bool enabled)
    {
        var list = viewer?.uiButtons;
        if (list is null) return;
        foreach (var button in list)
        {
            var image = button?.Image;
            if (image is not null && !image.IsDestroyed) image.Enabled = enabled;
        }
    }
}
