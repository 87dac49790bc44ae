using Haulvex.Game.Missions;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>What one sand level sets for <see cref="ExcaSandSite.Build"/>: its names, look, holes and lesson.</summary>
public sealed class ExcaSandOptions
{
    public required string SceneName { get; init; }
    public required LevelSky Sky { get; init; }

    /// <summary>The swing of the upper body (degrees, positive to the machine's left) at which each of the three holes lies.</summary>
    public required float[] HoleSwings { get; init; }

    public required StageMessage[] Messages { get; init; }

    /// <summary>The ground's surface (sand by default).</summary>
    public Material? Ground { get; init; }

    /// <summary>The lesson: the lever sliders and the seven help hints.</summary>
    public bool Lesson { get; init; }

    public string ObjectiveIcon { get; init; } = UiIcons.Hand;
}
