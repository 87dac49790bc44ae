using Haulvex.Platform.Core;

namespace Haulvex.Platform.UI;

/// <summary>
/// Marks a panel as modal: while its object is active, every widget drawn under it (earlier canvases
/// and earlier objects of its own canvas) takes no input at all — no pointer press, no focus, and no
/// key or pad button bound to it (<see cref="Button.IsAvailable"/> reads false). The panel's own
/// widgets and whatever is drawn above it keep working.
/// </summary>
public sealed class ModalPanel : Component
{
    /// <summary>Whether the panel holds the input now; a panel that is only fading away lets it go.</summary>
    public bool Blocking { get; set; } = true;

    protected internal override void OnCreated() => UiSystem.Of(Engine).AddModal(this);
}
