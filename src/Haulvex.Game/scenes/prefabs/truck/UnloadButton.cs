using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The dump truck's unload button: a card above the driving pedals holding one wide UNLOAD button,
/// hidden until the truck has arrived (the truck's controller shows the card), and gone again once
/// pressed. Shown, it takes the key focus, so Enter presses it as a tap does.
/// </summary>
public static class UnloadButton
{
    public const string Name = "Unload Button";

    /// <summary>Builds the hidden card on <paramref name="canvas"/>; its button's click runs <paramref name="unload"/>.</summary>
    public static SceneObject Build(Canvas canvas, Action unload)
    {
        var card = UiFactory.Panel(canvas, "Unload Card", new Vector2(300f, 112f), Sprite.Panel(cornerRadius: 22f));
        card.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 150f), UiAnchors.Bottom);
        var button = UiFactory.Button(card, Name, "UNLOAD", UiIcons.ArrowUp, new Vector2(260f, 80f), UiPalette.Accent);
        // One press unloads; the card goes, so it cannot be pressed twice or stand over the result panel.
        button.OnClick.AddListener(() =>
        {
            card.SceneObject.SetActive(false);
            unload();
        });
        button.Rect().Place(UiAnchors.Center, Vector2.Zero, UiAnchors.Center);
        LocalizedText.Attach(button.Label!, "unload.button");
        card.SceneObject.AddComponent<FocusWhenShown>().Target = button;
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }
}
