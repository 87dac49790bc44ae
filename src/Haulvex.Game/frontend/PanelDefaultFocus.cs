using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// Moves the keyboard and gamepad focus to a panel's main button when the panel opens while the
/// player is using keys (the focus ring is showing), so Enter on a new panel presses what it should.
/// </summary>
public sealed class PanelDefaultFocus : Component
{
    public Button Target = null!;

    protected override void OnEnabled()
    {
        var ui = Engine.GetService<UiSystem>();
        if (ui?.FocusedButton is not null) ui.Focus(Target);
    }
}
