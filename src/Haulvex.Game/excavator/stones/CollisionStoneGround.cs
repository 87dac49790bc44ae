using Haulvex.Game.Frontend;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Excavator;

/// <summary>
/// The ground of a stone level: a stone that still counts is destroyed when it touches it, and
/// <see cref="lostNotice"/> (when set) says so, so a stone that drops beside its bin does not just
/// vanish.
/// </summary>
public sealed class CollisionStoneGround : Component
{
    public const string LostKey = "manualExca.stoneLost";

    public ToastMessage? lostNotice;

    protected override void OnContactBegun(Contact contact)
    {
        var other = contact.Other.SceneObject;
        if (other.Tag != Stone.Tag) return;
        Destroy(other);
        lostNotice?.Show(GameText.For(Engine, LostKey));
    }
}
