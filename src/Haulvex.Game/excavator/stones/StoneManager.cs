using Haulvex.Platform.Core;

namespace Haulvex.Game.Excavator;

/// <summary>Holds the level's stones for the scene; no behaviour.</summary>
public sealed class StoneManager : Component
{
    public SceneObject[] stones = [];
    public SceneObject stoneParent = null!;
}
