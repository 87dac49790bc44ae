using Haulvex.Game.Flow;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Shows an objective message when its object is shown (the message after the container is taken,
/// the unload hint when the truck has stopped), in the level controller's language.
/// </summary>
public sealed class ObjectiveWhenShown : Component
{
    public string english = "";
    public string chinese = "";

    protected override void OnEnabled()
    {
        if (gameManager.IntanceGo is not { } manager || manager.lvlComplete.isPanelDisplayed) return;
        manager.showObjectiveMessage(manager.language == 1 && chinese.Length > 0 ? chinese : english);
    }
}
