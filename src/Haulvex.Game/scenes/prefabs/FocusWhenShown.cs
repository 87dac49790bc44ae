using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Gives a button the keyboard and gamepad focus whenever it is shown, so Enter (pad A) presses it
/// at once: a one-off action button that appears mid-level, such as the dump truck's unload button.
/// </summary>
public sealed class FocusWhenShown : Component
{
    public Button Target = null!;

    protected override void OnEnabled() => Engine.GetService<UiSystem>()?.Focus(Target);
}
