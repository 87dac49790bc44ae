/*
 * Assembles a widget gallery from UiFactory calls with hand-set positions. Build makes the canvas,
 * the title and the "UI" button, then hands one shared "Panels" element to four builder methods,
 * each of which starts with Panel for a headed frame and fills it. After that the gallery runs on
 * listeners that capture the builders' local variables, and on AxisReadout, a component that polls
 * the joystick at each update. Texts are looked up by key in both languages through En, Zh and
 * Both. The panel positions and sizes depend on one another, so resizing one means moving its
 * neighbours.
 */
using System.Globalization;
using System.Numerics;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes;

/// <summary>
/// A canvas that shows every UI widget and every icon, labelled in English and Chinese: buttons in
/// each colour and state, level buttons open and locked, round HUD buttons, a slider, a progress
/// bar, a radial timer, two levers, the joystick and a dialog with size and colour markup. Every
/// control works; the "UI" button hides the panels to show the scene behind them. The top-right
/// corner is left free for the scene's minimap.
/// </summary>
public static class ShowcaseWidgets
{
    /// <summary>
    /// The order here is the order on screen: BuildIcons fills its grid row by row from this array.
    /// The 30 entries make five full rows of six; a 31st would open a sixth row starting 390 below
    /// the top of a panel that is 392 high.
    /// </summary>
    private static readonly (string Icon, string Key)[] IconNames =
    [
        (UiIcons.Pause, "showcase.icon.pause"), (UiIcons.Play, "showcase.icon.play"), (UiIcons.Resume, "showcase.icon.resume"),
        (UiIcons.Restart, "showcase.icon.restart"), (UiIcons.Menu, "showcase.icon.menu"), (UiIcons.Home, "showcase.icon.home"),
        (UiIcons.Next, "showcase.icon.next"), (UiIcons.Camera, "showcase.icon.camera"), (UiIcons.Lock, "showcase.icon.lock"),
        (UiIcons.Gear, "showcase.icon.gear"), (UiIcons.Check, "showcase.icon.check"), (UiIcons.Cross, "showcase.icon.cross"),
        (UiIcons.Star, "showcase.icon.star"), (UiIcons.ArrowLeft, "showcase.icon.left"), (UiIcons.ArrowRight, "showcase.icon.right"),
        (UiIcons.ArrowUp, "showcase.icon.up"), (UiIcons.ArrowDown, "showcase.icon.down"), (UiIcons.ForkUp, "showcase.icon.forkup"),
        (UiIcons.ForkDown, "showcase.icon.forkdown"), (UiIcons.Spread, "showcase.icon.spread"), (UiIcons.Close, "showcase.icon.close"),
        (UiIcons.Hand, "showcase.icon.hand"), (UiIcons.SoundOn, "showcase.icon.soundon"), (UiIcons.SoundOff, "showcase.icon.soundoff"),
        (UiIcons.Vibration, "showcase.icon.vibration"), (UiIcons.SteeringWheel, "showcase.icon.wheel"), (UiIcons.Gas, "showcase.icon.gas"),
        (UiIcons.Brake, "showcase.icon.brake"), (UiIcons.Tilt, "showcase.icon.tilt"), (UiIcons.Map, "showcase.icon.map"),
    ];

    /// <summary>
    /// Only BuildButtons is given the engine, because its level buttons write to the log when
    /// clicked.
    /// </summary>
    public static Canvas Build(Engine engine)
    {
        var canvas = UiFactory.Canvas(engine, "Widgets canvas", sortOrder: 10);
        // Parent of the four panels. The title and the "UI" button hang from the canvas instead,
        // so the button stays on screen to bring the panels back after it has hidden them.
        var panels = UiFactory.Element(canvas, "Panels");

        // The colour tag wraps only the Chinese half, so the English half keeps the label's own
        // colour.
        var title = UiFactory.Label(canvas, "Title", En("showcase.title") + "  <color=#FFBE1E>" + Zh("showcase.title") + "</color>", 34, alignment: TextAlignment.MiddleLeft, size: new Vector2(480, 52));
        title.Bold = true;
        title.Shadow = true;
        title.Rect().Place(UiAnchors.TopLeft, new Vector2(28, -18));
        var hide = UiFactory.Button(canvas, "Toggle UI", "UI", UiIcons.Gear, new Vector2(112, 48), UiPalette.PanelLight, fontSize: 24);
        // The title starts at 28 and is 480 wide, so it ends at 508; starting at 520 leaves a gap
        // of 12.
        hide.Rect().Place(UiAnchors.TopLeft, new Vector2(520, -20));
        hide.OnClick.AddListener(() => panels.SceneObject.SetActive(!panels.SceneObject.ActiveSelf));

        BuildButtons(panels, engine);
        BuildIcons(panels);
        BuildDialog(panels);
        BuildControls(panels);
        return canvas;
    }

    /// <summary>
    /// Places a panel by its lower-left corner. The heading is anchored to the top edge and
    /// stretches with the width, inset 22 on both sides and running from 8 to 46 below the top, so
    /// callers start their own content about 50 down.
    /// </summary>
    private static Image Panel(RectTransform parent, string name, string heading, Vector2 lowerLeft, Vector2 size)
    {
        var panel = UiFactory.Panel(parent, name, size);
        panel.Rect().Place(UiAnchors.BottomLeft, lowerLeft);
        var header = UiFactory.Label(panel, "Heading", heading, 24, UiPalette.Accent, TextAlignment.MiddleLeft);
        header.Bold = true;
        header.Rect().SetStretch(new Vector2(0, 1), Vector2.One, new Vector2(22, -46), new Vector2(-22, -8));
        return panel;
    }

    // ---- buttons ------------------------------------------------------------------------------

    private static void BuildButtons(RectTransform parent, Engine engine)
    {
        // This panel ends at 24 + 340 = 364 across and 24 + 604 = 628 up. The icons and dialog
        // start at 380, the controls at 896, which keeps gaps of 16 between the columns.
        var panel = Panel(parent, "Buttons panel", Both("showcase.buttons", "  "), new Vector2(24, 24), new Vector2(340, 604));
        var size = new Vector2(296, 58);
        (string Name, string Label, string Icon, Color Fill)[] rows =
        [
            ("Play", Both("showcase.play", "  "), UiIcons.Play, UiPalette.Accent),
            ("Next", Both("showcase.next", "  "), UiIcons.Next, UiPalette.Go),
            ("Restart", Both("showcase.restart", "  "), UiIcons.Restart, UiPalette.Stop),
            ("Menu", Both("showcase.menu", "  "), UiIcons.Menu, UiPalette.PanelLight),
            ("Locked", Both("showcase.locked", "  "), UiIcons.Lock, UiPalette.Locked),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            var b = UiFactory.Button(panel, rows[i].Name, rows[i].Label, rows[i].Icon, size, rows[i].Fill, fontSize: 26);
            // Rows are 58 high at a pitch of 68, which leaves gaps of 10. The fifth starts at -332
            // and ends at -390, just above the level buttons at -402.
            b.Rect().Place(UiAnchors.Top, new Vector2(0, -60 - i * 68));
            // The match is on the row's Name, not its translated label, so renaming that row would
            // leave the button clickable.
            if (rows[i].Name == "Locked") b.Interactable = false;
        }

        // Level buttons: three open, two locked (lock look, label hidden, click switched off).
        var locked = Sprite.Button(UiPalette.Locked, UiIcons.Lock);
        for (int i = 0; i < 5; i++)
        {
            var level = UiFactory.Button(panel, "Level " + (i + 1), (i + 1).ToString(CultureInfo.InvariantCulture), size: new Vector2(50, 50), fontSize: 26);
            // Five buttons of 50 at a pitch of 60 start at 22, 82, 142, 202 and 262, ending at 312
            // inside the 340 panel. The two rows of round buttons below use the same columns.
            level.Rect().Place(UiAnchors.TopLeft, new Vector2(22 + i * 60, -402));
            level.PressedColor = UiPalette.Stop;
            // The lambda needs its own copy. A for loop has one i for all its passes, and it
            // stands at 5 when the loop ends, so using i + 1 inside the lambda would log level 6
            // for whichever button was clicked.
            int number = i + 1;
            level.OnClick.AddListener(() => engine.Log.Info("showcase: level " + number.ToString(CultureInfo.InvariantCulture)));
            if (i >= 3)
            {
                level.Image!.Sprite = locked;
                // Index 0 means the log listener added above, so this must come after AddListener.
                // Interactable is left alone here, unlike on the "Locked" row.
                level.OnClick.SetListenerEnabled(0, false);
                // The lock sprite takes the place of the number, so levels 4 and 5 would otherwise
                // show both.
                level.Label!.Enabled = false;
            }
        }

        // Round HUD buttons; the sound button toggles its look.
        var roundIcons = new[] { UiIcons.Pause, UiIcons.Camera, UiIcons.Map, UiIcons.SoundOn, UiIcons.Vibration };
        for (int i = 0; i < roundIcons.Length; i++)
        {
            var round = UiFactory.RoundButton(panel, "Round " + roundIcons[i], roundIcons[i], 52f);
            round.Rect().Place(UiAnchors.TopLeft, new Vector2(22 + i * 60, -468));
            if (roundIcons[i] == UiIcons.SoundOn)
            {
                var on = Sprite.RoundButton(null, UiIcons.SoundOn);
                var off = Sprite.RoundButton(UiPalette.Stop, UiIcons.SoundOff);
                // The sprite itself records the state, with no separate flag: `on` is followed by
                // `off`, and any other sprite by `on`.
                round.OnClick.AddListener(() => round.Image!.Sprite = round.Image.Sprite == on ? off : on);
            }
        }

        // Driving controls as the vehicle panels use them.
        (string Icon, Color? Fill)[] drive =
        [
            (UiIcons.Gas, UiPalette.Go), (UiIcons.Brake, UiPalette.Stop), (UiIcons.ForkUp, null), (UiIcons.ForkDown, null), (UiIcons.SteeringWheel, null),
        ];
        for (int i = 0; i < drive.Length; i++)
        {
            var b = UiFactory.RoundButton(panel, "Drive " + drive[i].Icon, drive[i].Icon, 52f, drive[i].Fill);
            b.Rect().Place(UiAnchors.TopLeft, new Vector2(22 + i * 60, -532));
        }
    }

    // ---- icons --------------------------------------------------------------------------------

    private static void BuildIcons(RectTransform parent)
    {
        var panel = Panel(parent, "Icons panel", Both("showcase.icons", "  "), new Vector2(380, 24), new Vector2(500, 392));
        const int columns = 6;
        for (int i = 0; i < IconNames.Length; i++)
        {
            var (icon, key) = IconNames[i];
            var cell = UiFactory.Element(panel, "Icon " + icon, new Vector2(76, 66));
            // Remainder gives the column and integer division the row. Icon 8 lands in column 2 of
            // row 1, at (22 + 154, -50 - 68) = (176, -118).
            cell.Place(UiAnchors.TopLeft, new Vector2(22 + i % columns * 77, -50 - i / columns * 68));
            var image = UiFactory.Icon(cell, "Glyph", icon, new Vector2(32, 32));
            image.Rect().Place(UiAnchors.Top, new Vector2(0, -2));
            var label = UiFactory.Label(cell, "Name", Both(key, "\n"), 13, UiPalette.TextMuted, TextAlignment.LowerCenter);
            // Without wrapping, a long name keeps to its two lines, English above Chinese, instead
            // of adding a third to the strip of 30 at the foot of the cell.
            label.Wrap = false;
            label.LineSpacing = 1.1f;
            label.Rect().SetStretch(Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, 30));
        }
    }

    // ---- dialog with markup -------------------------------------------------------------------

    private static void BuildDialog(RectTransform parent)
    {
        // The icons panel below reaches 24 + 392 = 416, so 432 keeps the gap of 16, and 432 + 196
        // = 628 lines the top up with the buttons panel.
        var dialog = Panel(parent, "Dialog", Both("showcase.dialog", "  "), new Vector2(380, 432), new Vector2(500, 196));
        var message = UiFactory.Label(dialog, "Message",
            Both("showcase.unlock", "\n"),
            22, alignment: TextAlignment.MiddleLeft);
        message.LineSpacing = 1.08f;
        // The margins keep the text clear of its neighbours: 50 at the top for the heading, 150 on
        // the right for the OK button, which takes up 22 + 112 = 134.
        message.Rect().SetStretch(Vector2.Zero, Vector2.One, new Vector2(24, 16), new Vector2(-150, -50));
        var ok = UiFactory.Button(dialog, "OK", En("showcase.ok"), UiIcons.Check, new Vector2(112, 56), UiPalette.Go);
        ok.Rect().Place(UiAnchors.BottomRight, new Vector2(-22, 20));
        ok.DefaultFocus = true;
        var close = UiFactory.RoundButton(dialog, "Close", UiIcons.Cross, 40f, UiPalette.Stop);
        close.Rect().Place(UiAnchors.TopRight, new Vector2(-14, -12));
    }

    // ---- sliders, bars, levers, joystick ------------------------------------------------------

    private static void BuildControls(RectTransform parent)
    {
        // The top is at 24 + 424 = 448, lower than the other columns' 628, which leaves the space
        // above it free.
        var panel = Panel(parent, "Controls panel", Both("showcase.controls", "  "), new Vector2(896, 24), new Vector2(360, 424));

        // The 60% is written by hand and has to agree with the slider's starting value of 0.6
        // below, since the listener rewrites the text only when the value changes.
        var volumeLabel = UiFactory.Label(panel, "Volume label", Both("showcase.volume", " ") + "\n60%", 16, UiPalette.TextMuted, TextAlignment.MiddleLeft, new Vector2(100, 40));
        volumeLabel.Rect().Place(UiAnchors.TopLeft, new Vector2(24, -54));
        var volume = UiFactory.Slider(panel, "Volume", new Vector2(210, 40), value: 0.6f);
        volume.Rect().Place(UiAnchors.TopLeft, new Vector2(126, -54));
        // The whole text is rebuilt because the name and the percentage share one label.
        volume.OnValueChanged.AddListener(v => volumeLabel.Content = Both("showcase.volume", " ") + "\n" + Percent(v));

        var loadingLabel = UiFactory.Label(panel, "Loading label", Both("showcase.loading", "\n"), 16, UiPalette.TextMuted, TextAlignment.MiddleLeft, new Vector2(100, 40));
        loadingLabel.Rect().Place(UiAnchors.TopLeft, new Vector2(24, -102));
        var bar = UiFactory.ProgressBar(panel, "Loading bar", new Vector2(206, 24), 0.6f);
        // The returned image is the part that fills, so the bar as a whole is placed through its
        // parent.
        bar.Rect().Parent!.Place(UiAnchors.TopLeft, new Vector2(128, -110));
        volume.OnValueChanged.AddListener(v => bar.FillAmount = v);

        // A countdown dial: the radial fill drains clockwise.
        var dialBack = UiFactory.Image(panel, "Timer", Sprite.Circle(UiPalette.PanelInset, UiPalette.PanelBorder, 2f), new Vector2(60, 60));
        dialBack.Rect().Place(UiAnchors.TopLeft, new Vector2(24, -152));
        // At 48 against the backing's 60, the fill leaves a rim of the backing visible.
        var dial = UiFactory.Image(dialBack, "Timer fill", Sprite.Circle(UiPalette.Warning), new Vector2(48, 48));
        dial.FillMethod = FillMethod.Radial360;
        // The dial starts from its own value and follows the volume slider from the first change
        // onwards.
        dial.FillAmount = 0.7f;
        var seconds = UiFactory.Label(dialBack, "Seconds", "42", 20);
        seconds.Bold = true;
        seconds.Shadow = true;
        volume.OnValueChanged.AddListener(v => dial.FillAmount = v);
        var timerLabel = UiFactory.Label(panel, "Timer label", Both("showcase.timer", "\n"), 16, UiPalette.TextMuted, TextAlignment.MiddleLeft, new Vector2(80, 40));
        timerLabel.Rect().Place(UiAnchors.TopLeft, new Vector2(92, -162));

        // On and off looks of a toggle.
        var toggle = UiFactory.RoundButton(panel, "Toggle", UiIcons.Check, 48f, UiPalette.Go);
        toggle.Rect().Place(UiAnchors.TopLeft, new Vector2(188, -158));
        // Keeps the sprite the button was made with as the on look, so the first click finds it
        // equal and switches to offLook.
        var onLook = toggle.Image!.Sprite!;
        var offLook = Sprite.RoundButton(UiPalette.Locked, UiIcons.Cross);
        toggle.OnClick.AddListener(() => toggle.Image!.Sprite = toggle.Image.Sprite == onLook ? offLook : onLook);
        var star = UiFactory.Icon(panel, "Star", UiIcons.Star, new Vector2(40, 40), UiPalette.Accent);
        star.Rect().Place(UiAnchors.TopLeft, new Vector2(246, -162));
        var hand = UiFactory.Icon(panel, "Hand", UiIcons.Hand, new Vector2(40, 40), Color.White);
        hand.Rect().Place(UiAnchors.TopLeft, new Vector2(294, -162));

        // The joystick and two spring-centred levers.
        var stick = UiFactory.Joystick(panel, "Joystick", 150f);
        stick.Rect().Place(UiAnchors.BottomLeft, new Vector2(24, 40));
        var axes = UiFactory.Label(panel, "Axes", "H 0.00  V 0.00", 16, UiPalette.TextMuted, size: new Vector2(150, 22));
        axes.Rect().Place(UiAnchors.BottomLeft, new Vector2(24, 12));
        // The readout goes on the joystick's own object because it finds the stick with
        // GetComponent.
        stick.SceneObject.AddComponent<AxisReadout>().Label = axes;

        string[] levers = [Both("showcase.boom", " "), Both("showcase.arm", " ")];
        for (int i = 0; i < levers.Length; i++)
        {
            var lever = UiFactory.Slider(panel, "Lever " + i, new Vector2(44, 150), SliderDirection.BottomToTop, 0.5f, UiPalette.Go);
            lever.Rect().Place(UiAnchors.BottomLeft, new Vector2(214 + i * 72, 40));
            // Letting go returns the lever to the middle, the same 0.5 it starts with. Each pass
            // declares its own `lever`, so each listener resets its own slider.
            lever.OnRelease.AddListener(() => lever.Value = 0.5f);
            var name = UiFactory.Label(panel, "Lever label " + i, levers[i], 14, UiPalette.TextMuted, size: new Vector2(80, 22));
            // The label is 80 wide and the lever 44, so starting 18 further left centres it: 196 +
            // 40 = 214 + 22.
            name.Rect().Place(UiAnchors.BottomLeft, new Vector2(196 + i * 72, 12));
        }
    }

    /// <summary>The gallery shows every text in both languages: English, <paramref name="separator"/>, Chinese.</summary>
    private static string Both(string key, string separator) => En(key) + separator + Zh(key);

    /// <summary>
    /// The language is named in the call, which lets one label hold both translations.
    /// </summary>
    private static string En(string key) => GameText.Get(GameText.English, key);

    private static string Zh(string key) => GameText.Get(GameText.Chinese, key);

    /// <summary>
    /// Rounds before the cast, which would only cut off the fraction: 0.567 gives 57%, not 56%.
    /// Exact halves go to the even number, so 0.125 gives 12%.
    /// </summary>
    private static string Percent(float v) => ((int)MathF.Round(v * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>Shows the joystick's axes while they change.</summary>
    private sealed class AxisReadout : Component
    {
        /// <summary>
        /// Set by BuildControls right after the component is added; while it is null, OnUpdate does
        /// nothing.
        /// </summary>
        public Text? Label;
        /// <summary>
        /// NaN equals nothing, not even itself, so the first comparison fails and the first reading
        /// is written even when the stick rests at zero.
        /// </summary>
        private Vector2 shown = new(float.NaN);

        protected override void OnUpdate()
        {
            var stick = GetComponent<Joystick>();
            // Leaves before `shown` is touched, so a reading that could not be displayed is not
            // taken as displayed, and a resting stick costs no new string.
            if (stick is null || Label is null || stick.Value == shown) return;
            shown = stick.Value;
            // The invariant culture keeps a point as the decimal mark, and two fixed decimals
            // match the starting text: (0.256, -1) reads "H 0.26  V -1.00".
            Label.Content = string.Create(CultureInfo.InvariantCulture, $"H {shown.X:0.00}  V {shown.Y:0.00}");
        }
    }
}
