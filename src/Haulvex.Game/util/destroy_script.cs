using Haulvex.Platform.Core;

namespace Haulvex.Game.Util;

/// <summary>Deactivates its own object (it does not destroy it) 5 s after the object's first frame.</summary>
public sealed class destroy_script : Component
{
    private const float Delay = 5f;

    // One pending call at a time: the first frame's call is the one that fires, and none are left
    // over to hide the object early when it is shown again.
    protected override void OnUpdate()
    {
        if (!IsInvoking()) Invoke(destroyobject, Delay);
    }

    public void destroyobject() => SceneObject.SetActive(false);
}
