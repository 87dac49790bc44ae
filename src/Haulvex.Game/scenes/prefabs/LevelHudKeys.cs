using Haulvex.Game.Flow;
using Haulvex.Platform.Adverts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The HUD's keyboard and gamepad shortcuts: "pause" (Esc, Start) opens the pause panel, or
/// resumes when it is open; "map" (M) toggles the minimap's size; "confirm" (Enter, A) presses
/// the objective panel's OK while no button has the keyboard focus and the level is not paused;
/// "camera" (C) presses the camera button while the level's driving panel, which presses it
/// otherwise, is hidden (the digging stages). Nothing reacts while a
/// full-screen advert is up, and the pause panel does not open over a result panel or an offer.
/// </summary>
public sealed class LevelHudKeys : Component
{
    public gameManager manager = null!;
    public Button pauseButton = null!;

    /// <summary>The camera button, and the driving panel that presses it for the "camera" action while shown.</summary>
    public Button? cameraButton;
    public Component? drivingPanel;

    /// <summary>The modal offers; the pause panel does not open while one is up.</summary>
    public SceneObject[] offers = [];

    protected override void OnUpdate()
    {
        var input = Engine.GetService<IActionInput>();
        if (input is null || AdvertOnScreen) return;
        if (input.WasPressed(BindingTable.Pause)) TogglePause();
        if (input.WasPressed(BindingTable.Map) && !manager.IsAlreadyPaused && manager.miniMap.ActiveInHierarchy)
            manager.toggleMinimapSize();
        if (input.WasPressed(BindingTable.Camera) && drivingPanel is { IsActiveAndEnabled: false } && cameraButton is { IsAvailable: true } camera)
            camera.SimulateClick();
        if (input.WasPressed(BindingTable.Confirm) && !manager.IsAlreadyPaused && Engine.GetService<UiSystem>()?.FocusedButton is null)
            manager.okBtn.SimulateClick();
    }

    private void TogglePause()
    {
        if (manager.IsAlreadyPaused)
        {
            manager.resumeClick();
            return;
        }
        if (manager.levelFailed || !pauseButton.IsAvailable) return;
        foreach (var offer in offers)
            if (offer.Exists() && offer.ActiveInHierarchy) return;
        manager.pauseClick();
    }

    private bool AdvertOnScreen => Engine.GetService<IAdNetwork>() is HouseAdNetwork { FullScreen: not null };
}
