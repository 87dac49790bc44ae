/*
 * Builds the key-binding screen and returns its ControlsScreen component for the caller to open.
 * BuildControlsPanel lays out one row per name in BindingTable.ActionNames, using Header for the
 * column titles and BindingButton for the two buttons of each row. A press on a binding button
 * calls back into the screen with its row index and device, so the index is the link between the
 * action names and both button arrays. The screen's fields are filled in last, once the widgets
 * exist.
 */
using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes;

// The controls screen: every action in two columns, each with a keyboard and a gamepad binding
// button, a status line saying what a press did, and reset and back at the bottom.
public static partial class MenuScene
{
    /// <summary>
    /// The last row of a column is centred at -112 - 12 * 36 = -544 and ends at -560, 16 above the
    /// status line's top at -576, so a fourteenth row would run into it. A third column would start
    /// at 1224, beyond the 1220 wide panel, which caps the layout at 26 actions.
    /// </summary>
    private const int ControlRowsPerColumn = 13;
    private const float ControlRowStep = 36f;

    private static ControlsScreen BuildControlsPanel(RectTransform canvas, mainMenu menu)
    {
        var root = PanelRoot(canvas, "Controls panel", UiPalette.Overlay, active: false);
        var panel = UiFactory.Panel(root, "Panel", new Vector2(1220f, 690f));
        var title = Localized(MenuSceneArt.Heading(panel, "Title", "", 36, new Vector2(500f, 44f), UiPalette.Accent, TextAlignment.MiddleCenter), "controls.title");
        title.Rect().Place(UiAnchors.Top, new Vector2(0f, -28f), new Vector2(0.5f, 1f));

        var screen = root.SceneObject.AddComponent<ControlsScreen>();
        var actions = BindingTable.ActionNames;
        var keyboard = new Button[actions.Count];
        var pad = new Button[actions.Count];
        // Runs once per started column: 13 actions give one pair of headers, 14 give two.
        for (int column = 0; column * ControlRowsPerColumn < actions.Count; column++)
        {
            float left = 24f + column * 600f;
            Header(panel, "controls.keyboard", left + 250f);
            Header(panel, "controls.gamepad", left + 420f);
        }
        for (int i = 0; i < actions.Count; i++)
        {
            // The press handlers capture this copy. They would otherwise share the loop variable,
            // and each button would pass actions.Count after the loop.
            int row = i;
            // Integer division picks the column and the remainder picks the row: action 15 lands
            // in column 1, row 2, at left 624 and top -184.
            float left = 24f + i / ControlRowsPerColumn * 600f;
            float top = -112f - i % ControlRowsPerColumn * ControlRowStep;
            var name = Localized(UiFactory.Label(panel, actions[i] + " name", "", 20, UiPalette.Text, TextAlignment.MiddleLeft, new Vector2(240f, 32f)), ControlsScreen.ActionNameKeys[actions[i]]);
            name.Rect().Place(UiAnchors.TopLeft, new Vector2(left, top), new Vector2(0f, 0.5f));
            keyboard[i] = BindingButton(panel, actions[i] + " key", left + 250f, top, () => screen.BeginCapture(row, pad: false));
            pad[i] = BindingButton(panel, actions[i] + " pad", left + 420f, top, () => screen.BeginCapture(row, pad: true));
        }
        // Needs at least one action name, since an empty table leaves no first button to index.
        FocusFirst(root, keyboard[0]);

        var status = UiFactory.Label(panel, "Status", "", 20, UiPalette.TextMuted, TextAlignment.MiddleCenter, new Vector2(1160f, 30f));
        status.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 84f), new Vector2(0.5f, 0f));

        var reset = UiFactory.Button(panel, "Reset controls", "", UiIcons.Restart, new Vector2(300f, 58f), UiPalette.PanelLight, screen.ResetToDefaults, 24);
        Localized(reset.Label!, "controls.reset");
        reset.Rect().Place(UiAnchors.Bottom, new Vector2(-170f, 16f), new Vector2(0.5f, 0f));
        var back = UiFactory.Button(panel, "Controls back", "", UiIcons.ArrowLeft, new Vector2(240f, 58f), UiPalette.Go, menu.closeControlsClick, 26);
        Localized(back.Label!, "menu.options.back");
        back.Rect().Place(UiAnchors.Bottom, new Vector2(170f, 16f), new Vector2(0.5f, 0f));

        // All three arrays share one order, which is the row number given to BeginCapture.
        screen.actions = actions.ToArray();
        screen.keyboardButtons = keyboard;
        screen.padButtons = pad;
        screen.status = status;
        return screen;
    }

    private static void Header(Image panel, string key, float left)
    {
        // The key also names the object, so headers in different columns share a name and can't be
        // told apart by it.
        var header = Localized(UiFactory.Label(panel, key, "", 18, UiPalette.Accent, TextAlignment.MiddleCenter, new Vector2(160f, 26f)), key);
        header.Bold = true;
        header.Rect().Place(UiAnchors.TopLeft, new Vector2(left, -80f), new Vector2(0f, 0.5f));
    }

    private static Button BindingButton(Image panel, string name, float left, float top, Action onClick)
    {
        var button = UiFactory.Button(panel, name, "—", size: new Vector2(160f, 32f), fill: UiPalette.PanelLight, onClick: onClick, fontSize: 18);
        button.Rect().Place(UiAnchors.TopLeft, new Vector2(left, top), new Vector2(0f, 0.5f));
        return button;
    }
}
