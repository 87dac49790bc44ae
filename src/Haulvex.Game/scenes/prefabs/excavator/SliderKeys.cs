using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Works a spring-centred lever slider from two input actions, as a finger would: pressing
/// <see cref="lowAction"/> presses the slider and pushes it <see cref="travel"/> below its centre,
/// <see cref="highAction"/> as far above; letting go releases it (its own spring takes it back).
/// A slider that is hidden, not interactable or under a modal panel takes no keys.
/// </summary>
public sealed class SliderKeys : Component
{
    public Slider slider = null!;
    public string lowAction = "";
    public string highAction = "";
    public float centre = 0.5f;
    public float travel = 0.42f;

    private string? held;

    protected override void OnUpdate()
    {
        if (Engine.GetService<IActionInput>() is not { } input) return;
        if (held is not null)
        {
            if (!input.IsHeld(held) || !Usable) Release();
            return;
        }
        if (!Usable) return;
        if (input.WasPressed(lowAction)) Press(lowAction, centre - travel);
        else if (input.WasPressed(highAction)) Press(highAction, centre + travel);
    }

    protected override void OnDisabled()
    {
        if (held is not null) Release();
    }

    private bool Usable => slider.Exists() && slider.IsActiveAndEnabled && slider.Interactable
        && !(Engine.GetService<UiSystem>() is { } ui && ui.IsUnderModal(slider));

    private void Press(string action, float value)
    {
        held = action;
        slider.OnPress.Invoke();
        slider.Value = value;
    }

    private void Release()
    {
        held = null;
        slider.OnRelease.Invoke();
    }
}
