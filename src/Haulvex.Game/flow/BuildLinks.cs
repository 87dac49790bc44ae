using Haulvex.Platform.Device;

namespace Haulvex.Game.Flow;

/// <summary>The build's settings for store pages and the app-store check.</summary>
public static class BuildLinks
{
    /// <summary>The game's store page (rate-us and share buttons).</summary>
    public const string GameStorePage = "https://play.google.com/store/apps/details?id=com.haulvex.game";

    /// <summary>The package name of the device's official store app, asked for by the advert availability check.</summary>
    public const string StoreAppPackage = PhoneProfile.StoreAppPackage;
}
