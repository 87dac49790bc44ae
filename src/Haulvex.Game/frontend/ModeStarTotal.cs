using System.Globalization;
using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>A mode card's tally of stars: earned over every level of the mode, out of three a level; checked each time the card shows.</summary>
public sealed class ModeStarTotal : Component
{
    public GameMode mode;
    public Text text = null!;

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        var info = GameModes.Info(mode);
        text.Content = Tally(LevelRecords.TotalStars(Engine.Settings, info), info.LevelCount * 3);
    }

    public static string Tally(int earned, int most) =>
        earned.ToString(CultureInfo.InvariantCulture) + " / " + most.ToString(CultureInfo.InvariantCulture);
}
