/*
 * Builds the top-left and top-centre parts of the level HUD and hands their objects to the level
 * controller. Build calls BuildStatus once, which makes the pause button and then the reminder
 * strip, the hits panel and the countdown. Layout is fixed arithmetic in canvas units with y
 * pointing up, so offsets down from the top are negative. After construction nothing here runs
 * again: the controller and the ObjectiveReminder component change the texts and visibility
 * through the references wired here.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

// The always-on corner of the HUD: pause button, objective reminder, truck hits, countdown.
public sealed partial class LevelHud
{
    /// <summary>
    /// Boxes start at x 104 and step by 38, so the fifth spans 256 to 288 in the 340-wide hits
    /// panel. A higher count has to fit that width too.
    /// </summary>
    public const int HitIconCount = 5;
    /// <summary>
    /// Also positions the hits panel, which moves down as this grows.
    /// </summary>
    public const float ReminderHeight = 126f;
    /// <summary>The reminder's top edge, canvas units below the top of the screen.</summary>
    public const float ReminderTop = 24f;
    public const int ReminderMinFontSize = 14;

    /// <summary>The hits panel's bottom strip, where the caption says what the boxes count.</summary>
    private const float HitsCaptionHeight = 26f;

    /// <summary>The line under the hit boxes that says what they count.</summary>
    public Text HitsCaption { get; private set; } = null!;

    /// <summary>
    /// Must run before Build fills LevelHudKeys, which takes PauseButton from here.
    /// </summary>
    private void BuildStatus(RectTransform root, gameManager gm, LevelHudOptions options)
    {
        var status = UiFactory.Element(root, "Status");

        PauseButton = UiFactory.RoundButton(status, "Pause", UiIcons.Pause, 72f, onClick: gm.pauseClick);
        PauseButton.Rect().Place(UiAnchors.TopLeft, new Vector2(20f, -20f));

        BuildReminder(status, gm, options);
        BuildHits(status, gm, options);
        BuildTimer(root, gm, options);
    }

    private void BuildReminder(RectTransform status, gameManager gm, LevelHudOptions options)
    {
        // Tall enough for the longest message (seven lines) at the smallest size, 14 canvas units (pixels at 1280×720).
        var strip = UiFactory.Panel(status, "Objective Reminder", new Vector2(420f, ReminderHeight), Sprite.Panel(cornerRadius: 16f));
        strip.Rect().Place(UiAnchors.TopLeft, new Vector2(104f, -ReminderTop));
        var button = strip.SceneObject.AddComponent<Button>();
        // LevelHudKeys sends Confirm to the objective panel's OK only while no button has the
        // focus, so the strip stays out of keyboard navigation.
        button.Navigable = false;
        // The goal arrow over a near goal high on the left would sit on the text.
        strip.SceneObject.AddComponent<PointerKeepOut>().whileHidden = true;
        var badge = UiFactory.Image(strip, "Badge", Sprite.Circle(UiPalette.Accent), new Vector2(40f, 40f));
        badge.Rect().Place(UiAnchors.Left, new Vector2(12f, 0f));
        UiFactory.Icon(badge, "Icon", options.ObjectiveIcon, new Vector2(24f, 24f), UiPalette.TextOnAccent);
        var text = UiFactory.Label(strip, "Message", "", 17, alignment: TextAlignment.MiddleLeft);
        text.MinFontSize = ReminderMinFontSize;
        text.LineSpacing = 1.05f;
        // The left inset of 62 clears the badge, which ends at 12 + 40 = 52. The 6-unit insets
        // leave 114 of the 126 units for the lines.
        text.Rect().SetStretch(Vector2.Zero, Vector2.One, new Vector2(62f, 6f), new Vector2(-14f, -6f));
        ObjectiveReminder = text;
        // The controller and the ObjectiveReminder share this one Text: an empty Content keeps the
        // strip hidden.
        gm.miniMapObj = text;

        // Sits on the status element, not on the strip, because its OnLateUpdate must keep running
        // while the strip is inactive in order to show it again. Its OnCreated subscribes to
        // button, so the fields have to be filled before that runs.
        var reminder = status.SceneObject.AddComponent<ObjectiveReminder>();
        reminder.manager = gm;
        reminder.strip = strip.SceneObject;
        reminder.message = text;
        reminder.button = button;
        strip.SceneObject.SetActive(false);
    }

    private void BuildHits(RectTransform status, gameManager gm, LevelHudOptions options)
    {
        // The title and the boxes on top, and under them, inside the panel, what the boxes count.
        var panel = UiFactory.Panel(status, "Hits Panel", new Vector2(340f, 76f), Sprite.Panel(cornerRadius: 14f));
        panel.RaycastTarget = false;
        // The strip ends at 24 + 126 = 150 and this panel starts at 162, a gap of 12. The 36
        // contains ReminderTop's 24, so change both together.
        panel.Rect().Place(UiAnchors.TopLeft, new Vector2(20f, -36f - ReminderHeight));
        HitsLabel = Say(panel, "Hits", "hud.hits.title", 18, Color.Green, TextAlignment.MiddleLeft);
        HitsLabel.Bold = true;
        HitsLabel.Wrap = false;
        HitsLabel.MinFontSize = 12;
        HitsLabel.Rect().SetStretch(Vector2.Zero, new Vector2(0f, 1f), new Vector2(16f, HitsCaptionHeight), new Vector2(96f, 0f));
        HitIcons = new Haulvex.Platform.Core.SceneObject[HitIconCount];
        for (int i = 0; i < HitIconCount; i++)
        {
            var icon = UiFactory.Image(panel, "Hit " + (i + 1), Sprite.Rounded(Color.White, 6f), new Vector2(32f, 20f), Color.Green);
            // Raising the centre by half the caption's height (13) centres the boxes in the space
            // above the caption. The step of 38 is the box's 32 plus a gap of 6.
            icon.Rect().Place(UiAnchors.Left, new Vector2(104f + i * 38f, HitsCaptionHeight * 0.5f));
            HitIcons[i] = icon.SceneObject;
        }
        var caption = Say(panel, "Caption", "hud.hits.caption", 15, UiPalette.TextMuted, TextAlignment.MiddleLeft);
        caption.Wrap = false;
        caption.MinFontSize = 12;
        caption.Rect().SetStretch(Vector2.Zero, new Vector2(1f, 0f), new Vector2(16f, 4f), new Vector2(-12f, HitsCaptionHeight));
        HitsCaption = caption;
        HitsPanel = panel.SceneObject;
        gm.hitsPanel = HitsPanel;
        // The panel is built and wired even when the option is off, so HitsPanel and HitIcons are
        // there for later use.
        HitsPanel.SetActive(options.ShowHitsPanel);
    }

    private void BuildTimer(RectTransform root, gameManager gm, LevelHudOptions options)
    {
        var panel = UiFactory.Panel(root, "Timer Panel", new Vector2(200f, 70f), Sprite.Panel(cornerRadius: 22f));
        panel.RaycastTarget = false;
        panel.Rect().Place(UiAnchors.Top, new Vector2(0f, -16f));
        var label = Say(panel, "Label", "hud.timer.title", 15, UiPalette.TextMuted);
        label.Bold = true;
        label.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -24f), new Vector2(0f, -5f));
        // Shows the same start value that Build gives the controller's CarBustedtimer, formatted
        // by the controller's own method.
        var countdown = UiFactory.Label(panel, "Countdown", gameManager.CountdownText(options.CountdownSeconds), 34, Color.White);
        countdown.Bold = true;
        countdown.Wrap = false;
        countdown.Rect().SetStretch(Vector2.Zero, Vector2.One, new Vector2(0f, 4f), new Vector2(0f, -18f));
        countdown.SceneObject.AddComponent<PulseAnimation>();
        TimerPanel = panel.SceneObject;
        TimerText = countdown;
        gm.timerPanel = TimerPanel;
        gm.timerText = countdown;
    }
}
