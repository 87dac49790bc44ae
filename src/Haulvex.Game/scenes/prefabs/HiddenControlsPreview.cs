using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Sits on a modal panel (the objective message) and, while the panel is up, draws the driving
/// buttons that <see cref="DrivingButtons.hide"/> took off the screen as dimmed copies where they
/// stand, so a message that names "the green pedal" or "the arrow buttons" points at something the
/// player sees. The copies take no hits and the buttons stay hidden, so nothing becomes pressable;
/// they go when the panel closes.
/// </summary>
public sealed class HiddenControlsPreview : Component
{
    public const string CopyName = "Dimmed Copy";

    private readonly List<Image> copies = new();

    protected override void OnLateUpdate()
    {
        var buttons = DrivingButtons.viewer?.uiButtons;
        if (buttons is null) return;
        foreach (var button in buttons)
        {
            if (!button.Exists() || button!.Image is not { IsDestroyed: false } image) continue;
            // Hidden by hide() (its image off) yet part of the steering scheme (not faded out by it).
            bool show = !image.Enabled && image.Color.A > 0f && button.SceneObject.ActiveInHierarchy;
            var copy = CopyOf(button, show);
            if (copy is null) continue;
            copy.SceneObject.SetActive(show);
            if (!show) continue;
            copy.Sprite = image.Sprite;
            copy.Color = image.Color * button.DisabledColor;
        }
    }

    protected override void OnDisabled()
    {
        foreach (var copy in copies)
            if (copy.Exists()) copy.SceneObject.SetActive(false);
    }

    /// <summary>The button's dimmed copy, made (under its face and label) the first time one is wanted.</summary>
    private Image? CopyOf(Button button, bool wanted)
    {
        var found = button.Transform.Find(CopyName)?.SceneObject.GetComponent<Image>();
        if (found is not null || !wanted) return found;
        var rect = UiFactory.Element(button, CopyName);
        rect.SetStretch(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        rect.Transform.SetSiblingIndex(0);
        var copy = rect.SceneObject.AddComponent<Image>();
        copy.RaycastTarget = false;
        copies.Add(copy);
        return copy;
    }
}
