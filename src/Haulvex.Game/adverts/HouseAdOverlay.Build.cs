/*
 * Builds the advert overlay from UI widgets and hands it to the engine as a service that outlives
 * scene loads. Ensure is the way in: it reuses the live overlay or builds the strip, the rectangle
 * and the full-screen card under one canvas. Each builder stores the widgets that change later in
 * fields and leaves its view's root switched off, so an active canvas still shows nothing until a
 * view is turned on. Titles and lines start empty and icons start as a star, so they need filling
 * before a view is shown. PlaceRectangle relies on the rectangle having been built.
 */
using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Adverts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Adverts;

// The overlay's canvas and its three views, built once per engine.
public sealed partial class HouseAdOverlay
{
    /// <summary>Above every scene canvas.</summary>
    public const int CanvasSortOrder = 1000;

    public const string CloseButtonName = "Close Advert";

    /// <summary>The medium rectangle in canvas units: 300×250 scaled to sit well on the 1280×720 layout.</summary>
    public static readonly Vector2 RectangleSize = new(270f, 225f);

    public static readonly Vector2 StripSize = new(384f, 60f);

    /// <summary>The full-screen card: taller for a rewarded video, which adds its countdown.</summary>
    private static readonly Vector2 RewardedCardSize = new(840f, 470f);
    /// <summary>
    /// 80 units shorter than the rewarded card. At this height the line's box ends 112 units above
    /// the bottom edge while the reward block reaches up to 140, so the two would overlap if the
    /// block were shown.
    /// </summary>
    private static readonly Vector2 AdvertCardSize = new(840f, 390f);

    private const float Margin = 12f;

    /// <summary>
    /// An alpha of 236 out of 255 lets about 7% of the scene through.
    /// </summary>
    private static readonly Color Backdrop = Color.FromBytes(6, 10, 22, 236);

    /// <summary>
    /// The engine's overlay, made (and kept across scene loads) the first time. The level HUD calls
    /// this; so should whatever can raise an advert without a HUD (the menu), in a scene builder or
    /// at any other time.
    /// </summary>
    public static HouseAdOverlay Ensure(Engine engine)
    {
        // A missing service and one that no longer exists both lead to a new build, and SetService
        // below then registers the new overlay.
        var live = engine.GetService<HouseAdOverlay>();
        if (live.Exists()) return live!;
        var canvas = UiFactory.Canvas(engine, "House Adverts", CanvasSortOrder);
        // Built switched off, so that outside a scene build nothing comes to life half-wired.
        canvas.SceneObject.SetActive(false);
        var overlay = canvas.SceneObject.AddComponent<HouseAdOverlay>();
        // The full-screen advert last, so that it covers the banners.
        overlay.BuildStrip(canvas.Rect());
        overlay.BuildRectangle(canvas.Rect());
        overlay.BuildFullScreen(canvas.Rect());
        // Kept and registered before the canvas is switched on, so code that wakes with it already
        // finds this overlay as the engine's service.
        engine.KeepAcrossScenes(canvas.SceneObject);
        engine.SetService(overlay);
        canvas.SceneObject.SetActive(true);
        return overlay;
    }

    private void BuildFullScreen(RectTransform root)
    {
        var backdrop = UiFactory.Overlay(root, "House Advert", Backdrop);
        // Keys and pad buttons bound to the controls under the advert stop too.
        backdrop.SceneObject.AddComponent<ModalPanel>();
        // Built at the taller rewarded size. Texts hang from the top edge while the reward block
        // and footer stand on the bottom edge, so a change of height moves the two groups apart or
        // together.
        var card = UiFactory.Panel(backdrop, "Card", RewardedCardSize, Sprite.Panel(cornerRadius: 28f));
        fullCard = card.Rect();
        Tag(card, new Vector2(118f, 30f), 15).Rect().Place(UiAnchors.TopLeft, new Vector2(24f, -22f));

        closeButton = UiFactory.RoundButton(card, CloseButtonName, UiIcons.Cross, 58f, UiPalette.PanelLight);
        closeButton.Rect().Place(UiAnchors.TopRight, new Vector2(-18f, -18f));

        fullEmblem = UiFactory.Image(card, "Emblem", Sprite.Circle(Color.White, Color.White, 6f) with { Shadow = true }, new Vector2(200f, 200f));
        fullEmblem.Rect().Place(UiAnchors.Left, new Vector2(56f, 24f));
        fullIcon = UiFactory.Icon(fullEmblem, "Icon", UiIcons.Star, new Vector2(112f, 112f));

        var kicker = Say(card, "Kicker", "advert.kicker", 18, UiPalette.Accent);
        kicker.Bold = true;
        kicker.Alignment = TextAlignment.MiddleLeft;
        // The text column starts at 300 because the emblem, 200 wide at an offset of 56, ends at
        // 256. With the default right margin of 40 the column is 500 wide.
        Across(kicker, 300f, 72f, 26f);
        fullTitle = UiFactory.Label(card, "Title", "", 48, alignment: TextAlignment.MiddleLeft);
        fullTitle.Bold = true;
        // A long title stays on one line and may shrink from 48 to 28 instead of running into the
        // line below it.
        fullTitle.Wrap = false;
        fullTitle.MinFontSize = 28;
        Across(fullTitle, 300f, 100f, 60f);
        fullLine = UiFactory.Label(card, "Line", "", 26, UiPalette.TextMuted, TextAlignment.UpperLeft);
        fullLine.MinFontSize = 16;
        fullLine.LineSpacing = 1.15f;
        Across(fullLine, 300f, 168f, 110f);

        var reward = UiFactory.Element(card, "Reward");
        // Spans 70 to 140 units above the card's bottom edge. Its width is 840 - 300 - 48 = 492,
        // the width given to the progress bar below.
        reward.SetStretch(Vector2.Zero, new Vector2(1f, 0f), new Vector2(300f, 70f), new Vector2(-48f, 140f));
        rewardCountdown = UiFactory.Label(reward, "Countdown", "", 24, alignment: TextAlignment.MiddleLeft);
        rewardCountdown.Bold = true;
        // Takes the top 34 of the block's 70 units. The bar fills 4 to 28 from the bottom, which
        // leaves 8 between them.
        rewardCountdown.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -34f), Vector2.Zero);
        rewardFill = UiFactory.ProgressBar(reward, "Progress", new Vector2(492f, 24f), 0f, UiPalette.Accent);
        // ProgressBar returns the fill image, so the placement has to go to its parent, the track;
        // stretching the fill itself would leave the track where it was.
        rewardFill.Rect().Parent!.SetStretch(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 4f), new Vector2(0f, 28f));
        // Countdown and bar share this parent, so one switch hides or shows both.
        rewardGroup = reward.SceneObject;

        fullFooter = UiFactory.Label(card, "Footer", "", 17, UiPalette.TextMuted, TextAlignment.MiddleLeft);
        // Ends 54 units above the bottom edge, 16 below the reward block.
        fullFooter.Rect().SetStretch(Vector2.Zero, new Vector2(1f, 0f), new Vector2(300f, 22f), new Vector2(-48f, 54f));
        fullScreen = backdrop.SceneObject;
        fullScreen.SetActive(false);
    }

    private void BuildStrip(RectTransform root)
    {
        var strip = UiFactory.Panel(root, "House Banner", StripSize, Sprite.Panel(cornerRadius: 14f));
        strip.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 10f));
        bannerIcon = UiFactory.Image(strip, "Emblem", Sprite.Circle(Color.White), new Vector2(44f, 44f));
        bannerIcon.Rect().Place(UiAnchors.Left, new Vector2(10f, 0f));
        bannerGlyph = UiFactory.Icon(bannerIcon, "Icon", UiIcons.Star, new Vector2(26f, 26f));
        bannerTitle = UiFactory.Label(strip, "Title", "", 17, alignment: TextAlignment.MiddleLeft);
        bannerTitle.Bold = true;
        bannerTitle.Wrap = false;
        // The upper half of the strip. The left inset of 64 clears the emblem, which ends at 54,
        // and the right inset of 58 clears the tag, which takes 42 plus its offset of 10. That
        // leaves 384 - 64 - 58 = 262 units for the text, so a wider emblem or tag needs new insets
        // here and on the line below.
        bannerTitle.Rect().SetStretch(new Vector2(0f, 0.5f), Vector2.One, new Vector2(64f, -2f), new Vector2(-58f, -4f));
        bannerLine = UiFactory.Label(strip, "Line", "", 13, UiPalette.TextMuted, TextAlignment.MiddleLeft);
        bannerLine.Wrap = false;
        bannerLine.MinFontSize = 9;
        bannerLine.Rect().SetStretch(Vector2.Zero, new Vector2(1f, 0.5f), new Vector2(64f, 5f), new Vector2(-58f, 2f));
        Tag(strip, new Vector2(42f, 22f), 12).Rect().Place(UiAnchors.Right, new Vector2(-10f, 0f));
        bannerStrip = strip.SceneObject;
        bannerStrip.SetActive(false);
    }

    private void BuildRectangle(RectTransform root)
    {
        var card = UiFactory.Panel(root, "House Rectangle", RectangleSize, Sprite.Panel(cornerRadius: 18f));
        // The button sits on the card itself, so a click anywhere on the rectangle counts; the
        // "Try" shape further down is only an image with a label.
        rectangleButton = card.SceneObject.AddComponent<Button>();
        // Keeps key and pad navigation from stopping on the advert while the player moves between
        // the scene's own controls.
        rectangleButton.Navigable = false;
        Tag(card, new Vector2(92f, 26f), 14).Rect().Place(UiAnchors.TopLeft, new Vector2(12f, -12f));
        rectangleEmblem = UiFactory.Image(card, "Emblem", Sprite.Circle(Color.White, Color.White, 4f), new Vector2(64f, 64f));
        rectangleEmblem.Rect().Place(UiAnchors.Top, new Vector2(0f, -34f));
        rectangleIcon = UiFactory.Icon(rectangleEmblem, "Icon", UiIcons.Star, new Vector2(38f, 38f));
        rectangleTitle = UiFactory.Label(card, "Title", "", 21);
        rectangleTitle.Bold = true;
        rectangleTitle.Wrap = false;
        rectangleTitle.MinFontSize = 13;
        Across(rectangleTitle, 14f, 104f, 28f, right: 14f);
        rectangleLine = UiFactory.Label(card, "Line", "", 15, UiPalette.TextMuted, TextAlignment.UpperCenter);
        rectangleLine.MinFontSize = 10;
        Across(rectangleLine, 16f, 136f, 40f, right: 16f);
        var go = UiFactory.Image(card, "Try", Sprite.Rounded(UiPalette.Go, 12f), new Vector2(128f, 32f));
        go.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 12f));
        var goLabel = Say(go, "Label", "advert.try", 15, Color.White);
        goLabel.Bold = true;
        rectangle = card.SceneObject;
        rectangle.SetActive(false);
    }

    /// <summary>Moves the rectangle to the corner or edge a banner view asks for.</summary>
    private void PlaceRectangle(AdPosition position)
    {
        // Offsets point inwards from the chosen anchor with y upwards, so the top right corner
        // gets (-12, -12). Bottom left has no case of its own: it shares the fallback with any
        // value not listed.
        var (anchor, offset) = position switch
        {
            AdPosition.Top => (UiAnchors.Top, new Vector2(0f, -Margin)),
            AdPosition.Bottom => (UiAnchors.Bottom, new Vector2(0f, Margin)),
            AdPosition.TopLeft => (UiAnchors.TopLeft, new Vector2(Margin, -Margin)),
            AdPosition.TopRight => (UiAnchors.TopRight, new Vector2(-Margin, -Margin)),
            AdPosition.BottomRight => (UiAnchors.BottomRight, new Vector2(-Margin, Margin)),
            AdPosition.Center => (UiAnchors.Center, Vector2.Zero),
            _ => (UiAnchors.BottomLeft, new Vector2(Margin, Margin)),
        };
        rectangle.GetComponent<RectTransform>()!.SetAnchored(anchor, offset, RectangleSize);
    }

    /// <summary>The yellow "ADVERT" tag.</summary>
    private static Image Tag(Component parent, Vector2 size, int fontSize)
    {
        // A corner radius of half the height rounds the ends fully into a pill.
        var tag = UiFactory.Image(parent, "Advert Tag", Sprite.Rounded(UiPalette.Accent, size.Y / 2f), size);
        // Tags narrower than 60 units take the short wording: the strip's 42 does, while the
        // rectangle's 92 and the full-screen card's 118 take the long one.
        var label = Say(tag, "Label", size.X < 60f ? "advert.tag.short" : "advert.tag", fontSize, UiPalette.TextOnAccent);
        label.Bold = true;
        label.Wrap = false;
        return tag;
    }

    /// <summary>
    /// Makes a label whose wording comes from a localization key, so it is created empty and the
    /// key is attached afterwards. Texts that depend on the advert use plain labels instead.
    /// </summary>
    private static Text Say(Component parent, string name, string key, int fontSize, Color color)
    {
        var text = UiFactory.Label(parent, name, "", fontSize, color);
        LocalizedText.Attach(text, key);
        return text;
    }

    /// <summary>Stretches a text across its card from <paramref name="left"/>, its top edge <paramref name="top"/> below the card's top.</summary>
    private static void Across(Text text, float left, float top, float height, float right = 40f) =>
        text.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(left, -top - height), new Vector2(-right, -top));
}
