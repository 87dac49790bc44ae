using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Marks a screen panel the goal arrow keeps off (an inset camera's frame: the arrow would hide part
/// of its picture). The level's <see cref="GoalPointers"/> gathers the marks of its scene when it starts.
/// </summary>
public sealed class PointerKeepOut : Component
{
}
