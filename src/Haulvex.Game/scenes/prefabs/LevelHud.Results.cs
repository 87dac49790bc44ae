using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

// The complete and failed panels. Each is a full-screen rectangle that waits off to the right
// (offsets 1521, 30 and 1521, 0, as the result panel's slide expects) and slides in when shown;
// its dimmer and card are its content, kept off until then.
public sealed partial class LevelHud
{
    private static readonly Vector2 ResultButtonSize = new(184f, 68f);

    private void BuildResults(RectTransform root, gameManager gm, Sounds sounds)
    {
        var results = UiFactory.Element(root, "Results");

        var complete = ResultPanel(results, "Level Complete", complete: true, sounds, out var card);
        card.Rect().SizeDelta = new Vector2(660f, 392f);
        Emblem(card, UiIcons.Check, UiPalette.Go, 116f);
        Title(card, "hud.complete.title", 96f, 38);
        Subtitle(card, "hud.complete.message", 142f);
        var next = Painted(card, "Next", NextLook, new Vector2(220f, 68f), gm.nextLevelClick);
        next.DefaultFocus = true;
        var restart = Painted(card, "Restart", RestartLook, ResultButtonSize, gm.restartClick);
        var menu = Painted(card, "Menu", MenuLook, ResultButtonSize, gm.mainMenuClick);
        Row(142f, 16f, next, restart, menu);
        BuildRateUs(card, gm);
        CompleteButtons = [next, restart, menu];
        Complete = complete;

        var fail = ResultPanel(results, "Level Failed", complete: false, sounds, out card);
        card.Rect().SizeDelta = new Vector2(600f, 320f);
        Emblem(card, UiIcons.Cross, UiPalette.Stop, 116f);
        Title(card, "hud.failed.title", 96f, 38);
        Subtitle(card, "hud.failed.message", 142f);
        var retry = Painted(card, "Restart", RestartLook, new Vector2(230f, 68f), gm.restartClick);
        retry.DefaultFocus = true;
        var failMenu = Painted(card, "Menu", MenuLook, new Vector2(200f, 68f), gm.mainMenuClick);
        Row(58f, 20f, retry, failMenu);
        FailButtons = [retry, failMenu];
        Fail = fail;

        gm.lvlComplete = Complete;
        gm.lvlFail = Fail;
    }

    private static LevelCompleteTransition ResultPanel(RectTransform parent, string name, bool complete, Sounds sounds, out Image card)
    {
        var rect = UiFactory.Element(parent, name);
        rect.SetStretch(Vector2.Zero, Vector2.One,
            new Vector2(LevelCompleteTransition.FirstSlideStart, 30f), new Vector2(LevelCompleteTransition.FirstSlideStart, 0f));
        var panel = rect.SceneObject.AddComponent<LevelCompleteTransition>();
        panel.levelComplete = complete;

        var content = UiFactory.Element(rect, "Content");
        Modal(content, "Dimmer", new Vector2(640f, 380f), out card, new Vector2(0f, 6f));
        var reveal = rect.SceneObject.AddComponent<ResultPanelReveal>();
        reveal.panel = panel;
        reveal.content = content.SceneObject;
        reveal.sound = complete ? sounds.Success : sounds.Failure;
        reveal.whoosh = sounds.Whoosh;
        return panel;
    }

    private static Text Subtitle(Component card, string key, float fromTop)
    {
        var line = Say(card, "Message", key, 22, UiPalette.TextMuted);
        line.Wrap = false;
        line.MinFontSize = 14;
        line.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(24f, -fromTop - 16f), new Vector2(-24f, -fromTop + 16f));
        return line;
    }

    /// <summary>The rate-us strip at the bottom of the complete card (hidden for good once rated).</summary>
    private void BuildRateUs(Image card, gameManager gm)
    {
        var strip = UiFactory.Panel(card, "Rate Us", new Vector2(612f, 66f), Sprite.Rounded(UiPalette.PanelInset, 16f));
        strip.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 22f));
        var star = UiFactory.Icon(strip, "Star", UiIcons.Star, new Vector2(32f, 32f), UiPalette.Accent);
        star.Rect().Place(UiAnchors.Left, new Vector2(18f, 0f));
        var line = Say(strip, "Line", "hud.rate.message", 19, alignment: TextAlignment.MiddleLeft);
        line.Wrap = false;
        line.MinFontSize = 12;
        line.Rect().SetStretch(Vector2.Zero, Vector2.One, new Vector2(64f, 0f), new Vector2(-160f, 0f));
        var rate = Act(strip, "Rate", "hud.rate.button", UiIcons.Star, new Vector2(132f, 48f), UiPalette.Accent, gm.Rate_Us, 20);
        rate.Rect().Place(UiAnchors.Right, new Vector2(-10f, 0f));
        RateUs = strip.SceneObject;
        gm.RateUs_PAnel = RateUs;
    }
}
