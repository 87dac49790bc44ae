using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// A rewarded offer (extra time, truck repair): once its accept button is pressed the video is on
/// its way, so both buttons stop taking presses and the accept label says so, until the panel is
/// closed and opened again.
/// </summary>
public sealed class OfferPanel : Component
{
    public Button accept = null!;
    public Button refuse = null!;

    /// <summary>The accept button's label with its two wordings.</summary>
    public LocalizedText acceptLabel = null!;

    /// <summary>The accept label while the video is coming.</summary>
    public string waitingLabel = "…";

    protected override void OnCreated() => accept.OnClick.AddListener(accepted);

    protected override void OnEnabled()
    {
        acceptLabel.Apply();
        accept.Interactable = true;
        refuse.Interactable = true;
    }

    private void accepted()
    {
        accept.Interactable = false;
        refuse.Interactable = false;
        acceptLabel.Target.Content = waitingLabel;
    }
}
