using Haulvex.Game.Texts;
using Haulvex.Platform.Adverts;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Adverts;

/// <summary>How each house promotion looks on screen: its icon, colour and the keys of its title and line.</summary>
internal static class HousePromotionLooks
{
    public sealed record Look(string Icon, Color Color, string TitleKey, string LineKey);

    private static readonly Look Fallback = new(UiIcons.Star, UiPalette.Accent, "", "");

    private static readonly Look[] ByIndex =
    [
        new(UiIcons.ForkUp, UiPalette.Accent, "advert.forklift.title", "advert.forklift.line"),
        new(UiIcons.ArrowDown, UiPalette.Warning, "advert.excavator.title", "advert.excavator.line"),
        new(UiIcons.Hand, UiPalette.Go, "advert.manual.title", "advert.manual.line"),
    ];

    public static Look Of(HousePromotion promotion)
    {
        var all = HousePromotions.All;
        for (int i = 0; i < all.Count && i < ByIndex.Length; i++)
            if (all[i] == promotion) return ByIndex[i];
        return Fallback;
    }

    /// <summary>The promotion's title in the game's wording; one the game has no words for keeps the network's.</summary>
    public static string Title(HousePromotion promotion, bool chinese) => Wording(Of(promotion).TitleKey, chinese, promotion.Title);

    public static string Line(HousePromotion promotion, bool chinese) => Wording(Of(promotion).LineKey, chinese, promotion.Line);

    private static string Wording(string key, bool chinese, string fallback) => key.Length > 0 ? GameText.Of(chinese, key) : fallback;
}
