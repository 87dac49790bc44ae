using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenery;

/// <summary>A direction hint picture that hides its own object one second after it is shown.</summary>
public sealed class directionScript : Component
{
    private const float ShowSeconds = 1f;

    // The first frame's call is the one that hides the hint; keeping one pending call (instead of a
    // new one every frame) leaves none behind to hide a re-shown hint early.
    protected override void OnUpdate()
    {
        if (!IsInvoking()) Invoke(hideimage, ShowSeconds);
    }

    public void hideimage() => SceneObject.SetActive(false);
}
