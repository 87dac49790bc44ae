using System.Numerics;

namespace Haulvex.Platform.Core;

// Short-lived copies of a template (falling sand pieces and the like): made at a place, gone after
// a number of seconds.
public sealed partial class Engine
{
    /// <summary>
    /// Puts a copy of <paramref name="template"/> at a world position and rotation for
    /// <paramref name="seconds"/> of game time, then takes it away again.
    /// </summary>
    public SceneObject SpawnTemporary(SceneObject template, Vector3 position, Quaternion rotation, float seconds)
    {
        var copy = Instantiate(template, position, rotation);
        Destroy(copy, seconds);
        return copy;
    }
}
