using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Excavator;

/// <summary>
/// A solid target that stones are dropped on: every touch that begins is logged with the other's
/// tag, and a stone that lands is frozen in place and counted.
/// </summary>
public abstract class StoneCatcher : Component
{
    protected override void OnContactBegun(Contact contact)
    {
        var other = contact.Other.SceneObject;
        Engine.Log.Info(Stone.TouchLogPrefix + other.Tag);
        if (other.Tag != Stone.Tag) return;
        Stone.Freeze(other);
        CountStone();
    }

    /// <summary>Counts one stone that landed here.</summary>
    protected abstract void CountStone();
}
