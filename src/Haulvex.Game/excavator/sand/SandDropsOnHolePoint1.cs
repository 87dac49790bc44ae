using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Excavator;

/// <summary>The first hole's drop point: used once, it removes itself after opening its area.</summary>
public sealed class SandDropsOnHolePoint1 : SandDropPoint
{
    protected override bool ClosesAreaAtStart => true;

    public override void SandDropBtnClick()
    {
        base.SandDropBtnClick();
        Destroy(SceneObject);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        Engine.Log.Info("(other.tag : " + other.SceneObject.Tag);
        Engine.Log.Info("(other.naame : " + other.SceneObject.Name);
    }
}
