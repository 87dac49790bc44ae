using System.Globalization;
using Haulvex.Game.Flow;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The complete panel's line with the run's time and, in levels with a truck, the hits it took, in
/// the stored language. It lives in the panel's content, so it reads the run clock when the panel
/// comes on.
/// </summary>
public sealed class RunSummaryText : Component
{
    public LevelRunClock clock = null!;
    public Text line = null!;

    protected override void OnEnabled() => Apply();

    public void Apply() => line.Content = Summary(GameText.LanguageOf(Engine), clock.seconds, clock.countsHits ? clock.hitsTaken : null);

    /// <summary>"Time 1:23" and, when hits count, "   Hits 2" after it.</summary>
    public static string Summary(string language, float seconds, int? hits)
    {
        var time = string.Format(CultureInfo.InvariantCulture, GameText.Get(language, "hud.complete.time"), LevelRunClock.Clock(seconds));
        if (hits is not { } h) return time;
        return time + "    " + string.Format(CultureInfo.InvariantCulture, GameText.Get(language, "hud.complete.hits"), h.ToString(CultureInfo.InvariantCulture));
    }
}
