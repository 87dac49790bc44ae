using Haulvex.Platform.Core;

namespace Haulvex.Game.Flow;

/// <summary>
/// What the level controller touches on the level's delivery truck when a repair video was
/// watched (or a rewarded answer fails the level): its hit count, its five hit icons and its
/// repair offer panel. The truck component implements it.
/// </summary>
public interface IRepairableTruck
{
    /// <summary>Hard hits counted so far.</summary>
    int hits { get; set; }

    /// <summary>The five hit icons, index 0 to 4.</summary>
    SceneObject[] healthHits { get; }

    /// <summary>The repair offer panel.</summary>
    SceneObject rewardpanel { get; }
}
