using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// The stars on a level-selection button: the most stars on record for that level of the chosen mode,
/// three small stars lit as earned. They show on open buttons (the number label shown) of levels that
/// were cleared, and follow the mode and the records as the panel is shown and while it stays up.
/// </summary>
public sealed class LevelButtonStars : Component
{
    /// <summary>Frames between two looks at the records while the panel stays up.</summary>
    public const int RefreshInterval = 20;

    /// <summary>The level's number within its mode.</summary>
    public int level;

    /// <summary>The button's number label; the level selection hides it on locked buttons.</summary>
    public Text label = null!;

    public SceneObject row = null!;
    public Image[] stars = [];

    /// <summary>The stars shown now (0: the row is hidden).</summary>
    public int shown { get; private set; }

    private int framesUntilRefresh;

    protected override void OnEnabled() => Refresh();

    protected override void OnLateUpdate()
    {
        if (--framesUntilRefresh <= 0) Refresh();
    }

    public void Refresh()
    {
        framesUntilRefresh = RefreshInterval;
        shown = 0;
        if (GameModes.Current is { } mode && label.Enabled)
        {
            var info = GameModes.Info(mode);
            if (level <= info.LevelCount) shown = LevelRecords.Read(Engine.Settings, info, level).Stars;
        }
        for (int i = 0; i < stars.Length; i++) stars[i].Color = i < shown ? UiPalette.Accent : UiPalette.PanelLight;
        if (row.ActiveSelf != shown > 0) row.SetActive(shown > 0);
    }
}
