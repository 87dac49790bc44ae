/*
 * Builds the panel where the player picks one of three game modes. BuildModePanel walks the
 * ModeCards table and pairs each entry with a click handler by index, and BuildModeCard turns the
 * entry into a clickable card with a picture, three texts and a star tally from AddStarTotal.
 * Entries with a threshold of zero or more also get a lock badge and a component holding that
 * threshold. The table's order therefore decides a card's place, its handler and its vehicle, and
 * must change together with them.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes.Look;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes;

// The mode selection: three big cards, two of them behind a lock badge until ForkLift progress opens them.
public static partial class MenuScene
{
    /// <summary>
    /// Name, Levels, About and Lock are text keys resolved through Localized, not texts to show;
    /// ObjectName names the scene object. A negative OpensAbove means the mode has no lock, and
    /// Lock is then not read.
    /// </summary>
    private sealed record ModeCard(
        GameMode Mode, string ObjectName, string Name, string Levels, string About, Color Sky, int OpensAbove, string Lock);

    private static readonly ModeCard[] ModeCards =
    [
        new(GameMode.ForkLift, "ForkLift", "mode.forklift.name", "mode.forklift.levels", "mode.forklift.about",
            Palette.ForkliftModeSky, -1, ""),
        new(GameMode.Excuvator, "Excuvator", "mode.excavator.name", "mode.excavator.levels", "mode.excavator.about",
            Palette.ExcavatorModeSky, mainMenu.ExcuvatorOpensAbove, "mode.excavator.lock"),
        new(GameMode.ManualExcuvator, "ManualExcuvator", "mode.manual.name", "mode.manual.levels", "mode.manual.about",
            Palette.ManualModeSky, mainMenu.ManualExcuvatorOpensAbove, "mode.manual.lock"),
    ];

    private static SceneObject BuildModePanel(RectTransform canvas, mainMenu menu)
    {
        var panel = PanelRoot(canvas, "Mode selection panel", UiPalette.Overlay, active: false);
        var title = MenuSceneArt.Heading(panel, "Title", "", 54, new Vector2(800f, 70f));
        Localized(title, "mode.title");
        title.Rect().Place(UiAnchors.Top, new Vector2(0f, -34f), new Vector2(0.5f, 1f));

        var back = UiFactory.RoundButton(panel, "Back", UiIcons.ArrowLeft, 76f, UiPalette.PanelLight, menu.backtoMenuClick);
        back.Rect().Place(UiAnchors.TopLeft, new Vector2(30f, -30f), UiAnchors.TopLeft);

        // Parallel to ModeCards: the handler at an index belongs to the card at that index.
        // Reordering one list alone would make a card start another mode, and a shorter list would
        // fail in the loop below.
        Action[] handlers = [menu.forkLiftModeClick, menu.excuvatorModeClick, menu.ManualExcuvatorModeClick];
        for (int i = 0; i < ModeCards.Length; i++)
        {
            var card = BuildModeCard(panel, ModeCards[i], handlers[i], i);
            // Centres fall at -380, 0 and 380. With cards 344 wide that leaves gaps of 36. The i -
            // 1 centres exactly three cards, so a fourth would need another formula.
            card.Rect().Place(UiAnchors.Center, new Vector2((i - 1) * 380f, -30f), new Vector2(0.5f, 0.5f));
            if (i == 0) FocusFirst(panel, card);
        }
        return panel.SceneObject;
    }

    private static Button BuildModeCard(Component parent, ModeCard c, Action onClick, int index)
    {
        var size = new Vector2(344f, 452f);
        var face = UiFactory.Element(parent, c.ObjectName, size).SceneObject.AddComponent<Image>();
        face.Sprite = new Sprite
        {
            Name = "mode-card",
            Shape = SpriteShape.RoundedRectangle,
            Fill = UiPalette.Panel,
            Border = UiPalette.PanelBorder,
            BorderWidth = 2f,
            CornerRadius = 26f,
            Shadow = true,
            Raised = true,
        };
        var button = face.SceneObject.AddComponent<Button>();
        // The card is assembled by hand instead of through UiFactory.Button, so the button has to
        // be told which image is its face.
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);

        // The picture well: sky, ground and the vehicle of the mode.
        var well = UiFactory.Image(face, "Picture", Sprite.Rounded(c.Sky, 18f));
        // Anchored to the card's top edge with 16 of margin at the sides and top. On a 344 by 452
        // card the picture is 312 wide and 246 high, which leaves the lower part for the three
        // texts.
        well.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(16f, -262f), new Vector2(-16f, -16f));
        var ground = UiFactory.Image(well, "Ground", Sprite.Rounded(Palette.ModeGround, 12f));
        // Anchored to the bottom edge of the picture, a strip 54 high over its full width.
        ground.Rect().SetStretch(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 54f));
        // The vehicle follows the index, not c.Mode: 0 gets the forklift, 1 the excavator, and 2
        // the excavator with stones.
        var art = index == 0 ? MenuSceneArt.Forklift(well) : MenuSceneArt.Excavator(well, stones: index == 2);
        art.Place(UiAnchors.Center, new Vector2(index == 0 ? -18f : 0f, 14f));
        art.LocalScale = new Vector3(0.92f, 0.92f, 1f);

        var name = MenuSceneArt.Heading(face, "Name", "", 36, new Vector2(312f, 46f));
        Localized(name, c.Name);
        name.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 130f), new Vector2(0.5f, 0.5f));
        var levels = MenuSceneArt.Heading(face, "Levels", "", 24, new Vector2(312f, 30f), UiPalette.Accent);
        Localized(levels, c.Levels);
        levels.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 88f), new Vector2(0.5f, 0.5f));
        var about = UiFactory.Label(face, "About", "", 22, UiPalette.TextMuted, size: new Vector2(312f, 30f));
        Localized(about, c.About);
        about.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 52f), new Vector2(0.5f, 0.5f));

        AddStarTotal(well, c.Mode);

        // Zero is a real threshold and gets a badge; only negative values, such as the -1 of
        // ForkLift, leave the card without one.
        if (c.OpensAbove >= 0)
        {
            // Created after the picture, texts and star tally, as the last child of the card,
            // because it has to cover them.
            var badge = UiFactory.Image(face, "Lock badge", Sprite.Rounded(Palette.LockShade.WithAlpha(0.72f), 26f));
            var lockIcon = UiFactory.Image(badge, "Lock", Sprite.Circle(UiPalette.Accent) with { Shadow = true }, new Vector2(104f, 104f));
            lockIcon.Rect().AnchoredPosition = new Vector2(0f, 70f);
            UiFactory.Icon(lockIcon, "Glyph", UiIcons.Lock, new Vector2(58f, 58f), UiPalette.TextOnAccent);
            var lockText = MenuSceneArt.Heading(badge, "Unlock", "", 26, new Vector2(300f, 70f));
            lockText.Wrap = true;
            Localized(lockText, c.Lock);
            lockText.Rect().AnchoredPosition = new Vector2(0f, -30f);
            // Placed on the card rather than on the badge it refers to, so that switching the
            // badge object off does not switch this component off as well.
            var mode = face.SceneObject.AddComponent<ModeLockBadge>();
            mode.Badge = badge.SceneObject;
            mode.OpensAbove = c.OpensAbove;
        }
        return button;
    }

    /// <summary>The mode's star tally in a chip at the top right of the card's picture.</summary>
    private static void AddStarTotal(Image well, GameMode mode)
    {
        var chip = UiFactory.Image(well, "Star total", Sprite.Rounded(UiPalette.PanelInset.WithAlpha(0.85f), 16f), new Vector2(118f, 36f));
        chip.Rect().Place(UiAnchors.TopRight, new Vector2(-10f, -10f), UiAnchors.TopRight);
        var star = UiFactory.Icon(chip, "Star", UiIcons.Star, new Vector2(24f, 24f), UiPalette.Accent);
        star.Rect().Place(UiAnchors.Left, new Vector2(20f, 0f), UiAnchors.Center);
        var text = UiFactory.Label(chip, "Tally", "", 20, UiPalette.Text, TextAlignment.MiddleLeft, new Vector2(80f, 30f));
        text.Bold = true;
        text.Wrap = false;
        // The star is centred at 20 and spans 8 to 32. The text starts at 38 and is 80 wide, so it
        // ends at 118, exactly the chip's width; a longer tally needs a wider chip.
        text.Rect().Place(UiAnchors.Left, new Vector2(38f, 0f), new Vector2(0f, 0.5f));
        var total = chip.SceneObject.AddComponent<ModeStarTotal>();
        total.mode = mode;
        total.text = text;
    }
}
