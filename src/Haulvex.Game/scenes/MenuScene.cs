using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes;

/// <summary>
/// "Menu" (build index 1): the <see cref="mainMenu"/> with every panel in English and in Chinese —
/// main, mode selection with its three mode cards, level selection, options, the exit dialog, the
/// lock pop-up and the loading panel — over a 3D yard diorama, with the menu music, the advert
/// availability check and the advert service's object. The panels are built in the files
/// MenuScene.*.cs; this one wires them to the menu.
/// </summary>
public static partial class MenuScene
{
    public const string Name = "Menu";

    /// <summary>The sprites the menu swaps on its option displays and level buttons.</summary>
    private sealed class Looks
    {
        public readonly Sprite On = Sprite.Button(UiPalette.Go, UiIcons.Check);
        public readonly Sprite Off = Sprite.Button(UiPalette.Locked, UiIcons.Cross);
        public readonly Sprite[] Controls =
        [
            Sprite.Button(UiPalette.PanelLight, UiIcons.Gas),
            Sprite.Button(UiPalette.PanelLight, UiIcons.SteeringWheel),
            Sprite.Button(UiPalette.PanelLight, UiIcons.Tilt),
        ];
        public readonly Sprite LevelOpen = Sprite.Button(UiPalette.Accent);
        public readonly Sprite LevelLocked = Sprite.Button(UiPalette.Locked, UiIcons.Lock);
    }

    public static void Build(Engine engine)
    {
        // ---- adverts ----------------------------------------------------------------------------
        // The advert service's object starts inactive; the availability check switches it on, and the
        // service then outlives the menu (a later copy removes itself).
        var adService = engine.CreateObject("AdsCaller");
        adService.AddComponent<AdsCallerManager>();
        adService.SetActive(false);
        engine.CreateObject("PlayservicesChecker").AddComponent<PlayservicesChecker>().adServiceObject = adService;

        // ---- the menu controller and its sounds ----------------------------------------------
        var menuObject = engine.CreateObject("Main Menu");
        var menu = menuObject.AddComponent<mainMenu>();
        var click = engine.CreateObject("Button sound", menuObject.Transform).AddComponent<AudioSource>();
        click.Clip = AudioClipLibrary.Click;
        var music = engine.CreateObject("Background music", menuObject.Transform);
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.Clip = AudioClipLibrary.Music;
        musicSource.Loop = true;
        musicSource.PlayOnAwake = true;
        musicSource.Volume = 0.55f;
        music.SetActive(false);
        menu.buttonSound = click;
        menu.BkMusic = music;

        // ---- yard diorama ---------------------------------------------------------------------
        MenuDiorama.Build(engine);

        // ---- panels -------------------------------------------------------------------------------
        var looks = new Looks();
        menu.onSprite = looks.On;
        menu.offSprite = looks.Off;
        menu.controls = looks.Controls;

        var canvas = UiFactory.Canvas(engine, "Menu canvas").Rect();
        var main = BuildMainPanel(canvas, menu, MenuSceneTexts.English, "Main panel");
        var mainChinese = BuildMainPanel(canvas, menu, MenuSceneTexts.Chinese, "Main panel Chinese");
        menu.mainMenuPanel = main.Panel;
        menu.playhand = main.Hand;
        menu.mainMenuPanelChinese = mainChinese.Panel;
        menu.playhandChinese = mainChinese.Hand;

        menu.modeSelectionPanel = BuildModePanel(canvas, menu);

        var levels = BuildLevelPanel(canvas, menu, looks, MenuSceneTexts.English, "Level selection panel");
        var levelsChinese = BuildLevelPanel(canvas, menu, looks, MenuSceneTexts.Chinese, "Level selection panel Chinese");
        menu.levelSelectionPanel = levels.Panel;
        menu.LvlSelctBtnSCript = levels.Buttons;
        menu.lvlhand = levels.Hand;
        menu.levelSelectionPanelChinese = levelsChinese.Panel;
        menu.LvlSelctBtnSCriptChinese = levelsChinese.Buttons;
        menu.lvlhandChinese = levelsChinese.Hand;

        var options = BuildOptionsPanel(canvas, menu, looks, MenuSceneTexts.English, "Options panel");
        var optionsChinese = BuildOptionsPanel(canvas, menu, looks, MenuSceneTexts.Chinese, "Options panel Chinese");
        menu.optionsPanel = options.Panel;
        menu.soundSprite = options.Sound;
        menu.vibrationSprite = options.Vibration;
        menu.controlSprite = options.Control;
        menu.optionsPanelChinese = optionsChinese.Panel;
        menu.soundSpriteChinese = optionsChinese.Sound;
        menu.vibrationSpriteChinese = optionsChinese.Vibration;
        menu.controlSpriteChinese = optionsChinese.Control;

        menu.controlsScreen = BuildControlsPanel(canvas, menu);

        menu.ExitPanel = BuildExitDialog(canvas, menu);
        var lockDialog = BuildLockDialog(canvas, menu);
        menu.levelLockDialog = lockDialog.Dialog;
        menu.popUpGoText = lockDialog.Message;
        menu.LoadingPanel = BuildLoadingPanel(canvas);

        menu.shareToast = BuildToast(engine);
        ActivityIndicatorSpinner.Build(engine);
    }

    // ---- shared pieces -------------------------------------------------------------------------------

    /// <summary>A full-screen panel root that takes the pointer (its buttons can then take the keyboard focus).</summary>
    private static Image PanelRoot(RectTransform canvas, string name, Color color, bool active)
    {
        var root = UiFactory.Image(canvas, name, Sprite.Solid, color: color, raycastTarget: true);
        root.SceneObject.SetActive(active);
        return root;
    }

    /// <summary>Marks the button a panel's focus starts on, with the mouse or the keys.</summary>
    private static void FocusFirst(Component panel, Button button)
    {
        button.DefaultFocus = true;
        panel.SceneObject.AddComponent<PanelDefaultFocus>().Target = button;
    }

    /// <summary>A label whose text follows the stored language (for the panels that serve both).</summary>
    private static Text Localized(Text text, string key)
    {
        LocalizedText.Attach(text, key);
        return text;
    }

    /// <summary>A round icon button with a caption under it.</summary>
    private static Button RoundWithCaption(Component parent, string name, string icon, string caption, Vector2 anchor, Vector2 at,
        Action onClick, Color? fill = null, float diameter = 92f)
    {
        var button = UiFactory.RoundButton(parent, name, icon, diameter, fill, onClick);
        button.Rect().Place(anchor, at, new Vector2(0.5f, 0.5f));
        var label = MenuSceneArt.Heading(button, "Caption", caption, 20, new Vector2(170f, 28f));
        label.Rect().AnchoredPosition = new Vector2(0f, -diameter * 0.5f - 18f);
        return button;
    }

    /// <summary>
    /// A pointing hand whose finger points up turned by <paramref name="degrees"/> (anticlockwise),
    /// tapping that way at what it points to; the hint object is returned.
    /// </summary>
    private static SceneObject HandHint(Component parent, string name, Vector2 anchor, Vector2 at, float size = 96f, float degrees = 0f)
    {
        var hint = UiFactory.Element(parent, name, new Vector2(size, size));
        hint.Place(anchor, at, new Vector2(0.5f, 0.5f));
        var hand = UiFactory.Element(hint, "Hand", new Vector2(size, size));
        hand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        var shadow = UiFactory.Icon(hand, "Shadow", UiIcons.Hand, new Vector2(size * 0.92f, size * 0.92f), Color.Black.WithAlpha(0.45f));
        shadow.Rect().AnchoredPosition = new Vector2(3f, -4f);
        UiFactory.Icon(hand, "Glyph", UiIcons.Hand, new Vector2(size * 0.92f, size * 0.92f), Color.White);
        var bob = hint.SceneObject.AddComponent<PointingHandHint>();
        bob.Hand = hand;
        float radians = degrees * MathF.PI / 180f;
        bob.Direction = new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        return hint.SceneObject;
    }

    /// <summary>A modal dialog: a dimmer over the screen and a centred panel with a heading.</summary>
    private static (Image Root, Image Panel) Dialog(RectTransform canvas, string name, Vector2 size)
    {
        var root = PanelRoot(canvas, name, UiPalette.Overlay, active: false);
        var panel = UiFactory.Panel(root, "Panel", size, Sprite.Panel(UiPalette.Panel.WithAlpha(1f)));
        return (root, panel);
    }

    private static ToastMessage BuildToast(Engine engine) =>
        ToastMessage.Build(UiFactory.Canvas(engine, "Toast canvas", 50), "Toast", new Vector2(960f, 56f), 250f);
}
