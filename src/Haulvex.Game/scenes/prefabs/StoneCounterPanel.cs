using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The stone count on screen, top middle: a stone badge, the count against the goal (the stone
/// counter writes it) and a progress bar under it, empty at the start (the counter fills it as
/// stones are counted; it does not touch it when it starts). Its <see cref="StoneCarrySign"/> lights
/// the badge while a stone is carried.
/// </summary>
public static class StoneCounterPanel
{
    public static (Text Count, Image Bar, StoneCarrySign Sign) Build(Canvas canvas)
    {
        var card = UiFactory.Panel(canvas, "Stone Counter", new Vector2(250f, 86f), Sprite.Panel(cornerRadius: 18f));
        card.RaycastTarget = false;
        // A little right of the middle, clear of the objective reminder's right edge.
        card.Rect().Place(UiAnchors.Top, new Vector2(40f, -18f), UiAnchors.Top);
        var idle = Sprite.Circle(Color.FromBytes(150, 142, 128), UiPalette.PanelBorder, 3f);
        var badge = UiFactory.Image(card, "Stone Badge", idle, new Vector2(46f, 46f));
        badge.Rect().Place(UiAnchors.Left, new Vector2(16f, 8f), UiAnchors.Left);
        var caption = UiFactory.Label(card, "Stones Caption", "", 16, UiPalette.TextMuted);
        caption.Wrap = false;
        caption.Rect().SetAnchored(UiAnchors.TopLeft, new Vector2(74f, -6f), new Vector2(160f, 22f));
        var sign = card.SceneObject.AddComponent<StoneCarrySign>();
        sign.badge = badge;
        sign.idle = idle;
        sign.lit = Sprite.Circle(UiPalette.Go, UiPalette.Accent, 3f);
        sign.caption = LocalizedText.Attach(caption, StoneCarrySign.IdleKey);
        var count = UiFactory.Label(card, "Stone Count", "0/0", 30, UiPalette.Text);
        count.Bold = true;
        count.Wrap = false;
        count.Rect().SetAnchored(UiAnchors.TopLeft, new Vector2(74f, -26f), new Vector2(160f, 36f));
        var track = UiFactory.Image(card, "Bar Track", Sprite.Pill(UiPalette.PanelInset), new Vector2(218f, 12f));
        track.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 10f), UiAnchors.Bottom);
        var bar = UiFactory.Image(track, "Stone Bar", Sprite.Pill(UiPalette.Accent), new Vector2(218f, 12f));
        bar.Rect().Place(UiAnchors.Center, Vector2.Zero, UiAnchors.Center);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        return (count, bar, sign);
    }
}
