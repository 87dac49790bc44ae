/*
 * Supplies a fixed list that must not be empty: HouseAdNetwork indexes it modulo its count and
 * takes entry 0 for the banner strip.
 */
namespace Haulvex.Platform.Adverts;

/// <summary>The house adverts, shown in turn.</summary>
public static class HousePromotions
{
    public static IReadOnlyList<HousePromotion> All { get; } =
    [
        new("Forklift mode", "14 levels: lift the pallets, load the truck, deliver on time."),
        new("Excavator mode", "Dig the sand, swing the boom and fill every hole."),
        new("Manual excavator", "Work the levers and load the stones into the bin."),
    ];
}
