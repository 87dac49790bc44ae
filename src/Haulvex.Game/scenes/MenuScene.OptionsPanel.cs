/*
 * Builds the options panel and returns its root together with the three images that show the
 * sound, vibration and steering state. OptionRow makes the inset rows for sound, vibration,
 * steering and graphics, while BuildVolumeRow lays out its own row with two sliders. Toggles,
 * steering arrows, language and navigation call handlers on mainMenu, whereas the volume and
 * graphics controls call components placed on their own rows. Some texts come ready from
 * MenuSceneTexts and others are bound by key through Localized. Rows have fixed heights and
 * offsets, so resizing one means moving those below it.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes;

// The options panel: sound and vibration toggles, the steering scheme with previous and next, the
// volumes, the language, the graphics preset and the way to the controls screen.
public static partial class MenuScene
{
    /// <summary>
    /// The returned images let the caller swap sprites when a setting changes. The sprites assigned
    /// during building are only starting pictures: sound on, vibration off and scheme 1, not values
    /// read from the stored settings.
    /// </summary>
    private static (SceneObject Panel, Image Sound, Image Vibration, Image Control) BuildOptionsPanel(
        RectTransform canvas, mainMenu menu, Looks looks, MenuSceneTexts t, string name)
    {
        var root = PanelRoot(canvas, name, UiPalette.Overlay, active: false);
        var panel = UiFactory.Panel(root, "Panel", new Vector2(660f, 700f));
        panel.Rect().AnchoredPosition = new Vector2(0f, -10f);

        var gear = UiFactory.Icon(panel, "Gear", UiIcons.Gear, new Vector2(44f, 44f), UiPalette.Accent);
        gear.Rect().Place(UiAnchors.Top, new Vector2(-110f, -30f), new Vector2(0.5f, 1f));
        var title = MenuSceneArt.Heading(panel, "Title", t.OptionsTitle, 40, new Vector2(260f, 48f), UiPalette.Accent, TextAlignment.MiddleLeft);
        title.Rect().Place(UiAnchors.Top, new Vector2(40f, -28f), new Vector2(0.5f, 1f));

        // Offsets count down from the panel's top and give a row's centre. Sound covers -81 to
        // -167, vibration -181 to -267, steering -280 to -400, the volumes -410 to -500 and
        // graphics -517 to -593. The bottom buttons begin at -606, so there is little room for
        // another row.
        var sound = OptionRow(panel, t.Sound, UiIcons.SoundOn, -124f);
        var soundToggle = UiFactory.Button(sound, "Sound toggle", size: new Vector2(150f, 70f), onClick: menu.togglesoundButtonClick);
        soundToggle.Image!.Sprite = looks.On;
        soundToggle.Rect().Place(UiAnchors.Right, new Vector2(-40f, 0f), UiAnchors.Right);
        FocusFirst(root, soundToggle);

        var vibration = OptionRow(panel, t.Vibration, UiIcons.Vibration, -224f);
        var vibrationToggle = UiFactory.Button(vibration, "Vibration toggle", size: new Vector2(150f, 70f), onClick: menu.togglevibrationButtonClick);
        vibrationToggle.Image!.Sprite = looks.Off;
        vibrationToggle.Rect().Place(UiAnchors.Right, new Vector2(-40f, 0f), UiAnchors.Right);
        // Sits on the root, outside the row it refers to, so it stays active if that row is
        // switched off.
        var vibrationRow = root.SceneObject.AddComponent<VibrationRow>();
        vibrationRow.row = vibration.SceneObject;
        vibrationRow.above = sound;
        // Half of the 100 between the two rows' centres: a sound row moved down by 50 sits at
        // -174, the middle of the space both rows take.
        vibrationRow.shift = 50f;

        var steering = OptionRow(panel, t.Steering, UiIcons.SteeringWheel, -340f, 120f);
        var next = UiFactory.RoundButton(steering, "Next control", UiIcons.ArrowRight, 60f, UiPalette.Accent, menu.nextControlClick);
        next.Rect().Place(UiAnchors.Right, new Vector2(-40f, 12f), UiAnchors.Right);
        // Uses index 1, as the caption below does. Both lists must keep the schemes in the same
        // order, or picture and name would disagree.
        var picture = UiFactory.Image(steering, "Control picture", looks.Controls[1], new Vector2(112f, 80f));
        picture.Rect().Place(UiAnchors.Right, new Vector2(-114f, 12f), UiAnchors.Right);
        var prev = UiFactory.RoundButton(steering, "Previous control", UiIcons.ArrowLeft, 60f, UiPalette.Accent, menu.prevControlClick);
        // From the right edge, next covers 40 to 100, the picture 114 to 226 and previous 240 to
        // 300, leaving gaps of 14. The caption is centred at 170, under the middle of the picture.
        prev.Rect().Place(UiAnchors.Right, new Vector2(-240f, 12f), UiAnchors.Right);
        var caption = UiFactory.Label(steering, "Scheme name", t.SchemeNames[1], 20, UiPalette.TextMuted, size: new Vector2(240f, 26f));
        caption.Rect().Place(UiAnchors.Right, new Vector2(-50f, -44f), UiAnchors.Right);
        var schemeCaption = caption.SceneObject.AddComponent<ControlSchemeCaption>();
        schemeCaption.Target = caption;
        schemeCaption.Names = t.SchemeNames;

        BuildVolumeRow(panel);

        // The language: the chosen one's name; a press moves to the next and opens the menu in it.
        var choice = LanguageChoice.Stored(menu.Engine);
        var language = UiFactory.Button(panel, "Language", "", UiIcons.Next, new Vector2(190f, 56f), UiPalette.PanelLight, menu.nextLanguageClick, 22);
        // The key is chosen once, from the choice stored at build time, and NameKeys needs an
        // entry for each choice that can be stored.
        Localized(language.Label!, LanguageChoice.NameKeys[choice]);
        language.Rect().Place(UiAnchors.TopRight, new Vector2(-30f, -24f), UiAnchors.TopRight);

        BuildGraphicsRow(panel);

        var back = UiFactory.Button(panel, "Back", t.Back, UiIcons.ArrowLeft, new Vector2(240f, 70f), UiPalette.Go, menu.backtoMenuClick, 30);
        back.Rect().Place(UiAnchors.Bottom, new Vector2(-135f, 24f), new Vector2(0.5f, 0f));
        var controls = UiFactory.Button(panel, "Controls", "", UiIcons.Gear, new Vector2(240f, 70f), UiPalette.Accent, menu.controlsClick, 28);
        Localized(controls.Label!, "menu.options.controls");
        controls.Rect().Place(UiAnchors.Bottom, new Vector2(135f, 24f), new Vector2(0.5f, 0f));

        return (root.SceneObject, soundToggle.Image!, vibrationToggle.Image!, picture);
    }

    /// <summary>The music and effects volumes side by side, each a slider between a step down and a step up.</summary>
    private static void BuildVolumeRow(Image panel)
    {
        var row = UiFactory.Image(panel, "Volume row", Sprite.Rounded(UiPalette.PanelInset, 16f));
        // Anchored to the panel's top edge with 30 of margin at each side, so the row is 600 wide
        // and 90 high, the height of its cells.
        row.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(30f, -500f), new Vector2(-30f, -410f));
        (string Name, string Key, string Label)[] volumes =
        [
            ("Music", AudioMix.MusicVolumeKey, "menu.options.music"),
            ("Effects", AudioMix.EffectsVolumeKey, "menu.options.effects"),
        ];
        for (int i = 0; i < volumes.Length; i++)
        {
            var (name, key, label) = volumes[i];
            var cell = UiFactory.Element(row, name + " volume", new Vector2(290f, 90f));
            // The cells are 290 wide and start at 6 and 300, so the second ends at 590, inside the
            // row. A third volume would not fit.
            cell.Place(UiAnchors.Left, new Vector2(6f + i * 294f, 0f), UiAnchors.Left);
            var caption = Localized(UiFactory.Label(cell, "Name", "", 22, UiPalette.Text, TextAlignment.MiddleCenter, new Vector2(200f, 28f)), label);
            caption.Bold = true;
            caption.Rect().Place(UiAnchors.Top, new Vector2(0f, -4f), new Vector2(0.5f, 1f));
            var slider = UiFactory.Slider(cell, name + " slider", new Vector2(170f, 36f), value: 1f);
            slider.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 10f), new Vector2(0.5f, 0f));
            // Has to exist before the step buttons, which take its methods as their handlers. The
            // key decides which stored volume this cell controls; the slider's value of 1 is only
            // what it is built with.
            var option = cell.SceneObject.AddComponent<VolumeOption>();
            option.key = key;
            option.slider = slider;
            var down = UiFactory.RoundButton(cell, name + " down", UiIcons.ArrowLeft, 40f, UiPalette.PanelLight, option.StepDown);
            // From the cell's middle the slider reaches 85 to each side and the step buttons cover
            // 92 to 132, so widening the slider by more than 14 makes them overlap.
            down.Rect().Place(UiAnchors.Bottom, new Vector2(-112f, 8f), new Vector2(0.5f, 0f));
            var up = UiFactory.RoundButton(cell, name + " up", UiIcons.ArrowRight, 40f, UiPalette.PanelLight, option.StepUp);
            up.Rect().Place(UiAnchors.Bottom, new Vector2(112f, 8f), new Vector2(0.5f, 0f));
        }
    }

    /// <summary>The graphics preset: its name on a button that moves to the next preset.</summary>
    private static void BuildGraphicsRow(Image panel)
    {
        var row = OptionRow(panel, "Graphics", UiIcons.Camera, -555f, 76f);
        // OptionRow takes plain text, so its label is found again by the object name "Name" and
        // bound to a key. Renaming that child in OptionRow would make this lookup fail with a null
        // reference.
        Localized(row.Transform.Find("Name")!.SceneObject.GetComponent<Text>()!, "menu.options.graphics");
        var option = row.SceneObject.AddComponent<GraphicsOption>();
        var button = UiFactory.Button(row, "Graphics choice", "", UiIcons.Next, new Vector2(220f, 56f), UiPalette.PanelLight, option.Next, 24);
        button.Rect().Place(UiAnchors.Right, new Vector2(-40f, 0f), UiAnchors.Right);
        // The button needs option.Next and the option needs the button's label, so the component
        // is added first and receives the label last.
        option.label = button.Label!;
    }

    /// <summary>One row of the options panel: an inset with an icon and a name on the left.</summary>
    private static RectTransform OptionRow(Image panel, string label, string icon, float top, float height = 86f)
    {
        // The label is also part of the object's name, so for rows labelled from MenuSceneTexts
        // the name depends on the texts passed in. Don't look rows up by it.
        var row = UiFactory.Image(panel, label + " row", Sprite.Rounded(UiPalette.PanelInset, 16f));
        // Despite its name, top is the row's vertical centre: -340 with a height of 120 gives
        // edges at -400 and -280. The width follows the panel, less 30 at each side.
        row.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(30f, top - height * 0.5f), new Vector2(-30f, top + height * 0.5f));
        var glyph = UiFactory.Icon(row, "Icon", icon, new Vector2(38f, 38f), UiPalette.Accent);
        glyph.Rect().Place(UiAnchors.Left, new Vector2(26f, 0f), UiAnchors.Left);
        var name = UiFactory.Label(row, "Name", label, 30, UiPalette.Text, TextAlignment.MiddleLeft, new Vector2(240f, 44f));
        name.Bold = true;
        // The icon ends at 26 + 38 = 64, so the name starts 14 after it.
        name.Rect().Place(UiAnchors.Left, new Vector2(78f, 0f), UiAnchors.Left);
        return row.Rect();
    }
}
