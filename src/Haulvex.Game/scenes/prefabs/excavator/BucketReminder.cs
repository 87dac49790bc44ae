using Haulvex.Game.Flow;
using Haulvex.Game.Texts;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The objective reminder of a digging level following the bucket: one text while the bucket holds
/// a load, another while it is empty. The text is looked up only when that or the language changes,
/// and again after an objective panel (which writes the reminder itself) has closed; nothing is
/// written while a panel shows or once the level has ended.
/// </summary>
public sealed class BucketReminder(string loadedKey, string emptyKey)
{
    /// <summary>What the reminder was last set for: the bucket loaded or not, in Chinese or not.</summary>
    private (bool Loaded, bool Chinese)? shown;

    public string LoadedKey => loadedKey;

    public void Follow(bool loaded)
    {
        var manager = gameManager.IntanceGo;
        if (manager.levelFailed || manager.lvlComplete.isPanelDisplayed) return;
        if (manager.objectivePaneldisplaying)
        {
            shown = null;
            return;
        }
        var now = (Loaded: loaded, Chinese: manager.language == 1);
        if (shown == now) return;
        shown = now;
        manager.miniMapObj.Content = GameText.Of(now.Chinese, now.Loaded ? loadedKey : emptyKey);
    }
}
