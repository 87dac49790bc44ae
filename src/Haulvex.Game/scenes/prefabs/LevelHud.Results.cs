/*
 * Builds the two end-of-level panels on one shared frame. ResultPanel makes the sliding rectangle,
 * its hidden-until-shown content and the reveal with its sounds, and returns the transition plus
 * the card to fill. BuildResults then puts the run summary and rating strip on the complete card
 * and the reason line on the failed one, and gives both transitions to the game manager. The
 * button arrays it leaves behind are read later when the Chinese looks are wired.
 */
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
        // Replaces the 640 by 380 that ResultPanel gives each card, since the complete card has to
        // hold the stars, record lines and rating strip.
        card.Rect().SizeDelta = new Vector2(660f, 484f);
        Emblem(card, UiIcons.Check, UiPalette.Go, 116f);
        Title(card, "hud.complete.title", 96f, 38);
        Subtitle(card, "hud.complete.message", 142f);
        BuildRunSummary(card, gm);
        var next = Painted(card, "Next", NextLook, new Vector2(220f, 68f), gm.nextLevelClick);
        next.DefaultFocus = true;
        var restart = Painted(card, "Restart", RestartLook, ResultButtonSize, gm.restartClick);
        var menu = Painted(card, "Menu", MenuLook, ResultButtonSize, gm.mainMenuClick);
        Row(142f, 16f, next, restart, menu);
        BuildRateUs(card, gm);
        // BuildChineseLanguage reads this array by position: next, restart, menu.
        CompleteButtons = [next, restart, menu];
        Complete = complete;

        // The card variable is reused: from here on it is the failed card, so everything for the
        // complete card has to be added above.
        var fail = ResultPanel(results, "Level Failed", complete: false, sounds, out card);
        card.Rect().SizeDelta = new Vector2(600f, 320f);
        Emblem(card, UiIcons.Cross, UiPalette.Stop, 116f);
        Title(card, "hud.failed.title", 96f, 38);
        Subtitle(card, "hud.failed.message", 142f);
        BuildFailReason(card, gm);
        var retry = Painted(card, "Restart", RestartLook, new Vector2(230f, 68f), gm.restartClick);
        retry.DefaultFocus = true;
        var failMenu = Painted(card, "Menu", MenuLook, new Vector2(200f, 68f), gm.mainMenuClick);
        Row(58f, 20f, retry, failMenu);
        FailButtons = [retry, failMenu];
        Fail = fail;

        gm.lvlComplete = Complete;
        gm.lvlFail = Fail;
    }

    /// <summary>
    /// Makes the parts both outcomes share. The complete flag is passed to the transition and
    /// chooses between the success and failure sounds.
    /// </summary>
    private static LevelCompleteTransition ResultPanel(RectTransform parent, string name, bool complete, Sounds sounds, out Image card)
    {
        var rect = UiFactory.Element(parent, name);
        // The same x offset on both corners moves the full-width rectangle right without changing
        // its width; the lower corner's y of 30 makes it 30 shorter than its parent.
        rect.SetStretch(Vector2.Zero, Vector2.One,
            new Vector2(LevelCompleteTransition.FirstSlideStart, 30f), new Vector2(LevelCompleteTransition.FirstSlideStart, 0f));
        var panel = rect.SceneObject.AddComponent<LevelCompleteTransition>();
        panel.levelComplete = complete;

        // A child of its own, so the visible part can be switched off while the transition and
        // reveal on the parent stay active.
        var content = UiFactory.Element(rect, "Content");
        var dimmer = Modal(content, "Dimmer", new Vector2(640f, 380f), out card, new Vector2(0f, 6f));
        var still = dimmer.SceneObject.AddComponent<OverlayHoldsStill>();
        still.slider = rect;
        still.card = card.Rect();
        var reveal = rect.SceneObject.AddComponent<ResultPanelReveal>();
        reveal.panel = panel;
        reveal.content = content.SceneObject;
        reveal.sound = complete ? sounds.Success : sounds.Failure;
        reveal.whoosh = sounds.Whoosh;
        return panel;
    }

    /// <summary>
    /// Under the complete card's message: the stars the run earned, the run's time and hits, and the
    /// line against the level's records; with the run clock and the record keeper behind them.
    /// </summary>
    private void BuildRunSummary(Image card, gameManager gm)
    {
        // The clock and record keeper live on the game manager's object, not on the card, because
        // the card's content is off during play and they would be inactive with it.
        RunClock = gm.SceneObject.AddComponent<LevelRunClock>();
        RunClock.manager = gm;
        RecordKeeper = gm.SceneObject.AddComponent<LevelRecordKeeper>();
        RecordKeeper.manager = gm;
        RecordKeeper.clock = RunClock;

        // The width, 138, is what the stars take up: centres at -48, 0 and 48 with 42-wide icons
        // reach from -69 to 69.
        var row = UiFactory.Element(card, "Stars", new Vector2(3 * 46f, 44f));
        row.Place(UiAnchors.Top, new Vector2(0f, -188f), UiAnchors.Center);
        var stars = new Image[3];
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i] = UiFactory.Icon(row, "Star " + (i + 1), UiIcons.Star, new Vector2(42f, 42f), ClearRecordView.StarOff);
            // The middle star (i = 1) stands 4 higher than its neighbours. All start in the unlit
            // colour, and ClearRecordView is given them below.
            stars[i].Rect().Place(UiAnchors.Center, new Vector2((i - 1) * 48f, i == 1 ? 4f : 0f), UiAnchors.Center);
        }

        var line = DetailLine(card, "Run Summary", 230f, 24, UiPalette.Text);
        line.Bold = true;
        var summary = line.SceneObject.AddComponent<RunSummaryText>();
        summary.clock = RunClock;
        summary.line = line;
        RunSummary = line;

        var best = DetailLine(card, "Record Line", 264f, 20, UiPalette.TextMuted);
        best.Bold = true;
        // The view sits on the record line but also holds the stars and the target line, so one
        // component has all the texts and icons that depend on the record keeper.
        var view = best.SceneObject.AddComponent<ClearRecordView>();
        view.keeper = RecordKeeper;
        view.stars = stars;
        view.line = best;
        view.target = DetailLine(card, "Star Target", 292f, 18, UiPalette.TextMuted);
        RecordLine = best;
        StarIcons = stars;
    }

    /// <summary>The failed card's line that says why the level ended, under the message.</summary>
    private void BuildFailReason(Image card, gameManager gm)
    {
        // Centred 186 below the top, its box covers 170 to 202 and clears the message above, which
        // ends at 158.
        var line = DetailLine(card, "Fail Reason", 186f, 22, UiPalette.Stop);
        line.Bold = true;
        var reason = line.SceneObject.AddComponent<FailReasonText>();
        reason.manager = gm;
        reason.line = line;
        FailReasonLine = line;
    }

    /// <summary>A one-line text across a card, its centre <paramref name="fromTop"/> below the card's top.</summary>
    private static Text DetailLine(Component card, string name, float fromTop, int fontSize, Color color)
    {
        var line = UiFactory.Label(card, name, "", fontSize, color);
        line.Wrap = false;
        line.MinFontSize = 14;
        // Offsets are negative because they hang from the card's top edge: fromTop 230 gives -246
        // and -214, a 32-high box centred on 230. Wide text shrinks to size 14 at the least.
        line.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(24f, -fromTop - 16f), new Vector2(-24f, -fromTop + 16f));
        return line;
    }

    /// <summary>
    /// Has the same box as DetailLine, but its words come from a text key through Say, whereas
    /// DetailLine starts empty for a component to fill.
    /// </summary>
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
        // The text starts at 64, after the star that ends at 50, and stops 160 from the right, 18
        // short of the button, which takes up 142 there.
        line.Rect().SetStretch(Vector2.Zero, Vector2.One, new Vector2(64f, 0f), new Vector2(-160f, 0f));
        var rate = Act(strip, "Rate", "hud.rate.button", UiIcons.Star, new Vector2(132f, 48f), UiPalette.Accent, gm.Rate_Us, 20);
        rate.Rect().Place(UiAnchors.Right, new Vector2(-10f, 0f));
        RateUs = strip.SceneObject;
        // The manager gets the whole strip, so hiding it takes the star, line and button away
        // together.
        gm.RateUs_PAnel = RateUs;
    }
}
