using Haulvex.Game.Flow;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The failed panel's line that says why the level ended, in the stored language. It lives in the
/// panel's content, which comes on when the panel starts to slide in, so it reads the level
/// controller's reason when enabled; an unnamed reason leaves the line empty.
/// </summary>
public sealed class FailReasonText : Component
{
    public gameManager manager = null!;
    public Text line = null!;

    protected override void OnEnabled() => Apply();

    public void Apply()
    {
        var key = gameManager.FailReasonKey(manager.failReason);
        line.Content = key is null ? "" : GameText.For(Engine, key);
    }
}
