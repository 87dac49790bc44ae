using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

// The HUD's building blocks: labels and buttons in the stored language, cards, modal dialogs, badges.
public sealed partial class LevelHud
{
    /// <summary>A label with the text of <paramref name="key"/> in the stored language (English until the scene starts).</summary>
    private static Text Say(Component parent, string name, string key, int fontSize,
        Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter, Vector2? size = null)
    {
        var text = UiFactory.Label(parent, name, "", fontSize, color, alignment, size);
        LocalizedText.Attach(text, key);
        return text;
    }

    /// <summary>A raised button with an icon and the text of <paramref name="key"/> as its label.</summary>
    private static Button Act(Component parent, string name, string key, string? icon, Vector2 size,
        Color fill, Action? onClick = null, int fontSize = 28)
    {
        var button = UiFactory.Button(parent, name, GameText.Get(GameText.English, key), icon, size, fill, onClick, fontSize);
        LocalizedText.Attach(button.Label!, key);
        return button;
    }

    /// <summary>
    /// A raised button whose icon and label are painted by its sprite (the result and pause panels'
    /// buttons, whose Chinese looks the level's chineseLanguage swaps in). A script taps it by name.
    /// </summary>
    private static Button Painted(Component parent, string name, Sprite look, Vector2 size, Action? onClick = null)
    {
        var button = UiFactory.Button(parent, name, null, look.IconName, size, look.Fill, onClick);
        button.Image!.Sprite = look;
        return button;
    }

    /// <summary>A full-screen dimmer that blocks taps, and the keys of what is under it, with a centred card on it.</summary>
    private static Image Modal(RectTransform parent, string name, Vector2 cardSize, out Image card, Vector2? cardOffset = null)
    {
        var dimmer = UiFactory.Overlay(parent, name);
        dimmer.SceneObject.AddComponent<ModalPanel>();
        card = UiFactory.Panel(dimmer, "Card", cardSize, Sprite.Panel(cornerRadius: 26f));
        card.Rect().AnchoredPosition = cardOffset ?? Vector2.Zero;
        return dimmer;
    }

    /// <summary>A round emblem with an icon, centred on the top edge of a card.</summary>
    private static Image Emblem(Component card, string icon, Color fill, float diameter)
    {
        var emblem = UiFactory.Image(card, "Emblem", Sprite.Circle(fill, Color.White, 5f) with { Shadow = true }, new Vector2(diameter, diameter));
        emblem.Rect().Place(UiAnchors.Top, Vector2.Zero, UiAnchors.Center);
        UiFactory.Icon(emblem, "Icon", icon, new Vector2(diameter * 0.52f, diameter * 0.52f), Sprite.InkOn(fill));
        return emblem;
    }

    /// <summary>A bold title across a card, its centre <paramref name="fromTop"/> below the card's top.</summary>
    private static Text Title(Component card, string key, float fromTop, int fontSize = 36, Color? color = null)
    {
        var title = Say(card, "Title", key, fontSize, color ?? UiPalette.Text);
        title.Bold = true;
        title.Wrap = false;
        title.MinFontSize = fontSize / 2;
        title.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(24f, -fromTop - fontSize * 0.75f), new Vector2(-24f, -fromTop + fontSize * 0.75f));
        return title;
    }

    /// <summary>Lays out buttons side by side, centred, their centres <paramref name="fromBottom"/> above the card's bottom.</summary>
    private static void Row(float fromBottom, float gap, params Button[] buttons)
    {
        float width = buttons.Sum(b => b.Rect().Width) + gap * (buttons.Length - 1);
        float x = -width / 2f;
        foreach (var b in buttons)
        {
            float w = b.Rect().Width;
            b.Rect().Place(UiAnchors.Bottom, new Vector2(x + w / 2f, fromBottom), UiAnchors.Center);
            x += w + gap;
        }
    }
}
