using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Excavator;

/// <summary>The stones of the loading levels: their tags, the log line of a touch, and how a landed stone is fixed in place.</summary>
public static class Stone
{
    /// <summary>A loose stone that still counts.</summary>
    public const string Tag = "StonerPlus";

    /// <summary>The tag a drop zone gives a stone it has counted, so it counts no more.</summary>
    public const string CountedTag = "Untagged";

    /// <summary>Logged, followed by the other's tag, for every touch a stone target or the bucket sees.</summary>
    public const string TouchLogPrefix = "Name : ";

    /// <summary>
    /// Fixes a stone where it landed: gravity off, not kinematic, its box collider disabled (it no
    /// longer touches anything) and every position and rotation axis frozen.
    /// </summary>
    public static void Freeze(SceneObject stone)
    {
        var body = stone.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        body.IsKinematic = false;
        stone.GetComponent<BoxCollider>()!.Enabled = false;
        body.Constraints = RigidbodyConstraints.FreezeAll;
    }
}
