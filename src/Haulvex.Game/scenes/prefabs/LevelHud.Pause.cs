/*
 * Builds the pause card: three painted buttons in a column and a table of controls beside them.
 * BuildPause makes the buttons and passes the level's control groups to BuildControlsTable, which
 * filters ControlRows, sizes the rows to fit and leaves the key and pad cells empty. A
 * ControlsSummary component receives those cells together with each row's action names. The panel
 * is hidden once built and then handed to the game manager.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Platform.Input;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

// The pause panel: resume, restart and menu on the left, the controls on the right. The card sits a
// little right of centre so the medium-rectangle banner (bottom-left, shown while paused) stays clear.
public sealed partial class LevelHud
{
    private static readonly Vector2 PauseCardSize = new(800f, 470f);

    /// <summary>The rows of the controls table: English, Chinese, the actions described, the group.</summary>
    private static readonly (string Key, string Actions, HudControls Group)[] ControlRows =
    [
        ("hud.controls.gas", $"{BindingTable.Gas},{BindingTable.Brake}", HudControls.Driving),
        ("hud.controls.steer", $"{BindingTable.Left},{BindingTable.Right}", HudControls.Driving),
        ("hud.controls.handbrake", BindingTable.Handbrake, HudControls.Driving),
        ("hud.controls.fork", $"{BindingTable.ForkUp},{BindingTable.ForkDown}", HudControls.Forklift),
        ("hud.controls.spread", $"{BindingTable.Spread},{BindingTable.Close}", HudControls.Forklift),
        ("hud.controls.boom", $"{BindingTable.BoomUp},{BindingTable.BoomDown}", HudControls.Excavator),
        ("hud.controls.arm", $"{BindingTable.ArmIn},{BindingTable.ArmOut}", HudControls.Excavator),
        ("hud.controls.bucket", $"{BindingTable.BucketIn},{BindingTable.BucketOut}", HudControls.Excavator),
        ("hud.controls.swing", $"{BindingTable.SwingLeft},{BindingTable.SwingRight}", HudControls.Excavator),
        ("hud.controls.camera", BindingTable.Camera, HudControls.Driving),
        ("hud.controls.map", BindingTable.Map, HudControls.Driving),
        ("hud.controls.pause", BindingTable.Pause, HudControls.Driving),
        ("hud.controls.reset", BindingTable.Reset, HudControls.Driving),
    ];

    private void BuildPause(RectTransform root, gameManager gm, LevelHudOptions options)
    {
        var panel = Modal(root, "Pause Panel", PauseCardSize, out var card, new Vector2(50f, 6f));
        var title = Title(card, "hud.pause.title", 44f, 38);
        title.Alignment = TextAlignment.MiddleLeft;

        var size = new Vector2(264f, 70f);
        var resume = Painted(card, "Resume", ResumeLook, size, gm.resumeClick);
        resume.DefaultFocus = true;
        var restart = Painted(card, "Restart", RestartLook, size, gm.restartClick);
        var menu = Painted(card, "Menu", MenuLook, size, gm.mainMenuClick);
        // Tops are 88 apart at 96, 184 and 272, so 70-high buttons leave gaps of 18 and the last
        // ends at 342 on the 470-high card. They end 290 from the left, short of the table at 314.
        for (int i = 0; i < 3; i++)
            new[] { resume, restart, menu }[i].Rect().Place(UiAnchors.TopLeft, new Vector2(26f, -96f - i * 88f));
        BuildControlsTable(card, options.Controls);

        ResumeButton = resume;
        // BuildChineseLanguage picks these by index, so the order resume, restart, menu matters.
        PauseButtons = [resume, restart, menu];
        PausePanel = panel.SceneObject;
        PausePanel.SetActive(false);
        gm.pausePanel = PausePanel;
    }

    private static void BuildControlsTable(Image card, HudControls groups)
    {
        var well = UiFactory.Image(card, "Controls", Sprite.Rounded(UiPalette.PanelInset, 16f));
        // On the 800 by 470 card these insets leave a well of 462 by 360.
        well.Rect().SetStretch(Vector2.Zero, Vector2.One, new Vector2(314f, 24f), new Vector2(-24f, -86f));
        var heading = Say(well, "Heading", "hud.controls.title", 18, UiPalette.Accent, TextAlignment.MiddleLeft);
        heading.Bold = true;
        heading.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(18f, -40f), new Vector2(-18f, -10f));
        var keyboardHead = Say(well, "Keyboard", "hud.controls.keyboard", 15, UiPalette.TextMuted, TextAlignment.MiddleLeft);
        keyboardHead.Rect().SetStretch(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(196f, -40f), new Vector2(340f, -10f));
        var padHead = Say(well, "Gamepad", "hud.controls.gamepad", 15, UiPalette.TextMuted, TextAlignment.MiddleLeft);
        padHead.Rect().SetStretch(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(346f, -40f), new Vector2(460f, -10f));

        // Keeps a row when its group shares a bit with the level's groups, in table order. Driving
        // alone gives 7 rows, with the fork 9, with the excavator 11.
        var rows = ControlRows.Where(r => (r.Group & groups) != 0).ToArray();
        // wellHeight repeats the height that follows from the card size and the well's insets;
        // change it together with them or the rows will no longer fit. top leaves room for the
        // headings, bottom for the mouse line.
        const float top = 46f, bottom = 34f, wellHeight = 360f;
        // 280 units are left for rows. Seven rows could have 40 each and are capped at 38; nine
        // get about 31.1, eleven about 25.5. With no rows the divisor is 1 and the cap applies.
        float rowHeight = MathF.Min(38f, (wellHeight - top - bottom) / MathF.Max(1, rows.Length));
        // Steps the text down with the row: 38 gives size 18, 31.1 gives 17 and 25.5 gives 15.
        int fontSize = rowHeight >= 34f ? 18 : rowHeight >= 28f ? 17 : 15;
        var keyboard = new Text[rows.Length];
        var pad = new Text[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            // Offsets run downwards from the well's top, so they are negative: with 38-high rows
            // the second spans -84 to -122.
            float y = -top - i * rowHeight;
            if (i % 2 == 0)
            {
                // Shades every other row, beginning with the first. It is made before the row's
                // texts so that it lies under them.
                var stripe = UiFactory.Image(well, "Row " + (i + 1), Sprite.Rounded(UiPalette.PanelLight.WithAlpha(0.35f), 8f));
                stripe.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(10f, y - rowHeight), new Vector2(-10f, y));
            }
            var action = Say(well, "Action " + (i + 1), rows[i].Key, fontSize, alignment: TextAlignment.MiddleLeft);
            Cell(action, 18f, 190f, y, rowHeight);
            // The cell is left empty for ControlsSummary to fill; its left edge, 196, matches the
            // keyboard heading, as 346 does for the gamepad.
            keyboard[i] = UiFactory.Label(well, "Keys " + (i + 1), "", fontSize, UiPalette.Accent, TextAlignment.MiddleLeft);
            keyboard[i].Bold = true;
            Cell(keyboard[i], 196f, 340f, y, rowHeight);
            pad[i] = UiFactory.Label(well, "Pad " + (i + 1), "", fontSize, UiPalette.Text, TextAlignment.MiddleLeft);
            Cell(pad[i], 346f, 452f, y, rowHeight);
        }
        var mouse = Say(well, "Mouse", "hud.controls.mouse", 14, UiPalette.TextMuted, TextAlignment.MiddleLeft);
        mouse.Rect().SetStretch(Vector2.Zero, new Vector2(1f, 0f), new Vector2(18f, 8f), new Vector2(-18f, 30f));

        var summary = well.SceneObject.AddComponent<ControlsSummary>();
        // The three arrays are parallel: entry i of each belongs to the same visible row, so all
        // must come from the filtered rows and not from ControlRows.
        summary.rowActions = rows.Select(r => r.Actions).ToArray();
        summary.keyboardTexts = keyboard;
        summary.padTexts = pad;
    }

    /// <summary>
    /// Pins a text to the well's top-left corner, with left and right measured from the well's left
    /// edge and top as a negative offset. Text too wide for its column shrinks, down to size 10,
    /// instead of wrapping into the next row.
    /// </summary>
    private static void Cell(Text text, float left, float right, float top, float height)
    {
        text.Wrap = false;
        text.MinFontSize = 10;
        text.Rect().SetStretch(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(left, top - height), new Vector2(right, top));
    }
}
