using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

// The hint for a stuck vehicle, low in the middle of the screen above the driving controls.
public sealed partial class LevelHud
{
    /// <summary>Watches for a stuck vehicle and shows <see cref="StuckHintLine"/>'s panel.</summary>
    public StuckHint StuckHint { get; private set; } = null!;

    public Text StuckHintLine { get; private set; } = null!;

    private void BuildStuckHint(RectTransform root, gameManager gm)
    {
        var panel = UiFactory.Panel(root, "Stuck Hint", new Vector2(420f, 56f), Sprite.Panel(cornerRadius: 18f));
        panel.RaycastTarget = false;
        panel.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 196f), UiAnchors.Center);
        var line = Say(panel, "Line", "hud.stuck.hint", 24, UiPalette.Accent);
        line.Bold = true;
        line.Wrap = false;
        line.MinFontSize = 14;
        line.Rect().Stretch(8f);
        var watcher = root.SceneObject.AddComponent<StuckHint>();
        watcher.manager = gm;
        watcher.hint = panel.SceneObject;
        panel.SceneObject.SetActive(false);
        StuckHint = watcher;
        StuckHintLine = line;
    }
}
