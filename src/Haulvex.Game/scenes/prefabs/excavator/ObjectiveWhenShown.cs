using Haulvex.Game.Flow;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Shows an objective message when its object first takes part in the level: at the level's start
/// for an object shown from the start (the opening message of a level without a mission script),
/// else the first time it is shown (the message after the container is taken, the unload hint
/// once the truck has stopped); in the level controller's language.
/// </summary>
public sealed class ObjectiveWhenShown : Component
{
    /// <summary>The message's key in the text tables.</summary>
    public string key = "";

    /// <summary>
    /// Only write it into the objective strip by the pause button, without opening the panel: for a
    /// hint that comes while the driving buttons are hidden for good (closing the panel shows them).
    /// </summary>
    public bool stripOnly;

    protected override void OnStarted()
    {
        if (gameManager.IntanceGo is not { } manager || manager.lvlComplete.isPanelDisplayed) return;
        string text = GameText.Of(manager.language == 1, key);
        if (stripOnly) manager.miniMapObj.Content = text;
        else manager.showObjectiveMessage(text);
    }
}
