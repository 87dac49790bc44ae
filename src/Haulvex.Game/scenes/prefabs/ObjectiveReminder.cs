using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The strip next to the pause button that keeps the latest objective message (the level
/// controller's miniMapObj text) in view once the objective panel has closed. It shows only while
/// there is a message, the panel is closed and no result panel is up; tapping it opens the panel
/// again with the same message.
/// </summary>
public sealed class ObjectiveReminder : Component
{
    public gameManager manager = null!;
    public SceneObject strip = null!;
    public Text message = null!;
    public Button button = null!;

    protected override void OnCreated() => button.OnClick.AddListener(reopen);

    protected override void OnLateUpdate()
    {
        bool show = message.Content.Length > 0 && !manager.objectivePaneldisplaying && !manager.levelFailed;
        if (strip.ActiveSelf != show) strip.SetActive(show);
    }

    private void reopen()
    {
        if (manager.objectivePaneldisplaying || manager.levelFailed || message.Content.Length == 0) return;
        manager.showObjectiveMessage(message.Content);
    }
}
