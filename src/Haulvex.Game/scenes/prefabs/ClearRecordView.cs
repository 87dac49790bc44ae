using System.Globalization;
using Haulvex.Game.Flow;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The complete panel's stars and its line against the records: "New best!" when the run beat a
/// record of an earlier clear, "First clear!" on the first, else the record to beat; under it, short of
/// three stars, what three stars take. It lives in the panel's content, so it reads the record keeper
/// when the panel comes on.
/// </summary>
public sealed class ClearRecordView : Component
{
    public static readonly Color StarOn = UiPalette.Accent;
    public static readonly Color StarOff = UiPalette.PanelLight;

    public LevelRecordKeeper keeper = null!;
    public Image[] stars = [];
    public Text line = null!;

    /// <summary>The line that says what three stars take; empty once they are earned.</summary>
    public Text? target;

    protected override void OnEnabled() => Apply();

    public void Apply()
    {
        var result = keeper.result;
        int earned = result?.Stars ?? 0;
        for (int i = 0; i < stars.Length; i++) stars[i].Color = i < earned ? StarOn : StarOff;
        line.Content = result is { } r ? Line(GameText.LanguageOf(Engine), r, keeper.clock.countsHits) : "";
        line.Color = result is { NewBest: true } ? UiPalette.Accent : UiPalette.TextMuted;
        if (target is not null)
            target.Content = result is { } run ? Target(GameText.LanguageOf(Engine), run.Stars, keeper.par, keeper.clock.countsHits) : "";
    }

    /// <summary>What three stars take, short of them on a level with a par: the time, and no hits where hits count.</summary>
    public static string Target(string language, int stars, float? par, bool withHits)
    {
        if (stars >= 3 || par is not { } p) return "";
        var time = LevelRunClock.Clock(p * LevelStars.ThreeStarFactor);
        return string.Format(CultureInfo.InvariantCulture, GameText.Get(language, withHits ? "hud.complete.threestars.hits" : "hud.complete.threestars"), time);
    }

    /// <summary>The records line of a clear in <paramref name="language"/>; the hits part only where hits count.</summary>
    public static string Line(string language, ClearResult result, bool withHits)
    {
        if (result.NewBest) return GameText.Get(language, "hud.complete.newbest");
        if (!result.Before.Cleared) return GameText.Get(language, "hud.complete.first");
        var best = LevelRunClock.Clock(result.Before.BestSeconds ?? 0f);
        return withHits
            ? string.Format(CultureInfo.InvariantCulture, GameText.Get(language, "hud.complete.besthits"), best,
                (result.Before.FewestHits ?? 0).ToString(CultureInfo.InvariantCulture))
            : string.Format(CultureInfo.InvariantCulture, GameText.Get(language, "hud.complete.best"), best);
    }
}
