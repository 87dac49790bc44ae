using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.UI;

/// <summary>
/// A pressable control. A pointer press on it (or on a child graphic without a widget of its own)
/// runs <see cref="OnPress"/>; the release runs <see cref="OnRelease"/> wherever it happens, then
/// <see cref="OnClick"/> when it was released on the button. A button that is not
/// <see cref="Interactable"/> still takes the press (nothing under it reacts) but runs nothing.
/// Its state tints <see cref="TargetGraphic"/>: normal, highlighted (hovered or focused), pressed, disabled.
/// Keyboard and gamepad bindings drive it through <see cref="SimulatePress"/> and
/// <see cref="SimulateRelease"/>, which do nothing while the button is hidden or disabled.
/// </summary>
public sealed class Button : Component, IPointerTarget
{
    private UiEvent onClick = new();
    private UiEvent onPress = new();
    private UiEvent onRelease = new();
    // The events are per button: a copied template gets its own lists on first use (see OwnEvents).
    private object? eventsOwner;
    private Graphic? targetGraphic;
    private ulong fingersDown;
    private ulong fingersInside;
    private bool keyHeld;

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Arrow keys and the D-pad may move the focus here. Only buttons on a panel (under an image that
    /// blocks the pointer) take the focus anyway; this switches off one that is.
    /// </summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Where the focus lands first when navigation starts on this button's screen.</summary>
    public bool DefaultFocus { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.93f, 0.93f, 0.93f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public UiEvent OnClick { get { OwnEvents(); return onClick; } }

    /// <summary>Pointer down on the button (hold buttons bind their press here).</summary>
    public UiEvent OnPress { get { OwnEvents(); return onPress; } }

    /// <summary>Pointer up after a press on the button, inside it or not.</summary>
    public UiEvent OnRelease { get { OwnEvents(); return onRelease; } }

    /// <summary>The graphic the state tints; the image (or other graphic) on the button's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (targetGraphic is null || targetGraphic.IsDestroyed)
            {
                targetGraphic = SceneObject.GetComponent<Image>() ?? SceneObject.GetComponent<Graphic>();
                if (targetGraphic is not null) targetGraphic.TintSource = this;
            }
            return targetGraphic;
        }
        set
        {
            targetGraphic = value;
            if (value is not null) value.TintSource = this;
        }
    }

    /// <summary>The target graphic as an image (what hiding a button switches off).</summary>
    public Image? Image => TargetGraphic as Image;

    /// <summary>The first text on the button or under it: its label.</summary>
    public Text? Label => SceneObject.GetComponentInChildren<Text>(includeInactive: true);

    /// <summary>A pointer or a bound key holds the button down.</summary>
    public bool IsHeld => fingersDown != 0 || keyHeld;

    /// <summary>Held with the pointer still over it, or held by a key: shows the pressed colour.</summary>
    public bool IsPressed => (fingersDown & fingersInside) != 0 || keyHeld;

    /// <summary>Hovered by the mouse (set by the UI system).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>Has the visible keyboard focus (set by the UI system).</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>The tint its state gives the target graphic; a button under a modal panel looks disabled.</summary>
    public Color CurrentTint =>
        !Interactable || UnderModal ? DisabledColor
        : IsPressed ? PressedColor
        : IsHovered || IsFocused ? HighlightedColor
        : NormalColor;

    /// <summary>On screen and usable: active, enabled, interactable, its graphic shown, no modal panel over it.</summary>
    public bool IsAvailable =>
        IsActiveAndEnabled && !IsDestroyed && Interactable && (TargetGraphic is not { } g || g.IsVisible)
        && !UnderModal;

    private bool UnderModal => SceneObject.Engine?.GetService<UiSystem>() is { } ui && ui.IsUnderModal(this);

    // ---- keys and gamepad --------------------------------------------------------------------

    /// <summary>Presses the button as its bound key would; false (and nothing runs) when it is not available or already key-held.</summary>
    public bool SimulatePress()
    {
        if (keyHeld || !IsAvailable) return false;
        keyHeld = true;
        OnPress.Invoke();
        return true;
    }

    /// <summary>Releases a key press: <see cref="OnRelease"/>, then <see cref="OnClick"/> when <paramref name="click"/> and the button is still available.</summary>
    public void SimulateRelease(bool click = true)
    {
        if (!keyHeld) return;
        keyHeld = false;
        OnRelease.Invoke();
        if (click && IsAvailable) OnClick.Invoke();
    }

    /// <summary>A whole click at once; false when the button is not available.</summary>
    public bool SimulateClick()
    {
        if (!IsAvailable) return false;
        OnClick.Invoke();
        return true;
    }

    // ---- pointer ------------------------------------------------------------------------------

    Component IPointerTarget.Widget => this;

    void IPointerTarget.PointerDown(int finger, Vector2 point)
    {
        if (!Interactable) return;
        ulong bit = Bit(finger);
        fingersDown |= bit;
        fingersInside |= bit;
        OnPress.Invoke();
    }

    void IPointerTarget.PointerDrag(int finger, Vector2 point)
    {
        ulong bit = Bit(finger);
        if ((fingersDown & bit) == 0) return;
        var rt = SceneObject.GetComponent<RectTransform>();
        bool inside = rt is null || rt.ContainsCanvasPoint(point);
        fingersInside = inside ? fingersInside | bit : fingersInside & ~bit;
    }

    void IPointerTarget.PointerUp(int finger, Vector2 point, bool inside)
    {
        if (!Lift(finger)) return;
        OnRelease.Invoke();
        if (inside && Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    void IPointerTarget.PointerCancel(int finger)
    {
        if (Lift(finger)) OnRelease.Invoke();
    }

    private bool Lift(int finger)
    {
        ulong bit = Bit(finger);
        if ((fingersDown & bit) == 0) return false;
        fingersDown &= ~bit;
        fingersInside &= ~bit;
        return true;
    }

    private static ulong Bit(int finger) => 1UL << (finger & 63);

    // ---- lifecycle ---------------------------------------------------------------------------

    protected internal override void OnCreated()
    {
        fingersDown = fingersInside = 0;
        keyHeld = false;
        _ = TargetGraphic;
    }

    protected internal override void OnDisabled()
    {
        IsHovered = false;
        IsFocused = false;
        // A key hold ends with the button; pointer holds are cancelled by the UI system.
        if (keyHeld) SimulateRelease(click: false);
    }

    private void OwnEvents()
    {
        if (ReferenceEquals(eventsOwner, this)) return;
        if (eventsOwner is not null)
        {
            onClick = onClick.Copy();
            onPress = onPress.Copy();
            onRelease = onRelease.Copy();
        }
        eventsOwner = this;
    }
}
