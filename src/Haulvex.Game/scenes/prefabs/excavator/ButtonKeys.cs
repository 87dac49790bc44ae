using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Feeds input actions (keys, pad buttons and half-axes, see <see cref="BindingTable"/>) into
/// on-screen hold buttons, action i into button i, as presses and releases of those buttons, so a
/// key drives exactly what a finger on the button drives. A hidden or disabled button takes no key
/// press, and a key-held button that is hidden is released, so the keys stop whenever the buttons do.
/// </summary>
public sealed class ButtonKeys : Component
{
    public string[] actions = [];
    public Button[] buttons = [];

    protected override void OnUpdate()
    {
        if (Engine.GetService<IActionInput>() is not { } input) return;
        for (int i = 0; i < actions.Length && i < buttons.Length; i++)
        {
            var button = buttons[i];
            if (!button.Exists()) continue;
            if (input.WasPressed(actions[i])) button.SimulatePress();
            else if (input.WasReleased(actions[i])) button.SimulateRelease(click: false);
        }
    }
}
