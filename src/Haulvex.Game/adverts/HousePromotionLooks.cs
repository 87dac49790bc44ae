/*
 * Finds a house promotion's icon, colour and Chinese wording by its position in
 * HousePromotions.All, for the overlay to draw.
 */
using Haulvex.Platform.Adverts;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Adverts;

/// <summary>How each house promotion looks on screen: its icon, colour and Chinese wording.</summary>
internal static class HousePromotionLooks
{
    public sealed record Look(string Icon, Color Color, string ChineseTitle, string ChineseLine);

    private static readonly Look Fallback = new(UiIcons.Star, UiPalette.Accent, "", "");

    /// <summary>
    /// Paired by index with HousePromotions.All: reordering one list alone gives promotions the
    /// wrong look.
    /// </summary>
    private static readonly Look[] ByIndex =
    [
        new(UiIcons.ForkUp, UiPalette.Accent, "叉车模式", "14个关卡：叉起托盘，装上卡车，准时送达。"),
        new(UiIcons.ArrowDown, UiPalette.Warning, "挖掘机模式", "挖起沙子，转动动臂，填满每一个坑。"),
        new(UiIcons.Hand, UiPalette.Go, "手动挖掘机", "操作手柄，把石头装进料箱。"),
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

    /// <summary>
    /// A look with no Chinese title falls back to the promotion's own, even when Chinese is asked
    /// for.
    /// </summary>
    public static string Title(HousePromotion promotion, bool chinese) =>
        chinese && Of(promotion).ChineseTitle.Length > 0 ? Of(promotion).ChineseTitle : promotion.Title;

    public static string Line(HousePromotion promotion, bool chinese) =>
        chinese && Of(promotion).ChineseLine.Length > 0 ? Of(promotion).ChineseLine : promotion.Line;
}
