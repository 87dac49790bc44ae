using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenery;

/// <summary>
/// Marks an object as a goal the player is sent to (a stop, a pallet, a drop place, a dig zone). It
/// counts as a goal while its object is active: mission scripts show and hide goal objects as their
/// stages pass, and the level's <see cref="GoalBeacon"/> follows whichever goal is live. It remembers
/// the frame it was last switched on, so the goal a stage has just brought up wins over older ones.
/// </summary>
public sealed class GoalMarker : Component
{
    /// <summary>A place the player drives to or a load to pick up (stops, pallets, drop places).</summary>
    public const int GoalPriority = 1;

    /// <summary>An arrow a stage puts up to say "go here now"; it wins over the plain goals.</summary>
    public const int StageArrowPriority = 2;

    /// <summary>Higher wins among the live goals.</summary>
    public int priority = GoalPriority;

    /// <summary>The frame the marker was last switched on.</summary>
    public long enabledFrame { get; private set; }

    /// <summary>The marker counts as a goal now.</summary>
    public bool IsLive => !IsDestroyed && Enabled && SceneObject.ActiveInHierarchy;

    protected override void OnEnabled()
    {
        enabledFrame = Time.FrameCount;
        if (Engine.GetService<GoalBeacon>() is { IsDestroyed: false } beacon) beacon.Notice(this);
    }

    /// <summary>Makes <paramref name="obj"/> a goal of <paramref name="priority"/>.</summary>
    public static GoalMarker Mark(SceneObject obj, int priority = GoalPriority)
    {
        var marker = obj.AddComponent<GoalMarker>();
        marker.priority = priority;
        return marker;
    }
}
