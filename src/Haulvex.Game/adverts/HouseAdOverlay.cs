using System.Globalization;
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Texts;
using Haulvex.Platform.Adverts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Adverts;

/// <summary>
/// Shows the house adverts of <see cref="HouseAdNetwork"/> on a canvas above everything else. It
/// lives across scene loads (one per engine, made by <see cref="Ensure"/>) and mirrors the
/// network after every frame: the full-screen advert with its close button; a rewarded video as a
/// countdown the player may sit through (the network then answers "watched") or close early
/// (answered "not watched") — closing calls the advert's Close(), the network does the answering;
/// the network's banner strip at the bottom; and each banner view made through the mobile-advert
/// interface (the level's medium rectangle) at its own position, where a tap calls its Click().
/// Esc or pad B closes a full-screen advert too. With another advert network it shows nothing.
/// </summary>
public sealed partial class HouseAdOverlay : Component
{
    public SceneObject fullScreen = null!;
    public RectTransform fullCard = null!;
    public Image fullEmblem = null!;
    public Image fullIcon = null!;
    public Text fullTitle = null!;
    public Text fullLine = null!;
    public Text fullFooter = null!;
    public SceneObject rewardGroup = null!;
    public Image rewardFill = null!;
    public Text rewardCountdown = null!;
    public Button closeButton = null!;

    public SceneObject bannerStrip = null!;
    public Image bannerIcon = null!;
    public Image bannerGlyph = null!;
    public Text bannerTitle = null!;
    public Text bannerLine = null!;

    public SceneObject rectangle = null!;
    public Image rectangleEmblem = null!;
    public Image rectangleIcon = null!;
    public Text rectangleTitle = null!;
    public Text rectangleLine = null!;
    public Button rectangleButton = null!;

    private HouseFullScreenAd? shownAd;
    private HousePromotion? stripPromotion;
    private HouseBannerView? shownView;
    private float rewardSeconds;
    private readonly List<LocalizedText> labels = new();

    /// <summary>The banner view shown as the rectangle, if any.</summary>
    public HouseBannerView? RectangleView => shownView;

    protected override void OnCreated()
    {
        closeButton.OnClick.AddListener(CloseAdvert);
        rectangleButton.OnClick.AddListener(() => shownView?.Click());
        Sync();
    }

    protected override void OnDestroyed()
    {
        if (Engine.GetService<HouseAdOverlay>() == this) Engine.SetService<HouseAdOverlay>(null!);
    }

    protected override void OnUpdate()
    {
        if (shownAd is not null && Engine.GetService<IActionInput>() is { } input && input.WasPressed(BindingTable.Back)) CloseAdvert();
    }

    protected override void OnLateUpdate() => Sync();

    private HouseAdNetwork? Network => Engine.GetService<IAdNetwork>() as HouseAdNetwork;

    private bool Chinese => HudLanguage.IsChinese(Engine);

    /// <summary>The close button (and Esc): ends the full-screen advert on screen.</summary>
    public void CloseAdvert() => shownAd?.Close();

    /// <summary>
    /// Words a view in the stored language as it comes on: the overlay outlives scenes, and the
    /// menu writes the language again at every entry. Returns whether it is Chinese.
    /// </summary>
    private bool Relabel(SceneObject view)
    {
        labels.Clear();
        view.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var label in labels) label.Apply();
        return Chinese;
    }

    private void Sync()
    {
        var network = Network;
        SyncFullScreen(network?.FullScreen);
        SyncStrip(network is { IsBannerShowing: true } ? network.BannerPromotion : null);
        SyncRectangle(network);
    }

    private void SyncFullScreen(HouseFullScreenAd? ad)
    {
        if (!ReferenceEquals(ad, shownAd))
        {
            shownAd = ad;
            fullScreen.SetActive(ad is not null);
            if (ad is null) return;
            bool zh = Relabel(fullScreen);
            Paint(ad.Promotion, zh, fullEmblem, fullIcon, fullTitle, fullLine);
            bool rewarded = ad.Kind == FullScreenAdKind.Rewarded;
            rewardGroup.SetActive(rewarded);
            fullCard.SizeDelta = rewarded ? RewardedCardSize : AdvertCardSize;
            rewardSeconds = MathF.Max(ad.RemainingSeconds, 0.01f);
            fullFooter.Content = rewarded
                ? GameText.Of(zh, "advert.footer.rewarded")
                : GameText.Of(zh, "advert.footer.plain");
        }
        if (ad is null || ad.Kind != FullScreenAdKind.Rewarded) return;
        float left = MathF.Max(0f, ad.RemainingSeconds);
        rewardFill.FillAmount = 1f - left / rewardSeconds;
        var seconds = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        rewardCountdown.Content = string.Format(CultureInfo.InvariantCulture, GameText.Of(Chinese, "advert.reward.countdown"), seconds);
    }

    private void SyncStrip(HousePromotion? promotion)
    {
        if (promotion == stripPromotion) return;
        stripPromotion = promotion;
        bannerStrip.SetActive(promotion is not null);
        if (promotion is null) return;
        bool zh = Relabel(bannerStrip);
        Paint(promotion, zh, bannerIcon, bannerGlyph, bannerTitle, bannerLine);
    }

    private void SyncRectangle(HouseAdNetwork? network)
    {
        HouseBannerView? view = null;
        var views = network?.BannerViews;
        for (int i = 0; views is not null && i < views.Count; i++)
            if (views[i].IsShowing && views[i].Size == AdSize.MediumRectangle) { view = views[i]; break; }
        if (ReferenceEquals(view, shownView)) return;
        shownView = view;
        rectangle.SetActive(view is not null);
        if (view is null) return;
        PlaceRectangle(view.Position);
        bool zh = Relabel(rectangle);
        Paint(view.Promotion, zh, rectangleEmblem, rectangleIcon, rectangleTitle, rectangleLine);
    }

    /// <summary>
    /// Paints a promotion on one of the advert views: the one <see cref="HousePromotionChoice"/>
    /// picks for the mode being played, in its colour and icon, with its title and line.
    /// </summary>
    private void Paint(HousePromotion offered, bool zh, Image emblem, Image icon, Text title, Text line)
    {
        var promotion = HousePromotionChoice.Pick(offered, GameModes.Current);
        var look = HousePromotionLooks.Of(promotion);
        emblem.Color = look.Color;
        icon.Sprite = Sprite.Icon(look.Icon);
        icon.Color = Sprite.InkOn(look.Color);
        title.Content = HousePromotionLooks.Title(promotion, zh);
        line.Content = HousePromotionLooks.Line(promotion, zh, HousePromotionChoice.IsLocked(promotion, Engine.Settings));
    }
}
