using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Lets "confirm" (Enter, pad A) click a level's one-off action button (take the container,
/// unload) while it is on screen: only when no objective message is up (Enter closes that first)
/// and no button has the keyboard focus (Enter presses that one).
/// </summary>
public sealed class ConfirmButtonKey : Component
{
    public Button button = null!;

    protected override void OnUpdate()
    {
        if (Engine.GetService<IActionInput>() is not { } input || !input.WasPressed(BindingTable.Confirm)) return;
        if (gameManager.IntanceGo is { objectivePaneldisplaying: true } || UiSystem.Of(Engine).FocusedButton is not null) return;
        button.SimulateClick();
    }
}
