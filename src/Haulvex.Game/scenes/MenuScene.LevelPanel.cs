using System.Globalization;
using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes;

// The level selection: 14 numbered buttons in two rows. The first level's button is always open; the
// 13 others (levels 2 to 14) are the controller's arrays, held by their anchors so they can slide in.
public static partial class MenuScene
{
    public const int LevelButtonCount = 14;
    public const int LevelColumns = 7;

    /// <summary>How far right of its place each array button starts; a multiple of the slide step, so it comes to rest exactly.</summary>
    public const int LevelSlideStart = 90;

    private static readonly Vector2 LevelButtonSize = new(128f, 128f);
    private static readonly Vector2 LevelPitch = new(156f, 172f);

    private static (SceneObject Panel, LevelSelectionButtonsTransition Buttons, SceneObject Hand) BuildLevelPanel(
        RectTransform canvas, mainMenu menu, Looks looks, MenuSceneTexts t, string name)
    {
        var panel = PanelRoot(canvas, name, UiPalette.Overlay, active: false);
        var title = MenuSceneArt.Heading(panel, "Title", t.ModeNames[0], 50, new Vector2(860f, 64f));
        title.Rect().Place(UiAnchors.Top, new Vector2(0f, -30f), new Vector2(0.5f, 1f));
        var modeTitle = title.SceneObject.AddComponent<ModeTitle>();
        modeTitle.Target = title;
        modeTitle.Names = t.ModeNames;
        modeTitle.NoMode = t.NoMode;
        var subtitle = MenuSceneArt.Heading(panel, "Subtitle", t.SelectLevel, 26, new Vector2(600f, 34f), UiPalette.Accent);
        subtitle.Rect().Place(UiAnchors.Top, new Vector2(0f, -98f), new Vector2(0.5f, 1f));

        var back = UiFactory.RoundButton(panel, "Back", UiIcons.ArrowLeft, 76f, UiPalette.PanelLight, menu.backtoModeClick);
        back.Rect().Place(UiAnchors.TopLeft, new Vector2(30f, -30f), UiAnchors.TopLeft);
        var home = UiFactory.RoundButton(panel, "Home", UiIcons.Home, 76f, UiPalette.PanelLight, menu.backtoMenuClick);
        home.Rect().Place(UiAnchors.TopRight, new Vector2(-30f, -30f), UiAnchors.TopRight);

        var gridSize = new Vector2(LevelPitch.X * (LevelColumns - 1) + LevelButtonSize.X, LevelPitch.Y + LevelButtonSize.Y);
        var well = UiFactory.Panel(panel, "Level well", gridSize + new Vector2(64f, 64f));
        well.RaycastTarget = true;
        well.Rect().AnchoredPosition = new Vector2(0f, -40f);
        var grid = UiFactory.Element(well, "Level buttons", gridSize);
        var controller = grid.SceneObject.AddComponent<LevelSelectionButtonsTransition>();
        controller.lockedSprite = looks.LevelLocked;
        controller.buttonSprite = looks.LevelOpen;

        int arrayCount = LevelButtonCount - 1;
        controller.btns = new Button[arrayCount];
        controller.btnsText = new Text[arrayCount];
        controller.buttons = new RectTransform[arrayCount];
        for (int level = 1; level <= LevelButtonCount; level++)
        {
            int number = level + 1; // the ForkLift build index of the level: what openLevel is given
            var label = level.ToString(CultureInfo.InvariantCulture);
            var button = UiFactory.Button(grid, "Level " + label, label, size: LevelButtonSize, fill: UiPalette.Accent, fontSize: 60);
            button.Image!.Sprite = looks.LevelOpen;
            button.PressedColor = LevelSelectionButtonsTransition.PressedRed;
            button.OnClick.AddListener(() => menu.openLevel(number));
            int cell = level - 1;
            var at = new Vector2(cell % LevelColumns * LevelPitch.X, -(cell / LevelColumns) * LevelPitch.Y);
            var rect = button.Rect().SetAnchored(UiAnchors.TopLeft, at, LevelButtonSize, UiAnchors.TopLeft);
            AddLevelStars(button, level);
            if (level == 1)
            {
                FocusFirst(panel, button);
                continue;
            }
            // Held by its anchors alone, so the slide can move it by its offsets.
            UiAnchor.setanchors(rect.SceneObject);
            rect.OffsetMin = rect.OffsetMax = new Vector2(LevelSlideStart, 0f);
            var whoosh = button.SceneObject.AddComponent<AudioSource>();
            whoosh.Clip = AudioClipLibrary.Whoosh;
            whoosh.Volume = 0.45f;
            int i = level - 2;
            controller.btns[i] = button;
            controller.btnsText[i] = button.Label!;
            controller.buttons[i] = rect;
        }

        // Under the first level's button, pointing up and left at it.
        var hand = HandHint(well, "Level hint", UiAnchors.TopLeft, new Vector2(32f + LevelButtonSize.X + 8f, -32f - LevelButtonSize.Y - 8f), 80f, 35f);
        return (panel.SceneObject, controller, hand);
    }

    /// <summary>Three small stars on a dark pill along the bottom of a level button, lit by the level's record.</summary>
    private static void AddLevelStars(Button button, int level)
    {
        var row = UiFactory.Image(button, "Stars", Sprite.Rounded(UiPalette.PanelInset, 16f), new Vector2(108f, 32f)).Rect();
        row.Place(UiAnchors.Bottom, new Vector2(0f, 22f), UiAnchors.Center);
        var stars = new Image[3];
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i] = UiFactory.Icon(row, "Star " + (i + 1), UiIcons.Star, new Vector2(30f, 30f), UiPalette.PanelLight);
            stars[i].Rect().Place(UiAnchors.Center, new Vector2((i - 1) * 32f, 0f), UiAnchors.Center);
        }
        var badge = button.SceneObject.AddComponent<LevelButtonStars>();
        badge.level = level;
        badge.label = button.Label!;
        badge.row = row.SceneObject;
        badge.stars = stars;
        row.SceneObject.SetActive(false);
    }
}
