/*
 * Builds three full-canvas pieces of the menu and returns their scene objects for the caller to
 * show and hide. The exit and lock dialogs both start from the Dialog helper, which gives a root
 * and a panel, then add texts and buttons wired to the mainMenu handlers and name one button for
 * first focus. The loading panel has no buttons: it starts active and carries a slider bar driven
 * by its own component. Most texts are bound to a key through Localized, while the lock message is
 * handed back so that its text can be replaced.
 */
using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes;

// The exit dialog, the lock pop-up and the loading panel (each one object for both languages).
public static partial class MenuScene
{
    private static SceneObject BuildExitDialog(RectTransform canvas, mainMenu menu)
    {
        var (root, panel) = Dialog(canvas, "Exit panel", new Vector2(600f, 330f));
        var title = MenuSceneArt.Heading(panel, "Title", "", 42, new Vector2(540f, 54f), UiPalette.Accent);
        Localized(title, "menu.quit.title");
        title.Rect().Place(UiAnchors.Top, new Vector2(0f, -30f), new Vector2(0.5f, 1f));
        var message = UiFactory.Label(panel, "Message", "", 26, UiPalette.Text, size: new Vector2(540f, 80f));
        Localized(message, "menu.quit.message");
        message.Rect().AnchoredPosition = new Vector2(0f, 10f);

        var yes = UiFactory.Button(panel, "Yes", "", UiIcons.Check, new Vector2(220f, 76f), UiPalette.Stop, menu.ExitYesClick);
        Localized(yes.Label!, "menu.quit.yes");
        yes.Rect().Place(UiAnchors.Bottom, new Vector2(-130f, 30f), new Vector2(0.5f, 0f));
        var no = UiFactory.Button(panel, "No", "", UiIcons.Cross, new Vector2(220f, 76f), UiPalette.Go, menu.ExitNoClick);
        Localized(no.Label!, "menu.quit.no");
        no.Rect().Place(UiAnchors.Bottom, new Vector2(130f, 30f), new Vector2(0.5f, 0f));
        // No is passed as the first focus although Yes is built before it, so a confirm press on
        // opening doesn't land on the quitting choice.
        FocusFirst(root, no);
        return root.SceneObject;
    }

    /// <summary>
    /// Returns the message along with the dialog because one dialog serves several lock reasons;
    /// ComingSoonMessage is only the text it is built with.
    /// </summary>
    private static (SceneObject Dialog, Text Message) BuildLockDialog(RectTransform canvas, mainMenu menu)
    {
        var (root, panel) = Dialog(canvas, "Level lock dialog", new Vector2(640f, 360f));
        var badge = UiFactory.Image(panel, "Lock", Sprite.Circle(UiPalette.Accent) with { Shadow = true }, new Vector2(96f, 96f));
        // The badge hangs from its top edge, 48 above the panel's top. Being 96 high, it stands
        // half outside the panel, so a new size needs an offset of half that size.
        badge.Rect().Place(UiAnchors.Top, new Vector2(0f, 48f), new Vector2(0.5f, 1f));
        UiFactory.Icon(badge, "Glyph", UiIcons.Lock, new Vector2(54f, 54f), UiPalette.TextOnAccent);

        // The messages carry size markup written for a small base size; the scale keeps their emphasis.
        var message = UiFactory.Label(panel, "Message", mainMenu.ComingSoonMessage, 30, UiPalette.Text, size: new Vector2(580f, 150f));
        message.MarkupSizeScale = 2.25f;
        message.LineSpacing = 1.15f;
        message.Rect().AnchoredPosition = new Vector2(0f, 26f);

        var ok = UiFactory.Button(panel, "OK", GameText.Get(GameText.English, "menu.lock.ok"), UiIcons.Check, new Vector2(220f, 76f), UiPalette.Go, menu.CloseLockDialog);
        ok.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 30f), new Vector2(0.5f, 0f));
        FocusFirst(root, ok);
        return (root.SceneObject, message);
    }

    private static SceneObject BuildLoadingPanel(RectTransform canvas)
    {
        // Built active, unlike the mode, options and controls panels, so it is already showing
        // when the menu has been built.
        var root = PanelRoot(canvas, "Loading panel", Palette.Night, active: true);
        var glow = UiFactory.Image(root, "Glow", Sprite.Circle(UiPalette.PanelLight.WithAlpha(0.35f)), new Vector2(900f, 900f));
        glow.Rect().AnchoredPosition = new Vector2(0f, 40f);
        var wordmark = MenuSceneArt.Wordmark(root, 120, new Vector2(900f, 130f));
        wordmark.Rect().AnchoredPosition = new Vector2(0f, 90f);
        var loading = MenuSceneArt.Heading(root, "Loading", "", 30, new Vector2(600f, 40f));
        Localized(loading, "menu.loading");
        loading.Rect().AnchoredPosition = new Vector2(0f, -6f);

        // The bar fills for a second and then hides itself (OFF_LoadingPanel); the tip stays.
        var barObject = UiFactory.Element(root, "Loading bar", new Vector2(560f, 24f));
        barObject.AnchoredPosition = new Vector2(0f, -58f);
        var track = UiFactory.Image(barObject, "Track", Sprite.Pill(UiPalette.PanelInset) with { Border = UiPalette.PanelBorder, BorderWidth = 2f });
        var fillArea = UiFactory.Element(track, "Fill area");
        fillArea.Stretch(4f);
        var fill = UiFactory.Image(fillArea, "Fill", Sprite.Pill(UiPalette.Accent));
        var slider = barObject.SceneObject.AddComponent<Slider>();
        // The slider serves as a progress display only, so the player must not be able to drag it
        // or move it with the keys.
        slider.Interactable = false;
        slider.FillRect = fill.Rect();
        // Starts the bar empty without raising the change event.
        slider.SetValueWithoutNotify(0f);
        // The component sits on the bar's object, not on the root. Track and fill are children of
        // that object and vanish with it, while the wordmark, the loading text and the tip hang
        // from the root and remain.
        var panel = barObject.SceneObject.AddComponent<OFF_LoadingPanel>();
        panel.handler = slider;

        var tip = UiFactory.Label(root, "Tip", "", 24, UiPalette.TextMuted, size: new Vector2(1000f, 36f));
        Localized(tip, "menu.loading.tip");
        tip.Rect().AnchoredPosition = new Vector2(0f, -130f);
        return root.SceneObject;
    }
}
