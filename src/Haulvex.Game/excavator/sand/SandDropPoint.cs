using Haulvex.Platform.Core;

namespace Haulvex.Game.Excavator;

/// <summary>
/// A drop point over one hole: <see cref="SandPick"/> switches it on after a scoop and it opens the
/// dump area of its hole. The three holes differ only in what happens at start and after opening.
/// </summary>
public abstract class SandDropPoint : Component
{
    /// <summary>The dump area this point opens.</summary>
    public SceneObject SandDropPoint1AreaCollider = null!;

    /// <summary>True where the area is closed when the point starts.</summary>
    protected virtual bool ClosesAreaAtStart => false;

    protected override void OnStarted()
    {
        if (ClosesAreaAtStart) SandDropPoint1AreaCollider.SetActive(false);
    }

    /// <summary>Opens the dump area.</summary>
    public virtual void SandDropBtnClick() => SandDropPoint1AreaCollider.SetActive(true);
}
