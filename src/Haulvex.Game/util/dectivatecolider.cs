using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Util;

// The game's design fixes this all-lower-case name.
#pragma warning disable CS8981

/// <summary>Deactivates its own object when the player's vehicle enters its trigger volume.</summary>
public sealed class dectivatecolider : Component
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.CompareTag("Player")) SceneObject.SetActive(false);
    }
}
