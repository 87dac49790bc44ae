using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Feeds input actions (keys, pad buttons and half-axes, see <see cref="BindingTable"/>) into
/// on-screen hold buttons, action i into button i, as presses and releases of those buttons, so a
/// key drives exactly what a finger on the button drives. A hidden or disabled button takes no key
/// press, and a key-held button that is hidden is released, so the keys stop whenever the buttons do;
/// a key still held when the button can take it again presses it then (<see cref="ButtonKeyHold"/>).
/// </summary>
public sealed class ButtonKeys : Component
{
    public string[] actions = [];
    public Button[] buttons = [];

    private ButtonKeyHold[] holds = [];

    protected override void OnUpdate()
    {
        if (Engine.GetService<IActionInput>() is not { } input) return;
        if (holds.Length != buttons.Length) holds = new ButtonKeyHold[buttons.Length];
        for (int i = 0; i < actions.Length && i < buttons.Length; i++)
        {
            var button = buttons[i];
            if (button.Exists()) holds[i].Follow(button, input.IsHeld(actions[i]));
        }
    }
}
