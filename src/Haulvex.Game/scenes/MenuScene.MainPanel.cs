/*
 * Builds the first menu panel once per language: Build calls it with the English and then the
 * Chinese MenuSceneTexts and keeps each returned pair in its own mainMenu fields. The captions are
 * therefore fixed when the panel is built, and no LocalizedText is needed. Both copies share the
 * same mainMenu handlers and start active, and nothing here chooses between them.
 */
using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes;

// The main panel: the wordmark, Play with its hint hand, options, more games, share, privacy and exit.
public static partial class MenuScene
{
    private static (Platform.Core.SceneObject Panel, Platform.Core.SceneObject Hand) BuildMainPanel(
        RectTransform canvas, mainMenu menu, MenuSceneTexts t, string name)
    {
        // Clear, so the yard shows through; it still takes the pointer so its buttons take the focus.
        var panel = PanelRoot(canvas, name, Color.Clear, active: true);

        // A plate behind the title keeps it readable over the sky.
        var plate = UiFactory.Image(panel, "Title plate", Sprite.Rounded(UiPalette.PanelInset.WithAlpha(0.62f), 26f), new Vector2(560f, 196f));
        // The plate reaches from 24 to 220 below the top edge. The wordmark starts at 26 and the
        // subtitle ends at 194, so another line of text needs a taller plate.
        plate.Rect().Place(UiAnchors.TopLeft, new Vector2(24f, -24f), UiAnchors.TopLeft);

        var wordmark = MenuSceneArt.Wordmark(panel, 108, new Vector2(520f, 116f));
        wordmark.Alignment = TextAlignment.MiddleLeft;
        wordmark.Rect().Place(UiAnchors.TopLeft, new Vector2(44f, -26f), UiAnchors.TopLeft);
        var rule = UiFactory.Image(panel, "Rule", Sprite.Pill(UiPalette.Accent), new Vector2(120f, 8f));
        rule.Rect().Place(UiAnchors.TopLeft, new Vector2(50f, -146f), UiAnchors.TopLeft);
        var subtitle = MenuSceneArt.Heading(panel, "Subtitle", t.Subtitle, 26, new Vector2(620f, 34f), alignment: TextAlignment.MiddleLeft);
        subtitle.Rect().Place(UiAnchors.TopLeft, new Vector2(50f, -160f), UiAnchors.TopLeft);

        var play = UiFactory.Button(panel, "Play", t.Play, UiIcons.Play, new Vector2(430f, 128f), UiPalette.Accent, menu.playClick, fontSize: 58);
        play.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 128f), new Vector2(0.5f, 0f));
        // Each language copy marks its own Play button, since the focus marker sits on the panel
        // it belongs to.
        FocusFirst(panel, play);
        // The hint is 96 square and centred at (170, 96), so it reaches up to 144. Play starts at
        // 128 and ends at x 215, which puts the fingertip over its lower right corner. Move both
        // together.
        var hand = HandHint(panel, "Play hint", UiAnchors.Bottom, new Vector2(170f, 96f));

        // These positions are circle centres. With the default diameter of 92 and a pitch of 130,
        // neighbouring circles are 38 apart, and each caption is centred 18 below its circle.
        RoundWithCaption(panel, "Options", UiIcons.Gear, t.Options, UiAnchors.BottomLeft, new Vector2(84f, 150f), menu.optionClick);
        RoundWithCaption(panel, "More games", UiIcons.Star, t.MoreGames, UiAnchors.BottomLeft, new Vector2(214f, 150f), menu.moreClick);
        RoundWithCaption(panel, "Share", UiIcons.ArrowUp, t.Share, UiAnchors.BottomLeft, new Vector2(344f, 150f), menu.shareClick);

        var privacy = UiFactory.Button(panel, "Privacy", t.Privacy, size: new Vector2(220f, 52f), fill: UiPalette.PanelLight,
            onClick: menu.privacypolicylink, fontSize: 22);
        privacy.Rect().Place(UiAnchors.BottomRight, new Vector2(-28f, 18f), UiAnchors.BottomRight);

        var exit = UiFactory.RoundButton(panel, "Exit", UiIcons.Cross, 76f, UiPalette.Stop, menu.ExitBtnClick);
        exit.Rect().Place(UiAnchors.TopRight, new Vector2(-30f, -30f), UiAnchors.TopRight);

        // The hand is returned apart from the panel so that the menu can address it on its own as
        // playhand or playhandChinese.
        return (panel.SceneObject, hand);
    }
}
