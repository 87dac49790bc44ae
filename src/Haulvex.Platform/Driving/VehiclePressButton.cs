using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Driving;

/// <summary>
/// The press component on each on-screen driving button (gas, brake, steering, handbrake). Three
/// sources hold it: a pointer on the button, the keys and pad inputs bound to its
/// <see cref="Action"/>, and <see cref="Press"/> (the autopilot). It counts only while its button is
/// on screen and usable: when the button's image is switched off (the driving buttons hidden), the
/// button, this component or its object disabled, nothing holds it, keys included. Held by a key or
/// the autopilot it tints its image as a pointer press would.
/// </summary>
public class VehiclePressButton : Component
{
    /// <summary>The button is held down (refreshed every frame and whenever the driving panel reads it).</summary>
    public bool isPressed;

    private Button? button;
    private IActionInput? actions;
    private bool autoHeld;
    private float autoValue = 1f;
    private bool shownByScheme = true;
    private Color baseColor = Color.White;
    private bool colorTaken;

    /// <summary>The input action ("gas", "brake", "left", "right", "handbrake") whose bindings also hold it; null for none.</summary>
    public string? Action { get; set; }

    /// <summary>How far it is held, 0…1: 1 for a pointer or a key, the travel of a pad trigger or stick.</summary>
    public float Value { get; private set; }

    /// <summary>The button on this object (its image is what hiding switches off).</summary>
    public Button? Button => button is { IsDestroyed: false } ? button : button = SceneObject.GetComponent<Button>();

    /// <summary>On screen and usable: enabled on an active object, shown by the steering scheme, its button (if any) available, its panel (if any) enabled.</summary>
    public bool IsAvailable =>
        IsActiveAndEnabled && !IsDestroyed && shownByScheme && (Button is not { } b || b.IsAvailable)
        && (OwnerPanel is not { } panel || panel.IsActiveAndEnabled);

    /// <summary>The driving panel this button belongs to (set by the panel).</summary>
    internal VehicleTouchControls? OwnerPanel { get; set; }

    /// <summary>
    /// Whether the steering scheme uses this control. A control the scheme leaves out stays active (so
    /// the driving buttons still collect, hide and show it) but is drawn fully transparent, takes no
    /// pointer and never reads as pressed.
    /// </summary>
    public bool ShownByScheme
    {
        get => shownByScheme;
        set
        {
            if (shownByScheme == value) return;
            shownByScheme = value;
            ApplyLook();
        }
    }

    /// <summary>Holds the button as a player would (the autopilot); <paramref name="value"/> is how far, 0…1.</summary>
    public void Press(float value = 1f)
    {
        autoHeld = true;
        autoValue = Math.Clamp(value, 0f, 1f);
        Refresh();
    }

    public void Release()
    {
        autoHeld = false;
        Refresh();
    }

    /// <summary>True while <see cref="Press"/> holds it (whether or not it is available).</summary>
    public bool IsHeldByAutopilot => autoHeld;

    /// <summary>Reads the sources and updates <see cref="isPressed"/> and <see cref="Value"/>.</summary>
    public void Refresh()
    {
        float v = 0f;
        if (IsAvailable)
        {
            if (Button is { IsHeld: true }) v = 1f;
            if (autoHeld) v = MathF.Max(v, autoValue);
            if (Action is { } action && Actions is { } input) v = MathF.Max(v, input.GetValue(action));
        }
        bool pressed = v > 0f;
        Value = v;
        if (pressed != isPressed)
        {
            isPressed = pressed;
            ApplyLook();
        }
    }

    private IActionInput? Actions => actions ??= SceneObject.Engine?.GetService<IActionInput>();

    /// <summary>Tints the image for holds the button cannot see (keys, autopilot) and hides a control the scheme leaves out.</summary>
    private void ApplyLook()
    {
        if (Button?.Image is not { } image) return;
        if (!colorTaken)
        {
            baseColor = image.Color;
            colorTaken = true;
        }
        bool tint = isPressed && !(Button?.IsPressed ?? false);
        var color = tint ? baseColor * new Color(0.78f, 0.78f, 0.78f) : baseColor;
        image.Color = shownByScheme ? color : color with { A = 0f };
        image.RaycastTarget = shownByScheme;
    }

    protected internal override void OnCreated()
    {
        button = null;
        actions = null;
        if (Button is { } b) b.Navigable = false;
    }

    protected internal override void OnUpdate() => Refresh();

    protected internal override void OnDisabled()
    {
        isPressed = false;
        Value = 0f;
        ApplyLook();
    }
}
