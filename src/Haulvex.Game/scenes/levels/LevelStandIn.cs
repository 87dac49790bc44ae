using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// Marks a scene that holds the place of a level not built yet (<see cref="LevelStandIns"/>), so
/// the build indices stay right; --verify reports such a level as "not built".
/// </summary>
public sealed class LevelStandIn : Component
{
    /// <summary>What the stand-in tells the player.</summary>
    public string note = "";
}
