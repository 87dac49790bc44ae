namespace Haulvex.Game.Frontend;

/// <summary>The build's addresses for the menu's link buttons (absolute https addresses only).</summary>
public static class MenuLinks
{
    /// <summary>The maker's store page, listing its games (the "more" button).</summary>
    public const string MakerStorePage = "https://play.google.com/store/apps/developer?id=Haulvex+Games";

    /// <summary>The privacy-policy page.</summary>
    public const string PrivacyPolicyPage = "https://haulvex.github.io/privacy-policy.html";
}
