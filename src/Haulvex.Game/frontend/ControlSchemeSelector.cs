using System.Numerics;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// Builds the steering-scheme selector for a level's HUD: a panel headed "STEERING" with the three
/// scheme buttons (on-screen buttons, steering wheel, tilt), each a plate that the
/// <see cref="controllerSelection"/> colours, a white icon and a caption, in English or Chinese by
/// the stored language. The panel is centred in its parent; move it with <c>.Rect().Place(...)</c>.
/// </summary>
public static class ControlSchemeSelector
{
    public static readonly Vector2 Size = new(440f, 200f);

    private static readonly (string Icon, string Key)[] Schemes =
    [
        (UiIcons.Gas, "steering.buttons"),
        (UiIcons.SteeringWheel, "steering.wheel"),
        (UiIcons.Tilt, "steering.tilt"),
    ];

    /// <param name="parent">Where the panel goes (the pause panel, for instance).</param>
    /// <param name="player">The drivable vehicle the scheme applies to; it can be set later on the component.</param>
    public static controllerSelection Build(Component parent, SceneObject? player = null)
    {
        var panel = UiFactory.Panel(parent, "Control selector", Size);
        var selector = panel.SceneObject.AddComponent<controllerSelection>();
        selector.Player = player;

        var title = Localized(UiFactory.Label(panel, "Title", "", 26, UiPalette.Accent, size: new Vector2(400f, 34f)), "steering.title");
        title.Bold = true;
        title.Rect().Place(UiAnchors.Top, new Vector2(0f, -12f), new Vector2(0.5f, 1f));

        selector.BgImg = new Image[Schemes.Length];
        for (int i = 0; i < Schemes.Length; i++)
        {
            var (icon, key) = Schemes[i];
            var plate = UiFactory.Element(panel, GameText.Get(GameText.English, key), new Vector2(120f, 96f)).SceneObject.AddComponent<Image>();
            plate.Sprite = Sprite.Rounded(Color.White, 16f) with { Shadow = true, Raised = true };
            plate.Color = controllerSelection.Unselected;
            plate.Rect().Place(UiAnchors.Center, new Vector2((i - 1) * 136f, -6f));
            var button = plate.SceneObject.AddComponent<Button>();
            button.TargetGraphic = plate;
            int scheme = i;
            button.OnClick.AddListener(() => selector.changeController(scheme));
            var caption = Localized(UiFactory.Label(plate, "Caption", "", 18, Color.White, size: new Vector2(116f, 24f)), key);
            caption.Bold = true;
            caption.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 8f), new Vector2(0.5f, 0f));
            var glyph = UiFactory.Icon(plate, "Icon", icon, new Vector2(46f, 46f), Color.White);
            glyph.Rect().AnchoredPosition = new Vector2(0f, 12f);
            selector.BgImg[i] = plate;
        }
        return selector;
    }

    private static Text Localized(Text text, string key)
    {
        LocalizedText.Attach(text, key);
        return text;
    }
}
