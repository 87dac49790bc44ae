using Haulvex.Platform.Core;

namespace Haulvex.Game.Util;

/// <summary>Deactivates <see cref="setFalseGo"/> <see cref="timeTofalse"/> seconds after this component is enabled.</summary>
public sealed class SetFalseAfterTime : Component
{
    public SceneObject setFalseGo = null!;
    public float timeTofalse;

    protected override void OnEnabled() => Invoke(SetFalseGO, timeTofalse);

    public void SetFalseGO() => setFalseGo.SetActive(false);
}
