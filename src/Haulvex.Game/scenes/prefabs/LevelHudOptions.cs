using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>What a level scene tells <see cref="LevelHud.Build"/> about itself.</summary>
public sealed class LevelHudOptions
{
    /// <summary>The scene the next-level button loads (the menu after a mode's last level).</summary>
    public string NextLevelName { get; init; } = "Menu";

    /// <summary>The level has a running countdown from the start.</summary>
    public bool UseTimer { get; init; }

    /// <summary>The countdown's start value in seconds (the level controller's CarBustedtimer).</summary>
    public float CountdownSeconds { get; init; } = 120f;

    /// <summary>The truck-hits panel is shown from the start (levels with a delivery truck).</summary>
    public bool ShowHitsPanel { get; init; }

    /// <summary>
    /// The level's own map camera; the minimap shows its target texture (one is made when it has
    /// none). Null: the HUD makes a top-down camera that follows the object tagged "Player".
    /// </summary>
    public Camera? MapCamera { get; init; }

    /// <summary>Half the height of the ground the HUD's own map camera shows, in metres.</summary>
    public float MapViewSize { get; init; } = 28f;

    /// <summary>The control groups the pause panel lists.</summary>
    public HudControls Controls { get; init; } = HudControls.Driving;

    /// <summary>The icon on the objective panel's picture (one of <see cref="UiIcons"/>).</summary>
    public string ObjectiveIcon { get; init; } = UiIcons.Map;
}
