using Haulvex.Game.Flow;
using Haulvex.Game.Texts;
using Haulvex.Platform.Adverts;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Adverts;

/// <summary>
/// How each house promotion looks on screen: the mode it promotes, its icon, colour and the keys of
/// its title, its line and the line it shows while the mode is still locked.
/// </summary>
internal static class HousePromotionLooks
{
    public sealed record Look(GameMode? Mode, string Icon, Color Color, string TitleKey, string LineKey, string LockedLineKey);

    private static readonly Look Fallback = new(null, UiIcons.Star, UiPalette.Accent, "", "", "");

    private static readonly Look[] ByIndex =
    [
        new(GameMode.ForkLift, UiIcons.ForkUp, UiPalette.Accent, "advert.forklift.title", "advert.forklift.line", ""),
        new(GameMode.Excuvator, UiIcons.ArrowDown, UiPalette.Warning, "advert.excavator.title", "advert.excavator.line", "advert.excavator.locked"),
        new(GameMode.ManualExcuvator, UiIcons.Hand, UiPalette.Go, "advert.manual.title", "advert.manual.line", "advert.manual.locked"),
    ];

    public static Look Of(HousePromotion promotion)
    {
        var all = HousePromotions.All;
        // Stops at the shorter list, so a fourth promotion would get Fallback instead of an index
        // error.
        for (int i = 0; i < all.Count && i < ByIndex.Length; i++)
            if (all[i] == promotion) return ByIndex[i];
        return Fallback;
    }

    /// <summary>The promotion's title in the game's wording; one the game has no words for keeps the network's.</summary>
    public static string Title(HousePromotion promotion, bool chinese) => Wording(Of(promotion).TitleKey, chinese, promotion.Title);

    /// <summary>The promotion's line; for a mode still locked, how to open it.</summary>
    public static string Line(HousePromotion promotion, bool chinese, bool locked = false)
    {
        var look = Of(promotion);
        return locked && look.LockedLineKey.Length > 0
            ? GameText.Of(chinese, look.LockedLineKey)
            : Wording(look.LineKey, chinese, promotion.Line);
    }

    private static string Wording(string key, bool chinese, string fallback) => key.Length > 0 ? GameText.Of(chinese, key) : fallback;
}
