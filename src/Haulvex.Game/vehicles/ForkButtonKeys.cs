using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// Feeds the fork's keys and pad buttons ("forkUp", "forkDown", "spread", "close") into the
/// forklift's on-screen fork buttons, found by name among <see cref="LifterController.forkControlls"/>,
/// as presses and releases of those buttons. A hidden or disabled button takes no key press, and
/// hiding a key-held button releases it, so the keys stop whenever the buttons do; a key still held
/// when the button can take it again presses it then (<see cref="ButtonKeyHold"/>).
/// </summary>
public sealed class ForkButtonKeys : Component
{
    public const string ForkDownButtonName = "Fork Down Button";
    public const string SpreadButtonName = "Fork Spread Button";
    public const string CloseButtonName = "Fork Close Button";

    private static readonly (string Action, string Button)[] Bindings =
    [
        (BindingTable.ForkUp, LifterController.ForkUpButtonName),
        (BindingTable.ForkDown, ForkDownButtonName),
        (BindingTable.Spread, SpreadButtonName),
        (BindingTable.Close, CloseButtonName),
    ];

    public LifterController lifter = null!;

    private readonly ButtonKeyHold[] holds = new ButtonKeyHold[Bindings.Length];

    protected override void OnUpdate()
    {
        var input = Engine.GetService<IActionInput>();
        if (input is null) return;
        for (int i = 0; i < Bindings.Length; i++)
        {
            var (action, name) = Bindings[i];
            if (FindButton(name) is { } button) holds[i].Follow(button, input.IsHeld(action));
        }
    }

    /// <summary>The fork button of that object name, or null when the forklift has none.</summary>
    public Button? FindButton(string name)
    {
        foreach (var button in lifter.forkControlls)
            if (button.Exists() && button.SceneObject.Name == name) return button;
        return null;
    }
}
