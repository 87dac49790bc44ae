using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Adverts;
using Haulvex.Platform.Storage;

namespace Haulvex.Game.Adverts;

/// <summary>
/// Which house promotion the player is shown: never the mode being played (advertising it to its
/// own player says nothing), so the network's turn moves on to the next promotion of another mode.
/// A mode still locked is shown with the way to open it.
/// </summary>
internal static class HousePromotionChoice
{
    /// <summary>The promotion to show in place of <paramref name="offered"/> while <paramref name="playing"/> is the mode played.</summary>
    public static HousePromotion Pick(HousePromotion offered, GameMode? playing)
    {
        if (playing is null || HousePromotionLooks.Of(offered).Mode != playing) return offered;
        var all = HousePromotions.All;
        int start = IndexOf(all, offered);
        for (int step = 1; step < all.Count; step++)
        {
            var next = all[(start + step) % all.Count];
            if (HousePromotionLooks.Of(next).Mode != playing) return next;
        }
        return offered;
    }

    /// <summary>Whether the promotion's mode is still locked by the stored ForkLift progress (the menu's rule).</summary>
    public static bool IsLocked(HousePromotion promotion, ISettingsStore settings)
    {
        int opensAbove = HousePromotionLooks.Of(promotion).Mode switch
        {
            GameMode.Excuvator => mainMenu.ExcuvatorOpensAbove,
            GameMode.ManualExcuvator => mainMenu.ManualExcuvatorOpensAbove,
            _ => -1,
        };
        return settings.GetIntInRange(SettingsKeys.Level, 0, ModeLockBadge.MaxStoredLevel) <= opensAbove;
    }

    private static int IndexOf(IReadOnlyList<HousePromotion> all, HousePromotion promotion)
    {
        for (int i = 0; i < all.Count; i++)
            if (all[i] == promotion) return i;
        return 0;
    }
}
