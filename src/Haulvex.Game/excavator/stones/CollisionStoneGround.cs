using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Excavator;

/// <summary>The ground of a stone level: a stone that still counts is destroyed when it touches it.</summary>
public sealed class CollisionStoneGround : Component
{
    protected override void OnContactBegun(Contact contact)
    {
        var other = contact.Other.SceneObject;
        if (other.Tag == Stone.Tag) Destroy(other);
    }
}
