using Haulvex.Platform.Core;

namespace Haulvex.Game.Util;

/// <summary>Activates <see cref="stopcollider1"/> one second after this component starts.</summary>
public sealed class myManager : Component
{
    public SceneObject stopcollider1 = null!;

    protected override void OnStarted() => Invoke(stopcollider1On, 1f);

    public void stopcollider1On() => stopcollider1.SetActive(true);
}
