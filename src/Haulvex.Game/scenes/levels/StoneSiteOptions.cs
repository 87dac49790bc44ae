using Haulvex.Game.Missions;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>What makes one stone level's site its own: sky and ground, the pile's lanes, the targets, the goal and the messages.</summary>
public sealed class StoneSiteOptions
{
    public required string SceneName { get; init; }
    public required LevelSky Sky { get; init; }
    public Material? Ground { get; init; }

    /// <summary>The swing of each lane of the pile, degrees: every lane is one pallet with two stones, scooped in one go.</summary>
    public required float[] LaneSwings { get; init; }

    public required StoneTarget[] Targets { get; init; }

    /// <summary>Stones the goal counter needs.</summary>
    public required int Goal { get; init; }

    /// <summary>Stage 0 opens the level; stage 1 comes with the first stone in the bucket; stage 2 when a drop zone that switches the guidance is full.</summary>
    public required StageMessage[] Messages { get; init; }

    public string ObjectiveIcon { get; init; } = UiIcons.Hand;
}
