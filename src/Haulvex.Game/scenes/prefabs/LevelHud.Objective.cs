using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

// The objective panel, in the layout the level controller reads: its own image is the background
// (faded to 0.75), child 0 the picture holding the message as its child 0, child 2 the OK button
// (the controller binds it and shows it once the panel is in).
public sealed partial class LevelHud
{
    private void BuildObjective(RectTransform root, gameManager gm, LevelHudOptions options)
    {
        var panel = UiFactory.Panel(root, "Objective Panel", new Vector2(780f, 330f), Sprite.Panel(cornerRadius: 26f));
        panel.Rect().AnchoredPosition = new Vector2(0f, 24f);

        // 0: the picture, a well with the objective's badge, holding the message.
        var picture = UiFactory.Image(panel, "Picture", Sprite.Rounded(UiPalette.PanelInset, 18f));
        picture.Rect().SetStretch(Vector2.Zero, Vector2.One, new Vector2(26f, 100f), new Vector2(-26f, -72f));
        var message = UiFactory.Label(picture, "Message", "", 24, alignment: TextAlignment.MiddleLeft);
        message.MinFontSize = 15;
        message.LineSpacing = 1.1f;
        message.Rect().SetStretch(Vector2.Zero, Vector2.One, new Vector2(104f, 10f), new Vector2(-22f, -10f));
        var badge = UiFactory.Image(picture, "Badge", Sprite.Circle(UiPalette.Accent, UiPalette.AccentDark, 3f), new Vector2(68f, 68f));
        badge.Rect().Place(UiAnchors.Left, new Vector2(20f, 0f));
        var badgeIcon = UiFactory.Icon(badge, "Icon", options.ObjectiveIcon, new Vector2(38f, 38f), UiPalette.TextOnAccent);

        // 1: the header.
        var header = Title(panel, "hud.objective.title", 38f, 26, UiPalette.Accent);
        header.SceneObject.Name = "Header";

        // 2: OK.
        ObjectiveOk = Act(panel, "OK", "hud.objective.ok", UiIcons.Check, new Vector2(220f, 66f), UiPalette.Go);
        ObjectiveOk.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 20f));
        ObjectiveOk.DefaultFocus = true;

        var fade = panel.SceneObject.AddComponent<AlphaFollower>();
        fade.source = picture;
        fade.targets = [header, badge, badgeIcon];

        // Nothing under the message takes input while it is up; the driving buttons it names show dimmed.
        panel.SceneObject.AddComponent<ModalPanel>();
        panel.SceneObject.AddComponent<HiddenControlsPreview>();

        ObjectivePanel = panel.SceneObject;
        ObjectiveText = message;
        gm.objectivePanel = ObjectivePanel;
    }
}
