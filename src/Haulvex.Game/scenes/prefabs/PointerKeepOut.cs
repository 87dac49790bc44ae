using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Marks a screen panel the goal arrow keeps off (an inset camera's frame, whose picture it would hide
/// part of; the objective reminder, whose text). The level's <see cref="GoalPointers"/> gathers the marks of its scene when it starts.
/// </summary>
public sealed class PointerKeepOut : Component
{
    /// <summary>
    /// Kept off while hidden too: the reminder comes back in the frame the objective panel closes,
    /// after the arrow has been placed, which would otherwise leave the arrow on its text for that frame.
    /// </summary>
    public bool whileHidden;
}
